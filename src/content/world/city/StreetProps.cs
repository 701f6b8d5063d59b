/*
 * Builds hydrants, bollards and newspaper stands from small tables of boxes and cylinders.
 * Register describes each prop once and gives the catalogue two factories for it: Whole merges the
 * pieces into one mesh inside a trigger, and Pieces makes a separate body of each. Both shape
 * their meshes through Add, so the intact and broken versions match. Whole also loads the broken
 * template by its Broken path and hands it to DestructibleProp, which ties the pair together.
 */
using Slipangle.Content.World.Props;
using Slipangle.Engine.Graphics;
using Slipangle.Engine.Physics;
using Slipangle.Game.Driving;

namespace Slipangle.Content.World.City;

/// <summary>
/// The city's own breakable things, beside the island's bins and benches: hydrants, bollards and newspaper stands. Each stands as one drawn
/// shape inside a trigger tagged "destructibleProp"; a car that drives into it puts its broken version in its place,
/// the same pieces as loose bodies that fly off the car and settle.
/// </summary>
public static class StreetProps
{
    public const string Tag = "destructibleProp";
    public const string Hydrant = "World/City/Hydrant", Bollard = "World/City/Bollard",
        NewsStand = "World/City/NewsStand";

    /// <summary>Where the broken version of the prop at <paramref name="path"/> is kept.</summary>
    public static string Broken(string path) => path + "Pieces";

    private enum Shape
    {
        Box,
        Round,
    }

    /// <summary>One piece of a prop: its finish (index into the prop's materials), shape, middle, size and mass.</summary>
    private readonly record struct Piece(int Paint, Shape Shape, Vector3 Centre, Vector3 Size, float Mass);

    /// <summary>
    /// The order of Paints matters: Piece.Paint picks a submesh in Whole and a material in Pieces,
    /// so it has to stay within this array.
    /// </summary>
    private sealed record Prop(string Path, Material[] Paints, Piece[] Pieces);

    public static void Register(Catalog catalog)
    {
        var dark = Surfaces.Lit("Street iron", "#2A2D31", 0.35f);
        var red = Surfaces.Lit("Hydrant red", "#C2281E", 0.45f);
        var steel = Surfaces.Lit("Bollard steel", "#8C939A", 0.6f);
        var white = Surfaces.Lit("Band white", "#EDEDE6", 0.3f);
        var blue = Surfaces.Lit("Stand blue", "#23508A", 0.35f);
        var paper = Surfaces.Lit("Newsprint", "#E2DED2", 0.05f);
        Prop[] props =
        [
            new(Hydrant, [red, dark],
            [
                new(0, Shape.Round, new(0f, 0.35f, 0f), new(0.3f, 0.7f, 0.3f), 40f),
                new(1, Shape.Round, new(0f, 0.76f, 0f), new(0.24f, 0.12f, 0.24f), 5f),
                new(1, Shape.Box, new(0f, 0.45f, 0f), new(0.5f, 0.1f, 0.1f), 3f),
            ]),
            new(Bollard, [dark, white],
            [
                new(0, Shape.Round, new(0f, 0.5f, 0f), new(0.2f, 1f, 0.2f), 20f),
                new(1, Shape.Round, new(0f, 0.85f, 0f), new(0.22f, 0.08f, 0.22f), 1f),
            ]),
            new(NewsStand, [blue, paper, dark],
            [
                new(0, Shape.Box, new(0f, 0.55f, 0f), new(0.9f, 1.1f, 0.6f), 30f),
                new(0, Shape.Box, new(0f, 1.35f, 0f), new(0.9f, 0.5f, 0.6f), 10f),
                new(1, Shape.Box, new(0f, 1.15f, 0.31f), new(0.7f, 0.3f, 0.04f), 1f),
                new(2, Shape.Box, new(0f, 1.63f, 0f), new(1f, 0.06f, 0.7f), 4f),
            ]),
        ];
        foreach (var prop in props)
        {
            // Whole looks up the Broken path when its factory runs, so both templates have to be
            // registered by then.
            catalog.Template(prop.Path, () => Whole(prop));
            catalog.Template(Broken(prop.Path), () => Pieces(prop));
        }
    }

