using Slipangle.Engine.Navigation;
using Slipangle.Game.State;

namespace Slipangle.Playtest;

/// <summary>
/// Drives the player's car round the roads with the player's own keys, as a steady driver would: it keeps to the lane
/// it is on, picks a way on at each junction from the script's seed, slows for bends and brakes for what is in the
/// way, and backs out when it is stuck. It sees the road network, not the screen.
/// </summary>
internal sealed class Autopilot(GameSession session, int seed)
{
    /// <summary>Heading error, degrees, under which the wheel is left straight.</summary>
    private const float DeadBand = 3f;

    private readonly Random random = new(seed);
    private readonly Queue<RoadLink> route = new();
    private Lane? lane, upcoming;
    private int stuckFrames, reversingFrames, backings;

    /// <summary>Metres driven in the last tour.</summary>
    public float Driven { get; private set; }

    public void Tour(double seconds)
    {
        var roads = RoadNetwork.Current ?? throw new PlaytestFailure("there are no roads here to tour");
        if (TheManager.kessa_controller?.rigid is not { } body || !body.Exists())
            throw new PlaytestFailure("there is no player's car");
        var input = InputState.Current;
        int frames = (int)Math.Ceiling(seconds / GameSession.FrameSeconds);
        var last = body.Position;
        Driven = 0f;
        backings = 0;
        route.Clear();
        TakeLane(LaneAlong(roads, body.Position, Forward(body)));
        for (int frame = 0; frame < frames; frame++)
        {
            Steer(input, roads, body);
            session.Frame();
            Driven += Vector3.Distance(last, body.Position);
            last = body.Position;
        }
        input.ReleaseAll();
        session.Frame();
        Console.Error.WriteLine($"The autopilot drove {Driven:0} m in {seconds:0.#} s and backed out {backings} times");
    }

    /// <summary>
    /// Drives by road to the junction nearest <paramref name="goal"/>, the shortest way, and stops there; fails when
    /// it is not there within <paramref name="seconds"/>.
    /// </summary>
    public void DriveTo(Vector3 goal, double seconds)
    {
        var roads = RoadNetwork.Current ?? throw new PlaytestFailure("there are no roads here to drive");
        if (TheManager.kessa_controller?.rigid is not { } body || !body.Exists())
            throw new PlaytestFailure("there is no player's car");
        var end = NearestNode(roads, goal);
        var (first, links) = Setting(roads, body.Position, end) ?? throw new PlaytestFailure($"no road leads to {goal}");
        route.Clear();
        foreach (var link in links)
            route.Enqueue(link);
        TakeLane(first);
        var input = InputState.Current;
        int frames = (int)Math.Ceiling(seconds / GameSession.FrameSeconds);
        for (int frame = 0; frame < frames; frame++)
        {
            if (Vector3.Distance(body.Position, end.Position) < 12f)
            {
                input.ReleaseAll();
                input.SetKey(Key.S, true);
                while (body.Velocity.Length() > 0.5f && frame++ < frames)
                    session.Frame();
                input.ReleaseAll();
                session.Frame();
                return;
            }
            Steer(input, roads, body);
            session.Frame();
        }
        input.ReleaseAll();
        throw new PlaytestFailure($"the car did not reach {end.Position} within {seconds} s; it is at {body.Position}");
    }

    /// <summary>
    /// The lane of the road the car is on that sets off the shortest way to <paramref name="end"/>, and the roads on
    /// from its end: the car turns round first when that way is behind it.
    /// </summary>
    private static (Lane First, List<RoadLink> Links)? Setting(RoadGraph roads, Vector3 at, RoadNode end)
    {
        var nearest = roads.NearestLane(at, out _, out _);
        if (nearest is null)
            return null;
        (Lane, List<RoadLink>)? best = null;
        float shortest = float.MaxValue;
        foreach (var lane in nearest.Link.Lanes)
        {
            if (roads.Route(lane.End, end) is not { } links)
                continue;
            float length = lane.Path.Length - lane.Path.Nearest(at, out _);
            foreach (var link in links)
                length += link.Length;
            if (length < shortest)
                (best, shortest) = ((lane, links), length);
        }
        return best;
    }

    private static RoadNode NearestNode(RoadGraph roads, Vector3 point)
    {
        var best = roads.Nodes[0];
        foreach (var node in roads.Nodes)
        {
            if (Vector3.DistanceSquared(node.Position, point) < Vector3.DistanceSquared(best.Position, point))
                best = node;
        }
        return best;
    }

