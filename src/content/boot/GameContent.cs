/*
 * Gathers the registration calls of the game's content in one place, each content class adding its
 * own entries. GameBoot.Create calls it once per runtime, after the systems are added and before a
 * scene is loaded. Calls given runtime.Templates can reach only the resource store, while those
 * given the whole runtime can also register scenes. Content that is to be loaded by path or scene
 * name needs its call here.
 */
using Slipangle.Content.Cameras;
using Slipangle.Content.Cars;
using Slipangle.Content.Cars.Bodies;
using Slipangle.Content.Cars.Paint;
using Slipangle.Content.Cars.Vinyls;
using Slipangle.Content.Effects;
using Slipangle.Content.Sounds;
using Slipangle.Content.Sounds.Cars;
using Slipangle.Content.Sounds.Garage;
using Slipangle.Content.Sounds.World;
using Slipangle.Content.Traffic;
using Slipangle.Content.Wheels;
using Slipangle.Content.World.Freeroam;
using Slipangle.Content.World.Land;
using Slipangle.Content.World.Port;
using Slipangle.Content.World.Props;
using Slipangle.Content.World.Proving;
using Slipangle.Content.World.Sky;

namespace Slipangle.Content.Boot;

/// <summary>Registers every scene and resource of the game with a runtime.</summary>
public static class GameContent
{
    public static void Register(Runtime runtime)
    {
        // GameBoot.Create loads the click sound from these templates as soon as Register returns,
        // so this call can't be put off until a scene opens.
        InterfaceSounds.Register(runtime.Templates);
        KessaCameraRig.Register(runtime.Templates);
        CarPhysicsAssets.Register(runtime.Templates);
        CarTemplates.Register(runtime.Templates);
        CarDisplay.Register(runtime.Templates);
        BodyParts.Register(runtime.Templates);
        CarMaterials.Register(runtime.Templates);
        WheelContent.Register(runtime.Templates);
        VinylContent.Register(runtime.Templates);
        EffectContent.Register(runtime.Templates);
        CarSounds.Register(runtime.Templates);
        WorldSounds.Register(runtime.Templates);
        GarageSounds.Register(runtime.Templates);
        BuildingAtlas.Register(runtime.Templates);
        StreetLamp.Register(runtime.Templates);
        Crates.Register(runtime.Templates);
        OffroadScenery.Register(runtime.Templates);
        PropContent.Register(runtime.Templates);
        World.City.StreetProps.Register(runtime.Templates);
        Garage.Offer.OfferShowroom.Register(runtime.Templates);
        Garage.Maps.MapContent.Register(runtime.Templates);
        // GameBoot.Start opens this scene first and goes through it to the garage, so both must be
        // registered by then.
        LoadingScene.Register(runtime);
        SampleScene.Register(runtime);
        ProvingGround.Register(runtime);
        TrafficContent.Register(runtime);
        Freeroam.Register(runtime);
        Garage.MainGarage.Register(runtime);
        Garage.Screens.MarketScreen.Register(runtime.Templates);
    }
}
