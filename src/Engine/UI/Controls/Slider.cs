/*
 * Keeps one number inside a range and mirrors it into the anchors of two optional rectangles.
 * Drags, navigation steps and writes to the value go through Set, which clamps, stores, moves the
 * rectangles and then notifies if asked. UpdateDrag turns a screen point into a 0..1 fraction of
 * the track and hands it to normalizedValue, while OnMove adds a step to the value. A press
 * records _offset for the drags that follow it, so OnPointerDown has to run before OnDrag.
 */
namespace Deepbite.Engine.UI;

/// <summary>
/// A value between <see cref="minValue"/> and <see cref="maxValue"/> set by dragging (or pressing on
/// the track) and by navigation along its axis. With <see cref="wholeNumbers"/> values round to the
/// nearest integer, halves to even. NaN counts as 0. The fill and handle rectangles follow the value.
/// </summary>
public class Slider : Selectable, IDragHandler, IInitializePotentialDragHandler
{
    /// <summary>Which way the value grows.</summary>
    public enum Direction { LeftToRight = 0, RightToLeft = 1, BottomToTop = 2, TopToBottom = 3 }

    [Stored, StoredName("fillRect")] RectTransform? _fillRect;
    [Stored, StoredName("handleRect")] RectTransform? _handleRect;
    [Stored, StoredName("direction")] Direction _direction = Direction.LeftToRight;
    /// <summary>
    /// The bounds may be held in either order: readers take the smaller as low and the larger as
    /// high, so 5 and 1 act as the range 1..5.
    /// </summary>
    [Stored, StoredName("minValue")] float _minValue;
    [Stored, StoredName("maxValue")] float _maxValue = 1f;
    [Stored, StoredName("wholeNumbers")] bool _wholeNumbers;
    [Stored, StoredName("value")] float _value;

    /// <summary>Raised with the new value when it changes.</summary>
    public GameEvent<float> onValueChanged = new();

    /// <summary>
    /// Distance from the handle's centre to the grab point, kept from one press until the next;
    /// zero after a press on the track.
    /// </summary>
    Vector2 _offset;

    /// <summary>The rectangle stretched from the start to the value.</summary>
    public RectTransform? fillRect { get => _fillRect; set { _fillRect = value; UpdateVisuals(); } }

    /// <summary>The rectangle placed at the value.</summary>
    public RectTransform? handleRect { get => _handleRect; set { _handleRect = value; UpdateVisuals(); } }

    /// <summary>Which way the value grows.</summary>
    public Direction direction { get => _direction; set { _direction = value; UpdateVisuals(); } }

    /// <summary>Smallest value.</summary>
    public float minValue { get => _minValue; set { _minValue = Clean(value); Set(_value, true); UpdateVisuals(); } }

    /// <summary>Largest value.</summary>
    public float maxValue { get => _maxValue; set { _maxValue = Clean(value); Set(_value, true); UpdateVisuals(); } }

    /// <summary>Rounds values to integers (halves to even).</summary>
    public bool wholeNumbers { get => _wholeNumbers; set { _wholeNumbers = value; Set(_value, true); UpdateVisuals(); } }

    /// <summary>The value; setting it clamps, rounds and notifies.</summary>
    public virtual float value
    {
        get => ClampValue(_value);
        set => Set(value, true);
    }

    /// <summary>Sets the value without raising <see cref="onValueChanged"/>.</summary>
    public virtual void SetValueWithoutNotify(float input) => Set(input, false);

    /// <summary>The value as 0..1 between min and max.</summary>
    public float normalizedValue
    {
        get
        {
            float lo = Math.Min(_minValue, _maxValue), hi = Math.Max(_minValue, _maxValue);
            // Equal bounds would divide by zero, so an empty range reads as 0.
            return hi - lo <= 0f ? 0f : Math.Clamp((value - lo) / (hi - lo), 0f, 1f);
        }
        set
        {
            float lo = Math.Min(_minValue, _maxValue), hi = Math.Max(_minValue, _maxValue);
            float t = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            // Goes through the property so that clamping, rounding and notification apply. With
            // whole numbers over 10..20, writing 0.25 gives 12.5, which is stored as 12 and reads
            // back as 0.2.
            this.value = lo + (hi - lo) * t;
        }
    }

    /// <summary>
    /// Direction splits into an axis, 0 for X and 1 for Y, and a sign: TopToBottom is axis 1
    /// reversed.
    /// </summary>
    int Axis => _direction is Direction.LeftToRight or Direction.RightToLeft ? 0 : 1;
    bool Reversed => _direction is Direction.RightToLeft or Direction.TopToBottom;

    /// <summary>
    /// A NaN or infinite bound becomes 0, since an infinite span would leave normalizedValue
    /// without a usable fraction.
    /// </summary>
    static float Clean(float v) => float.IsFinite(v) ? v : 0f;

    /// <summary>The value <paramref name="input"/> becomes: NaN → 0, clamped, rounded half-to-even for whole numbers.</summary>
    public float ClampValue(float input)
    {
        if (float.IsNaN(input)) input = 0f;
        float lo = Math.Min(_minValue, _maxValue), hi = Math.Max(_minValue, _maxValue);
        float v = Math.Clamp(input, lo, hi);
        if (_wholeNumbers) v = MathF.Round(v, MidpointRounding.ToEven);
        return v;
    }

