namespace Deepbite.Engine.UI;

/// <summary>
/// An on/off control: clicking or submitting flips <see cref="isOn"/>, the check graphic fades in or
/// out, and <see cref="onValueChanged"/> reports the new value. In a <see cref="ToggleGroup"/> at most
/// one toggle is on.
/// </summary>
public class Toggle : Selectable, IPointerClickHandler, ISubmitHandler
{
    /// <summary>How the check graphic appears.</summary>
    public enum ToggleTransition { None = 0, Fade = 1 }

    [Stored, StoredName("isOn")] bool _isOn = true;
    [Stored, StoredName("group")] ToggleGroup? _group;

    /// <summary>The check mark shown while on.</summary>
    public Graphic? graphic;

    /// <summary>Fade or snap the check mark.</summary>
    public ToggleTransition toggleTransition = ToggleTransition.Fade;

    /// <summary>Raised with the new value when it changes.</summary>
    public GameEvent<bool> onValueChanged = new();

    /// <summary>On or off; setting it notifies.</summary>
    public bool isOn
    {
        get => _isOn;
        set => Set(value, true);
    }

    /// <summary>Sets the value without raising <see cref="onValueChanged"/>.</summary>
    public void SetIsOnWithoutNotify(bool value) => Set(value, false);

    /// <summary>The group, or null.</summary>
    public ToggleGroup? group
    {
        get => _group is { IsDestroyed: true } ? null : _group;
        set
        {
            if (ReferenceEquals(_group, value)) return;
            _group?.UnregisterToggle(this);
            _group = value;
            if (value is not null && isActiveAndEnabled)
            {
                value.RegisterToggle(this);
                if (_isOn) value.NotifyToggleOn(this);
            }
            PlayEffect(true);
        }
    }

    void Set(bool value, bool notify) => Set(value, notify, false);

    /// <summary>Sets the value; <paramref name="force"/> skips the group's "one stays on" rule (the group uses it).</summary>
    internal void Set(bool value, bool notify, bool force)
    {
        if (_isOn == value) return;
        var g = group;
        if (!force && g is not null && !value && !g.allowSwitchOff && isActiveAndEnabled && g.isActiveAndEnabled && g.ActiveToggleCount() <= 1)
            return; // the last toggle of a group can't be switched off
        _isOn = value;
        if (g is not null && value && isActiveAndEnabled) g.NotifyToggleOn(this, notify);
        PlayEffect(toggleTransition == ToggleTransition.None);
        if (notify) onValueChanged.Invoke(_isOn);
    }

    void PlayEffect(bool instant)
    {
        var g = graphic;
        if (g is null || g.IsDestroyed) return;
        g.CrossFadeAlpha(_isOn ? 1f : 0f, instant ? 0f : 0.1f, true);
    }

    /// <inheritdoc/>
    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.button != PointerEventData.InputButton.Left) return;
        InternalToggle();
    }

    /// <inheritdoc/>
    public virtual void OnSubmit(BaseEventData eventData)
    {
        InternalToggle();
        if (isActiveAndEnabled && IsInteractable()) FlashPressed();
    }

    void InternalToggle()
    {
        if (!isActiveAndEnabled || !IsInteractable()) return;
        isOn = !_isOn;
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        var g = group;
        if (g is not null)
        {
            g.RegisterToggle(this);
            if (_isOn && g.isActiveAndEnabled) g.NotifyToggleOn(this, false);
        }
        PlayEffect(true);
    }

    protected internal override void OnDisable()
    {
        group?.UnregisterToggle(this);
        base.OnDisable();
    }
}
