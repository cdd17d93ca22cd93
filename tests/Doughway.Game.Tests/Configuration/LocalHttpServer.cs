/*
 * Gives the tests a real HTTP endpoint whose reply they can change while it runs. The constructor
 * picks a free port and starts the Serve loop, which hands each request to its own task; that task
 * reads the reply properties as it answers, so a change affects later requests. Dispose cancels
 * held requests, closes the listener and waits for the loop.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Doughway.Game.Tests.Configuration;

/// <summary>A tiny HTTP server on 127.0.0.1 that answers every request with the current reply.</summary>
public sealed class LocalHttpServer : IDisposable
{
    private readonly HttpListener m_Listener = new();
    private readonly CancellationTokenSource m_Stop = new();
    private readonly Task m_Loop;

    public LocalHttpServer()
    {
        // Port 0 makes the system choose a free port. The listener's prefix needs the actual
        // number, so the probe finds it and must stop before the listener can take it.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        Url = new Uri($"http://127.0.0.1:{port}/config.json");
        m_Listener.Prefixes.Add($"http://127.0.0.1:{port}/");
        m_Listener.Start();
        m_Loop = Task.Run(Serve);
    }

    public Uri Url { get; }
    public int Status { get; set; } = 200;
    public string Body { get; set; } = "{}";
    public string ContentType { get; set; } = "application/json";
    /// <summary>When set, the answer carries this Location header (for redirects).</summary>
    public string? Location { get; set; }
    /// <summary>When set, requests are held without an answer until the server stops.</summary>
    public bool Hang { get; set; }
    /// <summary>
    /// A field and not a property, because Interlocked.Increment needs a reference to it.
    /// </summary>
    public int Requests;

    private async Task Serve()
    {
        while (!m_Stop.IsCancellationRequested)
        {
            HttpListenerContext context;
            // Stopping the listener makes this wait throw, which is how the loop ends.
            try { context = await m_Listener.GetContextAsync().ConfigureAwait(false); }
            catch (Exception) { return; }
            Interlocked.Increment(ref Requests);
            // Not awaited, so a held request does not keep the loop from accepting the next one.
            _ = Task.Run(async () =>
            {
                try
                {
                    // Cancelling m_Stop throws here, and the catch then aborts the connection
                    // without an answer.
                    if (Hang) await Task.Delay(Timeout.Infinite, m_Stop.Token).ConfigureAwait(false);
                    byte[] bytes = Encoding.UTF8.GetBytes(Body);
                    context.Response.StatusCode = Status;
                    context.Response.ContentType = ContentType;
                    if (Location != null) context.Response.RedirectLocation = Location;
                    await context.Response.OutputStream.WriteAsync(bytes).ConfigureAwait(false);
                    context.Response.Close();
                }
                catch (Exception) { context.Response.Abort(); }
            });
        }
    }

    private bool m_Disposed;

    public void Dispose()
    {
        if (m_Disposed) return;
        m_Disposed = true;
        m_Stop.Cancel();
        m_Listener.Stop();
        m_Listener.Close();
        try { m_Loop.Wait(TimeSpan.FromSeconds(5)); } catch (AggregateException) { }
    }
}
