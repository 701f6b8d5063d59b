using Slipangle.Engine.Graphics;
using Slipangle.Game.State;

namespace Slipangle.Content.Cars.Bodies;

/// <summary>
/// The body parts the parts menu can load for each car ("CarParts/&lt;id&gt;/Spoilers/&lt;no&gt;" and
/// ".../Hoods/&lt;no&gt;"), built on the car's own body: its factory spoiler ("010") and its kit's ("020") where it has
/// them, and on a car with a hood a scoop ("010") and a pair of vents ("020"). Each is placed in the car's own space,
/// so it sits where it belongs when made at the car's parts position.
/// </summary>
public static class BodyParts
{
    public static string Folder(string carID, string kind) => $"CarParts/{carID}/{kind}/";

    public static void Register(Catalog catalog)
    {
        foreach (var car in CarCatalogue.All)
        {
            var design = CarDesigns.For(car);
            var spoilers = new[] { ("010", "Factory spoiler", design.Details), ("020", "Kit spoiler", design.ModifiedDetails) };
            foreach (var (no, name, details) in spoilers)
            {
                if (details is { Spoiler: not SpoilerKind.None } fitted)
                    catalog.Template(Folder(car.Id, "Spoilers") + no, () => Part(car, no, name, fitted, Fittings.Spoiler));
            }
            if (design.Shape.Hood.IsEmpty)
                continue;
            // Nothing but the one thing asked for: every other extra is off.
            var own = design.Details;
            var bare = new CarDetails { HeadLamp = own.HeadLamp, TailLamp = own.TailLamp, Exhaust = own.Exhaust };
            var scoop = bare with { HoodScoop = own.HoodScoop > 0f ? own.HoodScoop : 0.4f };
            catalog.Template(Folder(car.Id, "Hoods") + "010", () => Part(car, "010", "Scoop", scoop, Extras.Build));
            catalog.Template(Folder(car.Id, "Hoods") + "020", () => Part(car, "020", "Vents", bare with { HoodVents = true },
                Aero.Build));
        }
    }

    private static SceneObject Part(CarSpec car, string no, string name, CarDetails details,
        Action<PartMesh, BodySurface, CarDetails> build)
    {
        var root = new SceneObject(no);
        var properties = root.AddComponent<PartProperties>();
        (properties.partNo, properties.name) = (no, name);
        var parts = new PartMesh();
        build(parts, new BodySurface(new Loft(CarDesigns.For(car).Shape, car)), details);
        parts.Place(name, root);
        return root;
    }
}
