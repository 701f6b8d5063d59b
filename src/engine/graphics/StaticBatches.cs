namespace Slipangle.Engine.Graphics;

/// <summary>
/// Every static batch, found by square of the world, material (a family's stand-in where members differ only in
/// colour), layer, shadow settings and draw distance.
/// </summary>
internal sealed class StaticBatches
{
    private readonly MaterialFamilies families = new();
    private readonly List<Material> changed = [];
    private readonly HashSet<MeshRenderer> moving = [];
    // The square's edge the renderers were last added with, for those merged again after a change of material.
    private float cell = 32f;

    private readonly Dictionary<(int X, int Z, Material Material, int Layer, bool Cast, bool Receive, float Reach), StaticBatch>
        byKey = [];

    private readonly List<StaticBatch> all = [];
    private bool anyStale;

    public int RendererCount { get; private set; }

    public int BatchCount => all.Count;

    public List<StaticBatch> All => all;

    public void Add(MeshRenderer renderer, float cell)
    {
        RendererCount++;
        this.cell = cell;
        var mesh = renderer.Mesh;
        if (mesh is null || mesh.SubMeshes.Count == 0)
        {
            renderer.batches = [];
            return;
        }
        var centre = renderer.WorldBounds.Centre;
        int x = (int)MathF.Floor(centre.X / cell), z = (int)MathF.Floor(centre.Z / cell);
        var joined = new List<StaticBatch>(mesh.SubMeshes.Count);
        for (int sub = 0; sub < mesh.SubMeshes.Count; sub++)
        {
            var source = renderer.MaterialFor(sub);
            if (source is null)
                continue;
            var material = families.FamilyOf(source);
            var key = (x, z, material, renderer.SceneObject.Layer, renderer.CastShadows, renderer.ReceiveShadows,
                renderer.DrawDistance);
            if (!byKey.TryGetValue(key, out var batch))
            {
                batch = new StaticBatch(material, key.Layer, key.CastShadows, key.ReceiveShadows, key.DrawDistance);
                byKey.Add(key, batch);
                all.Add(batch);
            }
            batch.Add(renderer, sub, source);
            if (!joined.Contains(batch))
                joined.Add(batch);
        }
        renderer.batches = [.. joined];
        anyStale = true;
    }

    public void Remove(MeshRenderer renderer)
    {
        if (renderer.batches is null)
            return;
        RendererCount--;
        foreach (var batch in renderer.batches)
            batch.Remove(renderer);
        renderer.batches = null;
        anyStale = true;
    }

    /// <summary>
    /// Brings the boxes of the batches whose members changed up to date, for culling; each is merged when first drawn.
    /// An emptied batch keeps its place, holding nothing.
    /// </summary>
    public void OutlineStale()
    {
        RegroupChanged();
        if (!anyStale)
            return;
        anyStale = false;
        foreach (var batch in all)
        {
            if (batch.Stale)
                batch.Outline();
        }
    }

    /// <summary>Members whose folded material changed since are merged again, with that material on its own.</summary>
    private void RegroupChanged()
    {
        families.TakeChanged(changed);
        if (changed.Count == 0)
            return;
        foreach (var material in changed)
        {
            foreach (var batch in all)
                moving.UnionWith(batch.MembersWith(material));
        }
        foreach (var renderer in moving)
        {
            Remove(renderer);
            Add(renderer, cell);
        }
        changed.Clear();
        moving.Clear();
    }
}
