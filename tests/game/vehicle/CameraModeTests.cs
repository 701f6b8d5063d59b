/*
 * Covers the follow camera's modes: the order in which they cycle, where each view sits, and the
 * maths that smooths the chase view. BoundRig sets up a car with its anchors and a rig that has
 * already run one frame, and the tests then change mode and step the shared CameraStage. Some
 * effects of ChangeCamera are checked straight after the call and others only after frames, so the
 * place of a Frames call is part of what is tested. The maths tests need no car.
 */
using Slipangle.Game.Vehicle;
using static Slipangle.Game.Vehicle.Kessa_Camera.CameraMode;

namespace Slipangle.Tests.Vehicle;

public sealed class CameraModeTests : IDisposable
{
    private readonly CameraStage stage = new();

    public void Dispose() => stage.Dispose();

    /// <summary>A rig bound to a car with hood and wheel anchors; fixed and cinematic rigs in the scene when asked.</summary>
    private Kessa_Camera BoundRig(bool sceneRigs)
    {
        var car = CameraStage.Car(new Vector3(0f, 1f, 0f), yaw: 0f);
        var hood = new SceneObject("Hood", car.SceneObject);
        hood.Transform.LocalPosition = new Vector3(0f, 0.8f, 0.6f);
        hood.AddComponent<Kessa_HoodCamera>();
        new SceneObject("WheelView", car.SceneObject).AddComponent<Kessa_WheelCamera>();
        if (sceneRigs)
        {
            // FIXED and CINEMATIC join the cycle only when these exist, whatever the rig's own
            // switches allow.
            new SceneObject("Roadside").AddComponent<Kessa_FixedCamera>();
            new SceneObject("Cinematic").AddComponent<Kessa_CinematicCamera>();
        }
        var rig = CameraStage.Rig();
        // The rig is given the child "c" rather than the car, so the car itself is the parent of
        // playerCar.
        rig.SetPlayerCar(CameraStage.Followed(car).SceneObject);
        stage.Frames(1);
        return rig;
    }

    /// <summary>
    /// Each row lists the modes seen after successive calls, without the one the rig starts in.
    /// Fixed mode is allowed by default, yet "defaults" skips it because that scene has no fixed
    /// rig; "all" adds the rig and FIXED appears without its switch being touched.
    /// </summary>
    public static TheoryData<string, Kessa_Camera.CameraMode[]> Cycles => new()
    {
        // The shipped choice: the car's own anchors, no scene rigs, no top or orbit view.
        { "defaults", [FPS, WHEEL, TPS, FPS] },
        { "only orbit", [ORBIT, TPS, ORBIT] },
        { "all", [FPS, WHEEL, FIXED, CINEMATIC, TOP, ORBIT, TPS] },
        // Allowed, but the scene has no rig to sit on.
        { "rigs allowed but missing", [TOP, TPS] },
    };

    [Theory]
    [MemberData(nameof(Cycles))]
    public void The_cycle_steps_through_the_allowed_modes_that_have_anchors_and_wraps_to_the_chase_view(
        string choice, Kessa_Camera.CameraMode[] expected)
    {
        var rig = BoundRig(sceneRigs: choice == "all");
        switch (choice)
        {
            case "only orbit":
                rig.useHoodCameraMode = rig.useWheelCameraMode = rig.useFixedCameraMode = false;
                rig.useOrbitCameraMode = true;
                break;
            case "all":
                rig.useTopCameraMode = rig.useOrbitCameraMode = rig.useCinematicCameraMode = true;
                break;
            case "rigs allowed but missing":
                rig.useHoodCameraMode = rig.useWheelCameraMode = false;
                rig.useCinematicCameraMode = rig.useTopCameraMode = true;
                break;
        }

        var seen = new List<Kessa_Camera.CameraMode>();
        foreach (var _ in expected)
        {
            rig.ChangeCamera();
            seen.Add(rig.cameraMode);
        }

        Assert.Equal(expected, seen);
    }

