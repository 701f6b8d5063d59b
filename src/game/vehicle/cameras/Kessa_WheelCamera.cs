namespace Slipangle.Game.Vehicle;

/// <summary>The wheel view's anchor on a car template: low beside a wheel, looking ahead.</summary>
public sealed class Kessa_WheelCamera : Component;
