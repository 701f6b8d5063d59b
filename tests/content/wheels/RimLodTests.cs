using Slipangle.Content.Wheels;
using Slipangle.Engine.Graphics;

namespace Slipangle.Tests.Content.Wheels;

/// <summary>The flat pictures that stand in for rims far away.</summary>
public sealed class RimLodTests
{
    private static readonly TestGame Game = Registered();

    private static TestGame Registered()
    {
        var game = new TestGame();
        WheelContent.Register(game.Runtime.Templates);
        return game;
    }

    [Fact]
    public void Every_rim_has_a_picture_and_the_disc_it_goes_on_is_as_wide_as_the_rim()
    {
        foreach (var rim in RimCatalogue.All)
        {
            var picture = Game.Runtime.Templates.Load<Texture>(RimLod.TextureFolder + rim.Id);
            Assert.NotNull(picture);
            Assert.Equal((RimLod.Pixels, RimLod.Pixels), (picture.Width, picture.Height));
        }
        var disc = Game.Runtime.Templates.Load<SceneObject>(RimLod.PlanePath)!.GetComponent<MeshRenderer>()!.Mesh!;
        var rimMesh = Game.Runtime.Templates.Load<SceneObject>(RimCatalogue.All[0].Path)!.Transform.GetChild(0)
            .SceneObject.GetComponent<MeshRenderer>()!.Mesh!;
        static float Across(Vector3 p) => MathF.Sqrt(p.Y * p.Y + p.Z * p.Z);
        Assert.Equal(rimMesh.Positions.Max(Across), disc.Positions.Max(p => MathF.Sqrt(p.X * p.X + p.Z * p.Z)), 2);
        Assert.All(disc.Positions, p => Assert.Equal(0f, p.Y));
    }

    /// <summary>
    /// Round a circle part of the way from the hub to the barrel, a picture shows as many bright spokes as the rim
    /// has there: a forked spoke is one by the hub and two by the barrel.
    /// </summary>
    [Theory]
    [InlineData("001", 0.5f, 5)]
    [InlineData("005", 0.5f, 6)]
    [InlineData("008", 0.5f, 10)]
    [InlineData("011", 0.5f, 3)]
    [InlineData("007", 0.2f, 7)]
    [InlineData("007", 0.95f, 14)]
    public void A_picture_shows_the_rims_own_spokes(string id, float along, int spokes)
    {
        var rim = RimCatalogue.Find(id)!;
        float r = rim.HubRadius + (rim.BarrelRadius - rim.HubRadius) * along;
        int runs = 0;
        bool last = Bright(rim, r, 0f);
        const int Steps = 720;
        for (int k = 1; k <= Steps; k++)
        {
            bool now = Bright(rim, r, k * MathF.Tau / Steps);
            if (now && !last)
                runs++;
            last = now;
        }
        Assert.Equal(spokes, runs);
    }

    private static bool Bright(RimDesign rim, float r, float angle) =>
        RimLod.At(rim, new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * r).X > 0.4f;
}
