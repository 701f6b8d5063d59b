namespace Slipangle.Engine.Graphics;

/// <summary>
/// Static renderers of one material, layer, shadow setting and draw distance within one square of the world, merged into one
/// mesh in world space. A member that comes or goes marks the batch for merging again before the next picture.
/// </summary>
internal sealed class StaticBatch(Material material, int layer, bool castShadows, bool receiveShadows,
    float drawDistance = 0f)
{
    private readonly List<(MeshRenderer Renderer, int SubMesh)> members = [];

    public Material Material { get; } = material;

    public int Layer { get; } = layer;

    public bool CastShadows { get; } = castShadows;

    public bool ReceiveShadows { get; } = receiveShadows;

    /// <summary>Its members' draw distance in metres; 0 leaves it to the camera's far clip.</summary>
    public float DrawDistance { get; } = drawDistance;

    public Mesh? Mesh { get; private set; }

    public Bounds Bounds { get; private set; } = Bounds.Empty;

    public bool Stale { get; private set; }

    public int MemberCount => members.Count;

    public void Add(MeshRenderer renderer, int subMesh)
    {
        members.Add((renderer, subMesh));
        Stale = true;
    }

    public void Remove(MeshRenderer renderer)
    {
        members.RemoveAll(m => m.Renderer == renderer);
        Stale = true;
    }

    public void Merge()
    {
        Stale = false;
        if (members.Count == 0)
        {
            Mesh = null;
            Bounds = Bounds.Empty;
            return;
        }
        var parts = new MeshPart[members.Count];
        for (int i = 0; i < members.Count; i++)
        {
            var (renderer, subMesh) = members[i];
            parts[i] = new MeshPart(renderer.Mesh!, subMesh, renderer.Transform.WorldMatrix);
        }
        Mesh = Mesh.Combine(parts, true, $"Static {Material.Name}");
        Bounds = Mesh.Bounds;
    }
}
