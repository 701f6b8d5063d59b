namespace Slipangle.Game.Services;

/// <summary>The currencies a gain or a spend is counted in.</summary>
public enum MoneyType
{
    Diamond = 1,
    BexDolar = 2,
}

/// <summary>Where money came from.</summary>
public enum MoneySource
{
    Ads = 0,
    Event = 2,
    FreeRoam = 3,
    Daily = 4,
    General = 5,
    DriftAndJumpBonus = 6,
    Other = 7,
}

/// <summary>Where the player was when something was counted.</summary>
public enum GameStateEnum
{
    Undefined = 0,
    HomePanel = 1,
    Garrage = 2,
    Market = 3,
    FreeRoam = 4,
    Online = 5,
    Event = 6,
}

/// <summary>
/// The game's analytics hooks. They are called wherever money or a milestone is counted, with the arguments an
/// analytics service would want, and they report nowhere: the game sends nothing about its player.
/// </summary>
public static class BexAnalytics
{
    public static void InGameMoneyEarned(MoneyType moneyType, MoneySource moneySource, int value, int currentMoney,
        string currentCarID, GameStateEnum gameState)
    {
    }
}
