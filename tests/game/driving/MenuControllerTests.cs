/*
 * Drives a MenuController through its public methods and fields over a CarRig, and reads the
 * outcome from the labels, the car and the stored Preferences. The constructor publishes the car
 * through TheManager's static fields, then creates the controller and runs frames so that it is
 * under way before a test begins. Tests move the car by setting its position and let the
 * controller notice in the next frame, so a position must be set before the frame that should see
 * it. Stored keys begin with the car's ID, "010" in most tests.
 */
using Slipangle.Engine.Audio;
using Slipangle.Engine.Graphics;
using Slipangle.Engine.Physics;
using Slipangle.Engine.Widgets;
using Slipangle.Game.Driving;
using Slipangle.Game.State;
using Slipangle.Game.Vehicle;
using Slipangle.Tests.Game.Vehicle;

namespace Slipangle.Tests.Game;

/// <summary>The driving scene's controller over a bare car that stands on a floor and is moved by hand.</summary>
public sealed class MenuControllerTests : IDisposable
{
    private readonly CarRig rig = new();
    private readonly MenuController menu;
    private readonly CarCollision collision;
    private readonly Label popupWord;

    public MenuControllerTests()
    {
        TheManager.currentPlayerName = "";
        TheManager.currentCarID = "010";
        TheManager.onlineMode = false;
        TheManager.maxNosTank = 300f;
        // The car and its controller are published before MenuController is added, so that it
        // finds this rig's car and not one left by another test.
        TheManager.carObject = rig.Car;
        TheManager.kessa_controller = rig.Controller;
        collision = rig.Car.AddComponent<CarCollision>();
        // The tests say when the car flies; the wheels' own tracking would land it on the floor at once.
        collision.Enabled = false;
        // A kinematic body is not moved by gravity or contacts, so the car stays exactly where a
        // test puts it and distances come out exact.
        rig.Body.IsKinematic = true;
        TheManager.carCollision = collision;
        // Instance is static and outlives a test, so the previous test's controller is cleared
        // before a new one is made.
        MenuController.Instance = null;
        var holder = new SceneObject("Menu");
        menu = holder.AddComponent<MenuController>();
        menu.scorePopupParent = new SceneObject("Popup", holder);
        popupWord = new SceneObject("Word", menu.scorePopupParent).AddComponent<Label>();
        menu.scoreTypeLabel = popupWord;
        menu.cashBonusParent = new SceneObject("Bonus", holder);
        menu.cashBonusParent.SetActive(false);
        rig.Game.Frames();
        // Loaded after the first frames, so each test counts its distances for car "010" from what
        // is stored at this point.
        menu.distances.Load("", "010");
    }

    public void Dispose() => rig.Dispose();

    /// <summary>Leaves the ground at the origin and flies to <paramref name="landing"/>.</summary>
    private void Jump(Vector3 landing)
    {
        // The controller has to see two states in turn: a frame in the air at the landing point,
        // then a frame on the ground. With jumpedPoint at the origin, the jump's length is the
        // distance from there to the landing.
        collision.grounded = false;
        collision.firstTimeGrounded = true;
        menu.jumpedPoint = Vector3.Zero;
        rig.Car.Transform.Position = landing;
        rig.Game.Frames();
        collision.grounded = true;
        rig.Game.Frames();
    }

    [Fact]
    public void A_jump_of_10_5_m_pays_105_on_landing_and_becomes_the_cars_best()
    {
        Preferences.SetInt("Cash", 1000);
        // A better jump stored for another car must neither block this car's best nor be
        // overwritten by it.
        Preferences.SetFloat("020BestJump", 50f);
        rig.Controller.NoS = 300f;
        Jump(new Vector3(0f, 0f, 10.5f));
        Assert.Equal("GOOD JUMP!", popupWord.text);
        Assert.False(menu.cashBonusActive);
        // 10.5 m at 10 a metre pays 105, so 1000 becomes 1105. The same jump adds 10.5 / 1000 =
        // 0.0105 to jumpKM.
        Assert.Equal(1105, Preferences.GetInt("Cash"));
        Assert.Equal(10.5f, Preferences.GetFloat("010BestJump"), 3);
        Assert.Equal(50f, Preferences.GetFloat("020BestJump"));
        Assert.Equal(0.0105f, menu.distances.jumpKM, 4);
        Assert.Equal(300f, rig.Controller.NoS); // a full tank takes no nitro
        Assert.Equal(0f, menu.scoreToShow);
    }

