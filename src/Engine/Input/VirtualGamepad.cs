namespace Deepbite.Engine.InputSystem;

/// <summary>
/// A gamepad written by code: on-screen sticks and buttons set its controls by gamepad path
/// ("&lt;Gamepad&gt;/leftStick", "&lt;Gamepad&gt;/buttonSouth"). Values hold until set again and are picked up
/// at the next poll; every gamepad binding reads this pad and the physical one, the more actuated wins.
/// </summary>
public sealed class VirtualGamepad
{
    readonly InputState _input;
    readonly GamepadFrame _values = new();
    // Paths usually come from the same strings every frame, so lookups are cached by instance.
    readonly Dictionary<string, ControlPaths.ControlInfo> _infos = new(StringComparer.Ordinal);
    readonly HashSet<string> _reported = new(StringComparer.Ordinal);

    internal VirtualGamepad(InputState input) => _input = input;

    /// <summary>Current left stick value (raw, before the deadzone).</summary>
    public Vector2 leftStick => _values.leftStick;

    /// <summary>Current right stick value (raw, before the deadzone).</summary>
    public Vector2 rightStick => _values.rightStick;

    /// <summary>Current value of a button.</summary>
    public float GetButton(GamepadButton button) => _values.GetButton(button);

    /// <summary>Sets a stick or the d-pad; false (with one warning per path) for a path that is not a gamepad vector control.</summary>
    public bool Set(string path, Vector2 value)
    {
        if (!TryGetInfo(path, out var info)) return false;
        if (float.IsNaN(value.X) || float.IsNaN(value.Y)) value = Vector2.Zero;
        value = Vector2.Clamp(value, -Vector2.One, Vector2.One);
        switch (info.Source)
        {
            case ControlSource.Stick:
                if (info.Index == 0) _values.leftStick = value; else _values.rightStick = value;
                return true;
            case ControlSource.Dpad:
                _values.SetButton(GamepadButton.DpadRight, Math.Max(0f, value.X));
                _values.SetButton(GamepadButton.DpadLeft, Math.Max(0f, -value.X));
                _values.SetButton(GamepadButton.DpadUp, Math.Max(0f, value.Y));
                _values.SetButton(GamepadButton.DpadDown, Math.Max(0f, -value.Y));
                return true;
            case ControlSource.GamepadButton:
                _values.SetButton((GamepadButton)info.Index, value.Length());
                return true;
        }
        return Reject(path, "is not a gamepad stick, d-pad or button");
    }

    /// <summary>Sets a button or trigger (0..1) or one axis of a stick; false for other paths.</summary>
    public bool Set(string path, float value)
    {
        if (!TryGetInfo(path, out var info)) return false;
        if (float.IsNaN(value)) value = 0f;
        switch (info.Source)
        {
            case ControlSource.GamepadButton:
                _values.SetButton((GamepadButton)info.Index, value);
                return true;
            case ControlSource.StickPart when (info.Index & 7) < 2:
            {
                int stick = info.Index >> 3;
                Vector2 v = stick == 0 ? _values.leftStick : _values.rightStick;
                float c = Math.Clamp(value, -1f, 1f);
                v = (info.Index & 7) == 0 ? new Vector2(c, v.Y) : new Vector2(v.X, c);
                if (stick == 0) _values.leftStick = v; else _values.rightStick = v;
                return true;
            }
        }
        return Reject(path, "is not a gamepad button, trigger or stick axis");
    }

    /// <summary>Presses (1) or releases (0) a button.</summary>
    public bool Set(string path, bool pressed) => Set(path, pressed ? 1f : 0f);

    /// <summary>Puts every control of the virtual pad at rest.</summary>
    public void Reset() => _values.Clear();

    internal void CopyTo(GamepadFrame frame) => frame.CopyFrom(_values);

    bool TryGetInfo(string path, out ControlPaths.ControlInfo info)
    {
        ArgumentNullException.ThrowIfNull(path);
        if (_infos.TryGetValue(path, out info)) return info.Source != ControlSource.Inert || Reject(path, "is not a gamepad control");
        info = ControlPaths.Resolve(path, out _);
        if (!info.Layout.Equals("Gamepad", StringComparison.OrdinalIgnoreCase))
            info = new ControlPaths.ControlInfo(ControlSource.Inert, 0, ValueKind.None, info.Layout, info.Name);
        _infos[path] = info;
        return info.Source != ControlSource.Inert || Reject(path, "is not a gamepad control");
    }

    bool Reject(string path, string why)
    {
        if (_reported.Add(path)) _input.Log.LogWarning($"Virtual gamepad: '{path}' {why}; value ignored.");
        return false;
    }
}
