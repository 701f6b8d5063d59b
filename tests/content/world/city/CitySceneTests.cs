/*
 * Boots the whole game on an in-memory store and a recording device, loads the freeroam scene and
 * inspects the scene objects that come out of it. xUnit makes a new instance for each test, so the
 * constructor gives each one its own boot, scene load and first frame. One test walks the tagged
 * props and the bodies of their broken versions; the other drives the car into a detail area and
 * watches its first child turn active.
 */
using Slipangle.Content.Boot;
using Slipangle.Content.World.City;
using Slipangle.Content.World.Freeroam;
using Slipangle.Engine.Physics;
using Slipangle.Game.Driving;

namespace Slipangle.Tests.Content.World.City;

/// <summary>The city as the driving scene gets it: breakable props that break into loose pieces, and detail areas.</summary>
public sealed class CitySceneTests : IDisposable
{
    private readonly PreferenceStore store = PreferenceStore.InMemory();
    private readonly Runtime runtime;

    public CitySceneTests()
    {
        runtime = GameBoot.Create(new BootOptions { Store = store, Device = new RecordingDevice(), FailOnException = true });
        runtime.Scenes.LoadNow(Freeroam.Name);
        runtime.Frame(1f / 60f);
    }

    public void Dispose() => store.Dispose();

    [Fact]
    public void Every_breakable_prop_is_a_trigger_whose_broken_version_is_loose_pieces()
    {
        var props = SceneObject.FindAllWithTag(StreetProps.Tag);
        Assert.True(props.Length > 200, $"only {props.Length} props");
        // The count alone would pass with a whole kind missing, so each kind must also turn up by
        // name prefix.
        foreach (string kind in new[] { "Bin", "Bench", "Hydrant", "Bollard", "NewsStand" })
            Assert.Contains(props, p => p.Name.StartsWith(kind, StringComparison.Ordinal));
        foreach (var prop in props)
        {
            Assert.True(prop.GetComponent<BoxCollider>()!.IsTrigger);
            var broken = prop.GetComponent<DestructibleProp>()!.objectToInstantiate!;
            var pieces = broken.GetComponentsInChildren<Body>(true);
            Assert.True(pieces.Length >= 2);
            Assert.All(pieces, body => Assert.NotNull(body.GetComponent<BoxCollider>()));
            Assert.All(pieces, body => Assert.False(body.GetComponent<BoxCollider>()!.IsTrigger));
        }
    }

    [Fact]
    public void The_detail_areas_are_triggers_whose_detail_waits_until_the_car_comes()
    {
        // This scene's own manager: the first one made in this process may be another test's.
        var areas = SceneObject.Find("GamePlayManager")!.GetComponent<GamePlayManager>()!.detailAreas;
        Assert.Equal(2, areas.Length);
        foreach (var area in areas)
        {
            Assert.Equal("detailArea", area.Tag);
            Assert.True(area.GetComponent<BoxCollider>()!.IsTrigger);
            // The detail is still inactive here, so the search has to take in inactive children to
            // find its renderers.
            Assert.True(area.Transform.GetChild(0).SceneObject.GetComponentsInChildren<Engine.Graphics.MeshRenderer>(true).Length > 0);
        }
        // Hidden until the car drives in from the avenue south of the plaza; the far park's stays hidden.
        Assert.False(areas[0].Transform.GetChild(0).SceneObject.ActiveSelf);
        var car = Slipangle.Game.State.TheManager.kessa_controller!.rigid!;
        car.Position = new Vector3(5f, 0.6f, 80f);
        runtime.Frame(1f / 60f);
        // At 30 m/s, 240 frames of 1/60 s allow 4 s, or about 120 m of driving. The loop also ends
        // when that runs out, so the assertion after it decides.
        for (int i = 0; i < 240 && !areas[0].Transform.GetChild(0).SceneObject.ActiveSelf; i++)
        {
            // Set again before each frame so that whatever slows the car in between cannot stop it
            // short of the area.
            car.Velocity = new Vector3(0f, 0f, 30f);
            runtime.Frame(1f / 60f);
        }
        Assert.True(areas[0].Transform.GetChild(0).SceneObject.ActiveSelf);
        Assert.False(areas[1].Transform.GetChild(0).SceneObject.ActiveSelf);
    }
}
