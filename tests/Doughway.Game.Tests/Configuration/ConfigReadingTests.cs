/*
 * Follows Config through its life with a remote service: none, one not yet running, one installed
 * late, repeated readings, and a reset. Config reads when a running service is present or
 * installed, and again at each loaded notification. A reading takes the sent value, the service
 * default when the key is absent, or keeps the earlier value when the sent one is not acceptable,
 * and then raises OnRemoteConfigInited. Results are read through ConfigKeys or the getters.
 */
namespace Doughway.Game.Tests.Configuration;

public sealed class ConfigReadingTests : ConfigFixture
{
    [Fact]
    public void With_no_service_nothing_is_read_and_every_value_is_none()
    {
        int raised = 0;
        Config.Instance.OnRemoteConfigInited += () => raised++;

        Assert.False(Config.Instance.RemoteConfigInited);
        // Service defaults apply only once a service has been read; before that each getter gives
        // null, and the caller has to supply its own value.
        Assert.All(ConfigKeys.Scalars.Values, get => Assert.Null(get(Config.Instance)));
        Assert.Null(Config.Instance.GetLevelData());
        Assert.Null(Config.Instance.GetChestItemSet());
        Assert.Equal(0, raised);
        Assert.Empty(LogLines.Errors);
    }

    [Fact]
    public void Reading_without_a_service_logs_the_general_error_and_still_notifies()
    {
        int raised = 0;
        Config.Instance.OnRemoteConfigInited += () => raised++;

        // Called directly, the reading fails for want of a service but still notifies, so a
        // listener cannot take the event as proof that values arrived; RemoteConfigInited tells it
        // that.
        Config.Instance.ReadConfigValues();

        Assert.Equal(1, raised);
        Assert.False(Config.Instance.RemoteConfigInited);
        Assert.Equal(new[] { "Config ReadConfigValues General with exception: There is no remote-configuration service. --- innerexception: " }, LogLines.Errors);
    }

    /// <summary>
    /// These are the values for a key the service does not send. The rows with null have no service
    /// default, so their getters stay empty even after a successful reading.
    /// </summary>
    [Theory]
    [InlineData("watchAndRewardCoinMultiplier", 2f)]
    [InlineData("offlineEarningAdditionalFactor", 1f)]
    [InlineData("tipBoxActive", true)]
    [InlineData("useNewRewardedUi", true)]
    [InlineData("tipBoxBaseReward", 150)]
    [InlineData("tipBoxLevelReward", 50)]
    [InlineData("restaurantIdleReward", 300)]
    [InlineData("onlineEarningClaimMultiplier", 2)]
    [InlineData("offlineEarningReward", 8)]
    [InlineData("menuUpgradesActive", null)]
    [InlineData("lockTables", true)]
    [InlineData("onlineEarningActive", true)]
    [InlineData("useIdleArcade", true)]
    [InlineData("forceEnterIdleArcade", true)]
    [InlineData("showEndFoodUnlock", true)]
    [InlineData("soundsActive", false)]
    [InlineData("showChestPopup", false)]
    [InlineData("onlineRewardInterval", 10)]
    [InlineData("onlineRewardPerInterval", 10)]
    [InlineData("maxOnlineReward", 100)]
    [InlineData("maximumExtraDoughCount", 15)]
    [InlineData("initialMoney", 25)]
    [InlineData("paintLandingLevel", 2)]
    [InlineData("getButtonDelay", 2f)]
    [InlineData("useShadowsOnAndroid", false)]
    [InlineData("sideSpeed", 38f)]
    [InlineData("forwardSpeed", 2.1f)]
    [InlineData("restaurantAreaActive", true)]
    [InlineData("giftBoxFrequency", 4)]
    [InlineData("giftBoxSkinInterval", 999)]
    [InlineData("giftBoxStart", 4)]
    [InlineData("showChestBeforeScore", true)]
    [InlineData("shopPriceMultiplier", 1.2f)]
    [InlineData("shopRewardedMultiplier", 1f)]
    [InlineData("themeLoopLevel", null)]
    [InlineData("shopAutoOpen", null)]
    [InlineData("shopLandingLevel", null)]
    public void A_running_service_without_keys_gives_each_key_its_service_default(string key, object? expected)
    {
        Serve();

        Assert.True(Config.Instance.RemoteConfigInited);
        Assert.Equal(expected, ConfigKeys.Scalars[key](Config.Instance));
        Assert.Null(Config.Instance.GetLevelData());
        Assert.Null(Config.Instance.GetSpecialEventConfig());
        Assert.Null(Config.Instance.GetRateUsLevels());
    }

    /// <summary>
    /// Negative numbers and NaN are refused, and the result is then null, not the default:
    /// sideSpeed gives none for -1 although its default is 38. For a switch 0 is off and a positive
    /// number such as 2 is on.
    /// </summary>
    [Theory]
    [InlineData("tipBoxBaseReward", -5, null)]
    [InlineData("tipBoxBaseReward", 0, 0)]
    [InlineData("sideSpeed", 0f, 0f)]
    [InlineData("sideSpeed", -1f, null)]
    [InlineData("sideSpeed", float.NaN, null)]
    [InlineData("forwardSpeed", 3.5f, 3.5f)]
    [InlineData("lockTables", 2, true)]
    [InlineData("lockTables", 0, false)]
    [InlineData("lockTables", -3, null)]
    [InlineData("menuUpgradesActive", 1, true)]
    [InlineData("menuUpgradesActive", 0, false)]
    [InlineData("shopLandingLevel", 7, 7)]
    public void A_number_counts_only_when_it_is_zero_or_more(string key, object sent, object? expected)
    {
        Serve((key, sent));

        Assert.Equal(expected, ConfigKeys.Scalars[key](Config.Instance));
    }

