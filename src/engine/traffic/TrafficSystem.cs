using Slipangle.Engine.Graphics;
using Slipangle.Engine.Navigation;
using Slipangle.Engine.Physics;

namespace Slipangle.Engine.Traffic;

/// <summary>
/// The traffic of a world's road network. Vehicles from a pool appear on lanes out of the player's sight (beyond the
/// view's far clip, or outside its frustum and not too near), drive their lanes, choose a turn at each junction, keep
/// their distance, give way, brake for bodies in their way, and leave out of sight when they fall far behind or are
/// more than the density wants. <see cref="Density"/> is vehicles per kilometre of lane around the view.
/// </summary>
public sealed partial class TrafficSystem : Component
{
    /// <summary>Seconds between looks round the view, which decide where traffic may appear and how much.</summary>
    private const float CensusInterval = 0.25f;

    /// <summary>Places tried each step to put a vehicle, so that filling the streets spreads over a few frames.</summary>
    private const int SpawnTries = 4;

    /// <summary>Metres a new vehicle keeps from any other, and from any free body.</summary>
    private const float SpawnSpacing = 14f;

    /// <summary>Seconds a knocked vehicle lies where it fell before the traffic may take it away unseen.</summary>
    private const float KnockedStay = 4f;

    /// <summary>Vehicles per kilometre of lane round the view.</summary>
    public float Density;

    /// <summary>The templates of the vehicles; the pool takes them in turn.</summary>
    public SceneObject[] Kinds = [];

    /// <summary>Vehicles in the pool: the most that may be on the roads at once.</summary>
    public int PoolSize = 40;

    /// <summary>What the player sees by; the main camera when unset.</summary>
    public Camera? View;

    /// <summary>Metres past the view's far clip that traffic still lives in.</summary>
    public float Margin = 80f;

    /// <summary>Metres from the view, at least, that a vehicle appears at outside the frustum.</summary>
    public float NearestSpawn = 45f;

    /// <summary>Metres a vehicle stands over the lane's centre line: the height of the road's surface over it.</summary>
    public float RoadLift = 0.03f;

    /// <summary>The network to drive; the scene's when unset.</summary>
    public RoadGraph? Roads;

    private readonly List<TrafficVehicle> active = [];
    private readonly List<TrafficVehicle> parked = [];
    private readonly List<TrafficVehicle> leaving = [];
    private readonly List<TrafficPath> nearby = [];
    private readonly TrafficGrid obstacles = new();
    private readonly Dictionary<Body, Vector3?> reaches = [];
    private Bounds[] stretchBounds = [];
    private float nearbyMetres;
    private float census;
    private int tickets;
    private Vector3 eye, looking = Vector3.UnitZ;
    private float farClip = 300f;
    private Frustum frustum;
    private bool hasView;

    public TrafficRoutes? Routes { get; private set; }

    /// <summary>The vehicles on the roads, knocked ones included.</summary>
    public IReadOnlyList<TrafficVehicle> Vehicles => active;

    /// <summary>How many vehicles the density asks for round the view now, within the pool.</summary>
    public int Wanted => Math.Min(PoolSize, (int)MathF.Round(MathF.Max(Density, 0f) * nearbyMetres / 1000f));

    /// <summary>Metres from the view within which traffic lives.</summary>
    public float Reach => farClip + Margin;

    protected override void OnStart()
    {
        Roads ??= RoadNetwork.Current;
        if (Roads is null || !Roads.Sealed)
        {
            Log.Error("The traffic found no sealed road network to drive on");
            Enabled = false;
            return;
        }
        Routes = new TrafficRoutes(Roads);
        stretchBounds = new Bounds[Routes.Stretches.Count];
        for (int i = 0; i < stretchBounds.Length; i++)
            stretchBounds[i] = BoundsOf(Routes.Stretches[i].Line);
        for (int i = 0; i < PoolSize && Kinds.Length > 0; i++)
        {
            var copy = SceneObject.Instantiate(Kinds[i % Kinds.Length], Transform);
            var vehicle = copy.GetComponent<TrafficVehicle>() ?? copy.AddComponent<TrafficVehicle>();
            vehicle.system = this;
            vehicle.body ??= copy.GetComponent<Body>();
            Park(vehicle, i);
            parked.Add(vehicle);
        }
        census = 0f;
    }

    protected override void OnPhysicsStep()
    {
        if (Routes is null)
            return;
        float step = Runtime.Current.Clock.PhysicsStep;
        census -= step;
        if (census <= 0f)
        {
            census = CensusInterval;
            LookRound();
        }
        GatherObstacles();
        double now = Runtime.Current.Clock.Time;
        for (int i = 0; i < active.Count; i++)
        {
            var vehicle = active[i];
            if (!vehicle.Knocked)
                Drive(vehicle, step, now);
        }
        TakeAwayUnwanted(now);
        for (int i = 0; i < SpawnTries && active.Count < Wanted && parked.Count > 0; i++)
            TrySpawn();
    }

