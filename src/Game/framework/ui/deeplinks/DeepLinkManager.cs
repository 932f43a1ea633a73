namespace Korvan.Halcyon.DeepLink;

/// <summary>The platform deep-link service in use: on desktop the link given on the command line.</summary>
public static class DeepLinkManager
{
    /// <summary>The implementation of this platform, made when the class is first used.</summary>
    public static readonly IDeepLinkImplementation Implementation = new DeepLinkImplementationDesktop();

    /// <summary>Same as <see cref="Implementation"/>.</summary>
    public static IDeepLinkImplementation Instance => Implementation;
}
