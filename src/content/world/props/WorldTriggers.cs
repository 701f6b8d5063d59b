using Slipangle.Content.World.Island;
using Slipangle.Engine.Audio;
using Slipangle.Engine.Navigation;
using Slipangle.Game.Driving;

namespace Slipangle.Content.World.Props;

/// <summary>What the driving scene needs of the island's trigger objects: their own parent and the tunnel's echo.</summary>
internal sealed record WorldTriggerObjects(SceneObject Parent, SceneObject AudioReverbZone);

/// <summary>
/// Puts the island's trigger objects where a driver finds them: the two shops on streets near the start, boost pads
/// and TNT on the long straights, the echo in the western tunnel, a zero-gravity field over the stunt park's biggest
/// kicker, the cash bonus on the airport's apron, a double-score gate over a street, a closed gate at the end of the
/// track to the west coast, and maps and repair and tyre pickups here and there. Each stands under the parent of the
/// area it is in, so it is switched with the area; what lies between areas stays under the triggers' own parent.
/// </summary>
internal static class WorldTriggers
{
    /// <summary>The tunnel under the western ridge, gate to gate, and the echo that fills it.</summary>
    private static readonly Vector3 TunnelMiddle = new(-425f, 0f, 300f);
    private const float TunnelLength = 150f;

    /// <summary>The landing of the stunt park's 3.5 m kicker, which drives east along z = -820 and leaves its lip at x = 182.</summary>
    private static readonly Vector3 FieldOverLanding = new(205f, 0f, -820f);

    /// <summary>The open east end of the airport's apron, between the taxiway and the hangars: room to drift.</summary>
    private static readonly Vector3 DriftApron = new(640f, 0f, -540f);

    /// <summary>Metres the closed track runs on west from the last junction of the off-road country.</summary>
    private const float ClosedTrackLength = 45f;

    private const int Boosters = 6, TntStacks = 4, BigTnt = 2, Maps = 6, RepairPickups = 2, TyrePickups = 2;

    /// <summary>Metres a straight must run for a boost pad or TNT, and how far from the start shops may be.</summary>
    private const float StraightLength = 100f, ShopReach = 320f;

    /// <summary>Metres before a big crate that the cones warning of it stand.</summary>
    private const float ConesAhead = 18f;

    /// <summary>
    /// Lays the closed track: from the westernmost junction of the off-road country on toward its west coast, where
    /// the gate of the country still to come will stand. Call it after the areas have laid their roads and before the
    /// network is sealed; with no off-road tracks it lays nothing.
    /// </summary>
    public static void Lay(Island.Island island)
    {
        var roads = island.Roads;
        var from = roads.Nodes.Where(n => n.Links.Count > 0 && IslandMap.Offroad.Contains(n.Position))
            .MinBy(n => n.Position.X);
        if (from is null)
            return;
        var end = roads.AddNode(from.Position - Vector3.UnitX * ClosedTrackLength);
        roads.Connect(from, end, new RoadProfile(RoadKind.Dirt, 1, 3.5f, 30f));
    }

