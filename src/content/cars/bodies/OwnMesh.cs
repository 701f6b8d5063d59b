using Slipangle.Engine.Graphics;

namespace Slipangle.Content.Cars.Bodies;

/// <summary>
/// Gives its renderer a mesh of its own when the object is created, so that denting one car's copy of a template
/// leaves every other copy, and the template, as it was.
/// </summary>
public sealed class OwnMesh : Component
{
    protected override void OnCreate()
    {
        if (SceneObject.GetComponent<MeshRenderer>() is { Mesh: { } shared } renderer)
            renderer.Mesh = Copy(shared);
    }

    /// <summary>A mesh with its own arrays and the same triangles.</summary>
    public static Mesh Copy(Mesh source)
    {
        var copy = new Mesh(source.Name)
        {
            Positions = (Vector3[])source.Positions.Clone(),
            Normals = (Vector3[]?)source.Normals?.Clone(),
            Uvs = (Vector2[]?)source.Uvs?.Clone(),
            Colours = (Rgba32[]?)source.Colours?.Clone(),
        };
        copy.SetIndices((int[])source.Indices.Clone(), [.. source.SubMeshes]);
        return copy;
    }
}
