using Slipangle.Game.State;

namespace Slipangle.Game.Garage;

/// <summary>
/// The offer rotation: while the player browses the garage, each modified version not yet owned is brought out now
/// and then, at most <see cref="countPerOffer"/> times a cycle, in the order of <see cref="offerTimerList"/>.
/// </summary>
public sealed partial class CarOffer
{
    /// <summary>Seconds of play between a stage closing and the next one the rotation opens.</summary>
    public int timerPerOffer = 120;

    /// <summary>How often a cycle brings out each version.</summary>
    public int countPerOffer = 2;

    /// <summary>The cars the rotation brings out, in order.</summary>
    public string[] offerTimerList = [];

    /// <summary>Where the rotation stands in the list; a new run of the game starts it again at the first entry.</summary>
    public const string OfferIndexKey = "OfferIndex";

    /// <summary>
    /// Waits its time, then for the showroom of cars with no overlay and no stage open, and opens the stage for the
    /// entry it stands at; an owned or twice-shown entry is passed over at once. The back button starts a new one.
    /// </summary>
    private IEnumerator<Wait> OfferTimer()
    {
        int timer = timerPerOffer;
        int nextOfferIndex = Preferences.GetInt(OfferIndexKey);
        while (nextOfferIndex < offerTimerList.Length)
        {
            yield return Wait.Seconds(timer);
            yield return Wait.Until(static () => MainGarageManager.Instance?.currentMenu == "Garage");
            while (MainGarageManager.Instance is { isOfferMarketParent: false })
                yield return Wait.PhysicsStep;
            yield return Wait.Until(() => !isOfferGarageActive);

            string nextOfferID = offerTimerList[nextOfferIndex];
            var car = new CarRecord(nextOfferID);
            if (!car.ModifiedOwned && car.ModifiedOfferCount < countPerOffer)
            {
                car.ModifiedOfferCount++;
                ShowOffer(nextOfferID, true);
                yield break;
            }
            timer = 0;
            nextOfferIndex = Preferences.GetInt(OfferIndexKey) + 1;
            Preferences.SetInt(OfferIndexKey, nextOfferIndex);
            if (nextOfferIndex >= offerTimerList.Length)
            {
                nextOfferIndex = 0;
                Preferences.SetInt(OfferIndexKey, 0);
                foreach (var id in offerTimerList)
                    new CarRecord(id).ModifiedOfferCount = 0;
            }
        }
    }
}
