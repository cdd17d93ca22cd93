/*
 * Exercises the desktop configuration service against real files and a local HTTP server, from
 * reading the source to the values Config shows. A reading runs in the background and its result
 * is held until DeliverPending, or the end of a world's frame, publishes it; Settle performs the
 * wait and the delivery in that order. StartFile and StartUrl build a service on a temporary
 * directory, and Rewrite imitates an edited file. When a source fails, a service falls back to the
 * values in use, the cached answer or the defaults, and the ending of the logged line tells which.
 * Cleanup disposes the services and then removes the directory.
 */
using Doughway.Platform;

namespace Doughway.Game.Tests.Configuration;

public sealed class DesktopRemoteConfigServiceTests : ConfigFixture
{
    /// <summary>
    /// Upper limit for one background reading. It is generous so that a slow machine passes, and a
    /// stuck reading fails the assertion instead of hanging the run.
    /// </summary>
    private static readonly TimeSpan s_Wait = TimeSpan.FromSeconds(20);
    /// <summary>
    /// xUnit makes a new instance for each test, so each gets its own directory and no cached
    /// answer leaks from one test into another.
    /// </summary>
    private readonly string m_Dir = Directory.CreateTempSubdirectory("doughway-config-").FullName;
    /// <summary>
    /// Services to dispose in Cleanup. Tests that build a service by hand must add it here
    /// themselves.
    /// </summary>
    private readonly List<IDisposable> m_Owned = new();

    private string ConfigPath => Path.Combine(m_Dir, "config.json");
    /// <summary>
    /// The "data" part must match the directory that StartFile and StartUrl pass to the service, or
    /// the cache checks would look in the wrong place.
    /// </summary>
    private string CachePath => Path.Combine(m_Dir, "data", DesktopRemoteConfigService.CacheFileName);

    private DesktopRemoteConfigService StartFile(string json)
    {
        File.WriteAllText(ConfigPath, json);
        return Started(new DesktopRemoteConfigService(new RemoteConfigOptions(ConfigPath, null), Path.Combine(m_Dir, "data")));
    }

    /// <summary>
    /// Calling this twice in one test gives two services over the same data directory, so the
    /// second can find the answer cached by the first. A null timeout leaves the choice to the
    /// service.
    /// </summary>
    private DesktopRemoteConfigService StartUrl(Uri url, TimeSpan? timeout = null) =>
        Started(new DesktopRemoteConfigService(new RemoteConfigOptions(null, url), Path.Combine(m_Dir, "data"), timeout));

    private DesktopRemoteConfigService Started(DesktopRemoteConfigService service)
    {
        // Registered before Start, so the service is disposed even when the assertion in Settle
        // fails.
        m_Owned.Add(service);
        service.Start();
        Settle(service);
        return service;
    }

    /// <summary>Lets the background reading finish, then delivers on this (the main) thread.</summary>
    private static void Settle(DesktopRemoteConfigService service)
    {
        // The wait has to come first: delivering before the reading has finished would leave
        // nothing to publish, and the assertions after it would see old values.
        Assert.True(service.WaitForReading(s_Wait));
        service.DeliverPending();
    }

    private void Rewrite(DesktopRemoteConfigService service, string json, int secondsLater)
    {
        File.WriteAllText(ConfigPath, json);
        // Moves the write time ahead so that the change shows even if both writes fall within one
        // tick of the file clock. The seconds count from this write, so a second rewrite passes a
        // larger number to land on a later time.
        File.SetLastWriteTimeUtc(ConfigPath, File.GetLastWriteTimeUtc(ConfigPath).AddSeconds(secondsLater));
        // A change is read once it has stayed the same for one look.
        service.CheckForChanges();
        service.CheckForChanges();
        Settle(service);
    }

