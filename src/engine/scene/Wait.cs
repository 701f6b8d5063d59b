namespace Slipangle.Engine.Scenes;

/// <summary>What a routine waits for before it goes on. A wait of zero or less lasts one frame.</summary>
public readonly struct Wait
{
    internal enum Kind
    {
        Frames,
        Seconds,
        RealSeconds,
        Until,
        Routine,
        PhysicsStep,
    }

    internal readonly Kind kind;
    internal readonly float amount;
    internal readonly Func<bool>? condition;
    internal readonly Routine? routine;

    private Wait(Kind kind, float amount, Func<bool>? condition = null, Routine? routine = null)
    {
        this.kind = kind;
        this.amount = amount;
        this.condition = condition;
        this.routine = routine;
    }

    /// <summary>Until the next frame.</summary>
    public static Wait Frame => new(Kind.Frames, 1);

    public static Wait Frames(int count) => new(Kind.Frames, Math.Max(count, 1));

    /// <summary>Seconds of game time: a paused game holds the routine.</summary>
    public static Wait Seconds(float seconds) => new(Kind.Seconds, seconds);

    /// <summary>Seconds of real time: runs on while the game is paused.</summary>
    public static Wait RealSeconds(float seconds) => new(Kind.RealSeconds, seconds);

    /// <summary>Until the condition holds; it is checked once a frame.</summary>
    public static Wait Until(Func<bool> condition) => new(Kind.Until, 0, condition);

    /// <summary>Until the other routine has ended.</summary>
    public static Wait For(Routine other) => new(Kind.Routine, 0, routine: other);

    /// <summary>Until after the next physics step.</summary>
    public static Wait PhysicsStep => new(Kind.PhysicsStep, 1);
}
