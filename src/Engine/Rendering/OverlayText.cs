namespace Deepbite.Engine;

/// <summary>One line of overlay text.</summary>
public readonly record struct OverlayTextItem(string Text, float X, float Y, int Size, Color Color);

/// <summary>
/// Debug and status text drawn over the frame (title, frame rate) until the UI canvases take over.
/// Lines queued during a frame are drawn by the backend at the end of that frame and then dropped.
/// Positions are screen pixels from the bottom-left; (x, y) is the top-left corner of the text.
/// </summary>
public sealed class OverlayText
{
    readonly List<OverlayTextItem> _items = new(16);

    /// <summary>Queues a line for this frame.</summary>
    public void DrawText(string text, float x, float y, int size, Color color)
    {
        if (string.IsNullOrEmpty(text)) return;
        _items.Add(new OverlayTextItem(text, x, y, Math.Max(1, size), color));
    }

    /// <summary>Lines queued for this frame, in order.</summary>
    public IReadOnlyList<OverlayTextItem> Items => _items;

    /// <summary>Drops the queued lines (end of frame).</summary>
    public void Clear() => _items.Clear();
}
