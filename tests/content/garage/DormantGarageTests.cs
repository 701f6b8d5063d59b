/*
 * Calls garage operations directly on a running garage: building the current car alone, loading
 * spoilers and hoods, stepping through a part list, restoring the stock tyre size and pressing GO.
 * Most tests first write a CarRecord or the CurrentCarID preference, since these decide which car
 * is built and what it wears, and then inspect the scene objects that result. A separate test
 * walks the template catalogue instead of the scene. The driving modes are static and outlive a
 * run, so they are reset when each test ends.
 */
using Slipangle.Content.Wheels;
using Slipangle.Engine.Graphics;
using Slipangle.Game.Garage;
using Slipangle.Game.State;

namespace Slipangle.Tests.Content.Garage;

/// <summary>The garage's operations that no menu reaches, and GO, in the real garage.</summary>
public sealed class DormantGarageTests : IDisposable
{
    /// <summary>
    /// The test framework makes a new instance of the class for each test, so no test sees a garage
    /// that another has changed.
    /// </summary>
    private readonly GarageRun run = new();

    /// <summary>
    /// The modes are static and would carry over into later tests, so they are cleared here along
    /// with the run.
    /// </summary>
    public void Dispose()
    {
        (TheManager.trafficMode, TheManager.onlineMode) = (false, false);
        run.Dispose();
    }

    [Fact]
    public void The_one_car_showroom_dresses_the_current_car_with_far_wheels_that_take_over_beyond_fifty_metres()
    {
        var record = new CarRecord("030") { Owned = true };
        (record.RimID, record.TireSizeID) = ("006", "010");
        // The record and the preference must both be in place before InstantiateCurrentCar, which
        // takes the car from one and its wheels from the other.
        Preferences.SetString("CurrentCarID", "030");
        var garage = run.Garage;
        // It stands in for the full showroom, on the same spot.
        foreach (var showroomCar in garage.cars)
            SceneObject.Destroy(showroomCar);
        garage.InstantiateCurrentCar();

        var car = garage.firstCarObject!;
        Assert.Equal("030_Car", car.Name);
        Assert.Same(car.GetComponent<StockCarProperties>(), garage.scp);
        Assert.NotNull(garage.carKeeper!.ledProjector);
        var scp = garage.scp!;
        var picture = Resources.Load<Texture>(RimLod.TextureFolder + "006");
        // The material on the plane's template, kept to show further down that the fitted planes
        // do not draw with it.
        var shared = Resources.Load<SceneObject>(RimLod.PlanePath)!.GetComponent<MeshRenderer>()!.Material;
        for (int i = 0; i < 4; i++)
        {
            Assert.Equal("006", scp.rimsFirst[i]!.GetComponent<PartProperties>()!.partNo);
            // A rim carries its distance switch on its first child, while a tyre and a flat plane
            // carry it on themselves.
            Assert.Equal((50, false), Lod(scp.rimsFirst[i]!.Transform.GetChild(0).SceneObject));
            Assert.Equal((100, false), Lod(scp.tiresFirst[i]!));
            var plane = scp.LodRims[i]!;
            // Wheels are numbered with the left side even and the right side odd, so 1 and 3 are
            // on the right and their planes sit 0.09 towards positive X.
            bool right = i % 2 == 1;
            Assert.Equal(right ? 0.09f : -0.09f, plane.Transform.LocalPosition.X, 4);
            // Turned upright, the disc faces out of the car on either side.
            var outward = Vector3.Transform(Vector3.UnitY, plane.Transform.LocalRotation);
            Assert.Equal(right ? 1f : -1f, outward.X, 3);
            // Same 50 as the rim but with the flag reversed, so the plane appears where the rim
            // disappears and one of the two is always drawn.
            Assert.Equal((50, true), Lod(plane));
            var material = plane.GetComponent<MeshRenderer>()!.Material!;
            Assert.Same(picture, material.MainTexture);
            // Each plane needs a material of its own: setting the picture on the shared one would
            // change the rims of other cars that draw with it.
            Assert.NotSame(shared, material);
        }

        // Online, seen from far off, each wheel is its flat picture; close up, the rim itself.
        TheManager.onlineMode = true;
        var camera = Camera.Main!.Transform;
        // At about 80 m the camera is past the rims' 50 but within the tyres' 100, so the rims
        // give way to their pictures while the tyres stay.
        camera.Position = car.Transform.Position + new Vector3(0f, 2f, 80f);
        run.Run(0.5);
        Assert.All(scp.LodRims, plane => Assert.True(plane!.GetComponent<MeshRenderer>()!.Enabled));
        Assert.All(scp.rimsFirst, rim => Assert.False(rim!.GetComponentInChildren<MeshRenderer>()!.Enabled));
        Assert.All(scp.tiresFirst, tire => Assert.True(tire!.GetComponent<MeshRenderer>()!.Enabled));
        camera.Position = car.Transform.Position + new Vector3(0f, 2f, 6f);
        run.Run(1.0);
        Assert.All(scp.LodRims, plane => Assert.False(plane!.GetComponent<MeshRenderer>()!.Enabled));
        Assert.All(scp.rimsFirst, rim => Assert.True(rim!.GetComponentInChildren<MeshRenderer>()!.Enabled));
    }

