using Slipangle.Content.Wheels;
using Slipangle.Engine.Graphics;

namespace Slipangle.Tests.Content.Wheels;

public sealed class WheelShapeTests
{
    private static readonly TestGame Game = Registered();

    private static TestGame Registered()
    {
        var game = new TestGame();
        WheelContent.Register(game.Runtime.Templates);
        return game;
    }

    public static TheoryData<string> Parts()
    {
        var paths = new TheoryData<string>();
        foreach (var size in TireSize.All)
            paths.Add(size.Path);
        foreach (var rim in RimCatalogue.All)
            paths.Add(rim.Path);
        return paths;
    }

    [Theory]
    [MemberData(nameof(Parts))]
    public void Every_face_turns_its_front_the_way_its_normals_point(string path)
    {
        foreach (var renderer in Template(path).GetComponentsInChildren<MeshRenderer>())
        {
            var mesh = renderer.Mesh!;
            var p = mesh.Positions;
            var n = mesh.Normals!;
            var i = mesh.Indices;
            for (int t = 0; t < i.Length; t += 3)
            {
                var face = Vector3.Cross(p[i[t + 1]] - p[i[t]], p[i[t + 2]] - p[i[t]]);
                if (face.LengthSquared() < 1e-14f)
                    continue;
                float agreement = Vector3.Dot(face, n[i[t]] + n[i[t + 1]] + n[i[t + 2]]);
                Assert.True(agreement > 0f, $"{path} {renderer.SceneObject.Name}: triangle {t / 3} is wound inside out");
            }
        }
    }

    private static SceneObject Template(string path) =>
        Game.Runtime.Templates.Load<SceneObject>(path) ?? throw new InvalidOperationException($"nothing at {path}");
}
