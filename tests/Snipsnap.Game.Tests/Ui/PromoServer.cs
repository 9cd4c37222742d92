/*
 * Serves byte arrays from memory over loopback HTTP and counts the requests by path, so a test can
 * tell a download from a cache read. The constructor finds a port and starts listening; one
 * background loop then answers requests in turn until Dispose closes the listener.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;

namespace Snipsnap.Game.Tests.Ui;

/// <summary>A web server on 127.0.0.1 for the promotion tile's downloads: fixed answers by path, each request counted.</summary>
public sealed class PromoServer : IDisposable
{
    private readonly HttpListener _listener = new();
    private readonly Dictionary<string, byte[]> _files;

    public PromoServer(Dictionary<string, byte[]> files)
    {
        _files = files;
        // The listener's prefix needs a definite port, so a probe bound to port 0 has the system
        // pick one and is stopped before the listener takes it.
        TcpListener probe = new(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        Root = $"http://127.0.0.1:{port}/";
        _listener.Prefixes.Add(Root);
        _listener.Start();
        _ = Task.Run(Serve);
    }

    public string Root { get; }

    public ConcurrentDictionary<string, int> Requests { get; } = new();

    public void Dispose() => _listener.Close();

    private async Task Serve()
    {
        while (_listener.IsListening)
        {
            HttpListenerContext c;
            try
            {
                c = await _listener.GetContextAsync().ConfigureAwait(false);
            }
            catch (Exception ex) when (ex is HttpListenerException or ObjectDisposedException or InvalidOperationException)
            {
                // Closing the listener makes the pending wait throw, which ends the loop.
                return;
            }

            string path = c.Request.Url!.AbsolutePath.TrimStart('/');
            // Counted before the lookup, so paths answered with 404 count too.
            Requests.AddOrUpdate(path, 1, static (_, n) => n + 1);
            if (_files.TryGetValue(path, out byte[]? body))
            {
                c.Response.ContentLength64 = body.Length;
                try
                {
                    await c.Response.OutputStream.WriteAsync(body).ConfigureAwait(false);
                }
                catch (Exception ex) when (ex is HttpListenerException or IOException)
                {
                    // The game hung up on a file too big for it.
                }
            }
            else
            {
                c.Response.StatusCode = 404;
            }

            c.Response.Close();
        }
    }
}
