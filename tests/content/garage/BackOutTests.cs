/*
 * Checks that the garage changes neither car nor save unless something is bought. Both tests work
 * by snapshot: Look turns the visible car into text, Saved copies the preference store, and the
 * two are compared before and after. The SubMenus table drives the theory and also the visual part
 * of the purchase test, so a new row is covered by both. Menus are opened by method name through
 * Call, and Preview makes the change that has to be undone.
 */
using Slipangle.Engine.Graphics;
using Slipangle.Game.Garage;
using Slipangle.Game.State;

namespace Slipangle.Tests.Content.Garage;

/// <summary>
/// Every sub-menu of the customisation menu, left without buying after its preview changed the car: the car looks as
/// it did and the save holds what it held. And every purchase, one coin short: nothing is sold.
/// </summary>
public sealed class BackOutTests
{
    /// <summary>The row a sub-menu hangs from (or none), its opener, and how a player changes its preview.</summary>
    public static TheoryData<string, string, string> SubMenus() => new()
    {
        { nameof(MainGarageManager.OpenPaint), nameof(MainGarageManager.OpenFullPaint), "colour" },
        { nameof(MainGarageManager.OpenPaint), nameof(MainGarageManager.OpenRimPaint), "colour" },
        { nameof(MainGarageManager.OpenPaint), nameof(MainGarageManager.OpenCaliperPaint), "colour" },
        { nameof(MainGarageManager.OpenPaint), nameof(MainGarageManager.OpenHoodPaint), "colour" },
        { nameof(MainGarageManager.OpenPaint), nameof(MainGarageManager.OpenRoofPaint), "colour" },
        { nameof(MainGarageManager.OpenPaint), nameof(MainGarageManager.OpenSpoilerPaint), "colour" },
        { nameof(MainGarageManager.OpenMetal), nameof(MainGarageManager.OpenFullMetal), "finish" },
        { nameof(MainGarageManager.OpenMetal), nameof(MainGarageManager.OpenRimMetal), "finish" },
        { nameof(MainGarageManager.OpenMetal), nameof(MainGarageManager.OpenHoodMetal), "finish" },
        { nameof(MainGarageManager.OpenMetal), nameof(MainGarageManager.OpenRoofMetal), "finish" },
        { nameof(MainGarageManager.OpenMetal), nameof(MainGarageManager.OpenSpoilerMetal), "finish" },
        { nameof(MainGarageManager.OpenMetal), nameof(MainGarageManager.OpenCaliperMetal), "finish" },
        { nameof(MainGarageManager.OpenVinyls), nameof(MainGarageManager.OpenPlainVinyls), "next" },
        { nameof(MainGarageManager.OpenVinyls), nameof(MainGarageManager.OpenColorfulVinyls), "next" },
        { nameof(MainGarageManager.OpenVinyls), nameof(MainGarageManager.OpenCamouflageVinyls), "next" },
        { "", nameof(MainGarageManager.OpenLeds), "colour" },
        { "", nameof(MainGarageManager.OpenWindowTint), "colour" },
        { "", nameof(MainGarageManager.OpenRims), "rim" },
        { "", nameof(MainGarageManager.OpenTuningStance), "stance" },
    };

    [Theory]
    [MemberData(nameof(SubMenus))]
    public void Leaving_a_sub_menu_without_buying_puts_the_saved_look_back_and_changes_no_key(string row,
        string opener, string change)
    {
        using var run = new GarageRun();
        var garage = run.Garage;
        // Stored before the snapshots, so the LED menu has a saved colour to go back to.
        _ = new CarRecord("010") { LedEnabled = true, LedColor = new Colour(0.2f, 0.9f, 0.4f) };
        garage.OpenFirstMenu();
        garage.OpenVisual();
        run.Run(1.2);
        var look = Look();
        var saved = Saved(run.Store);

        // An empty row name means the opener hangs straight from the visual menu.
        if (row.Length > 0)
            Call(garage, row);
        run.Run(1);
        Call(garage, opener);
        run.Run(1.2);
        Preview(garage, change, run);
        // Without a visible change here, the equality after backing out would prove nothing.
        Assert.NotEqual(look, Look());

        // The depth differs between menus, so Back is pressed until "Main" shows. The cap of three
        // makes a stuck menu fail the assertion below instead of looping for ever.
        for (int press = 0; press < 3 && garage.currentCustomizationMenu != "Main"; press++)
        {
            garage.BackButton();
            run.Run(1.2);
        }
        Assert.Equal("Main", garage.currentCustomizationMenu);
        Assert.Equal(look, Look());
        Assert.Equal(saved, Saved(run.Store));
    }

