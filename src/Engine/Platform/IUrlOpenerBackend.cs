namespace Deepbite.Engine;

/// <summary>Opens a checked web address in the user's browser.</summary>
public interface IUrlOpenerBackend
{
    /// <summary>Opens <paramref name="absoluteUri"/>, an absolute http or https address already checked by <see cref="UrlOpener"/>.</summary>
    void Open(string absoluteUri);
}
