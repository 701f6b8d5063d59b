using Slipangle.Engine.Graphics;
using Slipangle.Game.Driving;

namespace Slipangle.Content.World;

/// <summary>
/// The arrow that floats over the car to show the way: a flat amber chevron a metre and a half long, pointing along
/// +z, lit by itself so it reads by night as by day and casting no shadow onto the car.
/// </summary>
public static class NavArrowShape
{
    public static void Register(Catalog catalog) => catalog.Template(NavArrow.Path, Build);

    private static SceneObject Build()
    {
        var arrow = new SceneObject("NavArrow");
        arrow.AddComponent<NavArrow>();
        var shape = new MeshBuilder();
        var tip = new Vector3(0f, 0f, 0.8f);
        var leftWing = new Vector3(-0.55f, 0f, 0f);
        var rightWing = new Vector3(0.55f, 0f, 0f);
        var notch = new Vector3(0f, 0f, 0.25f);
        var leftTail = new Vector3(-0.55f, 0f, -0.55f);
        var rightTail = new Vector3(0.55f, 0f, -0.55f);
        // Two slanted bars meeting at the tip, seen from above and below alike.
        shape.Quad(leftTail, leftWing, tip, notch, Vector3.UnitY, Vector2.Zero, Vector2.One);
        shape.Quad(notch, tip, rightWing, rightTail, Vector3.UnitY, Vector2.Zero, Vector2.One);
        var look = new SceneObject("Chevron", arrow).AddComponent<MeshRenderer>();
        look.Mesh = shape.ToMesh("Navigation arrow");
        look.CastShadows = false;
        look.Material = new Material(ShaderKind.Unlit, "Navigation arrow") { Colour = Colour.Hex("#FFB020"), DoubleSided = true };
        return arrow;
    }
}
