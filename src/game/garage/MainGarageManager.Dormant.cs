using Slipangle.Engine.Graphics;
using Slipangle.Game.State;

namespace Slipangle.Game.Garage;

/// <summary>
/// Garage operations that no button reaches: a one-car showroom with far-away wheels, the body-part loaders of the
/// parts menu, the stock tyre size, and a straight drive into the open world from an owned car.
/// </summary>
public sealed partial class MainGarageManager
{
    /// <summary>Beyond these distances, in metres, a rim gives way to its flat picture and a tyre is dropped.</summary>
    public const int RimLodDistance = 50, TireLodDistance = 100;

    /// <summary>How far out from the wheel's middle the flat picture of the rim sits.</summary>
    public const float RimLodOffset = 0.09f;

    public const string RimLodPlanePath = "Wheels/RimLodPlane", RimLodTextureFolder = "Wheels/RimsTextureLod/";

    /// <summary>The one car <see cref="InstantiateCurrentCar"/> made.</summary>
    public SceneObject? firstCarObject;

    /// <summary>The body parts the loaders made for the car on show, under <see cref="partsPivot"/>.</summary>
    public SceneObject[] spoilers = [], hoods = [];

    /// <summary>Where the car's stock tyre size sits among the tyre templates.</summary>
    public int currentTireSizeArrayNumber;

    /// <summary>Only the current car, dressed as in the showroom, with a flat rim picture on every wheel.</summary>
    public void InstantiateCurrentCar()
    {
        string id = Preferences.GetString("CurrentCarID");
        if (Resources.Load<SceneObject>("CarPrefabs/" + id + "_Car") is not { } template)
        {
            Log.Warning("InstantiateCurrentCar: no car " + id);
            return;
        }
        currentCarID = TheManager.currentCarID = id;
        var car = PlaceCar(template);
        firstCarObject = car;
        if (scp is not null && car.GetComponent<PartKeeperSimple>() is { } keeper)
            DressWheelLods(keeper, scp);
    }

    private void DressWheelLods(PartKeeperSimple keeper, StockCarProperties properties)
    {
        var plane = Resources.Load<SceneObject>(RimLodPlanePath);
        var picture = Resources.Load<Texture>(RimLodTextureFolder + TheManager.currentRimID);
        float s = TheManager.CurrentRimSize(TheManager.currentTireSizeID);
        for (int i = 0; i < 4 && i < keeper.wheelPositions.Length; i++)
        {
            if (properties.rimsFirst[i] is { } rim)
                AddLod(RendererOf(rim), RimLodDistance, false);
            if (properties.tiresFirst[i] is { } tire)
                AddLod(tire, TireLodDistance, false);
            if (plane is null || keeper.wheelPositions[i] is not { } position)
                continue;
            bool right = i % 2 == 1;
            var lod = SceneObject.Instantiate(plane, position.Transform);
            lod.Transform.LocalPosition = new Vector3(right ? RimLodOffset : -RimLodOffset, 0f, 0f);
            lod.Transform.LocalRotation = Angles.Euler(0f, right ? 180f : 0f, 90f);
            // The disc lies across its own x and z; turned upright those become the rim's height and length.
            lod.Transform.LocalScale = new Vector3(s, 1f, s);
            if (lod.GetComponent<MeshRenderer>() is { Material: { } shared } renderer)
                renderer.Material = new Material(shared) { MainTexture = picture };
            properties.LodRims[i] = lod;
            AddLod(lod, RimLodDistance, true);
        }
    }

    /// <summary>A rim draws on its child: the spinning part is what the distance switch turns off.</summary>
    private static SceneObject RendererOf(SceneObject rim) =>
        rim.GetComponent<MeshRenderer>() is null && rim.Transform.ChildCount > 0
            ? rim.Transform.GetChild(0).SceneObject
            : rim;

    private static void AddLod(SceneObject target, int distance, bool visibleAfter)
    {
        var lod = target.AddComponent<LodObject>();
        lod.distance = distance;
        lod.SetVisibleAfterDistance = visibleAfter;
    }

    public void InstantiateSpoilers() => spoilers = LoadParts("/Spoilers/");

    public void InstantiateHoods() => hoods = LoadParts("/Hoods/");

    /// <summary>Every part of the current car in a folder, made at the parts pivot, unturned, under it.</summary>
    private SceneObject[] LoadParts(string folder)
    {
        if (partsPivot is not { } pivot)
            return [];
        return [.. Resources.LoadAll<SceneObject>("CarParts/" + TheManager.currentCarID + folder)
            .Select(template => SceneObject.Instantiate(template, pivot.Transform.Position, Quaternion.Identity,
                pivot.Transform))];
    }

    /// <summary>The list's last entry hides and the selected one shows.</summary>
    public void UpdateShowingPart()
    {
        int last = currentArrayNumber - currentDirection;
        if (last >= 0 && last < currentShowingArray.Length)
            currentShowingArray[last].SetActive(false);
        if (currentArrayNumber >= 0 && currentArrayNumber < currentShowingArray.Length)
            currentShowingArray[currentArrayNumber].SetActive(true);
    }

    /// <summary>Back to the car's stock tyre size.</summary>
    public void UpdateTireSizeButton()
    {
        if (currentTireSizeArrayNumber < 0 || currentTireSizeArrayNumber >= tireIDs.Length)
            return;
        string stock = tireIDs[currentTireSizeArrayNumber];
        SetRimSize(stock);
        currentRimSizeLevel = getRimSizeLevel(stock);
        SetRimSizeSlider();
        SetActiveRimSizeButtons();
    }

    /// <summary>Straight into the open world with the current car, in whatever mode was last chosen.</summary>
    public void OpenMapsButton() => SceneLoaderManager.SwitchTo(DrivingScene);
}
