/*
 * Defines five props as lists of pieces and builds two templates from each list: a standing prop
 * with one merged mesh, and a set of separate bodies. Register walks Kinds and hands the catalog
 * both factories. Whole draws the pieces into a single builder at their places in the prop, while
 * Broken runs the same Shape functions round zero on separate parts, so the two versions line up
 * when one replaces the other. The helpers after Kinds make pieces used more than once in a prop.
 * The sub-mesh numbers they use must match the material order of the kind they serve.
 */
using Slipangle.Engine.Graphics;
using Slipangle.Engine.Physics;
using Slipangle.Game.Driving;

namespace Slipangle.Content.World.Props;

/// <summary>
/// Street furniture a car knocks over: a cone, a plastic barrier, a wheelie bin, a bench and a stack of crates. Each
/// stands whole as one drawn mesh in a trigger tagged "destructibleProp"; driven into, it is swapped for its broken
/// version ("…Broken"), the same parts as loose bodies that fly, tumble and settle, cleared away after a while.
/// </summary>
public static class Breakables
{
    public const string Cone = "Props/Cone", Barrier = "Props/Barrier", Bin = "Props/Bin", Bench = "Props/Bench",
        Crates = "Props/CrateStack";

    /// <summary>
    /// Joined to a prop's path to form the key of its pieces, so "Props/Cone" pairs with
    /// "Props/ConeBroken". Register and Whole both build the key this way and must agree.
    /// </summary>
    public const string BrokenSuffix = "Broken";

    /// <summary>
    /// Metres from the camera past which a standing prop isn't drawn: a bin there is a few pixels in the haze, and the
    /// city has hundreds of them.
    /// </summary>
    public const float DrawDistance = 90f;

    /// <summary>Seconds the pieces lie about before they are cleared.</summary>
    public const float PiecesSeconds = 8f;

    /// <summary>One loose part: where its middle stands in the whole prop, its box, its mass and how it is drawn round a centre.</summary>
    private sealed record Piece(string Name, Vector3 At, Vector3 Size, float Mass, Action<MeshBuilder, Vector3> Shape);

    /// <summary>
    /// Materials are listed in sub-mesh order: a piece that calls SubMesh(2) is drawn with the
    /// third. Reordering a kind's materials means renumbering its pieces too.
    /// </summary>
    private sealed record Kind(string Path, string Name, Vector3 Trigger, Func<Material[]> Materials, Piece[] Pieces);

    public static void Register(Catalog catalog)
    {
        foreach (var kind in Kinds())
        {
            // The pieces are registered ahead of the whole prop because the whole prop's factory
            // loads them by this path.
            catalog.Template(kind.Path + BrokenSuffix, () => Broken(kind));
            catalog.Template(kind.Path, () => Whole(catalog, kind));
        }
    }

    /// <summary>
    /// Builds the standing prop. The trigger comes from the kind's own size, not from its pieces,
    /// so a piece moved or enlarged may need a new trigger size as well.
    /// </summary>
    private static SceneObject Whole(Catalog catalog, Kind kind)
    {
        var prop = new SceneObject(kind.Name) { Tag = "destructibleProp" };
        PropKit.TriggerBox(prop, kind.Trigger);
        prop.AddComponent<DestructibleProp>().objectToInstantiate = catalog.Load<SceneObject>(kind.Path + BrokenSuffix);
        var builder = new MeshBuilder();
        // One builder takes the pieces in turn, which makes the prop a single mesh however many
        // parts it breaks into. Passing At as the centre puts each piece in its place.
        foreach (var piece in kind.Pieces)
            piece.Shape(builder, piece.At);
        PropKit.Draw(prop, builder.ToMesh(kind.Name), kind.Materials()).DrawDistance = DrawDistance;
        return prop;
    }

    /// <summary>
    /// Builds the loose version: an empty parent that carries the timer, with one part, collider
    /// and body for each piece.
    /// </summary>
    private static SceneObject Broken(Kind kind)
    {
        var broken = new SceneObject(kind.Name + " pieces");
        broken.AddComponent<TimedDestroyer>().time = PiecesSeconds;
        // Made once and shared by the parts. Each part gets the full list, even if it uses one
        // entry, so that its sub-mesh numbers still find the right material.
        var materials = kind.Materials();
        foreach (var piece in kind.Pieces)
        {
            var part = PropKit.Part(piece.Name, broken, piece.At);
            var builder = new MeshBuilder();
            // The part already stands at piece.At, so the shape is drawn round zero. Drawing it at
            // At again would count the offset twice and leave the mesh away from its body.
            piece.Shape(builder, Vector3.Zero);
            PropKit.Draw(part, builder.ToMesh(piece.Name), materials);
            part.AddComponent<BoxCollider>().Size = piece.Size;
            var body = part.AddComponent<Body>();
            body.Mass = piece.Mass;
            body.AngularDrag = 0.4f;
            body.Drag = 0.05f;
        }
        return broken;
    }

