using Slipangle.Content.Cars.Paint;
using Slipangle.Game.State;

namespace Slipangle.Content.Cars.Bodies;

/// <summary>The cabin seen through the glass: its lining, seats, dash, the driver, the wheel and the gauges.</summary>
public sealed record InteriorParts(SceneObject Root, SceneObject Driver, SceneObject Hands, SceneObject SteeringWheel,
    SceneObject Speedometer, Vector3 Eye);

/// <summary>
/// Builds a car's interior from its loft: a lining a few centimetres inside the cabin's skin, so that the roof and
/// the far door are there when one looks in, two seats, a dash along the windscreen's foot, a driver in a helmet with
/// hands at a quarter to three, a steering wheel that turns about its column, and two dials whose needles turn
/// about their own y.
/// </summary>
internal static class Interior
{
    private const float WheelRadius = 0.18f;

    /// <summary>How far the wheel's plane leans back from upright, in degrees.</summary>
    private const float ColumnRake = 22f;

    public static InteriorParts Build(SceneObject parent, BodySurface surface, CarDetails details)
    {
        var loft = surface.Loft;
        var s = loft.Shape;
        var root = new SceneObject("Interior", parent);
        var seat = Hip(loft, details.Seat);
        float dashZ = seat.Z + 0.78f;
        float dashTop = s.Belt[dashZ] - 0.04f;

        var cabin = new PartMesh();
        Lining(cabin, loft, seat.Z - 0.75f, dashZ + 0.12f);
        cabin.Use(CarMaterials.Get(CarMaterials.Interior));
        float dashHalf = loft.SideX(dashZ, dashTop - 0.1f) - 0.06f;
        cabin.Box(new Vector3(0f, dashTop - 0.14f, dashZ + 0.06f), new Vector3(2f * dashHalf, 0.28f, 0.3f));
        cabin.Box(new Vector3(0f, s.Floor[seat.Z] + 0.2f, seat.Z + 0.25f), new Vector3(0.2f, 0.16f, 0.9f));
        foreach (float x in new[] { seat.X, -seat.X })
            Seat(cabin, new Vector3(x, seat.Y, seat.Z));
        cabin.Place("Cabin", root, castShadows: false);

        var wheelCentre = new Vector3(seat.X, seat.Y + 0.46f, seat.Z + 0.56f);
        var steering = SteeringWheel(root, wheelCentre, dashZ);
        var speedometer = Speedometer(root, new Vector3(seat.X, dashTop + 0.005f, dashZ - 0.08f));
        var (driver, hands) = Driver.Build(root, seat, steering.Transform);
        return new InteriorParts(root, driver, hands, steering, speedometer, seat + new Vector3(0f, EyeOverHip, 0.08f));
    }

    /// <summary>From the hip up to the eyes, and on to the helmet's top with the lining's room over it.</summary>
    private const float EyeOverHip = 0.76f, HeadroomOverHip = 0.93f;

    /// <summary>
    /// The driver's hip on the left-hand side, set down where the roof over the head is too low for a helmet:
    /// a low car's driver lies back nearer the floor.
    /// </summary>
    private static Vector3 Hip(Loft loft, Vector3 seat)
    {
        var s = loft.Shape;
        float headZ = seat.Z - 0.08f;
        float y = seat.Y;
        if (loft.CabinHeight(headZ) > 0.1f)
            y = MathF.Max(s.Floor[seat.Z] + 0.1f, MathF.Min(y, s.Top[headZ] - HeadroomOverHip));
        return new Vector3(-seat.X, y, seat.Z);
    }

    /// <summary>
    /// The cabin's skin seen from inside: the section's points from sill to crown, drawn a little within, leaving
    /// the glass open.
    /// </summary>
    private static void Lining(PartMesh parts, Loft loft, float from, float to)
    {
        parts.Use(CarMaterials.Get(CarMaterials.Interior));
        const float Inset = 0.035f;
        int stations = Math.Max(2, (int)((to - from) / 0.06f));
        Vector3[]? last = null;
        for (int i = 0; i <= stations; i++)
        {
            float z = from + (to - from) * i / stations;
            var half = loft.Section(z);
            var ring = new Vector3[Loft.HalfPoints];
            for (int j = Loft.Sill; j <= Loft.Crown; j++)
                ring[j] = new Vector3(MathF.Max(0f, half[j].X - Inset), half[j].Y - (j >= Loft.RoofEdge ? Inset : 0f), z);
            ring[Loft.Sill] = ring[Loft.Sill] with { Y = loft.Shape.Floor[z] + 0.05f };
            if (last is not null)
            {
                float middle = z - (to - from) / stations / 2f;
                for (int j = Loft.Sill; j < Loft.Crown; j++)
                {
                    var panel = BodyShell.PanelOf(loft, j, middle, false);
                    if (panel is Panel.Windscreen or Panel.SideAndBackGlass)
                        continue;
                    foreach (float sign in new[] { 1f, -1f })
                    {
                        var a = Side(last[j], sign);
                        var b = Side(ring[j], sign);
                        var c = Side(ring[j + 1], sign);
                        var d = Side(last[j + 1], sign);
                        var mid = (a + c) / 2f;
                        parts.Quad(a, b, c, d, new Vector3(-mid.X, 0.6f - mid.Y, 0f));
                    }
                }
            }
            last = ring;
        }
        // The floor between the sills.
        var floorFrom = new Vector3(last![Loft.Sill].X, loft.Shape.Floor[to] + 0.05f, from);
        parts.Quad(floorFrom, floorFrom with { Z = to }, floorFrom with { X = -floorFrom.X, Z = to },
            floorFrom with { X = -floorFrom.X }, Vector3.UnitY);
    }