    [Fact]
    public void A_file_is_read_off_the_main_thread_and_delivered_by_the_pump()
    {
        File.WriteAllText(ConfigPath, """{"initialMoney": 40}""");
        var service = new DesktopRemoteConfigService(new RemoteConfigOptions(ConfigPath, null), m_Dir);
        m_Owned.Add(service);
        int loaded = 0;
        service.ValuesLoaded += () => loaded++;

        service.Start();
        Assert.True(service.WaitForReading(s_Wait));

        // The reading is finished here, but nothing may show yet: IsRunning and the event change
        // during DeliverPending, on the thread that calls it.
        Assert.False(service.IsRunning);
        Assert.Equal(0, loaded);

        service.DeliverPending();

        Assert.True(service.IsRunning);
        Assert.Equal(1, loaded);
        Assert.Equal(40, service.GetInt("initialMoney", 25));
        Assert.Equal(25, service.GetInt("absent", 25));
    }

    [Fact]
    public void Attached_to_a_world_the_values_arrive_at_the_end_of_a_frame()
    {
        File.WriteAllText(ConfigPath, """{"giftBoxStart": 6}""");
        var service = new DesktopRemoteConfigService(new RemoteConfigOptions(ConfigPath, null), m_Dir);
        m_Owned.Add(service);
        var host = new Doughway.Engine.HeadlessHost();
        // Once attached, the world takes over the delivery, so this test calls host.Step and not
        // DeliverPending. The getter is still null after the reading and gives 6 after one frame.
        service.AttachTo(host.World);
        RemoteConfigService.Instance = service;
        Config.Init();

        service.Start();
        Assert.True(service.WaitForReading(s_Wait));
        Assert.Null(Config.Instance.GetGiftBoxStart());
        host.Step();

        Assert.Equal(6, Config.Instance.GetGiftBoxStart());
    }

    [Fact]
    public void A_record_written_as_a_nested_object_or_as_a_json_text_reads_the_same()
    {
        // One record is a nested object and the other the same kind of record as an escaped text;
        // both must reach Config as text it can parse. The plain number, boolean and list check
        // that simple values pass through as well.
        var service = StartFile("""
            {
              "levelConfig": {"LevelOrder": "1-3", "FoodStarts": "Donut-11"},
              "restaurantConfig": "{\"Prices\":\"0-1-0,100-1.5-2\"}",
              "sideSpeed": 30.5,
              "lockTables": false,
              "rateUsLevels": "5, 2"
            }
            """);

        RemoteConfigService.Instance = service;
        Config.Init();

        Assert.True(Config.Instance.RemoteConfigInited);
        Assert.Equal(new[] { 1, 2, 3 }, Config.Instance.GetLevelData()!.LevelOrder);
        Assert.Equal(new[] { 0, 100 }, Config.Instance.GetRestaurantData()!.UnlockPrices);
        Assert.Equal(30.5f, Config.Instance.GetSideSpeed());
        Assert.False(Config.Instance.GetLockTables());
        Assert.Equal(new[] { 2, 5 }, Config.Instance.GetRateUsLevels());
        Assert.Empty(LogLines.Errors);
    }

    [Fact]
    public void A_changed_file_is_read_again_and_the_configuration_follows()
    {
        var service = StartFile("""{"initialMoney": 40}""");
        RemoteConfigService.Instance = service;
        int ready = 0;
        Config.Instance.OnRemoteConfigInited += () => ready++;
        Assert.Equal(40, Config.Instance.GetInitialMoney());

        Rewrite(service, """{"initialMoney": 75}""", secondsLater: 5);

        // Two readings succeeded, yet the ready event reached the handler once: later values
        // replace the old ones without announcing readiness again.
        Assert.Equal(2, service.LoadCount);
        Assert.Equal(1, ready);
        Assert.Equal(75, Config.Instance.GetInitialMoney());
    }

    [Fact]
    public void An_unchanged_file_is_not_read_again()
    {
        var service = StartFile("""{"initialMoney": 40}""");

        // Several looks are needed for this to prove something, because a change is read after a
        // second look, and one look would pass even if the service saw a change.
        for (int i = 0; i < 4; i++) service.CheckForChanges();
        Settle(service);

        Assert.Equal(1, service.LoadCount);
    }

