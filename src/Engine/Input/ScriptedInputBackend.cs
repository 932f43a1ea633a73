namespace Deepbite.Engine;

/// <summary>
/// Devices driven by code, for tests and headless runs. Changes are recorded at once and become visible
/// at the next poll (the start of the next frame), exactly like a physical device's changes.
/// By default a keyboard and a mouse are present and no gamepad; moving a stick or pressing a gamepad
/// button makes the gamepad present.
/// </summary>
public sealed class ScriptedInputBackend : IInputBackend
{
    readonly InputSnapshot _state = new();
    readonly char[] _pendingText = new char[InputSnapshot.MaxTextPerFrame];
    int _pendingTextLength;
    Vector2 _pendingScroll;
    Vector2 _lastPolledMouse;
    bool _mousePolled;

    public ScriptedInputBackend()
    {
        _state.keyboardPresent = true;
        _state.mousePresent = true;
    }

    /// <summary>Whether the keyboard is attached.</summary>
    public bool KeyboardPresent { get => _state.keyboardPresent; set => _state.keyboardPresent = value; }

    /// <summary>Whether the mouse is attached.</summary>
    public bool MousePresent { get => _state.mousePresent; set => _state.mousePresent = value; }

    /// <summary>Whether the gamepad is attached.</summary>
    public bool GamepadPresent { get => _state.gamepadPresent; set => _state.gamepadPresent = value; }

    /// <summary>Holds a key down.</summary>
    public void Press(KeyCode key) => _state.SetKey(key, true);

    /// <summary>Lets a key go.</summary>
    public void Release(KeyCode key) => _state.SetKey(key, false);

    /// <summary>Holds or releases a key.</summary>
    public void SetKey(KeyCode key, bool down) => _state.SetKey(key, down);

    /// <summary>Releases every key, mouse button and gamepad control.</summary>
    public void ReleaseAll()
    {
        for (int k = 1; k <= (int)KeyCode.Mouse2; k++) _state.SetKey((KeyCode)k, false);
        _state.gamepad.Clear();
    }

    /// <summary>Types text, delivered at the next poll.</summary>
    public void Type(string text)
    {
        foreach (char c in text)
            if (_pendingTextLength < _pendingText.Length) _pendingText[_pendingTextLength++] = c;
    }

    /// <summary>Moves the mouse to a pixel position (bottom-left origin).</summary>
    public void SetMousePosition(Vector2 position) => _state.mousePosition = position;

    /// <summary>Holds mouse button 0 (left), 1 (right) or 2 (middle).</summary>
    public void PressMouse(int button) => _state.SetMouseButton(button, true);

    /// <summary>Lets mouse button 0 (left), 1 (right) or 2 (middle) go.</summary>
    public void ReleaseMouse(int button) => _state.SetMouseButton(button, false);

    /// <summary>Adds scroll wheel movement, delivered at the next poll.</summary>
    public void Scroll(Vector2 delta) => _pendingScroll += delta;

    /// <summary>Moves the left stick (raw, y up); makes the gamepad present.</summary>
    public void SetLeftStick(Vector2 value)
    {
        _state.gamepadPresent = true;
        _state.gamepad.leftStick = value;
    }

    /// <summary>Moves the right stick (raw, y up); makes the gamepad present.</summary>
    public void SetRightStick(Vector2 value)
    {
        _state.gamepadPresent = true;
        _state.gamepad.rightStick = value;
    }

    /// <summary>Sets a gamepad button or trigger value; makes the gamepad present.</summary>
    public void SetButton(GamepadButton button, float value)
    {
        _state.gamepadPresent = true;
        _state.gamepad.SetButton(button, value);
    }

    /// <summary>Holds a gamepad button down.</summary>
    public void PressButton(GamepadButton button) => SetButton(button, 1f);

    /// <summary>Lets a gamepad button go.</summary>
    public void ReleaseButton(GamepadButton button) => SetButton(button, 0f);

    /// <inheritdoc/>
    public void Poll(InputSnapshot frame)
    {
        frame.CopyFrom(_state);
        for (int i = 0; i < _pendingTextLength; i++) frame.AddText(_pendingText[i]);
        _pendingTextLength = 0;
        frame.mouseScroll = _pendingScroll;
        _pendingScroll = default;
        frame.mouseDelta = _mousePolled ? _state.mousePosition - _lastPolledMouse : default;
        _lastPolledMouse = _state.mousePosition;
        _mousePolled = true;
        if (!_state.gamepadPresent) frame.gamepad.Clear();
    }
}
