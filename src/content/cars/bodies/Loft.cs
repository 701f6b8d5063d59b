namespace Slipangle.Content.Cars.Bodies;

/// <summary>
/// A body's surface worked out from its <see cref="BodyShape"/> and its car's measures: the half cross-section at any
/// station, with the wheel arches cut in, and the points where the surface lies for parts that sit on it. Pure
/// arithmetic; the meshes are made from it elsewhere.
/// </summary>
public sealed class Loft
{
    /// <summary>Points of a half cross-section, from the middle of the underside round the right flank to the crown.</summary>
    public const int HalfPoints = 15;

    /// <summary>Points of the whole ring: the right half, then the left half back down, the middle points once.</summary>
    public const int RingPoints = 2 * HalfPoints - 2;

    // Indices of the half cross-section: bands between them sort the quads into panels.
    public const int Underside = 0, UnderEdge = 2, Sill = 3, Waist = 5, Shoulder = 7, BeltPoint = 8, RoofEdge = 11,
        Crown = 14;

    public Loft(BodyShape shape, CarSpec car)
    {
        Shape = shape;
        Car = car;
        ArchRadius = car.WheelRadius + shape.ArchGap;
        TyreWidth = Scalar.Clamp(car.WheelRadius * 0.72f, 0.19f, 0.5f);
        ArchInnerX = car.Track / 2f - TyreWidth / 2f - 0.035f;
    }

    public BodyShape Shape { get; }

    public CarSpec Car { get; }

    public float ArchRadius { get; }

    /// <summary>The width of tyre the wheel wells leave room for.</summary>
    public float TyreWidth { get; }

    /// <summary>Points of the section out from this are lifted clear of the tyres.</summary>
    public float ArchInnerX { get; }

    public float FrontAxle => Car.Wheelbase / 2f;

    public float RearAxle => -Car.Wheelbase / 2f;

    public float HubHeight => Car.WheelRadius;

    /// <summary>How much of a cabin stands over the belt at a station: 0 over the hood, the glass's height at the doors.</summary>
    public float CabinHeight(float z) => MathF.Max(0f, Shape.Top[z] - Shape.Belt[z]);

    /// <summary>The half-width at a station, rounded off toward both ends in plan, flared over the axles.</summary>
    public float HalfWidthAt(float z)
    {
        var s = Shape;
        float width = s.HalfWidth[z];
        if (s.ArchFlare > 0f)
            width += s.ArchFlare * (Bump(z - FrontAxle) + Bump(z - RearAxle));
        float nose = Scalar.Clamp01((z - (s.Front - s.NoseRound)) / s.NoseRound);
        float tail = Scalar.Clamp01(((s.Rear + s.TailRound) - z) / s.TailRound);
        return width * Rounding(nose, s.NoseTip) * Rounding(tail, s.TailTip);
    }

