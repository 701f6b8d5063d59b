namespace Slipangle.Content.Traffic;

/// <summary>
/// A height or width along a vehicle's length: keys of (share of the length from the tail, metres), joined straight.
/// </summary>
internal readonly record struct Profile(params (float At, float Metres)[] Keys)
{
    public float this[float at]
    {
        get
        {
            if (at <= Keys[0].At)
                return Keys[0].Metres;
            for (int i = 1; i < Keys.Length; i++)
            {
                if (at <= Keys[i].At)
                {
                    var (a, b) = (Keys[i - 1], Keys[i]);
                    return a.Metres + (b.Metres - a.Metres) * (at - a.At) / MathF.Max(b.At - a.At, 1e-5f);
                }
            }
            return Keys[^1].Metres;
        }
    }
}

/// <summary>
/// One kind of vehicle in the traffic, told from the others by its outline: its size, the curves of its body along
/// its length (half-width, belt line, roof and the roof's half-width), where its side glass runs, its axles, and the
/// colours it is painted in.
/// </summary>
internal sealed record TrafficShape(string Name, float Length, float Width, float Mass)
{
    public required Profile HalfWidth { get; init; }

    /// <summary>Top of the flank, where the glass starts.</summary>
    public required Profile Belt { get; init; }

    public required Profile Roof { get; init; }

    /// <summary>Half-width of the roof, under that of the flank: the cabin leans in.</summary>
    public required Profile RoofHalfWidth { get; init; }

    /// <summary>Height of the body's underside off the road.</summary>
    public float Floor { get; init; } = 0.3f;

    /// <summary>The stretch of the length (shares from the tail) that has side windows.</summary>
    public (float From, float To) SideGlass { get; init; }

    /// <summary>Shares of the length from the tail of the rear and front axles.</summary>
    public (float Rear, float Front) Axles { get; init; }

    public float WheelRadius { get; init; } = 0.31f;

    /// <summary>A front or back face flat and tall enough to glaze above the belt, as a bus's or a van's.</summary>
    public bool GlazedFront { get; init; }

    public bool GlazedBack { get; init; }

    /// <summary>A lit sign on the roof, as a cab's.</summary>
    public bool RoofSign { get; init; }

    /// <summary>Twin rear wheels each side, as a truck's or a bus's.</summary>
    public bool TwinRear { get; init; }

    public required string[] Paints { get; init; }

    /// <summary>The stretches (shares from the tail) where the roof falls to the belt through glass.</summary>
    public (float From, float To) Windscreen { get; init; }

    public (float From, float To) RearWindow { get; init; }

    public float Height => Roof.Keys.Max(key => key.Metres);
}
