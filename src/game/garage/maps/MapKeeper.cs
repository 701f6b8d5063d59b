using Slipangle.Engine.Widgets;

namespace Slipangle.Game.Garage;

/// <summary>
/// A map: on a map resource, its title, price and scene; on a card of the map list, the same copied over, with the
/// card's picture, labels and the two faces it shows locked and unlocked.
/// </summary>
public sealed class MapKeeper : Component
{
    /// <summary>On a card, the name of its map resource.</summary>
    public string mapID = "";

    public string mapTitle = "";

    /// <summary>Cash to unlock it.</summary>
    public int mapPrice;

    /// <summary>The scene it starts.</summary>
    public string mapSceneName = "";

    public Sprite? mapTexture;
    public SceneObject? lockedParent, unlockedParent;
    public Label? titleLabel, bestScoreLabel, totalDriftLabel, totalDriftKMLabel, costLabel;
    public bool unlocked;
}
