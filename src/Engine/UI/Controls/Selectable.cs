namespace Deepbite.Engine.UI;

/// <summary>
/// Base of controls the player can focus and use: tracks hover, press and selection, shows the state
/// on its target graphic (colour tint or sprite swap, fading in unscaled time) and finds neighbours for
/// navigation. Not interactable when its flag is off or a group fader above says so.
/// </summary>
public class Selectable : Behaviour, IMoveHandler, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler, ISelectHandler, IDeselectHandler
{
    /// <summary>How states are shown.</summary>
    public enum Transition { None = 0, ColorTint = 1, SpriteSwap = 2, Animation = 3 }

    /// <summary>The visible states.</summary>
    public enum SelectionState { Normal = 0, Highlighted = 1, Pressed = 2, Selected = 3, Disabled = 4 }

    [Stored, StoredName("navigation")] Navigation _navigation = Navigation.defaultNavigation;
    [Stored, StoredName("transition")] Transition _transition = Transition.ColorTint;
    [Stored, StoredName("colors")] ColorBlock _colors = ColorBlock.defaultColorBlock;
    [Stored, StoredName("spriteState")] SpriteState _spriteState;
    [Stored, StoredName("interactable")] bool _interactable = true;
    [Stored, StoredName("targetGraphic")] Graphic? _targetGraphic;

    bool _pointerInside, _pointerDown, _hasSelection;
    SelectionState _shown = (SelectionState)(-1);
    internal float flashUntil = -1f;
    bool _autoTargetDone;
    internal long registrationOrder;

    /// <summary>Whether the player can use the control (group faders above may still forbid it).</summary>
    public bool interactable
    {
        get => _interactable;
        set
        {
            if (_interactable == value) return;
            _interactable = value;
            if (!value && _hasSelection && EventSystem.current is { } es && ReferenceEquals(es.currentSelectedGameObject, _gameObject))
                es.SetSelectedGameObject(null);
            RefreshState(false);
        }
    }

    /// <summary>Neighbours for navigation.</summary>
    public Navigation navigation { get => _navigation; set => _navigation = value; }

    /// <summary>Colour tint, sprite swap or nothing.</summary>
    public Transition transition { get => _transition; set { _transition = value; RefreshState(true); } }

    /// <summary>State tints.</summary>
    public ColorBlock colors { get => _colors; set { _colors = value; RefreshState(true); } }

    /// <summary>State sprites.</summary>
    public SpriteState spriteState { get => _spriteState; set { _spriteState = value; RefreshState(true); } }

    /// <summary>The graphic that shows the state.</summary>
    public Graphic? targetGraphic { get => _targetGraphic is { IsDestroyed: true } ? null : _targetGraphic; set { _targetGraphic = value; RefreshState(true); } }

    /// <summary>The target graphic as an image (sprite swap needs one).</summary>
    public Image? image { get => targetGraphic as Image; set => targetGraphic = value; }

    /// <summary>Whether the pointer is over the control.</summary>
    protected bool isPointerInside => _pointerInside;

    /// <summary>Whether the left button is held on the control.</summary>
    protected bool isPointerDown => _pointerDown;

    /// <summary>Whether the control is selected.</summary>
    protected bool hasSelection => _hasSelection;

    /// <summary>The state shown now.</summary>
    public SelectionState currentSelectionState
    {
        get
        {
            if (!IsInteractable()) return SelectionState.Disabled;
            if (_pointerDown && _pointerInside) return SelectionState.Pressed;
            if (flashUntil >= 0f && Runtime.CurrentOrNull is { } rt && rt.Time.unscaledTime < flashUntil) return SelectionState.Pressed;
            if (_hasSelection) return SelectionState.Selected;
            if (_pointerInside) return SelectionState.Highlighted;
            return SelectionState.Normal;
        }
    }

    /// <summary>Interactable, active and not blocked by a group fader.</summary>
    public virtual bool IsInteractable()
    {
        if (!_interactable || _gameObject is null || IsDestroyed) return false;
        CanvasGroup.Evaluate(_gameObject, out bool groupsAllow, out _, out _);
        return groupsAllow;
    }

    /// <summary>Selects this control through the current event system.</summary>
    public virtual void Select()
    {
        var es = EventSystem.current;
        if (es is null || es.alreadySelecting) return;
        es.SetSelectedGameObject(gameObject);
    }

    // ---- navigation ----

    /// <summary>The best interactable selectable in a world direction, or null.</summary>
    public Selectable? FindSelectable(Vector3 dir) => Runtime.Current.UI.FindSelectable(this, new Vector2(dir.X, dir.Y));

    /// <summary>The neighbour to the left.</summary>
    public virtual Selectable? FindSelectableOnLeft() =>
        _navigation.mode == Navigation.Mode.Explicit ? _navigation.selectOnLeft
        : (_navigation.mode & Navigation.Mode.Horizontal) != 0 ? FindSelectable(-Vector3.UnitX) : null;

    /// <summary>The neighbour to the right.</summary>
    public virtual Selectable? FindSelectableOnRight() =>
        _navigation.mode == Navigation.Mode.Explicit ? _navigation.selectOnRight
        : (_navigation.mode & Navigation.Mode.Horizontal) != 0 ? FindSelectable(Vector3.UnitX) : null;

    /// <summary>The neighbour above.</summary>
    public virtual Selectable? FindSelectableOnUp() =>
        _navigation.mode == Navigation.Mode.Explicit ? _navigation.selectOnUp
        : (_navigation.mode & Navigation.Mode.Vertical) != 0 ? FindSelectable(Vector3.UnitY) : null;