    [Fact]
    public void Views_on_the_car_sit_on_their_anchor_and_the_chase_view_lets_go_of_it()
    {
        var rig = BoundRig(sceneRigs: false);
        var hood = rig.hoodCam!.Transform;

        rig.ChangeCamera(FPS);
        stage.Frames(2);
        Assert.Same(hood, rig.Transform.Parent);
        Assert.Equal(hood.Position, rig.Transform.Position);
        Assert.Equal(rig.hoodCameraFOV, rig.targetFieldOfView);

        rig.ChangeCamera(TPS);
        // The parent is let go and the field of view set to its maximum within the call itself.
        // The frames that follow bring the target down to the minimum, since the car stands still.
        Assert.Null(rig.Transform.Parent);
        Assert.Equal(rig.TPSMaximumFOV, rig.targetFieldOfView);
        stage.Frames(2);
        Assert.Equal(rig.TPSMinimumFOV, rig.targetFieldOfView);
    }

    [Fact]
    public void The_top_view_draws_a_map_and_creeps_after_a_car_at_rest_rather_than_freezing()
    {
        var rig = BoundRig(sceneRigs: false);
        rig.ChangeCamera(TOP);
        stage.Frames(1);
        Assert.True(rig.cam!.Orthographic);
        Assert.Equal(new Vector3(0f, 0f, -rig.topCameraDistance), rig.pivot!.Transform.LocalPosition);

        // Moving the parent carries the followed child along while the velocity stays zero, so a
        // follow speed taken from the car's speed alone would leave the camera behind.
        var car = rig.playerCar!.Parent!;
        car.Position += new Vector3(10f, 0f, 0f);
        float before = rig.Transform.Position.X;
        stage.Seconds(1f);
        // Over 1 m shows that the camera moves at all, and under 9 m of the 10 shows that it
        // trails instead of jumping.
        Assert.InRange(rig.Transform.Position.X - before, 1f, 9f);

        rig.ChangeCamera(TPS);
        Assert.False(rig.cam.Orthographic);
    }

    /// <summary>
    /// Only one turn is added or taken away: -730 becomes -370, which the wide limits let through,
    /// while -370 becomes -10. The limits apply after the fold, so 45 ends at 30.
    /// </summary>
    [Theory]
    [InlineData(-370f, -90f, 90f, -10f)]
    [InlineData(370f, -90f, 90f, 10f)]
    [InlineData(-730f, -400f, 400f, -370f)]
    [InlineData(45f, 0f, 30f, 30f)]
    public void ClampAngle_folds_once_then_clamps(float angle, float min, float max, float expected) =>
        Assert.Equal(expected, Kessa_Camera.ClampAngle(angle, min, max));

    /// <summary>
    /// A zero vector counts as a position not known yet, and a pace of zero or infinity gives no
    /// usable step.
    /// </summary>
    public static TheoryData<string, Vector3, Vector3, Vector3, float> Unready => new()
    {
        { "no past position", Vector3.Zero, Vector3.One, Vector3.One, 1f },
        { "no past aim", Vector3.One, Vector3.Zero, Vector3.One, 1f },
        { "no aim", Vector3.One, Vector3.One, Vector3.Zero, 1f },
        { "infinite pace", Vector3.One, Vector3.One, 2 * Vector3.One, float.PositiveInfinity },
        { "no pace", Vector3.One, Vector3.One, 2 * Vector3.One, 0f },
    };

    [Theory]
    [MemberData(nameof(Unready))]
    public void SmoothApproach_keeps_the_rig_where_it_is_until_it_can_divide(string why, Vector3 past,
        Vector3 pastTarget, Vector3 target, float pace)
    {
        var rig = CameraStage.Rig();
        // This point differs from each vector in the rows, so returning one of the arguments by
        // mistake would fail.
        rig.Transform.Position = new Vector3(3f, 4f, 5f);
        stage.Frames(1);
        Assert.True(rig.SmoothApproach(past, pastTarget, target, pace) == new Vector3(3f, 4f, 5f), why);
    }

    [Fact]
    public void SmoothApproach_closes_on_a_still_aim_by_the_exponential_of_pace_times_time()
    {
        var rig = CameraStage.Rig();
        stage.Frames(1);
        var aim = new Vector3(10f, 1f, 1f);
        // The frame before sets the time step to 1/60 s, and a pace of 60 makes the exponent 1.
        // The gap of 6 shrinks to 6 × e⁻¹ ≈ 2.21, so X comes to about 7.79.
        var result = rig.SmoothApproach(new Vector3(4f, 1f, 1f), aim, aim, 60f);
        Assert.Equal(10f - 6f * MathF.Exp(-1f), result.X, 0.001f);
    }
}
