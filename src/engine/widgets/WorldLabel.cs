using Slipangle.Engine.Graphics;

namespace Slipangle.Engine.Widgets;

/// <summary>
/// Keeps a widget over a point of the world, as a name floats over a car: each frame it moves to where the camera
/// sees the target, and it fades out with distance and hides behind the camera. Put it directly under a root.
/// </summary>
public sealed class WorldLabel : Component
{
    /// <summary>What the label stands over.</summary>
    public Transform? target;

    /// <summary>Metres above (or beside) the target's origin, in world axes.</summary>
    public Vector3 offset = new(0f, 1.6f, 0f);

    /// <summary>The camera that sees it; the main camera when unset.</summary>
    public Camera? camera;

    /// <summary>Metres at which the label has faded out; it starts fading at 70 % of this.</summary>
    public float maxDistance = 120f;

    /// <summary>How opaque the label is, as of the last frame: 0 when hidden.</summary>
    public float Visibility { get; private set; }

    protected override void OnLateFrame()
    {
        var widget = GetComponent<Widget>();
        if (widget is null)
            return;
        var eye = camera.Exists() ? camera : Camera.Main;
        Visibility = 0f;
        if (eye is not null && target.Exists())
        {
            var seen = eye.WorldToInterfacePoint(target.Position + offset);
            if (seen.Z > eye.NearClip)
            {
                Transform.LocalPosition = new Vector3(seen.X, seen.Y, 0f);
                Visibility = 1f - Scalar.InverseLerp(0.7f * maxDistance, maxDistance, seen.Z);
            }
        }
        widget.alpha = Visibility;
    }
}