    [Fact]
    public void A_hop_too_small_to_show_its_score_is_no_best()
    {
        // A jump of 0.4 m and a drift score of 2 both end without a stored best.
        Jump(new Vector3(0f, 0f, 0.4f));
        Assert.Equal(0f, Preferences.GetFloat("010BestJump"));
        menu.scoreType = "drift";
        menu.scoreToShow = 2f;
        menu.FinishedScore();
        Assert.Equal(0f, Preferences.GetFloat("010BestDrift"));
    }

    [Fact]
    public void A_touched_or_respawning_flight_does_not_score()
    {
        // The two flights fail for different reasons, so touched is cleared before the second and
        // restartingCar alone has to stop that one. At 30 m, either would have counted as a best.
        collision.touched = true;
        Jump(new Vector3(0f, 0.5f, 30f));
        collision.touched = false;
        menu.restartingCar = true;
        Jump(new Vector3(0f, 0.5f, 30f));
        Assert.Equal(0f, Preferences.GetFloat("010BestJump"));
        Assert.Equal(0f, menu.distances.jumpKM);
    }

    [Fact]
    public void A_finished_stunt_tops_the_nitro_up_by_half_its_score_within_the_tank()
    {
        // Half of 60 is 30, but the tank has room for 10 below its maximum of 300. NoS stops at
        // 300 and extraNos reports the 10 that went in.
        rig.Controller.NoS = 290f;
        menu.scoreType = "drift";
        menu.scoreToShow = 60f;
        menu.FinishedScore();
        Assert.Equal(300f, rig.Controller.NoS);
        Assert.Equal(10f, menu.extraNos);
        rig.Controller.NoS = 100f;
        // A score below 1 adds nothing: half of 0.9 would have shown as 100.45.
        menu.scoreToShow = 0.9f;
        menu.FinishedScore();
        Assert.Equal(100f, rig.Controller.NoS);
    }

    [Fact]
    public void A_lost_drift_under_a_bonus_pays_nothing_and_takes_nothing()
    {
        Preferences.SetInt("Cash", 500);
        menu.scoreType = "drift";
        menu.scoreToShow = 40f;
        // The collision comes while the bonus area is still active, and the area is left
        // afterwards. Cash must stay at 500 through both, so the lost 40 points are neither paid
        // nor charged.
        menu.CashBonusAreaEnter();
        menu.CollidedCar();
        rig.Game.Frames();
        menu.CashBonusAreaExit();
        rig.Game.Frames();
        Assert.Equal(500, Preferences.GetInt("Cash"));
    }

    [Theory]
    [InlineData(1f, 3f, false, "")]
    [InlineData(1f, 60f, true, "x1")]
    [InlineData(2f, 60f, true, "x2")]
    public void A_good_drift_shows_the_multiplier_that_counts(float multiplier, float score, bool shown, string text)
    {
        var label = new SceneObject("Multiplier", menu.scorePopupParent).AddComponent<Label>();
        menu.driftMultiplierLabel = label.SceneObject;
        menu.driftMultiplier = multiplier;
        menu.scoreToShow = score;
        menu.DriftingScore();
        Assert.Equal(shown, label.SceneObject.ActiveSelf);
        if (shown)
            Assert.Equal(text, label.text);
    }

    [Fact]
    public void A_drift_resumed_within_a_second_keeps_scoring_and_one_left_for_a_second_closes()
    {
        rig.Controller.driftingNow = true;
        menu.scoreToShow = 0f;
        // One metre a frame: the first drifting frame sets the start at Z = 1, so the score stands
        // at 29 when the loop ends at Z = 30.
        for (int i = 1; i <= 30; i++)
        {
            rig.Car.Transform.Position = new Vector3(0f, 0.5f, i);
            rig.Game.Frames();
        }
        rig.Controller.driftingNow = false;
        // The car stands still for this half second, so the break adds no distance and the drift
        // stays open.
        rig.Game.Seconds(0.5f);
        rig.Controller.driftingNow = true;
        rig.Car.Transform.Position = new Vector3(0f, 0.5f, 40f);
        rig.Game.Frames();
        // Scoring starts at the first drifting frame's position, a metre along.
        Assert.Equal(39f, menu.scoreToShow, 3);
        Assert.Equal("drift", menu.scoreType);
        rig.Controller.driftingNow = false;
        // More than a second without drifting closes it, which stores the best and adds 39 / 1000
        // = 0.039 to driftKM.
        rig.Game.Seconds(1.1f);
        Assert.False(menu.driftActivated);
        Assert.Equal(39f, Preferences.GetFloat("010BestDrift"), 3);
        Assert.Equal(0.039f, menu.distances.driftKM, 4);
    }