    /// <summary>
    /// The half cross-section at station <paramref name="z"/>, into <paramref name="points"/> (x ≥ 0, y up);
    /// <paramref name="lifted"/> says which points the wheel arches moved.
    /// </summary>
    public void Section(float z, Span<Vector2> points, Span<bool> lifted)
    {
        var s = Shape;
        float hw = HalfWidthAt(z);
        float floor = s.Floor[z], belt = s.Belt[z], top = s.Top[z];
        float sill = MathF.Min(floor + s.SillHeight, belt - 0.08f);
        float shoulderY = belt - MathF.Min(0.035f, (belt - sill) * 0.2f);
        float cabin = MathF.Max(0f, top - belt);
        float cabinness = Scalar.SmoothStep(0f, 1f, cabin / 0.25f);
        float beltX = hw - s.ShoulderStep;
        // Under the belt the crown is a cockpit or a hood between raised wings: its edge steps in from the wings.
        float sunk = Scalar.Clamp01((belt - top) / 0.1f);
        float roofX = MathF.Max(0.25f, beltX - s.Tumblehome * cabin - 0.07f * sunk);
        float roofY = top - Scalar.Lerp(s.DeckCrown, s.RoofCrown, cabinness) * (1f - sunk);

        points[0] = new Vector2(0f, floor);
        points[1] = new Vector2(0.5f * hw, floor);
        points[2] = new Vector2(hw - s.SillTuck - 0.05f, floor + 0.012f);
        points[3] = new Vector2(hw - s.SillTuck, sill);
        points[4] = new Vector2(hw - s.SillTuck * 0.25f, sill + 0.05f);
        points[5] = new Vector2(hw, Scalar.Lerp(sill, shoulderY, s.FlankWaist));
        // Over the waist the flank rolls in toward the shoulder, so that its top mirrors the sky and its foot the
        // road: the horizon between them, running down the flank, is what reads as lacquer.
        points[6] = new Vector2(hw - 0.011f, Scalar.Lerp(sill, shoulderY, 0.8f));
        points[7] = new Vector2(hw - s.ShoulderStep * 0.5f, shoulderY);
        points[8] = new Vector2(beltX, belt);
        // The glass bows out a little between belt and roof, as curved side glass does.
        float bow = 0.02f * cabinness;
        points[9] = new Vector2(Scalar.Lerp(beltX, roofX, 0.34f) + bow, Scalar.Lerp(belt, roofY, 0.34f));
        points[10] = new Vector2(Scalar.Lerp(beltX, roofX, 0.68f) + bow * 0.8f, Scalar.Lerp(belt, roofY, 0.68f));
        points[11] = new Vector2(roofX, roofY);
        points[12] = new Vector2(roofX * 0.72f, Scalar.Lerp(roofY, top, 0.55f));
        points[13] = new Vector2(roofX * 0.38f, Scalar.Lerp(roofY, top, 0.88f));
        points[14] = new Vector2(0f, top);

        lifted.Clear();
        float arch = ArchTop(z);
        if (float.IsNaN(arch))
            return;
        // The wheel arch: points over the tyre that lie under the arch's circle are lifted onto it. Low wings
        // and hoods rise over the tyre the same way.
        for (int j = 1; j < Crown; j++)
        {
            if (points[j].X >= ArchInnerX && points[j].Y < arch)
            {
                points[j] = new Vector2(points[j].X, arch);
                lifted[j] = true;
            }
        }
    }

    /// <summary>The height of the arch's circle over the nearer axle, or NaN away from both.</summary>
    public float ArchTop(float z)
    {
        float dz = MathF.Min(MathF.Abs(z - FrontAxle), MathF.Abs(z - RearAxle));
        return dz >= ArchRadius ? float.NaN : HubHeight + MathF.Sqrt(ArchRadius * ArchRadius - dz * dz);
    }

    /// <summary>The half cross-section at a station, as a new array.</summary>
    public Vector2[] Section(float z)
    {
        var points = new Vector2[HalfPoints];
        Span<bool> lifted = stackalloc bool[HalfPoints];
        Section(z, points, lifted);
        return points;
    }

    /// <summary>Whether (|x|, y) lies inside the body's cross-section at station z.</summary>
    public bool Inside(float x, float y, float z)
    {
        if (z > Shape.Front || z < Shape.Rear)
            return false;
        Span<Vector2> points = stackalloc Vector2[HalfPoints];
        Span<bool> lifted = stackalloc bool[HalfPoints];
        Section(z, points, lifted);
        x = MathF.Abs(x);
        bool inside = false;
        // The half section closes along the middle line, from the crown back down to the underside.
        for (int i = 0, j = HalfPoints - 1; i < HalfPoints; j = i++)
        {
            var a = points[i];
            var b = points[j];
            if (a.Y > y != b.Y > y && x < (b.X - a.X) * (y - a.Y) / (b.Y - a.Y) + a.X)
                inside = !inside;
        }
        return inside;
    }

    /// <summary>The surface's z at (x, y) seen from straight ahead: where a part on the nose sits.</summary>
    public float FrontZ(float x, float y) => EndZ(x, y, Shape.Front, -1f);

