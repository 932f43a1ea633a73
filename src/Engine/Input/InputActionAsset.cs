using System.Collections;

namespace Deepbite.Engine.InputSystem;

/// <summary>
/// A set of action maps and control schemes, built in code or read from JSON (<see cref="FromJson"/>;
/// the format is described on <see cref="InputActionJson"/>). Every asset object has its own action
/// state and callbacks; copies made with <see cref="Clone"/> or by reading the same text twice are fed by
/// the same devices but never share state. Names ignore case.
/// </summary>
public sealed class InputActionAsset : IEnumerable<InputAction>, IDisposable
{
    readonly List<InputActionMap> _maps = new();
    readonly List<InputControlScheme> _schemes = new();
    InputBinding? _bindingMask;
    IReadOnlyList<string>? _devices;

    /// <summary>Creates an empty asset.</summary>
    public InputActionAsset(string? name = null) => this.name = name ?? "";

    /// <summary>Asset name.</summary>
    public string name { get; set; }

    /// <summary>Maps in order.</summary>
    public IReadOnlyList<InputActionMap> actionMaps => _maps;

    /// <summary>Control schemes in order.</summary>
    public IReadOnlyList<InputControlScheme> controlSchemes => _schemes;

    /// <summary>True after <see cref="Dispose"/>.</summary>
    public bool isDisposed { get; private set; }

    /// <summary>True while any action is enabled.</summary>
    public bool enabled
    {
        get
        {
            foreach (var m in _maps) if (m.enabled) return true;
            return false;
        }
    }

    /// <summary>
    /// Restricts bindings to those sharing a group with the mask (a composite counts by its parts);
    /// null uses every binding. Enabled actions are restarted.
    /// </summary>
    public InputBinding? bindingMask
    {
        get => _bindingMask;
        set
        {
            _bindingMask = value;
            Invalidate();
        }
    }

    /// <summary>Restricts bindings to these device layouts ("Keyboard", "&lt;Gamepad&gt;"); null uses all devices. Enabled actions are restarted.</summary>
    public IReadOnlyList<string>? devices
    {
        get => _devices;
        set
        {
            _devices = value is null ? null : value.ToArray();
            Invalidate();
        }
    }

    /// <summary>Every binding of every map, in order.</summary>
    public IEnumerable<InputBinding> bindings
    {
        get
        {
            foreach (var m in _maps)
                foreach (var a in m.actions)
                    foreach (var b in a.bindings) yield return b;
        }
    }

    /// <summary>The map with that name; throws <see cref="KeyNotFoundException"/> when there is none.</summary>
    public InputActionMap this[string mapName] => FindActionMap(mapName)
        ?? throw new KeyNotFoundException($"Input action asset '{name}' has no action map '{mapName}'.");

    /// <summary>The map with that name, or null (or an exception when <paramref name="throwIfNotFound"/>).</summary>
    public InputActionMap? FindActionMap(string mapName, bool throwIfNotFound = false)
    {
        foreach (var m in _maps)
            if (m.name.Equals(mapName, StringComparison.OrdinalIgnoreCase)) return m;
        if (throwIfNotFound) throw new KeyNotFoundException($"Input action asset '{name}' has no action map '{mapName}'.");
        return null;
    }

    /// <summary>An action by "Map/Action" or by plain action name (first map that has it), or null.</summary>
    public InputAction? FindAction(string actionNameOrPath, bool throwIfNotFound = false)
    {
        int slash = actionNameOrPath.IndexOf('/');
        InputAction? found = null;
        if (slash >= 0)
            found = FindActionMap(actionNameOrPath[..slash])?.FindAction(actionNameOrPath[(slash + 1)..]);
        else
        {
            foreach (var m in _maps)
                if ((found = m.FindAction(actionNameOrPath)) is not null) break;
        }
        if (found is null && throwIfNotFound) throw new KeyNotFoundException($"Input action asset '{name}' has no action '{actionNameOrPath}'.");
        return found;
    }

