namespace Slipangle.Engine.Graphics;

/// <summary>
/// Static renderers of one material, layer, shadow setting and draw distance within one square of the world, merged into one
/// mesh in world space. A member that comes or goes marks the batch for merging again, which waits for the first
/// picture that draws the batch: a scene has thousands of batches and a picture draws a tenth of them. The material is
/// a family's stand-in when its members' own materials differ only in colour (<see cref="MaterialFamilies"/>).
/// </summary>
internal sealed class StaticBatch(Material material, int layer, bool castShadows, bool receiveShadows,
    float drawDistance = 0f)
{
    private readonly List<Member> members = [];

    // The last few merges and who was in them: an area switched off and on again gets its mesh back without a merge.
    // The meshes kept are those the batch drew before members left, so they cost no more than it did then.
    private readonly List<(Member[] Members, Mesh Mesh)> earlier = [];
    private const int EarlierKept = 2;

    public Material Material { get; } = material;

    public int Layer { get; } = layer;

    public bool CastShadows { get; } = castShadows;

    public bool ReceiveShadows { get; } = receiveShadows;

    /// <summary>Its members' draw distance in metres; 0 leaves it to the camera's far clip.</summary>
    public float DrawDistance { get; } = drawDistance;

    /// <summary>The last merge; out of date while <see cref="Stale"/>.</summary>
    public Mesh? Mesh { get; private set; }

    /// <summary>Around the merged mesh, or around the members' own boxes while a merge waits.</summary>
    public Bounds Bounds { get; private set; } = Bounds.Empty;

    public bool Stale { get; private set; }

    public int MemberCount => members.Count;

    public void Add(MeshRenderer renderer, int subMesh, Material source)
    {
        members.Add(new Member(renderer, subMesh, source));
        Stale = true;
    }

    public void Remove(MeshRenderer renderer)
    {
        members.RemoveAll(m => m.Renderer == renderer);
        Stale = true;
    }

    /// <summary>The members that draw with <paramref name="source"/>.</summary>
    public IEnumerable<MeshRenderer> MembersWith(Material source) =>
        members.Where(m => m.Source == source).Select(m => m.Renderer);

    /// <summary>The box of a batch whose members changed, worked out from theirs without merging them.</summary>
    public void Outline()
    {
        var box = Bounds.Empty;
        foreach (var member in members)
            box = box.Encapsulate(member.Renderer.WorldBounds);
        Bounds = box;
        if (members.Count == 0)
            Merge();
    }

    /// <summary>The mesh to draw, merged now if its members changed since.</summary>
    public Mesh? MeshToDraw()
    {
        if (Stale)
            Merge();
        return Mesh;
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
        var now = members.Select(m => m with { MeshVersion = m.Renderer.Mesh!.Version, World = m.Renderer.Transform.WorldMatrix })
            .ToArray();
        int known = earlier.FindIndex(e => e.Members.AsSpan().SequenceEqual(now));
        if (known >= 0)
        {
            Mesh = earlier[known].Mesh;
            Bounds = Mesh.Bounds;
            return;
        }
        var parts = new MeshPart[now.Length];
        for (int i = 0; i < now.Length; i++)
        {
            var member = now[i];
            parts[i] = new MeshPart(member.Renderer.Mesh!, member.SubMesh, member.World,
                MaterialFamilies.TintOf(member.Source, Material));
        }
        Mesh = Mesh.Combine(parts, true, $"Static {Material.Name}");
        Mesh.DrawnOnly = true;
        Bounds = Mesh.Bounds;
        // A merge that only gained members (a scene still building) is never wanted back.
        if (earlier.Count > 0 && new HashSet<Member>(now).IsSupersetOf(earlier[0].Members))
            earlier.RemoveAt(0);
        earlier.Insert(0, (now, Mesh));
        if (earlier.Count > EarlierKept)
            earlier.RemoveAt(EarlierKept);
    }

    /// <summary>One member as it was merged: its renderer, sub-mesh and own material, its mesh's version and place.</summary>
    private readonly record struct Member(MeshRenderer Renderer, int SubMesh, Material Source, int MeshVersion = 0,
        Matrix4x4 World = default);
}
