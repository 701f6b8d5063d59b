/*
 * Gathers what the sun's shadow map draws for one camera into the list's ShadowCasters. Static
 * batches and single renderers are tested against the frustum of a ShadowView built around a focus
 * point, not the camera's, so things off screen can still throw shadows into the picture. Batch
 * boxes are read as they stand, so StaticBatches.OutlineStale has to run first when members have
 * changed.
 */
namespace Slipangle.Engine.Graphics;

public sealed partial class RenderSystem
{
    /// <summary>With no focus, the shadow map's square sits this share of its half-width ahead of the camera.</summary>
    private const float FocusAhead = 0.6f;

    private void CollectShadowCasters(DrawList list, Camera camera)
    {
        var sun = list.Sun;
        // Stops a map size of zero before ShadowView divides by it.
        if (sun is null || !sun.Shadows || Settings.ShadowMapSize <= 0)
            return;
        float radius = Settings.ShadowRadius;
        // Without a target, a radius of 50 puts the focus 30 ahead of the eye.
        var focus = camera.ShadowFocus is { } target && target.Exists()
            ? target.Position
            : list.Eye + camera.Transform.Forward * (radius * FocusAhead);
        var shadow = new ShadowView(focus, sun.Direction, radius, Settings.ShadowMapSize);
        list.Shadow = shadow;
        var frustum = shadow.Frustum;
        int mask = camera.CullingMask;
        foreach (var batch in statics.All)
        {
            // MeshToDraw comes last because it may merge the batch. Merged vertices are already in
            // world space, hence the identity matrix.
            if (batch.MemberCount > 0 && batch.CastShadows && CastsShadow(batch.Material) &&
                InMask(mask, batch.Layer) && frustum.Intersects(batch.Bounds) && batch.MeshToDraw() is { } mesh)
                AddCaster(list, mesh, 0, batch.Material, Matrix4x4.Identity);
        }
        foreach (var renderer in renderers.AsSpan())
        {
            var mesh = renderer.Mesh;
            if (mesh is null || !renderer.CastShadows || !InMask(mask, renderer.SceneObject.Layer))
                continue;
            var world = renderer.Transform.WorldMatrix;
            if (!frustum.Intersects(mesh.Bounds.Transformed(world)))
                continue;
            for (int sub = 0; sub < mesh.SubMeshes.Count; sub++)
            {
                if (renderer.MaterialFor(sub) is { } material && CastsShadow(material))
                    AddCaster(list, mesh, sub, material, world);
            }
        }
    }

    private static bool CastsShadow(Material material) =>
        material.Kind is ShaderKind.LitOpaque or ShaderKind.LitCutout or ShaderKind.CarPaint or ShaderKind.Unlit;

    /// <summary>
    /// Distance keeps its default, as Sort leaves ShadowCasters alone.
    /// </summary>
    private static void AddCaster(DrawList list, Mesh mesh, int subMesh, Material material, in Matrix4x4 world) =>
        list.ShadowCasters.Add(new DrawItem { Mesh = mesh, SubMesh = subMesh, Material = material, World = world });
}