    [Fact]
    public void A_malformed_file_at_start_logs_and_runs_on_defaults()
    {
        var service = StartFile("""{"initialMoney": 40""");

        // A failed first reading still ends with the service running and no values. Otherwise the
        // game would wait for a configuration that does not come; here it gets the default of 25.
        Assert.True(service.IsRunning);
        Assert.Equal(0, service.Values.Count);
        Assert.Contains(LogLines.Errors, l => l.StartsWith("Remote config: ", StringComparison.Ordinal) && l.EndsWith("every value at its default", StringComparison.Ordinal));

        RemoteConfigService.Instance = service;
        Assert.Equal(25, Config.Instance.GetInitialMoney());
    }

    [Theory]
    [InlineData("""{"initialMoney": 99""")]
    [InlineData("[1, 2]")]
    [InlineData("")]
    public void A_malformed_rewrite_keeps_the_values_in_use(string bad)
    {
        // The three bad texts are a cut-off object, an array at the top level and an empty file.
        // The first contains a readable 99, which must not be applied: a text is taken whole or
        // not at all.
        var service = StartFile("""{"initialMoney": 40}""");

        Rewrite(service, bad, secondsLater: 5);

        // A failed reading does not raise LoadCount, so the count stays at the one good load.
        Assert.Equal(1, service.LoadCount);
        Assert.Equal(40, service.GetInt("initialMoney", 25));
        Assert.Contains(LogLines.Errors, l => l.EndsWith("keeping the values in use", StringComparison.Ordinal));

        // Fixing the file brings the new values in.
        Rewrite(service, """{"initialMoney": 55}""", secondsLater: 10);
        Assert.Equal(55, service.GetInt("initialMoney", 25));
    }

    [Fact]
    public void A_missing_file_logs_and_runs_on_defaults()
    {
        // The path is never created, so the reading fails on access and not on parsing; the
        // service must run all the same.
        var service = Started(new DesktopRemoteConfigService(new RemoteConfigOptions(Path.Combine(m_Dir, "nope.json"), null), m_Dir));

        Assert.True(service.IsRunning);
        Assert.Single(LogLines.Errors, l => l.Contains("cannot read", StringComparison.Ordinal));
    }

    [Fact]
    public void A_url_answer_is_used_and_cached_and_the_cache_serves_when_the_server_fails()
    {
        using var server = new LocalHttpServer { Body = """{"initialMoney": 41, "levelConfig": {"LevelOrder": "2,1"}}""" };

        var online = StartUrl(server.Url);

        Assert.Equal(41, online.GetInt("initialMoney", 25));
        Assert.True(File.Exists(CachePath));
        Assert.Empty(LogLines.Errors);

        // From here the server answers with an error, so the second service can get 41 from
        // nowhere but the cache file.
        server.Status = 500;
        server.Body = "oops";
        var offline = StartUrl(server.Url);

        Assert.True(offline.IsRunning);
        Assert.Equal(41, offline.GetInt("initialMoney", 25));
        // A nested object comes back as its raw text, blank after the colon included, even after
        // the trip through the cache.
        Assert.Equal("""{"LevelOrder": "2,1"}""", offline.GetString("levelConfig", "_Invalid_"));
        Assert.Single(LogLines.Errors, l => l.EndsWith("using the cached copy", StringComparison.Ordinal));
    }

    [Fact]
    public void A_malformed_url_answer_does_not_replace_the_cache()
    {
        using var server = new LocalHttpServer { Body = """{"initialMoney": 41}""" };
        StartUrl(server.Url);

        server.Body = "<html>not json</html>";
        var second = StartUrl(server.Url);

        Assert.Equal(41, second.GetInt("initialMoney", 25));
        // The fallback value alone would not prove that the file was left alone, so the cache is
        // read directly as well.
        Assert.Contains("41", File.ReadAllText(CachePath), StringComparison.Ordinal);
    }

