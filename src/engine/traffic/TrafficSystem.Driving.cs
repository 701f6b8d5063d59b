using Slipangle.Engine.Physics;

namespace Slipangle.Engine.Traffic;

/// <summary>
/// How each vehicle drives: it follows the one ahead at a safe distance (closing in on it as it slows, never into it),
/// slows for the bends and the junctions ahead, stops short of a free body in its way, and moves its body there.
/// </summary>
public sealed partial class TrafficSystem
{
    /// <summary>Metres a second squared a vehicle speeds up at, and brakes at in comfort.</summary>
    private const float Pull = 1.6f, Comfort = 2.8f;

    /// <summary>The hardest it ever brakes, metres a second squared.</summary>
    private const float Hardest = 9f;

    /// <summary>Metres kept to the one ahead when standing, and seconds of headway when moving.</summary>
    private const float StandingGap = 2f, Headway = 1.1f;

    /// <summary>Metres ahead that a vehicle looks for others on its route.</summary>
    private const float LookAhead = 70f;

    /// <summary>Metres a second under which a vehicle counts as standing.</summary>
    private const float Standing = 0.05f;

    private void Drive(TrafficVehicle vehicle, float step, double now)
    {
        var path = vehicle.route[0]!;
        float front = vehicle.Along + vehicle.Length / 2f;
        float gap = float.MaxValue, ahead = 0f;
        FollowOnRoute(vehicle, front, ref gap, ref ahead);
        float limit = path.Speed * vehicle.cruise;
        float toEnd = path.Length - front;
        float distance = toEnd;
        for (int k = 1; k < vehicle.route.Length; k++)
        {
            var next = vehicle.route[k];
            if (next is null)
            {
                // The road ends without a way on: stop at its end.
                Nearer(distance + StandingGap, 0f, ref gap, ref ahead);
                break;
            }
            float slower = next.Speed * vehicle.cruise;
            limit = MathF.Min(limit, MathF.Sqrt(slower * slower + 2f * Comfort * MathF.Max(distance, 0f)));
            // Only the first in the lane asks to cross; those behind it follow it up to the line, and one that
            // has had a vehicle put in front of it waits its turn again.
            if (k == 1 && next.Junction is { GivesWay: true } junction && vehicle.reservedTurn != next)
            {
                if (path.vehicles[0] != vehicle)
                    LeaveQueue(vehicle);
                else if (!MayEnter(vehicle, junction, next, toEnd, step))
                    Nearer(toEnd + StandingGap - 0.6f, 0f, ref gap, ref ahead);
            }
            distance += next.Length;
            if (distance > LookAhead)
                break;
        }
        BodiesAhead(vehicle, ref gap, ref ahead);

        float speed = vehicle.Speed;
        float pull = Pull * (1f - MathF.Pow(speed / MathF.Max(limit, 0.1f), 4f));
        if (gap < float.MaxValue)
        {
            float wanted = StandingGap + MathF.Max(0f, speed * Headway + speed * (speed - ahead) / (2f * MathF.Sqrt(Pull * Comfort)));
            pull -= Pull * MathF.Pow(wanted / MathF.Max(gap, 0.1f), 2f);
        }
        speed = MathF.Max(speed + MathF.Max(pull, -Hardest) * step, 0f);
        float move = speed * step;
        if (gap < float.MaxValue)
        {
            // Never into the one ahead, whatever the speed: stand half a metre short.
            float room = MathF.Max(gap - 0.5f, 0f);
            if (move > room)
                (move, speed) = (room, MathF.Min(speed, ahead));
        }
        vehicle.Speed = speed;
        if (speed > Standing)
            vehicle.stillSince = now;
        Advance(vehicle, move);
        ReleaseJunction(vehicle);
        MoveBody(vehicle);
    }

    /// <summary>Takes the nearer of what is known ahead and a new thing <paramref name="at"/> metres off.</summary>
    private static void Nearer(float at, float itsSpeed, ref float gap, ref float ahead)
    {
        if (at >= gap)
            return;
        gap = at;
        ahead = MathF.Max(itsSpeed, 0f);
    }

