using System.Collections;
using System.Diagnostics;
using System.Security.Cryptography;
using System.Text;
using BRASK.SKR.Server;

namespace Deepbite.Game.Tests.Server;

/// <summary>Frame pumping for answers that arrive from another thread, and an independent Signature Version 4 check.</summary>
internal static class ServerTestSupport
{
    public static readonly TimeSpan ShortTimeout = TimeSpan.FromMilliseconds(500);

    /// <summary>Runs frames until <paramref name="done"/> holds; false after <paramref name="ms"/> milliseconds of real time.</summary>
    public static bool Pump(HeadlessHost host, Func<bool> done, int ms = 5000)
    {
        var sw = Stopwatch.StartNew();
        while (!done())
        {
            if (sw.ElapsedMilliseconds > ms) return false;
            host.RunFrame();
            Thread.Sleep(1);
        }
        return true;
    }

    /// <summary>Steps a routine once per frame until it ends; false after <paramref name="ms"/> milliseconds.</summary>
    public static bool Drive(HeadlessHost host, IEnumerator routine, int ms = 5000)
    {
        var sw = Stopwatch.StartNew();
        while (routine.MoveNext())
        {
            if (sw.ElapsedMilliseconds > ms) return false;
            host.RunFrame();
            Thread.Sleep(1);
        }
        return true;
    }

    /// <summary>A client for the loopback service with short time-outs.</summary>
    public static ServerCommunicator Client(LoopbackService service, string? prefix = null) =>
        new(new UserServiceSettings(service.Root, prefix), ShortTimeout, ShortTimeout);

    public static string Hex(byte[] b) => Convert.ToHexStringLower(b);

    public static string Sha256Hex(byte[] data) => Hex(SHA256.HashData(data));

    static byte[] Hmac(byte[] key, string data) => HMACSHA256.HashData(key, Encoding.UTF8.GetBytes(data));

    /// <summary>
    /// The signature a store would expect for a request as it arrived: canonical request from the received method, raw
    /// path and the signed headers' received values, then the documented key derivation, step by step.
    /// </summary>
    public static string ExpectedSignature(LoopbackService.Received r, string secret, string region, string service = "s3")
    {
        string auth = r.Header("Authorization");
        string signedHeaders = Between(auth, "SignedHeaders=", ",");
        string scope = Between(auth, "Credential=", ",");
        scope = scope[(scope.IndexOf('/') + 1)..];
        string date = scope[..8];
        var canonical = new StringBuilder();
        canonical.Append(r.Method).Append('\n').Append(r.RawPath).Append('\n').Append(r.Query).Append('\n');
        foreach (var h in signedHeaders.Split(';')) canonical.Append(h).Append(':').Append(r.Header(h).Trim()).Append('\n');
        canonical.Append('\n').Append(signedHeaders).Append('\n').Append(r.Header("x-amz-content-sha256"));
        string sts = "AWS4-HMAC-SHA256\n" + r.Header("x-amz-date") + "\n" + scope + "\n" + Sha256Hex(Encoding.UTF8.GetBytes(canonical.ToString()));
        byte[] k = Hmac(Encoding.UTF8.GetBytes("AWS4" + secret), date);
        k = Hmac(k, region);
        k = Hmac(k, service);
        k = Hmac(k, "aws4_request");
        return Hex(Hmac(k, sts));
    }

    public static string SignatureOf(string authorization) => authorization[(authorization.IndexOf("Signature=", StringComparison.Ordinal) + "Signature=".Length)..];

    static string Between(string text, string start, string end)
    {
        int a = text.IndexOf(start, StringComparison.Ordinal) + start.Length;
        int b = text.IndexOf(end, a, StringComparison.Ordinal);
        return b < 0 ? text[a..] : text[a..b];
    }
}
