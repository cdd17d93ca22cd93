/*
 * Starts games with and without a fake remote configuration and reads the levels at which the
 * rating prompt appears. A configured "7, 5" comes out sorted as 5, 7, and a missing key gives 3,
 * 12, 22.
 */
using Doughway.Game.Tests.Flow;

namespace Doughway.Game.Tests.Ui.Settings;

public sealed class RateusLevelTests
{
    [Fact]
    public void The_prompt_takes_the_configured_levels_once_the_configuration_is_read()
    {
        var config = new FakeRemoteConfig { IsRunning = true }.Set("rateUsLevels", "7, 5");
        new GameFixture(remoteConfig: config).Started();
        Assert.Equal(new[] { 5, 7 }, RateusManager.Instance.RateUsLevels);

        // A later reading that drops the key falls back to the game's own list.
        var late = new FakeRemoteConfig { IsRunning = true };
        new GameFixture(remoteConfig: late).Started();
        Assert.Equal(new[] { 3, 12, 22 }, RateusManager.Instance.RateUsLevels);
        // Load makes the game that is already running take the new list, so no second fixture is
        // needed.
        late.Set("rateUsLevels", "9").Load();
        Assert.Equal(new[] { 9 }, RateusManager.Instance.RateUsLevels);
    }

    [Fact]
    public void Without_any_configuration_the_prompt_uses_the_fallback_levels()
    {
        new GameFixture().Started();
        Assert.Equal(new[] { 3, 12, 22 }, RateusManager.Instance.RateUsLevels);
    }
}
