namespace Brask.Lattice.Facet;

/// <summary>The list of the game's languages, in the order the language menu shows them.</summary>
public sealed class LocalisationLanguageInfo : DataAsset
{
    /// <summary>Language names: lower-case words such as "english", the default.</summary>
    public List<string> AvailableLanguages = new();

    /// <summary>A missing list in the file counts as an empty one.</summary>
    protected override void OnEnable() => AvailableLanguages ??= new List<string>();
}
