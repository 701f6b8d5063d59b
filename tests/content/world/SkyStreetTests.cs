/*
 * Checks the test street's day and night looks, first in the running scene and then in the atlas
 * textures themselves. The constructor only registers the street, so a test can set the hour
 * before loading it. Changes to the sky's hour are looked for after the next frame.
 */
using Slipangle.Content.Boot;
using Slipangle.Content.World.Sky;
using Slipangle.Engine.Graphics;
using Slipangle.Game.Driving;
using Slipangle.Game.State;

namespace Slipangle.Tests.Content.World;

/// <summary>The test street under the turning sky: the buildings' looks and the night objects follow the hour.</summary>
public sealed class SkyStreetTests : IDisposable
{
    private readonly PreferenceStore store = PreferenceStore.InMemory();
    private readonly Runtime runtime;

    public SkyStreetTests()
    {
        runtime = GameBoot.Create(new BootOptions { Store = store, Device = new RecordingDevice(), FailOnException = true });
        SkyStreet.Register(runtime);
    }

    public void Dispose() => store.Dispose();

    private static Material BuildingMaterial() =>
        SceneObject.Find("MainBuilding")!.GetComponent<MeshRenderer>()!.Material!;

    [Fact]
    public void TheBuildingsAndLampsSwapLooksAtDuskAndDawn()
    {
        // Set before the scene loads, so the street begins in daylight just short of the change.
        TheManager.theGameHour = 18.9f;
        runtime.Scenes.LoadNow(SkyStreet.Name);
        runtime.Frame(1f / 60f);
        Assert.Null(runtime.Failure);
        // This one material is checked at every hour, so the swap must alter it in place; a
        // renderer given a new material would fail.
        var building = BuildingMaterial();
        var day = Resources.Load<Texture>(NightDayLook.DayAtlasPath);
        var night = Resources.Load<Texture>(NightDayLook.NightAtlasPath);
        var lamps = SceneObject.Find(SkyStreet.Name)!.Transform.Children.Where(c => c.SceneObject.Name.StartsWith("StreetLamp"))
            .Select(c => c.Find("Night")!.SceneObject).ToArray();
        Assert.All(lamps, lamp => Assert.Equal(StreetLamp.NightTag, lamp.Tag));
        // The check on all lamps passes for an empty list, so this one is needed to show that some
        // were found.
        Assert.NotEmpty(lamps);

        Assert.Same(day, building.MainTexture);
        Assert.Equal(ShaderKind.LitOpaque, building.Kind);
        Assert.All(lamps, lamp => Assert.False(lamp.ActiveSelf));

        // 18.9 is day and 19.1 is night, which pins dusk to the twelve minutes between them.
        Sky.Active!.Hour = 19.1f;
        runtime.Frame(1f / 60f);
        Assert.Same(night, building.MainTexture);
        Assert.Equal(ShaderKind.Unlit, building.Kind);
        Assert.All(lamps, lamp => Assert.True(lamp.ActiveSelf));

        Sky.Active.Hour = 6.5f;
        runtime.Frame(1f / 60f);
        Assert.Same(day, building.MainTexture);
        Assert.All(lamps, lamp => Assert.False(lamp.ActiveSelf));
    }

    [Fact]
    public void OnlyTheNightAtlasHasLitWindowsAboutTwoInFive()
    {
        // Counts clearly reddish bright pixels: red 200 with blue 120 counts, red 200 with blue
        // 150 does not.
        static int Warm(Texture t) => t.Pixels.Count(p => p.R > 150 && p.R > p.B + 60);
        var day = Resources.Load<Texture>(NightDayLook.DayAtlasPath)!;
        var night = Resources.Load<Texture>(NightDayLook.NightAtlasPath)!;
        Assert.Equal(0, Warm(day));
        // Numbers the cells row by row: the remainder gives the bay and the quotient the storey.
        int lit = Enumerable.Range(0, BuildingAtlas.Bays * BuildingAtlas.Storeys)
            .Count(i => BuildingAtlas.IsLit(i % BuildingAtlas.Bays, i / BuildingAtlas.Bays));
        Assert.InRange(lit / (float)(BuildingAtlas.Bays * BuildingAtlas.Storeys), 0.25f, 0.55f);
        // A lit window's glass is about a quarter of its cell.
        float perWindow = BuildingAtlas.Size * BuildingAtlas.Size / (float)(BuildingAtlas.Bays * BuildingAtlas.Storeys) * 0.25f;
        // Ties the painted pixels to IsLit: between 60 and 120 per cent of the glass area expected
        // for that many lit windows.
        Assert.InRange(Warm(night), lit * perWindow * 0.6f, lit * perWindow * 1.2f);
    }
}
