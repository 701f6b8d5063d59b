namespace Slipangle.Engine.Graphics;

/// <summary>
/// Draws a mesh where its object is, one material a sub-mesh (the last material serves the sub-meshes past the end).
/// A static renderer never moves: the render system merges it with its neighbours of the same material into one
/// batch.
/// </summary>
public sealed class MeshRenderer : GraphicsComponent
{
    private Mesh? mesh;
    private Material[] materials = [];
    private bool castShadows = true;
    private bool receiveShadows = true;
    private bool isStatic;
    private float drawDistance;

    internal StaticBatch[]? batches;

    public Mesh? Mesh
    {
        get => mesh;
        set
        {
            mesh = value;
            system?.StaticChanged(this);
        }
    }

    /// <summary>The shared materials, one a sub-mesh. Changing one changes every renderer that holds it.</summary>
    public Material[] Materials
    {
        get => materials;
        set
        {
            materials = value;
            system?.StaticChanged(this);
        }
    }

    /// <summary>The first material; setting it makes it the only one.</summary>
    public Material? Material
    {
        get => materials.Length > 0 ? materials[0] : null;
        set => Materials = value is null ? [] : [value];
    }

    public bool CastShadows
    {
        get => castShadows;
        set
        {
            castShadows = value;
            system?.StaticChanged(this);
        }
    }

    /// <summary>Whether the sun's shadow and the decals (contact shadows, under-glow) fall on it.</summary>
    public bool ReceiveShadows
    {
        get => receiveShadows;
        set
        {
            receiveShadows = value;
            system?.StaticChanged(this);
        }
    }

    /// <summary>Never moves while enabled, so it may be merged into a static batch.</summary>
    public bool IsStatic
    {
        get => isStatic;
        set
        {
            if (isStatic == value)
                return;
            var listed = system;
            listed?.Leave(this);
            isStatic = value;
            listed?.Join(this);
        }
    }

    /// <summary>
    /// Beyond this many metres from the camera it isn't drawn; 0 leaves it to the camera's far clip. Static renderers
    /// are merged only with others of the same distance, so small things drop out before the buildings round them.
    /// </summary>
    public float DrawDistance
    {
        get => drawDistance;
        set
        {
            drawDistance = value;
            system?.StaticChanged(this);
        }
    }

    /// <summary>The material that draws sub-mesh <paramref name="subMesh"/>, or null when there are none.</summary>
    public Material? MaterialFor(int subMesh) =>
        materials.Length == 0 ? null : materials[Math.Min(subMesh, materials.Length - 1)];

    /// <summary>The box around the mesh where it stands now, in world metres.</summary>
    public Bounds WorldBounds => mesh is null ? Bounds.Empty : mesh.Bounds.Transformed(Transform.WorldMatrix);

    protected override void OnCreate()
    {
        base.OnCreate();
        batches = null;
    }
}
