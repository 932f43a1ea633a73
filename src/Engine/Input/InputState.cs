using Deepbite.Engine.InputSystem;

namespace Deepbite.Engine;

/// <summary>
/// The input of one runtime: the device backend, the frame's device snapshot (fixed by the poll at the
/// start of each frame), direct reads, the virtual gamepad, resolved controls and the enabled actions.
/// Actions are evaluated during the poll, so their callbacks run there.
/// </summary>
public sealed class InputState
{
    static readonly string[] s_asciiStrings = BuildAsciiStrings();

    readonly Runtime _runtime;
    InputSnapshot _current = new();
    InputSnapshot _previous = new();
    readonly GamepadFrame _virtualFrame = new();
    readonly Dictionary<string, InputControl> _controls = new(StringComparer.OrdinalIgnoreCase);
    readonly HashSet<string> _reportedPaths = new(StringComparer.OrdinalIgnoreCase);
    readonly List<InputAction> _active = new();
    InputAction[] _iteration = new InputAction[32];
    string _inputString = "";
    bool _anyKey, _anyKeyDown, _anyKeyboardKey;

    internal InputState(Runtime runtime)
    {
        _runtime = runtime;
        Backend = new ScriptedInputBackend();
        VirtualGamepad = new VirtualGamepad(this);
    }

    /// <summary>The device backend (a <see cref="ScriptedInputBackend"/> until the host sets another).</summary>
    public IInputBackend Backend { get; private set; }

    /// <summary>Replaces the device backend; takes effect at the next poll.</summary>
    public void SetBackend(IInputBackend backend) => Backend = backend ?? throw new ArgumentNullException(nameof(backend));

    /// <summary>The backend as a scripted one, or null when the host installed real devices.</summary>
    public ScriptedInputBackend? Scripted => Backend as ScriptedInputBackend;

    /// <summary>The on-screen controls' gamepad.</summary>
    public VirtualGamepad VirtualGamepad { get; }

    /// <summary>Device state of this frame.</summary>
    public InputSnapshot Current => _current;

    /// <summary>Device state of the previous frame.</summary>
    public InputSnapshot Previous => _previous;

    /// <summary>Real time of the latest poll in seconds (the clock of action callbacks).</summary>
    public double PollTime { get; private set; }

    /// <summary>Frame number of the latest poll.</summary>
    public int PollFrame { get; private set; } = -1;

    /// <summary>Number of enabled actions.</summary>
    public int EnabledActionCount => _active.Count;

    internal LogHub Log => _runtime.Log;
    internal Runtime Runtime => _runtime;
    internal int FrameCount => _runtime.Time.frameCount;
    internal bool anyKeyboardKey => _anyKeyboardKey;

    // ---- direct reads -------------------------------------------------------------------------

    /// <summary>Whether the key is held this frame.</summary>
    public bool GetKey(KeyCode key) => _current.GetKey(key);

    /// <summary>Whether the key went down this frame.</summary>
    public bool GetKeyDown(KeyCode key) => _current.GetKey(key) && !_previous.GetKey(key);

    /// <summary>Whether the key went up this frame.</summary>
    public bool GetKeyUp(KeyCode key) => !_current.GetKey(key) && _previous.GetKey(key);

    /// <summary>Whether mouse button 0 (left), 1 (right) or 2 (middle) is held.</summary>
    public bool GetMouseButton(int button) => _current.GetMouseButton(button);

    /// <summary>Whether the mouse button went down this frame.</summary>
    public bool GetMouseButtonDown(int button) => _current.GetMouseButton(button) && !_previous.GetMouseButton(button);

    /// <summary>Whether the mouse button went up this frame.</summary>
    public bool GetMouseButtonUp(int button) => !_current.GetMouseButton(button) && _previous.GetMouseButton(button);

    /// <summary>Mouse position in pixels, bottom-left origin (z = 0).</summary>
    public Vector3 mousePosition => new(_current.mousePosition, 0f);

    /// <summary>Mouse movement this frame in pixels (y up).</summary>
    public Vector2 mouseDelta => _current.mouseDelta;

    /// <summary>Scroll wheel movement this frame.</summary>
    public Vector2 mouseScrollDelta => _current.mouseScroll;

    /// <summary>Number of touches: always 0 (no touchscreen).</summary>
    public int touchCount => 0;

    /// <summary>Whether a touchscreen exists: false.</summary>
    public bool touchSupported => false;

    /// <summary>Whether any key or mouse button is held.</summary>
    public bool anyKey => _anyKey;

    /// <summary>Whether any key or mouse button went down this frame.</summary>
    public bool anyKeyDown => _anyKeyDown;

    /// <summary>Text typed this frame.</summary>
    public string inputString => _inputString;

    /// <summary>Whether a keyboard is attached.</summary>
    public bool keyboardPresent => _current.keyboardPresent;

    /// <summary>Whether a mouse is attached.</summary>
    public bool mousePresent => _current.mousePresent;

    /// <summary>Whether a physical gamepad is attached.</summary>
    public bool gamepadPresent => _current.gamepadPresent;

