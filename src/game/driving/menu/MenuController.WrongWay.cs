namespace Slipangle.Game.Driving;

/// <summary>
/// A drift course's wrong way: the car has turned its back on the next checkpoint once it has driven 12 m on from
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