    /// <summary>Sets the value, optionally raising <see cref="onValueChanged"/>.</summary>
    protected virtual void Set(float input, bool sendCallback)
    {
        float v = ClampValue(input);
        // An unchanged value raises nothing, yet the rectangles are refreshed because the bounds
        // may have moved around it: 5 is half of 0..10 but a quarter of 0..20.
        if (v == _value && !float.IsNaN(_value))
        {
            UpdateVisuals();
            return;
        }
        // Stored before the callback, so a listener that reads the value gets the new one.
        _value = v;
        UpdateVisuals();
        if (sendCallback) onValueChanged.Invoke(v);
    }

    /// <summary>Moves the fill and handle to the value.</summary>
    protected void UpdateVisuals()
    {
        int axis = Axis;
        float t = normalizedValue;
        if (_fillRect is { IsDestroyed: false } fill)
        {
            var amin = Vector2.Zero;
            var amax = Vector2.One;
            // At t = 0.3 the fill spans 0..0.3 of its parent, or 0.7..1 when reversed, and keeps
            // the full span on the other axis. The handle below puts both anchors at the same
            // point instead, 0.3 or 0.7.
            if (Reversed) Set(ref amin, axis, 1f - t);
            else Set(ref amax, axis, t);
            fill.anchorMin = amin;
            fill.anchorMax = amax;
        }
        if (_handleRect is { IsDestroyed: false } handle)
        {
            var amin = Vector2.Zero;
            var amax = Vector2.One;
            float at = Reversed ? 1f - t : t;
            Set(ref amin, axis, at);
            Set(ref amax, axis, at);
            handle.anchorMin = amin;
            handle.anchorMax = amax;
        }
    }

    static void Set(ref Vector2 v, int axis, float value)
    {
        if (axis == 0) v.X = value;
        else v.Y = value;
    }

    /// <summary>
    /// Anchors are relative to the parent, so the parent is the track a pointer is measured
    /// against. The handle's parent wins; with neither, the result is null and dragging does
    /// nothing.
    /// </summary>
    RectTransform? ClickRect => _handleRect?.parent as RectTransform ?? _fillRect?.parent as RectTransform;

    bool MayDrag(PointerEventData e) => isActiveAndEnabled && IsInteractable() && e.button == PointerEventData.InputButton.Left;

    /// <inheritdoc/>
    public override void OnPointerDown(PointerEventData eventData)
    {
        if (!MayDrag(eventData)) return;
        base.OnPointerDown(eventData);
        // Cleared first, so a track press does not inherit the grab offset of an earlier handle
        // press.
        _offset = Vector2.Zero;
        if (_handleRect is { } h && RectTransformUtility.RectangleContainsScreenPoint(h, eventData.position, eventData.enterEventCamera))
        {
            // Pressing on the handle keeps the grab point under the pointer.
            if (RectTransformUtility.ScreenPointToLocalPointInRectangle(h, eventData.position, eventData.pressEventCamera, out var local))
                _offset = local - h.rect.center;
        }
        else UpdateDrag(eventData, eventData.pressEventCamera);
    }

    /// <inheritdoc/>
    public virtual void OnDrag(PointerEventData eventData)
    {
        if (!MayDrag(eventData)) return;
        UpdateDrag(eventData, eventData.pressEventCamera);
    }

    /// <inheritdoc/>
    public virtual void OnInitializePotentialDrag(PointerEventData eventData) => eventData.useDragThreshold = false;

    void UpdateDrag(PointerEventData eventData, Camera? cam)
    {
        var clickRect = ClickRect;
        if (clickRect is null) return;
        var size = clickRect.rect.size;
        int axis = Axis;
        float extent = axis == 0 ? size.X : size.Y;
        if (extent <= 0f) return;
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(clickRect, eventData.position, cam, out var local)) return;
        // Measures from the rectangle's corner instead of the local origin. On a track 200 wide, a
        // pointer 50 along gives 0.25, or 0.75 when reversed; beyond the ends the fraction is held
        // at 0 or 1.
        local -= clickRect.rect.position;
        float along = axis == 0 ? local.X - _offset.X : local.Y - _offset.Y;
        float t = Math.Clamp(along / extent, 0f, 1f);
        normalizedValue = Reversed ? 1f - t : t;
    }

    /// <inheritdoc/>
    public override void OnMove(AxisEventData eventData)
    {
        if (!isActiveAndEnabled || !IsInteractable())
        {
            base.OnMove(eventData);
            return;
        }
        int axis = Axis;
        bool along = axis == 0 ? eventData.moveDir is MoveDirection.Left or MoveDirection.Right : eventData.moveDir is MoveDirection.Up or MoveDirection.Down;
        // A move across the axis, or one with an explicitly assigned neighbour, goes to the base
        // class. Other moves along the axis are consumed here, even when the value is already at
        // its limit.
        if (!along || navigation.mode == Navigation.Mode.Explicit && Neighbour(eventData.moveDir) is not null)
        {
            base.OnMove(eventData);
            return;
        }
        float sign = eventData.moveDir is MoveDirection.Right or MoveDirection.Up ? 1f : -1f;
        if (Reversed) sign = -sign;
        // Over 0..1 a step is 0.1, so Right takes 0.5 to 0.6, or to 0.4 when reversed. The value
        // setter stops it at the bounds.
        float step = _wholeNumbers ? 1f : (Math.Abs(_maxValue - _minValue)) * 0.1f;
        value = value + sign * step;
        eventData.Use();
    }

    Selectable? Neighbour(MoveDirection d) => d switch
    {
        MoveDirection.Left => navigation.selectOnLeft,
        MoveDirection.Right => navigation.selectOnRight,
        MoveDirection.Up => navigation.selectOnUp,
        _ => navigation.selectOnDown,
    };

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
        // Written straight to the field, so bringing the value into range here raises no callback.
        _value = ClampValue(_value);
        UpdateVisuals();
    }
}
