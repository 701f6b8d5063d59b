using Slipangle.Content.World.Kit;
using Slipangle.Engine.Graphics;
using static Slipangle.Content.World.Port.PortRoads;

namespace Slipangle.Content.World.Port;

internal static partial class Port
{
    private const float ShedWall = 11f, ShedRise = 4.5f, DoorWidth = 6f, DoorHeight = 6.5f, DoorEvery = 16f;

    /// <summary>The sheds along the south service road: one long one west of the middle road, two east of it.</summary>
    private static void Sheds(GroundBlock block, PortFinishes p)
    {
        var (west, south) = (Lot(0, 0), Lot(1, 0));
        float z0 = west.Z0 + 18f, z1 = west.Z1 - 18f;
        Shed(block, p, west.X0 + 6f, west.X1 - 6f, z0, z1, "#B7BEC2", 2);
        float middle = (south.X0 + south.X1) / 2f;
        Shed(block, p, south.X0 + 6f, middle - 4f, z0, z1, "#C9B99A", 5);
        Shed(block, p, middle + 4f, south.X1 - 6f, z0, z1, "#9FB3A6", 7);
    }

    /// <summary>
    /// A shed with a pitched roof along x: ribbed walls on a concrete plinth, roller doors along both long sides,
    /// a few of them rolled up on the dark inside.
    /// </summary>
    private static void Shed(GroundBlock block, PortFinishes p, float x0, float x1, float z0, float z1, string wall, int seed)
    {
        var f = p.Shared;
        float mid = (z0 + z1) / 2f, half = (z1 - z0) / 2f;
        block.Box(f.Concrete, GroundSurfaces.Concrete, new((x0 + x1) / 2f, 0f, mid), new(x1 - x0, 1f, z1 - z0));
        block.Tint = Rgba32.From(Colour.Hex(wall));
        Vector3 P(float x, float y, float z) => new(x, y, z);
        // Long walls facing south and north, end walls with their gables facing west and east.
        block.Face(p.Ribbed, null, P(x0, 1f, z0), P(x0, ShedWall, z0), P(x1, ShedWall, z0), P(x1, 1f, z0));
        block.Face(p.Ribbed, null, P(x1, 1f, z1), P(x1, ShedWall, z1), P(x0, ShedWall, z1), P(x0, 1f, z1));
        block.Face(p.Ribbed, null, P(x0, 1f, z1), P(x0, ShedWall, z1), P(x0, ShedWall, z0), P(x0, 1f, z0));
        block.Face(p.Ribbed, null, P(x1, 1f, z0), P(x1, ShedWall, z0), P(x1, ShedWall, z1), P(x1, 1f, z1));
        float ridge = ShedWall + ShedRise;
        block.Face(p.Ribbed, null, P(x0, ShedWall, z1), P(x0, ridge, mid), P(x0, ShedWall, z0), P(x0, ShedWall, z0));
        block.Face(p.Ribbed, null, P(x1, ShedWall, z0), P(x1, ridge, mid), P(x1, ShedWall, z1), P(x1, ShedWall, z1));
        block.Tint = Rgba32.From(Colour.Hex("#5F676C"));
        const float eave = 0.6f;
        float ex0 = x0 - eave, ex1 = x1 + eave, drop = ShedRise * eave / half;
        block.Face(p.Ribbed, null, P(ex0, ShedWall - drop, z0 - eave), P(ex0, ridge, mid), P(ex1, ridge, mid),
            P(ex1, ShedWall - drop, z0 - eave));
        block.Face(p.Ribbed, null, P(ex1, ShedWall - drop, z1 + eave), P(ex1, ridge, mid), P(ex0, ridge, mid),
            P(ex0, ShedWall - drop, z1 + eave));
        block.Tint = Rgba32.White;
        block.Box(null, GroundSurfaces.Concrete, new((x0 + x1) / 2f, 0f, mid), new(x1 - x0, ShedWall, z1 - z0));
        var dice = new Dice(seed);
        int doors = (int)((x1 - x0 - 6f) / DoorEvery);
        float first = (x0 + x1) / 2f - (doors - 1) * DoorEvery / 2f;
        for (int i = 0; i < doors; i++)
        {
            float x = first + i * DoorEvery;
            RollerDoor(block, p, x, z0, -1f, dice.Range(0f, 1f) < 0.3f);
            RollerDoor(block, p, x, z1, 1f, dice.Range(0f, 1f) < 0.3f);
        }
    }

