namespace Slipangle.Game.State;

/// <summary>Levels, leagues, prices and the settings that every scene asks for.</summary>
public sealed partial class TheManager
{
    /// <summary>Adds pickup points, scaled by the current car's point multiplier and attraction.</summary>
    public static void AddLevelPoints(float levelPoint)
    {
        int gained = Scalar.RoundToInt(levelPoint * currentLevelPointMultiplier());
        Preferences.SetInt(currentPlayerName + "LevelPoint", currentLevelPoint() + gained);
    }

    public static float currentLevelPointMultiplier() =>
        currentCarPointMultiplier() * (currentCarAttraction() + 100f) / 100f;

    public static float currentCarPointMultiplier() => Preferences.GetFloat(currentCarID + "CurrentCarPointMultiplier");

    /// <summary>An attraction bonus in percent; nothing writes it yet.</summary>
    public static float currentCarAttraction() => Preferences.GetFloat(currentCarID + "CurrentCarAttraction");

    public static int currentLevelPoint() => Preferences.GetInt(currentPlayerName + "LevelPoint");

    public static int currentLevel() => (int)MathF.Floor(MathF.Sqrt(currentLevelPoint()) / 20f);

    /// <summary>The points at which <paramref name="level"/> begins.</summary>
    public static int requiredLevelPointForLevel(int level) => Scalar.RoundToInt(MathF.Pow(20f * level, 2f));

    public static int LevelPointDifference() =>
        requiredLevelPointForLevel(currentLevel() + 1) - requiredLevelPointForLevel(currentLevel());

    public static int LevelPointTowardsNextLevel() => currentLevelPoint() - requiredLevelPointForLevel(currentLevel());

    public static int currentCup() => Preferences.GetInt(currentPlayerName + "Cup");

    /// <summary>The highest league whose cups <paramref name="cup"/> reaches; "UNRANKED" when none does.</summary>
    public static string currentLeague(int cup)
    {
        int reached = 0;
        for (int i = 0; i < requiredCups.Length; i++)
        {
            if (requiredCups[i] <= cup)
                reached = i;
        }
        return leagues[reached];
    }

    /// <summary>The rank of a league by its name, 0 for "UNRANKED" to 10 for "LEGEND"; -1 for a name it doesn't know.</summary>
    public static int currentEventLevel(string s) => Array.IndexOf(leagues, s);

    /// <summary>A part's price on the current car: it grows with the square of the car's level.</summary>
    public static int partPrice(int price) => Scalar.RoundToInt((float)currentCarLevel * currentCarLevel * price * 4f);

    public static int paintPrice(int price) => price * currentCarLevel;

    /// <summary>0 low, 1 medium, 2 high.</summary>
    public static int currentGraphicsLevel() => Preferences.GetInt("CurrentGraphicsLevel");

    public static int currentGearShiftingType() => Preferences.GetInt(currentPlayerName + "CurrentGearShiftingType");
}
