namespace Slipangle.Engine.Scenes;

/// <summary>
/// Game time in seconds. Frames are fixed steps of real time handed in by the host; game time runs at
/// <see cref="TimeScale"/> of it. Inside a physics step the frame time is the step.
/// </summary>
public sealed class Clock
{
    /// <summary>The physics step in seconds; a length that isn't a positive number is ignored.</summary>
    public float PhysicsStep
    {
        get => physicsStep;
        set
        {
            if (float.IsFinite(value) && value > 0f)
                physicsStep = value;
        }
    }

    private float physicsStep = 0.02f;

    /// <summary>How fast game time runs against real time; 0 pauses physics, routines on game time and tweens.</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>Seconds of game time in this frame, or the step inside a physics step.</summary>
    public float FrameTime { get; private set; }

    /// <summary>Seconds of real time in this frame, whatever the time scale.</summary>
    public float RealFrameTime { get; private set; }

    /// <summary>Seconds of game time since the game began.</summary>
    public double Time { get; private set; }

    /// <summary>Seconds of real time since the game began.</summary>
    public double RealTime { get; private set; }

    public long FrameCount { get; private set; }

    public bool InPhysicsStep { get; private set; }

    private float frameTimeOutsideStep;

    internal void BeginFrame(float realSeconds)
    {
        FrameCount++;
        RealFrameTime = realSeconds;
        RealTime += realSeconds;
        FrameTime = realSeconds * TimeScale;
        Time += FrameTime;
    }

    internal void BeginStep()
    {
        InPhysicsStep = true;
        frameTimeOutsideStep = FrameTime;
        FrameTime = PhysicsStep;
    }

    internal void EndStep()
    {
        InPhysicsStep = false;
        FrameTime = frameTimeOutsideStep;
    }
}