    private static Vector3 Side(Vector3 p, float sign) => p with { X = p.X * sign };

    private static void Seat(PartMesh parts, Vector3 hip)
    {
        parts.Use(CarMaterials.Get(CarMaterials.Seat));
        parts.Box(hip + new Vector3(0f, -0.06f, 0.14f), new Vector3(0.46f, 0.12f, 0.5f));
        var lean = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -16f * MathF.PI / 180f);
        parts.Box(hip + new Vector3(0f, 0.3f, -0.12f), new Vector3(0.46f, 0.66f, 0.11f), lean);
        parts.Box(hip + new Vector3(0f, 0.72f, -0.24f), new Vector3(0.26f, 0.16f, 0.09f), lean);
    }

    /// <summary>
    /// The wheel, on its own object whose z axis runs down the column toward the dash: turning it about its own z
    /// turns the wheel in its plane.
    /// </summary>
    private static SceneObject SteeringWheel(SceneObject root, Vector3 centre, float dashZ)
    {
        var wheel = new SceneObject("SteeringWheel", root);
        wheel.Transform.LocalPosition = centre;
        wheel.Transform.LocalEulerAngles = new Vector3(ColumnRake, 0f, 0f);
        var parts = new PartMesh();
        parts.Use(CarMaterials.Get(CarMaterials.Trim));
        var torus = new Vector2[13];
        for (int i = 0; i < torus.Length; i++)
        {
            float a = i * MathF.Tau / (torus.Length - 1);
            torus[i] = new Vector2(WheelRadius + 0.017f * MathF.Cos(a), 0.017f * MathF.Sin(a));
        }
        parts.Lathe(Vector3.Zero, Vector3.UnitZ, torus, 28);
        foreach (float angle in new[] { 0f, 180f, -90f })
        {
            var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle * MathF.PI / 180f);
            var mid = Vector3.Transform(new Vector3(WheelRadius * 0.5f, 0f, 0.02f), turn);
            parts.Box(mid, new Vector3(WheelRadius, 0.035f, 0.012f), turn);
        }
        parts.Lathe(new Vector3(0f, 0f, -0.01f), Vector3.UnitZ, [new(0.055f, 0f), new(0.06f, 0.05f), new(0.03f, 0.09f)], 16);
        parts.Tube(new Vector3(0f, 0f, 0.08f), new Vector3(0f, 0f, MathF.Max(0.2f, dashZ - centre.Z)), 0.03f, 8);
        parts.Place("Wheel", wheel, castShadows: false);
        return wheel;
    }

    /// <summary>
    /// Two dials on the dash facing the driver. Each needle's pivot is a <see cref="SpeedometerKeeper"/> arrow:
    /// its y looks at the driver and its z points at the dial's zero, so a turn about the needle's own y sweeps it
    /// clockwise up the scale.
    /// </summary>
    private static SceneObject Speedometer(SceneObject root, Vector3 at)
    {
        var cluster = new SceneObject("Speedometer", root);
        cluster.Transform.LocalPosition = at;
        var keeper = cluster.AddComponent<SpeedometerKeeper>();
        var housing = new PartMesh();
        housing.Use(CarMaterials.Get(CarMaterials.Trim));
        housing.Box(new Vector3(0f, 0.05f, 0.03f), new Vector3(0.34f, 0.13f, 0.08f));
        housing.Place("Binnacle", cluster, castShadows: false);
        keeper.speedArrow = Dial(cluster, new Vector3(-0.075f, 0.06f, -0.015f), "SpeedDial");
        keeper.rpmArrow = Dial(cluster, new Vector3(0.075f, 0.06f, -0.015f), "RpmDial");
        return cluster;
    }

    private static Transform Dial(SceneObject cluster, Vector3 at, string name)
    {
        const float R = 0.055f;
        var dial = new SceneObject(name, cluster);
        dial.Transform.LocalPosition = at;
        // Face the driver, leaning back a little.
        dial.Transform.LocalEulerAngles = new Vector3(-75f, 0f, 0f);
        var face = new PartMesh();
        face.Use(CarMaterials.Get(CarMaterials.GaugeFace));
        face.Disc(Vector3.Zero, Vector3.UnitY, R, 24);
        face.Use(CarMaterials.Get(CarMaterials.GaugeMarks));
        for (int i = 0; i <= 10; i++)
        {
            float angle = (-135f + 27f * i) * MathF.PI / 180f;
            var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, angle);
            var mark = Vector3.Transform(new Vector3(0f, 0.002f, R * 0.8f), turn);
            face.Box(mark, new Vector3(0.003f, 0.002f, i % 2 == 0 ? 0.014f : 0.008f), turn);
        }
        face.Place("Face", dial, castShadows: false);
        var pivot = new SceneObject("Pivot", dial);
        pivot.Transform.LocalEulerAngles = new Vector3(0f, -135f, 0f);
        var needle = new SceneObject("Needle", pivot);
        var mesh = new PartMesh();
        mesh.Use(CarMaterials.Get(CarMaterials.Indicator));
        mesh.Box(new Vector3(0f, 0.004f, R * 0.38f), new Vector3(0.0035f, 0.002f, R * 0.9f));
        mesh.Place("NeedleMesh", needle, castShadows: false);
        return pivot.Transform;
    }
}
