/*
 * Moves the particles on by one step and lets out new ones. CatchUp calls Simulate with the game
 * time since the last picture; it ages the living, spawns along the path the emitter took since
 * the last step, then measures the box used for culling. Live particles fill the front of one
 * array, up to ParticleCount: Age closes the gaps and Spawn appends. EnsureCapacity has to run
 * before Spawn, which turns particles away once the array is full.
 */
namespace Slipangle.Engine.Graphics;

public sealed partial class ParticleSystem
{
    private const float Gravity = 9.81f;

    /// <summary>Ages, moves and lets out particles for <paramref name="seconds"/> of game time.</summary>
    internal void Simulate(float seconds)
    {
        EnsureCapacity();
        // Ageing comes before letting out: Spawn already gives a new particle its age within this
        // step, and ageing it again would move it twice.
        if (playing)
            Age(seconds);
        var position = Transform.Position;
        if (IsEmitting && Emission.Enabled)
            EmitOver(seconds, lastEmitterPosition, position);
        // Kept up even while nothing is let out, or the next emission would be strung along the
        // whole way moved meanwhile.
        lastEmitterPosition = position;
        MeasureBounds();
    }

    private void Age(float seconds)
    {
        var gravity = new Vector3(0f, -Gravity * Main.GravityModifier, 0f);
        // Held at 0 so that a long step stops a particle instead of turning it back: drag 4 over
        // 0.5 s would give −1.
        float keep = MathF.Max(0f, 1f - Main.Drag * seconds);
        int write = 0;
        for (int read = 0; read < ParticleCount; read++)
        {
            var p = particles[read];
            p.Age += seconds;
            if (p.Age >= p.Lifetime)
                continue;
            p.Velocity = (p.Velocity + gravity * seconds) * keep;
            p.Position += p.Velocity * seconds;
            p.Rotation += p.RotationSpeed * seconds;
            // The write index never passes the read index, so survivors slide down in place and
            // keep their order.
            particles[write++] = p;
        }
        ParticleCount = write;
    }

    private void EmitOver(float seconds, Vector3 from, Vector3 to)
    {
        float previous = cycleTime;
        cycleTime += seconds;
        foreach (var burst in Emission.Bursts)
        {
            // The start is included and the end is not, so a burst on the border of two steps goes
            // out once: the step from 0 to 0.1 takes Time 0 and leaves Time 0.1 to the next.
            if (burst.Time >= previous && burst.Time < cycleTime)
                SpawnMany(burst.Count, from, to, cycleTime - burst.Time);
        }
        if (cycleTime >= Main.Duration)
        {
            if (Main.Looping)
                cycleTime -= Main.Duration;
            else
                emitting = false;
        }
        // Fractions carry over to later steps: 10 a second over 0.25 s makes 2.5, so 2 go out now
        // and 3 after the next such step.
        rateCarry += Emission.RateOverTime * seconds;
        distanceCarry += Emission.RateOverDistance * Vector3.Distance(from, to);
        int count = (int)rateCarry + (int)distanceCarry;
        rateCarry -= (int)rateCarry;
        distanceCarry -= (int)distanceCarry;
        SpawnMany(count, from, to, seconds);
    }

    /// <summary>Spreads new particles along the emitter's path, each aged by how long ago it passed that point.</summary>
    private void SpawnMany(int count, Vector3 from, Vector3 to, float seconds)
    {
        for (int i = 0; i < count; i++)
        {
            // With a count of 4 over 0.2 s the ages are 0.15, 0.1, 0.05 and 0, the last at the
            // emitter's present place.
            float along = (i + 1f) / count;
            Spawn(Vector3.Lerp(from, to, along), seconds * (1f - along));
        }
    }

