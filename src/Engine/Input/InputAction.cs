namespace Deepbite.Engine.InputSystem;

/// <summary>
/// A named input action with bindings. While enabled it is evaluated at every poll (the start of the
/// frame) and raises <see cref="started"/>, <see cref="performed"/> and <see cref="canceled"/> there.
/// Disabling an action that is in progress raises <see cref="canceled"/> (its value then reads default).
/// Exceptions thrown by handlers are logged and the next handler still runs.
/// </summary>
public sealed partial class InputAction
{
    readonly List<InputBinding> _bindings = new();
    readonly CallbackList _started = new();
    readonly CallbackList _performed = new();
    readonly CallbackList _canceled = new();
    bool? _initialStateCheck;

    /// <summary>Creates an action, optionally with one binding.</summary>
    public InputAction(string? name = null, InputActionType type = InputActionType.Value, string? binding = null,
        string? interactions = null, string? processors = null, string? expectedControlType = null)
    {
        this.name = string.IsNullOrEmpty(name) ? "action" : name;
        this.type = type;
        this.interactions = interactions;
        this.processors = processors;
        this.expectedControlType = expectedControlType;
        if (!string.IsNullOrEmpty(binding)) AddBinding(binding);
    }

    /// <summary>Action name, unique within its map.</summary>
    public string name { get; }

    /// <summary>Value, button or pass-through.</summary>
    public InputActionType type { get; }

    /// <summary>The kind of control expected ("Vector2", "Stick", "Button", "Axis", …), informational.</summary>
    public string? expectedControlType { get; }

    /// <summary>Interactions applied to every binding after the binding's own.</summary>
    public string? interactions { get; }

    /// <summary>Processors applied to every binding after the binding's own.</summary>
    public string? processors { get; }

    /// <summary>
    /// Whether a control that is already actuated when the action is enabled is delivered at the next poll
    /// (default: true for value actions, false otherwise).
    /// </summary>
    public bool wantsInitialStateCheck
    {
        get => _initialStateCheck ?? type == InputActionType.Value;
        set { ThrowIfEnabled(); _initialStateCheck = value; }
    }

    /// <summary>The map the action belongs to, or null for a stand-alone action.</summary>
    public InputActionMap? actionMap { get; internal set; }

    /// <summary>Bindings in order; a composite is followed by its parts.</summary>
    public IReadOnlyList<InputBinding> bindings => _bindings;

    /// <summary>Whether the action is enabled.</summary>
    public bool enabled { get; private set; }

    /// <summary>Current phase.</summary>
    public InputActionPhase phase { get; private set; } = InputActionPhase.Disabled;

    /// <summary>True while started or performed.</summary>
    public bool inProgress => phase is InputActionPhase.Started or InputActionPhase.Performed;

    /// <summary>The control driving the action while it is in progress.</summary>
    public InputControl? activeControl => inProgress ? _activeControl : null;

    /// <summary>Raised when the action starts.</summary>
    public event Action<CallbackContext> started { add => _started.Add(value); remove => _started.Remove(value); }

    /// <summary>Raised when the action is performed.</summary>
    public event Action<CallbackContext> performed { add => _performed.Add(value); remove => _performed.Remove(value); }

    /// <summary>Raised when the action ends or is abandoned, and when it is disabled while in progress.</summary>
    public event Action<CallbackContext> canceled { add => _canceled.Add(value); remove => _canceled.Remove(value); }

    /// <summary>The action's current value (default when not in progress; pass-through: the latest change).</summary>
    public T ReadValue<T>() where T : struct => _value.As<T>(this);

    /// <summary>The current value boxed (float, Vector2 or null).</summary>
    public object? ReadValueAsObject() => _value.Boxed;

    /// <summary>Whether any bound control is actuated at least to the press point.</summary>
    public bool IsPressed() => enabled && _pressed;

    /// <summary>Whether a bound control crossed the press point this frame.</summary>
    public bool WasPressedThisFrame() => enabled && _input is not null && _pressedFrame == _input.FrameCount;

    /// <summary>Whether the bound controls dropped below the release point this frame.</summary>
    public bool WasReleasedThisFrame() => enabled && _input is not null && _releasedFrame == _input.FrameCount;

    /// <summary>Whether the action was performed this frame.</summary>
    public bool WasPerformedThisFrame() => enabled && _input is not null && _performedFrame == _input.FrameCount;

    /// <summary>Same as <see cref="WasPerformedThisFrame"/>.</summary>
    public bool triggered => WasPerformedThisFrame();

    /// <summary>Adds a binding to a control path (not while enabled).</summary>
    public InputAction AddBinding(string path, string? interactions = null, string? processors = null, string? groups = null)
        => AddBinding(new InputBinding(path, name, groups, processors, interactions));

    /// <summary>Adds a binding (not while enabled).</summary>
    public InputAction AddBinding(InputBinding binding)
    {
        ThrowIfEnabled();
        binding.action = name;
        binding.isComposite = false;
        binding.isPartOfComposite = false;
        _bindings.Add(binding);
        _resolved = false;
        return this;
    }

    /// <summary>Adds a composite ("2DVector", "1DAxis"); add its parts with <see cref="CompositeSyntax.With"/>.</summary>
    public CompositeSyntax AddCompositeBinding(string composite, string? interactions = null, string? processors = null, string? name = null)
    {
        ThrowIfEnabled();
        _bindings.Add(new InputBinding(composite, this.name, null, processors, interactions, name) { isComposite = true });
        _resolved = false;
        return new CompositeSyntax(this, _bindings.Count - 1);
    }

    /// <summary>Adds parts to a composite binding.</summary>
    public readonly struct CompositeSyntax
    {
        readonly InputAction _action;
        readonly int _index;

        internal CompositeSyntax(InputAction action, int index)
        {
            _action = action;
            _index = index;
        }

        /// <summary>Adds a part ("up", "down", "left", "right"; "negative", "positive").</summary>
        public CompositeSyntax With(string part, string path, string? groups = null, string? processors = null)
        {
            _action.ThrowIfEnabled();
            var list = _action._bindings;
            int at = _index + 1;
            while (at < list.Count && list[at].isPartOfComposite) at++;
            list.Insert(at, new InputBinding(path, _action.name, groups, processors, null, part) { isPartOfComposite = true });
            _action._resolved = false;
            return this;
        }
    }

    internal void AddBindingRaw(InputBinding binding)
    {
        binding.action = name;
        _bindings.Add(binding);
        _resolved = false;
    }

    /// <summary>Removes every subscriber of the three notifications.</summary>
    public void RemoveAllCallbacks()
    {
        _started.Clear();
        _performed.Clear();
        _canceled.Clear();
    }

    void ThrowIfEnabled()
    {
        if (enabled) throw new InvalidOperationException($"Input action '{this}' cannot be changed while enabled.");
    }

    public override string ToString() => actionMap is null ? name : $"{actionMap.name}/{name}";
}
