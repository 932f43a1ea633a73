/*
 * Polls mouse, keyboard and gamepad state once per frame in Process and sends the outcome to
 * handlers on UI objects through ExecuteEvents. One PointerEventData per mouse button carries
 * state across frames: Press records the pressed and draggable objects, Drag and Release act on
 * them, and Release clears them. The left button's data drives hover, and the other two copy it.
 * Navigation acts on the selected object, which a left press can clear. Handlers run inside these
 * methods and may change the selection half-way, so it is read again before move, submit and
 * cancel are sent.
 */
namespace Deepbite.Engine.UI;

/// <summary>
/// The UI's input: turns the mouse into pointer events (enter, exit, down, up, click, drag, drop,
/// scroll) on the top-most raycast target across canvases, and the keyboard and gamepad into
/// navigation: arrows, d-pad or left stick move the selection (with key repeat), Enter or the south
/// button submits, Escape or the east button cancels and then raises <see cref="backPressed"/>. Runs
/// at frame step 4 while it is the current event system; disabled, the UI gets no input at all.
/// </summary>
[DisallowMultipleComponent]
public sealed class EventSystem : Behaviour
{
    [Stored, StoredName("firstSelected")] GameObject? _firstSelected;
    [Stored, StoredName("sendNavigationEvents")] bool _sendNavigationEvents = true;
    [Stored, StoredName("pixelDragThreshold")] int _pixelDragThreshold = 10;
    [Stored, StoredName("repeatDelay")] float _repeatDelay = 0.5f;
    [Stored, StoredName("inputActionsPerSecond")] float _inputActionsPerSecond = 10f;
    [Stored, StoredName("doubleClickTime")] float _doubleClickTime = 0.3f;

    /// <summary>
    /// Indexed by mouse button number, which equals the InputButton value. Pointer fills a slot on
    /// first use and OnDisable empties it, so read the slots through Pointer.
    /// </summary>
    readonly PointerEventData[] _pointers = new PointerEventData[3];
    readonly List<RaycastResult> _hits = new();
    /// <summary>
    /// One instance serves successive events, so a handler must not keep it for later.
    /// </summary>
    BaseEventData? _baseData;
    AxisEventData? _axisData;
    GameObject? _selected;
    /// <summary>
    /// Outlives the selection itself, so SelectDefault can bring focus back to where it was.
    /// </summary>
    GameObject? _lastSelected;
    bool _selecting;
    MoveDirection _navDir = MoveDirection.None;
    /// <summary>
    /// Unscaled time, in seconds, from which the direction held in _navDir may fire again.
    /// </summary>
    double _navNext;
    /// <summary>
    /// Pad buttons are read as levels, so the last state is needed to tell a new press from a held
    /// one.
    /// </summary>
    bool _prevSouth, _prevEast;
    bool _pointerOverUi;

    /// <summary>The current event system of the running game, or null.</summary>
    public static EventSystem? current => Runtime.CurrentOrNull?.UI.CurrentEventSystem;

    /// <summary>Selected when navigation starts with nothing selected.</summary>
    public GameObject? firstSelectedGameObject { get => _firstSelected; set => _firstSelected = value; }

    /// <summary>Whether keyboard and gamepad navigation runs.</summary>
    public bool sendNavigationEvents { get => _sendNavigationEvents; set => _sendNavigationEvents = value; }

    /// <summary>Pixels the pointer must travel with a button held before a drag begins.</summary>
    public int pixelDragThreshold { get => _pixelDragThreshold; set => _pixelDragThreshold = Math.Max(0, value); }

    /// <summary>Seconds a navigation direction is held before it repeats.</summary>
    public float repeatDelay { get => _repeatDelay; set => _repeatDelay = Math.Max(0f, value); }

    /// <summary>Repeats per second of a held navigation direction.</summary>
    public float inputActionsPerSecond { get => _inputActionsPerSecond; set => _inputActionsPerSecond = value > 0f ? value : 10f; }

