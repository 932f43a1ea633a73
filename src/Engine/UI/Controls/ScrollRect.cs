/*
 * Pointer, wheel and scrollbar handlers place the content at once; LateUpdate then springs, glides
 * or limits it, samples the drag speed and reports changes. Limits and normalised positions come
 * from _viewBounds and _contentBounds, both in the view's local space, so UpdateBounds must run
 * after a layout change or move before CalculateOffset is asked for a correction. _velocity links
 * the phases: LateUpdate measures it during a drag and spends it after release. Scrollbar
 * listeners are attached only while the component is enabled, and positions are written back to
 * the bars silently.
 */
namespace Deepbite.Engine.UI;

/// <summary>
/// A scroll view: drags and the wheel move <see cref="content"/> inside <see cref="viewport"/>. Content
/// beyond the edges springs back (elastic), is stopped (clamped) or stays (unrestricted); released
/// content glides on with inertia. Normalised positions run 0..1 (vertical 1 = top) and may sit
/// slightly outside while elastic content springs back. Scrollbars follow and drive the position.
/// All motion uses unscaled time. NaN positions count as 0.
/// </summary>
public class ScrollRect : Behaviour, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    /// <summary>What happens at the edges.</summary>
    public enum MovementType { Unrestricted = 0, Elastic = 1, Clamped = 2 }

    [Stored, StoredName("content")] RectTransform? _content;
    [Stored, StoredName("horizontal")] bool _horizontal = true;
    [Stored, StoredName("vertical")] bool _vertical = true;
    [Stored, StoredName("movementType")] MovementType _movementType = MovementType.Elastic;
    [Stored, StoredName("elasticity")] float _elasticity = 0.1f;
    [Stored, StoredName("inertia")] bool _inertia = true;
    [Stored, StoredName("decelerationRate")] float _decelerationRate = 0.135f;
    [Stored, StoredName("scrollSensitivity")] float _scrollSensitivity = 30f;
    [Stored, StoredName("viewport")] RectTransform? _viewport;
    [Stored, StoredName("horizontalScrollbar")] Scrollbar? _horizontalScrollbar;
    [Stored, StoredName("verticalScrollbar")] Scrollbar? _verticalScrollbar;

    /// <summary>Raised with the normalised position whenever the content or view moved or resized.</summary>
    public GameEvent<Vector2> onValueChanged = new();

    /// <summary>
    /// The spring, the inertia decay and the drag sampling in LateUpdate share this one value, so a
    /// glide that runs past an edge enters the spring without a jump in speed.
    /// </summary>
    Vector2 _velocity;
    bool _dragging, _scrolling;
    /// <summary>
    /// Both are taken once in OnBeginDrag. OnDrag computes the position from them afresh, so
    /// rubber-banding in one event doesn't add up in the next.
    /// </summary>
    Vector2 _pointerStartLocal, _contentStartPosition;
    Bounds _viewBounds, _contentBounds, _prevViewBounds, _prevContentBounds;
    Vector2 _prevPosition;
    /// <summary>
    /// False makes the next LateUpdate report even if nothing moved, as there is no earlier report
    /// to compare with.
    /// </summary>
    bool _hasPrev;
    readonly Vector3[] _corners = new Vector3[4];
    /// <summary>
    /// Kept in fields because RemoveListener needs the same delegate that was added; a new lambda
    /// in Unhook would match nothing.
    /// </summary>
    Action<float>? _onHorizontalBar, _onVerticalBar;

    /// <summary>The moving child that holds the items.</summary>
    public RectTransform? content { get => _content; set => _content = value; }

    /// <summary>Whether the content moves sideways.</summary>
    public bool horizontal { get => _horizontal; set => _horizontal = value; }

    /// <summary>Whether the content moves up and down.</summary>
    public bool vertical { get => _vertical; set => _vertical = value; }

    /// <summary>Edge behaviour.</summary>
    public MovementType movementType { get => _movementType; set => _movementType = value; }

    /// <summary>Spring time (seconds) of elastic content.</summary>
    public float elasticity { get => _elasticity; set => _elasticity = value; }

    /// <summary>Released content keeps moving and slows down.</summary>
    public bool inertia { get => _inertia; set => _inertia = value; }

    /// <summary>Velocity kept after one second (0..1).</summary>
    public float decelerationRate { get => _decelerationRate; set => _decelerationRate = value; }

    /// <summary>Pixels per wheel step.</summary>
    public float scrollSensitivity { get => _scrollSensitivity; set => _scrollSensitivity = value; }

    /// <summary>The visible area (this object's rectangle when null).</summary>
    public RectTransform? viewport { get => _viewport; set => _viewport = value; }

    /// <summary>The horizontal scrollbar.</summary>
    public Scrollbar? horizontalScrollbar { get => _horizontalScrollbar; set { Unhook(); _horizontalScrollbar = value; Hook(); } }

    /// <summary>The vertical scrollbar.</summary>
    public Scrollbar? verticalScrollbar { get => _verticalScrollbar; set { Unhook(); _verticalScrollbar = value; Hook(); } }

    /// <summary>Current glide velocity in pixels per second.</summary>
    public Vector2 velocity { get => _velocity; set => _velocity = value; }

    /// <summary>The rectangle of the view.</summary>
    protected RectTransform viewRect => _viewport ?? UiSystem.EnsureRectTransform(gameObject);

    /// <summary>Both normalised positions.</summary>
    public Vector2 normalizedPosition
    {
        get => new(horizontalNormalizedPosition, verticalNormalizedPosition);
        set
        {
            SetNormalizedPosition(value.X, 0);
            SetNormalizedPosition(value.Y, 1);
        }
    }

    /// <summary>0 = left edge shown, 1 = right edge shown.</summary>
    public float horizontalNormalizedPosition
    {
        get => GetNormalizedPosition(0);
        set => SetNormalizedPosition(value, 0);
    }

    /// <summary>0 = bottom shown, 1 = top shown.</summary>
    public float verticalNormalizedPosition
    {
        get => GetNormalizedPosition(1);
        set => SetNormalizedPosition(value, 1);
    }

    /// <summary>Stops any glide.</summary>
    public void StopMovement() => _velocity = Vector2.Zero;

    float GetNormalizedPosition(int axis)
    {
        UpdateBounds();
        float cmin = Get(_contentBounds.min, axis), csize = Get(_contentBounds.size, axis);
        float vmin = Get(_viewBounds.min, axis), vsize = Get(_viewBounds.size, axis);
        // UpdateBounds pads small content to the view's size, so content that fits ends here and
        // the division below never gets a zero range. The answer is then 1 if the content starts
        // before the view, else 0.
        if (csize <= vsize || Math.Abs(csize - vsize) < 1e-4f) return vmin > cmin ? 1f : 0f;
        // The share of the hidden length that lies below or left of the view: a view at -50..50
        // over content at -200..100 gives 150 / 200 = 0.75.
        return (vmin - cmin) / (csize - vsize);
    }

    /// <summary>Scrolls to a normalised position along an axis (clamped to 0..1 for clamped content).</summary>
    protected virtual void SetNormalizedPosition(float value, int axis)
    {
        if (_content is null) return;
        if (float.IsNaN(value)) value = 0f;
        // The other modes accept values outside 0..1: 1.2 puts the content a fifth of the hidden
        // length past the edge, and LateUpdate springs it back if elastic.
        if (_movementType == MovementType.Clamped) value = Math.Clamp(value, 0f, 1f);
        EnsureLayout();
        UpdateBounds();
        float hidden = Get(_contentBounds.size, axis) - Get(_viewBounds.size, axis);
        // The low edge the content needs. With the view at -50..50 and content 300 long, 0.5 gives
        // -50 - 0.5 * 200 = -150; the local position then shifts by the gap between that and the
        // present low edge.
        float targetMin = Get(_viewBounds.min, axis) - value * hidden;
        var lp = _content.localPosition;
        float newLocal = (axis == 0 ? lp.X : lp.Y) + targetMin - Get(_contentBounds.min, axis);
        if (MathF.Abs((axis == 0 ? lp.X : lp.Y) - newLocal) > 0.01f)
        {
            // Written directly, not through SetContentAnchoredPosition, so the horizontal and
            // vertical flags don't hold this move back.
            _content.localPosition = axis == 0 ? new Vector3(newLocal, lp.Y, lp.Z) : new Vector3(lp.X, newLocal, lp.Z);
            // A jump cancels the glide on this axis only; otherwise LateUpdate would carry the
            // content away from the requested place.
            _velocity = axis == 0 ? new Vector2(0f, _velocity.Y) : new Vector2(_velocity.X, 0f);
            UpdateBounds();
        }
    }

    static float Get(Vector3 v, int axis) => axis == 0 ? v.X : v.Y;

    void EnsureLayout()
    {
        // Positions are computed from up-to-date rectangles.
        _content?.ForceUpdateRectTransforms();
        viewRect.ForceUpdateRectTransforms();
    }

    /// <summary>Recomputes the view and content bounds in the view's space.</summary>
    protected void UpdateBounds()
    {
        var view = viewRect;
        var vr = view.rect;
        _viewBounds = new Bounds(new Vector3(vr.center, 0f), new Vector3(vr.size, 0f));
        if (_content is null)
        {
            _contentBounds = default;
            return;
        }
        _content.GetWorldCorners(_corners);
        // Boxing the corners in view space gives scaled or rotated content an axis-aligned extent
        // that can be compared with the view's.
        var toView = view.worldToLocalMatrix;
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (int i = 0; i < 4; i++)
        {
            var p = Vector3.Transform(_corners[i], toView);
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        var b = new Bounds((min + max) * 0.5f, max - min);
        // Content smaller than the view is treated as filling it, around the content's pivot.
        var size = b.size;
        var centre = b.center;
        var pivot = _content.pivot;
        // Positive only where the content is smaller. Content at 0..60 with pivot 0 in a 100-wide
        // view has excess 40: the centre moves from 30 to 50 and the size becomes 100, so the box
        // is 0..100 and the edge at the pivot stays put.
        var excess = _viewBounds.size - size;
        if (excess.X > 0f) { centre.X -= excess.X * (pivot.X - 0.5f); size.X = _viewBounds.size.X; }
        if (excess.Y > 0f) { centre.Y -= excess.Y * (pivot.Y - 0.5f); size.Y = _viewBounds.size.Y; }
        _contentBounds = new Bounds(centre, size);
    }

    /// <summary>How far the content must move (in view space) to sit inside the view after moving by <paramref name="delta"/>.</summary>
    Vector2 CalculateOffset(Vector2 delta)
    {
        var offset = Vector2.Zero;
        if (_movementType == MovementType.Unrestricted) return offset;
        // The shift is tried on the bounds only, so callers can test a position before applying
        // it.
        var min = new Vector2(_contentBounds.min.X, _contentBounds.min.Y) + delta;
        var max = new Vector2(_contentBounds.max.X, _contentBounds.max.Y) + delta;
        var vmin = _viewBounds.min;
        var vmax = _viewBounds.max;
        if (_horizontal)
        {
            // Padded content is at least as long as the view, so a gap opens on one side at a
            // time. Content ending at 80 when the view ends at 100 gives +20.
            if (min.X > vmin.X) offset.X = vmin.X - min.X;
            else if (max.X < vmax.X) offset.X = vmax.X - max.X;
        }
        if (_vertical)
        {
            if (max.Y < vmax.Y) offset.Y = vmax.Y - max.Y;
            else if (min.Y > vmin.Y) offset.Y = vmin.Y - min.Y;
        }
        return offset;
    }

    /// <summary>
    /// Turns overshoot into a stretch that grows ever more slowly and stays below viewSize: in a
    /// 100-long view, 100 of overshoot gives (1 - 1 / 1.55) * 100, about 35.5. The sign is kept,
    /// and an empty view gives 0 instead of a division by zero.
    /// </summary>
    static float RubberDelta(float overStretching, float viewSize) =>
        viewSize <= 0f ? 0f : (1f - 1f / (MathF.Abs(overStretching) * 0.55f / viewSize + 1f)) * viewSize * MathF.Sign(overStretching);

    /// <summary>Moves the content's anchored position (axes that don't scroll stay).</summary>
    protected virtual void SetContentAnchoredPosition(Vector2 position)
    {
        if (_content is null) return;
        var cur = _content.anchoredPosition;
        if (!_horizontal) position.X = cur.X;
        if (!_vertical) position.Y = cur.Y;
        if (position == cur) return;
        _content.anchoredPosition = position;
        // Later steps of the same event or frame read the bounds, so they must match the new
        // position.
        UpdateBounds();
    }

    /// <summary>
    /// The null check here lets OnBeginDrag and OnDrag use _content without one of their own.
    /// </summary>
    bool MayDrag(PointerEventData e) => e.button == PointerEventData.InputButton.Left && isActiveAndEnabled && _content is not null;

    /// <inheritdoc/>
    public virtual void OnInitializePotentialDrag(PointerEventData eventData)
    {
        if (eventData.button != PointerEventData.InputButton.Left) return;
        // A press catches gliding content at once, before any drag begins.
        _velocity = Vector2.Zero;
    }

    /// <inheritdoc/>
    public virtual void OnBeginDrag(PointerEventData eventData)
    {
        if (!MayDrag(eventData)) return;
        UpdateBounds();
        // If the pointer can't be mapped into the view, _dragging isn't set here and no start
        // point is recorded.
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(viewRect, eventData.position, eventData.pressEventCamera, out _pointerStartLocal)) return;
        _contentStartPosition = _content!.anchoredPosition;
        _dragging = true;
    }

    /// <inheritdoc/>
    public virtual void OnDrag(PointerEventData eventData)
    {
        if (!_dragging || !MayDrag(eventData)) return;
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(viewRect, eventData.position, eventData.pressEventCamera, out var local)) return;
        UpdateBounds();
        var position = _contentStartPosition + (local - _pointerStartLocal);
        var offset = CalculateOffset(position - _content!.anchoredPosition);
        // The full offset puts the content flush with the edge, which is the final place when
        // clamped; unrestricted content gets a zero offset.
        position += offset;
        if (_movementType == MovementType.Elastic)
        {
            // Gives back part of the overshoot: 100 past the edge of a 100-long view, offset is
            // -100, so the position drops by 100 and then regains about 35.5.
            if (offset.X != 0f) position.X -= RubberDelta(offset.X, _viewBounds.size.X);
            if (offset.Y != 0f) position.Y -= RubberDelta(offset.Y, _viewBounds.size.Y);
        }
        SetContentAnchoredPosition(position);
    }

    /// <inheritdoc/>
    public virtual void OnEndDrag(PointerEventData eventData)
    {
        if (eventData.button != PointerEventData.InputButton.Left) return;
        // _velocity stays as LateUpdate last measured it, and that starts the glide.
        _dragging = false;
    }

    /// <inheritdoc/>
    public virtual void OnScroll(PointerEventData data)
    {
        if (!isActiveAndEnabled || _content is null) return;
        EnsureLayout();
        UpdateBounds();
        var delta = data.scrollDelta;
        delta.Y *= -1f; // wheel away from the user shows what is above
        if (_vertical && !_horizontal)
        {
            // With a single scrolling axis the stronger wheel direction drives it, so a sideways
            // wheel also scrolls a vertical list.
            if (MathF.Abs(delta.X) > MathF.Abs(delta.Y)) delta.Y = delta.X;
            delta.X = 0f;
        }
        if (_horizontal && !_vertical)
        {
            if (MathF.Abs(delta.Y) > MathF.Abs(delta.X)) delta.X = delta.Y;
            delta.Y = 0f;
        }
        // Lasts until the end of the next LateUpdate, which makes the elastic spring time three
        // times longer.
        if (data.IsScrolling()) _scrolling = true;
        var position = _content.anchoredPosition + delta * _scrollSensitivity;
        // Elastic content may overshoot here, as LateUpdate brings it back.
        if (_movementType == MovementType.Clamped) position += CalculateOffset(position - _content.anchoredPosition);
        SetContentAnchoredPosition(position);
        data.Use();
    }

    protected internal override void LateUpdate()
    {
        if (_content is null) return;
        EnsureLayout();
        UpdateBounds();
        float dt = Runtime.Current.Time.unscaledDeltaTime;
        var offset = CalculateOffset(Vector2.Zero);
        // During a drag the pointer alone decides the position, so spring and glide wait for the
        // release.
        if (!_dragging && (offset != Vector2.Zero || _velocity != Vector2.Zero) && dt > 0f)
        {
            var position = _content.anchoredPosition;
            for (int axis = 0; axis < 2; axis++)
            {
                float off = axis == 0 ? offset.X : offset.Y;
                float v = axis == 0 ? _velocity.X : _velocity.Y;
                float p = axis == 0 ? position.X : position.Y;
                if (_movementType == MovementType.Elastic && off != 0f)
                {
                    float smooth = _elasticity;
                    if (_scrolling) smooth *= 3f;
                    // v goes in by reference, so the spring takes over the glide's speed and
                    // leaves its own for the next frame. The floor keeps the smoothing time above
                    // zero when elasticity is 0.
                    p = Mathf.SmoothDamp(p, p + off, ref v, Math.Max(0.0001f, smooth), float.PositiveInfinity, dt);
                    if (MathF.Abs(v) < 1f) v = 0f;
                }
                else if (_inertia)
                {
                    // Raising the rate to dt makes the slowdown independent of the frame rate: at
                    // 0.135, a speed of 1000 falls to about 367 after half a second.
                    v *= MathF.Pow(Math.Clamp(_decelerationRate, 0f, 1f), dt);
                    // The decay alone only approaches zero, so a slow remainder is cut off to let
                    // the content come to rest.
                    if (MathF.Abs(v) < 1f) v = 0f;
                    p += v * dt;
                }
                else v = 0f;
                if (axis == 0) { position.X = p; _velocity.X = v; }
                else { position.Y = p; _velocity.Y = v; }
            }
            if (_movementType == MovementType.Clamped)
            {
                // The glide may have crossed an edge, so the new position is tested before it is
                // applied.
                offset = CalculateOffset(position - _content.anchoredPosition);
                position += offset;
            }
            SetContentAnchoredPosition(position);
        }
        if (_dragging && _inertia && dt > 0f)
        {
            // The speed is blended over frames: at dt = 0.02 a fifth of the new sample is mixed
            // in, and from 0.1 upward the sample replaces the old speed. Holding still before
            // release mixes in zeros and fades the throw.
            var fresh = (_content.anchoredPosition - _prevPosition) / dt;
            _velocity = Vector2.Lerp(_velocity, fresh, Math.Clamp(dt * 10f, 0f, 1f));
        }
        var pos = _content.anchoredPosition;
        if (!_hasPrev || _viewBounds != _prevViewBounds || _contentBounds != _prevContentBounds || pos != _prevPosition)
        {
            // Bars come first so that listeners find them in step. pos was read before the
            // listeners run, so a move they make counts as a change in the next frame.
            UpdateScrollbars(offset);
            onValueChanged.Invoke(normalizedPosition);
            _prevViewBounds = _viewBounds;
            _prevContentBounds = _contentBounds;
            _prevPosition = pos;
            _hasPrev = true;
        }
        _scrolling = false;
    }

    void UpdateScrollbars(Vector2 offset)
    {
        if (_horizontalScrollbar is { IsDestroyed: false } h)
        {
            // Pulling past an edge shortens the handle: a 100-long view over 400 of content gives
            // 0.25, and 40 past the edge gives (100 - 40) / 400 = 0.15.
            h.size = _contentBounds.size.X > 0f ? Math.Clamp((_viewBounds.size.X - MathF.Abs(offset.X)) / _contentBounds.size.X, 0f, 1f) : 1f;
            // A notifying write would send the bar's clamped value back into
            // SetNormalizedPosition, which could undo an elastic overshoot and stop the glide.
            h.SetValueWithoutNotify(horizontalNormalizedPosition);
        }
        if (_verticalScrollbar is { IsDestroyed: false } v)
        {
            v.size = _contentBounds.size.Y > 0f ? Math.Clamp((_viewBounds.size.Y - MathF.Abs(offset.Y)) / _contentBounds.size.Y, 0f, 1f) : 1f;
            v.SetValueWithoutNotify(verticalNormalizedPosition);
        }
    }

    /// <summary>
    /// Attaches both bars, whichever was assigned. The setters therefore call Unhook first, while
    /// the field still holds the old bar, so that bar is released and the other isn't attached
    /// twice.
    /// </summary>
    void Hook()
    {
        // A bar assigned while disabled is attached later by OnEnable.
        if (!isActiveAndEnabled) return;
        _onHorizontalBar ??= v => SetNormalizedPosition(v, 0);
        _onVerticalBar ??= v => SetNormalizedPosition(v, 1);
        _horizontalScrollbar?.onValueChanged.AddListener(_onHorizontalBar);
        _verticalScrollbar?.onValueChanged.AddListener(_onVerticalBar);
    }

    void Unhook()
    {
        if (_onHorizontalBar is not null) _horizontalScrollbar?.onValueChanged.RemoveListener(_onHorizontalBar);
        if (_onVerticalBar is not null) _verticalScrollbar?.onValueChanged.RemoveListener(_onVerticalBar);
    }

    protected internal override void OnEnable()
    {
        Unhook();
        Hook();
        _hasPrev = false;
    }

    protected internal override void OnDisable()
    {
        Unhook();
        // Cleared so that a drag or glide cut short by disabling doesn't resume on the next
        // enable.
        _dragging = false;
        _scrolling = false;
        _velocity = Vector2.Zero;
    }
}
