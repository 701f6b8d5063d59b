using Slipangle.Content.Boot;
using Slipangle.Content.World.Freeroam;
using Slipangle.Engine.Navigation;
using Slipangle.Engine.Physics;

namespace Slipangle.Tests.Content.World;

/// <summary>
/// The open world as it is built, without the car that stands on its start and with every area switched on: what the
/// places' tests probe with rays and walk along the roads of.
/// </summary>
public sealed class FreeroamWorld : IDisposable
{
    private readonly PreferenceStore store = PreferenceStore.InMemory();

    public FreeroamWorld()
    {
        var runtime = GameBoot.Create(new BootOptions { Store = store, Device = new RecordingDevice(), FailOnException = true });
        runtime.Scenes.LoadNow(Freeroam.Name);
        runtime.Frame(1f / 60f);
        SceneObject.Destroy(Slipangle.Game.State.TheManager.carObject);
        runtime.Frame(1f / 60f);
        // With no car to follow, the areas stay as they are put.
        var menu = Slipangle.Game.Driving.MenuController.Instance!;
        menu.EnablePort();
        menu.EnableAirport();
        runtime.Frame(1f / 60f);
        Assert.Null(runtime.Failure);
        Roads = SceneObject.FindComponent<RoadNetwork>()!.Graph!;
    }

    public RoadGraph Roads { get; }

    public void Dispose() => store.Dispose();

    /// <summary>Everything solid that a ray straight down from high over (x, z) meets, highest first.</summary>
    public static RayHit[] Down(float x, float z) =>
        [.. Physics.RaycastAll(new Vector3(x, 80f, z), -Vector3.UnitY, 200f).OrderBy(hit => hit.Distance)];

    /// <summary>The first thing a ray from <paramref name="from"/> to <paramref name="to"/> meets, if any.</summary>
    public static RayHit? Between(Vector3 from, Vector3 to) =>
        Physics.Raycast(from, Vector3.Normalize(to - from), out var hit, Vector3.Distance(from, to)) ? hit : null;

    /// <summary>The road nodes inside <paramref name="area"/>.</summary>
    public static List<RoadNode> NodesIn(RoadGraph roads, Slipangle.Content.World.Island.Area area) =>
        [.. roads.Nodes.Where(node => area.Contains(node.Position))];
}
