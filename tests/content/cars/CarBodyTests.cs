/*
 * Builds the bodies of the catalogue's cars and checks what can be measured on them: size, wheel
 * room, normals, shared materials, lamps, dials, the steering wheel, the driver's eyes and the
 * glow under the car. The constructor registers the car materials on a fresh game before each
 * test, and most tests then get a spec and a finished body from Build and read the painted mesh
 * through Shell. Theories run once for each car id, while the facts pick one car or loop over the
 * catalogue. Positions are in metres with x to the right, y up from the ground and z forward, the
 * origin midway between the axles.
 */
using Slipangle.Content.Cars;
using Slipangle.Content.Cars.Bodies;
using Slipangle.Content.Cars.Paint;
using Slipangle.Engine.Graphics;
using Slipangle.Game.State;

namespace Slipangle.Tests.Cars;

public sealed class CarBodyTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for every test case, so each gets its own game. The
    /// field is filled before the constructor's body runs, which needs its Runtime.
    /// </summary>
    private readonly TestGame game = new();

    public CarBodyTests() => CarMaterials.Register(game.Runtime.Templates);

    /// <summary>
    /// Only ids are handed over, and Build looks the car up again. xUnit reads this list without an
    /// instance of the class, so it must not depend on the game field.
    /// </summary>
    public static TheoryData<string> Cars => [.. CarCatalogue.All.Select(car => car.Id)];

    private static (CarSpec Car, CarBody Body) Build(string id, string name = "Car")
    {
        var car = CarCatalogue.Find(id)!;
        return (car, CarBodies.Build(car, new SceneObject(name)));
    }

    /// <summary>
    /// The shell is a direct child named "Shell" of either body root. A missing child, renderer or
    /// mesh throws here, which fails the calling test.
    /// </summary>
    private static Mesh Shell(SceneObject body) => body.Transform.Find("Shell")!.SceneObject.GetComponent<MeshRenderer>()!.Mesh!;

    [Theory]
    [MemberData(nameof(Cars))]
    public void A_body_has_its_cars_measures_and_about_nine_thousand_triangles(string id)
    {
        var (car, body) = Build(id);
        var shell = Shell(body.MainMesh);
        var box = shell.Bounds;
        // The third argument is a tolerance in metres, not a count of decimals.
        Assert.Equal(car.Length, box.Size.Z, 0.02f);
        // Height is the top of the box and not its size, because the car's height counts from the
        // road and so includes the gap under the floor.
        Assert.Equal(car.Height, box.Max.Y, 0.03f);
        // The width may fall well short of the spec but hardly pass it: a car 1.8 m wide may have
        // a shell of 1.26 to 1.82 m.
        Assert.InRange(box.Size.X, car.Width * 0.7f, car.Width + 0.02f);
        // Every mesh under the main body counts, hidden ones included, and the fittings are added
        // by hand because they hang beside the main body under the same parent.
        int triangles = body.MainMesh.GetComponentsInChildren<MeshRenderer>(true).Sum(r => r.Mesh!.TriangleCount) +
                        body.MainMesh.Transform.Parent!.Find("Fittings")!.SceneObject.GetComponent<MeshRenderer>()!.Mesh!.TriangleCount;
        Assert.InRange(triangles, 7000, 16000);
    }

    [Theory]
    [MemberData(nameof(Cars))]
    public void The_wheel_wells_leave_room_for_the_tyres(string id)
    {
        var (car, body) = Build(id);
        // Tyre width follows the radius within limits: 0.3 m gives 0.216 m, 0.25 m would give 0.18
        // m and is raised to 0.19 m, and 0.7 m would give 0.504 m and is cut to 0.5 m.
        float width = Scalar.Clamp(car.WheelRadius * 0.72f, 0.19f, 0.5f);
        foreach (var root in new[] { body.MainMesh, body.OfferMesh })
        {
            // A car without a modified body has no second root to test.
            if (root is null)
                continue;
            foreach (var p in Shell(root).Positions)
            {
                // Taking absolute values folds left onto right, and the smaller of the two axle
                // distances picks the nearer wheel, so one test covers all four tyres.
                float dx = MathF.Abs(MathF.Abs(p.X) - car.Track / 2f);
                float dz = MathF.Min(MathF.Abs(p.Z - car.Wheelbase / 2f), MathF.Abs(p.Z + car.Wheelbase / 2f));
                // A wheel standing on the road has its centre one radius above it.
                float dy = p.Y - car.WheelRadius;
                // The tyre is a cylinder lying across the car: a point is in it when it is within
                // half the width sideways and within the radius seen from the side. With a radius
                // of 0.3 m, 0.2 m along and 0.2 m up gives 0.08 against 0.09, which is inside.
                bool inTyre = dx < width / 2f && dz * dz + dy * dy < car.WheelRadius * car.WheelRadius;
                Assert.False(inTyre, $"{root.Name} of {id} reaches into a tyre at {p}");
            }
        }
    }

    [Theory]
    [MemberData(nameof(Cars))]
    public void Normals_point_out_of_the_body(string id)
    {
        var (car, body) = Build(id);
        // The loft is made again from the car's design, so it can say whether any point lies
        // inside the body without using the mesh's own normals.
        var loft = new Loft(CarDesigns.For(car).Shape, car);
        var shell = Shell(body.MainMesh);
        // A step out along the normal leaves the body; a step in enters it. Sharp edges and the points that fold
        // together where a section has no glass may do neither; over the wheels the wings are thin sheets, which the
        // tyre test covers. A face turned inside out would fail nearly everywhere.
        bool AwayFromArches(Vector3 p) => float.IsNaN(loft.ArchTop(p.Z));
        // The same filter picks the points counted here and those tried below, so the two counts
        // can be compared as a share.
        int checkable = shell.Positions.Count(AwayFromArches);
        // Where passes each point's index in the full list, also after skipped points, which keeps
        // positions and normals paired.
        int outward = shell.Positions.Where((p, i) =>
        {
            if (!AwayFromArches(p))
                return false;
            var n = shell.Normals![i];
            // The step is 1.5 cm each way, and a point counts only if both ends agree.
            var outside = p + n * 0.015f;
            var inside = p - n * 0.015f;
            return !loft.Inside(outside.X, outside.Y, outside.Z) && loft.Inside(inside.X, inside.Y, inside.Z);
        }).Count();
        // With 5000 points to check, more than 4500 must pass.
        Assert.True(outward > checkable * 0.9f, $"only {outward} of {checkable} normals face out");
    }

    [Fact]
    public void Every_car_but_the_hypercar_has_a_wider_modified_body_that_starts_hidden()
    {
        foreach (var car in CarCatalogue.All)
        {
            var (_, body) = Build(car.Id);
            if (!car.HasModifiedBody)
            {
                Assert.Null(body.OfferMesh);
                continue;
            }
            Assert.NotNull(body.OfferMesh);
            Assert.False(body.OfferMesh.ActiveSelf);
            // Bounds come from the mesh, so the hidden body can be measured without showing it. It
            // must be over 5 cm wider in all, both sides together.
            Assert.True(Shell(body.OfferMesh).Bounds.Size.X > Shell(body.MainMesh).Bounds.Size.X + 0.05f, car.Id);
        }
    }

    [Fact]
    public void Painting_a_shared_material_paints_every_car_that_shows_it()
    {
        var (_, first) = Build("010");
        var (_, second) = Build("100");
        // Nothing is painted here. Both shells must hold the material that CarMaterials hands out,
        // so a colour set on it shows on both cars.
        var main = CarMaterials.Get(CarMaterials.Main);
        foreach (var body in new[] { first, second })
        {
            var materials = body.MainMesh.Transform.Find("Shell")!.SceneObject.GetComponent<MeshRenderer>()!.Materials;
            Assert.Contains(main, materials);
            Assert.Contains(CarMaterials.Get(CarMaterials.Hood), materials);
            Assert.Contains(CarMaterials.Get(CarMaterials.Roof), materials);
            Assert.Contains(CarMaterials.Get(CarMaterials.Windows), materials);
            Assert.Contains(CarMaterials.Get(CarMaterials.WindowsSideBack), materials);
        }
        // Loading by resource path must give the very same object, or code that paints through the
        // path would miss the cars.
        Assert.Same(main, Resources.Load<Material>("CarMaterials/carpaint_main"));
    }

    [Fact]
    public void Each_car_brakes_with_its_own_lamps_which_glow_at_half_at_rest()
    {
        var a = CarMaterials.Get(CarMaterials.BrakeLight("010"));
        var b = CarMaterials.Get(CarMaterials.BrakeLight("192"));
        // Each id has its own brake material, named after the car, so lighting one car's lamps
        // leaves another's dark.
        Assert.NotSame(a, b);
        Assert.Equal("010", a.Name);
        Assert.Equal(1f, a.GetFloat(MaterialProperty.Intensity));
        var (_, body) = Build("010");
        var fittings = body.MainMesh.Transform.Parent!.Find("Fittings")!.SceneObject.GetComponent<MeshRenderer>()!;
        Assert.Contains(a, fittings.Materials);
        Assert.DoesNotContain(b, fittings.Materials);
    }

    [Fact]
    public void Head_lamps_shine_forward_and_tail_lamps_back_each_in_its_group()
    {
        var (_, body) = Build("080");
        var lights = body.Lights;
        foreach (var (group, forward) in new[] { (lights.Head, true), (lights.Brake, false), (lights.Reverse, false), (lights.Back, false) })
        {
            Assert.Equal(2, group.Transform.ChildCount);
            foreach (var flare in group.GetComponentsInChildren<Flare>())
            {
                // One flag drives both checks. A head lamp must aim within about 26° of straight
                // ahead (cosine 0.9) and sit in the front half; for the other groups both
                // comparisons must come out false.
                Assert.Equal(forward, flare.Transform.Forward.Z > 0.9f);
                Assert.Equal(forward, flare.Transform.Position.Z > 0f);
            }
        }
        Assert.Equal(4, lights.Indicators.Transform.ChildCount);
    }

    // A lamp or a pipe laid where the tail has no surface is stretched along the flank or buried in the body.
    [Theory]
    [MemberData(nameof(Cars))]
    public void Tail_lamps_and_exhaust_tips_stand_at_the_tail_and_the_eyes_under_the_roof(string id)
    {
        var (car, body) = Build(id);
        var shape = CarDesigns.For(car).Shape;
        var lights = body.Lights;
        foreach (var group in new[] { lights.Brake, lights.Reverse, lights.Back })
        {
            foreach (var flare in group.GetComponentsInChildren<Flare>())
            {
                var at = flare.Transform.Position;
                // Rear is the z of the tail and forward is positive, so this allows lamps up to 30
                // cm ahead of the tail's end, where a rounded corner may carry them.
                Assert.True(at.Z < shape.Rear + 0.3f, $"{id}: {group.Name} lamp at {at} is not on the tail");
            }
        }
        foreach (var tip in body.ExhaustTips)
        {
            // With the tail at -2.1 m a tip may lie from -2.35 to -2.08 m: it may stick out behind
            // but hardly start inside the body.
            Assert.InRange(tip.Position.Z, shape.Rear - 0.25f, shape.Rear + 0.02f);
            Assert.InRange(tip.Position.Y, car.RideHeight * 0.5f, car.Height * 0.6f);
        }
        var eye = body.InsideCamera.Position;
        // Where the top line is no more than 10 cm above the belt line there is no roof to keep
        // under, so the check is skipped. Elsewhere the eyes need 12 cm of headroom.
        if (shape.Top[eye.Z] > shape.Belt[eye.Z] + 0.1f)
            Assert.True(eye.Y < shape.Top[eye.Z] - 0.12f, $"{id}: the eyes at {eye} are in the roof");
    }

    [Fact]
    public void A_needle_turned_by_speed_sweeps_clockwise_up_from_the_lower_left_as_the_driver_sees_it()
    {
        var (_, body) = Build("090");
        var keeper = body.Interior!.Speedometer.GetComponent<SpeedometerKeeper>()!;
        var needle = keeper.speedArrow!.GetChild(0);
        // The rev counter needs a needle too: with no child under its arrow this line fails.
        Assert.Same(keeper.rpmArrow!.GetChild(0).Parent, keeper.rpmArrow);
        // The driver looks forward: x to the right, y up.
        Vector3 Tip(float degrees)
        {
            // The needle turns about its own y axis and points along its forward, which is read in
            // world space. The car stands unturned, so that x and y are also the driver's.
            needle.LocalEulerAngles = new Vector3(0f, degrees, 0f);
            return needle.Forward;
        }
        // On a dial squarely facing the driver, zero would point to about (-0.71, -0.71), 135°
        // from 270°'s mirror image through the top. The looser limits leave room for a tilted
        // dial.
        var zero = Tip(0f);
        Assert.True(zero.X < -0.5f && zero.Y < -0.3f, $"zero points {zero}");
        var top = Tip(135f);
        Assert.True(top.Y > 0.9f, $"135 degrees points {top}");
        var end = Tip(270f);
        Assert.True(end.X > 0.5f && end.Y < -0.3f, $"270 degrees points {end}");
    }

    [Fact]
    public void The_steering_wheel_turns_in_its_own_plane_about_a_column_running_forward_and_down()
    {
        var (_, body) = Build("050");
        var wheel = body.Interior!.SteeringWheel.Transform;
        var column = wheel.Forward;
        Assert.True(column.Z > 0.8f && column.Y < -0.2f, $"the column runs {column}");
        var rim = wheel.TransformPoint(new Vector3(0.18f, 0f, 0f));
        // Multiplying on the right turns the wheel about its own z axis, the column, and not about
        // its parent's.
        wheel.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);
        var turned = wheel.TransformPoint(new Vector3(0.18f, 0f, 0f));
        // A point that stays in the wheel's plane moves at right angles to the column, so the dot
        // product is zero.
        Assert.Equal(0f, Vector3.Dot(turned - rim, column), 3);
        // A quarter turn moves a rim point by radius × √2, here about 0.255 m, which also shows
        // that the turn is about the wheel's centre.
        Assert.Equal(0.18f * MathF.Sqrt(2f), Vector3.Distance(rim, turned), 3);
        Assert.True(Vector3.Distance(column, wheel.Forward) < 1e-5f);
    }

    [Fact]
    public void The_monster_truck_has_no_inside_and_every_other_car_a_driver_at_the_wheel()
    {
        foreach (var car in CarCatalogue.All)
        {
            var (_, body) = Build(car.Id);
            if (car.IsMonsterTruck)
            {
                Assert.Null(body.Interior);
                continue;
            }
            var inside = body.Interior!;
            var eye = body.InsideCamera.Position;
            // The driver must reach the wheel without sitting in it: the eyes are 0.3 to 0.9 m
            // from its centre.
            Assert.InRange(Vector3.Distance(eye, inside.SteeringWheel.Transform.Position), 0.3f, 0.9f);
            Assert.True(eye.X < 0f, $"{car.Id} drives from the left");
        }
    }

    [Fact]
    public void Each_copy_of_a_template_dents_its_own_shell()
    {
        var car = CarCatalogue.Find("030")!;
        game.Runtime.Templates.Template("Test/Car", () =>
        {
            var root = new SceneObject("Car");
            CarBodies.Build(car, root);
            return root;
        });
        var template = Resources.Load<SceneObject>("Test/Car")!;
        var one = SceneObject.Instantiate(template);
        var two = SceneObject.Instantiate(template);
        // The copies live through some frames before their shells are read, so the meshes compared
        // are those they hold in a running game.
        game.Frames();
        var a = Shell(one.Transform.Find("Body")!.SceneObject);
        var b = Shell(two.Transform.Find("Body")!.SceneObject);
        var original = Shell(template.Transform.Find("Body")!.SceneObject);
        Assert.NotSame(a, b);
        var before = b.Positions[100];
        // The vertex is changed in place, so an array shared with the other copy or the template
        // would show the dent there too.
        a.Positions[100] += new Vector3(0f, 0.1f, 0f);
        a.MarkChanged();
        Assert.Equal(before, b.Positions[100]);
        Assert.Equal(before, original.Positions[100]);
        // The copy must still divide its triangles among materials as the template does.
        Assert.Equal(original.SubMeshes, a.SubMeshes);
    }

    [Fact]
    public void The_led_glow_copies_the_shadow_and_follows_the_led_materials_colour()
    {
        var (car, body) = Build("050");
        // The keeper is added only to hand the shadow to MakeLedGlow, and the static LED material
        // must be set before that call.
        var keeper = body.Shadow!.AddComponent<Slipangle.Game.State.CarKeeper>();
        keeper.shadowProjector = body.Shadow;
        Slipangle.Game.State.TheManager.carLedMat = CarMaterials.Get(CarMaterials.Led);
        var glow = Slipangle.Game.State.TheManager.MakeLedGlow(keeper)!;
        var decal = glow.GetComponent<Decal>()!;
        var shadow = body.Shadow!.GetComponent<Decal>()!;
        Assert.Equal(DecalKind.Glow, decal.Kind);
        Assert.Equal(DecalKind.Shadow, shadow.Kind);
        Assert.Equal(shadow.Size * 1.15f, decal.Size);
        Assert.Same(body.Shadow!.Transform.Parent, glow.Transform.Parent);
        // The colour changes after the glow was made, so the decal has to follow the material and
        // not keep a colour from its creation.
        CarMaterials.Get(CarMaterials.Led).Colour = Colour.Hex("#FF00AA");
        Assert.Equal(Colour.Hex("#FF00AA"), decal.DrawnColour);
        // The decal's y size runs along the car, and the shadow reaches past both bumpers.
        Assert.True(shadow.Size.Y > car.Length);
    }
}
