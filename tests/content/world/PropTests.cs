/*
 * Boots the game on an in-memory store and checks pickups, breakable props and shop triggers in
 * small scenes made for the purpose. The constructor registers "Roads" and "Floor" but loads
 * neither; a test loads the one it needs and runs a frame before it instantiates anything. Loading
 * "Roads" fills the roads field, which AssertOnRoad reads. The breakage tests share
 * PiecesSettleAndGo, and the shop test registers an "Island" scene of its own.
 */
using Slipangle.Content.Boot;
using Slipangle.Content.World.Island;
using Slipangle.Content.World.Props;
using Slipangle.Engine.Navigation;
using Slipangle.Engine.Physics;
using Slipangle.Game.Driving;

namespace Slipangle.Tests.Content.World;

/// <summary>The pickup groups lie on the roads they are built on; breakable props fall apart into pieces that settle.</summary>
public sealed class PropTests : IDisposable
{
    /// <summary>
    /// Used both to build the roads and to judge the pickups, so the 1.75 m tolerance in
    /// AssertOnRoad follows when the lanes change.
    /// </summary>
    private const float LaneWidth = 3.5f;
    private readonly PreferenceStore store = PreferenceStore.InMemory();
    private readonly Runtime runtime;
    /// <summary>
    /// Null until BuildRoads has run, so AssertOnRoad may be called only after the "Roads" scene is
    /// loaded. The shop test's local of the same name is a different graph.
    /// </summary>
    private RoadGraph? roads;

    public PropTests()
    {
        runtime = GameBoot.Create(new BootOptions { Store = store, Device = new RecordingDevice(), FailOnException = true });
        runtime.Scenes.Register("Roads", BuildRoads);
        runtime.Scenes.Register("Floor", static () =>
        {
            // The box is 1 m thick and centred half a metre down, so its top lies at height 0, the
            // level the settled pieces are measured from.
            var floor = new SceneObject("Floor").AddComponent<BoxCollider>();
            floor.Size = new Vector3(200f, 1f, 200f);
            floor.Centre = new Vector3(0f, -0.5f, 0f);
        });
    }

    public void Dispose() => store.Dispose();

    /// <summary>A town square of avenues, a road that climbs over a hill and a dirt track that ends nowhere.</summary>
    private void BuildRoads()
    {
        roads = new RoadGraph();
        var street = new RoadProfile(RoadKind.Street, 1, LaneWidth, 50f);
        var a = roads.AddNode(new Vector3(0f, 0f, 0f));
        var b = roads.AddNode(new Vector3(400f, 0f, 0f));
        var c = roads.AddNode(new Vector3(400f, 0f, 400f));
        var d = roads.AddNode(new Vector3(0f, 0f, 400f));
        var end = roads.AddNode(new Vector3(-300f, 0f, 400f));
        roads.Connect(a, b, street);
        roads.Connect(b, c, street);
        // The one road with any height: it passes through 12 m halfway, so a pickup above 3 m can
        // only be on this climb.
        roads.Connect(c, d, street, new Vector3(200f, 12f, 400f));
        roads.Connect(d, a, street);
        // Runs from x = 0 to x = -300 while the other roads keep to x from 0 to 400, so x below
        // -10 marks a pickup on the dirt track even allowing for a lane's offset.
        roads.Connect(d, end, new RoadProfile(RoadKind.Dirt, 1, LaneWidth, 40f));
        // The links are all in place before the graph is sealed, and it is sealed before the
        // component hands it to the game.
        roads.Seal();
        new SceneObject("World").AddComponent<RoadNetwork>().Graph = roads;
    }

    /// <summary>
    /// Loads the numbered template and instantiates it unmoved, so the children's positions can be
    /// compared with the roads directly. A missing template is not handled here.
    /// </summary>
    private static SceneObject Group(string folder, int n) =>
        SceneObject.Instantiate(Resources.Load<SceneObject>($"{folder}/{n}")!, Vector3.Zero, Quaternion.Identity);

