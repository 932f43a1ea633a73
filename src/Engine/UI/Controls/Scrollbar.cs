/*
 * Keeps one position in _value and passes drags, track presses, navigation and code changes
 * through Set, which clamps it, places the handle and raises the event if the readable value
 * changed. The handle is placed by its anchors inside its parent, which serves as the track.
 * Pointer code works in the local space of the track or handle and maps the result back to 0..1,
 * flipped for reversed directions. OnBeginDrag must store the grab offset before OnDrag can use
 * it.
 */
namespace Deepbite.Engine.UI;

/// <summary>
/// A handle of <see cref="size"/> (fraction of the track) at <see cref="value"/> 0..1, dragged by the
/// pointer, paged by pressing on the track and moved by navigation along its axis. NaN counts as 0.
/// </summary>
public class Scrollbar : Selectable, IBeginDragHandler, IDragHandler, IInitializePotentialDragHandler
{
    /// <summary>Which way the value grows.</summary>
    public enum Direction { LeftToRight = 0, RightToLeft = 1, BottomToTop = 2, TopToBottom = 3 }

    [Stored, StoredName("handleRect")] RectTransform? _handleRect;
    [Stored, StoredName("direction")] Direction _direction = Direction.LeftToRight;
    /// <summary>
    /// Holds the position unrounded; snapping happens in the value getter, so a later change of
    /// numberOfSteps starts from what was last set.
    /// </summary>
    [Stored, StoredName("value")] float _value;
    [Stored, StoredName("size")] float _size = 0.2f;
    [Stored, StoredName("numberOfSteps")] int _numberOfSteps;

    /// <summary>Raised with the new value when it changes.</summary>
    public GameEvent<float> onValueChanged = new();

    /// <summary>
    /// Grab point relative to the handle's centre. It stays zero when the press missed the handle,
    /// and the drag then centres the handle on the pointer.
    /// </summary>
    Vector2 _offset;
    bool _dragging;

    /// <summary>The handle.</summary>
    public RectTransform? handleRect { get => _handleRect; set { _handleRect = value; UpdateVisuals(); } }

    /// <summary>Which way the value grows.</summary>
    public Direction direction { get => _direction; set { _direction = value; UpdateVisuals(); } }

    /// <summary>Position 0..1 (snapped to steps when <see cref="numberOfSteps"/> is above 1).</summary>
    public float value
    {
        get
        {
            float v = Clamp01(_value);
            // Five steps lie 0.25 apart: 0.6 * 4 = 2.4 rounds to 2 and gives 0.5. Requiring more
            // than one step also avoids a division by zero.
            if (_numberOfSteps > 1) v = MathF.Round(v * (_numberOfSteps - 1)) / (_numberOfSteps - 1);
            return v;
        }
        set => Set(value, true);
    }

    /// <summary>Handle size as a fraction of the track.</summary>
    public float size { get => Clamp01(_size); set { _size = Clamp01(value); UpdateVisuals(); } }

    /// <summary>Distinct positions (0 or 1 = continuous).</summary>
    public int numberOfSteps { get => _numberOfSteps; set { _numberOfSteps = Math.Max(0, value); Set(_value, true); } }

    /// <summary>Sets the value without raising <see cref="onValueChanged"/>.</summary>
    public virtual void SetValueWithoutNotify(float input) => Set(input, false);

    static float Clamp01(float v) => float.IsNaN(v) ? 0f : Math.Clamp(v, 0f, 1f);

    int Axis => _direction is Direction.LeftToRight or Direction.RightToLeft ? 0 : 1;
    bool Reversed => _direction is Direction.RightToLeft or Direction.TopToBottom;

    void Set(float input, bool sendCallback)
    {
        // Both readings go through the getter, so with five steps a change from 0.5 to 0.6 raises
        // no event.
        float old = value;
        _value = Clamp01(input);
        float now = value;
        UpdateVisuals();
        if (sendCallback && old != now) onValueChanged.Invoke(now);
    }

    /// <summary>Places the handle.</summary>
    protected void UpdateVisuals()
    {
        if (_handleRect is not { IsDestroyed: false } h) return;
        int axis = Axis;
        // The handle's low edge. Size 0.2 leaves 0.8 of travel, so value 0.25 spans 0.2..0.4, or
        // 0.6..0.8 when reversed.
        float movement = (1f - size) * (Reversed ? 1f - value : value);
        var amin = Vector2.Zero;
        var amax = Vector2.One;
        if (axis == 0) { amin.X = movement; amax.X = movement + size; }
        else { amin.Y = movement; amax.Y = movement + size; }
        h.anchorMin = amin;
        h.anchorMax = amax;
    }

    RectTransform? Track => _handleRect?.parent as RectTransform;

    bool MayDrag(PointerEventData e) => isActiveAndEnabled && IsInteractable() && e.button == PointerEventData.InputButton.Left;

