using System.Globalization;

namespace Deepbite.Engine;

/// <summary>
/// 2D rectangle with a bottom-left origin: (x, y) is the minimum corner, y grows upwards.
/// <see cref="Contains(Vector2)"/> includes the min edges and excludes the max edges.
/// </summary>
public struct Rect : IEquatable<Rect>
{
    /// <summary>Creates a rectangle from its minimum corner and size.</summary>
    public Rect(float x, float y, float width, float height)
    {
        this.x = x; this.y = y; this.width = width; this.height = height;
    }

    /// <summary>Creates a rectangle from its minimum corner and size.</summary>
    public Rect(Vector2 position, Vector2 size) : this(position.X, position.Y, size.X, size.Y) { }

    /// <summary>(0, 0, 0, 0).</summary>
    public static Rect zero => default;

    /// <summary>Rectangle spanning the given edges.</summary>
    public static Rect MinMaxRect(float xmin, float ymin, float xmax, float ymax) => new(xmin, ymin, xmax - xmin, ymax - ymin);

    /// <summary>Left edge (minimum x).</summary>
    public float x { get; set; }
    /// <summary>Bottom edge (minimum y).</summary>
    public float y { get; set; }
    /// <summary>Width.</summary>
    public float width { get; set; }
    /// <summary>Height.</summary>
    public float height { get; set; }

    /// <summary>(x, y).</summary>
    public Vector2 position
    {
        readonly get => new(x, y);
        set { x = value.X; y = value.Y; }
    }

    /// <summary>(width, height).</summary>
    public Vector2 size
    {
        readonly get => new(width, height);
        set { width = value.X; height = value.Y; }
    }

    /// <summary>Centre; setting it moves the rectangle, keeping its size.</summary>
    public Vector2 center
    {
        readonly get => new(x + width * 0.5f, y + height * 0.5f);
        set { x = value.X - width * 0.5f; y = value.Y - height * 0.5f; }
    }

    /// <summary>Left edge (= x); setting it keeps xMax.</summary>
    public float xMin
    {
        readonly get => x;
        set { float old = xMax; x = value; width = old - value; }
    }

    /// <summary>Right edge (x + width); setting it keeps xMin.</summary>
    public float xMax
    {
        readonly get => x + width;
        set => width = value - x;
    }

    /// <summary>Bottom edge (= y); setting it keeps yMax.</summary>
    public float yMin
    {
        readonly get => y;
        set { float old = yMax; y = value; height = old - value; }
    }

    /// <summary>Top edge (y + height); setting it keeps yMin.</summary>
    public float yMax
    {
        readonly get => y + height;
        set => height = value - y;
    }

    /// <summary>(xMin, yMin); setting it keeps the max corner.</summary>
    public Vector2 min
    {
        readonly get => new(xMin, yMin);
        set { xMin = value.X; yMin = value.Y; }
    }

    /// <summary>(xMax, yMax); setting it keeps the min corner.</summary>
    public Vector2 max
    {
        readonly get => new(xMax, yMax);
        set { xMax = value.X; yMax = value.Y; }
    }

    /// <summary>True if point is inside: min edges included, max edges excluded.</summary>
    public readonly bool Contains(Vector2 point)
        => point.X >= xMin && point.X < xMax && point.Y >= yMin && point.Y < yMax;

    /// <summary>Contains for the (x, y) of a 3D point.</summary>
    public readonly bool Contains(Vector3 point) => Contains(new Vector2(point.X, point.Y));

    /// <summary>True if the interiors overlap (touching edges do not count).</summary>
    public readonly bool Overlaps(Rect other)
        => other.xMax > xMin && other.xMin < xMax && other.yMax > yMin && other.yMin < yMax;

    /// <summary>Point at normalised coordinates (0..1 on each axis, clamped) inside the rectangle.</summary>
    public readonly Vector2 NormalizedToPoint(Vector2 normalized)
        => new(Mathf.Lerp(x, x + width, normalized.X), Mathf.Lerp(y, y + height, normalized.Y));

    /// <summary>Normalised coordinates (clamped to 0..1) of a point.</summary>
    public readonly Vector2 PointToNormalized(Vector2 point)
        => new(Mathf.InverseLerp(x, x + width, point.X), Mathf.InverseLerp(y, y + height, point.Y));

    /// <inheritdoc/>
    public readonly bool Equals(Rect other) => x.Equals(other.x) && y.Equals(other.y) && width.Equals(other.width) && height.Equals(other.height);
    /// <inheritdoc/>
    public override readonly bool Equals(object? obj) => obj is Rect r && Equals(r);
    /// <inheritdoc/>
    public override readonly int GetHashCode() => HashCode.Combine(x, y, width, height);
    /// <summary>Exact equality.</summary>
    public static bool operator ==(Rect a, Rect b) => a.Equals(b);
    /// <summary>Exact inequality.</summary>
    public static bool operator !=(Rect a, Rect b) => !a.Equals(b);
    /// <summary>"(x:…, y:…, width:…, height:…)".</summary>
    public override readonly string ToString()
        => string.Create(CultureInfo.InvariantCulture, $"(x:{x:F2}, y:{y:F2}, width:{width:F2}, height:{height:F2})");
}
