/*
 * Tests two aids for level design: a picture of a level with the autoplay's lane drawn in, and a
 * watcher that plays a level file from disk and reloads it after edits. The map tests record a
 * shipped level, compare it with the parsed file and then paint it. The watcher test edits one
 * file in a temporary folder and steps the game between edits, since a change is noticed only
 * while game time passes.
 */
using Doughway.Engine;
using Doughway.Game.Tests.Configuration;

namespace Doughway.Game.Tests.Content.Designer;

/// <summary>The level designer's map picture and the level file played from disk.</summary>
public sealed class DesignerToolTests : IDisposable
{
    /// <summary>
    /// The random name keeps tests that run at the same time out of each other's folders.
    /// </summary>
    private readonly string m_Dir = Path.Combine(Path.GetTempPath(), "doughway-designer-" + Guid.NewGuid().ToString("N"));

    public DesignerToolTests() => Directory.CreateDirectory(m_Dir);

    public void Dispose()
    {
        EventManager.Reset();
        // A folder that cannot be deleted, for example because a file is still open, must not fail
        // a test that has passed.
        try { Directory.Delete(m_Dir, true); } catch (IOException) { }
    }

    [Theory]
    [InlineData(20, FoodType.Donut)]
    [InlineData(55, FoodType.Hotdog)]
    public void A_level_map_shows_every_entity_of_the_level_and_the_lane_the_autoplay_ran_to_the_finish(int level, FoodType food)
    {
        var map = LevelMapRecorder.Record(level)!;
        Assert.NotNull(map);
        Assert.Equal(food, map.Food);
        var file = Path.Combine(LevelFileProvider.DefaultRoot, "FoodLevels", $"Level{level:000}.json");
        var parsed = LevelFileProvider.Parse(File.ReadAllText(file), file)!;
        // Every entity of the file, plus the starting food.
        Assert.Equal(parsed.Entities.Count + parsed.StartFood.Count, map.Things.Count);
        // The finish lies 4 units plus 5 for each platform piece from the origin, so 14 pieces
        // would put it at 74.
        Assert.Equal(4f + 5f * parsed.Platform.Count, map.FinishZ);
        Assert.Contains(map.Things, t => t.Kind == LevelMapThingKind.Stealer && t.Label == "POLICE");
        Assert.True(map.StackAtFinish > 0);
        // The lane runs from the start to the finish line.
        Assert.InRange(map.Lane[0].Y, -0.5f, 2f);
        Assert.InRange(map.Lane[^1].Y, map.FinishZ - 1f, map.FinishZ + 0.6f);

        var png = LevelMapPainter.Paint(map).EncodeToPng();
        var back = Texture2D.LoadPng(png)!;
        Assert.Equal(2 * LevelMapPainter.Margin + 300, back.Width);
        Assert.True(back.Height > map.FinishZ * LevelMapPainter.UnitZ);
    }

    [Fact]
    public void A_level_map_of_a_level_that_does_not_exist_is_refused()
    {
        using var log = new LogCapture();
        Assert.Null(LevelMapRecorder.Record(999));
        Assert.Contains(log.Errors, l => l.Contains("no level 999"));
    }

    private const string Small = """
    { "food": "Hotdog", "platform": { "count": 14 },
      "startFood": { "items": [ { "position": [0, 0, 1.2] } ] },
      "entities": [ { "prefab": "DoughPress", "position": [0, 0, 10] } ] }
    """;

    [Fact]
    public void A_level_file_from_disk_is_played_and_rebuilt_when_it_changes_and_a_broken_edit_keeps_the_last_good_one()
    {
        string path = Path.Combine(m_Dir, "Mine.json");
        File.WriteAllText(path, Small);
        // These services are static, so values left by an earlier test would otherwise reach this
        // world.
        EventManager.Reset();
        RemoteConfigService.Instance = null;
        Config.Reset();
        var world = new World(3) { Store = new MemoryStore() };
        world.App.IsHeadless = true;
        GameApp.Create(world, new GameServices(), GameScenes.Game);
        var host = new HeadlessHost(world);
        // The current level and the watcher's LevelNumber must agree, so that the file stands in
        // for the level being played.
        Registry.CurrentLevelNo = 2;
        DesignerLevelFile watcher;
        using (world.BeginConstruction())
        {
            watcher = new GameObject(world, "Designer").AddComponent<DesignerLevelFile>();
            watcher.Path = path;
            watcher.LevelNumber = 2;
        }
        host.Step(3);
        var gm = GameManager.Instance!;
        Assert.Equal(FoodType.Hotdog, gm.CurrentLevel!.Type);
        // The first load counts as a reload, so the edit below brings the count to 2.
        Assert.Equal(1, watcher.Reloads);

        // The designer saves a donut level: it is played at once.
        File.WriteAllText(path, Small.Replace("Hotdog", "Donut").Replace("[0, 0, 10]", "[0, 0, 11]"));
        // Both saves happen within moments, so the write time is pushed forward to make them
        // clearly differ.
        File.SetLastWriteTimeUtc(path, File.GetLastWriteTimeUtc(path).AddSeconds(2));
        host.StepSeconds(0.7f);
        Assert.Equal(2, watcher.Reloads);
        Assert.Equal(FoodType.Donut, gm.CurrentLevel!.Type);

        // A slip while typing: one log line, and the donut level stays.
        using (var log = new LogCapture())
        {
            File.WriteAllText(path, "{ \"food\": \"Donut\", ");
            File.SetLastWriteTimeUtc(path, File.GetLastWriteTimeUtc(path).AddSeconds(4));
            host.StepSeconds(0.7f);
            Assert.Single(log.Errors, l => l.Contains(path));
        }
        // A failed parse does not raise the count, and the level in play is left as it was.
        Assert.Equal(2, watcher.Reloads);
        Assert.Equal(FoodType.Donut, gm.CurrentLevel!.Type);
        // The roots are copied first because destroying them changes the collection being walked.
        foreach (var root in world.Roots.ToArray()) world.DestroyImmediate(root);
    }
}
