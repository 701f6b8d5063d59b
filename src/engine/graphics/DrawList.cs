namespace Slipangle.Engine.Graphics;

/// <summary>One sub-mesh to draw with one material where a matrix puts it.</summary>
public struct DrawItem
{
    public Mesh Mesh;
    public int SubMesh;
    public Material Material;
    public Matrix4x4 World;

    /// <summary>The box around the item in world metres: the renderer picks the lamps and decals that reach it.</summary>
    public Bounds Bounds;

    /// <summary>Metres from the camera to the middle of the item's box.</summary>
    public float Distance;

    public bool ReceiveShadows;
}

/// <summary>A list of structs that keeps its storage between frames, so that filling it again allocates nothing.</summary>
public sealed class ItemList<T>
{
    private T[] items = new T[64];

    public int Count { get; private set; }

    public Span<T> AsSpan() => items.AsSpan(0, Count);

    public ref T this[int index] => ref items[index];

    public void Add(in T item)
    {
        if (Count == items.Length)
            Array.Resize(ref items, items.Length * 2);
        items[Count++] = item;
    }

    /// <summary>Drops the last item.</summary>
    public void RemoveLast()
    {
        if (Count > 0)
            items[--Count] = default!;
    }

    public void Clear()
    {
        // Clear the references too, so that a destroyed scene's meshes aren't held until the list refills.
        if (System.Runtime.CompilerServices.RuntimeHelpers.IsReferenceOrContainsReferences<T>())
            Array.Clear(items, 0, Count);
        Count = 0;
    }
}

/// <summary>
/// What one camera sees this frame, sorted and ready to draw: opaque near to far, the sky's own meshes, blended
/// items far to near, and the lights, decals, flares and particles in view. The render system fills it; the
/// renderer reads it. Refilling it allocates nothing.
/// </summary>
public sealed class DrawList
{
    public Camera? Camera { get; internal set; }

    public Matrix4x4 View { get; internal set; }

    public Matrix4x4 Projection { get; internal set; }

    public Matrix4x4 ViewProjection { get; internal set; }

    public Vector3 Eye { get; internal set; }

    public float FarClip { get; internal set; }

    public Vector2 PixelSize { get; internal set; }

    /// <summary>The sun, when one is enabled.</summary>
    public Light? Sun { get; internal set; }

    public ItemList<DrawItem> Opaque { get; } = new();

    /// <summary>Meshes laid on surfaces, drawn right after the opaque ones.</summary>
    public ItemList<DrawItem> Decals { get; } = new();

    public ItemList<DrawItem> Sky { get; } = new();

    /// <summary>See-through coats that decals lie on, drawn before the decals (<see cref="ShaderKind.Glaze"/>).</summary>
    public ItemList<DrawItem> Glazes { get; } = new();

    public ItemList<DrawItem> Transparent { get; } = new();

    /// <summary>Spot and point lights in view, nearest first, no more than the settings allow.</summary>
    public ItemList<Light> Lights { get; } = new();

    public ItemList<Decal> Projectors { get; } = new();

    public ItemList<Flare> Flares { get; } = new();

    /// <summary>Particle systems in view with live particles, far to near.</summary>
    public ItemList<ParticleSystem> Particles { get; } = new();

    /// <summary>Everything that casts the sun's shadow within the shadow map's box.</summary>
    public ItemList<DrawItem> ShadowCasters { get; } = new();

    public ShadowView Shadow { get; internal set; }

    /// <summary>How many batches and renderers in view were left out as hidden behind occluders.</summary>
    public int Occluded { get; internal set; }

    public int TriangleCount
    {
        get
        {
            int sum = 0;
            foreach (ref readonly var item in Opaque.AsSpan())
                sum += item.Mesh.SubMeshes[item.SubMesh].Count / 3;
            foreach (ref readonly var item in Transparent.AsSpan())
                sum += item.Mesh.SubMeshes[item.SubMesh].Count / 3;
            foreach (ref readonly var item in Glazes.AsSpan())
                sum += item.Mesh.SubMeshes[item.SubMesh].Count / 3;
            return sum;
        }
    }

    internal void Clear()
    {
        Opaque.Clear();
        Decals.Clear();
        Sky.Clear();
        Glazes.Clear();
        Transparent.Clear();
        Lights.Clear();
        Projectors.Clear();
        Flares.Clear();
        Particles.Clear();
        ShadowCasters.Clear();
        Sun = null;
        Shadow = default;
        Occluded = 0;
    }
}
