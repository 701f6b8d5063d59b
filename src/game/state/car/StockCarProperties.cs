namespace Slipangle.Game.State;

/// <summary>The catalogue entry of a car, on its template: id, price, first-run look and stock driving values.</summary>
public sealed class StockCarProperties : Component
{
    public string carID = "";
    public string carName = "";

    /// <summary>The car's level; it multiplies upgrade, paint and part prices.</summary>
    public int requiredLevel = 1;
    public int price;

    /// <summary><see cref="price"/> is in diamonds.</summary>
    public bool diamondPrice;

    /// <summary>Taken without any charge, with no price panel.</summary>
    public bool realPrice;

    // First-run look of the save record.
    public Colour stockColor, stockRoofColor, stockRimColor, stockWindowColor, stockCaliperColor;
    public float stockBodySoftness, stockBodyMetallic, stockRimSoftness, stockRimMetallic;
    public string stockTireSizeID = "", stockRimID = "";
    public float stockCamber, stockSuspensionHeight;
    public float stockLevelPointMultiplier = 1f;

    /// <summary>Metres behind the car of the follow camera.</summary>
    public float stockCarViewDistance = 6f;

    // Stock driving values: N·m, km/h, helper strength, seconds a shift, off-road ability.
    public float stockTorque, stockTopSpeed, stockHandling, stockGearDelay, stockOffroadAbility;

    /// <summary>Metres: the stock lateral offsets of the front and rear right wheels.</summary>
    public float stockFrontPositionX, stockRearPositionX;

    /// <summary>Kilograms.</summary>
    public float weight;

    /// <summary>In the garage the head (reverse) flares measure from the nearer of its two pivots.</summary>
    public bool adjustFrontLens, adjustReverseLens;

    /// <summary>The wheels dressed on this car in the garage.</summary>
    public SceneObject?[] tiresFirst = new SceneObject?[4], rimsFirst = new SceneObject?[4], LodRims = new SceneObject?[4];

    /// <summary>Interior objects that the camera modes switch; the speedometer carries the gauge needles.</summary>
    public SceneObject? driverObj, handObj, steeringWheelObj, newInterior, speedometerObj;

    /// <summary>How bright the head and reversing flares shine when the garage shows the car.</summary>
    public float headLensStrenght = 1f, reverseLensStrenght = 1f;

    /// <summary>Camera point of the garage's presentation of the car.</summary>
    public Transform? offerPoint;

    /// <summary>The normal body and the modified one.</summary>
    public SceneObject? mainMesh, offerMesh;
    public SceneObject? movemberMesh;

    /// <summary>The player owns the car's modified version.</summary>
    public bool OfferPurchased => new CarRecord(carID).ModifiedOwned;

    /// <summary>A car whose modified version is owned shows the modified body wherever it appears.</summary>
    protected override void OnEnable()
    {
        bool modified = OfferPurchased;
        mainMesh?.SetActive(!modified);
        offerMesh?.SetActive(modified);
    }
}
