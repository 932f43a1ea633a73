using System.Text;

namespace Deepbite.Engine;

/// <summary>One problem found in a content file: where it is and what is wrong.</summary>
public sealed class ContentError
{
    /// <summary>An error at a place in a file (empty strings where a part doesn't apply).</summary>
    public ContentError(string file, string objectPath, string component, string field, string message, int line = 0)
    {
        File = file ?? "";
        ObjectPath = objectPath ?? "";
        Component = component ?? "";
        Field = field ?? "";
        Message = message ?? "";
        Line = line;
    }

    /// <summary>Content-relative file path with extension ("Scenes/Level1.json").</summary>
    public string File { get; }

    /// <summary>Object path in the file's tree ("Root/Child"), or "" outside objects.</summary>
    public string ObjectPath { get; }

    /// <summary>Component (or asset) type name, or "".</summary>
    public string Component { get; }

    /// <summary>Field path ("stateDatas[2].speed"), or "".</summary>
    public string Field { get; }

    /// <summary>What is wrong.</summary>
    public string Message { get; }

    /// <summary>1-based line in the file, or 0 when unknown.</summary>
    public int Line { get; }

    public override string ToString()
    {
        var sb = new StringBuilder(File);
        if (Line > 0) sb.Append('(').Append(Line).Append(')');
        if (ObjectPath.Length > 0) sb.Append(" object '").Append(ObjectPath).Append('\'');
        if (Component.Length > 0) sb.Append(" component ").Append(Component);
        if (Field.Length > 0) sb.Append(" field '").Append(Field).Append('\'');
        sb.Append(": ").Append(Message);
        return sb.ToString();
    }
}