    [Fact]
    public void Every_pickup_of_every_group_lies_on_a_lane_clear_of_the_other_kind_and_no_diamond_id_is_used_twice()
    {
        runtime.Scenes.LoadNow("Roads");
        runtime.Frame(1f / 60f);
        // Both lists gather over all the groups, so a diamond id repeated in another group is
        // caught as well as one repeated within its own.
        var ids = new List<string>();
        var allCash = new List<Vector3>();
        for (int n = 0; n < PickupGroups.CashGroups; n++)
        {
            var cash = Group(PickupGroups.CashFolder, n).Transform.Children;
            Assert.Equal(PickupGroups.CashPerGroup, cash.Count);
            Assert.All(cash, pickup => AssertOnRoad(pickup.Position, "cash", pickup.SceneObject));
            allCash.AddRange(cash.Select(pickup => pickup.Position));
        }
        // Runs after the cash loop has finished, because each diamond is measured against the
        // notes of every cash group and not only those with its own number.
        for (int n = 0; n < PickupGroups.DiamondGroups; n++)
        {
            var diamonds = Group(PickupGroups.DiamondFolder, n).Transform.Children;
            Assert.Equal(PickupGroups.DiamondsPerGroup, diamonds.Count);
            Assert.All(diamonds, pickup => AssertOnRoad(pickup.Position, "diamond", pickup.SceneObject));
            ids.AddRange(diamonds.Select(d => d.SceneObject.GetComponent<DiamondProperties>()!.diamondID));
            // The dead end and the crest draw both kinds, but a diamond never floats inside a bundle of notes.
            foreach (var diamond in diamonds)
            {
                float nearest = allCash.Min(at => Vector3.Distance(at, diamond.Position));
                Assert.True(nearest >= 6f, $"{diamond.Name} at {diamond.Position} is {nearest:0.0} m from cash");
            }
            // Some of each group wait on the climb or down the dirt track.
            Assert.Contains(diamonds, d => d.Position.Y > 3f || d.Position.X < -10f);
        }
        Assert.Equal(ids.Count, ids.Distinct().Count());
        Assert.DoesNotContain("", ids);
    }

    /// <summary>
    /// Takes the lane nearest to the pickup and asks for less than half a lane's width between
    /// them: 1.7 m off passes, 1.8 m fails.
    /// </summary>
    private void AssertOnRoad(Vector3 at, string tag, SceneObject pickup)
    {
        Assert.Equal(tag, pickup.Tag);
        var lane = roads!.NearestLane(at, out _, out float distance);
        Assert.NotNull(lane);
        Assert.True(distance < LaneWidth / 2f, $"{pickup.Name} at {at} is {distance} m off its lane");
    }

    [Fact]
    public void Without_roads_the_groups_are_empty_and_a_taken_diamond_stays_taken()
    {
        runtime.Scenes.LoadNow("Floor");
        runtime.Frame(1f / 60f);
        // No road network exists in this scene, and the group must still load and instantiate,
        // only with no children.
        Assert.Equal(0, Group(PickupGroups.CashFolder, 0).Transform.ChildCount);

        // Unused templates are let go first and the collection follows, so what they held can be
        // finalised before the road scene is loaded.
        runtime.Templates.UnloadUnused();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        // Marks one diamond of group 1 as taken under the prefix and its id. It is written before
        // that group is instantiated, so the pickup finds it set when it starts.
        Preferences.SetInt("DiamondCollected" + PickupGroups.DiamondId(1, 2), 1);
        runtime.Scenes.LoadNow("Roads");
        runtime.Frame(1f / 60f);
        var group = Group(PickupGroups.DiamondFolder, 1);
        // Gives the taken diamond a frame to go before the children are read.
        runtime.Frame(1f / 60f);
        var left = group.Transform.Children.Select(d => d.SceneObject.GetComponent<DiamondProperties>()!.diamondID);
        // The count shows that just one diamond went, and the next check that it was the right
        // one. The query is lazy, so both read the children as they are after that frame.
        Assert.Equal(PickupGroups.DiamondsPerGroup - 1, left.Count());
        Assert.DoesNotContain(PickupGroups.DiamondId(1, 2), left);
    }

    [Theory]
    [InlineData(Breakables.Cone)]
    [InlineData(Breakables.Barrier)]
    [InlineData(Breakables.Bin)]
    [InlineData(Breakables.Bench)]
    [InlineData(Breakables.Crates)]
    public void A_broken_prop_s_pieces_fall_settle_on_the_ground_and_are_cleared_away(string path)
    {
        runtime.Scenes.LoadNow("Floor");
        runtime.Frame(1f / 60f);
        // Only the template is examined. Its trigger collider lets a car pass into it, and the
        // pieces tested below are the ones it names itself.
        var whole = Resources.Load<SceneObject>(path)!;
        Assert.Equal("destructibleProp", whole.Tag);
        Assert.True(whole.GetComponent<Collider>()!.IsTrigger);
        PiecesSettleAndGo(whole.GetComponent<DestructibleProp>()!.objectToInstantiate!);
    }

    [Fact]
    public void A_broken_port_crate_s_boards_settle_and_are_cleared_away()
    {
        runtime.Scenes.LoadNow("Floor");
        runtime.Frame(1f / 60f);
        // The boards are loaded by their own path, not through a whole prop's DestructibleProp.
        PiecesSettleAndGo(Resources.Load<SceneObject>(Slipangle.Content.World.Port.Crates.BrokenPath)!);
    }

