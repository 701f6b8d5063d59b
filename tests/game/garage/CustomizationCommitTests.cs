/*
 * Follows a visual customization from the menu that opens it to the cash and the car record it
 * changes. Each test makes a GarageFixture with a chosen amount of cash, opens menus on its
 * manager, and in most cases calls Buy, which asks the question and then answers yes. The results
 * are read from Wallet, from the stored record and from the preview materials. Menus are opened
 * from the outside in, with OpenVisual before any selector.
 */
using Slipangle.Engine.Graphics;
using Slipangle.Engine.Widgets;
using Slipangle.Game.Garage;
using Slipangle.Game.State;

namespace Slipangle.Tests.Game.Garage;

public sealed class CustomizationCommitTests
{
    /// <summary>
    /// Differs from every colour the fixture stores, so finding it in the record proves that the
    /// purchase wrote it.
    /// </summary>
    private static readonly HSBColor Picked = new(0.6f, 0.8f, 0.7f);

    /// <summary>Each selector's opener and the price it asks on a car of level 3.</summary>
    public static TheoryData<string, int> Prices() => new()
    {
        { nameof(MainGarageManager.OpenFullPaint), 3000 },
        { nameof(MainGarageManager.OpenRimPaint), 3000 },
        { nameof(MainGarageManager.OpenCaliperPaint), 150 },
        { nameof(MainGarageManager.OpenHoodPaint), 300 },
        { nameof(MainGarageManager.OpenLeds), 6000 },
        { nameof(MainGarageManager.OpenWindowTint), 600 },
        { nameof(MainGarageManager.OpenColorfulVinyls), 7500 },
        { nameof(MainGarageManager.OpenTuningStance), 2000 * 9 },
    };

    [Theory]
    [MemberData(nameof(Prices))]
    public void Each_selector_asks_its_price_and_charges_it_once(string opener, int price)
    {
        using var garage = new GarageFixture(cash: 100_000);
        // Two vinyl textures are registered up front for the row that opens the colourful vinyls,
        // and the stance setter below serves the stance row; the other rows do not need them.
        garage.Game.Runtime.Templates.Asset("Vinyls/Colorful/000", () => new Texture(1, 1, "000"));
        garage.Game.Runtime.Templates.Asset("Vinyls/Colorful/001", () => new Texture(1, 1, "001"));
        garage.Manager.tuningStanceSetter = new SceneObject("Stance").AddComponent<TuningStanceSetter>();
        garage.Manager.OpenVisual();
        // The opener is found by name, which works only for a public method without parameters. A
        // name that is not found fails here on the null result.
        typeof(MainGarageManager).GetMethod(opener)!.Invoke(garage.Manager, null);
        Assert.Equal(price, garage.Manager.currentCustomizationPrice);
        garage.Buy();
        Assert.Equal(100_000 - price, Wallet.Cash);
        // A second yes without a new question must not charge again.
        garage.Manager.ConfirmYes();
        Assert.Equal(100_000 - price, Wallet.Cash);
    }

    [Fact]
    public void A_full_body_paint_writes_the_picked_colour_and_softness_on_four_panels_and_takes_their_metal_off()
    {
        // The cash equals the price, so this also shows that a purchase may empty the wallet to
        // exactly 0.
        using var garage = new GarageFixture(cash: 3000);
        // The hood starts with some metal, so that the 0 expected after the purchase is a real
        // change.
        GarageFixture.Record.HoodMetallic = 0.8f;
        var mgm = garage.Manager;
        mgm.OpenVisual();
        mgm.OpenPaint();
        mgm.OpenFullPaint();
        var picker = mgm.tuningColorSetter!;
        // The picker opens with the softness stored for the body, 0.97 in the fixture.
        Assert.Equal(0.97f, picker.softness);
        (picker.color, picker.softness) = (Picked, 0.8f);
        picker.ApplyColor();
        garage.Buy();

        var record = GarageFixture.Record;
        Assert.Equal(0, Wallet.Cash);
        // The record is read through its raw keys, built from the panel's name between Current and
        // Color, Softness or Metallic, so a change to that naming breaks this test.
        foreach (var panel in CustomizationKinds.FullBody)
        {
            Assert.Equal(Picked.ToColor(), PreferenceArrays.GetColor(record.Key("Current" + panel + "Color")));
            Assert.Equal(0.8f, Preferences.GetFloat(record.Key("Current" + panel + "Softness")));
            Assert.Equal(0f, Preferences.GetFloat(record.Key("Current" + panel + "Metallic")));
        }
        // The caliper is not one of the four panels and keeps its stored colour.
        Assert.Equal(Colour.Hex("#202020"), record.CaliperColor);
        Assert.Equal("PaintMain", mgm.currentCustomizationMenu);
    }

