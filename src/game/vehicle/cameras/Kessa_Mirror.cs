using Slipangle.Engine.Graphics;

namespace Slipangle.Game.Vehicle;

/// <summary>A rear-view mirror's camera in a car: its picture flipped left for right, live only while the car is driven.</summary>
public sealed class Kessa_Mirror : Component
{
    public Camera? cam;
    public Kessa_CarControllerV3? carController;

    protected override void OnFrame()
    {
        if (cam is null)
        {
            cam = GetComponent<Camera>();
            if (cam is not null)
                cam.MirroredHorizontally = true;
            carController = GetComponentInParent<Kessa_CarControllerV3>();
            return;
        }
        if (carController is not null)
            cam.Enabled = carController.canControl;
    }
}