    /// <summary>Takes every vehicle within <paramref name="radius"/> metres of <paramref name="centre"/> off the roads at once.</summary>
    public void Clear(Vector3 centre, float radius)
    {
        for (int i = active.Count - 1; i >= 0; i--)
        {
            if (Vector3.DistanceSquared(active[i].Position, centre) <= radius * radius)
                Retire(active[i]);
        }
    }

    /// <summary>Share of the closing speed that two bodies part with after a knock.</summary>
    private const float KnockBounce = 0.2f;

    /// <summary>
    /// Knocks a vehicle loose: it leaves its lane and becomes a free body, hit by <paramref name="hitter"/> at
    /// <paramref name="point"/> closing at <paramref name="closing"/> (the hitter's velocity less the vehicle's).
    /// Until that moment the vehicle was as heavy as a wall to the physics world; now the two share the blow by their
    /// masses instead.
    /// </summary>
    public void Knock(TrafficVehicle vehicle, Body? hitter, Vector3 closing, Vector3 point)
    {
        if (!vehicle.Active || vehicle.Knocked)
            return;
        var own = Heading(vehicle) * vehicle.Speed;
        LeaveRoads(vehicle);
        vehicle.Knocked = true;
        vehicle.knockedAt = Runtime.Current.Clock.Time;
        vehicle.ReachDown(true);
        vehicle.Speed = 0f;
        if (vehicle.body is not { } body)
            return;
        body.IsKinematic = false;
        body.Velocity = own;
        body.WakeUp();
        if (hitter is null || hitter.IsKinematic)
            return;
        float share = hitter.Mass / (hitter.Mass + body.Mass);
        body.AddForceAtPosition(closing * ((1f + KnockBounce) * share * body.Mass), point, ForceMode.Impulse);
        hitter.Velocity = own + closing * (1f - (1f + KnockBounce) * (1f - share));
    }

    /// <summary>Whether a point could be seen from the view now.</summary>
    public bool InSight(Vector3 point, float radius = 3f) =>
        hasView && Vector3.DistanceSquared(point, eye) < (farClip + radius) * (farClip + radius) &&
        frustum.Intersects(point, radius);

    /// <summary>Where the view stands, its far clip and what it may see; and which stretches lie within reach.</summary>
    private void LookRound()
    {
        var camera = View.Exists() ? View : Camera.Main;
        hasView = camera.Exists() && camera!.IsActiveAndEnabled;
        if (hasView)
        {
            eye = camera!.Transform.Position;
            looking = camera.Transform.Forward;
            farClip = camera.FarClip;
            frustum = new Frustum(camera.ViewMatrix * camera.ProjectionMatrix);
        }
        nearby.Clear();
        nearbyMetres = 0f;
        if (!hasView)
            return;
        float reach = Reach;
        var stretches = Routes!.Stretches;
        for (int i = 0; i < stretches.Count; i++)
        {
            var box = stretchBounds[i];
            if (eye.X < box.Min.X - reach || eye.X > box.Max.X + reach || eye.Z < box.Min.Z - reach ||
                eye.Z > box.Max.Z + reach)
                continue;
            float inside = LengthWithin(stretches[i].Line, eye, reach);
            if (inside <= 0f)
                continue;
            nearby.Add(stretches[i]);
            nearbyMetres += inside;
        }
    }

    private void TakeAwayUnwanted(double now)
    {
        leaving.Clear();
        float reach = Reach;
        int excess = active.Count - Wanted;
        for (int i = active.Count - 1; i >= 0; i--)
        {
            var vehicle = active[i];
            var at = vehicle.Position;
            var offset = at - eye;
            float distance = offset.Length();
            bool seen = InSight(at);
            bool gone = distance > reach + 30f || at.Y < -50f;
            if (vehicle.Knocked)
                gone |= !seen && now - vehicle.knockedAt > KnockedStay;
            else if (!seen)
            {
                bool fallenBehind = distance > reach * 0.75f && Vector3.Dot(offset, looking) < 0f;
                bool stranded = vehicle.route[1] is null && vehicle.Speed < 0.1f;
                gone |= excess > 0 || fallenBehind || stranded;
            }
            if (!gone)
                continue;
            leaving.Add(vehicle);
            excess--;
        }
        foreach (var vehicle in leaving)
            Retire(vehicle);
    }

