using System.Net;
using System.Net.Sockets;
using System.Text;

namespace IdleLift.Tests.Remote;

/// <summary>A real HTTP server on 127.0.0.1 that answers every request with the status, type and body it was given,
/// after waiting for <see cref="Release"/> when <see cref="Hold"/> is set.</summary>
sealed class LocalConfigServer : IDisposable
{
    HttpListener listener = new();
    public readonly string Url;
    public int Status = 200;
    public string ContentType = "application/json";
    public byte[] Body = [];
    /// <summary>Sent as the Location header when set (a redirect).</summary>
    public string? Location;
    public bool Hold;
    public readonly ManualResetEventSlim Release = new(false);
    public int Requests;

    public LocalConfigServer()
    {
        // A free port is only free until someone takes it: the tests run in parallel, so on a clash take another.
        for (int attempt = 0; ; attempt++)
        {
            var probe = new TcpListener(IPAddress.Loopback, 0);
            probe.Start();
            int port = ((IPEndPoint)probe.LocalEndpoint).Port;
            probe.Stop();
            try
            {
                listener.Prefixes.Add($"http://127.0.0.1:{port}/");
                listener.Start();
                Url = $"http://127.0.0.1:{port}/config.json";
                break;
            }
            catch (HttpListenerException) when (attempt < 20)
            {
                listener.Close();
                listener = new HttpListener();
            }
        }
        _ = Task.Run(Serve);
    }

    public string Text { set => Body = Encoding.UTF8.GetBytes(value); }

    async Task Serve()
    {
        while (listener.IsListening)
        {
            HttpListenerContext ctx;
            try { ctx = await listener.GetContextAsync(); }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException) { return; }
            Interlocked.Increment(ref Requests);
            _ = Task.Run(() =>
            {
                try
                {
                    if (Hold) Release.Wait(TimeSpan.FromSeconds(20));
                    ctx.Response.StatusCode = Status;
                    ctx.Response.ContentType = ContentType;
                    if (Location != null) ctx.Response.Headers["Location"] = Location;
                    ctx.Response.ContentLength64 = Body.Length;
                    ctx.Response.OutputStream.Write(Body);
                    ctx.Response.Close();
                }
                catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or IOException) { }
            });
        }
    }

    public void Dispose()
    {
        Release.Set();
        // Close alone: a Stop before it lets the port go, and Close would then try to bind it again, failing when
        // a test running beside this one has just taken it.
        listener.Close();
    }
}
