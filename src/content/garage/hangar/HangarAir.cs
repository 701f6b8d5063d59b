using Slipangle.Engine.Graphics;

namespace Slipangle.Content.Garage.Hangar;

/// <summary>
/// The air of the hangar, put on the renderer while the room is shown and taken off after: no haze indoors, a fill
/// of warm grey from the walls and floor, and in place of a sky for the lacquer to mirror, the bright roof with its
/// strips above a dark band of walls and the dark floor. Nothing of it turns with the hour: a sky kept for the
/// garage's hour may set the air as it likes, and the hangar's is put back over it before each picture.
/// </summary>
internal sealed class HangarAir : Component
{
    private readonly RenderEnvironment outside = new();

    protected override void OnEnable()
    {
        if (Runtime.Current.Get<RenderSystem>()?.Environment is not { } air)
            return;
        air.CopyTo(outside);
        Indoors(air);
    }

    protected override void OnLateFrame()
    {
        if (Runtime.Current.Get<RenderSystem>()?.Environment is { } air)
            Indoors(air);
    }

    private static void Indoors(RenderEnvironment air)
    {
        air.SkyZenith = Colour.Hex("#D8D5CE");
        air.SkyHorizon = Colour.Hex("#9A9DA2");
        air.ReflectedSkyline = Colour.Hex("#2C2F34");
        air.ReflectedGround = Colour.Hex("#17181B");
        air.AmbientSky = Colour.Hex("#B4B8C0");
        air.AmbientGround = Colour.Hex("#7A7268");
        air.AmbientIntensity = 0.6f;
        air.HazeStrength = 0f;
        air.Exposure = 1f;
        air.Stars = 0f;
        air.Night = 0f;
        air.SunDiscCosine = 1f;
    }

    /// <summary>The next scene finds the air as the one before left it, haze and all.</summary>
    protected override void OnDisable()
    {
        if (Runtime.Current.Get<RenderSystem>()?.Environment is { } air)
            outside.CopyTo(air);
    }
}
