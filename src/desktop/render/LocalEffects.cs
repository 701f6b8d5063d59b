using Slipangle.Engine.Graphics;

namespace Slipangle.Desktop.Render;

/// <summary>
/// The lamps of one camera's picture, and for each draw the few that reach it. A draw that none reach gets a program
/// without them; one that some reach gets only those, so a street lamp costs nothing a block away.
/// </summary>
internal sealed class LocalEffects
{
    public const int MaxLights = 8;

    private readonly Vector4[] lightPosition = new Vector4[MaxLights];
    private readonly Vector4[] lightColour = new Vector4[MaxLights];
    private readonly Vector4[] lightDirection = new Vector4[MaxLights];
    private readonly Vector4[] pickedA = new Vector4[MaxLights];
    private readonly Vector4[] pickedB = new Vector4[MaxLights];
    private readonly Vector4[] pickedC = new Vector4[MaxLights];
    private int lightCount;

    public long Stamp { get; private set; }

    public void Fill(DrawList list, long stamp)
    {
        Stamp = stamp;
        lightCount = Math.Min(list.Lights.Count, MaxLights);
        for (int i = 0; i < lightCount; i++)
        {
            var light = list.Lights[i];
            var colour = FrameConstants.Linear(light.Colour) * light.Intensity;
            bool spot = light.Kind == LightKind.Spot;
            float half = light.SpotAngle * 0.5f * Scalar.Deg2Rad;
            lightPosition[i] = new Vector4(light.Transform.Position, light.Range);
            lightColour[i] = new Vector4(colour, spot ? MathF.Cos(half * 0.6f) : -2f);
            lightDirection[i] = new Vector4(Vector3.Normalize(light.Direction), spot ? MathF.Cos(half) : -1f);
        }
    }

    /// <summary>Which lamps reach a box, one bit a lamp.</summary>
    public int Reaching(in Bounds box)
    {
        int mask = 0;
        for (int i = 0; i < lightCount; i++)
        {
            var p = lightPosition[i];
            if (box.DistanceSquaredTo(new Vector3(p.X, p.Y, p.Z)) < p.W * p.W)
                mask |= 1 << i;
        }
        return mask;
    }

    /// <summary>Gives the bound program the lamps of <paramref name="mask"/>, unless it has them already.</summary>
    public void Apply(ProgramSlots s, int mask)
    {
        if (s.LocalStamp == Stamp && s.LocalMask == mask)
            return;
        s.LocalStamp = Stamp;
        s.LocalMask = mask;
        int lights = 0;
        for (int i = 0; i < lightCount; i++)
        {
            if ((mask & 1 << i) == 0)
                continue;
            pickedA[lights] = lightPosition[i];
            pickedB[lights] = lightColour[i];
            pickedC[lights] = lightDirection[i];
            lights++;
        }
        Uniform.Set(s.LightCount, lights);
        Uniform.Set(s.LightPosition, pickedA.AsSpan(0, lights));
        Uniform.Set(s.LightColour, pickedB.AsSpan(0, lights));
        Uniform.Set(s.LightDirection, pickedC.AsSpan(0, lights));
    }
}
