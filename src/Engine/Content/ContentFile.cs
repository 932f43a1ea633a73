using Deepbite.Engine.Content;
using Newtonsoft.Json.Linq;

namespace Deepbite.Engine;

/// <summary>One content file handed to a loader: where it is and how to read it.</summary>
public sealed class ContentFile
{
    internal ContentFile(Runtime runtime, string contentPath, string relativeFile, string fullPath, string extension, Type requestedType)
    {
        Runtime = runtime;
        ContentPath = contentPath;
        RelativeFile = relativeFile;
        FullPath = fullPath;
        Extension = extension;
        RequestedType = requestedType;
    }

    /// <summary>The runtime loading it.</summary>
    public Runtime Runtime { get; }

    /// <summary>Content path without extension ("Meshes/Shark").</summary>
    public string ContentPath { get; }

    /// <summary>Content-relative file path with extension ("Meshes/Shark.mesh.json").</summary>
    public string RelativeFile { get; }

    /// <summary>Full file-system path.</summary>
    public string FullPath { get; }

    /// <summary>The extension the loader was registered for (".json", ".mesh.json" …).</summary>
    public string Extension { get; }

    /// <summary>File name without extension; becomes the asset's name.</summary>
    public string Name => ContentPath[(ContentPath.LastIndexOf('/') + 1)..];

    /// <summary>The type the caller asked for.</summary>
    public Type RequestedType { get; }

    /// <summary>The file's bytes.</summary>
    public byte[] ReadAllBytes() => File.ReadAllBytes(FullPath);

    /// <summary>The file's text (UTF-8).</summary>
    public string ReadAllText() => File.ReadAllText(FullPath);

    /// <summary>The file parsed as JSON; throws <see cref="ContentException"/> on syntax errors.</summary>
    public JToken ReadJson() => ContentJson.Parse(ReadAllText(), RelativeFile);

    /// <summary>
    /// Reads <paramref name="json"/> into a new <typeparamref name="T"/> with the content rules (stored
    /// fields, value forms, asset references); throws <see cref="ContentException"/> listing every error.
    /// </summary>
    public T Read<T>(JToken json) where T : notnull => (T)Runtime.Content.ReadStored(json, typeof(T), this);
}
