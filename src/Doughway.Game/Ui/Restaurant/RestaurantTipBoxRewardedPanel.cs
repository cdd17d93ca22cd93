using Doughway.Engine;

namespace Doughway.Game;

/// <summary>The tip box's video panel: the same look as the table's, "0/1", and its button asks for a tip-box video.</summary>
public sealed class RestaurantTipBoxRewardedPanel : RestaurantRewardedPanel
{
    protected override void OnEnable() => AdjustUI(0, 1);

    protected override RewardReason Reason => RewardReason.TipBox;
}
