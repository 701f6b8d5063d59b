namespace Slipangle.Engine.Graphics;

/// <summary>
/// A coarse depth picture of the occluders, drawn on the CPU before the draw list is filled, against which boxes are
/// tested. Occluders cover only the cells whose centres they cover and a box counts as hidden only when every cell
/// its outline touches, and one more all round, lies nearer than its nearest corner: nothing that shows is culled.
/// </summary>
internal sealed class OcclusionBuffer
{
    public const int Width = 128, Height = 72;

    // Where a corner falls: pixels across and down, depth 0..1.
    private readonly Vector3[] screen = new Vector3[8];
    private readonly Vector4[] clip = new Vector4[8];
    private readonly Vector4[] polygon = new Vector4[8];
    private readonly Vector4[] clipped = new Vector4[8];
    private readonly float[] depth = new float[Width * Height];
    private Matrix4x4 viewProjection;

    /// <summary>Whether any occluder was drawn this picture; with none, nothing is tested.</summary>
    public bool Any { get; private set; }

    public void Begin(in Matrix4x4 viewProjection)
    {
        this.viewProjection = viewProjection;
        Array.Fill(depth, 1f);
        Any = false;
    }

    /// <summary>Draws an occluder's box, cut where it passes the near plane.</summary>
    public void Draw(Occluder occluder)
    {
        var world = occluder.Transform.WorldMatrix;
        var half = occluder.Size * 0.5f;
        for (int i = 0; i < 8; i++)
        {
            var local = occluder.Centre + new Vector3((i & 1) != 0 ? half.X : -half.X, (i & 2) != 0 ? half.Y : -half.Y,
                (i & 4) != 0 ? half.Z : -half.Z);
            clip[i] = Vector4.Transform(new Vector4(Vector3.Transform(local, world), 1f), viewProjection);
        }
        // The six faces by their corners' numbers (bit 0 x, bit 1 y, bit 2 z).
        Face(0, 1, 3, 2);
        Face(4, 5, 7, 6);
        Face(0, 1, 5, 4);
        Face(2, 3, 7, 6);
        Face(0, 2, 6, 4);
        Face(1, 3, 7, 5);
        Any = true;
    }

    /// <summary>True when the box is wholly behind the occluders drawn.</summary>
    public bool Hides(in Bounds box)
    {
        if (!Any)
            return false;
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        float nearest = float.MaxValue;
        for (int i = 0; i < 8; i++)
        {
            var corner = new Vector3((i & 1) != 0 ? box.Max.X : box.Min.X, (i & 2) != 0 ? box.Max.Y : box.Min.Y,
                (i & 4) != 0 ? box.Max.Z : box.Min.Z);
            var c = Vector4.Transform(new Vector4(corner, 1f), viewProjection);
            // A corner at or behind the near plane: the box reaches the camera, and is seen.
            if (c.W <= 1e-3f || c.Z < -c.W)
                return false;
            var p = ToScreen(c);
            minX = MathF.Min(minX, p.X);
            maxX = MathF.Max(maxX, p.X);
            minY = MathF.Min(minY, p.Y);
            maxY = MathF.Max(maxY, p.Y);
            nearest = MathF.Min(nearest, p.Z);
        }
        int x0 = Math.Max(0, (int)MathF.Floor(minX) - 1), x1 = Math.Min(Width - 1, (int)MathF.Floor(maxX) + 1);
        int y0 = Math.Max(0, (int)MathF.Floor(minY) - 1), y1 = Math.Min(Height - 1, (int)MathF.Floor(maxY) + 1);
        if (x0 > x1 || y0 > y1)
            return false;
        for (int y = y0; y <= y1; y++)
        {
            int row = y * Width;
            for (int x = x0; x <= x1; x++)
            {
                if (depth[row + x] >= nearest)
                    return false;
            }
        }
        return true;
    }

    private void Face(int a, int b, int c, int d)
    {
        polygon[0] = clip[a];
        polygon[1] = clip[b];
        polygon[2] = clip[c];
        polygon[3] = clip[d];
        int count = ClipNear(4);
        if (count < 3)
            return;
        var first = ToScreen(clipped[0]);
        var previous = ToScreen(clipped[1]);
        for (int i = 2; i < count; i++)
        {
            var next = ToScreen(clipped[i]);
            Triangle(first, previous, next);
            previous = next;
        }
    }

    /// <summary>Cuts the polygon to the side of the near plane the camera looks into (z ≥ -w), into <see cref="clipped"/>.</summary>
    private int ClipNear(int count)
    {
        int kept = 0;
        for (int i = 0; i < count; i++)
        {
            var p = polygon[i];
            var q = polygon[(i + 1) % count];
            float dp = p.Z + p.W, dq = q.Z + q.W;
            if (dp >= 0f)
                clipped[kept++] = p;
            if (dp >= 0f != dq >= 0f)
                clipped[kept++] = Vector4.Lerp(p, q, dp / (dp - dq));
        }
        return kept;
    }

    private static Vector3 ToScreen(Vector4 c)
    {
        float w = MathF.Max(c.W, 1e-4f);
        return new Vector3((c.X / w * 0.5f + 0.5f) * Width, (0.5f - c.Y / w * 0.5f) * Height, c.Z / w * 0.5f + 0.5f);
    }

    private void Triangle(Vector3 a, Vector3 b, Vector3 c)
    {
        float area = Edge(a, b, c.X, c.Y);
        if (MathF.Abs(area) < 1e-6f)
            return;
        if (area < 0f)
        {
            (b, c) = (c, b);
            area = -area;
        }
        int x0 = Math.Max(0, (int)MathF.Floor(MathF.Min(a.X, MathF.Min(b.X, c.X))));
        int x1 = Math.Min(Width - 1, (int)MathF.Ceiling(MathF.Max(a.X, MathF.Max(b.X, c.X))));
        int y0 = Math.Max(0, (int)MathF.Floor(MathF.Min(a.Y, MathF.Min(b.Y, c.Y))));
        int y1 = Math.Min(Height - 1, (int)MathF.Ceiling(MathF.Max(a.Y, MathF.Max(b.Y, c.Y))));
        float inverse = 1f / area;
        for (int y = y0; y <= y1; y++)
        {
            float py = y + 0.5f;
            int row = y * Width;
            for (int x = x0; x <= x1; x++)
            {
                float px = x + 0.5f;
                float wa = Edge(b, c, px, py), wb = Edge(c, a, px, py), wc = Edge(a, b, px, py);
                if (wa < 0f || wb < 0f || wc < 0f)
                    continue;
                float z = (wa * a.Z + wb * b.Z + wc * c.Z) * inverse;
                if (z < depth[row + x])
                    depth[row + x] = z;
            }
        }
    }

    private static float Edge(Vector3 a, Vector3 b, float x, float y) => (b.X - a.X) * (y - a.Y) - (b.Y - a.Y) * (x - a.X);
}