    private static IEnumerable<Kind> Kinds()
    {
        yield return new Kind(Cone, "Cone", new Vector3(0.6f, 0.9f, 0.6f), () =>
        [
            Surfaces.Lit("Cone plastic", "#F26A1B", 0.35f), Surfaces.Lit("Cone band", "#F2F2EE", 0.6f),
            Surfaces.Lit("Cone base", "#26282B", 0.15f),
        ],
        [
            new Piece("Cone body", new Vector3(0f, 0.38f, 0f), new Vector3(0.26f, 0.7f, 0.26f), 2f, (b, c) =>
            {
                // Shape functions get the middle of the piece, but this profile starts at its
                // foot, hence the drop of 0.35, half the 0.7 height. In the whole cone it runs
                // from 0.38 - 0.35 = 0.03, the top of the base, up to 0.73.
                var pose = PropKit.Upright * Matrix4x4.CreateTranslation(c - new Vector3(0f, 0.35f, 0f));
                b.SubMesh(0);
                b.Lathe([new(0.17f, 0f), new(0.125f, 0.3f)], 16, pose);
                b.Lathe([new(0.098f, 0.48f), new(0.03f, 0.7f)], 16, pose);
                b.SubMesh(1);
                // The band repeats the end radii of the orange parts, 0.125 at 0.3 and 0.098 at
                // 0.48, so the surfaces meet without a gap. Change them together.
                b.Lathe([new(0.125f, 0.3f), new(0.098f, 0.48f)], 16, pose);
            }),
            new Piece("Cone base", new Vector3(0f, 0.015f, 0f), new Vector3(0.42f, 0.03f, 0.42f), 1f, (b, c) =>
            {
                b.SubMesh(2);
                b.Box(c, new Vector3(0.42f, 0.03f, 0.42f));
            }),
        ]);

        yield return new Kind(Barrier, "Barrier", new Vector3(2f, 1.1f, 0.8f), () =>
        [
            Surfaces.Lit("Barrier plastic", "#D12C26", 0.35f), Surfaces.Lit("Barrier white", "#F1F0EA", 0.35f),
        ],
        [
            BarrierHalf("Barrier left", -0.45f),
            BarrierHalf("Barrier right", 0.45f),
        ]);

        // Both bags lie within the body's box: the larger spans heights 0.44 to 0.80, the smaller
        // 0.16 to 0.44. They are hidden while the bin stands and show only once the pieces part.
        yield return new Kind(Bin, "Bin", new Vector3(0.9f, 1.3f, 1f), () =>
        [
            Surfaces.Lit("Bin plastic", "#2F7446", 0.3f), Surfaces.Lit("Bin lid", "#255C38", 0.3f),
            Surfaces.Lit("Bin wheels", "#202124", 0.1f), Surfaces.Lit("Rubbish bag", "#1E1F23", 0.6f),
        ],
        [
            new Piece("Bin body", new Vector3(0f, 0.5f, 0f), new Vector3(0.6f, 0.9f, 0.7f), 8f, (b, c) =>
            {
                b.SubMesh(0);
                b.Box(c + new Vector3(0f, 0.02f, 0f), new Vector3(0.58f, 0.88f, 0.66f));
                b.Box(c + new Vector3(0f, 0.38f, -0.36f), new Vector3(0.5f, 0.06f, 0.08f));
            }),
            new Piece("Bin lid", new Vector3(0f, 0.98f, 0.02f), new Vector3(0.64f, 0.06f, 0.74f), 1f, (b, c) =>
            {
                b.SubMesh(1);
                b.Box(c, new Vector3(0.64f, 0.06f, 0.74f));
            }),
            Wheel("Bin wheel left", new Vector3(-0.25f, 0.1f, -0.3f)),
            Wheel("Bin wheel right", new Vector3(0.25f, 0.1f, -0.3f)),
            Bag("Bag", new Vector3(0.05f, 0.62f, 0.06f), 0.36f),
            Bag("Small bag", new Vector3(-0.1f, 0.3f, -0.05f), 0.28f),
        ]);

        // The seat slats are 0.13 deep and set 0.16 apart, which leaves gaps of 0.03 between them.
        yield return new Kind(Bench, "Bench", new Vector3(2f, 1.1f, 0.9f), () =>
        [
            Surfaces.Lit("Bench wood", "#9A6A3F", 0.2f), Surfaces.Lit("Bench iron", "#2C2F33", 0.5f),
        ],
        [
            Slat("Seat front", new Vector3(0f, 0.45f, -0.16f), 0f),
            Slat("Seat middle", new Vector3(0f, 0.45f, 0f), 0f),
            Slat("Seat back", new Vector3(0f, 0.45f, 0.16f), 0f),
            Slat("Back low", new Vector3(0f, 0.64f, 0.27f), -15f),
            Slat("Back high", new Vector3(0f, 0.82f, 0.32f), -15f),
            BenchLeg("Leg left", -0.75f),
            BenchLeg("Leg right", 0.75f),
        ]);

        // The lower crates' middles are 0.86 apart, leaving 0.06 between their 0.8 boxes before
        // any turn. The top one's middle at 1.2 puts its underside at 0.8, on their tops.
        yield return new Kind(Crates, "Crates", new Vector3(2f, 1.9f, 1.2f), () =>
        [
            Surfaces.Lit("Crate wood", "#B9854E", 0.1f), Surfaces.Lit("Crate batten", "#7E5632", 0.1f),
        ],
        [
            Crate("Crate left", new Vector3(-0.43f, 0.4f, 0f), 0f),
            Crate("Crate right", new Vector3(0.43f, 0.4f, 0.05f), 8f),
            Crate("Crate top", new Vector3(0f, 1.2f, 0.02f), -12f),
        ]);
    }