    [Fact]
    public void A_caliper_paint_writes_no_metal_although_the_caliper_had_some()
    {
        using var garage = new GarageFixture(cash: 150);
        garage.Manager.OpenVisual();
        garage.Manager.OpenCaliperPaint();
        garage.Manager.tuningColorSetter!.color = Picked;
        garage.Buy();
        // The fixture gives the caliper a metallic value of 0.5, which the paint has to clear. The
        // hood, checked below, must keep its own colour.
        Assert.Equal(0f, GarageFixture.Record.CaliperMetallic);
        Assert.Equal(Picked.ToColor(), GarageFixture.Record.CaliperColor);
        Assert.Equal(Colour.Hex("#E8B23A"), GarageFixture.Record.HoodColor);
    }

    [Fact]
    public void A_metal_menu_charges_only_once_a_finish_is_picked_and_then_its_multiple()
    {
        using var garage = new GarageFixture(cash: 10_000);
        var mgm = garage.Manager;
        mgm.OpenVisual();
        mgm.OpenFullMetal();
        // No finish has been picked yet, so even a confirmed purchase leaves the cash and the body
        // colour as they were.
        garage.Buy();
        Assert.Equal(10_000, Wallet.Cash);
        Assert.Equal(Colour.Hex("#E8B23A"), GarageFixture.Record.BodyColor);

        var chrome = new SceneObject("Chrome").AddComponent<MetallicButton>();
        (chrome.mgm, chrome.tcs) = (mgm, mgm.tuningColorSetter);
        (chrome.metallicColor, chrome.metallic, chrome.priceMultiplier) = (Colour.Hex("#D9DEE3"), 1f, 2);
        // The click previews the finish on the shared materials and sets the price, 600 with a
        // multiplier of 2; cash is taken only by the purchase, 10000 - 600 = 9400.
        chrome.OnClick();
        Assert.Equal(Colour.Hex("#D9DEE3"), garage.Materials["roof"].Colour);
        Assert.Equal(600, mgm.currentCustomizationPrice);
        garage.Buy();
        Assert.Equal(9400, Wallet.Cash);
        Assert.Equal(Colour.Hex("#D9DEE3"), GarageFixture.Record.SpoilerColor);
        Assert.Equal(1f, GarageFixture.Record.BodyMetallic);
    }

    [Fact]
    public void A_yes_with_nothing_asked_in_the_parts_menu_or_for_a_car_not_owned_charges_nothing()
    {
        using var garage = new GarageFixture(cash: 10_000);
        var mgm = garage.Manager;
        mgm.OpenVisual();
        mgm.OpenLeds();
        // Answers yes without asking first, so there is no pending purchase to carry out.
        mgm.ConfirmYes();
        Assert.Equal(10_000, Wallet.Cash);
        Assert.False(GarageFixture.Record.LedEnabled);

        mgm.OpenParts();
        // A price is forced in to show that the parts menu refuses the purchase even when there is
        // something to charge.
        mgm.currentCustomizationPrice = 500;
        garage.Buy();
        Assert.Equal(10_000, Wallet.Cash);

        mgm.BackFromParts();
        mgm.OpenVisual();
        mgm.OpenLeds();
        // Ownership is withdrawn after the menu has opened, and the 6000 for the LEDs is
        // affordable, so only the missing ownership can stop the sale.
        GarageFixture.Record.Owned = false;
        garage.Buy();
        Assert.Equal(10_000, Wallet.Cash);
        Assert.False(GarageFixture.Record.LedEnabled);
    }

