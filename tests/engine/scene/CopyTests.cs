/*
 * Checks how the template catalogue builds, finds and copies things. One test registers a car
 * whose fields cover several kinds of reference, instantiates it and then changes the copy to see
 * what it shares with the template. The others look at lookup by path and folder, and at building
 * an asset before it is first loaded. Car and Curve exist to be copied, and Car counts its
 * creations and clicks so that callbacks can be traced to the right instance.
 */
namespace Slipangle.Tests.Engine;

public class CopyTests
{
    /// <summary>
    /// The marker goes with a deep copy: changing keys[0] through a copied Car leaves the
    /// template's curve at 1.
    /// </summary>
    [CopiedData]
    private sealed class Curve
    {
        public float[] keys = [1, 2];
    }

    private sealed class Car : Component
    {
        /// <summary>
        /// This refers to an object under the copied root, so a copy must point to its own wheel,
        /// while the field below refers outside the root and must stay shared.
        /// </summary>
        public Transform? wheel;
        public SceneObject? outside;
        public float[] pitches = [0.5f, 1f];
        public List<Transform> parts = [];
        public Curve curve = new();
        public Action? onClick;
        public int clicks;
        public int creations;

        public void Click() => clicks++;

        protected override void OnCreate() => creations++;
    }

    [Fact]
    public void A_copy_points_inside_itself_owns_its_arrays_and_rebinds_handlers_to_its_own_components()
    {
        var game = new TestGame();
        var outside = new SceneObject("road");
        game.Runtime.Templates.Template("CarPrefabs/test", () =>
        {
            var root = new SceneObject("car");
            var wheel = new SceneObject("wheel", root);
            var car = root.AddComponent<Car>();
            car.wheel = wheel.Transform;
            car.parts.Add(wheel.Transform);
            car.outside = outside;
            // The delegate's target is this very component, so a copy has to retarget it;
            // otherwise its click would be counted on the template.
            car.onClick = car.Click;
            return root;
        });
        var template = game.Runtime.Templates.Load<SceneObject>("CarPrefabs/test")!;
        Assert.True(template.IsTemplate);
        // Building a template does not run OnCreate, while Instantiate has run it once by the time
        // it returns.
        Assert.Equal(0, template.GetComponent<Car>()!.creations);

        var copy = SceneObject.Instantiate(template, new Vector3(1, 2, 3), Quaternion.Identity).GetComponent<Car>()!;
        Assert.Equal(1, copy.creations);
        Assert.Same(copy.Transform.Find("wheel"), copy.wheel);
        Assert.Same(copy.wheel, copy.parts[0]);
        Assert.Same(outside, copy.outside);
        copy.pitches[0] = 9f;
        copy.curve.keys[0] = 9f;
        copy.onClick!();

        var original = template.GetComponent<Car>()!;
        Assert.Equal(0.5f, original.pitches[0]);
        Assert.Equal(1f, original.curve.keys[0]);
        // One click through the copy's handler gives 1 on the copy and 0 on the template.
        Assert.Equal((1, 0), (copy.clicks, original.clicks));
        Assert.Equal(new Vector3(1, 2, 3), copy.Transform.Position);
    }

    [Fact]
    public void The_catalogue_loads_components_of_templates_and_folders_in_name_order()
    {
        var game = new TestGame();
        // The ids are registered out of order, so the sorted result cannot come from registration
        // order.
        foreach (var id in new[] { "030", "010", "020" })
            game.Runtime.Templates.Template($"CarPrefabs/{id}_Car", () => new SceneObject(id).SceneObject());
        game.Runtime.Templates.Asset("Other/thing", () => "text");

        var names = game.Runtime.Templates.LoadAll<SceneObject>("CarPrefabs").Select(o => o.Name);
        Assert.Equal(["010", "020", "030"], names);
        Assert.Null(game.Runtime.Templates.Load<SceneObject>("CarPrefabs/999_Car"));
        // The path exists, but its object carries no Car, and that gives null just as an unknown
        // path does.
        Assert.Null(game.Runtime.Templates.Load<Car>("CarPrefabs/010_Car"));
        Assert.Equal("text", game.Runtime.Templates.Load<string>("Other/thing"));
    }

    [Fact]
    public void A_pure_asset_built_ahead_is_built_once_and_its_first_load_waits_for_that_build()
    {
        var game = new TestGame();
        var catalog = game.Runtime.Templates;
        int builds = 0;
        catalog.PureAsset("Audio/Song", () =>
        {
            // The count is atomic because the build may run on another thread, and the sleep keeps
            // it going long enough for Load to arrive in the middle.
            Interlocked.Increment(ref builds);
            Thread.Sleep(20);
            return new List<int> { 1, 2, 3 };
        });
        catalog.PureAsset<string>("Audio/Broken", () => throw new InvalidOperationException("no notes"));
        catalog.Asset("Other/thing", () => "text");

        catalog.BuildAhead("Audio/Song");
        catalog.BuildAhead("Audio/Song");
        catalog.BuildAhead("Audio/Broken");
        var song = catalog.Load<List<int>>("Audio/Song");
        // Asking again after the load must not start a second build either; the count below stays
        // at 1.
        catalog.BuildAhead("Audio/Song");

        Assert.Equal([1, 2, 3], song);
        Assert.Same(song, catalog.Load<List<int>>("Audio/Song"));
        Assert.Equal(1, builds);
        // A build that fails ahead of time does not throw from BuildAhead; its exception comes out
        // of the Load.
        Assert.Equal("no notes", Assert.Throws<InvalidOperationException>(() => catalog.Load<string>("Audio/Broken")).Message);
        // An entry registered with Asset rather than PureAsset is refused at the call itself.
        Assert.Throws<InvalidOperationException>(() => catalog.BuildAhead("Other/thing"));
    }
}

internal static class SceneObjectTestExtensions
{
    /// <summary>
    /// Returns its argument unchanged, so the call in the template builder yields the object just
    /// made.
    /// </summary>
    public static SceneObject SceneObject(this SceneObject sceneObject) => sceneObject;
}