    public static WorldTriggerObjects Build(SceneObject ground, SceneObject root, Island.Island island)
    {
        _ = ground;
        var own = new SceneObject("World triggers", root);
        var place = new Placer(root, own);
        var roads = island.Roads;
        Shops(place, roads);
        Straights(place, roads);
        LockedGates(place, roads);
        var echo = Tunnel(place);
        place.Put(Zones.GravityZone, FieldOverLanding, 90f);
        place.Put(Zones.CashBonusZone, DriftApron, 0f).Transform.LocalScale = new Vector3(1.4f, 1f, 1.4f);
        Scattered(place, roads, Pickups.Map, Maps, 3300, 0.6f, 200f, (pickup, i) =>
            pickup.GetComponent<ItemProperties>()!.itemID = i.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Scattered(place, roads, Pickups.Repair, RepairPickups, 4400, 0f, 250f, null);
        Scattered(place, roads, Pickups.Tyres, TyrePickups, 5500, 0f, 250f, null);
        return new WorldTriggerObjects(own, echo);
    }

    /// <summary>
    /// The car shop and the tuning shop over the two nearest streets to the start, on different streets, and the
    /// double-score gate over a third a little farther on.
    /// </summary>
    private static void Shops(Placer place, RoadGraph roads)
    {
        var streets = roads.Links
            .Where(l => l.Profile is { Kind: RoadKind.Street, LanesEachWay: 1 } && !l.Profile.OneWay && l.Length > 40f &&
                        IsStraight(l) && IslandMap.City.Contains(l.Middle))
            .Select(l => (Link: l, Away: Vector3.Distance(l.Middle, IslandMap.CarStart)))
            .Where(s => s.Away > 30f && s.Away < ShopReach)
            .OrderBy(s => s.Away)
            .Select(s => s.Link)
            .ToList();
        // The double-score gate spans a street too, farther out, after the two shops.
        string[] shops = [Props.Shops.CarShopPath, Props.Shops.TuningShopPath, Zones.DoubleScoreGate];
        var used = new List<Vector3>();
        foreach (var link in streets)
        {
            if (used.Count == shops.Length)
                break;
            var at = link.Middle;
            if (used.Exists(u => Vector3.Distance(u, at) < (used.Count < 2 ? 80f : 200f)))
                continue;
            place.Put(shops[used.Count], at, Heading(link.Centre.DirectionAt(link.Length / 2f)));
            used.Add(at);
        }
    }

    /// <summary>Boost pads a third of the way along long straights, TNT two thirds along others, each in one lane.</summary>
    private static void Straights(Placer place, RoadGraph roads)
    {
        var straights = roads.Links.Where(l => l.Length >= StraightLength && IsStraight(l)).ToList();
        var dice = new Dice(6600);
        for (int i = straights.Count - 1; i > 0; i--)
        {
            int j = dice.Range(0, i + 1);
            (straights[i], straights[j]) = (straights[j], straights[i]);
        }
        int next = 0;
        void Along(string path, int count, float share, bool warned)
        {
            for (int n = 0; n < count && next < straights.Count; n++, next++)
            {
                var lane = straights[next].Lanes[dice.Range(0, straights[next].Lanes.Count)];
                float along = lane.Path.Length * share;
                place.Put(path, lane.Path.PointAt(along), Heading(lane.Path.DirectionAt(along)));
                if (warned)
                    WarningCones(place, lane, along - ConesAhead);
            }
        }
        Along(Zones.BoostPad, Boosters, 1f / 3f, false);
        Along(Explosives.Barrels, TntStacks, 2f / 3f, false);
        Along(Explosives.BigCrate, BigTnt, 0.5f, true);
    }

    /// <summary>Three cones across the lane, staggered, for a driver to knock over on the way to the big crate.</summary>
    private static void WarningCones(Placer place, Lane lane, float along)
    {
        var direction = lane.Path.DirectionAt(along);
        var right = Polyline.Right(direction);
        float heading = Heading(direction);
        for (int i = -1; i <= 1; i++)
            place.Put(Breakables.Cone, lane.Path.PointAt(along + i * 2.5f) + right * (i * 1.2f), heading);
    }

    /// <summary>
    /// A closed gate a little before each road that runs out toward the shore and stops there: the roads beyond are
    /// still to come. Dead ends inland (a service road into a hangar, a track onto a stunt pad) are destinations and
    /// stay open.
    /// </summary>
    private static void LockedGates(Placer place, RoadGraph roads)
    {
        foreach (var end in roads.Nodes.Where(n => n.Links.Count == 1))
        {
            var link = end.Links[0];
            var towardEnd = end == link.To ? link.Centre : link.Centre.Reversed();
            if (towardEnd.Length < 20f || !HeadsForShore(end.Position, towardEnd.DirectionAt(towardEnd.Length)))
                continue;
            float along = towardEnd.Length - 6f;
            var gate = place.Put(Props.Shops.LockedGate, towardEnd.PointAt(along), Heading(towardEnd.DirectionAt(along)));
            gate.GetComponentInChildren<LockedMapKeeper>(true)!.mapName =
                IslandMap.AreaAt(end.Position) == IslandMap.Port ? "PORT" : "COUNTRYSIDE";
        }
    }

    /// <summary>Within a short drive of the island's shore and heading toward it.</summary>
    private static bool HeadsForShore(Vector3 at, Vector3 heading)
    {
        const float Near = 250f;
        var land = IslandMap.Land;
        (float Gap, Vector3 Out)[] sides =
        [
            (at.X - land.XMin, -Vector3.UnitX), (land.XMax - at.X, Vector3.UnitX),
            (at.Z - land.ZMin, -Vector3.UnitZ), (land.ZMax - at.Z, Vector3.UnitZ),
        ];
        var (gap, outward) = sides.MinBy(s => s.Gap);
        return gap < Near && Vector3.Dot(heading, outward) > 0.5f;
    }

    /// <summary>The tunnel's echo: a trigger the length of the bore, and the reverb it switches on.</summary>
    private static SceneObject Tunnel(Placer place)
    {
        var zone = place.Put(Zones.ReverbZone, TunnelMiddle - new Vector3(0f, 3f, 0f), 90f);
        zone.Transform.LocalScale = new Vector3(1f, 14f / 9f, TunnelLength / 10f);
        var echo = new SceneObject("Tunnel reverb", place.Own);
        echo.Transform.Position = TunnelMiddle + new Vector3(0f, 2f, 0f);
        var reverb = echo.AddComponent<ReverbZone>();
        reverb.radius = TunnelLength / 2f;
        reverb.fadeDistance = 15f;
        reverb.send = 0.6f;
        reverb.decaySeconds = 2.4f;
        echo.SetActive(false);
        return echo;
    }

    private static void Scattered(Placer place, RoadGraph roads, string path, int count, int seed, float hardShare,
        float spacing, Action<SceneObject, int>? name)
    {
        var spots = PickupSpots.Pick(roads, seed, count, hardShare, spacing);
        for (int i = 0; i < spots.Count; i++)
        {
            var pickup = place.Put(path, spots[i], 0f);
            name?.Invoke(pickup, i);
        }
    }


    private static bool IsStraight(RoadLink link) =>
        Vector3.Distance(link.Centre.Start, link.Centre.End) > link.Length * 0.985f;

    private static float Heading(Vector3 direction) => MathF.Atan2(direction.X, direction.Z) * 180f / MathF.PI;

    /// <summary>Makes copies of templates under the parent of the area they stand in.</summary>
    private sealed class Placer(SceneObject root, SceneObject own)
    {
        private readonly Dictionary<string, SceneObject> parents = [];

        public SceneObject Own => own;

        public SceneObject Put(string path, Vector3 at, float yaw)
        {
            var template = Resources.Load<SceneObject>(path) ??
                           throw new InvalidOperationException($"There is no template at {path}");
            return SceneObject.Instantiate(template, at, Angles.Euler(0f, yaw, 0f), ParentAt(at));
        }

        private Transform ParentAt(Vector3 at)
        {
            if (IslandMap.AreaAt(at) is not { } area || area == IslandMap.Offroad)
                return own.Transform;
            if (!parents.TryGetValue(area.Name, out var parent))
            {
                parent = root.Transform.Find(area.Name)?.SceneObject ?? new SceneObject(area.Name + " triggers", own);
                parents[area.Name] = parent;
            }
            return parent.Transform;
        }
    }
}
