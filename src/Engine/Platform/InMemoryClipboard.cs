namespace Deepbite.Engine;

/// <summary>A clipboard held in memory, for headless runs and tests. Thread-safe.</summary>
public sealed class InMemoryClipboard : IClipboardBackend
{
    readonly object _gate = new();
    string _text = "";

    /// <inheritdoc/>
    public string GetText()
    {
        lock (_gate) return _text;
    }

    /// <inheritdoc/>
    public void SetText(string text)
    {
        lock (_gate) _text = text ?? "";
    }
}
