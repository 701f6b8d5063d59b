/*
 * Builds a one-car scene on request and frames it for a picture. Show checks the request, keeps it
 * in static fields and loads the scene. Build takes no arguments, so it reads those fields: it
 * sets up light and floor, paints the shared body materials, builds the body and wheels, and
 * leaves Aim to place the camera. The fields must therefore be set before the load, and a later
 * call with other values goes through the same registered builder.
 */
using Slipangle.Content.Cars;
using Slipangle.Content.Cars.Bodies;
using Slipangle.Content.Cars.Paint;
using Slipangle.Content.World;
using Slipangle.Engine.Graphics;

namespace Slipangle.Playtest;

/// <summary>
/// `view ID front|side|rear|seat|corner|top|back [modified] [stripes]`: a car alone on a pale showroom floor under the noon sun,
/// the camera aimed from the side asked for. Wheels come from their templates when those exist, else plain stand-ins
/// of the car's wheel size, so the arches can be judged. With `stripes` the body wears a test vinyl of twin stripes.
/// </summary>
internal static class CarView
{
    public const string SceneName = "CarView";

    /// <summary>
    /// These starting values stand until the first Show; from then on the last request stays here
    /// for Build and its helpers.
    /// </summary>
    private static CarSpec car = CarCatalogue.All[0];
    private static string view = "corner";
    private static bool modified;
    private static bool stripes;

    public static void Show(GameSession session, string id, string side, bool modifiedBody, bool striped)
    {
        car = CarCatalogue.Find(id) ?? throw new PlaytestFailure($"there is no car '{id}'");
        // Both checks come before the scene load, so an unknown car or side leaves the scene that
        // is running in place.
        if (side is not ("front" or "side" or "rear" or "seat" or "corner" or "top" or "back"))
            throw new PlaytestFailure($"'{side}' is not a view: front, side, rear, seat, corner, back or top");
        view = side;
        modified = modifiedBody;
        stripes = striped;
        var scenes = session.Runtime.Scenes;
        // Registered once under its name; repeated views skip this and load again, which picks up
        // the new field values.
        if (!scenes.Exists(SceneName))
            scenes.Register(SceneName, Build);
        scenes.LoadNow(SceneName);
        session.Frame();
    }

    private static void Build()
    {
        var sun = new SceneObject("Sun").AddComponent<Light>();
        sun.Kind = LightKind.Directional;
        sun.Transform.EulerAngles = new Vector3(42f, -40f, 0f);
        sun.Colour = Colour.Hex("#FFF1DC");
        sun.Intensity = 2.6f;
        var floor = new SceneObject("Floor").AddComponent<MeshRenderer>();
        var builder = new MeshBuilder();
        builder.Quad(new(-60f, 0f, -60f), new(-60f, 0f, 60f), new(60f, 0f, 60f), new(60f, 0f, -60f));
        floor.Mesh = builder.ToMesh("Floor");
        floor.Material = Surfaces.Lit("Showroom floor", "#8F9094", 0.2f);
        floor.IsStatic = true;

        foreach (var path in new[] { CarMaterials.Main, CarMaterials.Hood, CarMaterials.Roof, CarMaterials.Spoiler })
        {
            // Texture and overlay colour are set in both cases, so that a plain view after a
            // striped one doesn't keep the stripes.
            var paint = CarMaterials.Get(path);
            paint.Colour = car.StockColour;
            paint.SetTexture(MaterialProperty.OverlayTexture, stripes ? StripeVinyl() : null);
            paint.SetColour(MaterialProperty.OverlayColour, stripes ? Colour.Hex("#F4F4F0") : Colour.Clear);
        }
        var root = new SceneObject("Car");
        var body = CarBodies.Build(car, root);
        // A car without a second body keeps its main one here, with no failure, even when the
        // modified body was asked for.
        if (modified && body.OfferMesh is { } offer)
        {
            body.MainMesh.SetActive(false);
            offer.SetActive(true);
        }
        Wheels(root);
        // The light groups as a car starts: only the tail lamps lit.
        body.Lights.Brake.SetActive(false);
        body.Lights.Head.SetActive(false);
        body.Lights.Reverse.SetActive(false);
        body.Lights.Indicators.SetActive(false);

        var eye = new SceneObject("Camera") { Tag = "MainCamera" };
        var camera = eye.AddComponent<Camera>();
        camera.FieldOfView = view == "seat" ? 62f : 30f;
        camera.NearClip = 0.05f;
        camera.ShadowFocus = root.Transform;
        Aim(eye.Transform, body);
    }