    private void Spawn(Vector3 worldOrigin, float age)
    {
        if (ParticleCount >= particles.Length)
            return;
        var rotation = Transform.Rotation;
        ShapePoint(out var offset, out var direction);
        var worldPosition = worldOrigin + Vector3.Transform(offset, rotation);
        var worldVelocity = Vector3.Transform(direction, rotation) * Main.StartSpeed.Pick(dice);
        // The position runs ahead by velocity × age, without gravity or drag for that part. The
        // floor under Lifetime keeps Appearance from dividing by 0.
        var p = new Particle
        {
            Lifetime = MathF.Max(Main.StartLifetime.Pick(dice), 1e-3f),
            Size = Main.StartSize.Pick(dice),
            Rotation = Main.StartRotation.Pick(dice),
            RotationSpeed = Main.RotationSpeed.Pick(dice),
            Colour = Main.StartColour.Pick(dice),
            Position = worldPosition + worldVelocity * age,
            Velocity = worldVelocity,
            Age = age,
        };
        if (Main.SimulationSpace == ParticleSpace.Local)
        {
            Matrix4x4.Invert(Transform.WorldMatrix, out var toLocal);
            p.Position = Vector3.Transform(p.Position, toLocal);
            // TransformNormal leaves out the object's position, which must not be added to a
            // velocity.
            p.Velocity = Vector3.TransformNormal(p.Velocity, toLocal);
        }
        particles[ParticleCount++] = p;
    }

    private void ShapePoint(out Vector3 offset, out Vector3 direction)
    {
        switch (Shape.Kind)
        {
            case EmitterShape.Sphere:
                direction = dice.OnUnitSphere();
                // The cube root fills the sphere evenly: half the radius holds an eighth of the
                // volume, and a draw of 0.125 lands just there.
                offset = direction * (Shape.Radius * MathF.Cbrt(dice.Value));
                break;
            case EmitterShape.Box:
                offset = new Vector3(dice.Range(-0.5f, 0.5f), dice.Range(-0.5f, 0.5f), dice.Range(-0.5f, 0.5f)) *
                         Shape.BoxSize;
                direction = Vector3.UnitZ;
                break;
            default:
                var disc = dice.InsideUnitCircle();
                // One disc point sets both place and tilt: the middle goes straight ahead, the rim
                // leans by the full angle. The clamp stays short of 90°, where the tangent has no
                // bound.
                float spread = MathF.Tan(Scalar.Clamp(Shape.Angle, 0f, 89f) * Scalar.Deg2Rad);
                offset = new Vector3(disc.X, disc.Y, 0f) * Shape.Radius;
                direction = Vector3.Normalize(new Vector3(disc.X * spread, disc.Y * spread, 1f));
                break;
        }
    }

    private void EnsureCapacity()
    {
        int wanted = Math.Max(1, Main.MaxParticles);
        if (particles.Length != wanted)
        {
            // Shrinking cuts from the end, where the latest particles are. The array is replaced,
            // so a span taken from Particles earlier still shows the old one.
            Array.Resize(ref particles, wanted);
            ParticleCount = Math.Min(ParticleCount, wanted);
        }
    }

    /// <summary>How a particle looks now: its width in metres and its colour, sRGB with alpha.</summary>
    public void Appearance(in Particle p, out float size, out Colour colour)
    {
        float life = p.Age / p.Lifetime;
        size = OverLife.Size is { } sizes ? p.Size * sizes.Evaluate(life) : p.Size;
        colour = OverLife.Colour is { } colours ? p.Colour * colours.Evaluate(life) : p.Colour;
    }

    private void MeasureBounds()
    {
        var box = Bounds.Empty;
        for (int i = 0; i < ParticleCount; i++)
        {
            ref readonly var p = ref particles[i];
            Appearance(p, out float size, out _);
            // Half the width plus the stretch: 0.5 m wide at 10 m/s with 0.05 s of stretch reaches
            // 0.75 m.
            float reach = size * 0.5f + p.Velocity.Length() * OverLife.StretchWithSpeed;
            box = box.Encapsulate(new Bounds(p.Position - new Vector3(reach), p.Position + new Vector3(reach)));
        }
        WorldBounds = Main.SimulationSpace == ParticleSpace.Local ? box.Transformed(Transform.WorldMatrix) : box;
    }
}
