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
    private float[] gaps = [];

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

    /// <summary>Metres apart that two turns' centre lines come at their closest; of one turn with itself, 0.</summary>
    public float Gap(TrafficPath a, TrafficPath b) => gaps[a.Slot * turns.Count + b.Slot];

    /// <summary>Metres two turns' centre lines must stay apart, so that two cars on them pass side by side.</summary>
    private const float Clearance = 2.6f;

    internal void FindConflicts()
    {
        int n = turns.Count;
        conflicts = new bool[n * n];
        gaps = new float[n * n];
        for (int i = 0; i < n; i++)
        {
            for (int j = i + 1; j < n; j++)
            {
                var (a, b) = (turns[i], turns[j]);
                float gap = Closest(a.Line, b.Line);
                gaps[i * n + j] = gaps[j * n + i] = gap;
                // Turns from one lane follow each other out of it; the following rules keep them apart.
                bool crosses = a.From != b.From && (a.Next[0] == b.Next[0] || gap < Clearance);
                conflicts[i * n + j] = conflicts[j * n + i] = crosses;
            }
        }
    }

    private static float Closest(Polyline a, Polyline b)
    {
        float best = float.MaxValue;
        const float Spacing = 0.5f;
        for (float s = 0f; s <= a.Length; s += Spacing)
        {
            var p = a.PointAt(s);
            b.Nearest(p, out var q);
            best = MathF.Min(best, Vector3.Distance(p, q));
        }
        return best;
    }
}
