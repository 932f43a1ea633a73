using Korvan.Halcyon.Core;

namespace Korvan.Halcyon.DeepLink;

/// <summary>
/// The desktop's deep-link service. The launch link is the value of the command-line option
/// <c>--deeplink</c> (<c>--deeplink deeplink://A/B</c> or <c>--deeplink=deeplink://A/B</c>) of the running
/// game; there is none without it. A desktop has no app-to-app hand-over: other apps never exist, there
/// is no link data, and nothing is opened.
/// </summary>
public sealed class DeepLinkImplementationDesktop : IDeepLinkImplementation
{
    /// <summary>The command-line option carrying the launch link.</summary>
    public const string Option = "--deeplink";

    static readonly Logger Logger = new(typeof(DeepLinkImplementationDesktop));

    /// <summary>The game's name.</summary>
    public string? GetAppName() => "Deepbite";

    /// <summary>Always false: a desktop can't look other apps up by id.</summary>
    public bool ApplicationExists(string applicationURI)
    {
        Logger.Warn("ApplicationExists() is always false on this platform.");
        return false;
    }

    /// <summary>Always null: no app hands data over on this platform.</summary>
    public string? GetLinkData(string secret)
    {
        Logger.Info("Asking for link data");
        return null;
    }

    /// <summary>The <c>--deeplink</c> value of the running game's command line, or null.</summary>
    public string? GetDeepLink()
    {
        Logger.Info("Asking for deep link complete data");
        try
        {
            var args = Runtime.CurrentOrNull?.Device.CommandLine;
            return args is null ? null : FindLink(args);
        }
        catch (Exception e)
        {
            Logger.Error("Cannot fetch deep link: " + e.Message);
            return null;
        }
    }

    /// <summary>Always false: nothing is opened on this platform.</summary>
    public bool OpenApplication(string applicationURI, string data, string secret)
    {
        Logger.Warn("OpenApplication() does nothing on this platform.");
        return false;
    }

    /// <summary>Does nothing: there is no store to open on this platform.</summary>
    public void OpenAppStore(string applicationURI) => Logger.Warn("OpenAppStore() does nothing on this platform.");

    /// <summary>The first <c>--deeplink</c> value in <paramref name="args"/>, or null.</summary>
    public static string? FindLink(IReadOnlyList<string> args)
    {
        for (int i = 0; i < args.Count; i++)
        {
            string a = args[i] ?? "";
            if (a == Option) return i + 1 < args.Count && !string.IsNullOrWhiteSpace(args[i + 1]) ? args[i + 1].Trim() : null;
            if (a.StartsWith(Option + "=", StringComparison.Ordinal))
            {
                string v = a[(Option.Length + 1)..].Trim();
                return v.Length > 0 ? v : null;
            }
        }
        return null;
    }
}
