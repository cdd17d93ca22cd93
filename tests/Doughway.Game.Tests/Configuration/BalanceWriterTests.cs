/*
 * Checks that a coin balance is bounded before it is stored and that a change is announced. Bound
 * turns a 64-bit wish into a 32-bit balance and reports whether it had to clamp, Store writes the
 * result where both Registry.CoinCount and the raw store key show it, and Change adds to the
 * current balance and raises the money event.
 */
namespace Doughway.Game.Tests.Configuration;

public sealed class BalanceWriterTests : ConfigFixture
{
    [Theory]
    // Inside the range: stored as asked, nothing logged.
    [InlineData(0L, 0, false)]
    [InlineData(1L, 1, false)]
    [InlineData(2_147_483_647L, int.MaxValue, false)]
    // A spend beyond the balance stops at 0.
    [InlineData(-1L, 0, true)]
    [InlineData(-2_147_483_649L, 0, true)]
    // An earning past the 32-bit range stops at its top.
    [InlineData(2_147_483_648L, int.MaxValue, true)]
    [InlineData(4_294_967_294L, int.MaxValue, true)]
    public void A_balance_is_stored_within_0_and_the_32_bit_range_with_one_line_when_clamped(long wanted, int stored, bool clamped)
    {
        Assert.Equal(stored, BalanceWriter.Bound(wanted, out bool wasClamped));
        Assert.Equal(clamped, wasClamped);

        Assert.Equal(stored, BalanceWriter.Store(wanted));
        Assert.Equal(stored, Registry.CoinCount);
        Assert.Equal(stored, Store.GetInt(Registry.CoinCountKey));
        // Bound and Store have both run on the same value by now, yet a clamped one leaves a
        // single warning.
        Assert.Equal(clamped ? 1 : 0, LogLines.Warnings.Count);
    }

    [Fact]
    public void Without_an_interface_a_change_is_stored_and_announced_once()
    {
        // The event is static, so listeners left by other tests are dropped before this one is
        // added, and this one is dropped at the end.
        EventManager.Reset();
        var heard = new List<(int, bool)>();
        EventManager.TotalMoneyUpdatedEvent.AddListener((c, i) => heard.Add((c, i)));
        Registry.CoinCount = 30;

        BalanceWriter.Change(-50, initial: true);

        Assert.Equal(0, Registry.CoinCount);
        // 30 - 50 would be -20, so 0 is stored, but the listener hears the -50 that was asked for,
        // not the -30 that was applied.
        Assert.Equal(new[] { (-50, true) }, heard);
        EventManager.Reset();
    }
}
