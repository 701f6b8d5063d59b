using Slipangle.Game.Driving;

namespace Slipangle.Tests.Content.World;

/// <summary>Everything a car can drive into in free roam is somewhere on the island, and names a handler that exists.</summary>
public sealed class FreeroamTriggerTests(FreeroamWorld world) : IClassFixture<FreeroamWorld>
{
    [Fact]
    public void Every_free_roam_trigger_and_zone_is_in_the_world_and_runs_a_handler_of_the_driving_scene()
    {
        Assert.NotNull(world.Roads);
        MenuController.Instance!.EnableOffroad();
        string[] tags = ["tnt", "bigTnt", "water", "restartZone", "destructibleProp", "interactiveTrigger",
            "ShopTrigger", "speedBoost", "cash", "item", "diamond", "detailArea", "lockedMap"];
        Assert.All(tags, tag => Assert.NotEmpty(SceneObject.FindAllWithTag(tag)));
        Assert.Equal(2, SceneObject.FindAllWithTag("ShopTrigger").Length);
        Assert.All(SceneObject.FindAllWithTag("restartZone"), zone =>
            Assert.NotEmpty(zone.GetComponent<RestartCarPositions>()!.restartPositions));

        // A handler is called by its name, so a name the scene has no handler for would do nothing without a word.
        var named = new List<string>();
        foreach (var zone in SceneObject.FindAllWithComponent<InteractiveTrigger>())
        {
            var handlers = zone.GetComponent<InteractiveTrigger>()!;
            named.Add(handlers.voidEnterName);
            named.Add(handlers.voidExitName);
        }
        foreach (var trigger in SceneObject.FindAllWithComponent<ObjectTrigger>())
            named.Add(trigger.GetComponent<ObjectTrigger>()!.voidEnterName);
        Assert.All(named.Where(name => name.Length > 0), name =>
            Assert.True(MenuController.Handles(name) || ObjectTrigger.Handles(name), name));
        string[] zones = [nameof(MenuController.EnterNoGravityZone), nameof(MenuController.ExitNoGravityZone),
            nameof(MenuController.AudioReverbZoneEnter), nameof(MenuController.AudioReverbZoneExit),
            nameof(MenuController.CashBonusAreaEnter), nameof(MenuController.DoubleScoreTrigger), nameof(MenuController.RepairCarTrigger),
            nameof(MenuController.TireTrigger)];
        Assert.All(zones, zone => Assert.Contains(zone, named));
    }
}
