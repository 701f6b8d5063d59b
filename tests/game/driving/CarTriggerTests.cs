using Slipangle.Engine.Physics;
using Slipangle.Game.Driving;
using Slipangle.Game.State;
using Slipangle.Tests.Game.Vehicle;

namespace Slipangle.Tests.Game;

/// <summary>The car's trigger dispatcher, with triggers handed to it as the physics world would after a step.</summary>
public sealed class CarTriggerTests : IDisposable
{
    private readonly CarRig rig = new();
    private readonly MenuController menu;
    private readonly CarCollision collision;

    public CarTriggerTests()
    {
        TheManager.currentPlayerName = "";
        TheManager.onlineMode = false;
        TheManager.carObject = rig.Car;
        TheManager.kessa_controller = rig.Controller;
        collision = rig.Car.AddComponent<CarCollision>();
        TheManager.carCollision = collision;
        MenuController.Instance = null;
        menu = new SceneObject("Menu").AddComponent<MenuController>();
        rig.Game.Frames();
        collision.menuController = menu;
    }

    public void Dispose() => rig.Dispose();

    private static BoxCollider Trigger(string tag, Vector3 at)
    {
        var trigger = new SceneObject(tag) { Tag = tag };
        trigger.Transform.Position = at;
        var box = trigger.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        return box;
    }

    private static Transform Point(float x, float z)
    {
        var point = new SceneObject("Point");
        point.Transform.Position = new Vector3(x, 0f, z);
        return point.Transform;
    }

    [Fact]
    public void A_restart_zone_sends_the_car_to_its_nearest_point_and_ignores_it_while_the_respawn_runs()
    {
        var zone = Trigger("restartZone", Vector3.Zero);
        var far = Point(0f, 50f);
        var near = Point(10f, 0f);
        var equallyNear = Point(-10f, 0f);
        zone.SceneObject.AddComponent<RestartCarPositions>().restartPositions = [far, near, equallyNear];
        rig.Game.Frames();
        collision.OnTriggerEnter(zone);
        Assert.True(collision.restartingCar && menu.restartingCar && collision.touched);
        var other = Point(-10f, 0f);
        zone.SceneObject.GetComponent<RestartCarPositions>()!.restartPositions = [other];
        collision.OnTriggerEnter(zone);
        rig.Game.Seconds(1f);
        Assert.Equal(10f, rig.Car.Transform.Position.X, 3);
    }

    [Fact]
    public void A_trigger_runs_only_the_handlers_the_scene_may_name()
    {
        var zone = Trigger("interactiveTrigger", Vector3.Zero);
        var named = zone.SceneObject.AddComponent<InteractiveTrigger>();
        named.voidEnterName = nameof(MenuController.CashBonusAreaEnter);
        named.voidExitName = "PauseGame";
        rig.Game.Frames();
        collision.OnTriggerEnter(zone);
        rig.Game.Frames();
        Assert.True(menu.cashBonusActive);
        collision.OnTriggerExit(zone);
        rig.Game.Frames();
        Assert.False(menu.paused);
    }

    [Fact]
    public void A_pickup_hands_itself_to_its_handler_only_when_the_player_s_car_drives_in()
    {
        var pickup = Trigger("Untagged", new Vector3(0f, 0f, 60f));
        pickup.SceneObject.AddComponent<ObjectTrigger>().voidEnterName = nameof(MenuController.RepairCarTrigger);
        var stranger = new SceneObject("Other car");
        stranger.AddComponent<CarCollision>();
        var strangerHull = new SceneObject("Hull", stranger).AddComponent<BoxCollider>();
        rig.Game.Frames();

        var receiver = pickup.SceneObject.GetComponent<ObjectTrigger>()!;
        receiver.OnTriggerEnter(strangerHull);
        Assert.True(pickup.SceneObject.ActiveSelf);
        receiver.OnTriggerEnter(rig.Car.GetComponentInChildren<Collider>()!);
        Assert.False(pickup.SceneObject.ActiveSelf);
    }
}
