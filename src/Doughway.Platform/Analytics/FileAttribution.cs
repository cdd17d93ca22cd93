using Doughway.Game;

namespace Doughway.Platform;

/// <summary>The attribution service on a desktop: each milestone token is a line of attribution.jsonl.</summary>
public sealed class FileAttribution : IAttributionService
{
    private readonly JsonLinesFile m_File;

    public FileAttribution(JsonLinesFile file) => m_File = file;

    public void TrackEvent(string token, int level) => m_File.Write(token, AnalyticsEvent.NoParameters, level);
}
