namespace Deepbite.Engine.InputSystem;

/// <summary>A control scheme: a binding group and the devices it needs.</summary>
public sealed class InputControlScheme
{
    /// <summary>One device a scheme uses.</summary>
    public readonly record struct DeviceRequirement(string controlPath, bool isOptional);

    readonly List<DeviceRequirement> _devices = new();

    /// <summary>Creates a scheme; the binding group defaults to the name.</summary>
    public InputControlScheme(string name, string? bindingGroup = null, IEnumerable<DeviceRequirement>? devices = null)
    {
        if (string.IsNullOrWhiteSpace(name)) throw new ArgumentException("A control scheme needs a name.", nameof(name));
        this.name = name;
        this.bindingGroup = string.IsNullOrEmpty(bindingGroup) ? name : bindingGroup;
        if (devices is not null) _devices.AddRange(devices);
    }

    /// <summary>Scheme name.</summary>
    public string name { get; }

    /// <summary>The binding group whose bindings belong to the scheme.</summary>
    public string bindingGroup { get; }

    /// <summary>The devices the scheme uses, e.g. "&lt;Keyboard&gt;".</summary>
    public IReadOnlyList<DeviceRequirement> deviceRequirements => _devices;

    /// <summary>Adds a required device.</summary>
    public InputControlScheme WithRequiredDevice(string controlPath) { _devices.Add(new(controlPath, false)); return this; }

    /// <summary>Adds an optional device.</summary>
    public InputControlScheme WithOptionalDevice(string controlPath) { _devices.Add(new(controlPath, true)); return this; }

    /// <summary>Whether every required device is present in <paramref name="input"/>.</summary>
    public bool AreRequiredDevicesPresent(InputState input)
    {
        foreach (var d in _devices)
            if (!d.isOptional && !input.IsDevicePresent(d.controlPath)) return false;
        return true;
    }

    public override string ToString() => name;
}