    /// <summary>The neighbour below.</summary>
    public virtual Selectable? FindSelectableOnDown() =>
        _navigation.mode == Navigation.Mode.Explicit ? _navigation.selectOnDown
        : (_navigation.mode & Navigation.Mode.Vertical) != 0 ? FindSelectable(-Vector3.UnitY) : null;

    /// <inheritdoc/>
    public virtual void OnMove(AxisEventData eventData)
    {
        var next = eventData.moveDir switch
        {
            MoveDirection.Left => FindSelectableOnLeft(),
            MoveDirection.Right => FindSelectableOnRight(),
            MoveDirection.Up => FindSelectableOnUp(),
            MoveDirection.Down => FindSelectableOnDown(),
            _ => null,
        };
        if (next is null || !next.isActiveAndEnabled || !next.IsInteractable()) return;
        eventData.Use();
        next.Select();
    }

    // ---- pointer and selection ----

    /// <inheritdoc/>
    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (eventData.button != PointerEventData.InputButton.Left) return;
        if (IsInteractable() && _navigation.mode != Navigation.Mode.None && eventData.eventSystem is { } es)
            es.SetSelectedGameObject(gameObject, eventData);
        _pointerDown = true;
        RefreshState(false);
    }

    /// <inheritdoc/>
    public virtual void OnPointerUp(PointerEventData eventData)
    {
        if (eventData.button != PointerEventData.InputButton.Left) return;
        _pointerDown = false;
        RefreshState(false);
    }

    /// <inheritdoc/>
    public virtual void OnPointerEnter(PointerEventData eventData)
    {
        _pointerInside = true;
        RefreshState(false);
    }

    /// <inheritdoc/>
    public virtual void OnPointerExit(PointerEventData eventData)
    {
        _pointerInside = false;
        RefreshState(false);
    }

    /// <inheritdoc/>
    public virtual void OnSelect(BaseEventData eventData)
    {
        _hasSelection = true;
        RefreshState(false);
    }

    /// <inheritdoc/>
    public virtual void OnDeselect(BaseEventData eventData)
    {
        _hasSelection = false;
        RefreshState(false);
    }

    // ---- state display ----

    /// <summary>Shows the current state if it changed (the UI calls this every frame, so group changes show too).</summary>
    internal void RefreshState(bool force)
    {
        if (_gameObject is null || IsDestroyed) return;
        var state = currentSelectionState;
        if (!force && state == _shown) return;
        bool instant = _shown == (SelectionState)(-1) || force && !isActiveAndEnabled;
        _shown = state;
        DoStateTransition(state, instant);
    }

    /// <summary>Applies the look of <paramref name="state"/> to the target graphic.</summary>
    protected virtual void DoStateTransition(SelectionState state, bool instant)
    {
        if (!isActiveAndEnabled) return;
        var g = targetGraphic;
        switch (_transition)
        {
            case Transition.ColorTint:
                if (g is null) return;
                var tint = state switch
                {
                    SelectionState.Highlighted => _colors.highlightedColor,
                    SelectionState.Pressed => _colors.pressedColor,
                    SelectionState.Selected => _colors.selectedColor,
                    SelectionState.Disabled => _colors.disabledColor,
                    _ => _colors.normalColor,
                };
                g.CrossFadeColor(tint * _colors.colorMultiplier, instant ? 0f : _colors.fadeDuration, true, true);
                break;
            case Transition.SpriteSwap:
                if (g is not Image img) return;
                img.overrideSprite = state switch
                {
                    SelectionState.Highlighted => _spriteState.highlightedSprite,
                    SelectionState.Pressed => _spriteState.pressedSprite,
                    SelectionState.Selected => _spriteState.selectedSprite,
                    SelectionState.Disabled => _spriteState.disabledSprite,
                    _ => null,
                };
                break;
        }
    }

    /// <summary>Shows the pressed state briefly (a key or button press without a pointer).</summary>
    protected void FlashPressed()
    {
        var rt = Runtime.CurrentOrNull;
        if (rt is null) return;
        flashUntil = rt.Time.unscaledTime + Math.Max(0.1f, _colors.fadeDuration);
        RefreshState(false);
    }

    protected internal override void OnEnable()
    {
        if (!_autoTargetDone)
        {
            // Like a freshly added control, take the graphic on the same object when none was given.
            _autoTargetDone = true;
            if (_targetGraphic is null) _targetGraphic = GetComponent<Graphic>();
        }
        Runtime.Current.UI.AddSelectable(this);
        if (EventSystem.current is { } es && ReferenceEquals(es.currentSelectedGameObject, _gameObject)) _hasSelection = true;
        _shown = (SelectionState)(-1);
        RefreshState(true);
    }

    protected internal override void OnDisable()
    {
        Runtime.CurrentOrNull?.UI.RemoveSelectable(this);
        _pointerInside = _pointerDown = false;
        _hasSelection = false;
        flashUntil = -1f;
        var g = targetGraphic;
        if (g is not null && !g.IsDestroyed)
        {
            if (_transition == Transition.ColorTint) g.CrossFadeColor(_colors.normalColor * _colors.colorMultiplier, 0f, true, true);
            else if (_transition == Transition.SpriteSwap && g is Image img) img.overrideSprite = null;
        }
        _shown = (SelectionState)(-1);
    }
}