    private void Steer(InputState input, RoadGraph roads, Engine.Physics.Body body)
    {
        var at = body.Position;
        var forward = Forward(body);
        float kmh = body.Velocity.Length() * 3.6f;
        if (lane is null || Vector3.Distance(lane.Path.PointAt(lane.Path.Nearest(at, out _)), at) > 25f)
            TakeLane(LaneAlong(roads, at, forward));
        if (lane is null)
            return;
        float along = lane.Path.Nearest(at, out _);
        if (along > lane.Path.Length - 1.5f && upcoming is not null)
        {
            TakeLane(upcoming);
            along = lane!.Path.Nearest(at, out _);
        }
        float look = 7f + kmh * 0.22f;
        var target = Ahead(along, look);
        float error = SignedAngle(forward, target - at);

        if (reversingFrames > 0)
        {
            // Backing out of a wall: the wheel the other way, so the nose swings back towards the road.
            reversingFrames--;
            Hold(input, Key.S, true);
            Hold(input, Key.W, false);
            Hold(input, Key.A, error > 0f);
            Hold(input, Key.D, error < 0f);
            return;
        }

        float bend = MathF.Abs(SignedAngle(lane.Path.DirectionAt(along), Ahead(along, 35f) - Ahead(along, 20f)));
        float limit = MathF.Min(lane.Link.Profile.SpeedKmh, 110f) * (1f - MathF.Min(bend, 80f) / 110f);
        limit = MathF.Max(limit, 22f) * (MathF.Abs(error) > 35f ? 0.5f : 1f);
        Hold(input, Key.W, kmh < limit - 2f);
        Hold(input, Key.S, kmh > limit + 8f);
        Hold(input, Key.D, error > DeadBand);
        Hold(input, Key.A, error < -DeadBand);

        stuckFrames = kmh < 3f ? stuckFrames + 1 : 0;
        if (stuckFrames > 150)
        {
            stuckFrames = 0;
            reversingFrames = 90;
            backings++;
        }
    }

    /// <summary>Drives on <paramref name="next"/> from now on, and chooses at once where to go at its end.</summary>
    private void TakeLane(Lane? next)
    {
        lane = next;
        upcoming = next is null ? null : Choose(next);
    }

    /// <summary>The lane nearest a point that runs the way the car faces.</summary>
    private static Lane? LaneAlong(RoadGraph roads, Vector3 at, Vector3 forward)
    {
        var nearest = roads.NearestLane(at, out float along, out _);
        if (nearest is null || Vector3.Dot(nearest.Path.DirectionAt(along), forward) >= 0f)
            return nearest;
        Lane? best = nearest;
        float bestDistance = float.MaxValue;
        foreach (var other in nearest.Link.Lanes)
        {
            if (other.Forward == nearest.Forward)
                continue;
            other.Path.Nearest(at, out var on);
            float distance = Vector3.Distance(on, at);
            if (distance < bestDistance)
                (best, bestDistance) = (other, distance);
        }
        return best;
    }

    /// <summary>A way on at the end of a lane: the route's next road, or any but straight back unless the road ends.</summary>
    private Lane? Choose(Lane from)
    {
        if (from.Next.Count == 0)
            return null;
        if (route.TryPeek(out var wanted))
        {
            foreach (var next in from.Next)
            {
                if (next.Link == wanted && next.Start == from.End)
                {
                    route.Dequeue();
                    return next;
                }
            }
        }
        var ways = from.Next.Where(next => next.Link != from.Link).ToList();
        if (ways.Count == 0)
            ways = from.Next;
        return ways[random.Next(ways.Count)];
    }

    /// <summary>The point <paramref name="distance"/> metres on along the lane and, past its end, along the next.</summary>
    private Vector3 Ahead(float along, float distance)
    {
        float left = lane!.Path.Length - along;
        if (distance <= left || upcoming is null)
            return lane.Path.PointAt(along + distance);
        return upcoming.Path.PointAt(distance - left);
    }

    private static Vector3 Forward(Engine.Physics.Body body)
    {
        var forward = Vector3.Transform(Vector3.UnitZ, body.Rotation);
        forward.Y = 0f;
        return forward.LengthSquared() > 1e-6f ? Vector3.Normalize(forward) : Vector3.UnitZ;
    }

    /// <summary>Degrees from <paramref name="from"/> to <paramref name="to"/> seen from above, positive to the right.</summary>
    private static float SignedAngle(Vector3 from, Vector3 to)
    {
        from.Y = 0f;
        to.Y = 0f;
        if (from.LengthSquared() < 1e-6f || to.LengthSquared() < 1e-6f)
            return 0f;
        float angle = MathF.Atan2(Vector3.Cross(from, to).Y, Vector3.Dot(from, to)) * 180f / MathF.PI;
        return angle;
    }

    private static void Hold(InputState input, Key key, bool down) => input.SetKey(key, down);
}