    /// <summary>
    /// Pairs words expected in the log line with a change that spoils the server's next answer. The
    /// oversized body has MaxBodyBytes letters plus 11 bytes of JSON around them, which puts it
    /// just over the limit. The last body is cut off and also has an invalid escape in a key.
    /// </summary>
    public static TheoryData<string, Action<LocalHttpServer>> BadAnswers => new()
    {
        { "charset", server => server.ContentType = "application/json; charset=no-such-charset" },
        { "not an http or https address", server => { server.Status = 302; server.Location = "file:///etc/passwd"; } },
        { "larger than", server => server.Body = "{\"pad\": \"" + new string('x', DesktopRemoteConfigService.MaxBodyBytes) + "\"}" },
        { "not valid", server => server.Body = "{\"\\uD800\": 1, \"initialMoney\": 7" },
    };

    [Theory]
    [MemberData(nameof(BadAnswers))]
    public void A_bad_answer_logs_one_line_and_falls_back_to_the_cached_answer_which_it_leaves_alone(string named, Action<LocalHttpServer> spoil)
    {
        using var server = new LocalHttpServer { Body = """{"initialMoney": 41}""" };
        StartUrl(server.Url);
        // Taken before the answer is spoiled, so that the comparison below catches even a rewrite
        // of the cache that keeps the value 41.
        string cached = File.ReadAllText(CachePath);

        spoil(server);
        var second = StartUrl(server.Url);

        Assert.True(second.IsRunning);
        Assert.Equal(41, second.GetInt("initialMoney", 25));
        Assert.Equal(cached, File.ReadAllText(CachePath));
        string line = Assert.Single(LogLines.Errors);
        Assert.EndsWith("using the cached copy", line);
        // The "not valid" case is left out of the check on words; for it, the single line and its
        // ending are enough.
        if (named != "not valid") Assert.True(line.Contains(named, StringComparison.Ordinal), line);
    }

    [Fact]
    public void A_key_or_a_text_that_is_not_valid_text_is_dropped_and_every_other_key_applies()
    {
        // Written as JSON escapes: a lone surrogate in a key and in two values.
        var service = StartFile("""
            {
              "\uD800": 1,
              "initialMoney": "\uDC00",
              "levelConfig": {"LevelSet": "\uD800", "LevelOrder": "1-30"},
              "chestItemSet": "\uD800",
              "useIdleArcade": 0,
              "giftBoxStart": 6
            }
            """);
        var config = Config.Instance;
        RemoteConfigService.Instance = service;

        Assert.True(config.RemoteConfigInited);
        Assert.False(config.GetUseIdleArcade());
        Assert.Equal(6, config.GetGiftBoxStart());
        Assert.Equal(ConfigDefaults.InitialMoney, config.GetInitialMoney());
        Assert.Null(config.GetChestItemSet());
        Assert.NotEmpty(LogLines.Warnings);
    }

    [Fact]
    public void A_server_that_never_answers_times_out_and_falls_back()
    {
        using var server = new LocalHttpServer { Hang = true };

        // The short limit keeps the test quick, and 300 ms must appear in the log as 0.3 s. The
        // directory is new, so there is no cached answer and the defaults apply.
        var service = StartUrl(server.Url, TimeSpan.FromMilliseconds(300));

        Assert.True(service.IsRunning);
        Assert.Equal(0, service.Values.Count);
        Assert.Single(LogLines.Errors, l => l.Contains("no answer within 0.3 s", StringComparison.Ordinal) && l.EndsWith("every value at its default", StringComparison.Ordinal));
    }

