/*
 * Turns the scene into one camera's draw list. Collect first writes the camera's matrices, eye and
 * far clip into the list, because the collectors read them from there. It then draws the occluders
 * into the shared depth picture, which has to happen before the static batches and the renderers
 * are tested against it through Hidden. Mesh items pass through Route, which picks a list by the
 * material's shader kind; lights, decals, flares and particle systems go straight into lists of
 * their own. Sorting comes last, once the lists are filled.
 */
namespace Slipangle.Engine.Graphics;

public sealed partial class RenderSystem
{
    /// <summary>
    /// Fills <paramref name="list"/> with what <paramref name="camera"/> sees now: culled by its frustum, its far clip
    /// and its layers; opaque near to far, blended far to near; lights and decals nearest first. Allocates nothing
    /// once the lists have grown to the scene, except to merge static batches in view whose members changed.
    /// </summary>
    public void Collect(Camera camera, DrawList list)
    {
        list.Clear();
        var pixels = camera.PixelSize;
        var view = camera.ViewMatrix;
        var projection = camera.ProjectionMatrix;
        list.Camera = camera;
        list.View = view;
        list.Projection = projection;
        list.ViewProjection = view * projection;
        list.Eye = camera.Transform.Position;
        list.FarClip = camera.FarClip;
        list.PixelSize = pixels;
        var frustum = new Frustum(list.ViewProjection);
        statics.OutlineStale();
        DrawOccluders(frustum, list);
        CollectStatic(list, frustum, camera.CullingMask);
        CollectDynamic(list, frustum, camera.CullingMask);
        CollectLights(list, frustum, camera.CullingMask);
        CollectParticles(list, frustum, camera.CullingMask);
        CollectShadowCasters(list, camera);
        Sort(list);
    }

    /// <summary>
    /// Layer 3 tests bit 8 of the mask. Layers run from 0 to 31; C# wraps the shift beyond that, so
    /// 32 would test layer 0's bit.
    /// </summary>
    private static bool InMask(int mask, int layer) => (mask & (1 << layer)) != 0;

    private void CollectStatic(DrawList list, in Frustum frustum, int mask)
    {
        foreach (var batch in statics.All)
        {
            if (batch.MemberCount == 0 || !InMask(mask, batch.Layer) || !frustum.Intersects(batch.Bounds))
                continue;
            float distance = MathF.Sqrt(batch.Bounds.DistanceSquaredTo(list.Eye));
            // The occlusion test stands last because it is the dearest and because it counts: what
            // is merely too far away never adds to Occluded.
            if (distance > Reach(batch.DrawDistance, list.FarClip) || Hidden(list, batch.Bounds))
                continue;
            // Asked for only after every culling test, so a batch out of view costs no merging
            // here. The identity matrix goes with it because the merged mesh needs no object's
            // pose, and it is drawn as sub-mesh 0.
            if (batch.MeshToDraw() is { } mesh)
                Route(list, mesh, 0, batch.Material, Matrix4x4.Identity, batch.Bounds, batch.ReceiveShadows);
        }
    }

    /// <summary>Draws the occluders in view into the coarse depth picture that boxes are tested against.</summary>
    private void DrawOccluders(in Frustum frustum, DrawList list)
    {
        // Runs even with occlusion switched off: it clears the last picture, and with no occluder
        // drawn Hides answers false for every box.
        occlusion.Begin(list.ViewProjection);
        if (!Settings.Occlusion)
            return;
        foreach (var occluder in occluders.AsSpan())
        {
            var world = occluder.Transform.WorldMatrix;
            var centre = Vector3.Transform(occluder.Centre, world);
            // The first three rows are the object's axes in the world, so this is the square of
            // the largest scale. A sphere of the box's half diagonal times that scale encloses it:
            // half-size (1, 1, 0.5) at scale 2 gives a radius of 3.
            float scale = MathF.Max(world.M11 * world.M11 + world.M12 * world.M12 + world.M13 * world.M13,
                MathF.Max(world.M21 * world.M21 + world.M22 * world.M22 + world.M23 * world.M23,
                    world.M31 * world.M31 + world.M32 * world.M32 + world.M33 * world.M33));
            float radius = (occluder.Size * 0.5f).Length() * MathF.Sqrt(scale);
            if (frustum.Intersects(centre, radius) && Vector3.Distance(centre, list.Eye) - radius <= list.FarClip)
                occlusion.Draw(occluder);
        }
    }

    private bool Hidden(DrawList list, in Bounds bounds)
    {
        // Has a side effect: each true answer adds one to the list's Occluded count, so ask once
        // for each thing.
        if (!occlusion.Hides(bounds))
            return false;
        list.Occluded++;
        return true;
    }

    /// <summary>
    /// With a far clip of 1000, a draw distance of 100 gives 100, 2000 gives 1000, and 0 or less
    /// gives 1000.
    /// </summary>
    private static float Reach(float drawDistance, float farClip) =>
        drawDistance > 0f ? MathF.Min(drawDistance, farClip) : farClip;