    /// <summary>
    /// Lets the pieces fall on the "Floor" scene, which must already be loaded, then checks them at
    /// two moments: once settled, and once their time is up.
    /// </summary>
    private void PiecesSettleAndGo(SceneObject broken)
    {
        var pieces = SceneObject.Instantiate(broken, new Vector3(0f, 0.5f, 0f), Quaternion.Identity);
        // Collected before time runs, so the same bodies are measured later even if the hierarchy
        // changes.
        var bodies = pieces.GetComponentsInChildren<Body>();
        Assert.True(bodies.Length >= 2);
        // 240 frames of a sixtieth are 4 seconds for the pieces to fall and come to rest.
        for (int i = 0; i < 240; i++)
            runtime.Frame(1f / 60f);
        Assert.Null(runtime.Failure);
        Assert.All(bodies, body =>
        {
            Assert.True(body.Velocity.Length() < 0.3f, $"{body.Name} still moves at {body.Velocity}");
            // Below 0 a piece has sunk through the floor; above 1.6 m it has not come down.
            Assert.InRange(body.Position.Y, 0f, 1.6f);
        });
        // Counts the whole clearing time again on top of the 4 seconds already run, so the pieces
        // are gone with time to spare whatever the frame rounding.
        for (int i = 0; i < (int)(Breakables.PiecesSeconds * 60f); i++)
            runtime.Frame(1f / 60f);
        Assert.False(pieces.Exists());
    }

    [Fact]
    public void The_shops_stand_over_streets_near_the_start_and_a_gate_closes_only_the_road_that_runs_out_to_the_shore()
    {
        // Both are set inside the scene's builder and stay null until LoadNow has run it.
        WorldTriggerObjects? built = null;
        SceneObject? port = null;
        runtime.Scenes.Register("Island", () =>
        {
            var root = new SceneObject("Island root");
            var island = new Island();
            var street = new RoadProfile(RoadKind.Street, 1, LaneWidth, 40f);
            var roads = island.Roads;
            var start = IslandMap.CarStart with { Y = 0f };
            // The two streets run 40 m and 160 m north of the start. The farthest end is √(60² +
            // 160²), about 171 m away, so a shop over either passes the 200 m check below.
            roads.Connect(roads.AddNode(start + new Vector3(-60f, 0f, 40f)), roads.AddNode(start + new Vector3(60f, 0f, 40f)),
                street);
            roads.Connect(roads.AddNode(start + new Vector3(-60f, 0f, 160f)),
                roads.AddNode(start + new Vector3(60f, 0f, 160f)), street);
            // In the port: one road heads north to the shore and stops; another stops at a shed inland.
            var quay = roads.AddNode(new Vector3(900f, 0f, 400f));
            roads.Connect(quay, roads.AddNode(new Vector3(900f, 0f, 690f)), street);
            roads.Connect(quay, roads.AddNode(new Vector3(750f, 0f, 400f)), street);
            // A third road leads south, so the quay is a junction of three and only the outer ends
            // are dead ends.
            roads.Connect(quay, roads.AddNode(new Vector3(900f, 0f, 200f)), street);
            roads.Seal();
            // The port's object has to be in the hierarchy before the triggers are built, since
            // the gate is expected beneath it.
            port = new SceneObject(IslandMap.Port.Name, root);
            built = WorldTriggers.Build(new SceneObject("Ground", root), root, island);
        });
        runtime.Scenes.LoadNow("Island");
        runtime.Frame(1f / 60f);

        var carShop = SceneObject.Find(Shops.CarShop)!;
        var tuningShop = SceneObject.Find(Shops.TuningShop)!;
        Assert.All([carShop, tuningShop], shop =>
        {
            Assert.Equal("ShopTrigger", shop.Tag);
            Assert.NotNull(shop.GetComponent<ShopTriggerProperties>());
            Assert.True(Vector3.Distance(shop.Transform.Position, IslandMap.CarStart) < 200f);
        });
        // The streets differ only in Z, so different Z values mean the shops do not share one.
        Assert.NotEqual(carShop.Transform.Position.Z, tuningShop.Transform.Position.Z);

        var closed = SceneObject.FindAllWithTag("lockedMap");
        // Single fails on none as well as on two, so a gate at the inland shed would be caught
        // here.
        var keeper = Assert.Single(closed).GetComponent<LockedMapKeeper>()!;
        Assert.Equal("PORT", keeper.mapName);
        Assert.Equal(900f, keeper.Transform.Position.X, 0.5f);
        Assert.True(keeper.Transform.IsChildOf(port!.Transform));

        Assert.False(built!.AudioReverbZone.ActiveSelf);
        Assert.All(SceneObject.FindAllWithTag("interactiveTrigger"), zone =>
            Assert.NotEqual("", zone.GetComponent<InteractiveTrigger>()!.voidEnterName));
    }
}
