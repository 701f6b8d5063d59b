namespace Slipangle.Engine.Traffic;

/// <summary>
/// Giving way. Near a junction a vehicle takes a ticket and asks to enter; it may when no vehicle on a crossing turn
/// is inside the box, none on a crossing turn approaches from its right, and there is room for it past the box. So
/// that no ring of vehicles each waiting on the one to its right can lock a junction, and no stream from the right
/// can keep a vehicle waiting for ever, one that has stood a while goes before those who came after it.
/// </summary>
public sealed partial class TrafficSystem
{
    /// <summary>Seconds a vehicle stands at the line before it goes ahead of those who came after it.</summary>
    private const float Patience = 2.5f;

    /// <summary>Metres from the line within which a vehicle counts as approaching, for those who give way to it.</summary>
    private const float ApproachZone = 30f;

    /// <summary>
    /// Whether the vehicle may drive on into the junction's box by <paramref name="turn"/>; false means slow for the
    /// line and stop there. It asks only once it is near enough to keep the box no longer than it needs it.
    /// </summary>
    private bool MayEnter(TrafficVehicle vehicle, TrafficJunction junction, TrafficPath turn, float toLine, float step)
    {
        if (toLine > ApproachZone)
            return false;
        if (vehicle.queuedAt != junction)
        {
            LeaveQueue(vehicle);
            vehicle.ticket = ++tickets;
            vehicle.waited = 0f;
            vehicle.queuedAt = junction;
            junction.approaching.Add(vehicle);
        }
        if (vehicle.Speed < 0.5f)
            vehicle.waited += step;
        float decides = MathF.Max(6f, vehicle.Speed * vehicle.Speed / (2f * Comfort) + 4f);
        if (toLine > decides || !CanEnter(vehicle, junction, turn))
            return false;
        LeaveQueue(vehicle);
        ReleaseJunction(vehicle, force: true);
        vehicle.reservedAt = junction;
        vehicle.reservedTurn = turn;
        junction.inside.Add(vehicle);
        return true;
    }

    private static bool CanEnter(TrafficVehicle vehicle, TrafficJunction junction, TrafficPath turn)
    {
        var beyond = turn.Next[0];
        float room = beyond.vehicles.Count > 0
            ? beyond.vehicles[^1].Along - beyond.vehicles[^1].Length / 2f
            : beyond.Length + vehicle.Length;
        foreach (var other in junction.inside)
        {
            if (other.reservedTurn is not { } theirs)
                continue;
            if (junction.Crosses(turn, theirs) || Brushes(vehicle, turn, other, theirs, junction))
                return false;
            if (theirs.Next[0] == beyond && other.route[0] != beyond)
                room -= other.Length + StandingGap;
        }
        // Never into the box without room past it, or a queue backing up through it would lock the crossing roads.
        if (room < MathF.Min(vehicle.Length + StandingGap, beyond.Length))
            return false;
        foreach (var other in junction.approaching)
        {
            if (other == vehicle || other.route[1] is not { } theirs || theirs.Junction != junction ||
                !junction.Crosses(turn, theirs))
                continue;
            bool older = other.ticket < vehicle.ticket;
            if (older && other.waited > Patience)
                return false;
            bool outwaited = vehicle.waited > Patience && !older;
            if (FromRight(turn, theirs) && !outwaited)
                return false;
        }
        return true;
    }

    /// <summary>Share of its length by which a vehicle swings off a bending turn's line: the back cuts in, the front out.</summary>
    private const float Swing = 0.1f;

    /// <summary>
    /// Whether two vehicles on turns that do not cross would still brush each other: a bus or a lorry swings wider
    /// through a bend than the room that two cars need side by side.
    /// </summary>
    private static bool Brushes(TrafficVehicle vehicle, TrafficPath turn, TrafficVehicle other, TrafficPath theirs,
        TrafficJunction junction)
    {
        if (turn.From == theirs.From)
            return false;
        float needed = (vehicle.Width + other.Width) / 2f + (turn.Turn == 0 ? 0f : vehicle.Length * Swing) +
                       (theirs.Turn == 0 ? 0f : other.Length * Swing);
        return junction.Gap(turn, theirs) < needed;
    }

    /// <summary>Whether the lane that <paramref name="theirs"/> leaves comes in from the right of <paramref name="own"/>'s.</summary>
    private static bool FromRight(TrafficPath own, TrafficPath theirs)
    {
        var mine = own.From!.Line.DirectionAt(own.From.Length);
        var other = theirs.From!.Line.DirectionAt(theirs.From.Length);
        return Vector3.Cross(mine, other).Y < -0.5f;
    }

    private static void LeaveQueue(TrafficVehicle vehicle)
    {
        vehicle.queuedAt?.approaching.Remove(vehicle);
        vehicle.queuedAt = null;
        vehicle.ticket = 0;
        vehicle.waited = 0f;
    }

    /// <summary>Lets the box go once the vehicle's back is out of it on the stretch past, or at once when forced.</summary>
    private static void ReleaseJunction(TrafficVehicle vehicle, bool force = false)
    {
        if (vehicle.reservedAt is not { } junction || vehicle.reservedTurn is not { } turn)
            return;
        var now = vehicle.route[0];
        bool stillIn = now == turn.From || now == turn ||
                       (now == turn.Next[0] && vehicle.Along - vehicle.Length / 2f < 0f);
        if (stillIn && !force)
            return;
        junction.inside.Remove(vehicle);
        vehicle.reservedAt = null;
        vehicle.reservedTurn = null;
    }

    /// <summary>Takes a vehicle off its path and out of every junction's reckoning.</summary>
    private static void LeaveRoads(TrafficVehicle vehicle)
    {
        vehicle.route[0]?.Leave(vehicle);
        LeaveQueue(vehicle);
        ReleaseJunction(vehicle, force: true);
        Array.Clear(vehicle.route);
        vehicle.previous = null;
    }
}
