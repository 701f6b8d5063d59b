using Slipangle.Content.World.Kit;
using Slipangle.Content.World.Props;
using Slipangle.Engine.Graphics;
using Slipangle.Engine.Physics;
using Slipangle.Game.Driving;

namespace Slipangle.Content.World.Port;

/// <summary>
/// Wooden crates that a car drives straight through: the crate is a trigger that the car's collision handler swaps
/// for its broken version, a handful of loose boards and a lid that tumble away.
/// </summary>
public static class Crates
{
    public const string BrokenPath = "World/BrokenCrate";
    public const string Tag = "destructibleProp";

    /// <summary>A crate's side, metres.</summary>
    public const float Size = 1.2f;

    public static void Register(Catalog catalog) => catalog.Template(BrokenPath, BuildBroken);

    /// <summary>A crate standing at <paramref name="foot"/> under <paramref name="parent"/>.</summary>
    internal static SceneObject Place(SceneObject parent, Vector3 foot, float yaw, Mesh mesh, Material wood)
    {
        var crate = new SceneObject("Crate", parent) { Tag = Tag };
        crate.Transform.Position = foot + new Vector3(0f, Size / 2f, 0f);
        crate.Transform.EulerAngles = new Vector3(0f, yaw, 0f);
        var renderer = crate.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = wood;
        var trigger = crate.AddComponent<BoxCollider>();
        trigger.Size = new Vector3(Size, Size, Size);
        trigger.IsTrigger = true;
        crate.AddComponent<DestructibleProp>().objectToInstantiate = Resources.Load<SceneObject>(BrokenPath);
        return crate;
    }

    /// <summary>A crate of planks with darker posts at its corners and a band round its top, centred on its origin.</summary>
    internal static Mesh Mesh()
    {
        var builder = new MeshBuilder { Colour = Rgba32.From(Colour.Hex("#B48A57")) };
        builder.Box(Vector3.Zero, new Vector3(Size - 0.04f, Size - 0.04f, Size - 0.04f));
        builder.Colour = Rgba32.From(Colour.Hex("#7A5A36"));
        float h = Size / 2f - 0.05f;
        foreach (var (x, z) in new[] { (-h, -h), (-h, h), (h, -h), (h, h) })
            builder.Box(new Vector3(x, 0f, z), new Vector3(0.1f, Size, 0.1f));
        builder.Box(new Vector3(0f, h - 0.1f, 0f), new Vector3(Size, 0.12f, Size));
        return builder.ToMesh("Crate");
    }

    internal static Material Wood() => Surfaces.Lit("Crate wood", "#FFFFFF", 0.05f);

    /// <summary>Six boards, one a side, each its own light body, laid where that side stood, cleared away as every
    /// broken prop's pieces are.</summary>
    private static SceneObject BuildBroken()
    {
        var root = new SceneObject("BrokenCrate");
        root.AddComponent<TimedDestroyer>().time = Breakables.PiecesSeconds;
        var wood = Wood();
        var board = new MeshBuilder { Colour = Rgba32.From(Colour.Hex("#A87E4E")) };
        var boardSize = new Vector3(Size, Size, 0.08f);
        board.Box(Vector3.Zero, boardSize);
        var mesh = board.ToMesh("Crate board");
        float h = Size / 2f - 0.04f;
        var sides = new (Vector3 At, Vector3 Euler)[]
        {
            (new(0f, 0f, -h), Vector3.Zero), (new(0f, 0f, h), Vector3.Zero),
            (new(-h, 0f, 0f), new(0f, 90f, 0f)), (new(h, 0f, 0f), new(0f, 90f, 0f)),
            (new(0f, h, 0f), new(90f, 0f, 0f)), (new(0f, -h, 0f), new(90f, 0f, 0f)),
        };
        foreach (var (at, euler) in sides)
        {
            var piece = new SceneObject("Board", root);
            piece.Transform.LocalPosition = at;
            piece.Transform.LocalEulerAngles = euler;
            var renderer = piece.AddComponent<MeshRenderer>();
            renderer.Mesh = mesh;
            renderer.Material = wood;
            piece.AddComponent<BoxCollider>().Size = boardSize;
            var body = piece.AddComponent<Body>();
            body.Mass = 12f;
            body.Drag = 0.2f;
            body.AngularDrag = 0.3f;
        }
        return root;
    }
}
