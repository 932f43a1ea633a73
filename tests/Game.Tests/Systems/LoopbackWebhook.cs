/*
 * Runs a real HTTP listener on the loopback address so a test can send requests to it and inspect
 * what arrived. The constructor picks a port and starts a background loop, which takes one request
 * at a time, queues a record of it and answers 200 with no body. The test thread takes those
 * records in arrival order through Next, so the blocking queue is the hand-over point between the
 * two threads. Dispose stops the listener, which ends the loop.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;

namespace Deepbite.Game.Tests.Systems;

/// <summary>A real HTTP server on 127.0.0.1 at a free port that records every request it answers.</summary>
internal sealed class LoopbackWebhook : IDisposable
{
    readonly HttpListener _listener = new();
    readonly BlockingCollection<Request> _requests = new();
    readonly Task _loop;

    public sealed record Request(string Method, string Path, string ContentType, string Body);

    public LoopbackWebhook()
    {
        // Port 0 makes the system choose a free port; the prefix needs that number, so the probe
        // reads it and releases the port before the listener binds.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        Root = $"http://127.0.0.1:{port}/";
        _listener.Prefixes.Add(Root);
        _listener.Start();
        _loop = Task.Run(Serve);
    }

    /// <summary>The server's root address, ending in "/".</summary>
    public string Root { get; }

    /// <summary>The next request, or null after <paramref name="ms"/> milliseconds.</summary>
    public Request? Next(int ms = 5000) => _requests.TryTake(out var r, ms) ? r : null;

    async Task Serve()
    {
        while (_listener.IsListening)
        {
            HttpListenerContext ctx;
            try { ctx = await _listener.GetContextAsync(); }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException) { return; }
            using var reader = new StreamReader(ctx.Request.InputStream, ctx.Request.ContentEncoding);
            string body = await reader.ReadToEndAsync();
            // Queued before the response is closed, so a client that has its answer will find the
            // request already waiting in Next.
            _requests.Add(new Request(ctx.Request.HttpMethod, ctx.Request.Url!.AbsolutePath, ctx.Request.ContentType ?? "", body));
            ctx.Response.StatusCode = 200;
            ctx.Response.Close();
        }
    }

    public void Dispose()
    {
        _listener.Stop();
        _listener.Close();
        try { _loop.Wait(2000); } catch (AggregateException) { }
    }
}
