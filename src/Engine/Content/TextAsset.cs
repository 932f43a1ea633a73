using System.Text;

namespace Deepbite.Engine;

/// <summary>A text or binary file loaded from content (.txt, .csv, .bytes, .md, or JSON asked for as text).</summary>
public sealed class TextAsset : EngineObject
{
    readonly byte[] _bytes;
    string? _text;

    /// <summary>A text asset holding <paramref name="text"/> (UTF-8).</summary>
    public TextAsset(string text)
    {
        _text = text ?? "";
        _bytes = Encoding.UTF8.GetBytes(_text);
    }

    /// <summary>A text asset holding raw bytes.</summary>
    public TextAsset(byte[] bytes)
    {
        _bytes = bytes ?? [];
    }

    /// <summary>The contents as UTF-8 text (a leading byte-order mark is dropped).</summary>
    public string text => _text ??= DecodeUtf8(_bytes);

    /// <summary>A copy of the raw bytes.</summary>
    public byte[] bytes => (byte[])_bytes.Clone();

    /// <summary>Number of bytes.</summary>
    public long dataSize => _bytes.LongLength;

    static string DecodeUtf8(byte[] b)
    {
        int start = b.Length >= 3 && b[0] == 0xEF && b[1] == 0xBB && b[2] == 0xBF ? 3 : 0;
        return Encoding.UTF8.GetString(b, start, b.Length - start);
    }

    public override string ToString() => text;
}
