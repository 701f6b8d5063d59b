namespace Slipangle.Game.State;

/// <summary>Building the player's car from its template and its saved look.</summary>
public sealed partial class TheManager
{
    /// <summary>Builds the player's drivable car at a start transform.</summary>
    public static void CreateCarForGamePlay(Transform carPrefabPosition)
    {
        Log.Info("CurCur : " + currentCarID);
        GetCurrentCarValues(true);
        InstantiateKessaCamera();
        var template = Resources.Load<SceneObject>("CarPrefabs/" + currentCarID + "_Car");
        if (template is null)
            return;
        carObject = SceneObject.Instantiate(template, carPrefabPosition.Position, carPrefabPosition.Rotation);
        BindKessaCamera(carObject);
        if (kessa_camera.Exists())
            kessa_camera.Transform.Rotation = carPrefabPosition.Rotation;
    }
}