    /// <summary>
    /// Each half is 0.9 wide and centred 0.45 off the middle, so the two boxes meet at x = 0. The
    /// drawn plastic is 0.88 wide, which shows as a 0.02 seam.
    /// </summary>
    private static Piece BarrierHalf(string name, float x) =>
        new(name, new Vector3(x, 0.45f, 0f), new Vector3(0.9f, 0.9f, 0.5f), 14f, (b, c) =>
        {
            b.SubMesh(0);
            b.Box(c + new Vector3(0f, -0.3f, 0f), new Vector3(0.88f, 0.3f, 0.5f));
            b.Box(c + new Vector3(0f, 0.02f, 0f), new Vector3(0.88f, 0.34f, 0.36f));
            b.SubMesh(1);
            b.Box(c + new Vector3(0f, 0.33f, 0f), new Vector3(0.88f, 0.26f, 0.26f));
        });

    private static Piece Wheel(string name, Vector3 at) =>
        new(name, at, new Vector3(0.06f, 0.2f, 0.2f), 0.6f, (b, c) =>
        {
            b.SubMesh(2);
            // The outline starts and ends at radius 0, so the lathe closes both flat faces as well
            // as the 0.1 rim. Sideways turns the axle across the bin, in line with the 0.06 width
            // of the piece's box.
            b.Lathe([new(0f, -0.03f), new(0.1f, -0.03f), new(0.1f, 0.03f), new(0f, 0.03f)], 12,
                PropKit.Sideways * Matrix4x4.CreateTranslation(c));
        });

    private static Piece Bag(string name, Vector3 at, float size) =>
        new(name, at, new Vector3(size), 1.5f, (b, c) =>
        {
            b.SubMesh(3);
            PropShapes.Ball(b, c, size / 2f, 6);
        });

    private static Piece Slat(string name, Vector3 at, float tilt) =>
        new(name, at, new Vector3(1.8f, 0.04f, 0.13f), 3f, (b, c) =>
        {
            b.SubMesh(0);
            // Tilt is given in degrees and turned to radians here. It goes into the mesh alone;
            // the part itself isn't turned.
            b.Box(c, new Vector3(1.8f, 0.04f, 0.13f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, tilt * MathF.PI / 180f));
        });

    private static Piece BenchLeg(string name, float x) =>
        new(name, new Vector3(x, 0.42f, 0.05f), new Vector3(0.06f, 0.84f, 0.6f), 7f, (b, c) =>
        {
            b.SubMesh(1);
            b.Box(c + new Vector3(0f, -0.2f, -0.22f), new Vector3(0.05f, 0.44f, 0.05f));
            b.Box(c + new Vector3(0f, -0.2f, 0.18f), new Vector3(0.05f, 0.44f, 0.05f));
            b.Box(c + new Vector3(0f, 0.0f, -0.02f), new Vector3(0.05f, 0.05f, 0.5f));
            b.Box(c + new Vector3(0f, 0.2f, 0.26f), new Vector3(0.05f, 0.44f, 0.05f),
                Quaternion.CreateFromAxisAngle(Vector3.UnitX, -15f * MathF.PI / 180f));
        });

    private static Piece Crate(string name, Vector3 at, float yaw) =>
        new(name, at, new Vector3(0.8f), 12f, (b, c) =>
        {
            var turn = Angles.AngleAxis(yaw, Vector3.UnitY);
            b.SubMesh(0);
            b.Box(c, new Vector3(0.78f), turn);
            b.SubMesh(1);
            foreach (float y in new[] { -0.34f, 0.34f })
            {
                // Battens are centred on the 0.39 face of the box and are 0.04 thick, so they
                // stand 0.02 proud. Their offsets are turned before c is added, which keeps them
                // on the crate when it is yawed.
                foreach (float z in new[] { -0.39f, 0.39f })
                    b.Box(c + Vector3.Transform(new Vector3(0f, y, z), turn), new Vector3(0.8f, 0.1f, 0.04f), turn);
                foreach (float x in new[] { -0.39f, 0.39f })
                    b.Box(c + Vector3.Transform(new Vector3(x, y, 0f), turn), new Vector3(0.04f, 0.1f, 0.8f), turn);
            }
            // A diagonal brace on one face. The roll of about 45 degrees is applied first and the
            // crate's yaw second; swapped, the brace would leave the face. At 0.95 long it reaches
            // about 0.34 up and down, into the battens.
            b.Box(c + Vector3.Transform(new Vector3(0f, 0f, -0.395f), turn), new Vector3(0.95f, 0.09f, 0.03f),
                turn * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.78f));
        });
}
