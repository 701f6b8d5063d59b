using Slipangle.Content.World.Island;
using Slipangle.Content.World.Kit;
using Slipangle.Engine.Graphics;

namespace Slipangle.Content.World.City;

/// <summary>
/// What the driving scene needs of the city: <see cref="Parent"/> holds all that stands (buildings, lamps, trees,
/// street furniture, the breakable props), <see cref="Details"/> the small things switched with it,
/// <see cref="Ground"/> what is driven on (always on), and the detail areas whose first child the car shows by
/// entering them. <see cref="BuildingMaterial"/> takes the day and night atlases.
/// </summary>
internal sealed record CityObjects(SceneObject Parent, SceneObject Details, SceneObject Ground, SceneObject[] DetailAreas,
    Material BuildingMaterial);

/// <summary>The city: pavements, squares and the park round the roads, and the buildings and street life along them.</summary>
internal static class City
{
    public static CityObjects Build(SceneObject ground, SceneObject root, Island.Island island)
    {
        var f = new CityFinishes(island.Finishes);
        var streets = new CityStreets(island.Roads);
        var sides = Pavements.Lay(streets);

        var floor = new GroundBlock("City ground");
        Courtyards(floor, f, streets);
        Pavements.Build(floor, f, sides);
        Squares.BuildGround(floor, f);
        foreach (var raised in streets.Links.Where(l => l.Profile.Kind == Engine.Navigation.RoadKind.Raised))
            Expressway.Build(floor, f, streets, raised);
        var cityGround = floor.Build(ground);

        var parent = new SceneObject("City", root);
        var taken = new List<Footprint> { Landmarks.ArenaFootprint };
        var buildings = Buildings.Place(streets, sides, taken);
        var standing = new GroundBlock("City buildings", 32f);
        var dice = new Dice(977);
        foreach (var building in buildings)
            Facades.Build(standing, f, building, dice);
        Billboards.Build(standing, parent, f, buildings);
        Landmarks.BuildClockTower(standing, f);
        Landmarks.BuildArena(standing, f);
        Squares.BuildStanding(standing, f);

        var details = new SceneObject("CityDetails", root);
        var trees = new GroundBlock("City trees", 32f);
        var grates = new GroundBlock("Tree grates");
        Furniture.Trees(trees, f, sides, streets, grates);
        Park.Build(trees, standing, parent, f);
        trees.Build(parent);
        grates.Build(details);
        var signals = new GroundBlock("Signals");
        Furniture.Signals(signals, f, streets);
        signals.Build(parent);
        standing.Build(parent);
        Furniture.Lamps(parent, sides, streets);
        Furniture.Props(parent, sides, streets);
        var detailAreas = DetailAreas.Build(parent, f);
        return new CityObjects(parent, details, cityGround, detailAreas, f.BuildingMaterial);
    }

    /// <summary>
    /// The ground between the roads, at height 0, in squares: what lies wholly under a carriageway is left out,
    /// since the road covers it and drawing both would only paint the same pixels twice.
    /// </summary>
    private static void Courtyards(GroundBlock floor, CityFinishes f, CityStreets streets)
    {
        const float cell = 10f;
        var city = IslandMap.City;
        for (float x = city.XMin; x < city.XMax - 0.01f; x += cell)
        {
            for (float z = city.ZMin; z < city.ZMax - 0.01f; z += cell)
            {
                float x1 = MathF.Min(x + cell, city.XMax), z1 = MathF.Min(z + cell, city.ZMax);
                bool covered = true;
                for (int i = 0; i <= 2 && covered; i++)
                {
                    for (int j = 0; j <= 2 && covered; j++)
                        covered = streets.OnCarriageway(new Vector3(x + (x1 - x) * i / 2f, 0f, z + (z1 - z) * j / 2f), -0.5f);
                }
                if (!covered)
                    floor.Flat(f.Courtyard, GroundSurfaces.Concrete, x, x1, z, z1, 0f);
            }
        }
    }
}
