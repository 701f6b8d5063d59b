using Slipangle.Engine.Navigation;

namespace Slipangle.Engine.Traffic;

/// <summary>
/// One stretch that traffic drives: the middle of a lane between the boxes of its two junctions, or a turn across a
/// box from the end of one lane's stretch to the start of the next one's.
/// </summary>
public sealed class TrafficPath
{
    internal readonly List<TrafficVehicle> vehicles = new(8);

    internal TrafficPath(int id, Polyline line, float speed, Lane lane, TrafficJunction? junction)
    {
        Id = id;
        Line = line;
        Speed = speed;
        Lane = lane;
        Junction = junction;
    }

    public int Id { get; }

    public Polyline Line { get; }

    public float Length => Line.Length;

    /// <summary>Metres a second that traffic drives here at most: the road's limit, or what the turn's bend allows.</summary>
    public float Speed { get; internal set; }

    /// <summary>The lane a stretch runs along; for a turn, the lane it leaves.</summary>
    public Lane Lane { get; }

    /// <summary>The junction a turn crosses; null for a stretch.</summary>
    public TrafficJunction? Junction { get; }

    public bool IsTurn => Junction is not null;

    /// <summary>A stretch's turns at its end, or the one stretch a turn joins.</summary>
    public TrafficPath[] Next { get; internal set; } = [];

    /// <summary>The stretch a turn leaves; null for a stretch.</summary>
    public TrafficPath? From { get; internal set; }

    /// <summary>For a turn: -1 to the left (or back the way it came), 0 ahead, 1 to the right.</summary>
    public int Turn { get; internal set; }

    /// <summary>A turn's place among its junction's turns.</summary>
    internal int Slot { get; set; }

    /// <summary>The vehicles on it, the one farthest along first.</summary>
    public IReadOnlyList<TrafficVehicle> Vehicles => vehicles;

    /// <summary>Puts a vehicle in its place in the order, which is kept by where each one is along.</summary>
    internal void Enter(TrafficVehicle vehicle)
    {
        int at = vehicles.Count;
        while (at > 0 && vehicles[at - 1].Along < vehicle.Along)
            at--;
        vehicles.Insert(at, vehicle);
    }

    internal void Leave(TrafficVehicle vehicle) => vehicles.Remove(vehicle);

    public override string ToString() => IsTurn ? $"turn {Id} at node {Junction!.Node.Id}" : $"stretch {Id} of {Lane.Link.Id}";
}
