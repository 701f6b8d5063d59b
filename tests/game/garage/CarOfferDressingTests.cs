/*
 * Dresses a small car from a customization record and checks the colours, metallic values and glow
 * that end up on it. The constructor builds a body with four material slots, two wheels and a
 * CarKeeper, all on shared materials that start grey. Dress turns JSON into a record and passes it
 * to the offer controller, and Own reads back the material now in a given slot. Comparing those
 * with the shared fields shows whether the car was painted on copies.
 */
using Slipangle.Engine.Graphics;
using Slipangle.Game.Garage;
using Slipangle.Game.State;
using static Slipangle.Tests.Game.Garage.ModifiedCarListTests;

namespace Slipangle.Tests.Game.Garage;

/// <summary>A small car of shared materials dressed by the offer controller, as the showroom dresses its car.</summary>
public sealed class CarOfferDressingTests : IDisposable
{
    private readonly TestGame game = new();
    private readonly Material body = Paint("carpaint_main"), hood = Paint("carpaint_hood");
    private readonly Material windows = Paint("carpaint_windows"), sideBack = Paint("carpaint_windows_sideback");
    private readonly Material rim = Paint("rim"), caliper = Paint("caliper");
    private readonly Material led = new(ShaderKind.Unlit, "carled") { Colour = Colour.Blue };
    private readonly CarOffer offer;
    private readonly SceneObject car = new("Car");
    private readonly CarKeeper keeper;

    public CarOfferDressingTests()
    {
        game.Runtime.Templates.Asset("CarMaterials/carled", () => led);
        // This field is static, so Dispose sets it back to null and no later test meets this
        // test's material.
        TheManager.carLedMat = led;
        offer = new SceneObject("CarOffer").AddComponent<CarOffer>();
        // The order here fixes the slot numbers that Own is called with: 0 body, 1 hood, 2
        // windows, 3 side and back windows.
        new SceneObject("Body", car).AddComponent<MeshRenderer>().Materials = [body, hood, windows, sideBack];
        for (int i = 0; i < 2; i++)
            new SceneObject("Wheel", car).AddComponent<MeshRenderer>().Materials = [rim, caliper];
        keeper = car.AddComponent<CarKeeper>();
        keeper.shadowProjector = new SceneObject("Shadow", car);
        keeper.shadowProjector.AddComponent<Decal>();
        game.Frames();
    }

    public void Dispose() => TheManager.carLedMat = null;

    private static Material Paint(string name) => new(ShaderKind.CarPaint, name) { Colour = Colour.Grey };

    /// <summary>
    /// The extra text is JSON fields added to the base record, which supplies the values a test
    /// does not name, such as the body colour. Single throws unless exactly one record comes out of
    /// the list.
    /// </summary>
    private void Dress(string extra) =>
        offer.LoadCarCustomization(car, ModifiedCarRecord.ParseList($"[{Record("030", extra)}]").Single(), "030");

    /// <summary>
    /// Finds the first child with that name, so for the wheels it would give only the first of the
    /// two.
    /// </summary>
    private Material Own(string renderer, int slot) =>
        car.Transform.Children.First(child => child.SceneObject.Name == renderer).SceneObject
            .GetComponent<MeshRenderer>()!.Materials[slot];

    [Fact]
    public void The_car_is_painted_on_materials_of_its_own_and_the_shared_ones_keep_their_look()
    {
        Dress("\"hoodColor\": \"FF0000\", \"hoodMetallic\": 0.8");

        // The body's colour and its metallic value of 0.45 come from the base record; only the
        // hood is overridden by the text above.
        Assert.Equal(Colour.Hex("1E6BFF"), Own("Body", 0).Colour);
        Assert.Equal(0.45f, Own("Body", 0).GetFloat(TheManager.MetallicProperty));
        Assert.Equal(Colour.Red, Own("Body", 1).Colour);
        Assert.Equal(0.8f, Own("Body", 1).GetFloat(TheManager.MetallicProperty));
        // Both wheels share one painted rim of the car's own, and the garage's rim is as it was.
        var wheels = car.GetComponentsInChildren<MeshRenderer>().Where(r => r.Name == "Wheel").ToArray();
        Assert.Same(wheels[0].Materials[0], wheels[1].Materials[0]);
        Assert.Equal(Colour.Hex("D9B04C"), wheels[0].Materials[0].Colour);
        Assert.Equal(Colour.Hex("FFD400"), wheels[0].Materials[1].Colour);
        Assert.All([body, hood, windows, sideBack, rim, caliper], shared => Assert.Equal(Colour.Grey, shared.Colour));
    }

    /// <summary>
    /// A window colour given alone serves both panes, and given together each keeps its own. A
    /// value with a leading # is not taken as a colour, so both panes stay grey.
    /// </summary>
    [Theory]
    [InlineData("\"windowsSidebackColor\": \"102030\"", "102030", "102030")]
    [InlineData("\"windowsColor\": \"405060\"", "405060", "405060")]
    [InlineData("\"windowsColor\": \"405060\", \"windowsSidebackColor\": \"102030\"", "405060", "102030")]
    [InlineData("\"windowsColor\": \"#405060\"", null, null)]
    public void Each_window_takes_its_own_colour_or_the_other_one(string extra, string? front, string? back)
    {
        Dress(extra);
        Assert.Equal(front is null ? Colour.Grey : Colour.Hex(front), Own("Body", 2).Colour);
        Assert.Equal(back is null ? Colour.Grey : Colour.Hex(back), Own("Body", 3).Colour);
    }

    [Fact]
    public void The_glow_is_coloured_and_laid_only_when_the_record_has_it_on()
    {
        Dress("\"ledColor\": \"00FF00\"");
        // The record has a colour but ledEnabled is 0, so the material keeps its blue and no
        // projector is made.
        Assert.Equal(Colour.Blue, led.Colour);
        Assert.Null(keeper.ledProjector);

        // The flag is flipped in the JSON text itself, so this record differs from the first only
        // in being switched on.
        var on = ModifiedCarRecord.ParseList($"[{Record("030", "\"ledColor\": \"00FF00\"").Replace("\"ledEnabled\": 0", "\"ledEnabled\": 1")}]");
        offer.LoadCarCustomization(car, on.Single(), "030");
        // Unlike the paints, the glow is coloured on the shared material itself, which is why the
        // test reads its own field here.
        Assert.Equal(Colour.Green, led.Colour);
        Assert.NotNull(keeper.ledProjector);
    }
}
