/*
 * Checks that materials are shared by reference and copied by value, and how their properties,
 * keywords and version number behave. The first test paints a material held by several boxes and
 * reads the result back through the draw list; the second works on materials alone.
 */
using Slipangle.Engine.Graphics;

namespace Slipangle.Tests.Engine.Graphics;

public class MaterialTests
{
    [Fact]
    public void Painting_a_shared_body_material_repaints_every_car_that_holds_it_and_no_copy()
    {
        var scene = new GraphicsScene();
        var body = new Material(ShaderKind.CarPaint, "Body");
        // Set before the copy is made below, so the copy starts out red.
        body.SetColour(MaterialProperty.Colour, Colour.Red);
        var cars = Enumerable.Range(0, 3).Select(i => scene.Box(new Vector3(i * 3 - 3, 0, 10), body)).ToArray();
        // The copy takes the values as they are now; painting the first material afterwards must
        // not reach it.
        var ownPaint = new Material(body);
        var loner = scene.Box(new Vector3(0, 3, 10), ownPaint);

        body.SetColour(MaterialProperty.Colour, Colour.Blue);
        body.SetFloat(MaterialProperty.Glossiness, 0.9f);

        var drawn = scene.Collect().Opaque.AsSpan().ToArray();
        Assert.Equal(4, drawn.Length);
        foreach (var car in cars)
            Assert.Same(body, car.Material);
        // The three cars are picked out by material identity, since the copy is of the same shader
        // kind and drawn in the same list.
        Assert.All(drawn.Where(d => d.Material != ownPaint), d =>
        {
            Assert.Equal(Colour.Blue, d.Material.GetColour(MaterialProperty.Colour));
            Assert.Equal(0.9f, d.Material.GetFloat(MaterialProperty.Glossiness));
        });
        Assert.Equal(Colour.Red, loner.Material!.Colour);
        // Glossiness was set on the shared material after the copy was made, so the copy still
        // lacks it and reads 0.
        Assert.Equal(0f, loner.Material.GetFloat(MaterialProperty.Glossiness));
    }

    [Fact]
    public void Properties_keep_their_kind_and_missing_ones_read_as_nothing()
    {
        var material = new Material(ShaderKind.LitOpaque);
        var texture = new Texture(4, 4);
        material.SetTexture(MaterialProperty.MainTexture, texture);
        material.SetVector(MaterialProperty.PatternCell, new Vector4(3, 3.2f, 0.6f, 0.5f));
        // Read after the texture and vector are set, so that just the keyword calls below can move
        // it.
        int version = material.Version;
        material.EnableKeyword(MaterialProperty.WindowsKeyword);
        material.EnableKeyword(MaterialProperty.WindowsKeyword);

        Assert.Same(texture, material.MainTexture);
        Assert.Equal(new Vector4(3, 3.2f, 0.6f, 0.5f), material.GetVector(MaterialProperty.PatternCell));
        Assert.True(material.IsKeywordEnabled(MaterialProperty.WindowsKeyword));
        // Two calls but one step: enabling a keyword that is already on is no change and must not
        // raise the version.
        Assert.Equal(version + 1, material.Version);
        Assert.Equal(Colour.White, material.Colour);
        // What an unset colour reads as depends on the property: the main colour gives white, the
        // emission colour gives clear.
        Assert.Equal(Colour.Clear, material.GetColour(MaterialProperty.EmissionColour));
        Assert.False(material.HasProperty(MaterialProperty.Metallic));

        // The copy needs its own keywords and values, so switching one off and overwriting a
        // vector here must leave the first material as it was.
        var copy = new Material(material);
        copy.DisableKeyword(MaterialProperty.WindowsKeyword);
        copy.SetVector(MaterialProperty.PatternCell, Vector4.One);
        Assert.True(material.IsKeywordEnabled(MaterialProperty.WindowsKeyword));
        Assert.Equal(new Vector4(3, 3.2f, 0.6f, 0.5f), material.GetVector(MaterialProperty.PatternCell));
    }
}
