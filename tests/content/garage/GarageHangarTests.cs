/*
 * Builds the hangar alone in a small registered scene, without the garage's menus, and checks its
 * geometry, floor, mirrored copies and air. The constructor boots the runtime and loads the scene,
 * whose builder fills the room field that the tests use. Everything after that moves by Frames,
 * because the reflection and the air are brought up to date as frames run, not when an object
 * changes.
 */
using Slipangle.Content.Boot;
using Slipangle.Content.Garage.Hangar;
using Slipangle.Engine.Graphics;
using Slipangle.Engine.Physics;

namespace Slipangle.Tests.Content.Garage;

/// <summary>The hangar as the garage's camera sees it: a floor to stand on, room round the car, a budget kept, and a
/// reflection that keeps up with the car.</summary>
public sealed class GarageHangarTests : IDisposable
{
    private const string SceneName = "HangarTest";

    private readonly PreferenceStore store = PreferenceStore.InMemory();
    private readonly Runtime runtime;
    private HangarRoom? room;

    public GarageHangarTests()
    {
        runtime = GameBoot.Create(new BootOptions { Store = store, Device = new RecordingDevice(), FailOnException = true });
        runtime.Scenes.Register(SceneName, () => room = GarageHangar.Build(new SceneObject("Root")));
        runtime.Scenes.LoadNow(SceneName);
        Frames(2);
    }

    public void Dispose() => store.Dispose();

    [Fact]
    public void The_room_and_its_reflection_keep_to_the_triangle_budget_and_leave_the_car_room_to_be_seen()
    {
        var renderers = room!.Parent.GetComponentsInChildren<MeshRenderer>();
        // Counts the mirrored copies as well as the room itself, since both hang under the room's
        // parent.
        int triangles = renderers.Sum(r => r.Mesh!.TriangleCount);
        // The room drawn twice, once mirrored, and room left in the scene's 60,000 for the car and its reflection.
        Assert.InRange(triangles, 10000, 30000);

        // Nothing stands within 7 m of the car below the light strips, whichever way the camera turns round it.
        foreach (var renderer in renderers.Where(r => r.IsStatic))
        {
            foreach (var p in renderer.Mesh!.Positions)
            {
                // Vertices are compared as stored, which relies on static meshes being built in
                // room coordinates. The lower height limit leaves out the floor at 0 and whatever
                // is mirrored beneath it.
                bool inTheWay = MathF.Abs(p.X) < 7f && MathF.Abs(p.Z) < 7f && p.Y is > 0.001f and < 5f;
                Assert.False(inTheWay, $"{renderer.SceneObject.Name} reaches {p}");
            }
        }
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.75f, 0.75f)]
    [InlineData(1.2f, 2.6f)]
    [InlineData(-1.2f, -2.6f)]
    [InlineData(6.5f, -6.5f)]
    [InlineData(-10f, 10f)]
    public void The_floor_is_solid_at_height_0_under_the_car_and_across_the_room(float x, float z)
    {
        Assert.Equal(Vector3.Zero, room!.CarPosition.Position);
        Assert.Equal(Vector3.UnitZ, room.CarPosition.Forward);
        // The ray starts 3 m up and is 10 m long, so a missing floor would let it run on to 7 m
        // below.
        Assert.True(Physics.Raycast(new Vector3(x, 3f, z), -Vector3.UnitY, out var hit, 10f));
        Assert.Equal(0f, hit.Point.Y, 3);
    }

    [Fact]
    public void The_reflection_follows_what_stands_on_the_car_spot_as_it_moves_hides_and_goes()
    {
        var part = new SceneObject("Part", room!.CarPosition.SceneObject);
        part.Transform.LocalPosition = new Vector3(0.5f, 1.2f, -0.3f);
        var renderer = part.AddComponent<MeshRenderer>();
        var builder = new MeshBuilder();
        builder.Box(Vector3.Zero, Vector3.One);
        renderer.Mesh = builder.ToMesh("Part");
        renderer.Material = new Material(ShaderKind.LitOpaque, "Part");
        // A new renderer is given 12 frames to get its copy, and a destroyed one the same to lose
        // it; moving or hiding a part must show after one.
        Frames(12);

        // The copy shares the part's mesh instance, which is how it is told apart from everything
        // else in the room.
        MeshRenderer Copy() => room.Parent.GetComponentsInChildren<MeshRenderer>(includeInactive: true)
            .Single(r => r != renderer && r.Mesh == renderer.Mesh);
        var copy = Copy();
        // Mirroring in the floor plane at height 0 only flips Y: 1.2 above becomes 1.2 below, with
        // X and Z kept.
        Assert.Equal(new Vector3(0.5f, -1.2f, -0.3f), copy.Transform.Position);
        Assert.True(copy.Transform.WorldMatrix.GetDeterminant() < 0f, "the copy is turned inside out, as a mirror does");
        Assert.False(copy.CastShadows);

        part.Transform.LocalPosition = new Vector3(-0.4f, 0.6f, 1f);
        Frames(1);
        Assert.Equal(new Vector3(-0.4f, -0.6f, 1f), copy.Transform.Position);

        part.SetActive(false);
        Frames(1);
        Assert.False(copy.Enabled);

        SceneObject.Destroy(part);
        Frames(12);
        Assert.False(copy.Exists());
    }

    [Fact]
    public void The_hangar_keeps_its_indoor_air_against_a_sky_and_hands_the_outdoor_air_back_when_left()
    {
        var air = runtime.Get<RenderSystem>()!.Environment;
        // A fresh environment supplies the default values that the air should return to once the
        // hangar is left.
        var outdoors = new RenderEnvironment();
        Assert.Equal(0f, air.HazeStrength);
        // A sky kept for the garage's hour sets the air its own way; the hangar's holds for the picture.
        air.HazeStrength = 1f;
        air.Night = 1f;
        Frames(1);
        Assert.Equal(0f, air.HazeStrength);
        Assert.Equal(0f, air.Night);

        runtime.Scenes.LoadNow(SampleScene.Name);
        Frames(2);
        Assert.Equal(outdoors.HazeStrength, air.HazeStrength);
        Assert.Equal(outdoors.SkyZenith, air.SkyZenith);
        Assert.Equal(outdoors.SunDiscCosine, air.SunDiscCosine);
    }

    private void Frames(int count)
    {
        for (int i = 0; i < count; i++)
        {
            runtime.Frame(1f / 60f);
            // Checked after every frame, so a failure is reported at the frame that caused it
            // rather than as a later wrong value.
            Assert.Null(runtime.Failure);
        }
    }
}
