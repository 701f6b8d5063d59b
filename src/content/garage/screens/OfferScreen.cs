using Slipangle.Content.Garage.Offer;
using Slipangle.Content.Screens;
using Slipangle.Engine.Widgets;
using Slipangle.Game.Garage;
using static Slipangle.Content.Screens.ThemeBuilders;

namespace Slipangle.Content.Garage.Screens;

/// <summary>
/// The modified-car offer: its controller, with the list and the showroom it opens, and the garage's offer button
/// that floats over the car on show, marked NEW until the first modified version is taken.
/// </summary>
public static partial class GarageScreen
{
    /// <summary>The order the rotation brings the modified versions out in: the most striking first.</summary>
    public static readonly string[] OfferRotation =
        ["050", "030", "100", "080", "125", "090", "095", "020", "060", "040", "010"];

    public static CarOffer Offer(MainGarageManager mgm, SceneObject ui)
    {
        var offer = new SceneObject("CarOffer", mgm.SceneObject).AddComponent<CarOffer>();
        offer.modifiedCars = ModifiedCarList.Text;
        offer.showroomPrefab = Resources.Load<SceneObject>(OfferShowroom.Path);
        offer.bgMaterial = OfferShowroom.Backdrop();
        offer.uiRootObj = mgm.uiRootObject ?? ui;
        offer.raObject = mgm.cameraRotateAround;
        offer.tsObject = mgm.sky;
        offer.offerTimerList = OfferRotation;

        // A dark pill that stands on the point over the car's roof, so it reads over any paint and hides none of it.
        var button = SecondaryButton("MODIFIED", offer.ShowOfferGarageButton, ThemeIcons.Star);
        var face = button.GetComponent<Panel>()!;
        face.colour = Theme.PanelFill;
        face.border = 1f;
        face.borderColour = Theme.Amber;
        button.Transform.LocalPosition = new Vector3(0f, Theme.ButtonHeight / 2f, 0f);
        var badge = Badge("NEW", new Vector2(6 * Theme.Grid, 3 * Theme.Grid), Theme.CaptionSize);
        badge.Transform.SetParent(button.Transform, false);
        badge.Transform.LocalPosition = new Vector3(face.size.X / 2f - Theme.Grid, Theme.ButtonHeight / 2f, 0f);
        var holder = new SceneObject("ShowOfferButton");
        holder.AddComponent<Widget>().size = Vector2.Zero;
        Adopt(holder, button);
        mgm.showOfferBtnObj = holder;
        mgm.showOfferNewButton = badge;
        holder.SetActive(false);
        // It belongs to the showroom: the other menus, which hide the showroom's panels, hide it too.
        Adopt(mgm.selectCarParent ?? ui, holder);
        return offer;
    }
}
