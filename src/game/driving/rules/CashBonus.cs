namespace Slipangle.Game.Driving;

/// <summary>The cash a stunt pays while a cash bonus runs.</summary>
public static class CashBonus
{
    /// <summary>A jump starts its bonus once it is longer than this, in metres.</summary>
    public const float JumpThreshold = 10f;

    /// <summary>A drift starts its bonus once its score passes this.</summary>
    public const float DriftThreshold = 20f;

    /// <summary>
    /// A drift pays twice what it scored since the bonus began; a jump ten times its length. Never below nothing: a
    /// lost or wrong-way drift drops its score to 0 under a bonus that began higher.
    /// </summary>
    public static int Pays(StuntKind kind, float score, float bonusStartedScore)
    {
        float cash = kind == StuntKind.Drift ? (score - bonusStartedScore) * 2f : score * 10f;
        return Math.Max(0, Scalar.RoundToInt(cash));
    }
}
