/*
 * Parses each shipped level file from the provider's default folder and requires a pizza level
 * with no logged errors or warnings.
 */
using Doughway.Engine;
using Doughway.Game.Tests.Configuration;

namespace Doughway.Game.Tests.Content;

/// <summary>The level files that ship with the game.</summary>
public sealed class ShippedLevelFileTests
{
    /// <summary>
    /// Levels are numbered from 1 without gaps up to this count, and each needs its file.
    /// </summary>
    public static readonly int LevelCount = 1;

    public static TheoryData<int> Levels()
    {
        var data = new TheoryData<int>();
        for (int n = 1; n <= LevelCount; n++) data.Add(n);
        return data;
    }

    /// <summary>
    /// The number is padded to three digits, so level 1 is Level001.json.
    /// </summary>
    private static string FileOf(int n) => Path.Combine(LevelFileProvider.DefaultRoot, "FoodLevels", $"Level{n:000}.json");

    [Theory]
    [MemberData(nameof(Levels))]
    public void Every_level_file_reads_without_a_warning(int n)
    {
        using var log = new LogCapture();
        var level = LevelFileProvider.Parse(File.ReadAllText(FileOf(n)), FileOf(n));
        Assert.NotNull(level);
        Assert.Empty(log.Errors);
        Assert.Empty(log.Warnings);
        Assert.Equal(FoodType.Pizza, level!.Food);
    }
}
