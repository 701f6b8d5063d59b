namespace Slipangle.Game.Garage;

/// <summary>
/// A picker area (the hue bar or the square) that answers "SetColor" by moving its thumb to a colour and
/// "MyOnDrag" by telling the receiver what the moved thumb picks.
/// </summary>
public abstract class ColorPickerArea : Component
{
    public abstract void SetColor(HSBColor color);

    public abstract void MyOnDrag(Vector3 fractions);

    /// <summary>Places the thumb on <see cref="Draggable"/>, at fractions of the area measured from its far edges.</summary>
    protected void SetDragPoint(float x, float y) =>
        SceneObject.SendMessage("SetDragPoint", new Vector3(x, y, 0f), requireReceiver: true);

    /// <summary>Tells the picker's parent and all under it, where the receiver listens.</summary>
    protected void TellPicker(string message, object value) =>
        (Transform.Parent?.SceneObject ?? SceneObject).BroadcastMessage(message, value, requireReceiver: true);

    protected override bool OnMessage(string message, object? value)
    {
        switch (message, value)
        {
            case ("SetColor", HSBColor color):
                SetColor(color);
                return true;
            case ("MyOnDrag", Vector3 fractions):
                MyOnDrag(fractions);
                return true;
            default:
                return false;
        }
    }
}
