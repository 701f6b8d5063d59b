using Slipangle.Engine.Graphics;
using Slipangle.Engine.Tweens;
using Slipangle.Engine.Widgets;
using Slipangle.Game.State;

namespace Slipangle.Game.Garage;

/// <summary>
/// The map list: a row of map cards made from the map resources, the centred one largest; a map is unlocked once
/// with cash and then started through the loading scene. The garage has no control that opens it: the drive panel
/// always goes to the open world.
/// </summary>
public sealed partial class MainGarageManager
{
    /// <summary>The map every career has: its card can never be locked.</summary>
    public const string FreeMapID = "010";

    public const string MapResources = "MapObjects/", MapPictures = "MapTextures/";

    /// <summary>Interface units between one card's centre and the next.</summary>
    public const float MapCardSpacing = 486f;

    // The card template, the place the first card goes (gone once the cards are made), and the row they scroll in.
    public SceneObject? mapMenuObject, mapMenuPivot;
    public ScrollView? mapScroll;

    public SceneObject[] mapObjects = [];
    public List<SceneObject> mapParents = [];
    public List<MapKeeper> mapKeepers = [];

    /// <summary>Index of the card in the middle.</summary>
    public int currentMapArrayNo;

    public Button? rightMapArrow, leftMapArrow, nextMapButton;
    public SceneObject? mapsMenuParent, nextFade;

    // The celebration of a map unlocked.
    public SceneObject? mapUnlockedParent, mapUnlockedPivot, mapUnlockedBackground, mapUnlockedVortex;

    /// <summary>Swaps the showroom of cars for the map list, making the cards the first time.</summary>
    public IEnumerator<Wait> OpenMaps()
    {
        currentMenu = "Maps";
        FadeFlash();
        Enable(false, rightArrowCars, leftArrowCars);
        yield return Wait.Seconds(0.25f);
        if (mapMenuPivot.Exists())
            MakeMapCards();
        SetActiveArrows();
        carsMenuParent?.SetActive(false);
        carPosition?.SceneObject.SetActive(false);
        mapsMenuParent?.SetActive(true);
        if (mainCamera is not null)
            mainCamera.Enabled = false;
    }

    private void MakeMapCards()
    {
        mapObjects = Resources.LoadAll<SceneObject>(MapResources);
        if (mapMenuObject is null || mapScroll?.content is not { } row)
            return;
        float firstX = -(mapObjects.Length - 1) * MapCardSpacing / 2f;
        row.Transform.LocalPosition = new Vector3(-firstX, row.Transform.LocalPosition.Y, 0f);
        string lastMap = Preferences.GetString("LastMap");
        for (int k = 0; k < mapObjects.Length; k++)
        {
            var card = SceneObject.Instantiate(mapMenuObject, row.Transform);
            card.Transform.LocalPosition = new Vector3(firstX + k * MapCardSpacing, mapMenuPivot!.Transform.LocalPosition.Y, 0f);
            card.Transform.LocalRotation = Quaternion.Identity;
            var source = mapObjects[k].GetComponent<MapKeeper>();
            var keeper = card.GetComponent<MapKeeper>()!;
            keeper.mapID = mapObjects[k].Name;
            keeper.mapTitle = source?.mapTitle ?? "";
            keeper.mapPrice = source?.mapPrice ?? 0;
            keeper.mapSceneName = source?.mapSceneName ?? "";
            SetText(keeper.titleLabel, keeper.mapTitle);
            SetText(keeper.costLabel, Whole(keeper.mapPrice));
            if (keeper.mapTexture is not null)
                keeper.mapTexture.texture = Resources.Load<Texture>(MapPictures + keeper.mapID);
            if (keeper.totalDriftKMLabel is not null)
                (mapKMLabels ??= []).Add(keeper.totalDriftKMLabel);
            if (card.GetComponent<MapButton>() is { } button)
                button.mgm = this;
            ShowMapLock(keeper, MapUnlocked(keeper.mapID));
            mapParents.Add(card);
            mapKeepers.Add(keeper);
            if (keeper.mapID == lastMap)
            {
                currentMapArrayNo = k;
                StartRoutine(UiCenterMap());
            }
        }
        SceneObject.Destroy(mapMenuPivot);
        mapMenuPivot = null;
        FitMapRow();
        UpdateKMLabels();
    }

    /// <summary>
    /// Keeps the row as wide as its cards plus the list, whatever the window's shape, so that the first and the last
    /// card can both stand in the middle.
    /// </summary>
    public void FitMapRow()
    {
        if (mapScroll?.content is not { } row || mapScroll.GetComponent<Widget>() is not { } view)
            return;
        // A list not shown yet has not been laid out: it will be as wide as the screen.
        float width = MathF.Max(view.LocalRect.Width, view.GetComponentInParent<UiRoot>()?.LocalRect.Width ?? 0f);
        row.size = new Vector2(Math.Max(mapParents.Count - 1, 0) * MapCardSpacing + width, row.size.Y);
    }

    /// <summary>"Map" and the map's id holds 1 once it is bought; the free map needs no key.</summary>
    public static bool MapUnlocked(string mapID) => mapID == FreeMapID || Preferences.GetInt("Map" + mapID) == 1;

    private void ShowMapLock(MapKeeper keeper, bool unlocked)
    {
        keeper.unlocked = unlocked;
        keeper.lockedParent?.SetActive(!unlocked);
        keeper.unlockedParent?.SetActive(unlocked);
        if (!unlocked)
            return;
        SetText(keeper.bestScoreLabel, Whole(Preferences.GetInt("Map" + keeper.mapID + "BestScore")));
        SetText(keeper.totalDriftLabel, Whole(Preferences.GetFloat("Map" + keeper.mapID + "TotalDrift") * mileMultiplier));
    }

