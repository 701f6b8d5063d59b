/*
 * Adds up the triangles of the meshes under the Freeroam object by group, and writes the 25
 * largest groups and the grand total to the test output. It asserts nothing about the numbers.
 */
using Slipangle.Content.Boot;
using Slipangle.Content.World.Freeroam;
using Slipangle.Engine.Graphics;
using Xunit.Abstractions;

namespace Slipangle.Tests.Content.World.City;

public sealed class Probe4(ITestOutputHelper output)
{
    [Fact]
    public void Probe()
    {
        using var store = PreferenceStore.InMemory();
        var runtime = GameBoot.Create(new BootOptions { Store = store, Device = new RecordingDevice(), FailOnException = true });
        runtime.Scenes.LoadNow(Freeroam.Name);
        var totals = new Dictionary<string, int>();
        foreach (var r in SceneObject.Find("Freeroam")!.GetComponentsInChildren<MeshRenderer>(true))
        {
            if (r.Mesh is null) continue;
            string key = (r.Transform.Parent?.SceneObject.Name ?? "") + "/" + r.SceneObject.Name;
            if (key.Contains("StreetLamp") || r.SceneObject.Name.StartsWith("StreetLamp")) key = "lamps";
            // Comes after the lamp check, so a tagged object counts as a prop whatever its name.
            if (r.SceneObject.Tag == "destructibleProp") key = "props";
            // Three indices make a triangle: submeshes of 36 and 24 add 20.
            totals[key] = totals.GetValueOrDefault(key) + r.Mesh.SubMeshes.Sum(s => s.Count) / 3;
        }
        foreach (var (k, v) in totals.OrderByDescending(kv => kv.Value).Take(25))
            output.WriteLine($"{k}: {v}");
        output.WriteLine($"total {totals.Values.Sum()}");
    }
}
