/*
 * Puts two four-wheeled cars in one simulated world, makes one of them the player's, and checks
 * that events on the other stay with that other car. The ground test moves the other car from sand
 * to grass to road and reads the off-road sums kept on each controller. The gear test runs a gear
 * change on the other car and reads the lamps, which are shared. TheManager.kessa_controller marks
 * the player; like the lamps it is static, so the tests set it before letting time pass.
 */
using Slipangle.Engine.Physics;
using Slipangle.Game.State;
using Slipangle.Game.Vehicle;

namespace Slipangle.Tests.Game;

/// <summary>What one car's wheels and gears may touch: their own car's sums, never the player's lights.</summary>
public class GroundAndOwnershipTests
{
    private static readonly SurfaceMaterial TerrainSurface = new(Name: "Terrain");
    private static readonly SurfaceMaterial Road = new(Name: "Road");

    private readonly TestGame game = new();

    public GroundAndOwnershipTests()
    {
        game.Runtime.Add(new PhysicsWorld());
        // Entry 1 is the road, matched by its surface, while terrainSplatMapIndex sends both
        // terrain layers to entry 0. Sand and grass thus share one friction entry, and the
        // different sums the test expects must come from the layer itself.
        game.Runtime.Templates.Asset(Kessa_GroundMaterials.ResourcePath, () => new Kessa_GroundMaterials
        {
            frictions = [new(), new() { groundMaterial = Road }],
            useTerrainSplatMapForGroundFrictions = true,
            terrainPhysicMaterial = TerrainSurface,
            terrainSplatMapIndex = [0, 0],
        });
        // Both flags are static, so they are set here in case an earlier test left them otherwise.
        TheManager.menu = false;
        TheManager.driftMode = false;
    }

    /// <summary>A car of four wheels standing at x on a terrain whose left half is sand and right half grass.</summary>
    private static Kessa_CarControllerV3 CarAt(float x)
    {
        var root = new SceneObject("Car");
        root.Transform.Position = new Vector3(x, 0.1f, 0f);
        root.AddComponent<Body>().Mass = 1200f;
        var car = root.AddComponent<Kessa_CarControllerV3>();
        var wheels = new Kessa_WheelCollider[4];
        for (int i = 0; i < 4; i++)
        {
            var holder = new SceneObject("Wheel", root);
            holder.Transform.LocalPosition = new Vector3(i % 2 == 0 ? -0.8f : 0.8f, 0.4f, i < 2 ? 1.3f : -1.3f);
            holder.AddComponent<Wheel>();
            wheels[i] = holder.AddComponent<Kessa_WheelCollider>();
            // A wheel without a model to turn switches itself off.
            wheels[i].wheelModel = new SceneObject("Wheel model", root).Transform;
        }
        (car.FrontLeftWheelCollider, car.FrontRightWheelCollider) = (wheels[0], wheels[1]);
        (car.RearLeftWheelCollider, car.RearRightWheelCollider) = (wheels[2], wheels[3]);
        car.allWheelColliders = wheels;
        return car;
    }

    /// <summary>
    /// The terrain starts at -100 and is 200 wide, so it spans -100 to 100 in x and z. The slab is
    /// 1 m thick around a height of -0.5, which puts its top at 0. The road's top is at the same
    /// height and covers x from 250 to 350.
    /// </summary>
    private static void Terrain()
    {
        var ground = new SceneObject("Terrain");
        ground.Transform.Position = new Vector3(-100f, 0f, -100f);
        var terrain = ground.AddComponent<Terrain>();
        terrain.Size = new Vector3(200f, 1f, 200f);
        var maps = new float[2, 2, 2];
        for (int z = 0; z < 2; z++)
        {
            // Weights are indexed by z, x and layer. The first x column belongs wholly to layer 0
            // and the second to layer 1, so x = -50 lies on sand and x = 50 on grass.
            maps[z, 0, 0] = 1f;
            maps[z, 1, 1] = 1f;
        }
        terrain.Alphamaps = maps;
        var slab = new SceneObject("Slab");
        slab.Transform.Position = new Vector3(0f, -0.5f, 0f);
        var box = slab.AddComponent<BoxCollider>();
        box.Size = new Vector3(200f, 1f, 200f);
        // This is the surface named as terrainPhysicMaterial, which links contact with the slab to
        // the terrain's layers.
        box.Surface = TerrainSurface;
        var road = new SceneObject("Road");
        road.Transform.Position = new Vector3(300f, -0.5f, 0f);
        var tarmac = road.AddComponent<BoxCollider>();
        tarmac.Size = new Vector3(100f, 1f, 100f);
        tarmac.Surface = Road;
    }

    /// <summary>
    /// Sand counts in both sums, grass in offroadValue alone. The expected 0.4 is for the whole
    /// car, or 0.1 a wheel if its four wheels share it evenly.
    /// </summary>
    [Fact]
    public void An_opponent_on_sand_counts_on_its_own_car_and_takes_back_exactly_what_it_added()
    {
        Terrain();
        var player = CarAt(50f);
        var other = CarAt(-50f);
        TheManager.kessa_controller = player;
        game.Seconds(0.5f);

        Assert.Equal(0.4f, other.sandValue, 4);
        Assert.Equal(0.4f, other.offroadValue, 4);
        // The player stands on grass, so any sand found here would have come from the other car.
        Assert.Equal(0f, player.sandValue);

        // The z of 20 keeps the car clear of the player at x = 50, z = 0. Going from sand to grass
        // must take the sand back to 0 and leave the rough-ground sum at 0.4; adding without
        // taking back would give 0.8.
        other.rigid!.Position = new Vector3(50f, 0.1f, 20f);
        game.Seconds(0.5f);

        Assert.Equal(0f, other.sandValue, 4);
        Assert.Equal(0.4f, other.offroadValue, 4);

        // Rolled off the terrain onto a listed road, without leaving the ground: the rough ground's drag ends.
        other.rigid!.Position = other.rigid.Position with { X = 300f, Z = 0f };
        game.Seconds(0.5f);
        Assert.Equal(0f, other.offroadValue, 4);
    }

    /// <summary>
    /// The lamps start in a known state, both flares off and the glow at 1, so a gear change that
    /// reached them would show.
    /// </summary>
    [Fact]
    public void Another_cars_gear_change_leaves_the_players_lights_alone()
    {
        var player = CarAt(0f);
        var other = CarAt(10f);
        TheManager.kessa_controller = player;
        TheManager.brakeLensFlares = new SceneObject("Brake");
        TheManager.brakeLensFlares.SetActive(false);
        TheManager.reverseLensFlares = new SceneObject("Reverse");
        TheManager.reverseLensFlares.SetActive(false);
        TheManager.brakeLightMat = new Engine.Graphics.Material(Engine.Graphics.ShaderKind.EmissiveLamp);
        TheManager.SetBrakeMaterial(0.5f);
        player.direction = 1;
        // Left alone the gearbox would take the other car straight back out of reverse.
        other.canControl = false;

        // The change is a routine and needs time to run. Its direction is checked first because
        // unchanged lamps would prove nothing if the car had never gone into reverse.
        other.StartRoutine(other.ChangingGear(-1));
        game.Seconds(1f);

        Assert.Equal(-1, other.direction);
        Assert.False(TheManager.brakeLensFlares.ActiveSelf);
        Assert.False(TheManager.reverseLensFlares.ActiveSelf);
        Assert.Equal(1f, TheManager.brakeLightMat.GetFloat("_Intensity"));
    }
}
