/*
 * Builds a small scene by hand, lets GamePlayManager come to life in it and checks where it has
 * put the pickups. The groups of spawn points stand 100 m apart on X and number their points on Z,
 * so a pickup's position alone tells which group and which point it took. The static fields of
 * TheManager are set first, because tests share them and could inherit another test's values.
 */
using Slipangle.Game.Driving;
using Slipangle.Game.State;

namespace Slipangle.Tests.Game;

/// <summary>Where the driving scene puts its free-money pickups when it is built.</summary>
public sealed class FreeMoneyTests
{
    [Fact]
    public void Each_group_takes_three_pickups_at_distinct_points_or_as_many_as_it_has()
    {
        var game = new TestGame(seed: 5);
        // The EventProperties sits on the child named Trigger, not on the root, so the checks
        // below go through GetChild(0).
        game.Runtime.Templates.Template("Events/FreeMoney", static () =>
        {
            var pickup = new SceneObject("FreeMoney");
            new SceneObject("Trigger", pickup).AddComponent<EventProperties>().eventName = "FreeMoney";
            return pickup;
        });
        TheManager.onlineMode = false;
        TheManager.carObject = null;
        TheManager.kessa_controller = null;
        var spawns = new SceneObject("FreeMoneySpawnPositions");
        int[] sizes = [1, 2, 5];
        for (int g = 0; g < sizes.Length; g++)
        {
            var group = new SceneObject($"Group{g}", spawns);
            for (int p = 0; p < sizes[g]; p++)
                new SceneObject($"Spot{p}", group).Transform.Position = new Vector3(100f * g, 0f, p);
        }
        var holder = new SceneObject("World");
        // An inactive holder keeps the manager from waking in AddComponent; its spawn points and
        // parent must be set before it does.
        holder.SetActive(false);
        var world = holder.AddComponent<GamePlayManager>();
        world.freeMoneySpawnpositions = spawns;
        world.eventsParent = new SceneObject("Events");
        holder.SetActive(true);

        var placed = world.eventsParent.Transform.Children.Select(pickup => pickup.GetChild(0)).ToList();
        var byGroup = placed.GroupBy(trigger => (int)(trigger.Position.X / 100f)).OrderBy(group => group.Key).ToList();
        Assert.Equal([1, 2, 3], byGroup.Select(group => group.Count()));
        foreach (var group in byGroup)
        {
            var spots = group.Select(trigger => trigger.Position.Z).ToList();
            Assert.Equal(spots.Count, spots.Distinct().Count());
            var kinds = group.Select(trigger => trigger.SceneObject.GetComponent<EventProperties>()!.eventNo).ToList();
            // A group of one must hold just "0", and larger ones start "0", "1"; a third pickup
            // may be either.
            Assert.Equal(new[] { "0", "1" }.Take(kinds.Count), kinds.Take(2));
            Assert.All(kinds, kind => Assert.Contains(kind, new[] { "0", "1" }));
        }
    }
}
