using Slipangle.Game.State;

namespace Slipangle.Tests.Game;

public class CarRecordTests
{
    public CarRecordTests()
    {
        _ = new TestGame();
        Preferences.DeleteAll();
    }

    [Fact]
    public void A_record_lives_under_the_car_id_and_suffix_with_ownership_under_the_bare_id()
    {
        var starter = new CarRecord("010") { Owned = true, RimID = "020", Camber = 15f, EngineLevel = 3 };
        starter.BodyColor = new Colour(1, 0, 0, 1);

        Assert.Equal(1, Preferences.GetInt("010"));
        Assert.Equal("020", Preferences.GetString("010CurrentRimID"));
        Assert.Equal(15f, Preferences.GetFloat("010CurrentCamberValue"));
        Assert.Equal(3, Preferences.GetInt("010CurrentEngineLevel"));
        Assert.Equal("AAAAgD8AAAAAAAAAAAAAgD8=", Preferences.GetString("010CurrentBodyColor"));
    }

    [Fact]
    public void A_car_never_owned_reads_empty_and_writing_another_car_touches_nothing_of_it()
    {
        var other = new CarRecord("100") { Owned = true, RimID = "050", LedEnabled = true, NitroLevel = 20 };
        other.WindowColor = new Colour(0, 0, 0, 0.5f);

        var starter = new CarRecord("010");
        Assert.False(starter.Owned);
        Assert.Equal(("", 0, 0f, Colour.Clear, false), (starter.RimID, starter.NitroLevel, starter.Camber,
            starter.WindowColor, starter.LedEnabled));
        Assert.False(Preferences.HasKey("010CurrentRimID"));
    }
}
