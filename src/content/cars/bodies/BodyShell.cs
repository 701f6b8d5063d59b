using Slipangle.Engine.Graphics;

namespace Slipangle.Content.Cars.Bodies;

/// <summary>The panels of a body shell, each a sub-mesh of its own, in this order.</summary>
public enum Panel
{
    Body,
    Hood,
    Roof,
    Windscreen,
    SideAndBackGlass,
    Trim,
    WheelWell,
    Cockpit,
}

/// <summary>A lofted shell and the panel each of its sub-meshes is; panels with no quads have no sub-mesh.</summary>
public sealed record ShellMesh(Mesh Mesh, Panel[] Panels);

/// <summary>
/// Lofts a body shell: a ring of the section every 4 cm along the car, mirrored, joined into quads that each go to a
/// panel by their band of the section and their station, with normals smoothed across the whole skin; the nose and
/// tail are closed by flat faces of their own.
/// </summary>
public static class BodyShell
{
    public const float StationStep = 0.04f;

    public static readonly int PanelCount = Enum.GetValues<Panel>().Length;

    public static ShellMesh Build(Loft loft, string name)
    {
        var s = loft.Shape;
        int stations = (int)MathF.Ceiling(s.Length / StationStep) + 1;
        const int Ring = Loft.RingPoints;
        var positions = new Vector3[stations * Ring];
        var liftedAt = new bool[stations * Ring];
        Span<Vector2> half = stackalloc Vector2[Loft.HalfPoints];
        Span<bool> lifted = stackalloc bool[Loft.HalfPoints];
        var zs = new float[stations];
        for (int i = 0; i < stations; i++)
        {
            float z = zs[i] = Scalar.LerpUnclamped(s.Rear, s.Front, i / (float)(stations - 1));
            loft.Section(z, half, lifted);
            for (int k = 0; k < Ring; k++)
            {
                int j = HalfIndex(k);
                var p = half[j];
                positions[i * Ring + k] = new Vector3(k < Loft.HalfPoints ? p.X : -p.X, p.Y, z);
                liftedAt[i * Ring + k] = lifted[j];
            }
        }

        var panels = new List<int>[PanelCount];
        for (int p = 0; p < panels.Length; p++)
            panels[p] = [];
        for (int i = 0; i + 1 < stations; i++)
        {
            float z = (zs[i] + zs[i + 1]) / 2f;
            for (int k = 0; k < Ring; k++)
            {
                int k1 = (k + 1) % Ring;
                int a = i * Ring + k, b = i * Ring + k1, c = (i + 1) * Ring + k1, d = (i + 1) * Ring + k;
                // The band: the lower of the two half-section indices the quad spans.
                int band = k < Loft.HalfPoints - 1 ? k : HalfIndex(k1);
                // The upper corner of a band: on the right it is k + 1, on the left it is k.
                int upperA = k < Loft.HalfPoints - 1 ? b : a, upperB = k < Loft.HalfPoints - 1 ? c : d;
                // Under the shoulder a lifted corner is the arch's inside; above it, a wing rising over the tyre.
                bool well = band < Loft.Shoulder && (liftedAt[upperA] || liftedAt[upperB]);
                panels[(int)PanelOf(loft, band, z, well)].AddRange([a, b, c, a, c, d]);
            }
        }

        var mesh = new Mesh(name) { Positions = positions };
        mesh.SetTriangles([.. panels.Select(list => list.ToArray())]);
        mesh.RecalculateNormals();
        return WithEnds(mesh, stations, panels);
    }

    /// <summary>Which half-section point ring point k is: 0..14 up the right side, then 13..1 down the left.</summary>
    public static int HalfIndex(int k) => k < Loft.HalfPoints ? k : Loft.RingPoints - k;

    /// <summary>The panel a quad of band <paramref name="band"/> at station z belongs to.</summary>
    public static Panel PanelOf(Loft loft, int band, float z, bool inWheelWell)
    {
        var s = loft.Shape;
        if (inWheelWell)
            return Panel.WheelWell;
        if (band < Loft.UnderEdge)
            return Panel.Trim;
        if (band < Loft.BeltPoint)
            return Panel.Body;
        float cabin = loft.CabinHeight(z);
        bool sunk = s.Top[z] < s.Belt[z] - 0.12f;
        if (sunk)
            return Panel.Cockpit;
        if (band < Loft.RoofEdge)
        {
            if (cabin > 0.1f && s.SideWindows.Contains(z) && !OnPillar(s, z))
                return Panel.SideAndBackGlass;
            return Panel.Body;
        }
        if (s.Windscreen.Contains(z) && cabin > 0.02f)
            return Panel.Windscreen;
        if (s.RearWindow.Contains(z) && cabin > 0.02f)
            return Panel.SideAndBackGlass;
        if (s.Hood.Contains(z))
            return Panel.Hood;
        if (cabin > 0.1f && s.Roof.Contains(z))
            return Panel.Roof;
        return Panel.Body;
    }

    private static bool OnPillar(BodyShape s, float z)
    {
        foreach (float pillar in s.Pillars)
        {
            if (MathF.Abs(z - pillar) < s.PillarWidth / 2f)
                return true;
        }
        return false;
    }

    /// <summary>Adds the flat faces that close the nose and the tail, with their own vertices and square normals.</summary>
    private static ShellMesh WithEnds(Mesh shell, int stations, List<int>[] panels)
    {
        const int Ring = Loft.RingPoints;
        var positions = shell.Positions.ToList();
        var normals = shell.Normals!.ToList();
        foreach (bool front in new[] { false, true })
        {
            int first = front ? (stations - 1) * Ring : 0;
            var normal = front ? Vector3.UnitZ : -Vector3.UnitZ;
            var centre = Vector3.Zero;
            for (int k = 0; k < Ring; k++)
                centre += positions[first + k];
            centre /= Ring;
            int hub = positions.Count;
            positions.Add(centre);
            normals.Add(normal);
            for (int k = 0; k < Ring; k++)
            {
                positions.Add(positions[first + k]);
                normals.Add(normal);
            }
            for (int k = 0; k < Ring; k++)
            {
                int a = hub + 1 + k, b = hub + 1 + (k + 1) % Ring;
                panels[(int)Panel.Body].AddRange(front ? [hub, a, b] : [hub, b, a]);
            }
        }
        var used = Enumerable.Range(0, PanelCount).Where(p => panels[p].Count > 0).ToArray();
        var mesh = new Mesh(shell.Name) { Positions = [.. positions], Normals = [.. normals] };
        mesh.SetTriangles([.. used.Select(p => panels[p].ToArray())]);
        return new ShellMesh(mesh, [.. used.Select(p => (Panel)p)]);
    }
}