    /// <summary>
    /// A roller door in the wall at <paramref name="z"/>, facing <paramref name="side"/> (−1 south, +1 north): ribs
    /// across, a steel frame, yellow guard posts; an open one shows the dark inside under the rolled-up drum.
    /// </summary>
    private static void RollerDoor(GroundBlock block, PortFinishes p, float x, float z, float side, bool open)
    {
        var f = p.Shared;
        float w = DoorWidth / 2f, out1 = z + side * 0.06f, out2 = z + side * 0.12f;
        Vector3 P(float dx, float y, float at) => new(x + dx * side * -1f, y, at);
        if (open)
        {
            block.Face(f.Black, null, P(-w, 1f, out1), P(-w, DoorHeight, out1), P(w, DoorHeight, out1), P(w, 1f, out1));
            block.Face(f.Black, null, P(-w, 0.02f, out1 + side * 0.3f), P(-w, 0.02f, out1), P(w, 0.02f, out1),
                P(w, 0.02f, out1 + side * 0.3f));
        }
        else
        {
            block.Tint = Rgba32.From(Colour.Hex("#D8D6CF"));
            // Ribs run across a roller door: its uv is turned, u going up the door.
            block.Face(p.Ribbed, null, P(-w, DoorHeight, out1), P(w, DoorHeight, out1), P(w, 1f, out1), P(-w, 1f, out1));
            block.Tint = Rgba32.White;
        }
        block.Box(f.Steel, null, new(x, DoorHeight, out2), new(DoorWidth + 0.8f, 0.9f, 0.5f));
        foreach (float dx in new[] { -w - 0.2f, w + 0.2f })
        {
            block.Box(f.Steel, null, new(x + dx, 1f, out1), new(0.3f, DoorHeight - 1f, 0.25f));
            block.Tint = Rgba32.From(Colour.Hex("#E8B923"));
            block.Box(p.Paint, GroundSurfaces.Concrete, new(x + dx * 1.15f, 0f, z + side * 1.2f), new(0.3f, 1.1f, 0.3f));
            block.Tint = Rgba32.White;
        }
    }

    /// <summary>The tank farm: six white fuel tanks in two rows inside a concrete bund, and a pipe rack along it.</summary>
    private static void TankFarm(GroundBlock block, PortFinishes p)
    {
        var f = p.Shared;
        var lot = Lot(1, Rows.Length - 2);
        float bx0 = lot.X0 + 2f, bx1 = lot.X1 - 2f, bz0 = lot.Z0 + 2f, bz1 = lot.Z1 - 2f;
        const float bund = 1.6f, thick = 0.6f;
        foreach (var (a, b) in new[] { (new Vector2(bx0, bz0), new Vector2(bx1, bz0)), (new Vector2(bx1, bz0), new Vector2(bx1, bz1)),
                     (new Vector2(bx1, bz1), new Vector2(bx0, bz1)), (new Vector2(bx0, bz1), new Vector2(bx0, bz0)) })
        {
            var m = (a + b) / 2f;
            bool alongX = MathF.Abs(a.Y - b.Y) < 0.1f;
            var size = alongX ? new Vector3(MathF.Abs(b.X - a.X) + thick, bund, thick) : new Vector3(thick, bund, MathF.Abs(b.Y - a.Y));
            block.Box(f.Concrete, GroundSurfaces.Concrete, new(m.X, 0f, m.Y), size);
        }
        const float radius = 11.5f, height = 16f;
        float across = (bx1 - bx0) / 3f, along = (bz1 - bz0) / 2f;
        for (int i = 0; i < 3; i++)
        {
            for (int j = 0; j < 2; j++)
            {
                var foot = new Vector3(bx0 + across * (i + 0.5f), 0f, bz0 + along * (j + 0.5f));
                var up = Matrix4x4.CreateRotationX(-MathF.PI / 2) * Matrix4x4.CreateTranslation(foot);
                var look = block.Look(p.Paint, foot);
                look.Colour = Rgba32.From(Colour.Hex("#E9E6DC"));
                look.Lathe([new(radius, 0f), new(radius, height)], 28, up);
                look.Colour = Rgba32.From(Colour.Hex("#B9BCB8"));
                look.Lathe([new(radius + 0.2f, height), new(radius, height + 0.4f), new(0.6f, height + 3.2f)], 28, up);
                look.Colour = Rgba32.From(Colour.Hex("#C4262B"));
                look.Lathe([new(radius + 0.12f, height - 3.2f), new(radius + 0.12f, height - 2.4f)], 28, up);
            }
        }
        // The pipe rack along the bund's road side, on trestles.
        for (float x = bx0 + 4f; x < bx1 - 2f; x += 12f)
            block.Box(f.Steel, null, new(x, 0f, bz0 - 3f), new(0.4f, 4f, 0.4f));
        block.Box(f.Steel, null, new((bx0 + bx1) / 2f, 4f, bz0 - 3f), new(bx1 - bx0 - 4f, 0.3f, 2f));
        foreach (float dz in new[] { -0.5f, 0.4f })
        {
            var pipe = Matrix4x4.CreateRotationY(MathF.PI / 2) * Matrix4x4.CreateTranslation(new(bx0 + 2f, 4.55f, bz0 - 3f + dz));
            var look = block.Look(f.Steel, new((bx0 + bx1) / 2f, 4.5f, bz0));
            look.Colour = Rgba32.White;
            look.Lathe([new(0.25f, 0f), new(0.25f, bx1 - bx0 - 4f)], 8, pipe);
        }
    }
}