    /// <inheritdoc/>
    public override void OnPointerDown(PointerEventData eventData)
    {
        if (!MayDrag(eventData)) return;
        base.OnPointerDown(eventData);
        if (_handleRect is { } h && !RectTransformUtility.RectangleContainsScreenPoint(h, eventData.position, eventData.enterEventCamera))
        {
            // A press on the track moves one handle length toward the pointer.
            var track = Track;
            if (track is not null && RectTransformUtility.ScreenPointToLocalPointInRectangle(h, eventData.position, eventData.pressEventCamera, out var local))
            {
                float along = Axis == 0 ? local.X - h.rect.center.X : local.Y - h.rect.center.Y;
                // Only the side of the handle's centre counts, flipped when the value grows the
                // other way. With size 0.2 and value 0.5, a press to the right gives 0.7
                // left-to-right but 0.3 right-to-left. The 0.1 floor lets a tiny handle still
                // page.
                float sign = MathF.Sign(along) * (Reversed ? -1f : 1f);
                value = value + sign * Math.Max(size, 0.1f);
            }
        }
    }

    /// <inheritdoc/>
    public virtual void OnBeginDrag(PointerEventData eventData)
    {
        // Cleared first so that a refused drag can't go on with the state of an earlier one.
        _dragging = false;
        if (!MayDrag(eventData) || _handleRect is null) return;
        _dragging = true;
        _offset = Vector2.Zero;
        // Measured at the press position, as the pointer may have moved since; the handle would
        // otherwise slip by that distance.
        if (RectTransformUtility.RectangleContainsScreenPoint(_handleRect, eventData.pressPosition, eventData.enterEventCamera)
            && RectTransformUtility.ScreenPointToLocalPointInRectangle(_handleRect, eventData.pressPosition, eventData.pressEventCamera, out var local))
            _offset = local - _handleRect.rect.center;
    }

    /// <inheritdoc/>
    public virtual void OnDrag(PointerEventData eventData)
    {
        if (!_dragging || !MayDrag(eventData)) return;
        var track = Track;
        if (track is null || _handleRect is null) return;
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(track, eventData.position, eventData.pressEventCamera, out var local)) return;
        var r = track.rect;
        // Removing the grab offset gives the wanted handle centre; removing the track's corner and
        // half the anchored length leaves the start of the handle's span. On a 200-long track with
        // size 0.2 and no sizeDelta, a centre at 100 gives 80 of 160 free, so t = 0.5.
        var handleCorner = local - _offset - r.position - (_handleRect.rect.size - _handleRect.sizeDelta) * 0.5f;
        int axis = Axis;
        float remaining = (axis == 0 ? r.width : r.height) * (1f - size);
        // A handle that fills the track has no travel to divide by.
        if (remaining <= 0f) { value = 0f; return; }
        float along = axis == 0 ? handleCorner.X : handleCorner.Y;
        float t = Math.Clamp(along / remaining, 0f, 1f);
        value = Reversed ? 1f - t : t;
    }

    /// <inheritdoc/>
    public virtual void OnInitializePotentialDrag(PointerEventData eventData) => eventData.useDragThreshold = false;

    /// <inheritdoc/>
    public override void OnMove(AxisEventData eventData)
    {
        if (!isActiveAndEnabled || !IsInteractable())
        {
            base.OnMove(eventData);
            return;
        }
        bool along = Axis == 0 ? eventData.moveDir is MoveDirection.Left or MoveDirection.Right : eventData.moveDir is MoveDirection.Up or MoveDirection.Down;
        // Moves across the bar go to the base class, which passes focus to a neighbour.
        if (!along)
        {
            base.OnMove(eventData);
            return;
        }
        float sign = eventData.moveDir is MoveDirection.Right or MoveDirection.Up ? 1f : -1f;
        // Keeps the handle moving the way the key points: Up on a top-to-bottom bar lowers the
        // value.
        if (Reversed) sign = -sign;
        // With five steps this is 0.25, so each move lands on the next position.
        float step = _numberOfSteps > 1 ? 1f / (_numberOfSteps - 1) : 0.1f;
        value = value + sign * step;
        // Used up even when the value is already at its end, so focus stays on the bar.
        eventData.Use();
    }

    /// <inheritdoc/>
    public override Selectable? FindSelectableOnLeft() => Axis == 0 && navigation.mode == Navigation.Mode.Automatic ? null : base.FindSelectableOnLeft();

    /// <inheritdoc/>
    public override Selectable? FindSelectableOnRight() => Axis == 0 && navigation.mode == Navigation.Mode.Automatic ? null : base.FindSelectableOnRight();

    /// <inheritdoc/>
    public override Selectable? FindSelectableOnUp() => Axis == 1 && navigation.mode == Navigation.Mode.Automatic ? null : base.FindSelectableOnUp();

    /// <inheritdoc/>
    public override Selectable? FindSelectableOnDown() => Axis == 1 && navigation.mode == Navigation.Mode.Automatic ? null : base.FindSelectableOnDown();

    protected internal override void OnEnable()
    {
        base.OnEnable();
        // Stored fields may hold values that no property setter has shown yet.
        UpdateVisuals();
    }
}
