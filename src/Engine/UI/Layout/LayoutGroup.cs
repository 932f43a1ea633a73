namespace Deepbite.Engine.UI;

/// <summary>
/// Base of layout groups: collects the active children that take part (not ignoring layout), offers
/// the group's own sizes to its parent and places children along an axis. Disabled groups leave
/// their children where they are.
/// </summary>
public abstract class LayoutGroup : Behaviour, ILayoutElement, ILayoutGroup
{
    [Stored, StoredName("padding")] RectOffset _padding = new();
    [Stored, StoredName("childAlignment")] TextAnchor _childAlignment = TextAnchor.UpperLeft;

    /// <summary>The children laid out by the last input pass.</summary>
    protected readonly List<RectTransform> rectChildren = new();
    readonly Vector2[] _totalMin = new Vector2[1], _totalPreferred = new Vector2[1], _totalFlexible = new Vector2[1];

    /// <summary>Space kept free inside the edges.</summary>
    public RectOffset padding { get => _padding; set => _padding = value ?? new RectOffset(); }

    /// <summary>Where children sit when they don't fill the group.</summary>
    public TextAnchor childAlignment { get => _childAlignment; set => _childAlignment = value; }

    /// <summary>The group's rectangle.</summary>
    protected RectTransform rectTransform => UiSystem.EnsureRectTransform(gameObject);

    /// <inheritdoc/>
    public virtual void CalculateLayoutInputHorizontal()
    {
        rectChildren.Clear();
        var t = rectTransform;
        for (int i = 0; i < t.childCount; i++)
        {
            if (t.GetChild(i) is not RectTransform child) continue;
            if (!child.gameObject.activeInHierarchy || LayoutUtility.IsIgnored(child)) continue;
            rectChildren.Add(child);
        }
    }

    /// <inheritdoc/>
    public abstract void CalculateLayoutInputVertical();

    /// <inheritdoc/>
    public abstract void SetLayoutHorizontal();

    /// <inheritdoc/>
    public abstract void SetLayoutVertical();

    /// <inheritdoc/>
    public virtual float minWidth => _totalMin[0].X;
    /// <inheritdoc/>
    public virtual float preferredWidth => _totalPreferred[0].X;
    /// <inheritdoc/>
    public virtual float flexibleWidth => _totalFlexible[0].X;
    /// <inheritdoc/>
    public virtual float minHeight => _totalMin[0].Y;
    /// <inheritdoc/>
    public virtual float preferredHeight => _totalPreferred[0].Y;
    /// <inheritdoc/>
    public virtual float flexibleHeight => _totalFlexible[0].Y;
    /// <inheritdoc/>
    public virtual int layoutPriority => 0;

    /// <summary>The group's min size along an axis.</summary>
    protected float GetTotalMinSize(int axis) => axis == 0 ? _totalMin[0].X : _totalMin[0].Y;

    /// <summary>The group's preferred size along an axis.</summary>
    protected float GetTotalPreferredSize(int axis) => axis == 0 ? _totalPreferred[0].X : _totalPreferred[0].Y;

    /// <summary>The group's flexible size along an axis.</summary>
    protected float GetTotalFlexibleSize(int axis) => axis == 0 ? _totalFlexible[0].X : _totalFlexible[0].Y;

    /// <summary>Records the group's own sizes along an axis.</summary>
    protected void SetLayoutInputForAxis(float totalMin, float totalPreferred, float totalFlexible, int axis)
    {
        if (axis == 0)
        {
            _totalMin[0].X = totalMin; _totalPreferred[0].X = totalPreferred; _totalFlexible[0].X = totalFlexible;
        }
        else
        {
            _totalMin[0].Y = totalMin; _totalPreferred[0].Y = totalPreferred; _totalFlexible[0].Y = totalFlexible;
        }
    }

    /// <summary>0 = start (left/top), 0.5 = middle, 1 = end, from <see cref="childAlignment"/>.</summary>
    protected float GetAlignmentOnAxis(int axis) => axis == 0 ? (int)_childAlignment % 3 * 0.5f : (int)_childAlignment / 3 * 0.5f;

    /// <summary>Where content of the given size starts along an axis (from the left or the top).</summary>
    protected float GetStartOffset(int axis, float requiredSpaceWithoutPadding)
    {
        float required = requiredSpaceWithoutPadding + (axis == 0 ? _padding.horizontal : _padding.vertical);
        float available = axis == 0 ? rectTransform.rect.width : rectTransform.rect.height;
        float surplus = available - required;
        return (axis == 0 ? _padding.left : _padding.top) + surplus * GetAlignmentOnAxis(axis);
    }

    /// <summary>Places a child along an axis at <paramref name="pos"/> from the left (or top) edge, with <paramref name="size"/>.</summary>
    protected static void SetChildAlongAxis(RectTransform rect, int axis, float pos, float size)
    {
        if (rect is null) return;
        rect.SetInsetAndSizeFromParentEdge(axis == 0 ? RectTransform.Edge.Left : RectTransform.Edge.Top, pos, size);
    }

    /// <summary>Places a child along an axis keeping its size.</summary>
    protected static void SetChildAlongAxis(RectTransform rect, int axis, float pos)
    {
        if (rect is null) return;
        float size = axis == 0 ? rect.sizeDelta.X : rect.sizeDelta.Y;
        rect.SetInsetAndSizeFromParentEdge(axis == 0 ? RectTransform.Edge.Left : RectTransform.Edge.Top, pos, size);
    }

    /// <summary>Places a child along an axis keeping its size, scaled by <paramref name="scaleFactor"/>.</summary>
    protected static void SetChildAlongAxisWithScale(RectTransform rect, int axis, float pos, float size, float scaleFactor)
    {
        if (rect is null) return;
        rect.SetInsetAndSizeFromParentEdge(axis == 0 ? RectTransform.Edge.Left : RectTransform.Edge.Top, pos, size);
        if (scaleFactor != 1f)
        {
            // Inset measured to the scaled edge: move by the scaled pivot offset.
            var ap = rect.anchoredPosition;
            float p = axis == 0 ? rect.pivot.X : rect.pivot.Y;
            if (axis == 0) ap.X = pos + size * p * scaleFactor;
            else ap.Y = -pos - size * (1f - p) * scaleFactor;
            rect.anchoredPosition = ap;
        }
    }

    protected internal override void OnEnable() { }

    protected internal override void OnDisable() { }
}