    [Theory]
    [InlineData("010", 4)]
    [InlineData("020", 3)]
    public void The_camera_button_comes_back_to_the_chase_view(string car, int presses)
    {
        TheManager.currentCarID = car;
        var seen = new List<string>();
        for (int i = 0; i < presses; i++)
        {
            menu.ChangeCamera();
            seen.Add(menu.currentCameraMode);
        }
        // Car "020" skips the Inside view, so its round takes three presses instead of four. Both
        // rounds must end on TPS with the mode number back at 0, or the next press would start
        // from the wrong view.
        Assert.Equal(car == "020" ? ["ORBIT", "Hood", "TPS"] : ["ORBIT", "Inside", "Hood", "TPS"], seen);
        Assert.Equal(0, menu.currentCameraModeNumber);
    }

    [Fact]
    public void A_restart_zone_moves_the_car_that_entered_it_and_leaves_the_players_engine_alone()
    {
        var other = new SceneObject("AI car");
        other.AddComponent<BoxCollider>().Size = new Vector3(1.7f, 0.6f, 4.2f);
        var body = other.AddComponent<Body>();
        other.AddComponent<Kessa_CarControllerV3>().Enabled = false;
        rig.Game.Frames();
        var point = new SceneObject("Restart");
        point.Transform.Position = new Vector3(20f, 1f, 5f);
        // The player's engine runs and the fader is hidden before another car enters the zone.
        // Both must be unchanged afterwards, since the restart concerns the other car alone.
        rig.Controller.engineRunning = true;
        menu.faderpanel = new SceneObject("Fader");
        menu.faderpanel.SetActive(false);
        body.Velocity = new Vector3(70f, 0f, 0f);
        menu.RestartZone(other.Transform, point.Transform);
        // The restart spreads over about a second: at 0.5 s the car still hangs without gravity,
        // and by 1.1 s gravity is back.
        rig.Game.Seconds(0.5f);
        Assert.False(body.UseGravity);
        rig.Game.Seconds(0.6f);
        Assert.True(body.UseGravity);
        // Put 3 m over the point, at rest; it has fallen a little since.
        var at = other.Transform.Position;
        Assert.Equal((20f, 5f), (at.X, at.Z));
        Assert.InRange(at.Y, 3.5f, 4f);
        // The 70 m/s it came in with must be gone. Y is left out because the car has begun to
        // fall.
        Assert.Equal((0f, 0f), (body.Velocity.X, body.Velocity.Z));
        Assert.True(rig.Controller.engineRunning);
        Assert.False(menu.faderpanel.ActiveSelf);
    }

    [Fact]
    public void Leaving_the_scene_stores_what_was_driven_once()
    {
        Preferences.SetFloat("010TotalDrive", 3f);
        menu.distances.Load("", "010");
        // With the last position at the origin, UpdateDriveKM counts 500 m, or 0.5 km on top of
        // the stored 3.
        menu.lastCarPosition = Vector3.Zero;
        rig.Car.Transform.Position = new Vector3(0f, 0f, 500f);
        menu.UpdateDriveKM();
        menu.SaveCurrentValues();
        // Destroying the controller comes after an explicit save. If leaving added the same half
        // kilometre again, the total would be 4 instead of 3.5.
        SceneObject.Destroy(menu.SceneObject);
        rig.Game.Frames();
        Assert.Equal(3.5f, Preferences.GetFloat("010TotalDrive"), 4);
    }

    [Fact]
    public void Pause_stops_time_offline_and_resume_gives_it_back()
    {
        // Pausing freezes the clock because the constructor left onlineMode false.
        menu.PauseGame();
        Assert.Equal(0f, rig.Game.Runtime.Clock.TimeScale);
        Assert.True(menu.paused);
        menu.PlayGame();
        Assert.Equal(1f, rig.Game.Runtime.Clock.TimeScale);
        Assert.False(menu.paused);
    }

    [Fact]
    public void The_music_button_in_the_pause_menu_turns_the_music_off_and_on_for_the_drive_that_resumes()
    {
        menu.musicAudioSource = new SceneObject("Music").AddComponent<AudioSource>();
        (menu.musicOnObject, menu.musicOffObject) = (new SceneObject("On"), new SceneObject("Off"));
        // The second round relies on the first: it starts with the music off and turns it back on.
        foreach (bool off in new[] { true, false })
        {
            menu.PauseGame();
            menu.MusicButton();
            // The source is muted in both rounds while paused, so the button's effect shows in its
            // two icons at once and in the sound after PlayGame.
            Assert.True(menu.musicAudioSource.mute);
            Assert.Equal(off, menu.musicOffObject.ActiveSelf);
            Assert.Equal(!off, menu.musicOnObject.ActiveSelf);
            menu.PlayGame();
            Assert.Equal(off ? 1 : 0, Preferences.GetInt("MusicOff"));
            Assert.Equal(off, menu.musicAudioSource.mute);
        }
    }

