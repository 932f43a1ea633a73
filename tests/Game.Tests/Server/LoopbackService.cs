using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Deepbite.Game.Tests.Server;

/// <summary>
/// A real HTTP server on 127.0.0.1 at a free port standing in for the user service and the object store: answers
/// come from routes keyed by path (without query); every request is recorded with its raw path, headers and body.
/// </summary>
public sealed class LoopbackService : IDisposable
{
    readonly HttpListener _listener = new();
    readonly ConcurrentQueue<Received> _received = new();
    readonly ConcurrentDictionary<string, Func<Received, Reply>> _routes = new(StringComparer.Ordinal);
    readonly CancellationTokenSource _stop = new();
    readonly Task _loop;

    public sealed record Received(string Method, string RawPath, string Query, Dictionary<string, string> Headers, byte[] Body)
    {
        public string Text => Encoding.UTF8.GetString(Body);

        public string Header(string name) => Headers.TryGetValue(name.ToLowerInvariant(), out var v) ? v : "";

        /// <summary>The form fields of a form POST, in order.</summary>
        public List<KeyValuePair<string, string>> Form() =>
            Text.Length == 0
                ? []
                : Text.Split('&').Select(p => p.Split('=', 2)).Select(kv => new KeyValuePair<string, string>(
                    WebUtility.UrlDecode(kv[0]), kv.Length > 1 ? WebUtility.UrlDecode(kv[1]) : "")).ToList();
    }

    public sealed record Reply(int Status, byte[] Body, string ContentType, int DelayMs = 0)
    {
        public static Reply Json(string text, int status = 200, int delayMs = 0) => new(status, Encoding.UTF8.GetBytes(text), "application/json", delayMs);

        public static Reply Xml(int status, string text) => new(status, Encoding.UTF8.GetBytes(text), "application/xml");

        public static Reply Bytes(byte[] body, int status = 200) => new(status, body, "application/octet-stream");

        public static Reply Empty(int status) => new(status, [], "text/plain");
    }

    public LoopbackService()
    {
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

    /// <summary>Every request so far, in arrival order.</summary>
    public List<Received> Requests => _received.ToList();

    /// <summary>Requests whose path is <paramref name="path"/>.</summary>
    public List<Received> To(string path) => Requests.Where(r => r.RawPath == path).ToList();

    /// <summary>Answers requests for <paramref name="path"/> (the raw path, without query).</summary>
    public void Route(string path, Func<Received, Reply> reply) => _routes[path] = reply;

    /// <summary>Always gives the same answer for <paramref name="path"/>.</summary>
    public void Route(string path, Reply reply) => _routes[path] = _ => reply;

    async Task Serve()
    {
        while (_listener.IsListening)
        {
            HttpListenerContext ctx;
            try { ctx = await _listener.GetContextAsync(); }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException) { return; }
            _ = Task.Run(() => Answer(ctx));
        }
    }

    async Task Answer(HttpListenerContext ctx)
    {
        try
        {
            using var body = new MemoryStream();
            await ctx.Request.InputStream.CopyToAsync(body);
            string raw = ctx.Request.RawUrl ?? "/";
            int q = raw.IndexOf('?');
            var headers = new Dictionary<string, string>(StringComparer.Ordinal);
            foreach (string? key in ctx.Request.Headers.AllKeys)
                if (key is not null) headers[key.ToLowerInvariant()] = ctx.Request.Headers[key] ?? "";
            var received = new Received(ctx.Request.HttpMethod, q < 0 ? raw : raw[..q], q < 0 ? "" : raw[(q + 1)..], headers, body.ToArray());
            _received.Enqueue(received);
            var reply = _routes.TryGetValue(received.RawPath, out var route) ? route(received) : Reply.Empty(404);
            if (reply.DelayMs > 0) await Task.Delay(reply.DelayMs, _stop.Token);
            ctx.Response.StatusCode = reply.Status;
            ctx.Response.ContentType = reply.ContentType;
            ctx.Response.ContentLength64 = reply.Body.Length;
            await ctx.Response.OutputStream.WriteAsync(reply.Body);
            ctx.Response.Close();
        }
        catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or OperationCanceledException or IOException or InvalidOperationException)
        {
            // The client gave up (a time-out test) or the server is stopping.
        }
    }

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Stop();
        _listener.Close();
        try { _loop.Wait(2000); } catch (AggregateException) { }
    }
}
