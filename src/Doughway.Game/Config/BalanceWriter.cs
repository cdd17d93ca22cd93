using System.Globalization;
using Doughway.Engine;

namespace Doughway.Game;

/// <summary>
/// The one writer of the stored balance (<see cref="Registry.CoinCount"/>): it bounds the value,
/// stores it and saves the registry. The interface manager's <c>UpdateTotalMoney</c> writes
/// through it; <see cref="Change"/> stands in for the interface manager in a world that has none
/// (tests, fixture scenes), without a flight. Everyone else earns and spends through
/// <see cref="BalanceOwner"/>.
/// </summary>
public static class BalanceWriter
{
    /// <summary>
    /// The bound rule: a balance is never below 0 and never past <see cref="int.MaxValue"/>.
    /// <paramref name="clamped"/> tells whether <paramref name="wanted"/> lay outside.
    /// </summary>
    public static int Bound(long wanted, out bool clamped)
    {
        long bounded = Math.Clamp(wanted, 0L, int.MaxValue);
        clamped = bounded != wanted;
        return (int)bounded;
    }

    /// <summary>
    /// Stores <paramref name="wanted"/> as the balance, bounded (one log line when it had to be),
    /// and saves the registry. Returns the balance stored.
    /// </summary>
    public static int Store(long wanted)
    {
        int balance = Bound(wanted, out bool clamped);
        if (clamped)
            Log.Warning(string.Create(CultureInfo.InvariantCulture, $"A balance of {wanted} is out of range; {balance} is stored."));
        Registry.CoinCount = balance;
        Registry.Save();
        return balance;
    }

    /// <summary>
    /// Adds <paramref name="count"/> to the stored balance and raises
    /// <see cref="EventManager.TotalMoneyUpdatedEvent"/> as the interface manager would. Returns the balance stored.
    /// </summary>
    public static int Change(int count, bool initial)
    {
        int balance = Store((long)Registry.CoinCount + count);
        EventManager.TotalMoneyUpdatedEvent.Invoke(count, initial);
        return balance;
    }
}