    [Fact]
    public void A_middle_sensitivity_slider_stores_zero_and_gives_the_usual_steering()
    {
        var slider = new SceneObject("Arrows").AddComponent<Slider>();
        menu.arrowSensitivitySlider = slider;
        // The slider's middle is the neutral point: it is stored as an offset of 0, and the
        // sensitivity comes out as 2.
        slider.Value = 0.5f;
        menu.SetArrowSensitivity();
        Assert.Equal(0f, Preferences.GetFloat("ArrowSensitivity"));
        Assert.Equal(2f, ArrowsControlButton.sensitivity);
    }

    [Fact]
    public void The_chase_view_rises_from_the_car_s_own_height_by_the_view_distance_setting_at_start_and_on_resume()
    {
        var chase = new SceneObject("Chase").AddComponent<Kessa_Camera>();
        TheManager.kessa_camera = chase;
        var config = rig.Car.AddComponent<Kessa_CameraConfig>();
        (config.height, config.distance) = (2f, 8f);
        (rig.Car.GetComponent<StockCarProperties>() ?? rig.Car.AddComponent<StockCarProperties>()).stockCarViewDistance = 6f;
        Preferences.SetFloat("CarViewDistanceMultiplier", 1.2f);
        menu.StartCall();
        // At the start, a multiplier of 1.2 raises the height from 2 to 2.18 and stretches the
        // config's own distance from 8 to 9.6.
        Assert.Equal(2f * 1.09f, chase.TPSHeight, 3);
        Assert.Equal(8f * 1.2f, config.distance, 3);

        var slider = new SceneObject("ViewDistance").AddComponent<Slider>();
        menu.cameraViewDistanceSlider = slider;
        slider.Value = 1f;
        menu.SetCameraViewDistance();
        // Resuming twice shows that the setting is applied to fixed base values. The distance must
        // be 6 × 1.75 = 10.5 and the height 2.282 after both rounds; scaling the previous result
        // would make them grow with each resume.
        for (int resume = 0; resume < 2; resume++)
        {
            menu.PauseGame();
            menu.PlayGame();
        }
        Assert.Equal(6f * 1.75f, chase.TPSDistance, 3);
        Assert.Equal(2f * 1.141f, chase.TPSHeight, 3);
        // The static reference is dropped so that later tests do not find this test's camera.
        TheManager.kessa_camera = null;
    }

    [Theory]
    [InlineData(0f, 1200f)]
    [InlineData(0.5f, 300f)]
    [InlineData(1f, 300f / 1.75f)]
    public void The_wheel_sensitivity_slider_sets_the_full_lock_over_its_whole_travel(float position, float lockAngle)
    {
        var slider = new SceneObject("Wheel sensitivity").AddComponent<Slider>();
        menu.steeringWheelSensitivitySlider = slider;
        menu.steeringWheelController = new SceneObject("Wheel").AddComponent<SteeringWheel>();
        slider.Value = position;
        menu.SetSteeringWheelSensitivity();
        Assert.Equal(lockAngle, menu.steeringWheelController.maxAngle, 2);
    }

    /// <summary>
    /// Stands in for a texture's device storage and records its disposal, so a test can tell when a
    /// picture has been let go.
    /// </summary>
    private sealed class DeviceStorage : IDisposable
    {
        public bool released;

        public void Dispose() => released = true;
    }

    [Fact]
    public void A_pause_rests_the_camera_behind_its_last_picture_and_the_next_pause_lets_the_old_picture_go()
    {
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        TheManager.mainGamePlayCam = camera;
        menu.renderTexturePanel = new SceneObject("Still");
        menu.renderedTextureObject = menu.renderTexturePanel.AddComponent<PictureView>();
        menu.renderTexturePanel.SetActive(false);
        menu.PauseGame();
        // The picture takes some frames to be drawn and shown before the camera is switched off,
        // and those frames must go by even though the pause has stopped game time.
        rig.Game.Frames(8);
        var first = menu.gameplayRenderTexture!;
        Assert.Equal((1280, 720), (first.Width, first.Height));
        Assert.Same(first, camera.TargetTexture);
        Assert.Same(first, menu.renderedTextureObject.picture);
        Assert.True(menu.renderTexturePanel.ActiveSelf && camera.Blur);
        Assert.False(camera.Enabled);

        var storage = new DeviceStorage();
        first.DeviceData = storage;
        // Resuming undoes the whole pause: the camera draws again, to the screen instead of the
        // texture, without blur and with the still picture hidden.
        menu.PlayGame();
        Assert.True(camera.Enabled);
        Assert.Null(camera.TargetTexture);
        Assert.False(camera.Blur || menu.renderTexturePanel.ActiveSelf);
        menu.PauseGame();
        rig.Game.Frames(8);
        // A second pause makes a new texture, and by then the first one's storage must have been
        // disposed, or pictures would pile up with repeated pauses.
        Assert.NotSame(first, menu.gameplayRenderTexture);
        Assert.True(storage.released);
    }

