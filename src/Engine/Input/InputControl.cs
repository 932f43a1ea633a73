namespace Deepbite.Engine.InputSystem;

/// <summary>
/// One control of a device (a key, a stick, a button), resolved from a control path. Controls belong to
/// one runtime's <see cref="InputState"/> and read that runtime's devices as fixed by the frame's poll.
/// Gamepad controls read the physical pad and the virtual pad and give the more actuated of the two;
/// sticks pass through the radial stick deadzone.
/// </summary>
public sealed class InputControl
{
    readonly InputState _input;
    internal readonly ControlSource Source;
    internal readonly int Index;
    internal readonly ValueKind Kind;

    internal InputControl(InputState input, ControlPaths.ControlInfo info)
    {
        _input = input;
        Source = info.Source;
        Index = info.Index;
        Kind = info.Kind;
        layout = info.Layout;
        name = info.Name;
        path = "/" + info.Layout + (info.Name.Length > 0 ? "/" + info.Name : "");
    }

    /// <summary>Canonical path, e.g. "/Keyboard/w".</summary>
    public string path { get; }

    /// <summary>Control name within its device, e.g. "w" or "leftStick/x".</summary>
    public string name { get; }

    /// <summary>Device layout, e.g. "Keyboard", "Gamepad".</summary>
    public string layout { get; }

    /// <summary>True for controls of devices this machine lacks (always at rest).</summary>
    public bool isInert => Source == ControlSource.Inert;

    /// <summary>True when the control gives a two-float value.</summary>
    public bool isVector2 => Kind == ValueKind.Vector2;

    /// <summary>Float value (0 for vector controls: use <see cref="ReadVector2"/>).</summary>
    public float ReadFloat() => Kind == ValueKind.Float ? Read().V.X : 0f;

    /// <summary>Two-float value (x only for float controls).</summary>
    public Vector2 ReadVector2() => Read().V;

    /// <summary>How far the control is actuated (absolute value or vector length).</summary>
    public float magnitude => Read().Magnitude;

    /// <summary>Whether actuated at least to <paramref name="pressPoint"/> (default 0.5).</summary>
    public bool IsPressed(float pressPoint = InputDefaults.ButtonPressPoint) => Read().Magnitude >= pressPoint;

    internal InputValue Read()
    {
        var s = _input.Current;
        switch (Source)
        {
            case ControlSource.Key: return InputValue.Float(s.GetKey((KeyCode)Index) ? 1f : 0f);
            case ControlSource.KeyPair: return InputValue.Float(s.GetKey((KeyCode)Index) || s.GetKey((KeyCode)(Index + 1)) ? 1f : 0f);
            case ControlSource.AnyKey: return InputValue.Float(_input.anyKeyboardKey ? 1f : 0f);
            case ControlSource.MouseButton: return InputValue.Float(s.GetMouseButton(Index) ? 1f : 0f);
            case ControlSource.MousePosition: return InputValue.Vector(s.mousePosition);
            case ControlSource.MouseDelta: return InputValue.Vector(s.mouseDelta);
            case ControlSource.MouseScroll: return InputValue.Vector(s.mouseScroll);
            case ControlSource.MouseScrollAxis: return InputValue.Float(Index == 0 ? s.mouseScroll.X : s.mouseScroll.Y);
            case ControlSource.Stick: return InputValue.Vector(_input.ReadStick(Index));
            case ControlSource.StickPart:
            {
                Vector2 v = _input.ReadStick(Index >> 3);
                float f = (Index & 7) switch
                {
                    0 => v.X,
                    1 => v.Y,
                    2 => Math.Max(0f, v.Y),
                    3 => Math.Max(0f, -v.Y),
                    4 => Math.Max(0f, -v.X),
                    _ => Math.Max(0f, v.X),
                };
                return InputValue.Float(f);
            }
            case ControlSource.GamepadButton: return InputValue.Float(_input.ReadGamepadButton((GamepadButton)Index));
            case ControlSource.Dpad:
            {
                var v = new Vector2(
                    _input.ReadGamepadButton(GamepadButton.DpadRight) - _input.ReadGamepadButton(GamepadButton.DpadLeft),
                    _input.ReadGamepadButton(GamepadButton.DpadUp) - _input.ReadGamepadButton(GamepadButton.DpadDown));
                float len = v.Length();
                return InputValue.Vector(len > 1f ? v / len : v);
            }
            default: return default;
        }
    }

    public override string ToString() => path;
}
