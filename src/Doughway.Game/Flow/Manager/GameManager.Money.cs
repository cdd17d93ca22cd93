using System.Numerics;

namespace Doughway.Game;

// The level's starting balance. Everything earned or spent during play goes through the
// interface manager, which keeps the stored balance current.
public sealed partial class GameManager
{
    /// <summary>The balance as last given to <see cref="UpdateCoins"/> (the level's starting balance).</summary>
    public int CoinCount { get; private set; }

    /// <summary>Raised at the end of <see cref="UpdateCoins"/>.</summary>
    public event Action? OnCoinUpdated;

    /// <summary>Makes <paramref name="coins"/> the balance; the interface shows the difference at once.</summary>
    public void UpdateCoins(int coins, bool updateRegistry)
    {
        CoinCount = coins;
        int old = Registry.CoinCount;
        if (updateRegistry) BalanceWriter.Store(coins);
        EventManager.TotalMoneyUpdatedEvent.Invoke(coins - old, true);
        if (BalanceOwner.Gui(World) is { } gui)
        {
            // The counter starts again from the store, then takes the difference like any change.
            gui.ResetTotalMoney(old);
            gui.UpdateTotalMoney(coins - old, initial: true, Vector3.Zero, reward: false,
                processAtEnd: true, onlineEarning: false, payingMoney: false);
        }
        OnCoinUpdated?.Invoke();
    }

    /// <summary>Changes the current balance by <paramref name="coinDiff"/> unless that would make it negative.</summary>
    public void UpdateCoinsDiff(int coinDiff, bool updateRegistry)
    {
        // The stored balance is the current one; CoinCount is only the level's starting balance.
        long sum = (long)Registry.CoinCount + coinDiff;
        if (sum < 0 || sum > int.MaxValue) return;
        UpdateCoins((int)sum, updateRegistry);
    }

    /// <summary>
    /// Pays the new player's starting money, once. Called on the first frame of play, after the
    /// interface has put the stored balance on screen, so it is counted exactly once whichever
    /// part of the scene starts first (the runner leaves it to the manager).
    /// </summary>
    public void GrantStartingMoney()
    {
        if (Registry.EarnedInitialMoney) return;
        int amount = Config.Instance.GetInitialMoney() ?? ConfigDefaults.InitialMoney;
        Registry.EarnedInitialMoney = true;
        BalanceOwner.UpdateTotalMoney(World, amount, initial: true, Vector3.Zero, reward: false);
    }
}
