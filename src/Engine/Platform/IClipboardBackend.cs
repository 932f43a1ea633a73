namespace Deepbite.Engine;

/// <summary>The system clipboard, text only.</summary>
public interface IClipboardBackend
{
    /// <summary>The clipboard's text; empty when it holds none.</summary>
    string GetText();

    /// <summary>Puts <paramref name="text"/> on the clipboard.</summary>
    void SetText(string text);
}
