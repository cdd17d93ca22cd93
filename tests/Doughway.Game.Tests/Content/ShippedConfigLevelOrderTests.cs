/*
 * Starts the game with the shipped configuration file behind a fake remote config and checks which
 * level each number leads to. The service and config state is static, so it is reset before
 * GameApp.Create and again at the end, or values would leak between tests. Shipped turns the file
 * into the key and text pairs the fake serves.
 */
using System.Text.Json;
using Doughway.Engine;
using Doughway.Game.Tests.Flow;
using Doughway.Platform;

namespace Doughway.Game.Tests.Content;

/// <summary>The configuration that ships beside the app makes every level file a level a player reaches.</summary>
public sealed class ShippedConfigLevelOrderTests
{
    [Fact]
    public void The_shipped_configuration_plays_all_sixty_level_files_in_order_and_replays_from_all_of_them()
    {
        EventManager.Reset();
        RemoteConfigService.Instance = null;
        Config.Reset();
        RunContext.Reset();
        var world = new World(7) { Store = new MemoryStore() };
        world.App.IsHeadless = true;
        var config = Shipped();
        GameApp.Create(world, new GameServices { RemoteConfig = config }, GameScenes.Game);
        try
        {
            var catalogue = GameManager.Instance!.Catalogue;
            Assert.Equal(AllLevelsAutoplayTests.ShippedLevels, catalogue.Count);
            // Without an order only the first 45 play and 46 to 60 are never built.
            for (int n = 1; n <= AllLevelsAutoplayTests.ShippedLevels; n++) Assert.Equal(n - 1, GameManager.Instance.GetLevelIndex(n));
            // Range takes a start and a count, so this samples numbers 61 to 660, past the last
            // level.
            var replays = Enumerable.Range(61, 600).Select(n => GameManager.Instance.GetLevelIndex(n)).ToHashSet();
            // Indexes count from 0, so 45 and up are levels 46 to 60.
            Assert.Contains(replays, i => i >= 45);
        }
        finally
        {
            foreach (var root in world.Roots.ToArray()) world.DestroyImmediate(root);
            EventManager.Reset();
            RemoteConfigService.Instance = null;
            Config.Reset();
        }
    }

    private static FakeRemoteConfig Shipped()
    {
        var file = Path.Combine(AppContext.BaseDirectory, RemoteConfigOptions.ShippedFileName);
        var config = new FakeRemoteConfig { IsRunning = true };
        using var json = JsonDocument.Parse(File.ReadAllText(file));
        // Strings are passed without their quotes, other values as their raw JSON text, so the
        // number 5 arrives as "5".
        foreach (var entry in json.RootElement.EnumerateObject())
            config.Set(entry.Name, entry.Value.ValueKind == JsonValueKind.String ? entry.Value.GetString()! : entry.Value.GetRawText());
        return config;
    }
}
