/*
 * Puts a wall, the player's car or nothing behind the camera rig's pivot and lets the stage run
 * for a second. It then reads how far back the camera sits and whether the wall guard reports that
 * it is protecting. Every case runs on a stage of its own, because the test class is built anew
 * for each and disposed after it.
 */
using Slipangle.Content.Cameras;
using Slipangle.Engine.Physics;
using Slipangle.Game.Vehicle;

namespace Slipangle.Tests.Vehicle;

public sealed class WallClipTests : IDisposable
{
    private readonly CameraStage stage = new();

    public void Dispose() => stage.Dispose();

    public static TheoryData<string, Kessa_Camera.CameraMode, float> Cases => new()
    {
        // The rig looks along +z with its camera set back 0.5 m; the wall's face is 0.3 m behind the pivot.
        { "wall", Kessa_Camera.CameraMode.TPS, 0.3f },
        { "nothing", Kessa_Camera.CameraMode.TPS, KessaCameraRig.CameraSetBack },
        { "player's car", Kessa_Camera.CameraMode.TPS, KessaCameraRig.CameraSetBack },
        { "wall", Kessa_Camera.CameraMode.FPS, 0f },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_wall_behind_the_pivot_pulls_the_camera_in_but_the_players_car_and_views_on_the_car_do_not(
        string behind, Kessa_Camera.CameraMode mode, float expectedSetBack)
    {
        if (behind != "nothing")
        {
            var blocker = new SceneObject(behind);
            // The box is 1 m deep about z -0.8, so it spans -1.3 to -0.3 and its near face cuts
            // into the 0.5 m set-back.
            blocker.Transform.Position = new Vector3(0f, 0f, -0.8f);
            blocker.AddComponent<BoxCollider>().Size = new Vector3(3f, 3f, 1f);
            if (behind == "player's car")
            {
                blocker.Tag = "Player";
                blocker.AddComponent<Body>().IsKinematic = true;
            }
        }
        var rig = CameraStage.Rig();
        rig.cameraMode = mode;
        var guard = rig.GetComponent<Kessa_ProtectCameraFromWallClip>()!;

        stage.Seconds(1f);

        // Behind the pivot is negative z, so a set-back of 0.3 is read as -0.3.
        Assert.Equal(-expectedSetBack, rig.cam!.Transform.LocalPosition.Z, 0.01f);
        Assert.Equal(behind == "wall" && mode == Kessa_Camera.CameraMode.TPS, guard.protecting);
    }
}