    /// <summary>
    /// A target without a LodObject gives (-1, false), which matches no expected pair, so the
    /// assertion fails with readable values instead of a null reference.
    /// </summary>
    private static (int, bool) Lod(SceneObject target) =>
        target.GetComponent<LodObject>() is { } lod ? (lod.distance, lod.SetVisibleAfterDistance) : (-1, false);

    [Fact]
    public void A_menu_car_is_the_current_cars_display_body_at_its_place()
    {
        new CarRecord("030").Owned = true;
        Preferences.SetString("CurrentCarID", "030");
        var place = new SceneObject("Menu car place");
        place.Transform.Position = new Vector3(3f, 0.5f, -2f);
        var holder = new SceneObject("Menu car");
        // The holder is switched off while the component is added, so that carPosition is set
        // before activation sets it going. No frame is run afterwards: the car must be there as
        // soon as SetActive returns.
        holder.SetActive(false);
        var menuCar = holder.AddComponent<PerformanceManager>();
        menuCar.carPosition = place.Transform;
        holder.SetActive(true);

        Assert.Equal("030", TheManager.currentCarID);
        Assert.StartsWith("030_PartsSimple", menuCar.car!.Name);
        Assert.Equal(place.Transform.Position, menuCar.car.Transform.Position);
    }

    [Fact]
    public void A_current_car_that_does_not_exist_builds_nothing()
    {
        // No car has this id, so the call has to return without throwing and leave firstCarObject
        // null.
        Preferences.SetString("CurrentCarID", "999");
        run.Garage.InstantiateCurrentCar();
        Assert.Null(run.Garage.firstCarObject);
    }

    [Fact]
    public void The_part_loaders_make_every_part_of_the_car_on_its_body_and_the_list_shows_one_at_a_time()
    {
        var garage = run.Garage;
        var pivot = garage.partsPivot!.Transform;
        garage.InstantiateSpoilers();
        garage.InstantiateHoods();

        Assert.Equal(["010", "020"], garage.spoilers.Select(No));
        Assert.Equal(["010", "020"], garage.hoods.Select(No));
        // Only the shown car's renderers named "Shell" are joined, so wheels and other parts do
        // not widen the box that the spoilers and hoods are measured against.
        var body = Bounds.Empty;
        foreach (var renderer in garage.cars[garage.currentCarNumber].GetComponentsInChildren<MeshRenderer>())
        {
            if (renderer.SceneObject.Name == "Shell")
                body = body.Encapsulate(renderer.WorldBounds);
        }
        Assert.All(garage.spoilers.Concat(garage.hoods), part =>
        {
            Assert.Same(pivot, part.Transform.Parent);
            Assert.Equal(pivot.Position, part.Transform.Position);
            // A quaternion and its negative are the same rotation, so the dot product may be near
            // 1 or -1, and its absolute value is compared.
            Assert.True(MathF.Abs(Quaternion.Dot(Quaternion.Identity, part.Transform.Rotation)) > 0.99999f);
            // On the body, not floating beside it: within its plan and no higher than a wing stands over it.
            var bounds = part.GetComponentInChildren<MeshRenderer>()!.WorldBounds;
            // Sideways a part may overhang the shell by 5 cm. Its top may stand up to 0.5 m above
            // the roof but not lie below the shell's underside.
            Assert.InRange(bounds.Min.X, body.Min.X - 0.05f, body.Max.X);
            Assert.InRange(bounds.Max.X, body.Min.X, body.Max.X + 0.05f);
            Assert.InRange(bounds.Min.Z, body.Min.Z, body.Max.Z);
            Assert.InRange(bounds.Max.Y, body.Min.Y, body.Max.Y + 0.5f);
        });

        // UpdateShowingPart is told of a step already taken: the number is the part arrived at and
        // the direction is how it was reached. Number 1 with direction 1 came from 0, so 0 is
        // hidden; number 0 with direction -1 came from 1.
        garage.currentShowingArray = garage.spoilers;
        (garage.currentArrayNumber, garage.currentDirection) = (1, 1);
        garage.UpdateShowingPart();
        Assert.Equal([false, true], garage.spoilers.Select(part => part.ActiveSelf));
        (garage.currentArrayNumber, garage.currentDirection) = (0, -1);
        garage.UpdateShowingPart();
        Assert.Equal([true, false], garage.spoilers.Select(part => part.ActiveSelf));
    }

