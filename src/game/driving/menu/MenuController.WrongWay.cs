using Slipangle.Game.State;

namespace Slipangle.Game.Driving;

/// <summary>
/// Online, a course's wrong way is the car facing more than 75 degrees off its next checkpoint. A drift course's: the car has turned its back on the next checkpoint once it has driven 12 m on from
/// its nearest approach to it. The drift it was scoring is closed, and until it comes nearer again it scores nothing.
/// </summary>
public sealed partial class MenuController
{
    /// <summary>Metres driven away from the nearest approach before the way counts as wrong.</summary>
    public const float WrongWayMetres = 12f;

    /// <summary>Set by a drift course's launch: the wrong way is watched.</summary>
    public bool activateWrongWay;

    public float closestDistance = 1000000f, distanceFromCheckpoint, wrongWayDistance;
    public bool wrongWayStarted;
    public Vector3 wrongWayStartedPosition;
    public int wrongWayCount;
    public SceneObject? wrongWayParent;

    /// <summary>Degrees off the way to the next checkpoint at which an online course says the way is wrong.</summary>
    public const float OnlineWrongWayDegrees = 75f;

    /// <summary>Online, a course's wrong way is only the car facing away from its next checkpoint.</summary>
    private void ShowOnlineWrongWay(Transform car)
    {
        if (!TheManager.onlineMode || TheManager.eventTypeOnline == EventTypeOnline.FreeRoam ||
            !checkpointCollider.Exists())
            return;
        var toward = checkpointCollider!.Transform.Position - car.Position;
        if (toward.LengthSquared() < 1e-6f)
            return;
        float cosine = Vector3.Dot(Vector3.Normalize(car.Forward), Vector3.Normalize(toward));
        float degrees = MathF.Acos(Math.Clamp(cosine, -1f, 1f)) * 180f / MathF.PI;
        wrongWayParent?.SetActive(degrees >= OnlineWrongWayDegrees);
    }

    private void WatchWrongWay(Vector3 car)
    {
        if (!activateWrongWay || !checkpointCollider.Exists())
            return;
        float d = distanceFromCheckpoint = Vector3.Distance(checkpointCollider!.Transform.Position, car);
        if (d < closestDistance)
        {
            closestDistance = d;
            wrongWayCount = 0;
            wrongWay = false;
            wrongWayParent?.SetActive(false);
            wrongWayStarted = false;
        }
        if (d > closestDistance && !wrongWayStarted)
        {
            wrongWayStarted = true;
            wrongWayStartedPosition = car;
        }
        if (!wrongWayStarted)
            return;
        wrongWayDistance = Vector3.Distance(wrongWayStartedPosition, car);
        if (wrongWayDistance <= WrongWayMetres)
            return;
        FinishedScore();
        wrongWay = true;
        wrongWayParent?.SetActive(true);
        scorePopupParent?.SetActive(false);
    }
}
