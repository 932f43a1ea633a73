using System.Collections;

namespace Deepbite.Engine.InputSystem;

/// <summary>A named group of actions, enabled and disabled together. Names ignore case.</summary>
public sealed class InputActionMap : IEnumerable<InputAction>
{
    readonly List<InputAction> _actions = new();

    /// <summary>Creates an empty map.</summary>
    public InputActionMap(string name)
    {
        if (string.IsNullOrWhiteSpace(name)) throw new ArgumentException("An action map needs a name.", nameof(name));
        this.name = name;
    }

    /// <summary>Map name.</summary>
    public string name { get; }

    /// <summary>The asset holding the map, or null.</summary>
    public InputActionAsset? asset { get; internal set; }

    /// <summary>Actions in order.</summary>
    public IReadOnlyList<InputAction> actions => _actions;

    /// <summary>True while any of its actions is enabled.</summary>
    public bool enabled
    {
        get
        {
            foreach (var a in _actions) if (a.enabled) return true;
            return false;
        }
    }

    /// <summary>The bindings of all actions, in order.</summary>
    public IReadOnlyList<InputBinding> bindings
    {
        get
        {
            var list = new List<InputBinding>();
            foreach (var a in _actions) list.AddRange(a.bindings);
            return list;
        }
    }

    /// <summary>The action with that name; throws <see cref="KeyNotFoundException"/> when there is none.</summary>
    public InputAction this[string actionName] => FindAction(actionName)
        ?? throw new KeyNotFoundException($"Action map '{name}' has no action '{actionName}'.");

    /// <summary>The action with that name, or null (or an exception when <paramref name="throwIfNotFound"/>).</summary>
    public InputAction? FindAction(string actionName, bool throwIfNotFound = false)
    {
        foreach (var a in _actions)
            if (a.name.Equals(actionName, StringComparison.OrdinalIgnoreCase)) return a;
        if (throwIfNotFound) throw new KeyNotFoundException($"Action map '{name}' has no action '{actionName}'.");
        return null;
    }

    /// <summary>Adds an action (not while the map is enabled); names must be unique in the map.</summary>
    public InputAction AddAction(string actionName, InputActionType type = InputActionType.Value, string? binding = null,
        string? interactions = null, string? processors = null, string? expectedControlType = null)
    {
        var action = new InputAction(actionName, type, binding, interactions, processors, expectedControlType);
        AddAction(action);
        return action;
    }

    internal void AddAction(InputAction action)
    {
        if (enabled) throw new InvalidOperationException($"Action map '{name}' cannot be changed while enabled.");
        if (string.IsNullOrWhiteSpace(action.name)) throw new ArgumentException("An action needs a name.");
        if (FindAction(action.name) is not null) throw new ArgumentException($"Action map '{name}' already has an action '{action.name}'.");
        if (action.actionMap is not null) throw new InvalidOperationException($"Action '{action}' already belongs to a map.");
        action.actionMap = this;
        _actions.Add(action);
    }

    /// <summary>Enables every action.</summary>
    public void Enable()
    {
        foreach (var a in _actions) a.Enable();
    }

    /// <summary>Disables every action; those in progress are canceled.</summary>
    public void Disable()
    {
        foreach (var a in _actions) a.Disable();
    }

    /// <summary>Removes every subscriber of every action's notifications.</summary>
    public void RemoveAllCallbacks()
    {
        foreach (var a in _actions) a.RemoveAllCallbacks();
    }

    public IEnumerator<InputAction> GetEnumerator() => _actions.GetEnumerator();
    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public override string ToString() => name;
}
