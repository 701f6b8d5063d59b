/*
 * Pins the scoring rules for jumps and drifts: the word and colour a score earns, the cash it pays
 * and how distances are stored. Ratings and cash are tested as plain static calls, while
 * DrivingDistances loads stored totals, gathers metres in memory and writes kilometres back
 * through Preferences.
 */
using Slipangle.Game.Driving;

namespace Slipangle.Tests.Game;

public class StuntRulesTests
{
    private readonly TestGame game = new();

    /// <summary>
    /// A score that fits no row gives a null rating, which the test turns into row -1. Where
    /// several rows fit, the later one wins, so the order of the rows is part of the rule.
    /// </summary>
    [Theory]
    [InlineData(StuntKind.Jump, 0f, "JUMP", 0)]
    [InlineData(StuntKind.Jump, 9.99f, "JUMP", 0)]
    [InlineData(StuntKind.Jump, 10f, null, -1)] // on the first row's bound: nothing matches
    [InlineData(StuntKind.Jump, 10.5f, "GOOD JUMP!", 1)]
    [InlineData(StuntKind.Jump, 20f, "GOOD JUMP!", 1)] // bounds are strict
    [InlineData(StuntKind.Jump, 250f, "OUTRAGEOUS JUMP!", 5)]
    [InlineData(StuntKind.Jump, 301f, "YOU ARE FLYING!", 6)]
    [InlineData(StuntKind.Drift, 4f, "DRIFT", 0)]
    [InlineData(StuntKind.Drift, 5f, null, -1)]
    [InlineData(StuntKind.Drift, 12f, null, -1)] // the gap between the two lowest rows
    [InlineData(StuntKind.Drift, 20.5f, "GOOD DRIFT!", 1)]
    [InlineData(StuntKind.Drift, 60f, "AWESOME DRIFT!", 2)]
    [InlineData(StuntKind.Drift, 1001f, "WOW!!!", 6)]
    public void The_last_matching_row_rates_a_stunt(StuntKind kind, float score, string? word, int row)
    {
        var rating = StuntRating.For(kind, score);
        Assert.Equal(word, rating?.Word);
        Assert.Equal(row, rating?.Row ?? -1);
    }

    [Fact]
    public void Colours_climb_with_the_rows_and_the_longest_jump_turns_grey()
    {
        Assert.Equal(new Colour(1f, 0.92156863f, 0.015686275f), StuntRating.For(StuntKind.Drift, 21f)!.Value.Colour);
        Assert.Equal(new Colour(0.5f, 0.5f, 0.5f), StuntRating.For(StuntKind.Jump, 400f)!.Value.Colour);
        Assert.Equal(new Colour(1f, 0f, 0f), StuntRating.For(StuntKind.Drift, 2000f)!.Value.Colour);
        Assert.True(StuntRating.For(StuntKind.Drift, 30f)!.Value.HidesMultiplier);
        Assert.False(StuntRating.For(StuntKind.Drift, 51f)!.Value.HidesMultiplier);
    }

    /// <summary>
    /// A jump pays 10 per unit of its whole score, whatever the start: 10.5 gives 105. A drift pays
    /// 2 per unit gained since it started: (60 - 20.5) * 2 = 79.
    /// </summary>
    [Theory]
    [InlineData(StuntKind.Jump, 10.5f, 10.5f, 105)]
    [InlineData(StuntKind.Drift, 60f, 20.5f, 79)]
    [InlineData(StuntKind.Drift, 20.75f, 20.5f, 0)] // 0.5 rounds to the even neighbour
    [InlineData(StuntKind.Drift, 21.25f, 20.5f, 2)] // 1.5 too
    [InlineData(StuntKind.Drift, 0f, 35f, 0)] // a lost drift pays nothing rather than taking cash
    public void A_cash_bonus_pays_by_the_stunt_and_never_below_nothing(StuntKind kind, float score, float started,
        int cash) => Assert.Equal(cash, CashBonus.Pays(kind, score, started));

    [Fact]
    public void Distances_add_to_the_stored_totals_once_however_often_they_are_saved()
    {
        Preferences.SetFloat("DriveKM", 10f);
        Preferences.SetFloat("010TotalDrive", 2f);
        Preferences.SetFloat("020TotalDrift", 7f);
        var distances = new DrivingDistances();
        distances.Load("", "010");
        // 300 along x and 400 along z make 500 metres, so 0.5 km goes on top of both the stored 10
        // and the stored 2.
        distances.AddDrive(Vector3.Zero, new Vector3(300f, 0f, 400f));
        distances.AddStunt(StuntKind.Drift, 250f);
        distances.AddStunt(StuntKind.Jump, 40f);
        distances.Save("", "010");
        // The second save must add nothing, so metres already written may not count as new again.
        distances.Save("", "010");
        Assert.Equal(10.5f, Preferences.GetFloat("DriveKM"), 4);
        Assert.Equal(2.5f, Preferences.GetFloat("010TotalDrive"), 4);
        Assert.Equal(0.25f, Preferences.GetFloat("010TotalDrift"), 4);
        Assert.Equal(0.04f, Preferences.GetFloat("010TotalJump"), 4);
        // Totals are keyed by the car's number, so saving car 010 leaves the drift total of car
        // 020 alone.
        Assert.Equal(7f, Preferences.GetFloat("020TotalDrift"));
    }
}