    /// <summary>Brings the card last played to the middle once the row has been laid out.</summary>
    public IEnumerator<Wait> UiCenterMap()
    {
        // Taken now: until the row moves, the list counts the card in the middle as the centred one.
        int card = currentMapArrayNo;
        yield return Wait.Frame;
        CentreOnMap(card);
        yield return Wait.RealSeconds(0.1f);
        if (mapScroll is not null)
            mapScroll.deceleration = MapScrollDeceleration;
    }

    /// <summary>How fast the row stops coasting once the list has opened.</summary>
    private const float MapScrollDeceleration = 6f;

    public void ClickedMapArrowRight()
    {
        if (currentMapArrayNo < mapParents.Count - 1)
            CentreOnMap(currentMapArrayNo + 1);
        SetActiveMapArrows();
    }

    public void ClickedMapArrowLeft()
    {
        if (currentMapArrayNo > 0)
            CentreOnMap(currentMapArrayNo - 1);
        SetActiveMapArrows();
    }

    public void SetActiveMapArrows()
    {
        Enable(currentMapArrayNo < mapParents.Count - 1, rightMapArrow);
        Enable(currentMapArrayNo > 0, leftMapArrow);
    }

    private static void Enable(bool enabled, params Button?[] buttons)
    {
        foreach (var button in buttons)
        {
            if (button is not null)
                button.IsEnabled = enabled;
        }
    }

    /// <summary>Slides the row until a card stands in the middle of the list.</summary>
    public void CentreOnMap(int index)
    {
        if (mapScroll?.content is not { } row || index < 0 || index >= mapParents.Count)
            return;
        currentMapArrayNo = index;
        var at = row.Transform.LocalPosition;
        Tween.Kill(row.Transform);
        Tween.MoveLocal(row.Transform, new Vector3(-mapParents[index].Transform.LocalPosition.X, at.Y, at.Z), 0.3f)
            .Eased(Easing.OutCubic).InRealTime();
    }

    /// <summary>Offers to buy the centred map, when it is locked and can be bought.</summary>
    public void UnlockMap()
    {
        if (CentredMap() is not { } keeper || MapUnlocked(keeper.mapID) || currentMapArrayNo == 0)
            return;
        if (!Wallet.CanPay(currentPrice, inDiamonds: false))
        {
            NotEnoughCash();
            return;
        }
        OpenConfirmation(currentPrice, diamonds: false);
    }

    /// <summary>
    /// The confirmation's yes while the map list is open. It checks again what it charges for: a map already
    /// unlocked, or one the cash no longer covers, is not paid for twice or below nothing.
    /// </summary>
    partial void UnlockMapYes()
    {
        if (CentredMap() is not { } keeper || MapUnlocked(keeper.mapID) || currentMapArrayNo == 0)
            return;
        if (!Wallet.TryPay(keeper.mapPrice))
        {
            NotEnoughCash();
            return;
        }
        Preferences.SetInt("Map" + keeper.mapID, 1);
        ShowMapLock(keeper, true);
        Enable(true, nextMapButton);
        if (mapUnlockedParent is null)
            return;
        ShowFaded(mapUnlockedParent);
        if (mapUnlockedPivot is not null)
            TheManager.ScaleTweener(mapUnlockedPivot);
        if (mapUnlockedBackground is not null)
            TheManager.ColorTweener(mapUnlockedBackground);
        if (mapUnlockedVortex is not null)
        {
            TheManager.AlphaTweener(mapUnlockedVortex);
            TheManager.ScaleTweener(mapUnlockedVortex);
            TheManager.RotationTweener(mapUnlockedVortex);
        }
    }

    /// <summary>Starts the centred map.</summary>
    public void SelectMap()
    {
        if (CentredMap() is not { } keeper)
            return;
        Preferences.SetString("LastMap", keeper.mapID);
        TheManager.currentMapID = keeper.mapID;
        StartRoutine(ChangeTitle("START"));
        StartRoutine(SelectMapCoroutine());
    }

    public IEnumerator<Wait> SelectMapCoroutine()
    {
        string scene = CentredMap()?.mapSceneName ?? DrivingScene;
        FadeOut();
        yield return Wait.RealSeconds(FadeOutSeconds);
        SceneLoaderManager.SwitchTo(scene);
    }

    public void BackToCarsButton() => StartRoutine(BackCars());

    /// <summary>Swaps the map list back for the showroom of cars.</summary>
    public IEnumerator<Wait> BackCars()
    {
        FadeFlash();
        Enable(false, rightMapArrow, leftMapArrow);
        StartRoutine(ChangeTitle("GARAGE"));
        currentMenu = "Garage";
        yield return Wait.Seconds(0.35f);
        SetActiveMapArrows();
        carsMenuParent?.SetActive(true);
        carPosition?.SceneObject.SetActive(true);
        mapsMenuParent?.SetActive(false);
        if (mainCamera is not null)
            mainCamera.Enabled = true;
    }

    private MapKeeper? CentredMap() =>
        currentMapArrayNo >= 0 && currentMapArrayNo < mapKeepers.Count ? mapKeepers[currentMapArrayNo] : null;

    /// <summary>The quick dip to black that covers a swap of panels.</summary>
    private void FadeFlash()
    {
        if (nextFade is null)
            return;
        if (nextFade.GetComponent<Widget>() is { } sheet)
            sheet.alpha = 0f;
        nextFade.SetActive(true);
        TheManager.AlphaTweener(nextFade);
    }
}
