using Slipangle.Engine.Tweens;
using Slipangle.Engine.Widgets;

namespace Slipangle.Content.Ads;

/// <summary>
/// The flat shapes the ads' logos are drawn with, and the endless little motions that bring them to life. Every
/// motion runs on real time, since the game stands still while an ad plays.
/// </summary>
internal static class AdShapes
{
    /// <summary>A shape of the given size with its middle at (x, y) of its parent.</summary>
    public static SceneObject Shape(SceneObject parent, ShapeKind kind, Colour colour, float width, float height,
        float x = 0f, float y = 0f, float corner = 0f)
    {
        var holder = new SceneObject(kind.ToString(), parent);
        var sprite = holder.AddComponent<Sprite>();
        sprite.shape = kind;
        sprite.colour = colour;
        sprite.size = new Vector2(width, height);
        sprite.cornerRadius = corner;
        sprite.hitTarget = false;
        holder.Transform.LocalPosition = new Vector3(x, y, 0f);
        return holder;
    }

    public static SceneObject Box(SceneObject parent, Colour colour, float width, float height, float x = 0f,
        float y = 0f, float corner = 0f) => Shape(parent, ShapeKind.Rectangle, colour, width, height, x, y, corner);

    public static SceneObject Disc(SceneObject parent, Colour colour, float diameter, float x = 0f, float y = 0f) =>
        Shape(parent, ShapeKind.Ellipse, colour, diameter, diameter, x, y);

    public static SceneObject Ring(SceneObject parent, Colour colour, float diameter, float thickness, float x = 0f,
        float y = 0f)
    {
        var ring = Shape(parent, ShapeKind.Ring, colour, diameter, diameter, x, y);
        ring.GetComponent<Sprite>()!.thickness = thickness;
        return ring;
    }

    /// <summary>An empty widget to group shapes that move together, its middle at (x, y).</summary>
    public static SceneObject Group(SceneObject? parent, string name, float x = 0f, float y = 0f, float size = 1f)
    {
        var group = new SceneObject(name, parent);
        group.AddComponent<Widget>().size = new Vector2(size, size);
        group.Transform.LocalPosition = new Vector3(x, y, 0f);
        return group;
    }

    /// <summary>Turns a shape about its pivot by whole turns, on and on.</summary>
    public static void Spin(SceneObject shape, float secondsPerTurn, bool clockwise = true)
    {
        var turn = shape.AddComponent<RotationTween>();
        turn.from = shape.Transform.LocalEulerAngles;
        turn.to = turn.from + new Vector3(0f, 0f, clockwise ? -360f : 360f);
        turn.duration = secondsPerTurn;
        turn.style = TweenStyle.Loop;
    }

    /// <summary>Rocks a shape either way of where it stands.</summary>
    public static void Rock(SceneObject shape, float degrees, float seconds)
    {
        var rock = shape.AddComponent<RotationTween>();
        rock.from = new Vector3(0f, 0f, -degrees);
        rock.to = new Vector3(0f, 0f, degrees);
        rock.duration = seconds;
        rock.easing = Easing.InOutSine;
        rock.style = TweenStyle.PingPong;
    }

    /// <summary>Swells a shape and lets it go, like a slow breath.</summary>
    public static void Pulse(SceneObject shape, float from, float to, float seconds, float delay = 0f)
    {
        var pulse = shape.AddComponent<ScaleTween>();
        pulse.from = new Vector3(from, from, 1f);
        pulse.to = new Vector3(to, to, 1f);
        pulse.duration = seconds;
        pulse.delay = delay;
        pulse.easing = Easing.InOutSine;
        pulse.style = TweenStyle.PingPong;
    }

    /// <summary>Moves a shape by an offset from where it stands, there and back.</summary>
    public static void Drift(SceneObject shape, Vector2 by, float seconds)
    {
        var drift = shape.AddComponent<PositionTween>();
        drift.from = shape.Transform.LocalPosition;
        drift.to = drift.from + new Vector3(by, 0f);
        drift.duration = seconds;
        drift.easing = Easing.InOutSine;
        drift.style = TweenStyle.PingPong;
    }

    /// <summary>Carries a shape by an offset again and again, fading it out on the way, as bubbles or steam go.</summary>
    public static void Rise(SceneObject shape, Vector2 by, float seconds, float delay)
    {
        var rise = shape.AddComponent<PositionTween>();
        rise.from = shape.Transform.LocalPosition;
        rise.to = rise.from + new Vector3(by, 0f);
        rise.duration = seconds;
        rise.delay = delay;
        rise.style = TweenStyle.Loop;
        var fade = shape.AddComponent<AlphaTween>();
        fade.from = 1f;
        fade.to = 0f;
        fade.duration = seconds;
        fade.delay = delay;
        fade.easing = Easing.InCubic;
        fade.style = TweenStyle.Loop;
        shape.GetComponent<Widget>()!.alpha = 0f;
    }
}