    private static SceneObject Whole(Prop prop)
    {
        var root = new SceneObject(prop.Path[(prop.Path.LastIndexOf('/') + 1)..]) { Tag = Tag };
        var builder = new MeshBuilder();
        // Starting from the opposite extremes lets the first piece set both corners. The hydrant
        // ends with low (-0.25, 0, -0.15) and high (0.25, 0.82, 0.15), which gives a trigger 0.5
        // by 0.82 by 0.3 m centred 0.41 m up.
        var low = new Vector3(float.MaxValue);
        var high = new Vector3(float.MinValue);
        foreach (var piece in prop.Pieces)
        {
            // The submesh number is the paint's index, which lines the mesh up with
            // renderer.Materials below.
            builder.SubMesh(piece.Paint);
            Add(builder, piece, piece.Centre);
            low = Vector3.Min(low, piece.Centre - piece.Size / 2f);
            high = Vector3.Max(high, piece.Centre + piece.Size / 2f);
        }
        var renderer = root.AddComponent<MeshRenderer>();
        renderer.Mesh = builder.ToMesh(root.Name);
        renderer.Materials = prop.Paints;
        renderer.IsStatic = true;
        var trigger = root.AddComponent<BoxCollider>();
        trigger.Centre = (low + high) / 2f;
        trigger.Size = high - low;
        trigger.IsTrigger = true;
        root.AddComponent<DestructibleProp>().objectToInstantiate = Resources.Load<SceneObject>(Broken(prop.Path));
        return root;
    }

    private static SceneObject Pieces(Prop prop)
    {
        var root = new SceneObject(prop.Path[(prop.Path.LastIndexOf('/') + 1)..] + " pieces");
        root.AddComponent<TimedDestroyer>().time = Breakables.PiecesSeconds;
        int n = 0;
        foreach (var piece in prop.Pieces)
        {
            var part = new SceneObject("Piece " + n, root);
            // The offset goes on the transform and the mesh is built about zero, so the piece
            // turns about its own middle and the collider needs only a size. Adding the centre to
            // the mesh as well would shift it twice.
            part.Transform.LocalPosition = piece.Centre;
            var builder = new MeshBuilder();
            Add(builder, piece, Vector3.Zero);
            var renderer = part.AddComponent<MeshRenderer>();
            renderer.Mesh = builder.ToMesh(part.Name);
            renderer.Material = prop.Paints[piece.Paint];
            part.AddComponent<BoxCollider>().Size = piece.Size;
            var body = part.AddComponent<Body>();
            body.Mass = piece.Mass;
            body.Interpolate = true;
            body.AngularDrag = 0.5f;
            // Knocked up and away, each piece a little its own way round.
            float turn = n * 2.4f;
            // Level speed is 2.5 whatever the angle, and upward speed alternates between 3 and 4.
            // Piece 0 leaves at (0, 3, 2.5), piece 1 at about (1.7, 4, -1.8).
            body.Velocity = new Vector3(MathF.Sin(turn) * 2.5f, 3f + n % 2, MathF.Cos(turn) * 2.5f);
            // The spin about the vertical runs -1.5, -0.5, 0.5, 1.5 over four pieces, so early and
            // late ones turn opposite ways.
            body.AngularVelocity = new Vector3(3f, n - 1.5f, -2f);
            n++;
        }
        return root;
    }

    private static void Add(MeshBuilder builder, Piece piece, Vector3 centre)
    {
        if (piece.Shape == Shape.Box)
        {
            builder.Box(centre, piece.Size);
            return;
        }
        // A round piece takes its diameter from Size.X alone; Size.Z still counts towards the
        // trigger and the collider, so keep the two equal.
        float r = piece.Size.X / 2f, h = piece.Size.Y / 2f;
        // The quarter turn carries the lathe's z axis onto +y to stand the piece upright. It has
        // to come before the translation, or the centre would be swung round as well.
        var pose = Matrix4x4.CreateRotationX(-MathF.PI / 2) * Matrix4x4.CreateTranslation(centre);
        builder.Lathe([new(0.001f, -h), new(r, -h), new(r, h), new(0.001f, h)], 8, pose);
    }
}
