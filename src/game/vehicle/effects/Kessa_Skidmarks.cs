using Slipangle.Engine.Graphics;
using Slipangle.Game.State;

namespace Slipangle.Game.Vehicle;

/// <summary>
/// The skid marks of every car in the scene: one ring of sections drawn as one mesh at the world origin. A wheel
/// adds a section each step it slides and passes back the index it was given, so its sections join into a strip;
/// when the ring is full the oldest sections are written over and their marks vanish.
/// </summary>
public sealed partial class Kessa_Skidmarks : Component
{
    /// <summary>Sections the ring holds.</summary>
    public int maxMarks = 1024;

    /// <summary>Metres across a mark.</summary>
    public float markWidth = 0.275f;

    /// <summary>Metres a mark floats over the ground, so that it never sinks into it.</summary>
    public float groundOffset = 0.02f;

    /// <summary>Sections added so far; section n lives in slot n mod <see cref="maxMarks"/>.</summary>
    public int numMarks;
    public MarkSection[] skidmarks = [];

    /// <summary>A section was added since the mesh was last built.</summary>
    public bool updated;

    private MeshRenderer? meshRenderer;
    private Mesh? mesh;
    private Vector3[] positions = [];
    private Vector3[] normals = [];
    private Vector2[] uvs = [];
    private Rgba32[] colours = [];
    private int[] indices = [];
    private readonly SubMesh[] range = new SubMesh[1];

    /// <summary>One cross-section of a mark: its middle, its two edges and how dark it is.</summary>
    public struct MarkSection
    {
        public Vector3 pos, normal, posl, posr;

        /// <summary>0..1: the mark's opacity here.</summary>
        public float intensity;

        /// <summary>The section before this one in its trail, as <see cref="AddSkidMark"/> returned it; −1 starts a
        /// trail.</summary>
        public int lastIndex;
    }

    /// <summary>
    /// Adds a section at <paramref name="pos"/> on ground facing <paramref name="normal"/>, joined to
    /// <paramref name="lastIndex"/> (−1 to start a trail). Returns its index for the next call, or −1 for a negative
    /// intensity, which adds nothing.
    /// </summary>
    public int AddSkidMark(Vector3 pos, Vector3 normal, float intensity, int lastIndex)
    {
        if (intensity < 0f)
            return -1;
        EnsureRing();
        // The slot about to be written over can't be the one before: that trail is gone.
        if (!Holds(lastIndex) || lastIndex == numMarks - maxMarks)
            lastIndex = -1;
        ref var section = ref skidmarks[numMarks % maxMarks];
        section.pos = pos + normal * groundOffset;
        section.normal = normal;
        section.intensity = MathF.Min(intensity, 1f);
        section.lastIndex = lastIndex;
        if (lastIndex != -1)
        {
            ref var last = ref skidmarks[lastIndex % maxMarks];
            var across = Vector3.Cross(section.pos - last.pos, normal);
            var half = across.LengthSquared() > 1e-12f ? Vector3.Normalize(across) * (markWidth * 0.5f) : Vector3.Zero;
            section.posl = section.pos + half;
            section.posr = section.pos - half;
            if (last.lastIndex == -1)
            {
                last.posl = last.pos + half;
                last.posr = last.pos - half;
            }
        }
        numMarks++;
        updated = true;
        return numMarks - 1;
    }

    /// <summary>True when <paramref name="index"/> names a section still in the ring, not yet written over.</summary>
    public bool Holds(int index) => index >= 0 && index < numMarks && index >= numMarks - maxMarks;

    /// <summary>The mesh the marks are drawn as; made at start.</summary>
    public Mesh? Mesh => mesh;

    protected override void OnStart()
    {
        Transform.SetPositionAndRotation(Vector3.Zero, Quaternion.Identity);
        meshRenderer = GetComponent<MeshRenderer>() ?? SceneObject.AddComponent<MeshRenderer>();
        meshRenderer.CastShadows = false;
        mesh = meshRenderer.Mesh ?? new Mesh("Skidmarks");
        meshRenderer.Mesh = mesh;
        EnsureRing();
    }

    protected override void OnLateFrame()
    {
        if (!updated || mesh is null)
            return;
        updated = false;
        Rebuild();
    }

    /// <summary>One quad from each section to the one before it in its trail.</summary>
    public void Rebuild()
    {
        if (TheManager.skidMat is { } material && meshRenderer is not null && meshRenderer.Material != material)
            meshRenderer.Material = material;
        int quads = 0;
        for (int slot = 0; slot < skidmarks.Length; slot++)
        {
            ref var section = ref skidmarks[slot];
            if (slot >= numMarks || !Holds(section.lastIndex))
                continue;
            ref var last = ref skidmarks[section.lastIndex % maxMarks];
            int v = quads * 4;
            Corner(v, last.posl, last.normal, new Vector2(0f, 0f), last.intensity);
            Corner(v + 1, last.posr, last.normal, new Vector2(1f, 0f), last.intensity);
            Corner(v + 2, section.posl, section.normal, new Vector2(0f, 1f), section.intensity);
            Corner(v + 3, section.posr, section.normal, new Vector2(1f, 1f), section.intensity);
            quads++;
        }
        // Past the quads in use, the arrays hold whatever was there: keep it on the marks so the bounds stay tight.
        for (int v = quads * 4; v < positions.Length && quads > 0; v++)
            positions[v] = positions[0];
        range[0] = new SubMesh(0, quads * 6);
        mesh!.Positions = positions;
        mesh.Normals = normals;
        mesh.Uvs = uvs;
        mesh.Colours = colours;
        mesh.SetIndices(indices, range);
    }

    private void Corner(int vertex, Vector3 position, Vector3 normal, Vector2 uv, float intensity)
    {
        positions[vertex] = position;
        normals[vertex] = normal;
        uvs[vertex] = uv;
        colours[vertex] = new Rgba32(255, 255, 255, (byte)MathF.Round(Scalar.Clamp01(intensity) * 255f));
    }

    private void EnsureRing()
    {
        maxMarks = Math.Max(maxMarks, 1);
        if (skidmarks.Length == maxMarks)
            return;
        skidmarks = new MarkSection[maxMarks];
        positions = new Vector3[maxMarks * 4];
        normals = new Vector3[maxMarks * 4];
        uvs = new Vector2[maxMarks * 4];
        colours = new Rgba32[maxMarks * 4];
        indices = new int[maxMarks * 6];
        for (int q = 0; q < maxMarks; q++)
        {
            // Previous left, previous right, this left, this right: clockwise seen from above.
            int v = q * 4, i = q * 6;
            (indices[i], indices[i + 1], indices[i + 2]) = (v, v + 2, v + 1);
            (indices[i + 3], indices[i + 4], indices[i + 5]) = (v + 2, v + 3, v + 1);
        }
    }
}
