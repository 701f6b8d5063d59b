/*
 * Builds the menu's display car from stored choices, lets it drop onto a floor for two seconds,
 * and checks its height, rims, shadow and wheel centres. The physics world, templates, floor and
 * preferences must all be in place before TheManager creates the car.
 */
using Slipangle.Content.Cars;
using Slipangle.Content.Cars.Paint;
using Slipangle.Content.Wheels;
using Slipangle.Engine.Graphics;
using Slipangle.Engine.Physics;
using Slipangle.Game.State;

namespace Slipangle.Tests.Cars;

public sealed class CarDisplayTests
{
    [Theory]
    [InlineData("010")]
    [InlineData("020")]
    [InlineData("125")]
    public void A_display_car_settles_on_the_floor_on_its_tyres_under_one_shadow(string id)
    {
        var game = new TestGame();
        game.Runtime.Add(new PhysicsWorld());
        CarMaterials.Register(game.Runtime.Templates);
        CarDisplay.Register(game.Runtime.Templates);
        WheelContent.Register(game.Runtime.Templates);
        var floor = new SceneObject("Floor");
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
        // One metre thick and centred at -0.5 m, the box has its top at y = 0, the height the
        // checks count from.
        floor.AddComponent<BoxCollider>().Size = new Vector3(20f, 1f, 20f);
        var spot = new SceneObject("Spot");
        spot.Transform.Position = new Vector3(0f, 0.4f, 0f);
        Preferences.SetString("CurrentCarID", id);
        Preferences.SetString(id + "CurrentTireSizeID", "040");
        Preferences.SetString(id + "CurrentRimID", "010");

        TheManager.CreateCarForMenu(spot.Transform, getCar: true);
        game.Seconds(2f);

        var car = TheManager.carPartsSimple!;
        var stock = CarCatalogue.Find(id)!;
        Assert.Equal(0f, car.Transform.Position.Y, 0.02f);
        // The rims are in a static list, so only those under this car are counted.
        Assert.Equal(4, TheManager.rims.Count(rim => rim is not null && rim.Transform.IsChildOf(car.Transform)));
        var shadows = car.GetComponentsInChildren<Decal>(true).Where(decal => decal.Kind == DecalKind.Shadow);
        Assert.Single(shadows);
        // A wheel centre one stock radius above the floor means the tyre just touches it.
        Assert.Equal(stock.WheelRadius, TheManager.currentWheelPositions![0]!.Transform.Position.Y, 0.02f);
    }
}
