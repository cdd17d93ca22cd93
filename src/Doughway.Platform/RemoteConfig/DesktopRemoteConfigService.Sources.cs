/*
 * Turns a file or a web address into a LoadResult. BeginRead runs ReadFile or FetchUrl in a task
 * and queues what it returns, and DeliverPending picks that up on the main thread. Failures pass
 * through Failed, which chooses the values to go on with; only a closing game yields a result with
 * neither values nor error. The cache serves web answers alone: FetchUrl writes it after a
 * successful parse and reads it after a failure.
 */
using System.Net.Http.Headers;
using System.Text;

namespace Doughway.Platform;

// Reading the two sources on the worker thread. A bad answer never stops the game: the first
// reading falls back to the cached answer or to no values (every key at its default); a later
// one keeps the values already in use. Every failure, whatever its kind, becomes one log line.
public sealed partial class DesktopRemoteConfigService
{
    /// <summary>Largest configuration accepted from a file, an address or the cache (4 MB).</summary>
    public const int MaxBodyBytes = 4 * 1024 * 1024;

    private LoadResult ReadFile(string path, bool initial)
    {
        // Taken before reading: a write during the read shows up as a change at the next look.
        m_ReadStamp = FileStamp.Of(path);
        try
        {
            string? text = ReadCapped(path);
            if (text == null) return Failed($"Remote config: {path} is larger than {MaxBodyBytes} bytes and is not read", initial, cached: null);
            return new LoadResult(RemoteConfigValues.Parse(text), null);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A missing file lands here as well, since FileNotFoundException is an IOException.
            return Failed($"Remote config: cannot read {path}: {e.Message}", initial, cached: null);
        }
        catch (Exception e)
        {
            return Failed($"Remote config: {path} is not a JSON object of key → value: {e.Message}", initial, cached: null);
        }
    }

    private async Task<LoadResult> FetchUrl(Uri url, bool initial, CancellationToken token)
    {
        string reason;
        // The whole answer, body included, must arrive within the timeout.
        using var deadline = CancellationTokenSource.CreateLinkedTokenSource(token);
        // With ResponseHeadersRead, the client's own timeout stops counting once the headers are
        // in, so this deadline also covers the body and all redirects together.
        deadline.CancelAfter(m_Http!.Timeout);
        try
        {
            using var response = await GetFollowingRedirects(url, deadline.Token).ConfigureAwait(false);
            response.EnsureSuccessStatusCode();
            // An early refusal from the declared length. The length is null when the server sends
            // none; the comparison is then false and the capped read below enforces the limit.
            if (response.Content.Headers.ContentLength > MaxBodyBytes)
                return Failed($"Remote config: the answer of {url} ({response.Content.Headers.ContentLength} bytes) is larger than {MaxBodyBytes} bytes and is refused", initial, ReadCache());
            byte[]? body = await ReadCapped(response.Content, deadline.Token).ConfigureAwait(false);
            if (body == null)
                return Failed($"Remote config: the answer of {url} is larger than {MaxBodyBytes} bytes and is refused", initial, ReadCache());
            string text = EncodingOf(response.Content.Headers.ContentType).GetString(body);
            // Parsing comes before caching, so an answer that is not a JSON object throws here and
            // leaves the last good copy in place.
            var values = RemoteConfigValues.Parse(text);
            WriteCache(text);
            return new LoadResult(values, null);
        }
        catch (OperationCanceledException) when (token.IsCancellationRequested)
        {
            // DeliverPending neither logs nor changes anything for this result. This catch must
            // precede the next one, which takes the remaining cancellations to be the timeout.
            return new LoadResult(null, null); // the game is closing
        }
        catch (OperationCanceledException)
        {
            reason = $"no answer within {m_Http!.Timeout.TotalSeconds:0.#} s";
        }
        catch (Exception e)
        {
            reason = e.Message;
        }
        return Failed($"Remote config: fetching {url} failed ({reason})", initial, ReadCache());
    }

    private const int MaxRedirects = 5;

