/*
 * Sets up a world with file-writing analytics for the telemetry tests and reads the files back.
 * The data path and test store are set before the services are installed, and Init runs last, when
 * they are all in place. Dispose closes the services before deleting their folder.
 */
using System.Text.Json;
using Doughway.Engine;
using Doughway.Game;
using Doughway.Platform;

namespace Doughway.Game.Tests.Telemetry;

/// <summary>A headless world whose analytics write their files into a fresh temporary data folder.</summary>
internal sealed class AnalyticsFixture : IDisposable
{
    public AnalyticsFixture(float frameDelta = HeadlessHost.DefaultDelta, bool crashReporting = true)
    {
        DataDir = Path.Combine(Path.GetTempPath(), "doughway-analytics-" + Guid.NewGuid().ToString("N"));
        Host = new HeadlessHost(new World(seed: 7), frameDelta);
        World.App.PersistentDataPath = DataDir;
        GameTestStore.Bind(World);
        AttributionTokens.ResetToDefaults();
        Desktop = DesktopAnalytics.Install(World);
        if (!crashReporting)
        {
            var d = Desktop.Services;
            // Only the crash reporting slot becomes silent; the others keep writing to the same
            // files, and Flush is passed on.
            AnalyticsServices.Install(World, new AnalyticsServices(d.Analytics, d.Secondary, SilentAnalyticsServices.Instance, d.Attribution, d.SocialAppEvents, Desktop.Flush));
        }
        Analytics = Analytics.Instance;
        Analytics.Init();
    }

    public string DataDir { get; }
    public HeadlessHost Host { get; }
    public World World => Host.World;
    public DesktopAnalytics Desktop { get; }
    public Analytics Analytics { get; }

    /// <summary>Flushes and reads one service's file as parsed lines.</summary>
    public List<JsonElement> Lines(JsonLinesFile file)
    {
        Desktop.Flush();
        return ReadFile(file.Path);
    }

    public static List<JsonElement> ReadFile(string path)
    {
        // A service that has written nothing may have no file, which counts as no lines.
        if (!File.Exists(path)) return new List<JsonElement>();
        // Clone detaches the element from its JsonDocument.
        return File.ReadAllLines(path).Where(l => l.Length > 0).Select(l => JsonDocument.Parse(l).RootElement.Clone()).ToList();
    }

    public static List<string> Names(IEnumerable<JsonElement> lines) => lines.Select(l => l.GetProperty("name").GetString()!).ToList();

    public void Dispose()
    {
        Desktop.Close();
        // A folder that cannot be deleted must not fail the test.
        try { Directory.Delete(DataDir, recursive: true); } catch (IOException) { }
    }
}
