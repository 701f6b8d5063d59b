using Slipangle.Content.World.Kit;
using Slipangle.Engine.Graphics;

namespace Slipangle.Content.Garage.Hangar;

/// <summary>The strips that light the hangar and what they are drawn as: glowing bars hung from the roof.</summary>
internal sealed record HangarLamps(SceneObject Strips, Light[] Lamps);

/// <summary>
/// The hangar's light: three long strips hung over the car and two across them, which the floor mirrors; four warm
/// lamps under them that pool light round the car; and a soft key from high above, as through roof lights, which
/// casts no shadow so the roof doesn't darken the room.
/// </summary>
internal static class HangarLights
{
    public const float StripHeight = 5.3f;

    private static readonly float[] LongStripsX = [-3.2f, 0f, 3.2f];
    private static readonly float[] CrossStripsZ = [-4.2f, 4.2f];
    private static readonly Vector3[] LampPlaces = [new(-2.6f, 5f, -3.2f), new(2.6f, 5f, -3.2f), new(-2.6f, 5f, 3.6f), new(2.6f, 5f, 3.6f)];

    public static HangarLamps Build(SceneObject parent, HangarFinishes look, out Light key)
    {
        var strips = new GroundBlock("Light strips");
        const float half = 8f;
        foreach (float x in LongStripsX)
            Strip(strips, look, new Vector3(x, StripHeight, 0f), new Vector3(0.2f, 0.06f, 2f * half));
        foreach (float z in CrossStripsZ)
        {
            // The cross strips stop short of the long ones, so no two glowing faces meet in one plane.
            for (int i = 0; i + 1 < LongStripsX.Length; i++)
            {
                float from = LongStripsX[i] + 0.2f, to = LongStripsX[i + 1] - 0.2f;
                Strip(strips, look, new Vector3((from + to) / 2f, StripHeight, z), new Vector3(to - from, 0.06f, 0.2f));
            }
        }
        var stripObject = strips.Build(parent);

        var lampParent = new SceneObject("Lamps", parent);
        var lamps = new Light[LampPlaces.Length];
        for (int i = 0; i < lamps.Length; i++)
        {
            var lamp = new SceneObject("Lamp", lampParent).AddComponent<Light>();
            lamp.Transform.Position = LampPlaces[i];
            lamp.Kind = LightKind.Point;
            lamp.Colour = Colour.Hex("#FFE7C8");
            lamp.Intensity = 2.2f;
            lamp.Range = 11f;
            lamp.Shadows = false;
            lamps[i] = lamp;
        }

        key = new SceneObject("Key light", parent).AddComponent<Light>();
        key.Kind = LightKind.Directional;
        key.Transform.EulerAngles = new Vector3(62f, -35f, 0f);
        key.Colour = Colour.Hex("#FFF3E4");
        key.Intensity = 1.5f;
        key.Shadows = false;
        return new HangarLamps(stripObject, lamps);
    }

    /// <summary>A glowing bar in a dark housing a little wider than it, on two hangers up to the roof.</summary>
    private static void Strip(GroundBlock strips, HangarFinishes look, Vector3 centre, Vector3 size)
    {
        HangarShell.Hung(strips, look.Strip, centre, size);
        var housing = centre + new Vector3(0f, size.Y / 2f + 0.04f, 0f);
        HangarShell.Hung(strips, look.Beam, housing, new Vector3(size.X + 0.06f, 0.08f, size.Z + 0.06f));
        var along = size.Z > size.X ? new Vector3(0f, 0f, size.Z * 0.4f) : new Vector3(size.X * 0.4f, 0f, 0f);
        float hang = GarageHangar.RoofHeight - housing.Y;
        foreach (var end in (ReadOnlySpan<Vector3>)[-along, along])
        {
            var at = housing + end + new Vector3(0f, hang / 2f, 0f);
            HangarShell.Hung(strips, look.Steel, at, new Vector3(0.015f, hang, 0.015f));
        }
    }
}
