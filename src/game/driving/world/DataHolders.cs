using Slipangle.Engine.Widgets;

namespace Slipangle.Game.Driving;

/// <summary>The parts of the event start panel that the event launch fills in.</summary>
public sealed class StartEventMenuKeeper : Component
{
    public Label? title, cashRewardLabel, cupRewardLabel, spRewardLabel, timeLabel, descriptionLabel, requiredPointsLabel;
    public Sprite? titleIcon, backIcon;
    public SceneObject? timeParent, requiredPointsParent;
    public Button? startButton;
}

/// <summary>The parts of the panel that tells about an event when the car drives past its starter.</summary>
public sealed class TriggerEventMenuKeeper : Component
{
    public Label? title, cashRewardLabel, cupRewardLabel, spRewardLabel;
    public Sprite? titleIcon;
}

/// <summary>The parts of the prompt shown at a shop's entrance.</summary>
public sealed class ShopEnterKeeper : Component
{
    public Button? button;
    public Label? title, descriptionLabel;
    public Sprite? shopIcon;
}

/// <summary>The driving screen's main layers.</summary>
public sealed class UIRootPartKeeper : Component
{
    public SceneObject? gamePlayParent, pauseParent, shopEnterParent, controllerArrows, controllerSteering,
        controllerAccelerometer;
}

/// <summary>Marks a button that takes its object away; the scene wires what it does.</summary>
public sealed class DestroyObjectButton : Component
{
}

/// <summary>Marks the traffic's root object in the driving scene.</summary>
public sealed class TrafficData : Component
{
}
