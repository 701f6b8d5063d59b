using Slipangle.Content.World.Kit;
using Slipangle.Engine.Graphics;
using Slipangle.Engine.Physics;

namespace Slipangle.Content.World.City;

/// <summary>
/// Faces and boxes laid into a <see cref="GroundBlock"/> with their texture in world metres: level faces take x and
/// z, upright ones the distance along the wall and the height, so that pieces of one finish join without a seam
/// however they are turned. A face is given in any order and turned to look towards <c>facing</c>.
/// </summary>
internal static class Shapes
{
    public static void Quad(GroundBlock block, Finish finish, SurfaceMaterial? surface, Vector3 a, Vector3 b,
        Vector3 c, Vector3 d, Vector3 facing)
    {
        var normal = Vector3.Cross(b - a, c - a);
        if (normal.LengthSquared() < 1e-10f)
            return;
        if (Vector3.Dot(normal, facing) < 0f)
            (b, d) = (d, b);
        normal = Vector3.Normalize(Vector3.Cross(b - a, c - a));
        var look = block.Look(finish, (a + c) / 2f);
        look.Colour = block.Tint;
        int first = look.Vertex(a, normal, Uv(a, normal, finish));
        look.Vertex(b, normal, Uv(b, normal, finish));
        look.Vertex(c, normal, Uv(c, normal, finish));
        look.Vertex(d, normal, Uv(d, normal, finish));
        look.Triangle(first, first + 1, first + 2);
        look.Triangle(first, first + 2, first + 3);
        if (surface is not null)
            block.Solid(surface, a, b, c, d);
    }

    /// <summary>An upright face from a to b on the ground up <paramref name="height"/> metres, facing <paramref name="facing"/>.</summary>
    public static void Wall(GroundBlock block, Finish finish, SurfaceMaterial? surface, Vector3 a, Vector3 b,
        float height, Vector3 facing)
    {
        var up = new Vector3(0f, height, 0f);
        Quad(block, finish, surface, a, a + up, b + up, b, facing);
    }

    /// <summary>
    /// A box of <paramref name="size"/> (x across, y up, z along after turning) standing on <paramref name="foot"/>,
    /// turned <paramref name="yaw"/> degrees; with <paramref name="underside"/> its bottom is drawn too (a cornice or
    /// a deck seen from below). A surface makes it solid as a box collider.
    /// </summary>
    public static void Box(GroundBlock block, Finish finish, SurfaceMaterial? surface, Vector3 foot, Vector3 size,
        float yaw, bool underside = false)
    {
        var turn = Turn(yaw);
        var h = size / 2f;
        var centre = foot + new Vector3(0f, h.Y, 0f);
        Vector3 P(float x, float y, float z) => centre + Vector3.Transform(new Vector3(x * h.X, y * h.Y, z * h.Z), turn);
        var east = Vector3.Transform(Vector3.UnitX, turn);
        var north = Vector3.Transform(Vector3.UnitZ, turn);
        Quad(block, finish, null, P(-1, -1, -1), P(-1, 1, -1), P(1, 1, -1), P(1, -1, -1), -north);
        Quad(block, finish, null, P(-1, -1, 1), P(-1, 1, 1), P(1, 1, 1), P(1, -1, 1), north);
        Quad(block, finish, null, P(-1, -1, -1), P(-1, 1, -1), P(-1, 1, 1), P(-1, -1, 1), -east);
        Quad(block, finish, null, P(1, -1, -1), P(1, 1, -1), P(1, 1, 1), P(1, -1, 1), east);
        Quad(block, finish, null, P(-1, 1, -1), P(-1, 1, 1), P(1, 1, 1), P(1, 1, -1), Vector3.UnitY);
        if (underside)
            Quad(block, finish, null, P(-1, -1, -1), P(-1, -1, 1), P(1, -1, 1), P(1, -1, -1), -Vector3.UnitY);
        if (surface is not null)
            block.Box(null, surface, foot, size, yaw);
    }

    /// <summary>The turn of <paramref name="yaw"/> degrees about the vertical: positive turns right, 0 faces +z.</summary>
    public static Quaternion Turn(float yaw) => Angles.AngleAxis(yaw, Vector3.UnitY);

    /// <summary>The yaw, in degrees, that faces the level direction <paramref name="direction"/>.</summary>
    public static float YawOf(Vector3 direction) => MathF.Atan2(direction.X, direction.Z) * 180f / MathF.PI;

    private static Vector2 Uv(Vector3 p, Vector3 normal, Finish finish)
    {
        if (MathF.Abs(normal.Y) > 0.7f)
            return new Vector2(p.X, p.Z) / finish.Tile;
        // Along the wall: the level direction across the normal, so u grows to the right seen from the front.
        var along = Vector3.Normalize(new Vector3(normal.Z, 0f, -normal.X));
        return new Vector2(Vector3.Dot(p, along), p.Y) / finish.Tile;
    }
}