    /// <summary>The nearest vehicle ahead on the vehicle's own route, and those just leaving the same lane on other turns.</summary>
    private static void FollowOnRoute(TrafficVehicle vehicle, float front, ref float gap, ref float ahead)
    {
        var path = vehicle.route[0]!;
        int place = path.vehicles.IndexOf(vehicle);
        if (place > 0)
        {
            var leader = path.vehicles[place - 1];
            Nearer(leader.Along - leader.Length / 2f - front, leader.Speed, ref gap, ref ahead);
            return;
        }
        if (path.From is { } shared)
            LeavingTogether(shared, path, vehicle.Along, -front, ref gap, ref ahead);
        float distance = path.Length - front;
        for (int k = 1; k < vehicle.route.Length && distance < LookAhead; k++)
        {
            var next = vehicle.route[k];
            if (next is null)
                return;
            if (next.From is { } from)
                LeavingTogether(from, next, 0f, distance, ref gap, ref ahead);
            if (next.vehicles.Count > 0)
            {
                var last = next.vehicles[^1];
                Nearer(distance + last.Along - last.Length / 2f, last.Speed, ref gap, ref ahead);
                return;
            }
            distance += next.Length;
        }
    }

    /// <summary>
    /// Vehicles on the other turns out of one lane whose backs have not yet cleared it: they are still in front of
    /// whoever follows them out of that lane, whichever way each turns.
    /// </summary>
    private static void LeavingTogether(TrafficPath lane, TrafficPath own, float along, float offset, ref float gap,
        ref float ahead)
    {
        foreach (var turn in lane.Next)
        {
            if (turn == own || turn.vehicles.Count == 0)
                continue;
            var last = turn.vehicles[^1];
            float back = last.Along - last.Length / 2f;
            if (back < 4f && last.Along > along)
                Nearer(offset + back, last.Speed, ref gap, ref ahead);
        }
    }

    /// <summary>Free bodies (the player's car, a knocked vehicle, a crate) in the lane ahead.</summary>
    private void BodiesAhead(TrafficVehicle vehicle, ref float gap, ref float ahead)
    {
        if (obstacles.Count == 0)
            return;
        var heading = Heading(vehicle);
        var right = new Vector3(heading.Z, 0f, -heading.X);
        var nose = vehicle.Position + heading * (vehicle.Length / 2f);
        float look = 6f + vehicle.Speed * 2f + vehicle.Speed * vehicle.Speed / (2f * Comfort);
        var tip = nose + heading * look;
        var pad = new Vector3(vehicle.Width);
        foreach (int i in obstacles.Near(Vector3.Min(nose, tip) - pad, Vector3.Max(nose, tip) + pad))
        {
            ref readonly var item = ref obstacles[i];
            var offset = item.Centre - nose;
            float along = Vector3.Dot(offset, heading);
            float reachAlong = MathF.Abs(item.HalfSize.X * heading.X) + MathF.Abs(item.HalfSize.Z * heading.Z);
            float reachAcross = MathF.Abs(item.HalfSize.X * right.X) + MathF.Abs(item.HalfSize.Z * right.Z);
            if (along + reachAlong < -0.5f || along - reachAlong > look)
                continue;
            if (MathF.Abs(Vector3.Dot(offset, right)) > vehicle.Width / 2f + reachAcross * 0.85f + 0.2f)
                continue;
            Nearer(MathF.Max(along - reachAlong, 0f), Vector3.Dot(item.Velocity, heading), ref gap, ref ahead);
        }
    }

    /// <summary>Every free body within reach of the view, filed for the look ahead.</summary>
    private void GatherObstacles()
    {
        obstacles.Clear();
        var world = PhysicsWorld.For(Runtime.Current);
        if (world is null)
            return;
        var bodies = world.Bodies;
        float reach = Reach + 20f;
        for (int i = 0; i < bodies.Count; i++)
        {
            var body = bodies[i];
            if (body.IsKinematic || body.rigidBody is null)
                continue;
            var centre = body.Position;
            if (hasView && Vector3.DistanceSquared(centre, eye) > reach * reach)
                continue;
            if (ReachOf(body) is not { } size)
                continue;
            obstacles.Add(new TrafficGrid.Entry(centre, size, body.Velocity));
        }
    }

    /// <summary>
    /// How far a body reaches round its position, the same whichever way it turns: measured from its solid colliders
    /// the first time it is seen, as measuring every step would cost more than all the driving.
    /// </summary>
    private Vector3? ReachOf(Body body)
    {
        if (reaches.TryGetValue(body, out var known))
            return known;
        // Bodies come and go with scenes and knocks; forget the lot now and then rather than hold on to dead ones.
        if (reaches.Count > 512)
            reaches.Clear();
        var colliders = body.colliders;
        var centre = body.Position;
        float across = 0f, up = 0f;
        bool any = false;
        for (int c = 0; c < colliders.Count; c++)
        {
            if (colliders[c].IsTrigger)
                continue;
            var box = colliders[c].Bounds;
            across = MathF.Max(across, MathF.Max(MathF.Max(box.Max.X - centre.X, centre.X - box.Min.X),
                MathF.Max(box.Max.Z - centre.Z, centre.Z - box.Min.Z)));
            up = MathF.Max(up, box.Max.Y - box.Min.Y);
            any = true;
        }
        Vector3? size = any ? new Vector3(across, up / 2f, across) : null;
        reaches[body] = size;
        return size;
    }