    private void CollectDynamic(DrawList list, in Frustum frustum, int mask)
    {
        foreach (var renderer in renderers.AsSpan())
        {
            var mesh = renderer.Mesh;
            if (mesh is null || !InMask(mask, renderer.SceneObject.Layer))
                continue;
            var world = renderer.Transform.WorldMatrix;
            // Worked out from the matrix already at hand, which the draw items need too. The box
            // is the whole mesh's, so its sub-meshes are kept or culled together and share one
            // sorting distance.
            var bounds = mesh.Bounds.Transformed(world);
            if (!frustum.Intersects(bounds))
                continue;
            float distance = MathF.Sqrt(bounds.DistanceSquaredTo(list.Eye));
            if (distance > Reach(renderer.DrawDistance, list.FarClip) || Hidden(list, bounds))
                continue;
            for (int sub = 0; sub < mesh.SubMeshes.Count; sub++)
            {
                // Null only when the renderer has no materials at all, and then nothing of it is
                // drawn.
                if (renderer.MaterialFor(sub) is { } material)
                    Route(list, mesh, sub, material, world, bounds, renderer.ReceiveShadows);
            }
        }
    }

    private static void Route(DrawList list, Mesh mesh, int subMesh, Material material, in Matrix4x4 world,
        in Bounds bounds, bool receiveShadows)
    {
        // Items sort by their middles. Blended ones must, or a long window would go behind a short one; opaque ones
        // do too, so that a wide floor reaching under the camera comes after the walls that hide most of it.
        var item = new DrawItem
        {
            Mesh = mesh,
            SubMesh = subMesh,
            Material = material,
            World = world,
            Bounds = bounds,
            Distance = Vector3.Distance(bounds.Centre, list.Eye),
            ReceiveShadows = receiveShadows,
        };
        // Each item lands in exactly one list. The named kinds are matched before the transparency
        // test, so they keep to their own lists whatever IsTransparent says of them.
        switch (material.Kind)
        {
            case ShaderKind.Sky:
                list.Sky.Add(item);
                break;
            case ShaderKind.Decal:
                list.Decals.Add(item);
                break;
            case ShaderKind.Glaze:
                list.Glazes.Add(item);
                break;
            case var kind when kind.IsTransparent():
                list.Transparent.Add(item);
                break;
            default:
                list.Opaque.Add(item);
                break;
        }
    }

    private void CollectLights(DrawList list, in Frustum frustum, int mask)
    {
        foreach (var light in lights.AsSpan())
        {
            if (!InMask(mask, light.SceneObject.Layer) || light.Intensity <= 0f)
                continue;
            if (light.Kind == LightKind.Directional)
            {
                // A directional light is taken without a frustum test, as it shines everywhere.
                // The first lit one in the camera's layers wins, and later ones are passed over
                // rather than added to Lights.
                list.Sun ??= light;
                continue;
            }
            var position = light.Transform.Position;
            // The light counts as a sphere of its range, so one standing out of view still lights
            // what is in it: at 110 m with a range of 20 it reaches to 90 and passes a far clip of
            // 100.
            if (frustum.Intersects(position, light.Range) &&
                Vector3.Distance(position, list.Eye) - light.Range <= list.FarClip)
                list.Lights.Add(light);
        }
        foreach (var decal in decals.AsSpan())
        {
            if (InMask(mask, decal.SceneObject.Layer) && decal.Opacity > 0f && frustum.Intersects(decal.WorldBounds))
                list.Projectors.Add(decal);
        }
        foreach (var flare in flares.AsSpan())
        {
            // A flare is tested as a small ball about its position, and its brightness is worked
            // out only for those in view.
            if (InMask(mask, flare.SceneObject.Layer) && frustum.Intersects(flare.Transform.Position, 0.1f) &&
                flare.BrightnessSeenFrom(list.Eye) > 0f)
                list.Flares.Add(flare);
        }
    }

    private void CollectParticles(DrawList list, in Frustum frustum, int mask)
    {
        var clock = Runtime.Clock;
        foreach (var system in particleSystems.AsSpan())
        {
            if (!InMask(mask, system.SceneObject.Layer))
                continue;
            // A rough cull by how far particles can fly: 2 s at 5 m/s adds 10 m to the far clip.
            // Abs allows for a negative speed. A system skipped here is not moved, and makes up
            // the time, to one lifetime at most, when it is next near enough.
            if (Vector3.Distance(system.Transform.Position, list.Eye) > list.FarClip + system.Main.StartLifetime.Max *
                MathF.Abs(system.Main.StartSpeed.Max))
                continue;
            // Must come before the frustum test, since moving the particles is what brings
            // WorldBounds up to date. A second camera in the same frame finds the work done and
            // returns at once.
            system.CatchUp(clock);
            if (system.ParticleCount > 0 && frustum.Intersects(system.WorldBounds))
                list.Particles.Add(system);
        }
    }
}
