using Slipangle.Engine.Widgets;

namespace Slipangle.Game.Garage;

/// <summary>
/// The stage's browsing arrows: they step through the garage's cars whose modified version can still be offered,
/// in showroom order.
/// </summary>
public sealed class CarOfferProperties : Component
{
    public Button? rightArrowOffer, leftArrowOffer;

    /// <summary>Position of the shown car among those on offer.</summary>
    public int currentCarNumber;

    /// <summary>The car shown.</summary>
    public string carID = "";

    protected override void OnStart()
    {
        currentCarNumber = OfferList().IndexOf(carID);
        LeftRightButtonsActivate(currentCarNumber);
    }

    public void LeftOfferButton() => Browse(-1);

    public void RightOfferButton() => Browse(1);

    public void LeftRightButtonsActivate(int indexShown)
    {
        if (leftArrowOffer is not null)
            leftArrowOffer.IsEnabled = indexShown > 0;
        if (rightArrowOffer is not null)
            rightArrowOffer.IsEnabled = indexShown >= 0 && indexShown < OfferList().Count - 1;
    }

    private void Browse(int step)
    {
        if (CarOffer.Instance is not { } offer)
            return;
        var list = OfferList();
        if (list.Count == 0)
        {
            Log.Info("available cars ==== 0");
            return;
        }
        int next = list.IndexOf(carID) + step;
        if (next < 0 || next >= list.Count)
            return;
        // Gone at once, so the next car is not dropped onto this one before the frame ends.
        offer.go?.SetActive(false);
        SceneObject.Destroy(offer.go);
        offer.go = null;
        carID = list[next];
        offer.ShowOffer(carID);
        currentCarNumber = next;
        LeftRightButtonsActivate(next);
    }

    /// <summary>The garage's cars, in showroom order, whose modified version can still be offered.</summary>
    private static List<string> OfferList()
    {
        var ids = new List<string>();
        if (MainGarageManager.Instance is not { } garage)
            return ids;
        foreach (var car in garage.cars)
        {
            if (MainGarageManager.IdOf(car) is { } id && CarOffer.IsOnOffer(id))
                ids.Add(id);
        }
        return ids;
    }
}
