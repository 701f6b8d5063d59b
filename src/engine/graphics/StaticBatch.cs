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
        for (int i = members.Count - 1; i >= 0; i--)
        {
            if (members[i].Renderer == renderer)
                members.RemoveAt(i);
        }
        Stale = true;
    }

    public void Merge()
    {
        Stale = false;
        var merged = new Merged(Mesh, current);
        if (members.Count == 0)
        {
            Mesh = null;
            Bounds = Bounds.Empty;
        }
        else if (previous.Holds(members))
        {
            // An area shown again brings back the very members it took away: the merge from before still stands.
            Mesh = previous.Mesh;
            Bounds = Mesh!.Bounds;
            current = previous.Members;
        }
        else
        {
            var parts = new MeshPart[members.Count];
            for (int i = 0; i < members.Count; i++)
            {
                var (renderer, subMesh) = members[i];
                parts[i] = new MeshPart(renderer.Mesh!, subMesh, renderer.Transform.WorldMatrix);
            }
            Mesh = Mesh.Combine(parts, true, $"Static {Material.Name}");
            Bounds = Mesh.Bounds;
            current = Snapshot(members);
        }
        if (merged.Mesh is not null)
            previous = merged;
        if (Mesh is null)
            current = [];
    }

    /// <summary>
    /// The merge before the last one, with the members it was made of; kept so that hiding an area and showing it
    /// again (which takes its renderers out of the batch and puts them back) merges nothing and uploads nothing.
    /// </summary>
    private Merged previous = new(null, []);

    private Member[] current = [];

    private static Member[] Snapshot(List<(MeshRenderer Renderer, int SubMesh)> members)
    {
        var snapshot = new Member[members.Count];
        for (int i = 0; i < members.Count; i++)
        {
            var (renderer, subMesh) = members[i];
            snapshot[i] = new Member(renderer, renderer.Mesh!, renderer.Mesh!.Version, subMesh,
                renderer.Transform.PoseVersion);
        }
        return snapshot;
    }

    /// <summary>A renderer's sub-mesh as it was merged: its mesh and that mesh's version, and its pose.</summary>
    private readonly record struct Member(MeshRenderer Renderer, Mesh Mesh, int MeshVersion, int SubMesh, int PoseVersion);

    private readonly record struct Merged(Mesh? Mesh, Member[] Members)
    {
        /// <summary>
        /// Whether these are the members merged, none moved or given another mesh since. Members brought back come
        /// in the order they left, mostly, so each is looked for at its own place first.
        /// </summary>
        public bool Holds(List<(MeshRenderer Renderer, int SubMesh)> members)
        {
            if (Mesh is null || members.Count != Members.Length)
                return false;
            for (int i = 0; i < members.Count; i++)
            {
                if (!Has(members[i].Renderer, members[i].SubMesh, i))
                    return false;
            }
            return true;
        }

        private bool Has(MeshRenderer renderer, int subMesh, int likelyAt)
        {
            if (Matches(Members[likelyAt], renderer, subMesh))
                return true;
            foreach (var member in Members)
            {
                if (Matches(member, renderer, subMesh))
                    return true;
            }
            return false;
        }

        private static bool Matches(in Member member, MeshRenderer renderer, int subMesh) =>
            member.Renderer == renderer && member.SubMesh == subMesh && member.Mesh == renderer.Mesh &&
            member.MeshVersion == member.Mesh.Version && member.PoseVersion == renderer.Transform.PoseVersion;
    }
}
