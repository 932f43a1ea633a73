namespace Deepbite.Engine.UI;

/// <summary>Four insets: left, right, top and bottom.</summary>
public sealed class RectOffset
{
    /// <summary>Insets.</summary>
    public int left, right, top, bottom;

    /// <summary>All zero.</summary>
    public RectOffset() { }

    /// <summary>The given insets.</summary>
    public RectOffset(int left, int right, int top, int bottom)
    {
        this.left = left;
        this.right = right;
        this.top = top;
        this.bottom = bottom;
    }

    /// <summary>left + right.</summary>
    public int horizontal => left + right;

    /// <summary>top + bottom.</summary>
    public int vertical => top + bottom;

    /// <summary>A rectangle grown by these insets (y up: bottom below, top above).</summary>
    public Rect Add(Rect r) => Rect.MinMaxRect(r.xMin - left, r.yMin - bottom, r.xMax + right, r.yMax + top);

    /// <summary>A rectangle shrunk by these insets.</summary>
    public Rect Remove(Rect r) => Rect.MinMaxRect(r.xMin + left, r.yMin + bottom, r.xMax - right, r.yMax - top);

    public override string ToString() => $"RectOffset (l:{left} r:{right} t:{top} b:{bottom})";
}
