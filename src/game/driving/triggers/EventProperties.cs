namespace Slipangle.Game.Driving;

/// <summary>The event a starter, a speed camera, a jump ramp or a free-money pickup stands for.</summary>
public sealed class EventProperties : Component
{
    public string eventName = "";

    /// <summary>Which of its kind it is; a free-money pickup's "0" or "1" picks what it pays.</summary>
    public string eventNo = "";

    public int eventType;
    public int cashReward;
    public float requiredMeter;
}
