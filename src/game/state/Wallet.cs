namespace Slipangle.Game.State;

/// <summary>
/// The player's two currencies, "Cash" and "Diamond". Spending checks the balance at the moment it takes the money,
/// so no balance ever goes below 0, however a purchase was asked for.
/// </summary>
public static class Wallet
{
    public static int Cash
    {
        get => Preferences.GetInt("Cash");
        set => Preferences.SetInt("Cash", Math.Max(0, value));
    }

    public static int Diamond
    {
        get => Preferences.GetInt("Diamond");
        set => Preferences.SetInt("Diamond", Math.Max(0, value));
    }

    public static bool CanPay(int amount, bool inDiamonds) => amount <= (inDiamonds ? Diamond : Cash);

    /// <summary>Takes an amount from one currency if the balance covers it; false, and nothing taken, if not.</summary>
    public static bool TryPay(int amount, bool inDiamonds = false)
    {
        if (amount < 0 || !CanPay(amount, inDiamonds))
            return false;
        if (inDiamonds)
            Diamond -= amount;
        else
            Cash -= amount;
        return true;
    }
}
