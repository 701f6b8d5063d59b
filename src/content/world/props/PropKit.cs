using Slipangle.Engine.Graphics;
using Slipangle.Engine.Physics;

namespace Slipangle.Content.World.Props;

/// <summary>The few ways the world's props are put together: drawn parts, trigger volumes and glowing paint.</summary>
internal static class PropKit
{
    /// <summary>Stands a lathe's z axis up along y.</summary>
    public static readonly Matrix4x4 Upright = Matrix4x4.CreateRotationX(-MathF.PI / 2f);

    /// <summary>Lays a lathe's z axis along x.</summary>
    public static readonly Matrix4x4 Sideways = Matrix4x4.CreateRotationY(MathF.PI / 2f);

    public static SceneObject Part(string name, SceneObject parent, Vector3 at)
    {
        var part = new SceneObject(name, parent);
        part.Transform.LocalPosition = at;
        return part;
    }

    /// <summary>Draws <paramref name="mesh"/> on <paramref name="owner"/>, one material a sub-mesh.</summary>
    public static MeshRenderer Draw(SceneObject owner, Mesh mesh, params Material[] materials)
    {
        var renderer = owner.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Materials = materials;
        return renderer;
    }

    /// <summary>A box trigger standing on its object's origin: what a car drives into.</summary>
    public static BoxCollider TriggerBox(SceneObject owner, Vector3 size)
    {
        var box = owner.AddComponent<BoxCollider>();
        box.Size = size;
        box.Centre = new Vector3(0f, size.Y / 2f, 0f);
        box.IsTrigger = true;
        return box;
    }

    /// <summary>Paint lit by the sun that also gives a little light of its own, so a pickup stands out in the dusk.</summary>
    public static Material Bright(string name, string colour, float gloss, float selfLight)
    {
        var material = Surfaces.Lit(name, colour, gloss);
        material.EnableKeyword(MaterialProperty.EmissionKeyword);
        material.SetColour(MaterialProperty.EmissionColour, Colour.Hex(colour));
        material.SetFloat(MaterialProperty.EmissionStrength, selfLight);
        return material;
    }

    /// <summary>A lit material showing a painted texture, such as a sign.</summary>
    public static Material Painted(string name, Texture texture, float gloss = 0.2f)
    {
        var material = Surfaces.Lit(name, "#FFFFFF", gloss);
        material.MainTexture = texture;
        return material;
    }

    /// <summary>An upright cylinder of <paramref name="radius"/> and <paramref name="height"/> standing on y = 0, with a lid.</summary>
    public static void Drum(MeshBuilder builder, Vector3 foot, float radius, float height, int sides)
    {
        builder.Lathe([new(radius, 0f), new(radius, height)], sides,
            Upright * Matrix4x4.CreateTranslation(foot));
        Disc(builder, foot + new Vector3(0f, height, 0f), radius, sides);
    }

    /// <summary>A flat disc facing up.</summary>
    public static void Disc(MeshBuilder builder, Vector3 centre, float radius, int sides)
    {
        int middle = builder.Vertex(centre, Vector3.UnitY, new Vector2(0.5f, 0.5f));
        int first = builder.VertexCount;
        for (int s = 0; s <= sides; s++)
        {
            float angle = s * MathF.Tau / sides;
            var round = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            builder.Vertex(centre + new Vector3(round.X, 0f, round.Y) * radius, Vector3.UnitY, round * 0.5f + new Vector2(0.5f));
        }
        for (int s = 0; s < sides; s++)
            builder.Triangle(middle, first + s + 1, first + s);
    }

    /// <summary>A triangle with its own flat normal: facets of gems and broken edges.</summary>
    public static void Facet(MeshBuilder builder, Vector3 a, Vector3 b, Vector3 c)
    {
        var normal = Vector3.Normalize(Vector3.Cross(b - a, c - a));
        int i = builder.Vertex(a, normal, Vector2.Zero);
        builder.Vertex(b, normal, new Vector2(0f, 1f));
        builder.Vertex(c, normal, Vector2.One);
        builder.Triangle(i, i + 1, i + 2);
    }
}
