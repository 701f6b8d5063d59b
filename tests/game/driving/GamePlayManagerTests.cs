/*
 * Wakes a GamePlayManager in scenes built by hand and checks what it does with them. Both tests go
 * through the Manager helper, which resets the shared static fields, fills in the manager's own
 * fields while its holder is inactive and then activates it. One test reads the result straight
 * after that call; the other lets frames run, since the look follows the sky's hour as the scene
 * plays.
 */
using Slipangle.Engine.Graphics;
using Slipangle.Game.Driving;
using Slipangle.Game.State;

namespace Slipangle.Tests.Game;

/// <summary>What the driving scene's manager builds round the player: free-money pickups, the day or night look.</summary>
public sealed class GamePlayManagerTests
{
    /// <summary>A manager with no car to build, its fields set before it comes to life.</summary>
    private static GamePlayManager Manager(Action<GamePlayManager> data)
    {
        TheManager.onlineMode = false;
        TheManager.carObject = null;
        TheManager.kessa_controller = null;
        var holder = new SceneObject("World");
        holder.SetActive(false);
        var world = holder.AddComponent<GamePlayManager>();
        // The callback runs before activation, so whatever it sets is already there when the
        // manager wakes. Setting those fields on the returned manager would be too late for work
        // done on waking.
        data(world);
        holder.SetActive(true);
        return world;
    }

    [Fact]
    public void Each_group_takes_three_pickups_at_distinct_points_or_as_many_as_it_has()
    {
        var game = new TestGame(seed: 5);
        game.Runtime.Templates.Template("Events/FreeMoney", static () =>
        {
            var pickup = new SceneObject("FreeMoney");
            new SceneObject("Trigger", pickup).AddComponent<EventProperties>().eventName = "FreeMoney";
            return pickup;
        });
        var spawns = new SceneObject("FreeMoneySpawnPositions");
        int[] sizes = [1, 2, 5];
        for (int g = 0; g < sizes.Length; g++)
        {
            // Group g stands at X = 100g and its points at Z = 0, 1, 2 and so on. Dividing a
            // trigger's X by 100 therefore gives back its group, and Z its point.
            var group = new SceneObject($"Group{g}", spawns);
            for (int p = 0; p < sizes[g]; p++)
                new SceneObject($"Spot{p}", group).Transform.Position = new Vector3(100f * g, 0f, p);
        }
        var world = Manager(manager =>
        {
            manager.freeMoneySpawnpositions = spawns;
            manager.eventsParent = new SceneObject("Events");
        });

        var placed = world.eventsParent!.Transform.Children.Select(pickup => pickup.GetChild(0)).ToList();
        var byGroup = placed.GroupBy(trigger => (int)(trigger.Position.X / 100f)).OrderBy(group => group.Key).ToList();
        // Sizes 1, 2 and 5 cover a group smaller than three, which is used up, and one larger,
        // which is cut to three.
        Assert.Equal([1, 2, 3], byGroup.Select(group => group.Count()));
        foreach (var group in byGroup)
        {
            var spots = group.Select(trigger => trigger.Position.Z).ToList();
            Assert.Equal(spots.Count, spots.Distinct().Count());
            var kinds = group.Select(trigger => trigger.SceneObject.GetComponent<EventProperties>()!.eventNo).ToList();
            Assert.Equal(new[] { "0", "1" }.Take(kinds.Count), kinds.Take(2));
            Assert.All(kinds, kind => Assert.Contains(kind, new[] { "0", "1" }));
        }
    }

    [Fact]
    public void The_scene_opens_on_the_hour_it_was_left_at_and_changes_its_look_when_night_falls_and_ends()
    {
        var game = new TestGame();
        var day = new Texture(2, 2, "Day");
        var night = new Texture(2, 2, "Night");
        var lamp = new SceneObject("LampPool") { Tag = "no" };
        // The hour is stored before the manager wakes, because the sky is expected to open on it.
        TheManager.theGameHour = 21f;
        var world = Manager(manager =>
        {
            manager.sky = new SceneObject("Sky").AddComponent<Sky>();
            // A stopped sky holds its hour, so the exact comparison with 21 is not upset by the
            // frames that run.
            manager.sky.running = false;
            manager.mainBuildingMaterial = new Material(ShaderKind.LitOpaque, "Buildings");
            (manager.mainBuildingAtlasDay, manager.mainBuildingAtlasNight) = (day, night);
        });
        game.Frames();
        Assert.Equal(21f, world.sky!.Hour);
        // Night has to change three things together: the atlas, the shader kind and the lamp pool.
        // The tuple fails if one of them lags behind.
        Assert.Equal((night, ShaderKind.Unlit, true), (world.mainBuildingMaterial!.MainTexture, world.mainBuildingMaterial.Kind,
            lamp.ActiveSelf));
        // Moving the hour by hand to 9 checks the way back, which must undo all three changes.
        world.sky.Hour = 9f;
        game.Frames();
        Assert.Equal((day, ShaderKind.LitOpaque, false), (world.mainBuildingMaterial.MainTexture, world.mainBuildingMaterial.Kind,
            lamp.ActiveSelf));
        Assert.False(world.nightTime);
    }
}
