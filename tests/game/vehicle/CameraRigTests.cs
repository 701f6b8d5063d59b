/*
 * Covers the follow camera's life outside its modes: surviving or leaving with scene loads, taking
 * its settings from a car, and reacting to knocks. Rigs come either from TheManager, as in the
 * game, or straight from CameraStage when a test needs no car bound. TheManager keeps the rig and
 * the car in static fields, which the stage clears on Dispose. Small private components stand in
 * scenes to make a rig during a load or to pass contacts on.
 */
using Slipangle.Engine.Physics;
using Slipangle.Game.State;
using Slipangle.Game.Vehicle;

namespace Slipangle.Tests.Vehicle;

public sealed class CameraRigTests : IDisposable
{
    private readonly CameraStage stage = new();

    public void Dispose() => stage.Dispose();

    /// <summary>Makes the follow camera as a scene's start-up does, while that scene is being created.</summary>
    private sealed class MakesRig : Component
    {
        /// <summary>
        /// This runs while the scene's load is still under way, so the rig must not take the end of
        /// that same load for a move to another scene.
        /// </summary>
        protected override void OnCreate() => TheManager.InstantiateKessaCamera();
    }

    [Fact]
    public void A_rig_made_while_its_scene_loads_is_not_destroyed_by_that_load()
    {
        stage.Runtime.Scenes.Register("Arena", static () => new SceneObject("Start").AddComponent<MakesRig>());
        stage.Runtime.Scenes.LoadNow("Arena");
        stage.Frames(2);
        Assert.True(TheManager.kessa_camera.Exists());
    }

    [Theory]
    [InlineData("MainGarage", SceneLoadMode.Single, false)]
    [InlineData("Freeroam", SceneLoadMode.Single, true)]
    [InlineData("MainGarage", SceneLoadMode.Additive, true)]
    public void A_rig_that_outlives_its_scene_goes_with_the_next_unless_that_is_the_open_world_or_added(
        string next, SceneLoadMode mode, bool survives)
    {
        stage.Runtime.Scenes.Register("Freeroam", static () => { });
        stage.Runtime.Scenes.Register("MainGarage", static () => { });
        var rig = CameraStage.Rig();
        // Without this the rig would go down with the old scene, and the test could not tell its
        // own rule from the ordinary clean-up.
        rig.SceneObject.KeepAcrossScenes();
        using var log = new LogCapture();

        stage.Runtime.Scenes.Load(next, mode);
        stage.Frames(2);

        Assert.Equal(survives, rig.Exists());
        // The message also appears for Freeroam, where the rig stays, so it marks a single load
        // being handled, not the rig's removal. An added scene is passed over without it.
        Assert.Equal(mode == SceneLoadMode.Single, log.Has("OnSceneLoaded: " + next));
    }

    [Fact]
    public void Binding_takes_the_cars_height_its_view_distance_and_the_players_setting_and_starts_behind_it()
    {
        var car = CameraStage.Car(new Vector3(5f, 1f, 2f), yaw: 90f);
        var config = car.SceneObject.AddComponent<Kessa_CameraConfig>();
        config.automatic = false;
        config.height = 2f;
        car.SceneObject.AddComponent<StockCarProperties>().stockCarViewDistance = 5f;
        var keeper = car.SceneObject.AddComponent<CarKeeper>();
        var hood = new SceneObject("HoodMount", car.SceneObject);
        hood.SetActive(false);
        keeper.hoodCameraTransform = hood.Transform;
        Preferences.SetFloat("CarViewDistanceMultiplier", 1f);
        TheManager.carObject = car.SceneObject;
        TheManager.InstantiateKessaCamera();

        // No frame runs after this, so the values below are set by the calls themselves: distance
        // 5 × 1.195 = 5.975 and height 2 × 1.006 = 2.012. The rig starts at the car's position,
        // turned to its yaw of 90 and pitched by 10 degrees.
        TheManager.KessaAddNewCar(car.Transform, car.SceneObject);

        var rig = TheManager.kessa_camera!;
        Assert.Same(car, rig.playerRigid);
        Assert.Equal(5f * 1.195f, rig.TPSDistance, 0.001f);
        Assert.Equal(2f * 1.006f, rig.TPSHeight, 0.001f);
        Assert.True(hood.ActiveSelf);
        Assert.Equal(car.Transform.Position, rig.Transform.Position);
        Assert.Equal(new Vector3(10f, 90f, 0f), rig.Transform.EulerAngles, new Vector3Comparer(0.01f));
    }

    /// <summary>Passes its body's solid contacts to the follow camera, as the car controller does.</summary>
    private sealed class Knocks : Component, ICollisionReceiver
    {
        public Kessa_Camera? rig;

        /// <summary>
        /// Only the first touch is passed on; a lasting contact reaches the rig once.
        /// </summary>
        public void OnCollisionEnter(Collision collision) => rig!.Collision(collision);

        public void OnCollisionStay(Collision collision)
        {
        }

        public void OnCollisionExit(Collision collision)
        {
        }
    }

    /// <summary>
    /// The third row moves at about 20.2 m/s but closes on the wall at only 3, so total speed must
    /// not count.
    /// </summary>
    [Theory]
    [InlineData(8f, 0f, Kessa_Camera.CameraMode.TPS, true)]
    [InlineData(4f, 0f, Kessa_Camera.CameraMode.TPS, false)]
    [InlineData(3f, 20f, Kessa_Camera.CameraMode.TPS, false)]
    [InlineData(8f, 0f, Kessa_Camera.CameraMode.FPS, false)]
    public void Only_a_knock_closing_at_5_ms_along_its_normal_kicks_and_only_the_chase_view(float closing,
        float glancing, Kessa_Camera.CameraMode mode, bool kicks)
    {
        var wall = new SceneObject("Wall");
        // The wall's near face is at z = 9.5 and the car's nose at z = 8. The gap of 1.5 m takes
        // 0.5 s at the slowest closing speed of 3 m/s, well within the 1.5 s stepped below.
        wall.Transform.Position = new Vector3(0f, 1f, 10f);
        wall.AddComponent<BoxCollider>().Size = new Vector3(60f, 3f, 1f);
        var car = CameraStage.Car(new Vector3(0f, 1f, 6f), yaw: 0f);
        var rig = CameraStage.Rig();
        rig.cameraMode = mode;
        car.SceneObject.AddComponent<Knocks>().rig = rig;
        stage.Frames(1);
        float fieldOfView = rig.cam!.FieldOfView;
        car.Velocity = new Vector3(glancing, 0f, closing);

        stage.Seconds(1.5f);

        Assert.Equal(kicks, rig.collisionPos != Vector3.Zero);
        if (kicks)
        {
            Assert.Equal(closing, rig.index, 0.3f);
            Assert.Equal(fieldOfView - closing, rig.targetFieldOfView, 0.3f);
        }
    }

    private sealed class Vector3Comparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;

        /// <summary>
        /// Vectors within the tolerance count as equal and equal items must share a hash, so one
        /// constant serves them all.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