    [Fact]
    public void Too_little_cash_opens_the_market_instead_of_asking()
    {
        // One short of the 3000 that a full paint costs at this car level.
        using var garage = new GarageFixture(cash: 2999);
        var dialog = new SceneObject("Confirmation");
        // Starts hidden, so that a dialog opened by mistake would be seen as active.
        dialog.SetActive(false);
        garage.Manager.buyConfirmationParent = dialog;
        garage.Manager.OpenVisual();
        garage.Manager.OpenFullPaint();
        garage.Manager.ConfirmationAskCustomization();
        Assert.False(dialog.ActiveSelf);
        Assert.Equal(1, Preferences.GetInt("BankOpened"));
        Assert.Equal(2999, Wallet.Cash);
    }

    [Fact]
    public void Backing_out_of_a_paint_puts_the_saved_paint_back_and_three_presses_reach_the_garage()
    {
        using var garage = new GarageFixture(cash: 10_000);
        var mgm = garage.Manager;
        mgm.OpenVisual();
        mgm.OpenPaint();
        mgm.OpenFullPaint();
        mgm.tuningColorSetter!.color = Picked;
        mgm.tuningColorSetter.ApplyColor();
        Assert.Equal(Picked.ToColor(), garage.Materials["main"].Colour);

        // Leaving the paint menu puts the stored colour back on the material. The next two presses
        // go from PaintMain to Main, and from there out of Visual to the garage.
        mgm.BackButton();
        Assert.Equal("PaintMain", mgm.currentCustomizationMenu);
        Assert.Equal(Colour.Hex("#E8B23A"), garage.Materials["main"].Colour);
        mgm.BackButton();
        Assert.Equal("Main", mgm.currentCustomizationMenu);
        Assert.Equal("Visual", mgm.currentMenu);
        mgm.BackButton();
        Assert.Equal("Garage", mgm.currentMenu);
        Assert.Equal(Colour.Hex("#E8B23A"), GarageFixture.Record.BodyColor);
    }

    [Fact]
    public void The_tint_slider_opens_at_the_stored_tint_and_its_full_travel_stays_a_little_see_through()
    {
        using var garage = new GarageFixture(cash: 10_000);
        var mgm = garage.Manager;
        var line = new SceneObject("Tint line");
        var slider = new SceneObject("Tint", line).AddComponent<Slider>();
        var setter = slider.SceneObject.AddComponent<WindowTransparencySetter>();
        (setter.slider, setter.tcs) = (slider, mgm.tuningColorSetter);
        // The slider's change handler is connected by hand, since no scene does it here.
        slider.onChange = setter.UpdateTransparencyValue;
        mgm.tintSlider = line;
        // Stored before the menu opens, because opening reads it. An alpha of 0.95 lies above what
        // the slider can reach, so the slider stands at its end, 1, while the transparency keeps
        // the stored 0.95.
        GarageFixture.Record.WindowColor = Colour.Black.WithAlpha(0.95f);
        mgm.OpenVisual();
        mgm.OpenWindowTint();
        Assert.Equal(1f, slider.Value);
        Assert.Equal(0.95f, mgm.tuningColorSetter!.transparency);

        // The slider is already at 1, so it is moved away first to make the return a real change.
        // Its value is divided by 1.1, so full travel gives about 0.909.
        slider.Value = 0.5f;
        slider.Value = 1f;
        Assert.Equal(1f / 1.1f, mgm.tuningColorSetter.transparency, 5);
        garage.Buy();
        Assert.Equal(1f / 1.1f, GarageFixture.Record.WindowColor.a, 5);
    }

    [Fact]
    public void The_stance_commit_stores_the_camber_slider_times_fifteen_and_the_raw_height()
    {
        using var garage = new GarageFixture(cash: 100_000);
        var setter = new SceneObject("Stance").AddComponent<TuningStanceSetter>();
        setter.camberSlider = new SceneObject("Camber").AddComponent<Slider>();
        setter.heightSlider = new SceneObject("Height").AddComponent<Slider>();
        garage.Manager.tuningStanceSetter = setter;
        garage.Manager.OpenVisual();
        garage.Manager.OpenTuningStance();
        (setter.camberSlider.Value, setter.heightSlider.Value) = (1f, 0.25f);
        garage.Buy();
        // The camber slider at 1 is stored as 1 * 15 = 15, while the height slider's 0.25 is
        // stored as it is.
        Assert.Equal(15f, GarageFixture.Record.Camber);
        Assert.Equal(0.25f, GarageFixture.Record.SuspensionHeight);
    }
}
