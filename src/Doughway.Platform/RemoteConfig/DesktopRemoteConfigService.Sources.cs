/*
 * Turns the configured file or URL into a LoadResult, which BeginRead queues for the main thread.
 * ReadFile and FetchUrl parse the text they get and pass the failures they expect to Failed, which
 * picks the values to go on with. The cache belongs to the URL path: WriteCache stores a good
 * answer and ReadCache supplies it after a failed fetch.
 */
using System.Text.Json;

namespace Doughway.Platform;

// Reading the two sources on the worker thread. A bad answer never stops the game: the first
// reading falls back to the cached answer or to no values (every key at its default); a later
// one keeps the values already in use.
public sealed partial class DesktopRemoteConfigService
{
    private LoadResult ReadFile(string path, bool initial)
    {
        // Taken before reading: a write during the read shows up as a change at the next look.
        m_ReadStamp = FileStamp.Of(path);
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Failed($"Remote config: cannot read {path}: {e.Message}", initial, cached: null);
        }
        try
        {
            return new LoadResult(RemoteConfigValues.Parse(text), null);
        }
        catch (JsonException e)
        {
            return Failed($"Remote config: {path} is not a JSON object of key → value: {e.Message}", initial, cached: null);
        }
    }

    private async Task<LoadResult> FetchUrl(Uri url, bool initial, CancellationToken token)
    {
        string reason;
        try
        {
            using var response = await m_Http!.GetAsync(url, token).ConfigureAwait(false);
            response.EnsureSuccessStatusCode();
            string text = await response.Content.ReadAsStringAsync(token).ConfigureAwait(false);
            var values = RemoteConfigValues.Parse(text);
            // Stored only once Parse has succeeded, so a malformed answer cannot replace the last
            // good copy.
            WriteCache(text);
            return new LoadResult(values, null);
        }
        catch (TaskCanceledException) when (!token.IsCancellationRequested)
        {
            // HttpClient reports its own timeout as this exception. When Dispose cancelled the
            // token, the filter lets the exception escape, so no result is queued.
            reason = $"no answer within {m_Http!.Timeout.TotalSeconds:0.#} s";
        }
        catch (Exception e) when (e is HttpRequestException or JsonException or IOException)
        {
            reason = e.Message;
        }
        return Failed($"Remote config: fetching {url} failed ({reason})", initial, ReadCache());
    }

    /// <summary>
    /// A cached copy wins whatever initial says. Null values with an error make DeliverPending log
    /// the error and leave the current values in place.
    /// </summary>
    private LoadResult Failed(string error, bool initial, RemoteConfigValues? cached)
    {
        if (cached != null) return new LoadResult(cached, error + "; using the cached copy");
        if (initial) return new LoadResult(RemoteConfigValues.Empty, error + "; every value at its default");
        return new LoadResult(null, error + "; keeping the values in use");
    }

    private RemoteConfigValues? ReadCache()
    {
        try
        {
            return File.Exists(m_CachePath) ? RemoteConfigValues.Parse(File.ReadAllText(m_CachePath)) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            // An unreadable or malformed cache counts as none, which leaves the choice to initial
            // in Failed.
            return null;
        }
    }

    private void WriteCache(string text)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(m_CachePath)!);
            // Written beside the cache and then moved over it, so a write that breaks off leaves
            // the previous copy whole.
            string temp = m_CachePath + ".tmp";
            File.WriteAllText(temp, text);
            File.Move(temp, m_CachePath, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Doughway.Engine.Log.Warning($"Remote config: cannot cache the answer in {m_CachePath}: {e.Message}");
        }
    }
}