    /// <summary>The selected object (focus), or null.</summary>
    public GameObject? currentSelectedGameObject => _selected is { IsDestroyed: true } ? null : _selected;

    /// <summary>True while a selection change is being sent.</summary>
    public bool alreadySelecting => _selecting;

    /// <summary>Raised when Escape or the gamepad's east button is pressed and no cancel handler used the event.</summary>
    public event Action<BaseEventData>? backPressed;

    /// <summary>Whether the mouse was over a UI raycast target at the last update.</summary>
    public bool IsPointerOverGameObject() => _pointerOverUi;

    /// <summary>The pointer data of a mouse button (left by default).</summary>
    public PointerEventData GetPointerData(PointerEventData.InputButton button = PointerEventData.InputButton.Left) => Pointer((int)button);

    /// <summary>Selects <paramref name="selected"/> (null clears the selection), sending deselect and select events.</summary>
    public void SetSelectedGameObject(GameObject? selected) => SetSelectedGameObject(selected, BaseData());

    /// <summary>Selects <paramref name="selected"/> with the given event data.</summary>
    public void SetSelectedGameObject(GameObject? selected, BaseEventData pointer)
    {
        // A select or deselect handler that tries to select something else is ignored, which keeps
        // selection changes from nesting.
        if (_selecting) return;
        if (selected is { IsDestroyed: true }) selected = null;
        if (ReferenceEquals(selected, currentSelectedGameObject)) return;
        _selecting = true;
        try
        {
            var old = currentSelectedGameObject;
            // The old object is told while it is still the current selection. The field changes
            // before the new object's select event, so each handler finds itself selected.
            if (old is not null) ExecuteEvents.Execute(old, pointer, ExecuteEvents.deselectHandler);
            _selected = selected;
            if (selected is not null)
            {
                _lastSelected = selected;
                ExecuteEvents.Execute(selected, pointer, ExecuteEvents.selectHandler);
            }
        }
        finally
        {
            // Runs even when a handler's exception escapes; otherwise later selection changes
            // would be ignored.
            _selecting = false;
        }
    }