    [Fact]
    public void An_unreachable_url_with_no_cache_runs_on_defaults()
    {
        using var server = new LocalHttpServer();
        var url = server.Url;
        // Stopping the server leaves an address where nothing listens. The using statement
        // disposes it a second time, which LocalHttpServer ignores.
        server.Dispose();

        var service = StartUrl(url, TimeSpan.FromSeconds(2));

        Assert.True(service.IsRunning);
        Assert.Single(LogLines.Errors, l => l.Contains("failed", StringComparison.Ordinal));
    }

    /// <summary>
    /// The option's value may follow as its own argument or after an equals sign. A file address
    /// given as the URL and an option without a value both count as no source.
    /// </summary>
    [Theory]
    [InlineData(new string[0], null, null)]
    [InlineData(new[] { "--config", "a.json" }, "a.json", null)]
    [InlineData(new[] { "--config=b.json", "--ads", "never" }, "b.json", null)]
    [InlineData(new[] { "--config-url", "http://127.0.0.1:9/c" }, null, "http://127.0.0.1:9/c")]
    [InlineData(new[] { "--config-url", "file:///etc/passwd" }, null, null)]
    [InlineData(new[] { "--config" }, null, null)]
    public void The_command_line_names_the_source(string[] args, string? file, string? url)
    {
        var options = RemoteConfigOptions.Parse(args);

        // Parse returns a full path, so the expected name is expanded against the current
        // directory before comparing.
        Assert.Equal(file == null ? null : Path.GetFullPath(file), options.FilePath);
        Assert.Equal(url, options.Url?.ToString());
    }

    [Fact]
    public void Config_none_means_no_service()
    {
        Assert.Null(DesktopRemoteConfigService.FromCommandLine(new[] { "--config", "none", "--ads", "always" }, m_Dir));
    }

    [Fact]
    public void With_no_source_the_shipped_configuration_is_served_and_keeps_the_idle_arcade_on()
    {
        var service = DesktopRemoteConfigService.FromCommandLine(new[] { "--ads", "always" }, m_Dir);
        Assert.NotNull(service);
        m_Owned.Add(service!);
        // FromCommandLine has already started the service, so this test goes straight to Settle
        // without calling Start.
        Settle(service!);
        Assert.True(service!.IsRunning);
        // The defaults passed here are 0, so 1 and 300 can come from the shipped values alone.
        Assert.Equal(1, service.GetInt("useIdleArcade", 0));
        Assert.Equal(300, service.GetInt("restaurantIdleReward", 0));
    }

    /// <summary>
    /// Columns are the JSON, then the expected int, float and text. 2.5 is not rounded for GetInt,
    /// which gives the default -9, while true counts as 1. A JSON null acts like an absent key, and
    /// an object can be read as text but not as a number.
    /// </summary>
    [Theory]
    [InlineData("""{"k": 7}""", 7, 7f, "7")]
    [InlineData("""{"k": "8"}""", 8, 8f, "8")]
    [InlineData("""{"k": 2.5}""", -9, 2.5f, "2.5")]
    [InlineData("""{"k": true}""", 1, 1f, "true")]
    [InlineData("""{"k": null}""", -9, -9f, "d")]
    [InlineData("""{"k": "abc"}""", -9, -9f, "abc")]
    [InlineData("""{"k": {"A": 1}}""", -9, -9f, """{"A": 1}""")]
    [InlineData("""{"other": 1}""", -9, -9f, "d")]
    public void Typed_getters_convert_what_they_can_and_give_the_default_otherwise(string json, int asInt, float asFloat, string asText)
    {
        var values = RemoteConfigValues.Parse(json);

        Assert.Equal(asInt, values.GetInt("k", -9));
        Assert.Equal(asFloat, values.GetFloat("k", -9f));
        Assert.Equal(asText, values.GetString("k", "d"));
    }

    protected override void Cleanup()
    {
        // Services go first, so that they no longer use the directory when it is deleted. An
        // IOException from the deletion is swallowed, since a leftover directory should not fail a
        // test.
        foreach (var d in m_Owned) d.Dispose();
        try { Directory.Delete(m_Dir, recursive: true); } catch (IOException) { }
    }
}
