using Slipangle.Content.Boot;
using Slipangle.Content.Traffic;
using Slipangle.Content.World.Freeroam;
using Slipangle.Content.World.Island;
using Slipangle.Engine.Graphics;
using Slipangle.Engine.Traffic;
using Slipangle.Game.Driving;
using Slipangle.Game.State;

namespace Slipangle.Tests.Content.Traffic;

/// <summary>The open world adds the traffic scene in traffic mode only, and the traffic hands itself to it.</summary>
public sealed class TrafficSceneTests : IDisposable
{
    private readonly PreferenceStore store = PreferenceStore.InMemory();
    private readonly Runtime runtime;

    public TrafficSceneTests()
    {
        runtime = GameBoot.Create(new BootOptions { Store = store, Device = new RecordingDevice(), FailOnException = true });
        // The scene controllers are static: those of an earlier test's world must not stand in for this one's.
        GamePlayManager.Instance = null;
        MenuController.Instance = null;
        TrafficManager.Instance = null;
    }

    public void Dispose()
    {
        TheManager.trafficMode = false;
        TheManager.theGameHour = 0f;
        store.Dispose();
    }

    [Fact]
    public void The_traffic_scene_is_the_fourth_registered()
    {
        Assert.Equal(TrafficContent.SceneName, runtime.Scenes.NameAt(GamePlayManager.TrafficSceneIndex));
        Assert.Equal(3, GamePlayManager.TrafficSceneIndex);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_open_world_adds_traffic_only_in_traffic_mode(bool trafficMode)
    {
        TheManager.trafficMode = trafficMode;
        runtime.Scenes.LoadNow(Freeroam.Name);
        Frames(3);

        var traffic = runtime.Scenes.LoadedScenes.SingleOrDefault(scene => scene.Name == TrafficContent.SceneName);
        Assert.Equal(trafficMode, traffic is not null);
        var manager = GamePlayManager.Instance!;
        Assert.Equal(trafficMode, manager.trafficManager.Exists());
        if (!trafficMode)
            return;
        Assert.Equal(3, traffic!.BuildIndex);
        var root = manager.trafficManager!.GetComponent<TrafficManager>()!;
        Assert.Same(root, manager.traffic);
        Assert.Same(TheManager.mainGamePlayCam, root.traffic!.View);
        Assert.Equal(TrafficContent.PoolSize, root.GetComponentsInChildren<TrafficVehicle>(true).Length);

        manager.traffic!.SetDensity(0f);
        Assert.Equal(0f, root.traffic.Density);
    }

    [Fact]
    public void A_traffic_scene_that_comes_without_traffic_mode_takes_itself_away()
    {
        runtime.Scenes.LoadNow(TrafficContent.SceneName);
        Frames(2);

        Assert.False(SceneObject.FindComponent<TrafficSystem>().Exists());
    }

    [Fact]
    public void The_lamps_of_the_traffic_light_up_at_night()
    {
        TheManager.trafficMode = true;
        TheManager.theGameHour = 12f;
        runtime.Scenes.LoadNow(Freeroam.Name);
        Frames(3);
        var lamps = Resources.Load<Material>(TrafficContent.HeadLamps)!;
        float day = lamps.GetFloat(MaterialProperty.EmissionStrength);

        GamePlayManager.Instance!.sky!.Hour = 23f;
        Frames(2);

        Assert.True(lamps.GetFloat(MaterialProperty.EmissionStrength) > day * 4f);
    }

    /// <summary>
    /// Traffic is no car of the game's: a restart zone leaves a vehicle knocked into the sea where it went down, the
    /// player's car drives on without a fade, and the traffic takes the wreck away once the player looks elsewhere.
    /// </summary>
    [Fact]
    public void A_traffic_vehicle_knocked_into_the_channel_sinks_and_goes_and_the_player_drives_on()
    {
        TheManager.trafficMode = true;
        runtime.Scenes.LoadNow(Freeroam.Name);
        // At the end of the city's avenue to the bridge, looking out over the channel.
        Face(new Vector3(330f, 0.5f, 300f), 90f);
        Frames(180);
        var traffic = SceneObject.FindComponent<TrafficSystem>()!;
        Assert.NotEmpty(traffic.Vehicles);
        var vehicle = traffic.Vehicles[0];
        traffic.Knock(vehicle, null, Vector3.Zero, vehicle.Position);
        vehicle.Body!.Position = new Vector3(440f, 2f, 260f);

        Frames(120);
        var menu = MenuController.Instance!;
        Assert.True(vehicle.Active && vehicle.Position.Y < IslandMap.SeaLevel - 3f, $"the wreck is at {vehicle.Position}");
        Assert.False(menu.restartingCar || menu.faderpanel!.ActiveSelf);
        Assert.True(TheManager.kessa_controller!.engineRunning);
        Face(new Vector3(330f, 0.5f, 300f), 270f);
        Frames(360);
        // The pool may have put it back on a road since, whole.
        Assert.False(vehicle.Knocked);
        Assert.True(vehicle.Position.Y > IslandMap.SeaLevel, $"the wreck is still at {vehicle.Position}");
    }

    /// <summary>Stands the player's car at rest at a place, facing a way, with the chase view behind it.</summary>
    private void Face(Vector3 at, float yaw)
    {
        var body = TheManager.kessa_controller!.rigid!;
        (body.Position, body.Rotation) = (at, Slipangle.Engine.Maths.Angles.Euler(0f, yaw, 0f));
        body.Velocity = body.AngularVelocity = Vector3.Zero;
        Frames(60);
    }

    [Theory]
    [InlineData("Traffic/Hatchback/0", 3.9f)]
    [InlineData("Traffic/Saloon/0", 4.6f)]
    [InlineData("Traffic/Taxi/0", 4.6f)]
    [InlineData("Traffic/Van/0", 4.9f)]
    [InlineData("Traffic/BoxTruck/0", 7.2f)]
    [InlineData("Traffic/Bus/1", 11.5f)]
    public void Each_kind_is_one_cheap_mesh_as_long_as_it_drives(string path, float length)
    {
        var vehicle = Resources.Load<SceneObject>(path)!;
        var renderer = Assert.Single(vehicle.GetComponentsInChildren<MeshRenderer>(true));
        Assert.InRange(renderer.Mesh!.TriangleCount, 600, 3000);
        Assert.Equal(renderer.Mesh.SubMeshes.Count, renderer.Materials.Length);
        Assert.Equal(length, renderer.Mesh.Bounds.Max.Z - renderer.Mesh.Bounds.Min.Z, 0.3f);
        var driver = vehicle.GetComponent<TrafficVehicle>()!;
        Assert.Equal(length, driver.Length);
        // It stands clear of the road while it drives, and its wheels stand on it.
        Assert.Equal(0f, renderer.Mesh.Bounds.Min.Y, 0.02f);
        Assert.True(driver.Hull!.Centre.Y - driver.Hull.Size.Y / 2f >= 0.15f);
        Assert.True(vehicle.GetComponent<Slipangle.Engine.Physics.Body>()!.IsKinematic);
    }

    private void Frames(int count)
    {
        for (int i = 0; i < count; i++)
        {
            runtime.Frame(1f / 60f);
            Assert.Null(runtime.Failure);
        }
    }
}
