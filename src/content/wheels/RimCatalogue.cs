/*
 * Holds the rims as plain data, which RimShape turns into meshes and RimLod into small far-off
 * pictures. RimLod registers one picture per entry under a path ending in its Id, and
 * RimDesign.Path is built from it too, so ids must stay unique. Values an entry leaves out come
 * from the defaults in RimDesign and SpokeForm.
 */
namespace Slipangle.Content.Wheels;

/// <summary>
/// The rims, by id. "001" to "010" are the stock rims of the catalogue's cars; the rest are for sale only. Each
/// has its own shape, so that no two read alike from across the street.
/// </summary>
public static class RimCatalogue
{
    /// <summary>
    /// HubFace plus Depth gives the spoke's back at the hub, which must stay below the caliper's
    /// front at 0.018; "010" comes nearest, at -0.03 + 0.03 = 0. Count is per set, so the crossed
    /// "012" draws 36 spokes. Outer rings end at 0.312, just past the default barrel radius of
    /// 0.31, so no gap shows.
    /// </summary>
    public static readonly RimDesign[] All =
    [
        new("001", "Pentra", 1500, new SpokeForm(5, 0.048f, 0.034f, -0.118f, -0.148f, 0.042f)),
        new("002", "Vigor Dish", 3200, new SpokeForm(8, 0.02f, 0.02f, -0.06f, -0.062f, 0.034f))
        {
            LipInner = 0.3f,
        },
        new("003", "Ironside", 900, new SpokeForm(8, 0.06f, 0.058f, -0.116f, -0.116f, 0.012f))
        {
            Rings = [new FaceRing(0.07f, 0.172f, -0.118f), new FaceRing(0.252f, 0.312f, -0.118f, 0.034f)],
            HubRadius = 0.075f,
        },
        new("004", "Lattice", 4200, new SpokeForm(10, 0.0085f, 0.0085f, -0.12f, -0.145f, 0.03f, Twist: 22f,
            Crossed: true))
        {
            Rings = [new FaceRing(0.282f, 0.312f, -0.148f)],
            HubRadius = 0.095f,
        },
        new("005", "Trailhand", 2400, new SpokeForm(6, 0.042f, 0.04f, -0.132f, -0.132f, 0.05f))
        {
            Rings = [new FaceRing(0.268f, 0.312f, -0.14f, 0.03f)],
            HubRadius = 0.1f,
            LugNuts = 6,
        },
        new("006", "Vortex", 3800, new SpokeForm(16, 0.011f, 0.02f, -0.122f, -0.15f, 0.028f, Twist: 38f))
        {
            Rings = [new FaceRing(0.29f, 0.312f, -0.152f)],
        },
        new("007", "Forked Seven", 4600, new SpokeForm(7, 0.03f, 0.017f, -0.1f, -0.15f, 0.04f, Split: 6.5f)),
        new("008", "Decade", 3600, new SpokeForm(10, 0.02f, 0.014f, -0.11f, -0.15f, 0.036f)),
        new("009", "Beadlock", 2800, new SpokeForm(8, 0.034f, 0.04f, -0.128f, -0.124f, 0.05f))
        {
            LipInner = 0.3f,
            LipBolts = 20,
            HubRadius = 0.1f,
            LugNuts = 8,
        },
        new("010", "Monoforge", 7500, new SpokeForm(7, 0.04f, 0.016f, -0.03f, -0.155f, 0.03f, Twist: 8f)),
        new("011", "Tri-Blade", 5200, new SpokeForm(3, 0.09f, 0.055f, -0.104f, -0.15f, 0.036f, Twist: 30f))
        {
            HubRadius = 0.09f,
        },
        new("012", "Wirewheel", 6400, new SpokeForm(18, 0.0045f, 0.0045f, -0.05f, -0.15f, 0.01f, Twist: 14f,
            Crossed: true))
        {
            HubRadius = 0.07f,
            LugNuts = 0,
        },
    ];

    /// <summary>
    /// Scans in order and matches the id exactly, so "1" does not find "001"; an unknown id gives
    /// null, which callers must handle.
    /// </summary>
    public static RimDesign? Find(string id) => Array.Find(All, rim => rim.Id == id);
}
