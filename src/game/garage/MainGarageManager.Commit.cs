using Slipangle.Game.State;

namespace Slipangle.Game.Garage;

/// <summary>
/// Buying a customisation: the install button asks, "yes" pays and writes the kind's entries of the car's save
/// record, then the menu steps back, which shows the committed look. What a commit writes for each kind is here.
/// </summary>
public sealed partial class MainGarageManager
{
    /// <summary>A confirmation was asked for and not yet answered; the first "yes" spends it.</summary>
    private bool customizationAsked;

    /// <summary>The install button: asks to confirm the price, or opens the market when the cash is short.</summary>
    public void ConfirmationAskCustomization()
    {
        if (!Wallet.CanPay(currentCustomizationPrice, inDiamonds: false))
        {
            NotEnoughCash();
            return;
        }
        customizationAsked = true;
        OpenConfirmation(currentCustomizationPrice, diamonds: false);
        SetActiveAllButtons(false);
    }

    /// <summary>
    /// Pays for the customisation in progress and writes it to the car's record. It is checked again here, not only
    /// when asked: a "yes" with nothing asked, a car not owned, too little cash, or a kind that would write nothing
    /// (the parts menu, a metal menu with no finish picked) charges nothing.
    /// </summary>
    partial void ApplyChanges()
    {
        bool asked = customizationAsked;
        customizationAsked = false;
        if (!asked || !CommitWritesSomething() || !new CarRecord(TheManager.currentCarID).Owned)
        {
            SetActiveAllButtons(true);
            return;
        }
        if (!Wallet.TryPay(currentCustomizationPrice))
        {
            SetActiveAllButtons(true);
            NotEnoughCash();
            return;
        }
        WriteCustomization(currentCustomizationName);
        if (CustomizationKinds.SoundsInstalled(currentCustomizationName))
        {
            if (installPartClips.Length > 0)
                effectAudioSource?.PlayOneShot(installPartClips[Runtime.Current.Dice.Range(0, installPartClips.Length)], 0.7f);
        }
        else
        {
            effectAudioSource?.PlayOneShot(visualPaintClip);
        }
        BackButton();
    }

    private bool CommitWritesSomething()
    {
        if (currentMenu != "Visual")
            return false;
        var kind = currentCustomizationName;
        if (kind == CustomizeType.RIMS)
            return SelectedRim() is not null;
        if (kind == CustomizeType.TUNING_STANCE)
            return tuningStanceSetter is not null;
        if (CustomizationKinds.IsMetal(kind))
            return metalFinishPicked && tuningColorSetter is not null;
        if (CustomizationKinds.VinylFolder(kind).Length > 0)
            return tuningColorSetter is not null && currentArrayNumber >= 0 &&
                   currentArrayNumber < currentShowingTextures.Length;
        return kind != CustomizeType.INTERIOR_PAINT && tuningColorSetter is not null;
    }

    private void WriteCustomization(CustomizeType kind)
    {
        var record = new CarRecord(TheManager.currentCarID);
        var picker = tuningColorSetter;
        switch (kind)
        {
            case CustomizeType.RIMS:
                TheManager.currentRimID = record.RimID = SelectedRim()!.partNo;
                TheManager.currentTireSizeID = record.TireSizeID = selectedTireSizeID;
                break;
            case CustomizeType.TUNING_STANCE:
                var stance = new CarRecord(currentCarID);
                var setter = tuningStanceSetter!;
                stance.Camber = (setter.camberSlider?.Value ?? 0f) * setter.camberMultiplier;
                stance.SuspensionHeight = setter.heightSlider?.Value ?? 0f;
                break;
            case CustomizeType.LEDS:
                record.LedColor = picker!.color.ToColor();
                record.LedEnabled = true;
                break;
            case CustomizeType.WINDOW_TINT:
                record.WindowColor = picker!.color.ToColor();
                break;
            case var vinyl when CustomizationKinds.VinylFolder(vinyl) is { Length: > 0 } folder:
                record.VinylType = folder;
                record.VinylName = currentShowingTextures[currentArrayNumber].Name;
                record.VinylColor = picker!.color.ToColor();
                TheManager.GetCurrentCarValues(true);
                break;
            default:
                // A metal finish is its own colour; a paint is the picked one, with no metal in it.
                var colour = CustomizationKinds.IsMetal(kind) ? picker!.colorToSet : picker!.color.ToColor();
                foreach (string panel in CustomizationKinds.Panels(kind))
                    WritePanel(record, panel, colour, picker.softness, picker.metallic);
                break;
        }
    }

    private static void WritePanel(CarRecord record, string panel, Colour colour, float softness, float metallic)
    {
        PreferenceArrays.SetColor(record.Key("Current" + panel + "Color"), colour);
        Preferences.SetFloat(record.Key("Current" + panel + "Softness"), softness);
        Preferences.SetFloat(record.Key("Current" + panel + "Metallic"), metallic);
    }
}