    [Fact]
    public void Every_purchase_one_coin_short_sells_nothing()
    {
        using var run = new GarageRun();
        var garage = run.Garage;
        var saved = Saved(run.Store);

        // Leaves the wallet one short in the tested currency and rich in the other: a price of 500
        // gives 499 cash and 1,000 diamonds, or 499 diamonds and 1,000,000 cash. The snapshot is
        // retaken last, so whatever the wallet stores is part of it.
        void Short(int price, bool diamonds = false)
        {
            Wallet.Cash = diamonds ? 1_000_000 : price - 1;
            Wallet.Diamond = diamonds ? price - 1 : 1_000;
            saved = Saved(run.Store);
        }

        // A refused purchase must bring up the market panel. Yes is pressed all the same, to show
        // that confirming does not force the sale, and the market is closed for the next case.
        void NothingSold(string what)
        {
            Assert.True(TheManager.marketParent.Exists() && TheManager.marketParent!.ActiveSelf, what);
            garage.ConfirmYes();
            Assert.Equal(saved, Saved(run.Store).Where(entry => entry.Key != "BankOpened"));
            garage.CloseMarket();
        }

        run.BrowseTo("030");
        Short(garage.currentPrice);
        garage.BuyCar();
        NothingSold("a cash car");

        run.BrowseTo("125");
        Short(garage.currentPrice, diamonds: true);
        garage.BuyCar();
        NothingSold("a diamond car");

        garage.SelectCarButton();
        // The upgrade checks need this car, because NextLevelPrice builds its keys with "010".
        run.BrowseTo("010");
        garage.OpenFirstMenu();
        garage.OpenUpgrade();
        foreach (var line in new Action[]
        {
            garage.UpgradeEngine, garage.UpgradeTurbo, garage.UpgradeTires, garage.UpgradeTransmission,
            garage.UpgradeNitro, garage.UpgradeSuspension,
        })
        {
            // The price is worked out before Short runs, so Short replaces the full wallet used to
            // find it and takes its snapshot after the trial purchase is undone.
            Short(NextLevelPrice(garage, line));
            line();
            NothingSold(line.Method.Name);
        }
        garage.BackButton();
        run.Run(1.2);

        garage.OpenVisual();
        foreach (var (category, opener) in SubMenus().Select(row => ((string)row[0], (string)row[1])))
        {
            if (category.Length > 0)
                Call(garage, category);
            Call(garage, opener);
            run.Run(1.2);
            // In a metal menu a finish is clicked before the price is read, so the price belongs
            // to a choice made.
            if (opener.Contains("Metal"))
                garage.metalSelectorParent!.GetComponentInChildren<MetallicButton>()!.OnClick();
            Short(garage.currentCustomizationPrice);
            garage.ConfirmationAskCustomization();
            NothingSold(opener);
            // The next row's category is opened from the main level, so the loop has to get back
            // there first.
            while (garage.currentCustomizationMenu != "Main")
                garage.BackButton();
            run.Run(1.2);
        }

        // The diamond shop is a separate path with its own price: 10 asked and 9 held, confirmed
        // regardless.
        TheManager.shopManager!.requiredDiamond = 10;
        Wallet.Diamond = 9;
        saved = Saved(run.Store);
        TheManager.shopManager.AskConfirmation();
        TheManager.shopManager.Confirm();
        Assert.Equal(saved, Saved(run.Store).Where(entry => entry.Key != "BankOpened"));
    }

    /// <summary>What a level of a line costs, found by buying it on a full wallet and putting everything back.</summary>
    private static int NextLevelPrice(MainGarageManager garage, Action line)
    {
        Wallet.Cash = 10_000_000;
        // UpgradeTires becomes "010CurrentTireLevel", as the key has the singular; UpgradeEngine
        // needs no change and gives "010CurrentEngineLevel".
        string key = "010Current" + line.Method.Name["Upgrade".Length..].Replace("Tires", "Tire") + "Level";
        int level = Preferences.GetInt(key);
        line();
        // A level that leaves 9,997,500 cost 2,500. Cash is not restored here; the caller sets it
        // next.
        int price = 10_000_000 - Wallet.Cash;
        Preferences.SetInt(key, level);
        // Called after the level is put back, so the performance values are not left at those of
        // the trial purchase.
        TheManager.GetCurrentPerformanceValues();
        return price;
    }

