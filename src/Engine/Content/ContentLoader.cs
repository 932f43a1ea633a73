namespace Deepbite.Engine.Content;

/// <summary>Which built-in path a loader takes.</summary>
internal enum LoaderKind
{
    /// <summary>JSON data assets and templates.</summary>
    JsonAsset,

    /// <summary>Text and binary files as <see cref="TextAsset"/>.</summary>
    Text,

    /// <summary>A loader registered by an engine area.</summary>
    Custom,
}

/// <summary>One way of turning files of an extension into assets.</summary>
internal sealed class ContentLoader
{
    public ContentLoader(string key, string extension, Type assetType, LoaderKind kind, Func<ContentFile, EngineObject?>? custom)
    {
        Key = key;
        Extension = extension;
        AssetType = assetType;
        Kind = kind;
        Custom = custom;
    }

    /// <summary>Part of the cache key: one file may be loaded by several loaders (JSON as asset and as text).</summary>
    public string Key { get; }
    public string Extension { get; }
    public Type AssetType { get; }
    public LoaderKind Kind { get; }
    public Func<ContentFile, EngineObject?>? Custom { get; }
}
