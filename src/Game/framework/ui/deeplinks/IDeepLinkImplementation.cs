namespace Korvan.Halcyon.DeepLink;

/// <summary>The platform's deep-link service: the link that opened the game, data from other apps, and opening other apps.</summary>
public interface IDeepLinkImplementation
{
    /// <summary>The application's name.</summary>
    string? GetAppName();

    /// <summary>Whether the application with that id is installed.</summary>
    bool ApplicationExists(string applicationURI);

    /// <summary>Data handed over by another app, or null.</summary>
    string? GetLinkData(string secret);

    /// <summary>The link the game was started or resumed with ("deeplink://…"), or null/empty for none.</summary>
    string? GetDeepLink();

    /// <summary>Opens another application with data; false when that is not possible.</summary>
    bool OpenApplication(string applicationURI, string data, string secret);

    /// <summary>Shows the application's store page.</summary>
    void OpenAppStore(string applicationURI);
}