    /// <summary>
    /// The car's root stays at the origin unturned, so these offsets are world positions, with the
    /// nose towards +Z. Reach grows with length and middle with height: a car 4 long and 1.4 high
    /// gives 7.2 and 0.63. The top view stands 0.01 off the axis because a line of sight straight
    /// down leaves the camera's roll undefined. Corner is the default case.
    /// </summary>
    private static void Aim(Transform eye, CarBody body)
    {
        float reach = car.Length * 1.25f + 2.2f;
        float middle = car.Height * 0.45f;
        (Vector3 from, Vector3 at) = view switch
        {
            "front" => (new Vector3(0f, middle + 0.3f, reach), new Vector3(0f, middle, 0f)),
            "rear" => (new Vector3(0f, middle + 0.4f, -reach), new Vector3(0f, middle, 0f)),
            "side" => (new Vector3(reach, middle + 0.2f, 0f), new Vector3(0f, middle, 0f)),
            "top" => (new Vector3(0.01f, reach * 1.4f, 0f), Vector3.Zero),
            "back" => (new Vector3(-reach * 0.7f, middle + 1.6f, -reach * 0.72f), new Vector3(0f, middle, 0f)),
            "seat" => (body.InsideCamera.Position, body.InsideCamera.Position + new Vector3(0f, -0.12f, 1f)),
            _ => (new Vector3(reach * 0.72f, middle + 1.4f, reach * 0.7f), new Vector3(0f, middle, 0f)),
        };
        eye.Position = from;
        eye.LookAt(at);
    }

    /// <summary>The wheels' templates at the four hubs, or stand-in tyres when there are none.</summary>
    private static void Wheels(SceneObject root)
    {
        var rim = Resources.Load<SceneObject>("Wheels/Rims/" + car.StockRim);
        var tyre = Resources.Load<SceneObject>("Wheels/Tires/Standard/" + car.StockTireSize + "_Tire");
        var standIn = rim is null || tyre is null ? StandInWheel() : null;
        for (int i = 0; i < 4; i++)
        {
            // Even indexes are on the -X side and the first two are in front. With a track of 1.5
            // and a wheelbase of 2.6, wheel 0 lands at x -0.75, z 1.3 and wheel 3 at x 0.75, z
            // -1.3.
            float x = (i % 2 == 0 ? -1f : 1f) * car.Track / 2f, z = (i < 2 ? 1f : -1f) * car.Wheelbase / 2f;
            var hub = new SceneObject("Wheel", root);
            // A hub one wheel radius up rests the tyre on the floor at height 0. Wheels on the +X
            // side are turned half round, so the same face points outwards on both sides.
            hub.Transform.LocalPosition = new Vector3(x, car.WheelRadius, z);
            hub.Transform.LocalEulerAngles = new Vector3(0f, x < 0f ? 0f : 180f, 0f);
            if (standIn is not null)
            {
                var r = hub.AddComponent<MeshRenderer>();
                r.Mesh = standIn;
                // The order matches the mesh: tyre for the first submesh, chrome for the second.
                r.Materials = [Surfaces.Lit("Stand-in tyre", "#1C1C1E", 0.2f), CarMaterials.Get(CarMaterials.Chrome)];
                continue;
            }
            SceneObject.Instantiate(rim!, hub.Transform);
            SceneObject.Instantiate(tyre!, hub.Transform);
        }
    }

    /// <summary>Two stripes down the middle from above and one along each flank, 2:1 as vinyls are.</summary>
    private static Texture StripeVinyl()
    {
        var texture = new Texture(256, 128, "Test stripes");
        for (int y = 0; y < texture.Height; y++)
        {
            for (int x = 0; x < texture.Width; x++)
            {
                // Sampled at the row's centre, from v alone, so the stripes run the full width. Of
                // the 128 rows, 52 to 59 and 68 to 75 form the twins, and 33 to 37 the flank band.
                float v = (y + 0.5f) / texture.Height;
                bool twin = MathF.Abs(v - 0.5f) is > 0.03f and < 0.09f;
                bool flank = v is > 0.26f and < 0.3f;
                texture.SetPixel(x, y, twin || flank ? Rgba32.White : new Rgba32(255, 255, 255, 0));
            }
        }
        texture.Apply();
        return texture;
    }

    private static Mesh StandInWheel()
    {
        // The width follows the radius within limits: 0.3 gives 0.216, while 0.25 would give 0.18
        // and is raised to 0.19.
        float r = car.WheelRadius, w = Scalar.Clamp(r * 0.72f, 0.19f, 0.5f);
        var b = new MeshBuilder();
        // A quarter turn about Y carries Z onto X, the direction of the axles.
        var turn = Matrix4x4.CreateRotationY(MathF.PI / 2);
        b.Lathe([new(r * 0.68f, -w / 2), new(r * 0.92f, -w / 2 - 0.01f), new(r, -w / 3), new(r, w / 3),
            new(r * 0.92f, w / 2 + 0.01f), new(r * 0.68f, w / 2)], 32, turn);
        // What follows belongs to the second material, so the tread must be added before this and
        // the two discs after it.
        b.SubMesh(1);
        b.Lathe([new(r * 0.68f, w / 2), new(r * 0.66f, w / 2 - 0.02f), new(r * 0.12f, w / 2 - 0.05f), new(0.001f, w / 2 - 0.06f)], 32, turn);
        // The points run from centre to edge, the reverse of the other disc, which keeps one
        // direction round the whole profile and so the same facing.
        b.Lathe([new(0.001f, -w / 2 + 0.06f), new(r * 0.12f, -w / 2 + 0.05f), new(r * 0.66f, -w / 2 + 0.02f), new(r * 0.68f, -w / 2)], 32, turn);
        return b.ToMesh("Stand-in wheel");
    }
}
