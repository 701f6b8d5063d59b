using Slipangle.Engine.Widgets;
using Slipangle.Game.State;

namespace Slipangle.Game.Driving;

/// <summary>Drains a slider: a full one empties in <see cref="time"/> seconds of game time. A boost's timer bar.</summary>
public sealed class SliderDecreaseValueOverTime : Component
{
    public Slider? slider;

    /// <summary>Seconds from full to empty.</summary>
    public float time;

    protected override void OnFrame()
    {
        float seconds = Runtime.Current.Clock.FrameTime;
        if (slider is null || seconds <= 0f)
            return;
        slider.Value -= seconds / time;
    }
}

/// <summary>A button that hides an object: a close button on a notice.</summary>
public sealed class DisableObjectButton : Component
{
    public SceneObject? objectToDisable;

    public void OnClick() => objectToDisable?.SetActive(false);
}

/// <summary>A "?" button that fades in a bubble explaining what it stands beside.</summary>
public sealed class QuestionMarkButton : Component
{
    public string explanation = "";
    public SceneObject? questionParent;
    public Label? questionLabel;

    public void OnClick()
    {
        if (questionParent is null)
            return;
        questionParent.SetActive(true);
        TheManager.AlphaTweener(questionParent);
        if (questionLabel is not null)
            questionLabel.text = explanation;
    }
}

/// <summary>A button that mends the dents of the player's car.</summary>
public sealed class RepairButton : Component
{
    public void OnClick() => TheManager.RepairCarBody();
}

/// <summary>A button that pops up a shop's or a map's information panel: it grows from a tenth of its size as it fades in.</summary>
public sealed class ShopMapInfoButton : Component
{
    public SceneObject? infoParent;

    public void OnClick()
    {
        if (infoParent is null || infoParent.Transform.ChildCount == 0)
            return;
        var panel = infoParent.Transform.GetChild(0);
        panel.LocalScale = new Vector3(0.1f);
        infoParent.SetActive(true);
        TheManager.AlphaTweener(panel.SceneObject);
        TheManager.ScaleTweener(panel.SceneObject);
    }
}

/// <summary>Puts a shop's floating icon, the template "Misc/" + <see cref="iconNameToSpawn"/>, on its object.</summary>
public sealed class ShopIconSpawner : Component
{
    public string iconNameToSpawn = "";

    protected override void OnCreate() => InstantiateIcon();

    public void InstantiateIcon()
    {
        if (Resources.Load<SceneObject>("Misc/" + iconNameToSpawn) is { } icon)
            SceneObject.Instantiate(icon, Transform.Position, Quaternion.Identity, Transform);
    }
}
