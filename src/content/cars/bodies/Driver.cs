using Slipangle.Content.Cars.Paint;

namespace Slipangle.Content.Cars.Bodies;

/// <summary>
/// A stylised driver in a suit and helmet, sitting at a hip point, arms reaching for the wheel; the gloves are an
/// object of their own, held at a quarter to three on the rim.
/// </summary>
internal static class Driver
{
    public static (SceneObject Driver, SceneObject Hands) Build(SceneObject parent, Vector3 hip, Transform wheel)
    {
        var driver = new SceneObject("Driver", parent);
        var suit = CarMaterials.Get(CarMaterials.Suit);
        var body = new PartMesh();
        body.Use(suit);
        var chest = hip + new Vector3(0f, 0.42f, -0.05f);
        var lean = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -14f * MathF.PI / 180f);
        body.Ellipsoid(hip + new Vector3(0f, 0.25f, -0.02f), new Vector3(0.19f, 0.28f, 0.13f), lean, 14);
        var neck = hip + new Vector3(0f, 0.6f, -0.1f);
        body.Use(CarMaterials.Get(CarMaterials.Skin));
        body.Tube(chest, neck + new Vector3(0f, 0.04f, 0f), 0.05f, 8);
        body.Use(CarMaterials.Get(CarMaterials.Helmet));
        var head = neck + new Vector3(0f, 0.14f, 0.02f);
        body.Ellipsoid(head, new Vector3(0.12f, 0.13f, 0.135f), Quaternion.Identity, 16);
        body.Use(CarMaterials.Get(CarMaterials.Trim));
        body.Ellipsoid(head + new Vector3(0f, 0.0f, 0.075f), new Vector3(0.09f, 0.05f, 0.07f), Quaternion.Identity, 12);

        // Arms from the shoulders to the grips at quarter to three.
        var grips = new[] { Grip(wheel, -1f), Grip(wheel, 1f) };
        body.Use(suit);
        foreach (var (grip, side) in grips.Zip(new[] { -1f, 1f }))
        {
            var shoulder = chest + new Vector3(side * 0.19f, 0.1f, 0f);
            var elbow = (shoulder + grip) / 2f + new Vector3(side * 0.08f, -0.1f, 0f);
            body.Tube(shoulder, elbow, 0.05f, 0.045f, 8);
            body.Tube(elbow, grip - Vector3.Normalize(grip - elbow) * 0.03f, 0.045f, 0.038f, 8);
            body.Ellipsoid(shoulder, new Vector3(0.055f, 0.055f, 0.055f), Quaternion.Identity, 8);
            body.Ellipsoid(elbow, new Vector3(0.047f, 0.047f, 0.047f), Quaternion.Identity, 8);
        }
        // Thighs forward from the hip, shins down to the pedals.
        foreach (float side in new[] { -1f, 1f })
        {
            var knee = hip + new Vector3(side * 0.1f, 0.1f, 0.45f);
            var foot = hip + new Vector3(side * 0.11f, -0.12f, 0.8f);
            body.Tube(hip + new Vector3(side * 0.1f, 0.02f, 0.02f), knee, 0.075f, 0.06f, 8);
            body.Tube(knee, foot, 0.055f, 0.045f, 8);
        }
        body.Place("Figure", driver, castShadows: false);

        var hands = new SceneObject("Hands", parent);
        var gloves = new PartMesh();
        // Gloves in the suit's colour, so that the hands show on the dark rim.
        gloves.Use(suit);
        foreach (var grip in grips)
            gloves.Ellipsoid(grip, new Vector3(0.032f, 0.042f, 0.03f), wheel.LocalRotation, 10);
        gloves.Place("Gloves", hands, castShadows: false);
        return (driver, hands);
    }

    private static Vector3 Grip(Transform wheel, float side) =>
        wheel.LocalPosition + Vector3.Transform(new Vector3(side * 0.18f, 0.02f, -0.01f), wheel.LocalRotation);
}
