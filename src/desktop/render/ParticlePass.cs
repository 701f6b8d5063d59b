/*
 * Draw walks the particle systems twice: first Build adds their quads to one shared stream and
 * notes each system's range, then, after a single upload, each range is drawn with its own
 * program, blending and material. Range i belongs to system i, so both loops must keep the list's
 * order, which is also the drawing order.
 */
using Raylib_cs;
using Slipangle.Engine.Graphics;

namespace Slipangle.Desktop.Render;

/// <summary>
/// Turns each visible particle into a quad facing the camera (or stretched along its flight, for sparks), all
/// systems into one buffer, then draws the systems far to near with their materials.
/// </summary>
internal sealed class ParticlePass(ShaderLibrary shaders, FrameConstants frame, LocalEffects local)
{
    private readonly QuadStream quads = new();
    private readonly ItemList<(int First, int Count)> ranges = new();

    /// <summary>
    /// Quads built by the last Draw, or zero if it had no camera or no systems.
    /// </summary>
    public int Drawn { get; private set; }

    public void Draw(DrawList list)
    {
        Drawn = 0;
        if (list.Particles.Count == 0 || list.Camera is not { } camera)
            return;
        quads.Clear();
        ranges.Clear();
        var right = camera.Transform.Right;
        var up = camera.Transform.Up;
        foreach (var system in list.Particles.AsSpan())
        {
            // Systems of 10 and 5 quads give (0, 10) and (10, 5). An empty system still adds a
            // range, which keeps the indices matched.
            int first = quads.QuadCount;
            Build(system, right, up, list.Eye);
            ranges.Add((first, quads.QuadCount - first));
        }
        quads.Upload();
        Drawn = quads.QuadCount;
        // Particles do not write depth, so one cannot hide another drawn after it. Both states are
        // put back after the loop.
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        for (int i = 0; i < list.Particles.Count; i++)
        {
            var system = list.Particles[i];
            var material = system.Material;
            bool added = material?.Kind == ShaderKind.AdditiveParticle;
            bool textured = material?.MainTexture is not null;
            // A missing material ends up blended and untextured.
            var s = (added, textured) switch
            {
                (true, true) => shaders.ParticlesAddedTextured,
                (true, false) => shaders.ParticlesAdded,
                (false, true) => shaders.ParticlesBlendedTextured,
                _ => shaders.ParticlesBlended,
            };
            // Blending is set before the program, since a blend change makes raylib flush its
            // batch and unbind the program.
            GlState.Blend(added ? Blending.Additive : Blending.Alpha);
            Rlgl.EnableShader(s.Program.Id);
            frame.Apply(s);
            frame.BindShadowMap(s);
            if (material is null)
                Plain(s);
            else
                MaterialBinding.Apply(s, material);
            // Build has already put the corners in world space.
            MaterialBinding.Place(s, Matrix4x4.Identity);
            // Added particles take no lamps; blended ones take those reaching the whole system's
            // bounds.
            if (!added)
                local.Apply(s, local.Reaching(system.WorldBounds));
            quads.Draw(ranges[i].First, ranges[i].Count);
        }
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    private static void Plain(ProgramSlots s) => Uniform.Set(s.BaseColour, Vector4.One);

    private void Build(ParticleSystem system, Vector3 right, Vector3 up, Vector3 eye)
    {
        var toWorld = system.SimulationToWorld;
        bool local = system.Main.SimulationSpace == ParticleSpace.Local;
        float stretch = system.OverLife.StretchWithSpeed;
        foreach (ref readonly var p in system.Particles)
        {
            // Once the stream is full, the rest of this system is left out and later systems get
            // empty ranges.
            if (quads.Full)
                return;
            system.Appearance(p, out float size, out var colour);
            // Invisible particles are skipped before they take a quad.
            if (size <= 0f || colour.a <= 0f)
                continue;
            var centre = local ? Vector3.Transform(p.Position, toWorld) : p.Position;
            float half = size * 0.5f;
            Vector3 across, along;
            if (stretch > 0f)
            {
                var velocity = local ? Vector3.TransformNormal(p.Velocity, toWorld) : p.Velocity;
                var view = Vector3.Normalize(centre - eye);
                // Only motion across the view stretches a spark: velocity (3, 0, 4) seen along (0,
                // 0, 1) leaves (3, 0, 0).
                var flight = velocity - view * Vector3.Dot(velocity, view);
                float length = flight.Length();
                // A spark flying almost straight at or away from the eye has no usable direction,
                // so the camera's up stands in and nothing is divided by zero.
                var axis = length > 1e-4f ? flight / length : up;
                // With size 0.2, speed 10 and stretch 0.05, half the length is 0.1 + 0.25 = 0.35;
                // the width stays 0.2.
                along = axis * (half + length * stretch * 0.5f);
                across = Vector3.Normalize(Vector3.Cross(axis, view)) * half;
            }
            else
            {
                float angle = p.Rotation * Scalar.Deg2Rad;
                float cos = MathF.Cos(angle), sin = MathF.Sin(angle);
                // At 0 degrees the sides follow the camera's right and up; at 90, across is up and
                // along is left.
                across = (right * cos + up * sin) * half;
                along = (up * cos - right * sin) * half;
            }
            uint packed = GpuMesh.Pack(Rgba32.From(colour));
            var v = quads.Next();
            // Corners go round the quad in order, with V rising along the flight.
            v[0] = Corner(centre - across - along, new Vector2(0f, 0f), packed);
            v[1] = Corner(centre - across + along, new Vector2(0f, 1f), packed);
            v[2] = Corner(centre + across + along, new Vector2(1f, 1f), packed);
            v[3] = Corner(centre + across - along, new Vector2(1f, 0f), packed);
        }
    }

    private static GpuVertex Corner(Vector3 position, Vector2 uv, uint colour) =>
        new() { Position = position, Normal = Vector3.UnitY, Uv = uv, Colour = colour };
}