    private void TrySpawn()
    {
        if (nearby.Count == 0)
            return;
        var dice = Runtime.Current.Dice;
        float pick = dice.Value * nearbyMetres;
        TrafficPath? path = null;
        for (int i = 0; i < nearby.Count && path is null; i++)
        {
            pick -= nearby[i].Length;
            if (pick <= 0f || i == nearby.Count - 1)
                path = nearby[i];
        }
        var vehicle = parked[dice.Range(0, parked.Count)];
        float end = path!.Length - vehicle.Length / 2f - 2f, start = vehicle.Length / 2f + 2f;
        if (end <= start)
            return;
        float along = dice.Range(start, end);
        var at = path.Line.PointAt(along);
        var offset = at - eye;
        float distance = offset.Length();
        bool behind = Vector3.Dot(offset, looking) < 0f;
        if (distance > Reach || distance < NearestSpawn || (behind && distance > Reach * 0.7f) || InSight(at, 4f))
            return;
        if (!Clear(at))
            return;
        Place(vehicle, path, along, dice.Range(0.85f, 1f));
    }

    /// <summary>Whether nothing stands within the spacing of a point where a vehicle might appear.</summary>
    private bool Clear(Vector3 at)
    {
        foreach (var other in active)
        {
            if (Vector3.DistanceSquared(other.Position, at) < SpawnSpacing * SpawnSpacing)
                return false;
        }
        var spacing = new Vector3(SpawnSpacing);
        foreach (int _ in obstacles.Near(at - spacing, at + spacing))
            return false;
        return true;
    }

    /// <summary>Puts a vehicle from the pool on a path, at rest, its turns ahead chosen.</summary>
    internal void Place(TrafficVehicle vehicle, TrafficPath path, float along, float cruise)
    {
        parked.Remove(vehicle);
        active.Add(vehicle);
        vehicle.Active = true;
        vehicle.Knocked = false;
        vehicle.ReachDown(false);
        vehicle.cruise = cruise;
        vehicle.Along = along;
        vehicle.Speed = 0f;
        vehicle.previous = null;
        vehicle.route[0] = path;
        for (int i = 1; i < vehicle.route.Length; i++)
            vehicle.route[i] = Choose(vehicle.route[i - 1]);
        vehicle.stillSince = Runtime.Current.Clock.Time;
        path.Enter(vehicle);
        var (position, rotation) = Pose(vehicle);
        if (vehicle.body is { } body)
        {
            body.IsKinematic = true;
            body.Velocity = body.AngularVelocity = Vector3.Zero;
            body.Rotation = rotation;
            body.Position = position;
        }
        else
            vehicle.Transform.SetPositionAndRotation(position, rotation);
    }

    private void Retire(TrafficVehicle vehicle)
    {
        if (!vehicle.Active)
            return;
        LeaveRoads(vehicle);
        active.Remove(vehicle);
        vehicle.Active = vehicle.Knocked = false;
        Park(vehicle, parked.Count);
        parked.Add(vehicle);
    }

    /// <summary>Out of the way, out of sight and out of each other's reach, far under the sea.</summary>
    private static void Park(TrafficVehicle vehicle, int place)
    {
        var spot = new Vector3(-6000f - place * 15f, -400f, -6000f);
        if (vehicle.body is { } body)
        {
            body.IsKinematic = true;
            body.Velocity = body.AngularVelocity = Vector3.Zero;
            body.Rotation = Quaternion.Identity;
            body.Position = spot;
        }
        else
            vehicle.Transform.SetPositionAndRotation(spot, Quaternion.Identity);
    }

    private Bounds BoundsOf(Polyline line)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var point in line.Points)
        {
            min = Vector3.Min(min, point);
            max = Vector3.Max(max, point);
        }
        return new Bounds(min, max);
    }

    /// <summary>Metres of a polyline that lie within <paramref name="radius"/> of a point, seen from above.</summary>
    private static float LengthWithin(Polyline line, Vector3 centre, float radius)
    {
        var points = line.Points;
        float total = 0f;
        var c = new Vector2(centre.X, centre.Z);
        for (int i = 0; i + 1 < points.Count; i++)
        {
            var a = new Vector2(points[i].X, points[i].Z) - c;
            var d = new Vector2(points[i + 1].X, points[i + 1].Z) - c - a;
            float qa = d.LengthSquared();
            if (qa < 1e-8f)
                continue;
            float qb = 2f * Vector2.Dot(a, d), qc = a.LengthSquared() - radius * radius;
            float root = qb * qb - 4f * qa * qc;
            if (root <= 0f)
                continue;
            root = MathF.Sqrt(root);
            float t0 = Math.Clamp((-qb - root) / (2f * qa), 0f, 1f), t1 = Math.Clamp((-qb + root) / (2f * qa), 0f, 1f);
            total += (t1 - t0) * MathF.Sqrt(qa);
        }
        return total;
    }
}
