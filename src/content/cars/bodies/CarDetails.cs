namespace Slipangle.Content.Cars.Bodies;

/// <summary>
/// The outline of a lamp, grille or intake on the nose or tail, seen from straight ahead or behind: a rounded
/// rectangle around (<see cref="X"/>, <see cref="Y"/>) on the right side (mirrored to the left unless it is in the
/// middle), its outer end raised by <see cref="Slant"/> metres. <see cref="Roundness"/> runs from 2 (an ellipse) up
/// toward a sharp rectangle.
/// </summary>
public sealed record Outline(float X, float Y, float Width, float Height, float Slant = 0f, float Roundness = 4f)
{
    /// <summary>Points round the outline, clockwise as seen from in front of the surface it sits on.</summary>
    public Vector2[] Points(int count, bool mirrored = false)
    {
        var points = new Vector2[count];
        for (int i = 0; i < count; i++)
        {
            float angle = -i * MathF.Tau / count;
            float c = MathF.Cos(angle), s = MathF.Sin(angle);
            float e = 2f / Roundness;
            float u = MathF.Sign(c) * MathF.Pow(MathF.Abs(c), e) * Width / 2f;
            float v = MathF.Sign(s) * MathF.Pow(MathF.Abs(s), e) * Height / 2f;
            v += Slant * (u / MathF.Max(Width, 1e-4f));
            points[i] = new Vector2(mirrored ? -(X + u) : X + u, Y + v);
        }
        return points;
    }

    public Outline Scaled(float share) => this with { Width = Width * share, Height = Height * share, Slant = Slant * share };
}

/// <summary>What stands on the deck: nothing, a lip, a ducktail, a wing on posts, or a roof spoiler.</summary>
public enum SpoilerKind
{
    None,
    Lip,
    Ducktail,
    Wing,
    RoofSpoiler,
}

/// <summary>The exhausts: how many tips, where the outermost sits, and how wide each is.</summary>
public sealed record ExhaustLayout(int Count, float X, float Y, float Radius, bool Centre = false);

/// <summary>
/// The details a car's body carries, each placed on the loft's surface: lamp units, grille and intakes, number
/// plates, mirrors, exhausts, the spoiler, the door lines, and the few things only one kind of car has.
/// </summary>
public sealed record CarDetails
{
    /// <summary>The right head lamp; x is its middle.</summary>
    public required Outline HeadLamp { get; init; }

    /// <summary>Round projector lenses inside each head lamp; 0 for a strip of light.</summary>
    public int Projectors { get; init; } = 1;

    /// <summary>The right tail lamp.</summary>
    public required Outline TailLamp { get; init; }

    /// <summary>A light bar that joins the tail lamps across the back.</summary>
    public bool TailBar { get; init; }

    /// <summary>The grille, in the middle of the nose.</summary>
    public Outline? Grille { get; init; }

    /// <summary>Horizontal slats across the grille; 0 for a mesh.</summary>
    public int GrilleSlats { get; init; } = 3;

    /// <summary>The lower intake of the bumper, in the middle.</summary>
    public Outline? Intake { get; init; }

    /// <summary>Side intakes of the bumper, right side.</summary>
    public Outline? SideIntake { get; init; }

    /// <summary>A window in an upright tail, for a body whose rear glass stands square to the road.</summary>
    public Outline? TailWindow { get; init; }

    /// <summary>Heights of the number plates' middles; 0 leaves a plate off.</summary>
    public float FrontPlate { get; init; } = 0.35f;

    public float RearPlate { get; init; } = 0.55f;

    /// <summary>Where the mirror's foot is: z along the car and the height on the belt.</summary>
    public Vector2 Mirror { get; init; }

    public float MirrorSize { get; init; } = 1f;

    public required ExhaustLayout Exhaust { get; init; }

    public SpoilerKind Spoiler { get; init; }

    /// <summary>The spoiler's station, and how high a wing stands over the deck.</summary>
    public float SpoilerZ { get; init; }

    public float WingHeight { get; init; } = 0.22f;

    public float WingChord { get; init; } = 0.28f;

    /// <summary>Stations of the door shuts, from the sill to the belt.</summary>
    public float[] DoorLines { get; init; } = [];

    /// <summary>A scoop on the hood, at this share of the way from the windscreen to the nose; 0 for none.</summary>
    public float HoodScoop { get; init; }

    /// <summary>An open load bed behind the cab, from this station to the tail.</summary>
    public float BedFrom { get; init; } = float.NaN;

    public bool BullBar { get; init; }

    public bool RoofRack { get; init; }

    public bool SpareWheel { get; init; }

    public bool LightBar { get; init; }

    public bool RollHoop { get; init; }

    /// <summary>A tubular bar with lamps across a load bed, behind the cab.</summary>
    public bool SportsBar { get; init; }

    /// <summary>An air intake run up the right-hand windscreen pillar, for wading.</summary>
    public bool Snorkel { get; init; }

    /// <summary>A ladder frame, axles and shock absorbers under a body lifted clear of them.</summary>
    public bool Chassis { get; init; }

    /// <summary>Gills in the flanks ahead of the rear wheels.</summary>
    public bool SideVents { get; init; }

    /// <summary>The driver's hip, as (x, y, z) on the right-hand side of the car.</summary>
    public Vector3 Seat { get; init; } = new(0.38f, 0.34f, -0.3f);

    /// <summary>Extras of a modified body: a front splitter, side skirts, a rear diffuser, hood vents, canards.</summary>
    public bool Splitter { get; init; }

    public bool Skirts { get; init; }

    public bool Diffuser { get; init; }

    public bool HoodVents { get; init; }

    public bool Canards { get; init; }
}