    /// <summary>Every raycast target under the pointer's position, top-most first.</summary>
    public void RaycastAll(PointerEventData eventData, List<RaycastResult> raycastResults)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        ArgumentNullException.ThrowIfNull(raycastResults);
        Runtime.Current.UI.Raycast(eventData.position, raycastResults);
    }

    PointerEventData Pointer(int i)
    {
        var p = _pointers[i];
        if (p is null)
        {
            p = new PointerEventData(this) { button = (PointerEventData.InputButton)i };
            _pointers[i] = p;
        }
        return p;
    }

    BaseEventData BaseData()
    {
        _baseData ??= new BaseEventData(this);
        _baseData.Reset();
        return _baseData;
    }

    AxisEventData AxisData()
    {
        _axisData ??= new AxisEventData(this);
        // Only the used flag is reset. moveDir and moveVector keep their last contents, so the
        // caller has to set both.
        _axisData.Reset();
        return _axisData;
    }

    // ---- per frame ----

    /// <summary>One update of pointer and navigation input (frame step 4).</summary>
    internal void Process(UiSystem ui)
    {
        // Clears the field directly, so an object that was deactivated or destroyed gets no
        // deselect event. _lastSelected is left as it was.
        if (_selected is { IsDestroyed: true } || (_selected is not null && !_selected.activeInHierarchy)) _selected = null;
        var input = ui.Runtime.Input;
        if (input.mousePresent) ProcessMouse(ui, input);
        else _pointerOverUi = false;
        if (_sendNavigationEvents) ProcessNavigation(ui, input);
    }

    void ProcessMouse(UiSystem ui, InputState input)
    {
        var pos = new Vector2(input.mousePosition.X, input.mousePosition.Y);
        var delta = input.mouseDelta;
        ui.Raycast(pos, _hits);
        var top = _hits.Count > 0 ? _hits[0] : default;
        _pointerOverUi = top.isValid;
        var hitObject = top.gameObject;

        // All three are brought up to date before any event goes out, so a handler that asks for
        // another button's data finds this frame's position.
        for (int b = 0; b < 3; b++)
        {
            var pd = Pointer(b);
            pd.Reset();
            pd.position = pos;
            pd.delta = delta;
            pd.scrollDelta = b == 0 ? input.mouseScrollDelta : Vector2.Zero;
            pd.pointerCurrentRaycast = top;
        }

        var left = Pointer(0);
        UpdateHover(left, hitObject);
        for (int b = 0; b < 3; b++)
        {
            var pd = Pointer(b);
            if (b > 0) SyncHover(pd, left);
            // Press is handled before release, so a click that starts and ends within one frame
            // still works. hitObject was found before any handler ran and serves the whole frame.
            bool pressed = input.GetMouseButtonDown(b);
            bool released = input.GetMouseButtonUp(b);
            if (pressed) Press(ui, pd, hitObject);
            if (!released && input.GetMouseButton(b)) Drag(pd);
            if (released) Release(pd, hitObject);
        }
        if (left.scrollDelta != Vector2.Zero && hitObject is not null)
            ExecuteEvents.ExecuteHierarchy(hitObject, left, ExecuteEvents.scrollHandler);
    }

    static void SyncHover(PointerEventData pd, PointerEventData left)
    {
        pd.pointerEnter = left.pointerEnter;
        pd.hovered.Clear();
        pd.hovered.AddRange(left.hovered);
    }

    void UpdateHover(PointerEventData pd, GameObject? newEnter)
    {
        var old = pd.pointerEnter is { IsDestroyed: true } ? null : pd.pointerEnter;
        // A destroyed target gets no exit event; its hover state is just dropped. This has to
        // precede the equality test below, which returns early when nothing new is hit and would
        // leave the stale list in place.
        if (old is null && pd.pointerEnter is not null)
        {
            pd.hovered.Clear();
            pd.pointerEnter = null;
        }
        if (ReferenceEquals(newEnter, old)) return;
        // Ancestors shared by both targets stay hovered. Moving from button A to button B in panel
        // P sends an exit to A and an enter to B but nothing to P; moving from A to P itself sends
        // only the exit to A.
        var common = CommonRoot(old, newEnter);
        // Exits from the old target up to the common ancestor.
        for (var t = old?._transform; t is not null && !ReferenceEquals(t._gameObject, common); t = t._parent)
        {
            var go = t._gameObject!;
            ExecuteEvents.Execute(go, pd, ExecuteEvents.pointerExitHandler);
            pd.hovered.Remove(go);
        }
        // Switched between the two walks, so exit handlers still see the old target and enter
        // handlers the new one.
        pd.pointerEnter = newEnter;
        for (var t = newEnter?._transform; t is not null && !ReferenceEquals(t._gameObject, common); t = t._parent)
        {
            var go = t._gameObject!;
            ExecuteEvents.Execute(go, pd, ExecuteEvents.pointerEnterHandler);
            if (!pd.hovered.Contains(go)) pd.hovered.Add(go);
        }
    }

    /// <summary>
    /// Climbs from a and compares each step with b and its ancestors, so the first match is the
    /// nearest shared object, which may be a or b itself. Null, for a missing target or separate
    /// roots, makes UpdateHover walk up to the root.
    /// </summary>
    static GameObject? CommonRoot(GameObject? a, GameObject? b)
    {
        if (a is null || b is null) return null;
        for (var ta = a._transform; ta is not null; ta = ta._parent)
            for (var tb = b._transform; tb is not null; tb = tb._parent)
                if (ReferenceEquals(ta, tb)) return ta._gameObject;
        return null;
    }

    void Press(UiSystem ui, PointerEventData pd, GameObject? hit)
    {
        pd.eligibleForClick = true;
        pd.dragging = false;
        // Restored before the initialise-drag event below, because a handler such as Slider turns
        // it off there for the current press.
        pd.useDragThreshold = true;
        pd.pressPosition = pd.position;
        // Copied before the down event, since Slider.OnPointerDown takes its camera from it.
        pd.pointerPressRaycast = pd.pointerCurrentRaycast;
        // Runs before the down event, so a selection made by a down handler is not cleared again.
        if (pd.button == PointerEventData.InputButton.Left) DeselectIfSelectionChanged(hit, pd);
        // An object with only a click handler must still count as pressed, or Release could not
        // match it and would send no click.
        var pressed = ExecuteEvents.ExecuteHierarchy(hit, pd, ExecuteEvents.pointerDownHandler)
            ?? ExecuteEvents.GetEventHandler<IPointerClickHandler>(hit);
        float now = (float)ui.Runtime.Time.UnscaledTimeAsDouble;
        // Time runs from press to press, and the object must be the last one clicked. With a limit
        // of 0.3, clicks pressed at 1.0 and 1.25 count 1 and 2; another at 1.6 starts again at 1.
        if (pressed is not null && ReferenceEquals(pressed, pd.pointerClick) && now - pd.clickTime < _doubleClickTime) pd.clickCount++;
        else pd.clickCount = 1;
        pd.clickTime = now;
        pd.pointerPress = pressed;
        pd.rawPointerPress = hit;
        pd.pointerDrag = ExecuteEvents.GetEventHandler<IDragHandler>(hit);
        if (pd.pointerDrag is not null) ExecuteEvents.Execute(pd.pointerDrag, pd, ExecuteEvents.initializePotentialDrag);
    }

    void Drag(PointerEventData pd)
    {
        var drag = pd.pointerDrag;
        if (drag is null || drag.IsDestroyed) return;
        if (!pd.dragging)
        {
            float t = _pixelDragThreshold;
            // Compares squares. With a threshold of 10, moving 6 across and 8 up gives 36 + 64 =
            // 100, which is not below 100, so the drag starts.
            if (pd.useDragThreshold && (pd.position - pd.pressPosition).LengthSquared() < t * t) return;
            ExecuteEvents.Execute(drag, pd, ExecuteEvents.beginDragHandler);
            pd.dragging = true;
            // A drag is never a click: the pressed object lets go now if it isn't the dragged one.
            if (pd.pointerPress is not null && !ReferenceEquals(pd.pointerPress, drag))
            {
                ExecuteEvents.Execute(pd.pointerPress, pd, ExecuteEvents.pointerUpHandler);
                pd.pointerPress = null;
                pd.rawPointerPress = null;
            }
            // Applies to a pressed object that is itself dragged, too: it keeps its press and gets
            // pointer-up in Release, but no click.
            pd.eligibleForClick = false;
        }
        if (pd.dragging && pd.delta != Vector2.Zero) ExecuteEvents.Execute(drag, pd, ExecuteEvents.dragHandler);
    }

    void Release(PointerEventData pd, GameObject? hit)
    {
        // Goes to the pressed object wherever the pointer is now, while the click below also needs
        // the release to land on the same handler. Pressing a button, sliding off and letting go
        // gives an up but no click.
        if (pd.pointerPress is not null) ExecuteEvents.Execute(pd.pointerPress, pd, ExecuteEvents.pointerUpHandler);
        var clickHandler = ExecuteEvents.GetEventHandler<IPointerClickHandler>(hit);
        if (pd.pointerPress is not null && ReferenceEquals(pd.pointerPress, clickHandler) && pd.eligibleForClick)
        {
            pd.pointerClick = pd.pointerPress;
            ExecuteEvents.Execute(pd.pointerPress, pd, ExecuteEvents.pointerClickHandler);
        }
        else if (pd.pointerDrag is not null && pd.dragging && hit is not null)
        {
            // Sent before end-drag, while dragging and pointerDrag are still set, so the drop
            // handler can tell what was dropped.
            ExecuteEvents.ExecuteHierarchy(hit, pd, ExecuteEvents.dropHandler);
        }
        pd.eligibleForClick = false;
        pd.pointerPress = null;
        pd.rawPointerPress = null;
        if (pd.pointerDrag is not null && pd.dragging) ExecuteEvents.Execute(pd.pointerDrag, pd, ExecuteEvents.endDragHandler);
        pd.dragging = false;
        pd.pointerDrag = null;
    }

    void DeselectIfSelectionChanged(GameObject? hit, BaseEventData data)
    {
        var selectHandler = ExecuteEvents.GetEventHandler<ISelectHandler>(hit);
        // The selection survives only if the select handler found for the hit object is the
        // selected object; choosing a new one is left to other code.
        if (!ReferenceEquals(selectHandler, currentSelectedGameObject)) SetSelectedGameObject(null, data);
    }

    // ---- navigation ----

    void ProcessNavigation(UiSystem ui, InputState input)
    {
        var selected = currentSelectedGameObject;
        if (selected is not null)
        {
            var data = BaseData();
            ExecuteEvents.Execute(selected, data, ExecuteEvents.updateSelectedHandler);
            if (data.used)
            {
                // A frame consumed by the selected object still records buttons and direction.
                // Otherwise anything held through it would look newly pressed once the handler
                // stops using the event; a held direction now waits a full repeat delay.
                ReadPadEdges(input, out _, out _);
                _navDir = ReadDirection(input);
                _navNext = ui.Runtime.Time.UnscaledTimeAsDouble + _repeatDelay;
                return;
            }
        }

        ReadPadEdges(input, out bool southDown, out bool eastDown);
        double now = ui.Runtime.Time.UnscaledTimeAsDouble;
        var dir = ReadDirection(input);
        bool fire = false;
        if (dir != MoveDirection.None)
        {
            // A new direction fires at once, then after the delay, then at the repeat rate: with
            // 0.5 seconds and 10 per second, a key held from 2.0 fires at about 2.0, 2.5, 2.6 and
            // 2.7. The tiny margin absorbs rounding in the sums, and counting from now prevents a
            // burst after a slow frame.
            if (dir != _navDir) { fire = true; _navNext = now + _repeatDelay; }
            else if (now >= _navNext - 1e-9) { fire = true; _navNext = now + 1.0 / _inputActionsPerSecond; }
        }
        _navDir = dir;
        if (fire)
        {
            if (currentSelectedGameObject is null) SelectDefault(ui);
            else
            {
                var axis = AxisData();
                axis.moveDir = dir;
                axis.moveVector = dir switch
                {
                    MoveDirection.Left => -Vector2.UnitX,
                    MoveDirection.Right => Vector2.UnitX,
                    MoveDirection.Up => Vector2.UnitY,
                    _ => -Vector2.UnitY,
                };
                ExecuteEvents.Execute(currentSelectedGameObject, axis, ExecuteEvents.moveHandler);
            }
        }

        bool submit = input.GetKeyDown(KeyCode.Return) || input.GetKeyDown(KeyCode.KeypadEnter) || southDown;
        if (submit)
        {
            if (currentSelectedGameObject is null) SelectDefault(ui);
            else ExecuteEvents.Execute(currentSelectedGameObject, BaseData(), ExecuteEvents.submitHandler);
        }

        bool cancel = input.GetKeyDown(KeyCode.Escape) || eastDown;
        if (cancel)
        {
            var data = BaseData();
            if (currentSelectedGameObject is not null) ExecuteEvents.Execute(currentSelectedGameObject, data, ExecuteEvents.cancelHandler);
            if (!data.used)
            {
                // An exception is logged and does not end the update, but subscribers after the
                // one that threw are not called.
                try { backPressed?.Invoke(data); }
                catch (Exception e) { ui.Runtime.Log.WriteException(e, this); }
            }
        }
    }

    /// <summary>
    /// Call it once per navigation update: it overwrites the previous state, so a second call would
    /// find no new press. A button reading 0, 1, 1, 0 over four frames counts as pressed only in
    /// the second.
    /// </summary>
    void ReadPadEdges(InputState input, out bool southDown, out bool eastDown)
    {
        bool south = input.ReadGamepadButton(GamepadButton.South) > 0.5f;
        bool east = input.ReadGamepadButton(GamepadButton.East) > 0.5f;
        southDown = south && !_prevSouth;
        eastDown = east && !_prevEast;
        _prevSouth = south;
        _prevEast = east;
    }

    static MoveDirection ReadDirection(InputState input)
    {
        float x = 0f, y = 0f;
        if (input.GetKey(KeyCode.LeftArrow)) x -= 1f;
        if (input.GetKey(KeyCode.RightArrow)) x += 1f;
        if (input.GetKey(KeyCode.UpArrow)) y += 1f;
        if (input.GetKey(KeyCode.DownArrow)) y -= 1f;
        x += input.ReadGamepadButton(GamepadButton.DpadRight) - input.ReadGamepadButton(GamepadButton.DpadLeft);
        y += input.ReadGamepadButton(GamepadButton.DpadUp) - input.ReadGamepadButton(GamepadButton.DpadDown);
        var stick = input.ReadStick(0);
        // The stick replaces an axis only where it is stronger than keys and d-pad together;
        // opposite arrow keys cancel out.
        if (MathF.Abs(stick.X) > MathF.Abs(x)) x = stick.X;
        if (MathF.Abs(stick.Y) > MathF.Abs(y)) y = stick.Y;
        const float Press = 0.5f;
        if (MathF.Abs(x) < Press && MathF.Abs(y) < Press) return MoveDirection.None;
        // The stronger axis wins and a tie goes to the vertical: a stick at (0.6, 0.4) gives
        // Right, while the Right and Up arrows together give Up.
        if (MathF.Abs(x) > MathF.Abs(y)) return x > 0f ? MoveDirection.Right : MoveDirection.Left;
        return y > 0f ? MoveDirection.Up : MoveDirection.Down;
    }

    // With nothing selected, the first navigation or submit only brings focus back.
    void SelectDefault(UiSystem ui)
    {
        GameObject? pick = null;
        // Both remembered candidates are checked because they may have been deactivated or
        // disabled since. If neither is usable, the UI system is asked for one, and with none the
        // selection stays empty.
        if (_lastSelected is { IsDestroyed: false } last && IsSelectableNow(last)) pick = last;
        else if (_firstSelected is { IsDestroyed: false } first && IsSelectableNow(first)) pick = first;
        else pick = ui.FirstSelectable()?.gameObject;
        if (pick is not null) SetSelectedGameObject(pick);
    }

    static bool IsSelectableNow(GameObject go) =>
        go.activeInHierarchy && go.GetComponent<Selectable>() is { } s && s.isActiveAndEnabled && s.IsInteractable();

    protected internal override void OnEnable() => Runtime.Current.UI.AddEventSystem(this);

    /// <summary>
    /// Presses, hovers and drags in progress are forgotten without up, exit or end-drag events;
    /// Pointer creates new data on the next use. Removal is skipped when no runtime exists any
    /// more, whereas OnEnable needs one.
    /// </summary>
    protected internal override void OnDisable()
    {
        // Pointer state is dropped so that re-enabling starts clean.
        for (int i = 0; i < _pointers.Length; i++) _pointers[i] = null!;
        _pointerOverUi = false;
        Runtime.CurrentOrNull?.UI.RemoveEventSystem(this);
    }
}
