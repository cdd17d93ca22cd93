using Doughway.Engine;

namespace Doughway.Game;

/// <summary>One upgrade button of the main menu: its prices, labels and the covers that show how it can be paid.</summary>
public sealed class ButtonSettings
{
    public Button? Button;
    public int BasePrice;
    public int AdditionalPrice;
    public Label? PriceText;
    /// <summary>Shown when the player can pay with money.</summary>
    public GameObject? PriceParent;
    /// <summary>Shown when the player cannot: a video pays instead.</summary>
    public GameObject? VideoParent;
    public Label? CurrentLevel;
    public Label? NextLevel;
    /// <summary>Grey cover shown while no rewarded video is available.</summary>
    public GameObject? DisableSprite;

    public int PriceAt(int level) => MenuUpgradeRule.Price(BasePrice, AdditionalPrice, level);
}
