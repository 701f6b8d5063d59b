namespace Slipangle.Engine.Input;

/// <summary>
/// What the player is doing: keys, pointers and the device's tilt. The host writes what it sees at any time; the
/// game reads a steady picture for the whole frame, with presses and releases as edges of that frame.
/// </summary>
public sealed class InputState : EngineSystem
{
    /// <summary>The mouse's pointer id. Keys that press controls use ids from <see cref="FirstKeyPointer"/> up.</summary>
    public const int MousePointer = 0;

    public const int FirstKeyPointer = 100;

    private static readonly int keyCount = Enum.GetValues<Key>().Length;

    private readonly bool[] wanted = new bool[keyCount];
    private readonly bool[] held = new bool[keyCount];
    private readonly bool[] pressed = new bool[keyCount];
    private readonly bool[] released = new bool[keyCount];
    private readonly List<Pointer> pointers = [];

    /// <summary>The device's acceleration in g, x to the right of the screen, y up it, z out of it.</summary>
    public Vector3 Acceleration { get; set; } = new(0f, 0f, -1f);

    /// <summary>The window's size in pixels.</summary>
    public Vector2 ScreenPixels { get; private set; } = new(1280, 720);

    /// <summary>The interface's size in its units: always 720 high, as wide as the window's shape makes it.</summary>
    public Vector2 UiSize => new(720f * ScreenPixels.X / MathF.Max(1f, ScreenPixels.Y), 720f);

    public IReadOnlyList<Pointer> Pointers => pointers;

    private static InputState? current;

    /// <summary>The running game's input.</summary>
    public static InputState Current => current ?? throw new InvalidOperationException("The game has no input yet");

    protected override void OnAttach() => current = this;

    /// <summary>Host: the window has this many pixels.</summary>
    public void SetScreen(int width, int height) => ScreenPixels = new Vector2(Math.Max(width, 1), Math.Max(height, 1));

    /// <summary>Host: a key is down or up now.</summary>
    public void SetKey(Key key, bool down) => wanted[(int)key] = down;

    /// <summary>Host: a pointer is at a place in pixels (origin top left), down or up.</summary>
    public void SetPointerPixels(int id, Vector2 pixels, bool down) => SetPointer(id, PixelsToUi(pixels), down);

    /// <summary>Host or game: a pointer is at a place in interface units, down or up.</summary>
    public void SetPointer(int id, Vector2 uiPosition, bool down)
    {
        var pointer = Find(id);
        if (pointer is null)
        {
            pointer = new Pointer(id) { Position = uiPosition };
            pointers.Add(pointer);
        }
        pointer.wantHeld = down;
        pointer.wantPosition = uiPosition;
    }

    /// <summary>Host: the window lost its focus, so everything held is let go.</summary>
    public void ReleaseAll()
    {
        Array.Clear(wanted);
        foreach (var pointer in pointers)
            pointer.wantHeld = false;
    }

    public Vector2 PixelsToUi(Vector2 pixels)
    {
        float scale = 720f / ScreenPixels.Y;
        return new Vector2((pixels.X - ScreenPixels.X / 2f) * scale, (ScreenPixels.Y / 2f - pixels.Y) * scale);
    }

    public Vector2 UiToPixels(Vector2 ui)
    {
        float scale = ScreenPixels.Y / 720f;
        return new Vector2(ui.X * scale + ScreenPixels.X / 2f, ScreenPixels.Y / 2f - ui.Y * scale);
    }

    public bool IsHeld(Key key) => held[(int)key];

    public bool WasPressed(Key key) => pressed[(int)key];

    public bool WasReleased(Key key) => released[(int)key];

    public Pointer? Find(int id)
    {
        foreach (var pointer in pointers)
        {
            if (pointer.Id == id)
                return pointer;
        }
        return null;
    }

    public override void BeforeFrame()
    {
        for (int i = 0; i < keyCount; i++)
        {
            pressed[i] = wanted[i] && !held[i];
            released[i] = !wanted[i] && held[i];
            held[i] = wanted[i];
        }
        foreach (var pointer in pointers)
        {
            pointer.Pressed = pointer.wantHeld && !pointer.Held;
            pointer.Released = !pointer.wantHeld && pointer.Held;
            pointer.Delta = pointer.Pressed ? Vector2.Zero : pointer.wantPosition - pointer.Position;
            pointer.Position = pointer.wantPosition;
            if (pointer.Pressed)
                pointer.PressPosition = pointer.Position;
            pointer.Held = pointer.wantHeld;
        }
    }
}
