namespace Slipangle.Engine.Input;

/// <summary>
/// One finger on the screen. The mouse is one finger; a key that presses an on-screen control is another. Positions
/// are in interface units: y up, origin in the middle, 720 units high.
/// </summary>
public sealed class Pointer
{
    internal Pointer(int id) => Id = id;

    public int Id { get; }

    public Vector2 Position { get; internal set; }

    public Vector2 PressPosition { get; internal set; }

    public bool Held { get; internal set; }

    /// <summary>Went down this frame.</summary>
    public bool Pressed { get; internal set; }

    /// <summary>Came up this frame.</summary>
    public bool Released { get; internal set; }

    /// <summary>Movement since the last frame, in interface units.</summary>
    public Vector2 Delta { get; internal set; }

    internal bool wantHeld;
    internal Vector2 wantPosition;
}