    // Follows up to five redirects, each only to an http or https address.
    private async Task<HttpResponseMessage> GetFollowingRedirects(Uri url, CancellationToken token)
    {
        // Hops 0 to 5 allow six requests; if the sixth answer is still a redirect, the method
        // throws. The caller disposes the returned response.
        for (int hop = 0; ; hop++)
        {
            var response = await m_Http!.GetAsync(url, HttpCompletionOption.ResponseHeadersRead, token).ConfigureAwait(false);
            int status = (int)response.StatusCode;
            // A 3xx answer without a Location, such as 304, is returned too, and
            // EnsureSuccessStatusCode in the caller rejects it.
            if (status < 300 || status >= 400 || response.Headers.Location is not { } location) return response;
            response.Dispose();
            if (hop == MaxRedirects) throw new HttpRequestException($"more than {MaxRedirects} redirects");
            // A relative Location is resolved against the address just requested: "b.json" after
            // "/x/a.json" gives "/x/b.json".
            var next = location.IsAbsoluteUri ? location : new Uri(url, location);
            if (next.Scheme != Uri.UriSchemeHttp && next.Scheme != Uri.UriSchemeHttps)
                throw new HttpRequestException($"redirected to '{next.Scheme}:', which is not an http or https address");
            url = next;
        }
    }

    private static Encoding EncodingOf(MediaTypeHeaderValue? type)
    {
        string? charset = type?.CharSet?.Trim('"', ' ');
        // Strict decoding: invalid bytes throw and fail the fetch instead of turning into
        // replacement characters inside the values.
        if (string.IsNullOrEmpty(charset)) return new UTF8Encoding(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);
        try { return Encoding.GetEncoding(charset, EncoderFallback.ExceptionFallback, DecoderFallback.ExceptionFallback); }
        catch (ArgumentException) { throw new InvalidDataException($"the answer's charset '{charset}' is unknown"); }
    }

    private static async Task<byte[]?> ReadCapped(HttpContent content, CancellationToken token)
    {
        await using var stream = await content.ReadAsStreamAsync(token).ConfigureAwait(false);
        using var buffer = new MemoryStream();
        var chunk = new byte[81920];
        int read;
        while ((read = await stream.ReadAsync(chunk, token).ConfigureAwait(false)) > 0)
        {
            // Checked before the chunk is stored, so the buffer never exceeds the limit; a body of
            // exactly 4194304 bytes still passes.
            if (buffer.Length + read > MaxBodyBytes) return null;
            buffer.Write(chunk, 0, read);
        }
        return buffer.ToArray();
    }

    /// <summary>The file's text, or null when it is larger than <see cref="MaxBodyBytes"/>.</summary>
    private static string? ReadCapped(string path)
    {
        // Sharing for writing lets the file be opened while an editor still holds it open for
        // writing.
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        if (stream.Length > MaxBodyBytes) return null;
        using var reader = new StreamReader(stream, Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }

    /// <summary>
    /// The order decides: a cached copy wins even on a first reading. Empty values are still
    /// delivered and raise ValuesLoaded, whereas null values make DeliverPending log the error and
    /// stop there.
    /// </summary>
    private LoadResult Failed(string error, bool initial, RemoteConfigValues? cached)
    {
        if (cached != null) return new LoadResult(cached, error + "; using the cached copy");
        if (initial) return new LoadResult(RemoteConfigValues.Empty, error + "; every value at its default");
        return new LoadResult(null, error + "; keeping the values in use");
    }

    /// <summary>
    /// Null means there is no usable copy, whether missing, too large or unparsable, so Failed
    /// moves on to its next choice.
    /// </summary>
    private RemoteConfigValues? ReadCache()
    {
        try
        {
            if (!File.Exists(m_CachePath)) return null;
            string? text = ReadCapped(m_CachePath);
            return text == null ? null : RemoteConfigValues.Parse(text);
        }
        catch (Exception e)
        {
            Doughway.Engine.Log.Warning($"Remote config: the cached answer {m_CachePath} cannot be used ({e.Message})");
            return null;
        }
    }

    /// <summary>
    /// A failure here is only logged, because the fetched values are already parsed and usable
    /// without the cache.
    /// </summary>
    private void WriteCache(string text)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(m_CachePath)!);
            string temp = m_CachePath + ".tmp";
            // Saved as UTF-8 whatever charset the answer had, which matches how ReadCapped reads
            // it back. The move then replaces the old copy in one step.
            File.WriteAllText(temp, text);
            File.Move(temp, m_CachePath, overwrite: true);
        }
        catch (Exception e)
        {
            Doughway.Engine.Log.Warning($"Remote config: cannot cache the answer in {m_CachePath}: {e.Message}");
        }
    }
}