    [Fact]
    public void Every_car_with_a_hood_has_a_scoop_and_vents_and_every_registered_part_draws_something()
    {
        foreach (var car in Slipangle.Content.Cars.CarCatalogue.All)
        {
            var paths = run.Runtime.Templates.PathsIn($"CarParts/{car.Id}/").ToArray();
            // A car with no hoods at all is allowed; one that has them must have exactly two.
            if (paths.Any(path => path.Contains("/Hoods/")))
                Assert.Equal(2, paths.Count(path => path.Contains("/Hoods/")));
            Assert.All(paths, path =>
                Assert.NotNull(Resources.Load<SceneObject>(path)!.GetComponentInChildren<MeshRenderer>()?.Mesh));
        }
        // With an empty catalogue the checks in the loop would pass without looking at anything,
        // so some part must be registered.
        Assert.NotEmpty(run.Runtime.Templates.PathsIn("CarParts/"));
    }

    private static string No(SceneObject part) => part.GetComponent<PartProperties>()!.partNo;

    [Fact]
    public void The_stock_size_button_puts_back_the_cars_own_tyres_after_the_size_was_changed()
    {
        var garage = run.Garage;
        garage.OpenVisual();
        garage.OpenRims();
        string stock = garage.scp!.stockTireSizeID;
        Assert.Equal(stock, garage.tireIDs[garage.currentTireSizeArrayNumber]);
        garage.LargerRimButton();
        garage.LargerRimButton();
        // Guards the test itself: had the stock size been the largest, the two presses would have
        // changed nothing and there would be nothing to put back.
        Assert.NotEqual(stock, garage.selectedTireSizeID);

        garage.UpdateTireSizeButton();
        Assert.Equal(stock, garage.selectedTireSizeID);
        Assert.Equal(MainGarageManager.getRimSizeLevel(stock), garage.currentRimSizeLevel);
        float s = TheManager.CurrentRimSize(stock);
        // Size is shown in two ways: the rims are scaled to it, while the tyres are separate
        // objects, one for each entry of tireIDs, of which only the matching one is active.
        Assert.All(garage.showingRimsFL!, rim => Assert.Equal(s, rim.Transform.LocalScale.Y, 3));
        Assert.All(garage.tiresFL!.Select((tire, i) => (tire, i)),
            entry => Assert.Equal(garage.tireIDs[entry.i] == stock, entry.tire.ActiveSelf));
    }

    [Fact]
    public void Go_drives_an_owned_car_off_through_the_loading_scene_and_keeps_the_modes_and_a_locked_car_cannot()
    {
        var garage = run.Garage;
        run.BrowseTo("030");
        Assert.False(garage.openMapsButton!.IsEnabled);
        // Ownership is written before browsing there, so the button is judged on an owned car when
        // 040 comes up; 030 was left locked.
        new CarRecord("040").Owned = true;
        run.BrowseTo("040");
        Assert.True(garage.openMapsButton.IsEnabled);

        (TheManager.trafficMode, TheManager.onlineMode) = (true, false);
        // Cleared first, so that "Freeroam" below can only have been set by the button.
        SceneLoaderManager.sceneNameToLoad = "";
        garage.openMapsButton.onClick!();
        run.Runtime.Frame(1f / 60f);
        Assert.Equal(SceneLoaderManager.LoaderScene, run.Runtime.Scenes.Active.Name);
        Assert.Equal("Freeroam", SceneLoaderManager.sceneNameToLoad);
        Assert.Equal("040", Preferences.GetString("CurrentCarID"));
        Assert.Equal((true, false), (TheManager.trafficMode, TheManager.onlineMode));
    }
}
