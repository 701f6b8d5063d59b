using Slipangle.Engine.Navigation;

namespace Slipangle.Engine.Traffic;

/// <summary>
/// The box round a road node that turns cross. Where three roads or more meet, traffic gives way here: a vehicle
/// enters only when no vehicle on a crossing turn is in the box, none on a crossing turn approaches from its right,
/// and there is room for it on the far side.
/// </summary>
public sealed class TrafficJunction
{
    internal readonly List<TrafficPath> turns = [];
    internal readonly List<TrafficVehicle> inside = new(8);
    internal readonly List<TrafficVehicle> approaching = new(8);
    private bool[] conflicts = [];

    internal TrafficJunction(RoadNode node, float radius)
    {
        Node = node;
        Radius = radius;
        GivesWay = node.Links.Count >= 3;
    }

    public RoadNode Node { get; }

    /// <summary>Metres from the node's centre to where the lanes' stretches end.</summary>
    public float Radius { get; }

    /// <summary>True where three roads or more meet; a bend or a dead end needs no rule.</summary>
    public bool GivesWay { get; }

    public IReadOnlyList<TrafficPath> Turns => turns;

    /// <summary>The vehicles that may cross the box now, or are crossing it.</summary>
    public IReadOnlyList<TrafficVehicle> Inside => inside;

    /// <summary>Whether two of this junction's turns cross, or end in the same lane.</summary>
    public bool Crosses(TrafficPath a, TrafficPath b) => conflicts[a.Slot * turns.Count + b.Slot];

    /// <summary>Metres two turns' centre lines must stay apart, so that two vehicles on them pass side by side.</summary>
    private const float Clearance = 2.6f;

    internal void FindConflicts()
    {
        int n = turns.Count;
        conflicts = new bool[n * n];
        var boxes = new Bounds[n];
        for (int i = 0; i < n; i++)
        {
            var box = Bounds.Empty;
            foreach (var point in turns[i].Line.Points)
                box = box.Encapsulate(point);
            boxes[i] = box;
        }
        for (int i = 0; i < n; i++)
        {
            for (int j = i + 1; j < n; j++)
            {
                var (a, b) = (turns[i], turns[j]);
                // Turns from one lane follow each other out of it; the following rules keep them apart. Two turns
                // whose boxes lie further apart than the clearance can't come within it.
                bool crosses = a.From != b.From && (a.Next[0] == b.Next[0] ||
                    Near(boxes[i], boxes[j]) && Within(a.Line, b.Line, Clearance));
                conflicts[i * n + j] = conflicts[j * n + i] = crosses;
            }
        }
    }

    private static bool Near(Bounds a, Bounds b) =>
        new Bounds(a.Min - new Vector3(Clearance), a.Max + new Vector3(Clearance)).Intersects(b);

    /// <summary>Whether a point of <paramref name="a"/>, every half metre along it, comes within reach of <paramref name="b"/>.</summary>
    private static bool Within(Polyline a, Polyline b, float reach)
    {
        const float Spacing = 0.5f;
        for (float s = 0f; s <= a.Length; s += Spacing)
        {
            var p = a.PointAt(s);
            b.Nearest(p, out var q);
            if (Vector3.Distance(p, q) < reach)
                return true;
        }
        return false;
    }
}
