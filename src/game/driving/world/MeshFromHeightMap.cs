using Slipangle.Engine.Graphics;

namespace Slipangle.Game.Driving;

/// <summary>
/// Builds its object's mesh from a height map: one vertex a pixel, the red channel scaled to <see cref="MaxHeight"/>
/// metres, two triangles a cell. It builds when the scene starts and again in any frame <see cref="RebuildTerrain"/> is
/// set. The vertices are placed round the object's own position and rows run along x, columns along z, as the maps
/// made for it expect.
/// </summary>
public sealed class MeshFromHeightMap : Component
{
    public Texture? HeightMap;
    public Mesh? thisMesh;

    /// <summary>Metres of a full red sample.</summary>
    public float MaxHeight = 30f;

    public Vector3[] verts = [];
    public int[] tris = [];
    public Vector2[] uvs = [];
    public int VertCount;
    public bool RebuildTerrain;

    protected override void OnStart() => BuildTerrain();

    protected override void OnFrame()
    {
        if (!RebuildTerrain)
            return;
        RebuildTerrain = false;
        BuildTerrain();
    }

    public void BuildTerrain()
    {
        if (HeightMap is not { } map)
            return;
        int w = map.Width, h = map.Height;
        var origin = Transform.Position;
        verts = new Vector3[w * h];
        uvs = new Vector2[w * h];
        for (int j = 0; j < h; j++)
        {
            for (int i = 0; i < w; i++)
            {
                int d = i + j * w;
                float red = Math.Clamp(map.GetPixel(i, j).R / 255f, 0f, 1f);
                verts[d] = new Vector3(origin.X - w / 2f + j, MaxHeight * red, origin.Z - h / 2f + i);
                uvs[d] = new Vector2((float)i / w, (float)j / w);
            }
        }
        tris = new int[Math.Max(w - 1, 0) * Math.Max(h - 1, 0) * 6];
        for (int j = 0; j < h - 1; j++)
        {
            for (int i = 0; i < w - 1; i++)
            {
                int d = i + j * w, e = d + w, at = (i + j * (w - 1)) * 6;
                tris[at] = e;
                tris[at + 1] = d;
                tris[at + 2] = e + 1;
                tris[at + 3] = d;
                tris[at + 4] = d + 1;
                tris[at + 5] = e + 1;
            }
        }
        thisMesh = new Mesh("Height map") { Positions = verts, Uvs = uvs };
        thisMesh.SetTriangles(tris);
        thisMesh.RecalculateBounds();
        thisMesh.RecalculateNormals();
        VertCount = w * h;
        if (GetComponent<MeshRenderer>() is { } renderer)
            renderer.Mesh = thisMesh;
    }
}
