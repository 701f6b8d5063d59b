/*
 * Drives the garage's rim, vinyl, paint and upgrade menus by calling MainGarageManager's methods
 * directly, then reads the outcome from its public state and from the static TheManager. Each test
 * boots a GarageRun of its own, opens the visual menu before a submenu of it, and runs some frames
 * where the scene needs time to follow. Parts written to the car's record after the garage is up
 * have to be read in again before a menu can start from them.
 */
using Slipangle.Engine.Widgets;
using Slipangle.Game.Garage;
using Slipangle.Game.State;

namespace Slipangle.Tests.Content.Garage;

/// <summary>The rim, vinyl and customisation menus in the real garage, on the starter car.</summary>
public sealed class CustomizationMenuTests
{
    private const string Car = MainGarageManager.StarterCarID;

    /// <summary>A garage whose starter car has rim "003" on its lowest tyres, saved before the garage comes up.</summary>
    private static GarageRun WithSavedRims()
    {
        var run = new GarageRun();
        var record = new CarRecord(Car);
        (record.RimID, record.TireSizeID) = ("003", "010");
        // GarageRun's constructor has already brought the garage up without these rims, so it is
        // loaded again to start from the record.
        run.Open();
        return run;
    }

    /// <summary>The rims and tyres hanging on the shown car's wheel positions, by id, all of them, shown or not.</summary>
    private static string[] WheelParts(MainGarageManager garage) =>
    [
        .. garage.currentPartKeeper!.wheelPositions.SelectMany(p => p!.Transform.Children)
            .Select(c => c.SceneObject.GetComponent<PartProperties>()?.partNo ?? "?"),
    ];

    [Fact]
    public void The_rim_menu_opens_on_the_saved_rim_at_the_stock_size_and_leaving_it_fits_the_saved_wheels_again()
    {
        using var run = WithSavedRims();
        var garage = run.Garage;
        garage.OpenVisual();
        garage.OpenRims();
        run.Run(0.1);
        Assert.Equal("003", garage.currentShowingArray[garage.currentArrayNumber].GetComponent<PartProperties>()!.partNo);
        Assert.Equal("900", garage.customizationCostLabel!.text);
        Assert.Equal(garage.scp!.stockTireSizeID, garage.selectedTireSizeID);
        // One rim and one tyre on each of four wheels make 8, so more than 8 means the menu has
        // hung its choices there.
        Assert.True(WheelParts(garage).Length > 8);

        // One size up and one rim on, with nothing installed, so that leaving the menu has a
        // preview to undo.
        garage.LargerRimButton();
        garage.currentDirection = 1;
        garage.SelectorArrow();
        garage.BackButton();
        run.Run(0.1);
        Assert.Equal("010", TheManager.currentTireSizeID);
        Assert.Equal("003", TheManager.currentRimID);
        var fitted = WheelParts(garage);
        // Hidden parts are counted too, so 8 shows that the menu's extra rims and tyres are gone,
        // not just switched off.
        Assert.Equal(8, fitted.Length);
        Assert.Equal(4, fitted.Count(id => id == "003"));
        Assert.All(garage.scp!.rimsFirst, rim => Assert.Equal(1.21f, rim!.Transform.LocalScale.Z, 3));
        Assert.Equal("003", new CarRecord(Car).RimID);
    }

    [Fact]
    public void The_size_buttons_stop_at_the_ends_of_the_seven_sizes()
    {
        using var run = new GarageRun();
        var garage = run.Garage;
        garage.OpenVisual();
        garage.OpenRims();
        // Seven sizes are at most six steps apart, so eight presses reach the end from any
        // starting size and then try to pass it.
        for (int i = 0; i < 8; i++)
            garage.LargerRimButton();
        Assert.Equal("010", garage.selectedTireSizeID);
        Assert.False(garage.largerRimButton!.IsEnabled);
        Assert.True(garage.smallerRimButton!.IsEnabled);
        for (int i = 0; i < 8; i++)
            garage.SmallerRimButton();
        Assert.Equal("070", garage.selectedTireSizeID);
        Assert.False(garage.smallerRimButton.IsEnabled);
        Assert.Equal(0f, garage.rimSizeBar!.fillAmount);
    }

    [Fact]
    public void A_vinyl_menu_starts_at_the_installed_vinyl_of_its_folder_or_bare_at_the_first_of_another()
    {
        using var run = new GarageRun();
        var garage = run.Garage;
        var record = new CarRecord(Car);
        (record.VinylType, record.VinylName) = ("Plain", "005");
        // The record was changed after the garage came up, so the current car's values are fetched
        // again before the menu opens on them.
        TheManager.GetCurrentCarValues(false);
        garage.OpenVisual();
        garage.OpenVinyls();
        garage.OpenPlainVinyls();
        Assert.Equal("005", garage.currentShowingTextures[garage.currentArrayNumber].Name);
        Assert.True(garage.installedSprite!.ActiveSelf);
        Assert.False(garage.installButton!.ActiveSelf);
        garage.BackButton();

        garage.OpenColorfulVinyls();
        // The installed vinyl belongs to the Plain folder, so this folder opens at index 0, with
        // nothing to install over and nothing above to step up to.
        Assert.Equal(0, garage.currentArrayNumber);
        Assert.False(garage.colorSetterParent!.ActiveSelf);
        Assert.True(garage.installButton.ActiveSelf);
        Assert.False(garage.selectorUpArrow!.IsEnabled);
        Assert.True(garage.selectorDownArrow!.IsEnabled);
    }

    /// <summary>The windows the menus are laid out for.</summary>
    public static TheoryData<int, int> Windows() => new() { { 1280, 720 }, { 1024, 768 }, { 2560, 1080 } };

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_upgrade_dock_and_the_selector_card_stay_on_the_screen_under_the_top_bar(int width, int height)
    {
        using var run = new GarageRun();
        InputState.Current.SetScreen(width, height);
        var garage = run.Garage;
        var screen = Rect.FromCentre(Vector2.Zero, InputState.Current.UiSize);
        // The screen rectangle is centred on zero, so its top edge is half the UI height, and the
        // limit lies 80 units below that.
        float underTheBar = screen.YMax - 10 * 8f;

        garage.OpenUpgrade();
        run.Run(0.5);
        AssertInside(garage.upgradeParent!.Transform.GetChild(0).SceneObject.GetComponent<Widget>()!);
        garage.BackButton();

        garage.OpenVisual();
        foreach (Action open in new Action[] { garage.OpenRims, garage.OpenPlainVinyls, garage.OpenFullPaint })
        {
            open();
            run.Run(0.2);
            AssertInside(garage.customizationPanel!.GetComponent<Widget>()!);
            // Leaving returns to the visual menu, from which the next opener is called.
            garage.BackButton();
        }

        void AssertInside(Widget widget)
        {
            var box = widget.UiRect;
            Assert.True(box.XMin >= screen.XMin && box.XMax <= screen.XMax, $"{widget.Name} {box} in {screen}");
            Assert.True(box.YMin >= screen.YMin && box.YMax <= underTheBar, $"{widget.Name} {box} under {underTheBar}");
        }
    }
}
