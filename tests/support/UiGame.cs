using Slipangle.Engine.Input;
using Slipangle.Engine.Tweens;
using Slipangle.Engine.Widgets;

namespace Slipangle.Tests;

/// <summary>
/// A test game with widgets and tweens as well, a root of the interface, and a window of 1280x720 pixels unless told
/// otherwise. Frames are 1/60 s; an exception in a callback fails the test.
/// </summary>
internal sealed class UiGame
{
    private readonly TestGame game = new();

    public UiGame(int widthPixels = 1280, int heightPixels = 720)
    {
        Input = Runtime.Get<InputState>()!;
        Widgets = Runtime.Add(new WidgetSystem());
        Tweens = Runtime.Add(new TweenSystem());
        Input.SetScreen(widthPixels, heightPixels);
        Root = new SceneObject("UiRoot").AddComponent<UiRoot>();
        Fonts.Default = TestFont.Face;
    }

    public Runtime Runtime => game.Runtime;

    public InputState Input { get; }

    public WidgetSystem Widgets { get; }

    public TweenSystem Tweens { get; }

    public UiRoot Root { get; }

    public void Frames(int count = 1) => game.Frames(count);

    public void Seconds(float seconds) => game.Seconds(seconds);

    /// <summary>
    /// Makes an object with a widget of type <typeparamref name="T"/> under a parent, the root by default.
    /// </summary>
    public T Add<T>(string name, Vector2 size, Vector2 position = default, Widget? parent = null)
        where T : Widget, new()
    {
        var sceneObject = new SceneObject(name, (parent ?? Root).SceneObject);
        sceneObject.Transform.LocalPosition = new Vector3(position, 0f);
        var widget = sceneObject.AddComponent<T>();
        widget.size = size;
        return widget;
    }

    /// <summary>Puts a pointer at a place in interface units, up or down, and runs a frame.</summary>
    public void Pointer(int id, Vector2 at, bool down)
    {
        Input.SetPointer(id, at, down);
        Frames();
    }

    /// <summary>A press and a release a frame later, at one place.</summary>
    public void Tap(Vector2 at, int id = InputState.MousePointer)
    {
        Pointer(id, at, true);
        Pointer(id, at, false);
    }

    public void Key(Key key, bool down)
    {
        Input.SetKey(key, down);
        Frames();
    }
}
