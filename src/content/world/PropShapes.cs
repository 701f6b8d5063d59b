using Slipangle.Engine.Graphics;

namespace Slipangle.Content.World;

/// <summary>Shapes of the things that stand about a place: trees and plain buildings.</summary>
public static class PropShapes
{
    /// <summary>A tree: a trunk and a crown of a few overlapping balls. Sub-mesh 0 bark, 1 leaves.</summary>
    public static Mesh Tree(int seed)
    {
        var builder = new MeshBuilder { Colour = Rgba32.White };
        builder.Lathe([new(0.2f, 0f), new(0.16f, 2.2f), new(0.1f, 3.4f)], 10, Matrix4x4.CreateRotationX(-MathF.PI / 2));
        builder.SubMesh(1);
        var dice = new Dice(seed);
        for (int i = 0; i < 5; i++)
        {
            var at = new Vector3(dice.Range(-0.8f, 0.8f), 3.6f + dice.Range(-0.3f, 0.9f), dice.Range(-0.8f, 0.8f));
            Ball(builder, at, dice.Range(0.9f, 1.35f), 9);
        }
        return builder.ToMesh("Tree");
    }

    /// <summary>A ball of <paramref name="radius"/> metres, its underside shaded darker in its vertex colours.</summary>
    public static void Ball(MeshBuilder builder, Vector3 centre, float radius, int rings)
    {
        var profile = new Vector2[rings + 1];
        for (int r = 0; r <= rings; r++)
        {
            float a = -MathF.PI / 2 + r * MathF.PI / rings;
            profile[r] = new Vector2(MathF.Max(MathF.Cos(a) * radius, 0.001f), MathF.Sin(a) * radius);
        }
        builder.Lathe(profile, rings * 2, Matrix4x4.CreateRotationX(-MathF.PI / 2) * Matrix4x4.CreateTranslation(centre));
    }

    /// <summary>A building: walls with a window grid (sub-mesh 0) and a flat roof (sub-mesh 1).</summary>
    public static Mesh Building(Vector3 size)
    {
        var builder = new MeshBuilder();
        float w = size.X / 2, d = size.Z / 2, h = size.Y;
        builder.Quad(new(-w, 0, -d), new(-w, h, -d), new(w, h, -d), new(w, 0, -d));
        builder.Quad(new(w, 0, d), new(w, h, d), new(-w, h, d), new(-w, 0, d));
        builder.Quad(new(-w, 0, d), new(-w, h, d), new(-w, h, -d), new(-w, 0, -d));
        builder.Quad(new(w, 0, -d), new(w, h, -d), new(w, h, d), new(w, 0, d));
        builder.SubMesh(1);
        builder.Quad(new(-w, h, -d), new(-w, h, d), new(w, h, d), new(w, h, -d));
        return builder.ToMesh("Building");
    }
}
