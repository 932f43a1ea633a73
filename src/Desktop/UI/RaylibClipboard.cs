/*
 * Wraps Raylib's clipboard calls for the UI, turning null into an empty string both ways.
 */
using Raylib_cs;

namespace Deepbite.Desktop.UI;

/// <summary>The window's clipboard (text only).</summary>
internal sealed class RaylibClipboard : IClipboardBackend
{
    public string GetText() => Raylib.GetClipboardText_() ?? "";

    public void SetText(string text) => Raylib.SetClipboardText(text ?? "");
}
