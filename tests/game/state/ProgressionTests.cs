/*
 * Checks how the static TheManager turns cups, level points and car levels into leagues, levels
 * and prices. xUnit builds a new instance for each data row, so the constructor sets the current
 * car and player name before each case, because static fields outlive the instance. Point bonuses
 * are read from Preferences under keys that begin with the car ID, here 010.
 */
using Slipangle.Game.State;

namespace Slipangle.Tests.Game;

public class ProgressionTests
{
    private readonly TestGame game = new();

    public ProgressionTests()
    {
        TheManager.currentCarID = "010";
        TheManager.currentPlayerName = "";
    }

    [Theory]
    [InlineData(-3, "UNRANKED")]
    [InlineData(4, "UNRANKED")]
    [InlineData(5, "NOVICE")]
    [InlineData(7899, "CHAMPION")]
    [InlineData(7900, "LEGEND")]
    [InlineData(1_000_000, "LEGEND")]
    public void A_league_is_the_last_one_whose_cups_are_reached(int cups, string league) =>
        Assert.Equal(league, TheManager.currentLeague(cups));

    [Fact]
    public void Leagues_rank_from_unranked_to_legend() =>
        Assert.Equal((0, 10), (TheManager.currentEventLevel("UNRANKED"), TheManager.currentEventLevel("LEGEND")));

    [Theory]
    [InlineData(0f, 0f, 2.5f, 0)] // no multiplier saved: nothing is added
    [InlineData(1f, 0f, 2.5f, 2)] // halves go to the even neighbour
    [InlineData(1f, 0f, 3.5f, 4)]
    [InlineData(2f, 0f, 1.25f, 2)]
    [InlineData(2f, 50f, 1f, 3)] // attraction is a bonus in percent
    public void Level_points_scale_by_the_car_and_round_half_to_even(float multiplier, float attraction,
        float points, int added)
    {
        // A zero in the row leaves the key unwritten, so that case covers a value that was never
        // saved rather than a saved zero.
        if (multiplier != 0f)
            Preferences.SetFloat("010CurrentCarPointMultiplier", multiplier);
        if (attraction != 0f)
            Preferences.SetFloat("010CurrentCarAttraction", attraction);
        Preferences.SetInt("LevelPoint", 10);
        TheManager.AddLevelPoints(points);
        Assert.Equal(10 + added, Preferences.GetInt("LevelPoint"));
    }

    /// <summary>
    /// Level L starts at (20 × L)² points, so its span is 400 × (2L + 1): level 2 runs from 1600 to
    /// 3600, which is 2000. At 3599 points, 3599 - 1600 = 1999 of them are done.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 400)]
    [InlineData(399, 0, 399, 400)]
    [InlineData(400, 1, 0, 1200)]
    [InlineData(1600, 2, 0, 2000)]
    [InlineData(3599, 2, 1999, 2000)]
    [InlineData(3600, 3, 0, 2800)]
    public void Levels_begin_at_the_square_of_twenty_times_the_level(int points, int level, int towards, int span)
    {
        Preferences.SetInt("LevelPoint", points);
        Assert.Equal(level, TheManager.currentLevel());
        Assert.Equal(towards, TheManager.LevelPointTowardsNextLevel());
        Assert.Equal(span, TheManager.LevelPointDifference());
    }

    /// <summary>
    /// A part costs price × (2 × level)² and paint costs price × level: at level 3 a price of 100
    /// gives 100 × 36 = 3600 and 300. At level 0 both are free.
    /// </summary>
    [Theory]
    [InlineData(3, 100, 3600, 300)]
    [InlineData(0, 100, 0, 0)]
    [InlineData(2, 25, 400, 50)]
    public void Part_prices_grow_with_the_square_of_the_car_level_and_paint_linearly(int carLevel, int price,
        int part, int paint)
    {
        TheManager.currentCarLevel = carLevel;
        Assert.Equal((part, paint), (TheManager.partPrice(price), TheManager.paintPrice(price)));
    }

    [Fact]
    public void A_state_component_in_a_scene_starts_the_offer_rotation_over()
    {
        // The stored 5 makes the later zero proof of a reset. No frame runs in between, so the
        // reset must happen while the component is being added.
        Preferences.SetInt("OfferIndex", 5);
        new SceneObject("state").AddComponent<TheManager>();
        Assert.Equal(0, Preferences.GetInt("OfferIndex"));
    }

    [Fact]
    public void The_state_keeps_its_defaults_through_scene_switches()
    {
        game.Runtime.Scenes.Register("Other", static () => { });
        game.Runtime.Scenes.LoadNow("Other");
        game.Runtime.Scenes.LoadNow("Test");
        Assert.Equal(0.92f, TheManager.softnessMultiplier);
        Assert.Equal(0.5f, TheManager.brakeLightsOnDefaultEmmision);
        Assert.Equal(0.1f, TheManager.defaultRigidDrag);
        Assert.Equal(4, TheManager.rims.Length);
        Assert.Equal(4, TheManager.tires.Length);
        Assert.Equal(EventTypeOnline.FreeRoam, TheManager.eventTypeOnline);
    }
}
