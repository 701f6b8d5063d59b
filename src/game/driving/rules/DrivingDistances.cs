namespace Slipangle.Game.Driving;

/// <summary>
/// The distances of one visit to the driving scene, in kilometres whatever unit is shown, and the totals they add to:
/// "DriveKM" over all cars, and per car its total drive, drift and jump.
/// </summary>
public sealed class DrivingDistances
{
    public float startedDriveKM, startedCarDriveKM, startedDriftKM, startedJumpKM;
    public float driveKM, driftKM, jumpKM;

    /// <summary>Until the totals are read, saving would overwrite them with this visit alone.</summary>
    private bool loaded;

    /// <summary>Reads the totals this visit starts from.</summary>
    public void Load(string playerPrefix, string carID)
    {
        startedDriveKM = Preferences.GetFloat(playerPrefix + "DriveKM");
        startedCarDriveKM = Preferences.GetFloat(carID + "TotalDrive");
        startedDriftKM = Preferences.GetFloat(carID + "TotalDrift");
        startedJumpKM = Preferences.GetFloat(carID + "TotalJump");
        loaded = true;
    }

    /// <summary>Stores each total as its start plus this visit; saving twice stores the same, never double.</summary>
    public void Save(string playerPrefix, string carID)
    {
        if (!loaded)
            return;
        Preferences.SetFloat(playerPrefix + "DriveKM", startedDriveKM + driveKM);
        Preferences.SetFloat(carID + "TotalDrive", startedCarDriveKM + driveKM);
        Preferences.SetFloat(carID + "TotalDrift", startedDriftKM + driftKM);
        Preferences.SetFloat(carID + "TotalJump", startedJumpKM + jumpKM);
    }

    /// <summary>Adds the straight line between two positions in metres.</summary>
    public void AddDrive(Vector3 from, Vector3 to) => driveKM += Vector3.Distance(from, to) / 1000f;

    /// <summary>Adds a finished stunt's score in metres to its own statistic.</summary>
    public void AddStunt(StuntKind kind, float metres)
    {
        if (kind == StuntKind.Jump)
            jumpKM += metres / 1000f;
        else
            driftKM += metres / 1000f;
    }
}
