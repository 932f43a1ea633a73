namespace Deepbite.Engine;

/// <summary>
/// A strip through points with a width and colour from start to end (data only; drawn by the desktop
/// renderer). Points are world positions with <see cref="useWorldSpace"/>, else local to the transform.
/// </summary>
public sealed class LineRenderer : Behaviour
{
    [Stored, StoredName("positions")] Vector3[] _positions = [];

    /// <summary>Points are world positions (else local to this transform).</summary>
    public bool useWorldSpace = true;
    /// <summary>Join the last point to the first.</summary>
    public bool loop;
    /// <summary>Width at the first point.</summary>
    public float startWidth = 1f;
    /// <summary>Width at the last point.</summary>
    public float endWidth = 1f;
    /// <summary>Factor on both widths.</summary>
    public float widthMultiplier = 1f;
    /// <summary>Colour at the first point.</summary>
    public Color startColor = Color.white;
    /// <summary>Colour at the last point.</summary>
    public Color endColor = Color.white;
    /// <summary>Material shared with other renderers naming it; null draws with the default look.</summary>
    public Material? sharedMaterial;
    /// <summary>Draw order among transparent renderers (lower first).</summary>
    public int sortingOrder;

    /// <summary>Number of points; growing keeps existing points and adds zeros.</summary>
    public int positionCount
    {
        get => _positions.Length;
        set => Array.Resize(ref _positions, Math.Max(0, value));
    }

    /// <summary>Sets one point.</summary>
    public void SetPosition(int index, Vector3 position) => _positions[index] = position;

    /// <summary>One point.</summary>
    public Vector3 GetPosition(int index) => _positions[index];

    /// <summary>Replaces the points (the count becomes the array's length).</summary>
    public void SetPositions(ReadOnlySpan<Vector3> positions)
    {
        if (_positions.Length != positions.Length) _positions = new Vector3[positions.Length];
        positions.CopyTo(_positions);
    }

    /// <summary>Copies the points into <paramref name="destination"/>; returns how many.</summary>
    public int GetPositions(Span<Vector3> destination)
    {
        int n = Math.Min(destination.Length, _positions.Length);
        _positions.AsSpan(0, n).CopyTo(destination);
        return n;
    }

    /// <summary>A point in world space.</summary>
    public Vector3 GetWorldPosition(int index) => useWorldSpace ? _positions[index] : transform.TransformPoint(_positions[index]);

    /// <summary>Width at <paramref name="t"/> along the line (0 start, 1 end).</summary>
    public float WidthAt(float t) => Mathf.Lerp(startWidth, endWidth, t) * widthMultiplier;

    /// <summary>Colour at <paramref name="t"/> along the line.</summary>
    public Color ColorAt(float t) => Color.Lerp(startColor, endColor, t);
}