    [Fact]
    public void A_drift_course_calls_the_way_wrong_after_12_m_away_from_the_nearest_approach_and_clears_it_nearer()
    {
        var checkpoint = new SceneObject("Checkpoint");
        checkpoint.Transform.Position = new Vector3(0f, 0.5f, 100f);
        menu.checkpointCollider = checkpoint;
        menu.activateWrongWay = true;
        menu.scoreType = "drift";
        // Moves the car along Z towards or away from the checkpoint at Z = 100 and runs frames, so
        // each call is one observation by the controller.
        void DriveTo(float z)
        {
            rig.Car.Transform.Position = new Vector3(0f, 0.5f, z);
            rig.Game.Frames();
        }
        DriveTo(50f);
        DriveTo(40f);
        // The score is set just before the car strays, so that there is an open drift for the
        // wrong-way call to close.
        menu.scoreToShow = 30f;
        // Z = 29 is 71 m from the checkpoint and still passes, while Z = 27, at 73 m, is called
        // wrong.
        DriveTo(29f);
        Assert.False(menu.wrongWay);
        DriveTo(27f);
        Assert.True(menu.wrongWay);
        // The drift it was scoring is closed and kept.
        Assert.Equal(0f, menu.scoreToShow);
        Assert.Equal(30f, Preferences.GetFloat("010BestDrift"));
        // Coming back to 55 m is not enough to clear the warning; at Z = 51, 49 m away and nearer
        // than the car has been on this course, it goes.
        DriveTo(45f);
        Assert.True(menu.wrongWay);
        DriveTo(51f);
        Assert.False(menu.wrongWay);
    }

    [Fact]
    public void The_car_s_shadow_settings_are_applied_once_as_the_scene_wakes_and_the_setter_is_removed()
    {
        var body = new SceneObject("Body", rig.Car).AddComponent<Slipangle.Engine.Graphics.MeshRenderer>();
        // With callManually set, the frames that follow leave the mesh alone until AwakeCall asks
        // for the change. Casting is not marked for editing, so it must stay on.
        var shadows = rig.Car.AddComponent<MeshShadowEditor>();
        (shadows.callManually, shadows.editReceivingShadows, shadows.receiveShadows) = (true, true, false);
        rig.Game.Frames();
        Assert.True(body.ReceiveShadows);
        menu.AwakeCall();
        // The setter's removal is checked after frames have run, along with its effect on the
        // mesh.
        rig.Game.Frames();
        Assert.False(body.ReceiveShadows);
        Assert.True(body.CastShadows);
        Assert.Null(rig.Car.GetComponent<MeshShadowEditor>());
    }

    [Theory]
    [InlineData(EventTypeOnline.Race, 0f, 100f, false)]
    [InlineData(EventTypeOnline.Race, 100f, 10f, true)]
    [InlineData(EventTypeOnline.Race, 0f, -100f, true)]
    [InlineData(EventTypeOnline.FreeRoam, 0f, -100f, false)]
    public void An_online_course_says_the_way_is_wrong_when_the_car_faces_well_away_from_the_checkpoint(
        EventTypeOnline room, float x, float z, bool wrong)
    {
        TheManager.onlineMode = true;
        TheManager.eventTypeOnline = room;
        var checkpoint = new SceneObject("Checkpoint");
        checkpoint.Transform.Position = new Vector3(x, 0.5f, z);
        menu.checkpointCollider = checkpoint;
        menu.wrongWayParent = new SceneObject("WrongWay");
        menu.wrongWayParent.SetActive(false);
        rig.Game.Frames();
        // The static mode fields are put back before the assertion, so a failing row cannot leave
        // later tests online.
        TheManager.onlineMode = false;
        TheManager.eventTypeOnline = EventTypeOnline.FreeRoam;
        Assert.Equal(wrong, menu.wrongWayParent.ActiveSelf);
    }
}
