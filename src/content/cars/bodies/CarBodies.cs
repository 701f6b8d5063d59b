using Slipangle.Content.Cars.Paint;
using Slipangle.Engine.Graphics;

namespace Slipangle.Content.Cars.Bodies;

/// <summary>
/// What <see cref="CarBodies.Build"/> made of a car, for the template to wire into its components. Positions are in
/// the parent's space: the origin on the ground under the middle of the wheelbase, x right, y up, z forward.
/// </summary>
/// <param name="MainMesh">The stock body: its shell, spoiler and seams.</param>
/// <param name="OfferMesh">The modified body, built inactive; null for a car that has none.</param>
/// <param name="Lights">The five light groups; each child is a flare.</param>
/// <param name="Interior">The cabin, driver and gauges; null for a car with no inside view.</param>
/// <param name="ExhaustTips">Where the flames come out, each looking out backward along its forward axis.</param>
/// <param name="HoodCamera">The hood camera's anchor, over the hood ahead of the windscreen.</param>
/// <param name="InsideCamera">The inside camera's anchor, at the driver's eyes.</param>
/// <param name="Shadow">The soft contact shadow on the ground, which the LED glow is copied from; null when the
/// shadow was left to the caller.</param>
/// <param name="Dentable">The shells that may dent: each copy of the car takes its own mesh of them.</param>
public sealed record CarBody(
    SceneObject MainMesh,
    SceneObject? OfferMesh,
    LightGroups Lights,
    InteriorParts? Interior,
    Transform[] ExhaustTips,
    Transform HoodCamera,
    Transform InsideCamera,
    SceneObject? Shadow,
    MeshRenderer[] Dentable);

/// <summary>The visible car: body, details, lamps, interior, anchors and shadow, built from the car's design.</summary>
public static class CarBodies
{
    /// <summary>
    /// Builds car <paramref name="car"/>'s visible parts under <paramref name="parent"/>. Materials come from the
    /// shared ones, so <see cref="CarMaterials.Register"/> must have run on the catalogue.
    /// </summary>
    public static CarBody Build(CarSpec car, SceneObject parent, bool withShadow = true)
    {
        var design = CarDesigns.For(car);
        var stock = new BodySurface(new Loft(design.Shape, car));
        var lights = LightGroups.Under(parent);

        var fittings = new PartMesh();
        Lamps.Build(fittings, stock, design.Details, car.Id, lights);
        Fascia.Build(fittings, stock, design.Details);
        Fittings.Mirrors(fittings, stock, design.Details);
        var tips = Fascia.Exhausts(fittings, stock, design.Details.Exhaust);
        fittings.Place("Fittings", parent);

        var dentable = new List<MeshRenderer>();
        var main = Body("Body", parent, stock, design.Details, dentable);
        SceneObject? offer = null;
        if (design.Modified is { } modified)
        {
            var surface = new BodySurface(new Loft(modified, car));
            offer = Body("ModifiedBody", parent, surface, design.ModifiedDetails ?? design.Details, dentable);
            offer.SetActive(false);
        }

        var interior = car.IsMonsterTruck ? null : Interior.Build(parent, stock, design.Details);
        var exhausts = new List<Transform>();
        foreach (var (at, _) in tips)
        {
            var tip = new SceneObject("ExhaustTip", parent);
            tip.Transform.LocalPosition = at;
            tip.Transform.LocalEulerAngles = new Vector3(0f, 180f, 0f);
            exhausts.Add(tip.Transform);
        }
        var s = design.Shape;
        float hoodZ = s.Windscreen.Front + 0.3f;
        var hood = Anchor(parent, "HoodCamera", new Vector3(0f, stock.TopY(0f, hoodZ) + 0.14f, hoodZ));
        var eye = interior?.Eye ?? new Vector3(-0.4f, s.Top[0f] - 0.25f, 0f);
        var inside = Anchor(parent, "InsideCamera", eye);
        return new CarBody(main, offer, lights, interior, [.. exhausts], hood, inside,
            withShadow ? ContactShadow(parent, car) : null,
            [.. dentable]);
    }

    private static SceneObject Body(string name, SceneObject parent, BodySurface surface, CarDetails details,
        List<MeshRenderer> dentable)
    {
        var root = new SceneObject(name, parent);
        var shell = BodyShell.Build(surface.Loft, name);
        var renderer = new SceneObject("Shell", root).AddComponent<MeshRenderer>();
        renderer.Mesh = shell.Mesh;
        renderer.Materials = [.. shell.Panels.Select(MaterialOf)];
        renderer.SceneObject.AddComponent<OwnMesh>();
        dentable.Add(renderer);
        var parts = new PartMesh();
        Fittings.Spoiler(parts, surface, details);
        Fittings.Seams(parts, surface, details);
        // Each body carries its own extras: a modified one may add a light bar, a sports bar or a snorkel.
        Extras.Build(parts, surface, details);
        Aero.Build(parts, surface, details);
        parts.Place("Panels", root);
        return root;
    }

    private static Material MaterialOf(Panel panel) => CarMaterials.Get(panel switch
    {
        Panel.Body => CarMaterials.Main,
        Panel.Hood => CarMaterials.Hood,
        Panel.Roof => CarMaterials.Roof,
        Panel.Windscreen => CarMaterials.Windows,
        Panel.SideAndBackGlass => CarMaterials.WindowsSideBack,
        Panel.Trim => CarMaterials.Trim,
        Panel.WheelWell => CarMaterials.WheelWell,
        _ => CarMaterials.Interior,
    });

    private static Transform Anchor(SceneObject parent, string name, Vector3 at)
    {
        var anchor = new SceneObject(name, parent);
        anchor.Transform.LocalPosition = at;
        return anchor.Transform;
    }

    /// <summary>The car's soft shadow where it meets the ground, as an object under <paramref name="parent"/>.</summary>
    public static SceneObject ContactShadow(SceneObject parent, CarSpec car)
    {
        var holder = new SceneObject("Shadow", parent);
        holder.Transform.LocalPosition = new Vector3(0f, 0.01f, 0f);
        var shadow = holder.AddComponent<Decal>();
        shadow.Kind = DecalKind.Shadow;
        shadow.Size = new Vector2(car.Width + 0.3f, car.Length + 0.4f);
        shadow.Opacity = 0.78f;
        shadow.Softness = 0.55f;
        return holder;
    }
}
