namespace Slipangle.Engine.Graphics;

/// <summary>
/// Tyre smoke, dust, sparks, flames, confetti: particles let out over time, over distance and in bursts, then moved
/// by speed, gravity and drag. Game code changes <see cref="Main"/> and <see cref="Emission"/> as it runs. Particles
/// only matter to the eye, so they are moved when a picture is drawn, by the game time since the last one, and
/// cost nothing without a window. They pick at random from dice of their own, so that drawing or not drawing never
/// changes the game's.
/// </summary>
public sealed partial class ParticleSystem : GraphicsComponent
{
    private static int seeds;

    private Particle[] particles = [];
    private Dice dice = new(1);
    private double simulatedUntil = double.NaN;
    private long simulatedFrame = -1;
    private float cycleTime;
    private float rateCarry;
    private float distanceCarry;
    private Vector3 lastEmitterPosition;
    private bool playing;
    private bool emitting;

    public ParticleMain Main = new();
    public ParticleEmission Emission = new();
    public ParticleShape Shape = new();
    public ParticleOverLife OverLife = new();

    /// <summary>Draws the particles: additive for light, blended for smoke. Null draws soft white puffs.</summary>
    public Material? Material;

    /// <summary>Playing: emitting, or not yet done with the particles it let out.</summary>
    public bool IsPlaying => playing && (emitting || ParticleCount > 0);

    public bool IsEmitting => playing && emitting;

    public int ParticleCount { get; private set; }

    /// <summary>The live particles, in the simulation space.</summary>
    public ReadOnlySpan<Particle> Particles => particles.AsSpan(0, ParticleCount);

    /// <summary>The box around the live particles and their sizes, in world metres, as of the last move.</summary>
    public Bounds WorldBounds { get; private set; } = Bounds.Empty;

    /// <summary>From the simulation space to the world: the object's pose for local particles.</summary>
    public Matrix4x4 SimulationToWorld =>
        Main.SimulationSpace == ParticleSpace.Local ? Transform.WorldMatrix : Matrix4x4.Identity;

    public void Play()
    {
        if (!playing || !emitting)
        {
            cycleTime = 0f;
            rateCarry = 0f;
        }
        playing = true;
        emitting = true;
        lastEmitterPosition = Transform.Position;
    }

    /// <summary>Stops letting out particles; those out already live on, unless <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false)
    {
        emitting = false;
        if (clear)
            Clear();
    }

    public void Pause() => playing = false;

    /// <summary>Removes every live particle.</summary>
    public void Clear() => ParticleCount = 0;

    /// <summary>Lets out <paramref name="count"/> particles now, playing or not.</summary>
    public void Emit(int count)
    {
        EnsureCapacity();
        var from = Transform.Position;
        for (int i = 0; i < count; i++)
            Spawn(from, 0f);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        particles = [];
        ParticleCount = 0;
        dice = new Dice(Interlocked.Increment(ref seeds) * 7919);
        simulatedUntil = double.NaN;
        simulatedFrame = -1;
        playing = emitting = false;
        if (Main.PlayOnAwake)
            Play();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        lastEmitterPosition = Transform.Position;
        simulatedUntil = double.NaN;
    }

    /// <summary>Moves the particles up to the game's present; once a frame, however many cameras look.</summary>
    internal void CatchUp(Clock clock)
    {
        if (simulatedFrame == clock.FrameCount)
            return;
        simulatedFrame = clock.FrameCount;
        double now = clock.Time;
        // Unseen for a while, a system catches up at most one lifetime: older particles would be gone anyway.
        float seconds = double.IsNaN(simulatedUntil) ? 0f : (float)Math.Min(now - simulatedUntil, Main.StartLifetime.Max);
        simulatedUntil = now;
        if (seconds > 0f)
            Simulate(seconds);
        else
            lastEmitterPosition = Transform.Position;
    }
}
