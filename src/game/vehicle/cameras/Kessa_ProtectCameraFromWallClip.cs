using Slipangle.Engine.Physics;

namespace Slipangle.Game.Vehicle;

/// <summary>
/// On the rig: pulls the camera in along its line of sight when something solid stands between it and the pivot, so
/// the view never looks out from inside a wall, and lets it back out when the way is clear. Metres and seconds.
/// </summary>
public sealed class Kessa_ProtectCameraFromWallClip : Component
{
    public Kessa_Camera? KessaCam;

    /// <summary>Seconds to ease in toward a wall, and back out once clear.</summary>
    public float clipMoveTime, returnTime;

    /// <summary>The radius of the ball swept along the line of sight.</summary>
    public float sphereCastRadius = 0.1f;

    /// <summary>The camera comes no nearer the pivot than this.</summary>
    public float closestDistance;

    /// <summary>Something is in the way and the camera is pulled in.</summary>
    public bool protecting { get; private set; }

    /// <summary>Bodies whose object carries this tag, the player's car, never push the camera.</summary>
    public string dontClipTag = "Player";

    public Transform? m_Cam, m_Pivot;
    public float m_OriginalDist, m_MoveVelocity, m_CurrentDist;

    private readonly Collider[] overlapping = new Collider[16];
    private Func<Collider, bool>? blocks;

    protected override void OnStart()
    {
        KessaCam = GetComponent<Kessa_Camera>();
        m_Cam = GetComponentInChildren<Engine.Graphics.Camera>(true)?.Transform;
        m_Pivot = KessaCam?.pivot?.Transform;
        m_OriginalDist = m_CurrentDist = m_Cam?.LocalPosition.Length() ?? 0f;
    }

    protected override void OnLateFrame()
    {
        if (!KessaCam.Exists() || m_Cam is null || m_Pivot is null)
            return;
        if (KessaCam.cameraMode is Kessa_Camera.CameraMode.FPS or Kessa_Camera.CameraMode.WHEEL or
            Kessa_Camera.CameraMode.TOP)
        {
            m_Cam.LocalPosition = Vector3.Zero;
            return;
        }
        float target = FreeDistance(out bool blocked);
        protecting = blocked;
        float smoothing = m_CurrentDist > target ? clipMoveTime : returnTime;
        m_CurrentDist = Scalar.SmoothDamp(m_CurrentDist, target, ref m_MoveVelocity, smoothing,
            Runtime.Current.Clock.FrameTime);
        m_CurrentDist = Scalar.Clamp(m_CurrentDist, closestDistance, m_OriginalDist);
        m_Cam.LocalPosition = new Vector3(0f, 0f, -m_CurrentDist);
    }

    /// <summary>How far behind the pivot the line of sight is clear, up to the camera's own distance.</summary>
    private float FreeDistance(out bool blocked)
    {
        blocks ??= Blocks;
        var pivot = m_Pivot!;
        var back = -pivot.Forward;
        var origin = pivot.Position + pivot.Forward * sphereCastRadius;
        RayHit hit;
        // A sweep that starts inside a wall passes through it, so when the start is already in one use a thin ray.
        if (StartsInside(origin))
        {
            origin += pivot.Forward * sphereCastRadius;
            blocked = Physics.Raycast(origin, back, out hit, m_OriginalDist - sphereCastRadius,
                Physics.DefaultRaycastLayers, TriggerQuery.Ignore, blocks);
        }
        else
        {
            blocked = Physics.SphereCast(origin, sphereCastRadius, back, out hit, m_OriginalDist + sphereCastRadius,
                Physics.DefaultRaycastLayers, TriggerQuery.Ignore, blocks);
        }
        return blocked ? -pivot.InverseTransformPoint(hit.Point).Z : m_OriginalDist;
    }

    private bool StartsInside(Vector3 origin)
    {
        int count = Physics.OverlapSphereNonAlloc(origin, sphereCastRadius, overlapping, Physics.AllLayers,
            TriggerQuery.Ignore);
        for (int i = 0; i < count; i++)
        {
            if (Blocks(overlapping[i]))
                return true;
        }
        return false;
    }

    private bool Blocks(Collider collider) =>
        !collider.IsTrigger && collider.AttachedBody?.SceneObject.CompareTag(dontClipTag) != true;
}
