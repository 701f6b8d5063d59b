/*
 * Checks what CarCollision does with triggers, takes-off and landings, and what the menu shows in
 * answer. The constructor makes the rig's car the player's car in TheManager's static fields, then
 * builds a menu whose notices start hidden. Most tests call OnTriggerEnter and OnTriggerExit
 * themselves and run a frame where the effect needs one; the flight tests instead move the body
 * and let the physics find the ground. Lasting results, such as cash, points and collected items,
 * are read from Preferences.
 */
using Slipangle.Engine.Physics;
using Slipangle.Engine.Widgets;
using Slipangle.Game.Driving;
using Slipangle.Game.State;
using Slipangle.Tests.Game.Vehicle;

namespace Slipangle.Tests.Game;

/// <summary>
/// The car's trigger dispatcher, with triggers handed to it as the physics world would after a step, and what the
/// player's car picks up and the notices the world raises through it.
/// </summary>
public sealed class CarTriggerTests : IDisposable
{
    private readonly CarRig rig = new();
    private readonly MenuController menu;
    private readonly CarCollision collision;

    public CarTriggerTests()
    {
        TheManager.currentPlayerName = "";
        // This ID is also the prefix of the preference key that holds the car's point multiplier,
        // so the two must change together.
        TheManager.currentCarID = "010";
        TheManager.onlineMode = false;
        TheManager.carObject = rig.Car;
        TheManager.kessa_controller = rig.Controller;
        collision = rig.Car.AddComponent<CarCollision>();
        TheManager.carCollision = collision;
        // The static instance would otherwise still be the menu of an earlier test.
        MenuController.Instance = null;
        menu = new SceneObject("Menu").AddComponent<MenuController>();
        menu.generalCashParent = new SceneObject("CashToast");
        menu.generalCashLabel = new SceneObject("CashAmount", menu.generalCashParent).AddComponent<Label>();
        menu.mapCollectedParent = new SceneObject("MapCollected");
        menu.lockedMapParent = new SceneObject("LockedMap");
        menu.lockedMapTitle = new SceneObject("Title", menu.lockedMapParent).AddComponent<Label>();
        menu.lockedMapInfo = new SceneObject("Info", menu.lockedMapParent).AddComponent<Label>();
        menu.shopEnterParent = new SceneObject("ShopEnter");
        menu.shopEnterTitle = new SceneObject("Title", menu.shopEnterParent).AddComponent<Label>();
        menu.shopEnterDescriptionLabel = new SceneObject("Text", menu.shopEnterParent).AddComponent<Label>();
        menu.shopEnterButtonOpener = new SceneObject("Enter", menu.shopEnterParent).AddComponent<SceneOpenerButton>();
        // Hidden from the start, so a notice found active later was raised by a trigger.
        foreach (var notice in new[] { menu.generalCashParent, menu.mapCollectedParent, menu.lockedMapParent, menu.shopEnterParent })
            notice.SetActive(false);
        // Every point a pickup pays counts one and a half on this car.
        Preferences.SetFloat("010CurrentCarPointMultiplier", 1.5f);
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
        // From the origin the points are 50, 10 and 10 away. The tie goes to the one listed first,
        // so the car must end at x = +10.
        zone.SceneObject.AddComponent<RestartCarPositions>().restartPositions = [far, near, equallyNear];
        rig.Game.Frames();
        collision.OnTriggerEnter(zone);
        Assert.True(collision.restartingCar && menu.restartingCar && collision.touched);
        var other = Point(-10f, 0f);
        zone.SceneObject.GetComponent<RestartCarPositions>()!.restartPositions = [other];
        // The respawn is still running, so this second entry must be ignored. Were it obeyed, the
        // car would end at -10 instead.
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
        // PauseGame is not among the names a scene may call, so leaving the zone must do nothing.
        // The permitted enter handler shows that the same trigger does work.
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
        // The other car has a CarCollision and a collider on a child as well, so finding that
        // component is not enough: the pickup must recognise the player's own car.
        stranger.AddComponent<CarCollision>();
        var strangerHull = new SceneObject("Hull", stranger).AddComponent<BoxCollider>();
        rig.Game.Frames();

        var receiver = pickup.SceneObject.GetComponent<ObjectTrigger>()!;
        receiver.OnTriggerEnter(strangerHull);
        Assert.True(pickup.SceneObject.ActiveSelf);
        receiver.OnTriggerEnter(rig.Car.GetComponentInChildren<Collider>()!);
        Assert.False(pickup.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_take_off_marks_where_the_jump_is_measured_from()
    {
        rig.Controller.canControl = true;
        // Gives the car time to settle on the ground, since a take-off is only noticed as a change
        // from grounded.
        rig.Game.Seconds(1f);
        Assert.True(collision.grounded);
        var takeOff = new Vector3(3f, 6f, 7f);
        rig.Body.Position = takeOff;
        rig.Game.Frames(2);
        Assert.False(collision.grounded);
        // Only X and Z are compared: by now the car has been in the air for two frames, so its
        // height may have changed.
        Assert.Equal(takeOff.X, menu.jumpedPoint.X, 1);
        Assert.Equal(takeOff.Z, menu.jumpedPoint.Z, 1);
    }

    [Fact]
    public void A_landing_ends_the_scene_s_reset_and_respawn_so_the_next_flight_scores()
    {
        rig.Controller.canControl = true;
        rig.Game.Seconds(1f);
        rig.Body.Position = new Vector3(0f, 4f, 0f);
        rig.Game.Frames(2);
        Assert.False(collision.grounded);
        // Set while the car is in the air, so that only the landing can clear them. Three seconds
        // cover the fall from a height of 4.
        menu.resetingCar = menu.restartingCar = true;
        rig.Game.Seconds(3f);
        Assert.True(collision.grounded);
        Assert.False(menu.resetingCar);
        Assert.False(menu.restartingCar);
    }

    /// <summary>
    /// The name matters for shop entrances, which are told apart by the name of their scene object;
    /// other pickups can keep the default.
    /// </summary>
    private static BoxCollider Pickup(string tag, string name = "Pickup")
    {
        var pickup = new SceneObject(name) { Tag = tag };
        // Out of the car's reach: the tests say when the car meets it.
        pickup.Transform.Position = new Vector3(0f, 0f, 40f);
        var box = pickup.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        return box;
    }

    /// <summary>A pickup as a scene builds it: its data set before it first comes to life.</summary>
    private static SceneObject Rebuilt<T>(Action<T> data) where T : Component, new()
    {
        // Kept inactive while the data is filled in, because a pickup removes itself on coming to
        // life if its ID is already recorded, and an active object would start without one.
        var pickup = new SceneObject("Rebuilt");
        pickup.SetActive(false);
        data(pickup.AddComponent<T>());
        pickup.SetActive(true);
        return pickup;
    }

    [Fact]
    public void A_cash_pickup_pays_200_and_level_points_once_and_shows_the_amount()
    {
        Preferences.SetInt("Cash", 1000);
        var cash = Pickup("cash");
        rig.Game.Frames();
        collision.OnTriggerEnter(cash);
        rig.Game.Frames();
        Assert.Equal(1200, Preferences.GetInt("Cash"));
        // The multiplier applies to level points, 10 × 1.5 = 15, but not to the cash, which rises
        // by a plain 200.
        Assert.Equal(15, Preferences.GetInt("LevelPoint"));
        Assert.Equal("200", menu.generalCashLabel!.text);
        Assert.True(menu.generalCashParent!.ActiveSelf);
        Assert.False(cash.SceneObject.Exists());
    }

    [Fact]
    public void A_collected_diamond_stays_collected_when_the_scene_is_built_again()
    {
        var diamond = Pickup("diamond");
        diamond.SceneObject.AddComponent<DiamondProperties>().diamondID = "7";
        rig.Game.Frames();
        collision.OnTriggerEnter(diamond);
        rig.Game.Frames();
        Assert.Equal(1, Preferences.GetInt("Diamond"));
        Assert.Equal(150, Preferences.GetInt("LevelPoint"));
        Assert.False(diamond.SceneObject.Exists());

        // The next visit builds the pickups afresh: only the one never collected is left.
        var again = Rebuilt<DiamondProperties>(found => found.diamondID = "7");
        var other = Rebuilt<DiamondProperties>(found => found.diamondID = "8");
        rig.Game.Frames();
        Assert.False(again.Exists());
        Assert.True(other.Exists());
    }

    [Theory]
    [InlineData("CollectibleMap", true)]
    [InlineData("Poster", false)]
    public void An_item_is_kept_under_its_type_and_id_and_only_a_map_shows_the_map_notice(string type, bool notice)
    {
        var item = Pickup("item");
        var properties = item.SceneObject.AddComponent<ItemProperties>();
        (properties.itemType, properties.itemID) = (type, "3");
        rig.Game.Frames();
        collision.OnTriggerEnter(item);
        rig.Game.Frames();
        // The key is type and ID joined, here CollectibleMap3 or Poster3, so items of different
        // types may share an ID.
        Assert.Equal(1, Preferences.GetInt(type + "3"));
        Assert.Equal(notice, menu.mapCollectedParent!.ActiveSelf);
        var again = Rebuilt<ItemProperties>(found => (found.itemType, found.itemID) = (type, "3"));
        rig.Game.Frames();
        Assert.False(again.Exists());
    }

    [Theory]
    [InlineData("TuningShop", "TUNING SHOP", "Enter to install better car parts.")]
    [InlineData("CarShop", "CAR SHOP", "Enter to buy a new car.")]
    public void A_shop_entrance_names_its_shop_and_its_enter_button_leads_to_the_garage(string shop, string title,
        string text)
    {
        var entrance = Pickup("ShopTrigger", shop);
        rig.Game.Frames();
        collision.OnTriggerEnter(entrance);
        Assert.True(menu.shopEnterParent!.ActiveSelf);
        // Title and text depend on the shop, but both entrances lead to the same scene.
        Assert.Equal((title, text, "MainGarage"),
            (menu.shopEnterTitle!.text, menu.shopEnterDescriptionLabel!.text, menu.shopEnterButtonOpener!.sceneName));
        collision.OnTriggerExit(entrance);
        Assert.False(menu.shopEnterParent.ActiveSelf);
    }

    [Fact]
    public void A_locked_road_says_why_and_a_name_without_words_keeps_the_last_ones()
    {
        var road = Pickup("lockedMap");
        var keeper = road.SceneObject.AddComponent<LockedMapKeeper>();
        rig.Game.Frames();
        (string Name, string Text)[] roads =
        [
            ("PORT", MenuController.ComingSoonText),
            ("BUY A CAR", MenuController.BuyACarText),
            ("AIRFIELD", MenuController.BuyACarText),
            ("COUNTRYSIDE", MenuController.ComingSoonText),
        ];
        foreach (var (name, text) in roads)
        {
            // The same keeper is renamed between visits, so its name must be read on each entry,
            // not remembered from the first.
            keeper.mapName = name;
            collision.OnTriggerEnter(road);
            Assert.Equal((name, text), (menu.lockedMapTitle!.text, menu.lockedMapInfo!.text));
            Assert.True(menu.lockedMapParent!.ActiveSelf);
            collision.OnTriggerExit(road);
            Assert.False(menu.lockedMapParent.ActiveSelf);
        }
    }
}
