using System.Collections.Concurrent;
using Raylib_cs;

namespace Slipangle.Desktop.Render;

/// <summary>
/// GL objects whose engine asset was collected. A finalizer runs on its own thread, where GL can't be called, so it
/// leaves the ids here and the renderer deletes them at the start of its next picture.
/// </summary>
internal static class DeviceTrash
{
    private static readonly ConcurrentQueue<(Kind What, uint Id)> queue = new();

    public enum Kind
    {
        VertexArray,
        Buffer,
        Texture,
        Framebuffer,
    }

    public static void Drop(Kind what, uint id)
    {
        if (id != 0)
            queue.Enqueue((what, id));
    }

    /// <summary>Deletes what was dropped; only on the thread that owns the GL context.</summary>
    public static void Empty()
    {
        while (queue.TryDequeue(out var item))
        {
            switch (item.What)
            {
                case Kind.VertexArray:
                    Rlgl.UnloadVertexArray(item.Id);
                    break;
                case Kind.Buffer:
                    Rlgl.UnloadVertexBuffer(item.Id);
                    break;
                case Kind.Texture:
                    Rlgl.UnloadTexture(item.Id);
                    break;
                case Kind.Framebuffer:
                    Rlgl.UnloadFramebuffer(item.Id);
                    break;
            }
        }
    }
}