    /// <summary>
    /// A named axis without smoothing: "Horizontal" and "Vertical" (A/D or W/S, arrows, left stick — the larger wins),
    /// "Mouse X", "Mouse Y" (mouse movement × 0.1), "Mouse ScrollWheel" (scroll × 0.1).
    /// </summary>
    public float GetAxis(string axisName)
    {
        switch (axisName)
        {
            case "Horizontal":
                return Larger(Digital(KeyCode.D, KeyCode.RightArrow) - Digital(KeyCode.A, KeyCode.LeftArrow), ReadStick(0).X);
            case "Vertical":
                return Larger(Digital(KeyCode.W, KeyCode.UpArrow) - Digital(KeyCode.S, KeyCode.DownArrow), ReadStick(0).Y);
            case "Mouse X": return _current.mouseDelta.X * 0.1f;
            case "Mouse Y": return _current.mouseDelta.Y * 0.1f;
            case "Mouse ScrollWheel": return _current.mouseScroll.Y * 0.1f;
            default: throw new ArgumentException($"Input axis '{axisName}' is not set up (Horizontal, Vertical, Mouse X, Mouse Y, Mouse ScrollWheel).", nameof(axisName));
        }

        float Digital(KeyCode a, KeyCode b) => _current.GetKey(a) || _current.GetKey(b) ? 1f : 0f;
        static float Larger(float a, float b) => MathF.Abs(b) > MathF.Abs(a) ? b : a;
    }

    /// <summary>Same as <see cref="GetAxis"/> (no smoothing is applied).</summary>
    public float GetAxisRaw(string axisName) => GetAxis(axisName);

    /// <summary>Whether a device of the layout ("Keyboard", "Mouse", "Gamepad", …) is present.</summary>
    public bool IsDevicePresent(string layout)
    {
        string l = layout.Trim().TrimStart('<').TrimEnd('>');
        if (l.Equals("Keyboard", StringComparison.OrdinalIgnoreCase)) return _current.keyboardPresent;
        if (l.Equals("Mouse", StringComparison.OrdinalIgnoreCase) || l.Equals("Pointer", StringComparison.OrdinalIgnoreCase)) return _current.mousePresent;
        if (l.Equals("Gamepad", StringComparison.OrdinalIgnoreCase)) return _current.gamepadPresent;
        return false;
    }

    // ---- controls ------------------------------------------------------------------------------

    /// <summary>
    /// The control at a path ("&lt;Keyboard&gt;/w"); paths of absent devices and unknown paths give an
    /// inert control (unknown ones are reported once as a warning).
    /// </summary>
    public InputControl GetControl(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        if (_controls.TryGetValue(path, out var c)) return c;
        var info = ControlPaths.Resolve(path, out string? problem);
        if (problem is not null && _reportedPaths.Add(path)) Log.LogWarning($"Input: {problem}; the binding stays at rest.");
        c = new InputControl(this, info);
        _controls[path] = c;
        return c;
    }

    internal Vector2 ReadStick(int which)
    {
        Vector2 physical = Vector2.Zero;
        if (_current.gamepadPresent)
            physical = InputDefaults.RadialDeadzone(which == 0 ? _current.gamepad.leftStick : _current.gamepad.rightStick);
        Vector2 virt = InputDefaults.RadialDeadzone(which == 0 ? _virtualFrame.leftStick : _virtualFrame.rightStick);
        return virt.LengthSquared() > physical.LengthSquared() ? virt : physical;
    }

    internal float ReadGamepadButton(GamepadButton button)
    {
        float physical = _current.gamepadPresent ? _current.gamepad.GetButton(button) : 0f;
        return Math.Max(physical, _virtualFrame.GetButton(button));
    }

    // ---- actions -------------------------------------------------------------------------------

    internal void Activate(InputAction action) => _active.Add(action);

    internal void Deactivate(InputAction action) => _active.Remove(action);

    // ---- poll ----------------------------------------------------------------------------------

    /// <summary>
    /// Reads the devices once (called by the frame at step 1): the previous snapshot is kept for
    /// "this frame" checks, the virtual pad is sampled, then enabled actions are evaluated in the
    /// order they were enabled and their callbacks run.
    /// </summary>
    public void Poll()
    {
        (_previous, _current) = (_current, _previous);
        _current.Clear();
        try { Backend.Poll(_current); }
        catch (Exception e) { Log.WriteException(e, null); }
        VirtualGamepad.CopyTo(_virtualFrame);
        PollTime = _runtime.Time.RealtimeAsDouble;
        PollFrame = _runtime.Time.frameCount;
        UpdateDirectReads();
        EvaluateActions();
    }

    void UpdateDirectReads()
    {
        bool anyKeyboard = false, anyDown = false;
        for (int k = 1; k < InputSnapshot.KeyCount; k++)
        {
            if (!_current.GetKey((KeyCode)k)) continue;
            anyKeyboard = true;
            if (!_previous.GetKey((KeyCode)k)) { anyDown = true; break; }
        }
        bool anyMouse = false;
        for (int b = 0; b < 3; b++)
        {
            if (!_current.GetMouseButton(b)) continue;
            anyMouse = true;
            if (!_previous.GetMouseButton(b)) anyDown = true;
        }
        _anyKeyboardKey = anyKeyboard;
        _anyKey = anyKeyboard || anyMouse;
        _anyKeyDown = anyDown;

        var text = _current.text;
        _inputString = text.Length == 0 ? ""
            : text.Length == 1 && text[0] < 128 ? s_asciiStrings[text[0]]
            : new string(text);
    }

    void EvaluateActions()
    {
        int n = _active.Count;
        if (n == 0) return;
        if (_iteration.Length < n) _iteration = new InputAction[Math.Max(n, _iteration.Length * 2)];
        _active.CopyTo(_iteration);
        double now = PollTime;
        for (int i = 0; i < n; i++)
        {
            var action = _iteration[i];
            _iteration[i] = null!;
            if (!action.enabled) continue;
            try { action.Evaluate(now); }
            catch (Exception e) { Log.WriteException(e, null); }
        }
    }

    static string[] BuildAsciiStrings()
    {
        var s = new string[128];
        for (int i = 0; i < 128; i++) s[i] = ((char)i).ToString();
        return s;
    }
}
