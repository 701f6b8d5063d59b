namespace Slipangle.Engine.Graphics;

/// <summary>A number picked at random between two ends, both included; equal ends make it constant.</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    public static implicit operator FloatRange(float constant) => new(constant, constant);

    public float Pick(Dice dice) => Min == Max ? Min : dice.Range(Min, Max);
}

/// <summary>A colour picked at random between two, both included.</summary>
public readonly record struct ColourRange(Colour A, Colour B)
{
    public static implicit operator ColourRange(Colour constant) => new(constant, constant);

    public Colour Pick(Dice dice) => A == B ? A : Colour.Lerp(A, B, dice.Value);
}

/// <summary>A number of particles let out at once, <see cref="Time"/> seconds into each cycle.</summary>
public readonly record struct ParticleBurst(float Time, int Count);

public enum ParticleSpace
{
    /// <summary>Particles move with the system's object: nitro flames stay on the exhaust.</summary>
    Local,

    /// <summary>Particles stay where they were let out: smoke and dust trail behind.</summary>
    World,
}

public enum EmitterShape
{
    /// <summary>From the object's position, in a cone about its forward axis.</summary>
    Cone,

    /// <summary>From inside a sphere, outward in every direction.</summary>
    Sphere,

    /// <summary>From inside a box, along the object's forward axis.</summary>
    Box,
}

/// <summary>The particles' start and the system's cycle: game code changes these while it runs.</summary>
[CopiedData]
public sealed class ParticleMain
{
    /// <summary>The length of one cycle in seconds; bursts repeat each cycle while looping.</summary>
    public float Duration = 5f;

    public bool Looping = true;

    public bool PlayOnAwake = true;

    /// <summary>Seconds a particle lives.</summary>
    public FloatRange StartLifetime = 1f;

    /// <summary>Metres a second along the emitter's direction.</summary>
    public FloatRange StartSpeed = 5f;

    /// <summary>The particle's width in metres.</summary>
    public FloatRange StartSize = 1f;

    /// <summary>Degrees about the line of sight.</summary>
    public FloatRange StartRotation = 0f;

    /// <summary>Degrees a second about the line of sight.</summary>
    public FloatRange RotationSpeed = 0f;

    /// <summary>sRGB with alpha.</summary>
    public ColourRange StartColour = Colour.White;

    /// <summary>A multiple of gravity, 9.81 m/s² down; negative rises, as hot smoke does.</summary>
    public float GravityModifier;

    /// <summary>Velocity scales by 1 − drag × seconds.</summary>
    public float Drag;

    public ParticleSpace SimulationSpace = ParticleSpace.World;

    /// <summary>No more than this many live at once; the rest are not let out.</summary>
    public int MaxParticles = 500;
}

/// <summary>How fast new particles are let out.</summary>
[CopiedData]
public sealed class ParticleEmission
{
    public bool Enabled = true;

    /// <summary>Particles a second.</summary>
    public float RateOverTime = 10f;

    /// <summary>Particles a metre the system's object moves.</summary>
    public float RateOverDistance;

    public ParticleBurst[] Bursts = [];
}

/// <summary>Where particles start and which way they go.</summary>
[CopiedData]
public sealed class ParticleShape
{
    public EmitterShape Kind = EmitterShape.Cone;

    /// <summary>The cone's half-angle in degrees.</summary>
    public float Angle = 25f;

    /// <summary>Metres: the cone's mouth, or the sphere.</summary>
    public float Radius = 0.1f;

    /// <summary>Metres: the box's size.</summary>
    public Vector3 BoxSize = Vector3.One;
}

/// <summary>How particles change over their life.</summary>
[CopiedData]
public sealed class ParticleOverLife
{
    /// <summary>Multiplies the start colour; null keeps it.</summary>
    public Gradient? Colour;

    /// <summary>Multiplies the start size; null keeps it.</summary>
    public Curve? Size;

    /// <summary>Draws each particle stretched along its velocity by this many seconds of travel: sparks.</summary>
    public float StretchWithSpeed;
}

/// <summary>One live particle, in the system's simulation space.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public float Age;
    public float Lifetime;
    public float Size;
    public float Rotation;
    public float RotationSpeed;
    public Colour Colour;
}
