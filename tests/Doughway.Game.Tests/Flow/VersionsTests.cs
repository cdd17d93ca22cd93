/*
 * Checks how GeneralManager builds its versions record from a replaceable text source, and how it
 * reports a failed write. Source, record and log are all static, so each test resets the manager
 * and plants its own source first, and Dispose puts the earlier source back.
 */
using Doughway.Engine;

namespace Doughway.Game.Tests.Flow;

public sealed class VersionsTests : IDisposable
{
    private readonly Func<string, string?> m_Original = GeneralManager.TextResources;

    public void Dispose()
    {
        GeneralManager.TextResources = m_Original;
        GeneralManager.Reset();
    }

    [Theory]
    [InlineData(null, "Versions file could not opened: QuorvaneVersions", "0.1", 1)]
    [InlineData("{not json", "Versions parse error: QuorvaneVersions!!", "0.1", 1)]
    [InlineData("{\"version\":\"2.3\",\"GameVersion\":7,\"iOSBuild\":4}", null, "2.3", 7)]
    public void The_versions_record_reads_its_resource_or_starts_fresh_with_a_log_line(string? text, string? logged, string version, int gameVersion)
    {
        GeneralManager.Reset();
        GeneralManager.TextResources = _ => text;
        // Cleared just before the read, so a matching line can only come from loading the record
        // below.
        Log.Recent.Clear();
        var v = GeneralManager.Versions;
        Assert.Equal((version, gameVersion), (v.Version, v.GameVersion));
        if (logged != null) Assert.True(Log.Recent.Contains(logged));
    }

    [Fact]
    public void Writing_to_a_folder_that_cannot_be_made_logs_the_path()
    {
        GeneralManager.Reset();
        GeneralManager.TextResources = _ => null;
        // An ordinary file takes the place of the parent folder, so no StreamingAssets folder can
        // be created beneath it.
        string file = Path.Combine(Path.GetTempPath(), $"doughway-versions-{Guid.NewGuid():N}");
        File.WriteAllText(file, "");
        try
        {
            Assert.False(GeneralManager.Write(Path.Combine(file, "StreamingAssets")));
            Assert.True(Log.Recent.Contains("Versions file could not write: "));
        }
        finally { File.Delete(file); }
    }
}
