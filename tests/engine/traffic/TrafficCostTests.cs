/*
 * Runs a town of traffic for 30 simulated seconds so that its collections reach their working
 * size, then checks that 20 more allocate nothing on this thread.
 */
namespace Slipangle.Tests.Engine.Traffic;

public class TrafficCostTests
{
    [Fact]
    public void Driving_a_full_town_allocates_nothing_once_it_has_settled()
    {
        using var stage = new TrafficStage(blocks: 4, block: 80f, pool: 40, density: 40f);
        stage.Camera.FarClip = 120f;
        stage.Look(new Vector3(-60f, 2f, -60f), new Vector3(0f, 1f, 0f));
        // A free body in the town's middle, which every vehicle near it must look out for.
        Slipangle.Engine.Physics.Tests.PhysicsStage.Box(new Vector3(20f, 1f, 20f), new Vector3(2f, 1.4f, 4.5f), 1400f);
        stage.Seconds(30f);
        long before = GC.GetAllocatedBytesForCurrentThread();
        stage.Seconds(20f);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        // An almost empty town would allocate nothing either, so the zero only counts with enough
        // vehicles on the road.
        Assert.True(stage.Traffic.Vehicles.Count > 20, $"only {stage.Traffic.Vehicles.Count} vehicles");
        Assert.Equal(0, allocated);
    }
}