    /// <summary>
    /// Finds public methods only. An exception inside the method arrives wrapped in a
    /// TargetInvocationException.
    /// </summary>
    private static void Call(MainGarageManager garage, string method) =>
        typeof(MainGarageManager).GetMethod(method)!.Invoke(garage, null);

    /// <summary>Moves a sub-menu's preview as a player would.</summary>
    private static void Preview(MainGarageManager garage, string change, GarageRun run)
    {
        // A word with no case changes nothing, which the caller's check for a changed look then
        // reports.
        switch (change)
        {
            case "colour":
                var picker = garage.tuningColorSetter!;
                // Alpha is carried over from the picker, and ApplyColor comes last so that it acts
                // on both new values.
                picker.color = new HSBColor(0.62f, 0.9f, 0.8f, picker.color.a);
                picker.transparency = 0.3f;
                picker.ApplyColor();
                break;
            case "finish":
                garage.metalSelectorParent!.GetComponentsInChildren<MetallicButton>()[^1].OnClick();
                break;
            case "next":
            case "rim":
                garage.currentDirection = 1;
                garage.SelectorArrow();
                // A rim is changed in two ways, model and size, and Look records both through the
                // child's name and scale.
                if (change == "rim")
                    garage.LargerRimButton();
                break;
            case "stance":
                garage.tuningStanceSetter!.heightSlider!.Value = 1f;
                garage.tuningStanceSetter.camberSlider!.Value = 0.6f;
                break;
        }
        run.Run(0.2);
    }

    /// <summary>The car's look: its shared materials, the wheels on its positions and the travel of its springs.</summary>
    private static string Look()
    {
        var parts = new List<string>();
        foreach (var material in (Material?[])[TheManager.carMainMaterial, TheManager.hoodMat, TheManager.roofMat,
            TheManager.spoilerMat, TheManager.caliperMat, TheManager.rimMat, TheManager.windowMat,
            TheManager.sideBackWindowMat, TheManager.carLedMat])
        {
            // A material the car lacks adds no line, so one that appears or vanishes also changes
            // the text.
            if (material is null)
                continue;
            parts.Add($"{material.Name} {material.Colour} {material.GetFloat(TheManager.MetallicProperty):F3} " +
                $"{material.GetFloat(TheManager.GlossinessProperty):F3} " +
                $"{material.GetTexture(TheManager.OverlayTextureProperty)?.Name} " +
                $"{material.GetColour(TheManager.OverlayColourProperty)}");
        }
        var keeper = TheManager.carObject!.GetComponent<PartKeeperSimple>()!;
        foreach (var position in keeper.wheelPositions)
        {
            // Inactive children are skipped, so only the wheels being shown count when rims are
            // swapped by switching objects.
            foreach (var child in position!.Transform.Children.Where(child => child.SceneObject.ActiveSelf))
                parts.Add($"{child.SceneObject.Name} {child.LocalScale}");
        }
        var car = TheManager.kessa_controller!;
        // One front and one rear wheel stand for both axles; the distance shows ride height and
        // the Z angle shows camber.
        foreach (var wheel in new[] { car.FrontLeftWheelCollider, car.RearRightWheelCollider })
            parts.Add($"{wheel!.wheelCollider.SuspensionDistance:F3} {wheel.Transform.LocalEulerAngles.Z:F2}");
        return string.Join("\n", parts);
    }

    /// <summary>
    /// Builds a new dictionary, so keys added, removed or set later show up as differences.
    /// BankOpened is left out and does not count as a change.
    /// </summary>
    private static Dictionary<string, PreferenceValue> Saved(PreferenceStore store)
    {
        var saved = new Dictionary<string, PreferenceValue>();
        foreach (string key in store.Keys.Where(key => key != "BankOpened"))
        {
            if (store.TryGet(key, out var value))
                saved[key] = value;
        }
        return saved;
    }
}
