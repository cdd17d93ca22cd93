using System.Numerics;
using Doughway.Engine;

namespace Doughway.Game;

/// <summary>The money earned while away, offered on return: take it, or twice as much with a video.</summary>
public sealed class OfflineEarningPanel : EarningPanel
{
    protected override RewardReason Reason => RewardReason.OfflineEarningClaim;

    protected override void PayPlain(int amount) =>
        BalanceOwner.UpdateTotalMoney(World, amount, initial: false, Vector3.Zero, reward: true, processAtEnd: false, onlineEarning: false, payingMoney: false);
}
