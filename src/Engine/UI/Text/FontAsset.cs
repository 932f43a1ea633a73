namespace Deepbite.Engine.UI;

/// <summary>
/// A font for labels, named by family (resolved on the machine by the desktop backend) or by a file
/// path. Labels without a font use the backend's default face.
/// </summary>
public sealed class FontAsset : DataAsset
{
    /// <summary>Font family, e.g. "DejaVu Sans".</summary>
    public string family = "";

    /// <summary>Optional path of a TrueType file; wins over the family when it exists.</summary>
    public string path = "";
}