    [Fact]
    public void A_negative_number_keeps_the_value_of_an_earlier_reading()
    {
        // useIdleArcade is set to 0 first because its default is true; false at the end can then
        // only be the kept value.
        var service = Serve(("tipBoxBaseReward", 200), ("useIdleArcade", 0));

        service.Set("tipBoxBaseReward", -5).Set("useIdleArcade", -1);
        service.RaiseLoaded();

        Assert.Equal(200, Config.Instance.GetTipBoxBaseReward());
        Assert.False(Config.Instance.GetUseIdleArcade());
    }

    /// <summary>
    /// These settings have a lower limit of 1 instead of 0, as a zero interval or frequency could
    /// not be divided by.
    /// </summary>
    [Theory]
    [InlineData("giftBoxFrequency", 0)]
    [InlineData("giftBoxSkinInterval", 0)]
    [InlineData("onlineRewardInterval", 0)]
    [InlineData("watchAndRewardCoinMultiplier", 0.5f)]
    public void A_divisor_key_below_one_is_ignored_with_a_log_line(string key, object sent)
    {
        var service = Serve((key, sent));

        // Nothing was accepted before, so there is no earlier value to keep and the getter gives
        // null.
        Assert.Null(ConfigKeys.Scalars[key](Config.Instance));
        Assert.Contains(LogLines.Warnings, l => l.StartsWith($"Config {key} of ", StringComparison.Ordinal) && l.EndsWith("is below 1 and is ignored", StringComparison.Ordinal));

        // A good value later is taken; a bad one after it keeps the good one.
        service.Set(key, 3).RaiseLoaded();
        // The multiplier is a float and the others are ints, so the value is converted before it
        // is compared with 3.
        Assert.Equal(3, Convert.ToInt32(ConfigKeys.Scalars[key](Config.Instance)));
        service.Set(key, sent).RaiseLoaded();
        Assert.Equal(3, Convert.ToInt32(ConfigKeys.Scalars[key](Config.Instance)));
    }

    [Fact]
    public void A_service_that_starts_later_is_read_on_its_loaded_notification()
    {
        var service = new FakeRemoteConfigService { IsRunning = false }.Set("initialMoney", 40);
        RemoteConfigService.Instance = service;
        int raised = 0;
        Config.Instance.OnRemoteConfigInited += () => raised++;

        Assert.False(Config.Instance.RemoteConfigInited);
        // Config has found the service but asked it for no text while it was not running.
        Assert.Equal(0, service.StringReads);

        // The flag is turned on before the notification, so the reading that RaiseLoaded starts
        // finds a running service.
        service.IsRunning = true;
        service.RaiseLoaded();

        Assert.True(Config.Instance.RemoteConfigInited);
        Assert.Equal(40, Config.Instance.GetInitialMoney());
        Assert.Equal(1, raised);
    }

    [Fact]
    public void A_service_installed_after_creation_is_followed_and_read_at_once_when_running()
    {
        Config.Init();
        Assert.False(Config.Instance.RemoteConfigInited);

        var service = new FakeRemoteConfigService().Set("initialMoney", 60);
        RemoteConfigService.Instance = service;

        // No loaded notification has been raised yet: installing the running service was enough to
        // read the 60. The 70 then shows that Config also listens to it.
        Assert.Equal(60, Config.Instance.GetInitialMoney());
        service.Set("initialMoney", 70).RaiseLoaded();
        Assert.Equal(70, Config.Instance.GetInitialMoney());
    }

    [Fact]
    public void Every_reading_raises_the_ready_notification_and_a_failing_listener_does_not_stop_the_others()
    {
        // Serve has already done the first reading before the listeners are added, so only the two
        // notifications below are counted.
        var service = Serve();
        int heard = 0;
        // The failing listener is added first; if its exception ended the call, the second
        // listener would hear nothing.
        Config.Instance.OnRemoteConfigInited += () => throw new InvalidOperationException("listener broke");
        Config.Instance.OnRemoteConfigInited += () => heard++;

        service.RaiseLoaded();
        service.RaiseLoaded();

        Assert.Equal(2, heard);
        Assert.Equal(2, LogLines.Errors.Count(l => l.StartsWith("Config ready listener failed", StringComparison.Ordinal)));
    }

    [Fact]
    public void Reset_forgets_the_values_and_the_service_subscription()
    {
        var service = Serve(("initialMoney", 40));
        var old = Config.Instance;

        Config.Reset();
        RemoteConfigService.Instance = null;
        // The old service still holds 40 and raises its event, so a subscription that outlived the
        // reset could bring the value back.
        service.RaiseLoaded();

        Assert.NotSame(old, Config.Instance);
        // None, not the service default of 25, because the new Config has had no service to read.
        Assert.Null(Config.Instance.GetInitialMoney());
    }
}