    /// <summary>Moves a vehicle along its route, onto the next path as it passes the end of one.</summary>
    private void Advance(TrafficVehicle vehicle, float metres)
    {
        vehicle.Along += metres;
        while (vehicle.Along > vehicle.route[0]!.Length)
        {
            var path = vehicle.route[0]!;
            var next = vehicle.route[1];
            if (next is null)
            {
                vehicle.Along = path.Length;
                vehicle.Speed = 0f;
                return;
            }
            vehicle.Along -= path.Length;
            path.Leave(vehicle);
            vehicle.previous = path;
            for (int i = 0; i + 1 < vehicle.route.Length; i++)
                vehicle.route[i] = vehicle.route[i + 1];
            vehicle.route[^1] = Choose(vehicle.route[^2]);
            next.Enter(vehicle);
            if (vehicle.ticket != 0 && next.IsTurn)
                LeaveQueue(vehicle);
        }
    }

    /// <summary>The path after <paramref name="path"/>: a turn chosen at random at a stretch's end, the one stretch after a turn.</summary>
    private static TrafficPath? Choose(TrafficPath? path)
    {
        if (path is null || path.Next.Length == 0)
            return null;
        return path.Next.Length == 1 ? path.Next[0] : path.Next[Runtime.Current.Dice.Range(0, path.Next.Length)];
    }

    private void MoveBody(TrafficVehicle vehicle)
    {
        var (position, rotation) = Pose(vehicle);
        if (vehicle.body is { } body)
        {
            body.MovePosition(position);
            body.MoveRotation(rotation);
        }
        else
            vehicle.Transform.SetPositionAndRotation(position, rotation);
    }

    /// <summary>
    /// Where the vehicle stands: between its front and rear axles, each on the route where it is, so that it swings
    /// smoothly into a turn rather than snapping from one piece of the line to the next.
    /// </summary>
    private (Vector3 Position, Quaternion Rotation) Pose(TrafficVehicle vehicle)
    {
        float axles = vehicle.Length * 0.3f;
        var front = PointOnRoute(vehicle, axles);
        var rear = PointOnRoute(vehicle, -axles);
        var heading = front - rear;
        float length = heading.Length();
        heading = length > 1e-4f ? heading / length : vehicle.route[0]!.Line.DirectionAt(vehicle.Along);
        float yaw = MathF.Atan2(heading.X, heading.Z);
        float pitch = -MathF.Asin(Math.Clamp(heading.Y, -1f, 1f));
        var position = (front + rear) / 2f + new Vector3(0f, RoadLift, 0f);
        return (position, Quaternion.CreateFromYawPitchRoll(yaw, pitch, 0f));
    }

    private static Vector3 Heading(TrafficVehicle vehicle) =>
        Vector3.Transform(Vector3.UnitZ, vehicle.body?.Rotation ?? vehicle.Transform.Rotation);

    /// <summary>The point <paramref name="offset"/> metres from the vehicle's centre along its route, behind or ahead.</summary>
    private static Vector3 PointOnRoute(TrafficVehicle vehicle, float offset)
    {
        float along = vehicle.Along + offset;
        var path = vehicle.route[0]!;
        if (along < 0f)
        {
            if (vehicle.previous is { } before && before.Next.AsSpan().Contains(path))
                return Extended(before, before.Length + along);
            return Extended(path, along);
        }
        for (int k = 1; along > path.Length && k < vehicle.route.Length && vehicle.route[k] is { } next; k++)
        {
            along -= path.Length;
            path = next;
        }
        return Extended(path, along);
    }

    /// <summary>A point on a path, or on the straight line that carries on from either of its ends.</summary>
    private static Vector3 Extended(TrafficPath path, float along)
    {
        var line = path.Line;
        if (along < 0f)
            return line.Start + line.DirectionAt(0f) * along;
        if (along > line.Length)
            return line.End + line.DirectionAt(line.Length) * (along - line.Length);
        return line.PointAt(along);
    }
}