    /// <summary>The surface's z at (x, y) seen from straight behind.</summary>
    public float RearZ(float x, float y) => EndZ(x, y, Shape.Rear, 1f);

    /// <summary>The outward normal of the nose or tail at (x, y); <paramref name="front"/> picks which.</summary>
    public Vector3 EndNormal(float x, float y, bool front)
    {
        const float D = 0.01f;
        Func<float, float, float> z = front ? FrontZ : RearZ;
        float dx = (z(x + D, y) - z(x - D, y)) / (2 * D);
        float dy = (z(x, y + D) - z(x, y - D)) / (2 * D);
        var n = front ? new Vector3(-dx, -dy, 1f) : new Vector3(dx, dy, -1f);
        return Vector3.Normalize(n);
    }

    /// <summary>The flank's x at height y of station z, the outermost crossing; 0 when the section doesn't reach y.</summary>
    public float SideX(float z, float y)
    {
        var points = Section(z);
        float best = 0f;
        for (int i = 0; i + 1 < HalfPoints; i++)
        {
            var a = points[i];
            var b = points[i + 1];
            if (a.Y > y == b.Y > y || a.Y == b.Y)
                continue;
            best = MathF.Max(best, a.X + (b.X - a.X) * (y - a.Y) / (b.Y - a.Y));
        }
        return best;
    }

    /// <summary>A point of the surface: ring point <paramref name="j"/> (0..<see cref="HalfPoints"/>-1) at station z, right side.</summary>
    public Vector3 Point(float z, int j)
    {
        var p = Section(z)[j];
        return new Vector3(p.X, p.Y, z);
    }

    /// <summary>A point part-way along the half section, by a fraction <paramref name="t"/> between points j and j + 1.</summary>
    public Vector3 Point(float z, int j, float t)
    {
        var points = Section(z);
        var p = Vector2.Lerp(points[j], points[Math.Min(j + 1, HalfPoints - 1)], t);
        return new Vector3(p.X, p.Y, z);
    }

    /// <summary>The outward normal at ring point j of station z (right side), from the neighbouring points.</summary>
    public Vector3 Normal(float z, int j, float t = 0f)
    {
        const float D = 0.02f;
        var along = Point(z + D, j, t) - Point(z - D, j, t);
        var points = Section(z);
        int lo = Math.Max(0, j - 1), hi = Math.Min(HalfPoints - 1, j + 1);
        var round = points[hi] - points[lo];
        var n = Vector3.Cross(new Vector3(round, 0f), along);
        return n.LengthSquared() < 1e-12f ? Vector3.UnitY : Vector3.Normalize(n);
    }

    /// <summary>
    /// The first crossing of the surface going in from an end. It marches in before it closes in, because a tail
    /// can be solid, then open, then solid again: a tailgate, the load bed, the cab's back.
    /// </summary>
    private float EndZ(float x, float y, float end, float inward)
    {
        const float Step = 0.03f, Reach = 0.9f;
        float outside = end;
        for (float d = 1e-4f; d <= Reach; d += Step)
        {
            float inside = end + inward * d;
            if (!Inside(x, y, inside))
            {
                outside = inside;
                continue;
            }
            for (int i = 0; i < 10; i++)
            {
                float middle = (outside + inside) / 2f;
                if (Inside(x, y, middle))
                    inside = middle;
                else
                    outside = middle;
            }
            return (outside + inside) / 2f;
        }
        return end + inward * Reach;
    }

    // A superellipse's quarter: square-ish plan corners that still meet the end smoothly.
    private static float Rounding(float t, float tip) => tip + (1f - tip) * MathF.Pow(1f - MathF.Pow(t, 2.6f), 1f / 2.6f);

    private float Bump(float dz)
    {
        float reach = ArchRadius + 0.3f;
        float t = Scalar.Clamp01(1f - MathF.Abs(dz) / reach);
        return t * t * (3f - 2f * t);
    }
}
