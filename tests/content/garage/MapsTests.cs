/*
 * Plays the garage's map list as a player would and reads back the cards, the wallet and the saved
 * keys. A test opens the list with OpenMaps, moves along it with Centre or an arrow, then clicks a
 * card or starts a map. Cash and saved maps are written before the list is opened, so that it
 * opens on them. xUnit makes a new instance for each test, so each has its own GarageRun, which
 * Dispose ends.
 */
using Slipangle.Game.Garage;
using Slipangle.Game.State;

namespace Slipangle.Tests.Content.Garage;

/// <summary>The map list, opened as a routine since no control of the garage opens it, with the game's two maps.</summary>
public sealed class MapsTests : IDisposable
{
    private readonly GarageRun run = new();

    private MainGarageManager Garage => run.Garage;

    public void Dispose() => run.Dispose();

    private void OpenMaps()
    {
        Garage.StartRoutine(Garage.OpenMaps());
        run.Run(1.0);
    }

    /// <summary>
    /// The assert makes a failed move show here, and not later as a purchase that was refused for
    /// no clear reason.
    /// </summary>
    private void Centre(int card)
    {
        Garage.CentreOnMap(card);
        run.Run(0.6);
        Assert.Equal(card, Garage.currentMapArrayNo);
    }

    [Fact]
    public void The_list_shows_the_island_free_and_unlocked_and_the_next_map_locked_at_its_price()
    {
        OpenMaps();
        Assert.Equal("Maps", Garage.currentMenu);
        Assert.True(Garage.mapsMenuParent!.ActiveSelf);
        Assert.False(Garage.carPosition!.SceneObject.ActiveSelf || Garage.mainCamera!.Enabled);
        Assert.Equal(["010", "020"], Garage.mapKeepers.Select(map => map.mapID));
        var (island, ground) = (Garage.mapKeepers[0], Garage.mapKeepers[1]);
        Assert.True(island.unlocked && island.unlockedParent!.ActiveSelf && !island.lockedParent!.ActiveSelf);
        Assert.False(ground.unlocked);
        Assert.Equal(("THE ISLAND", "PROVING GROUND", "25,000"), (island.titleLabel!.text, ground.titleLabel!.text,
            ground.costLabel!.text));
        // Each card lays out its own title, though both are copies of one card.
        Assert.NotEqual(island.titleLabel.PrintedSize, ground.titleLabel.PrintedSize);
        Assert.NotNull(ground.mapTexture!.texture);
        Assert.Equal(0, Garage.currentMapArrayNo);
        // The list stands on the first card: the island is unlocked, so it can be started, and
        // there is nothing to its left.
        Assert.True(Garage.nextMapButton!.IsEnabled);
        Assert.False(Garage.leftMapArrow!.IsEnabled);

        Garage.ClickedMapArrowRight();
        run.Run(0.6);
        Assert.Equal(1, Garage.currentMapArrayNo);
        // On the last of the two cards the right arrow is off, and a locked map cannot be started.
        Assert.False(Garage.nextMapButton.IsEnabled || Garage.rightMapArrow!.IsEnabled);
        Assert.True(Garage.mapParents[1].Transform.LocalScale.X > Garage.mapParents[0].Transform.LocalScale.X);

        Garage.BackToCarsButton();
        run.Run(0.5);
        Assert.Equal("Garage", Garage.currentMenu);
        Assert.False(Garage.mapsMenuParent.ActiveSelf);
        Assert.True(Garage.carsMenuParent!.ActiveSelf && Garage.mainCamera.Enabled);
    }

    /// <summary>
    /// The price is 25,000. With 25000 the confirmation opens and a yes leaves 0; with 24999, one
    /// short, the market opens in its place.
    /// </summary>
    [Theory]
    [InlineData(25000, 0, true)]
    [InlineData(24999, 24999, false)]
    public void Unlocking_a_map_takes_exactly_its_price_once_and_never_more_than_the_cash(int cash, int left, bool unlocks)
    {
        Wallet.Cash = cash;
        OpenMaps();
        Centre(1);
        Garage.mapParents[1].GetComponent<MapButton>()!.OnClick();
        Assert.Equal(unlocks, Garage.buyConfirmationParent!.ActiveSelf);
        Assert.Equal(!unlocks, TheManager.marketParent.Exists() && TheManager.marketParent!.ActiveSelf);
        if (!unlocks)
            return;

        Garage.ConfirmYes();
        // The second yes finds the map already bought, so the cash must stay at 0 and not be
        // charged again.
        Garage.ConfirmYes();
        run.Run(0.2);
        Assert.Equal(left, Wallet.Cash);
        Assert.Equal(1, Preferences.GetInt("Map020"));
        var ground = Garage.mapKeepers[1];
        Assert.True(ground.unlocked && ground.unlockedParent!.ActiveSelf && Garage.nextMapButton!.IsEnabled);
        Assert.True(Garage.mapUnlockedParent!.ActiveSelf);
    }

    [Fact]
    public void The_card_in_the_middle_alone_answers_and_the_first_card_is_never_for_sale()
    {
        Wallet.Cash = 100000;
        OpenMaps();
        // The cash covers the price of 25,000, so neither refusal is for want of money: the second
        // card is not in the middle, and the first is the free island.
        Garage.mapParents[1].GetComponent<MapButton>()!.OnClick();
        Garage.mapParents[0].GetComponent<MapButton>()!.OnClick();
        Assert.False(Garage.buyConfirmationParent!.ActiveSelf);
        Assert.Equal(100000, Wallet.Cash);
    }

    [Fact]
    public void The_list_opens_on_the_map_started_last_and_starting_a_map_loads_its_scene()
    {
        Preferences.SetInt("Map020", 1);
        Preferences.SetString("LastMap", "020");
        OpenMaps();
        Assert.Equal(1, Garage.currentMapArrayNo);
        Assert.True(Garage.nextMapButton!.IsEnabled);

        Garage.SelectMap();
        Assert.Equal(("020", "020"), (Preferences.GetString("LastMap"), TheManager.currentMapID));
        // The scene changes some frames after the call. The loop gives it up to 60 frames, one
        // second of play, and stops as soon as the loader scene is active.
        for (int frame = 0; frame < 60 && run.Runtime.Scenes.Active.Name != SceneLoaderManager.LoaderScene; frame++)
            run.Runtime.Frame(1f / 60f);
        Assert.Equal(SceneLoaderManager.LoaderScene, run.Runtime.Scenes.Active.Name);
        Assert.Equal("ProvingGround", SceneLoaderManager.sceneNameToLoad);
    }
}
