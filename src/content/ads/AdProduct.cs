namespace Slipangle.Content.Ads;

/// <summary>
/// One invented product the ads sell: its name and line, a slogan, its colours (the card's ground, its main colour
/// and a second one) and the moving picture that is its logo.
/// </summary>
internal sealed record AdProduct(
    string Name,
    string Line,
    string Slogan,
    Colour Background,
    Colour Accent,
    Colour Second,
    Func<AdProduct, SceneObject> Logo)
{
    /// <summary>The products, shown in turn: each new video is the next one.</summary>
    public static readonly AdProduct[] All =
    [
        new("KOLIBRI", "SPARKLING CITRUS", "Cold, bright and gone in one gulp.",
            Colour.Hex("0D3B3A"), Colour.Hex("C6F432"), Colour.Hex("FF8A3D"), AdLogos.SodaCan),
        new("TARNOVA", "ALL-WEATHER TYRES", "Hold the line in every bend.",
            Colour.Hex("17181C"), Colour.Hex("FF6A13"), Colour.Hex("FFB020"), AdLogos.Tyre),
        new("MERIDIAN", "AUTOMATIC WATCHES", "Every second, kept beautifully.",
            Colour.Hex("0E1A33"), Colour.Hex("D9B26F"), Colour.Hex("F3EBDD"), AdLogos.Watch),
        new("EMBER HILL", "SLOW-ROASTED COFFEE", "Start the engine. Then start the day.",
            Colour.Hex("2A1A12"), Colour.Hex("C8763A"), Colour.Hex("F1DEC0"), AdLogos.Coffee),
    ];

    /// <summary>The product of the provider's <paramref name="number"/>th video.</summary>
    public static AdProduct InTurn(int number) => All[(int)((uint)number % (uint)All.Length)];
}
