using System.Text;

namespace Deepbite.Engine;

/// <summary>
/// Opens web links. Only absolute http and https addresses are passed on, as one argument in their
/// escaped form; anything else (store links, files, scripts, free text) is refused with a warning.
/// </summary>
public static class UrlOpener
{
    /// <summary>True when <paramref name="url"/> is an absolute http or https address with a host.</summary>
    public static bool IsAllowed(string? url) => TryParse(url, out _);

    /// <summary>Parses <paramref name="url"/> into an absolute http or https address; false otherwise.</summary>
    public static bool TryParse(string? url, out Uri? uri)
    {
        uri = null;
        if (string.IsNullOrWhiteSpace(url)) return false;
        if (!Uri.TryCreate(url, UriKind.Absolute, out var parsed)) return false;
        if (parsed.Scheme != Uri.UriSchemeHttp && parsed.Scheme != Uri.UriSchemeHttps) return false;
        if (string.IsNullOrEmpty(parsed.Host)) return false;
        uri = parsed;
        return true;
    }

    /// <summary>
    /// Opens <paramref name="url"/> through <paramref name="backend"/> when it is an absolute http or https address.
    /// Returns false, with a warning on <paramref name="log"/> (or the current runtime's log), when the address is
    /// refused, there is no backend, or the backend fails.
    /// </summary>
    public static bool TryOpen(string? url, IUrlOpenerBackend? backend, LogHub? log)
    {
        if (!TryParse(url, out var uri))
        {
            Warn(log, $"Refused to open '{Printable(url)}': only absolute http and https addresses are opened.");
            return false;
        }
        if (backend == null)
        {
            Warn(log, $"Cannot open '{uri!.AbsoluteUri}': this host has no way to open links.");
            return false;
        }
        try
        {
            backend.Open(uri!.AbsoluteUri);
            return true;
        }
        catch (Exception e)
        {
            Warn(log, $"Opening '{uri!.AbsoluteUri}' failed: {e.Message}");
            return false;
        }
    }

    static void Warn(LogHub? log, string message)
    {
        if (log != null) log.LogWarning(message);
        else Debug.LogWarning(message);
    }

    // The refused text came from outside: keep log lines short and free of control characters.
    static string Printable(string? text)
    {
        if (text == null) return "";
        const int max = 200;
        var sb = new StringBuilder(Math.Min(text.Length, max) + 1);
        foreach (char c in text)
        {
            if (sb.Length >= max) { sb.Append('…'); break; }
            sb.Append(char.IsControl(c) ? '?' : c);
        }
        return sb.ToString();
    }
}