    /// <summary>The index of the first binding matching <paramref name="mask"/> within its action (and that action), or −1.</summary>
    public int FindBinding(InputBinding mask, out InputAction? action)
    {
        foreach (var m in _maps)
            foreach (var a in m.actions)
                for (int i = 0; i < a.bindings.Count; i++)
                    if (mask.Matches(a.bindings[i])) { action = a; return i; }
        action = null;
        return -1;
    }

    /// <summary>The index of the scheme with that name, or −1.</summary>
    public int FindControlSchemeIndex(string schemeName)
    {
        for (int i = 0; i < _schemes.Count; i++)
            if (_schemes[i].name.Equals(schemeName, StringComparison.OrdinalIgnoreCase)) return i;
        return -1;
    }

    /// <summary>The scheme with that name, or null.</summary>
    public InputControlScheme? FindControlScheme(string schemeName)
    {
        int i = FindControlSchemeIndex(schemeName);
        return i < 0 ? null : _schemes[i];
    }

    /// <summary>Adds a map (not while enabled).</summary>
    public InputActionMap AddActionMap(string mapName)
    {
        var map = new InputActionMap(mapName);
        AddActionMap(map);
        return map;
    }

    /// <summary>Adds a map that belongs to no asset yet.</summary>
    public void AddActionMap(InputActionMap map)
    {
        ThrowIfDisposed();
        if (enabled) throw new InvalidOperationException($"Input action asset '{name}' cannot be changed while enabled.");
        if (map.asset is not null) throw new InvalidOperationException($"Action map '{map.name}' already belongs to an asset.");
        if (FindActionMap(map.name) is not null) throw new ArgumentException($"Input action asset '{name}' already has a map '{map.name}'.");
        map.asset = this;
        _maps.Add(map);
    }

    /// <summary>Adds a control scheme; names must be unique.</summary>
    public InputControlScheme AddControlScheme(InputControlScheme scheme)
    {
        if (FindControlSchemeIndex(scheme.name) >= 0) throw new ArgumentException($"Input action asset '{name}' already has a control scheme '{scheme.name}'.");
        _schemes.Add(scheme);
        return scheme;
    }

    /// <summary>Enables every action of every map in the current runtime.</summary>
    public void Enable()
    {
        ThrowIfDisposed();
        foreach (var m in _maps) m.Enable();
    }

    /// <summary>Disables every action; those in progress are canceled.</summary>
    public void Disable()
    {
        foreach (var m in _maps) m.Disable();
    }

    /// <summary>Disables the asset and drops every subscriber; it cannot be enabled again.</summary>
    public void Dispose()
    {
        if (isDisposed) return;
        Disable();
        foreach (var m in _maps) m.RemoveAllCallbacks();
        isDisposed = true;
    }

    /// <summary>An independent copy with the same maps, bindings, schemes, mask and devices, no subscribers and nothing enabled.</summary>
    public InputActionAsset Clone()
    {
        var copy = FromJson(ToJson());
        copy._bindingMask = _bindingMask;
        copy._devices = _devices;
        return copy;
    }

    /// <summary>Reads an asset from JSON text; malformed text throws <see cref="FormatException"/> naming the map, action or binding.</summary>
    public static InputActionAsset FromJson(string json) => InputActionJson.Read(json);

    /// <summary>Writes the asset as JSON text (readable by <see cref="FromJson"/>).</summary>
    public string ToJson() => InputActionJson.Write(this);

    void Invalidate()
    {
        foreach (var m in _maps)
            foreach (var a in m.actions) a.InvalidateBindings();
    }

    void ThrowIfDisposed()
    {
        if (isDisposed) throw new ObjectDisposedException(name, "The input action asset was disposed.");
    }

    public IEnumerator<InputAction> GetEnumerator()
    {
        foreach (var m in _maps)
            foreach (var a in m.actions) yield return a;
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public override string ToString() => name;
}
