namespace Deepbite.Engine;

/// <summary>
/// The state of every device for one frame, filled by an <see cref="IInputBackend"/> at the frame's poll.
/// The poll clears it before the backend writes, so a backend writes the full current state each time.
/// </summary>
public sealed class InputSnapshot
{
    internal const int KeyCount = (int)KeyCode.Mouse0;
    /// <summary>Most text characters kept per frame; more are dropped.</summary>
    public const int MaxTextPerFrame = 256;

    readonly bool[] _keys = new bool[KeyCount];
    readonly bool[] _mouseButtons = new bool[3];
    readonly char[] _text = new char[MaxTextPerFrame];
    int _textLength;

    /// <summary>Whether a keyboard is attached.</summary>
    public bool keyboardPresent { get; set; }

    /// <summary>Whether a mouse is attached.</summary>
    public bool mousePresent { get; set; }

    /// <summary>Whether a physical gamepad is attached.</summary>
    public bool gamepadPresent { get; set; }

    /// <summary>Mouse position in pixels, origin at the bottom-left of the window.</summary>
    public Vector2 mousePosition { get; set; }

    /// <summary>Mouse movement since the previous frame in pixels (y up).</summary>
    public Vector2 mouseDelta { get; set; }

    /// <summary>Scroll wheel movement this frame (y: away from the user is positive).</summary>
    public Vector2 mouseScroll { get; set; }

    /// <summary>The physical gamepad (all zero when none is attached).</summary>
    public GamepadFrame gamepad { get; } = new();

    /// <summary>Text typed this frame.</summary>
    public ReadOnlySpan<char> text => _text.AsSpan(0, _textLength);

    /// <summary>Whether a keyboard key is held (mouse key codes read the mouse buttons).</summary>
    public bool GetKey(KeyCode key)
    {
        int k = (int)key;
        if ((uint)k < KeyCount) return _keys[k];
        int m = k - (int)KeyCode.Mouse0;
        return (uint)m < 3 && _mouseButtons[m];
    }

    /// <summary>Sets a key held or not (mouse key codes set the mouse buttons).</summary>
    public void SetKey(KeyCode key, bool down)
    {
        int k = (int)key;
        if (k > 0 && k < KeyCount) _keys[k] = down;
        else SetMouseButton(k - (int)KeyCode.Mouse0, down);
    }

    /// <summary>Whether mouse button 0 (left), 1 (right) or 2 (middle) is held.</summary>
    public bool GetMouseButton(int button) => (uint)button < 3 && _mouseButtons[button];

    /// <summary>Sets mouse button 0 (left), 1 (right) or 2 (middle).</summary>
    public void SetMouseButton(int button, bool down)
    {
        if ((uint)button < 3) _mouseButtons[button] = down;
    }

    /// <summary>Appends one typed character (control characters other than backspace, tab and newline are ignored).</summary>
    public void AddText(char c)
    {
        if (char.IsControl(c) && c != '\b' && c != '\t' && c != '\n' && c != '\r') return;
        if (_textLength < MaxTextPerFrame) _text[_textLength++] = c;
    }

    /// <summary>Appends one typed Unicode code point (as one or two characters).</summary>
    public void AddCodePoint(int codePoint)
    {
        if (codePoint <= 0 || codePoint > 0x10FFFF || (codePoint >= 0xD800 && codePoint <= 0xDFFF)) return;
        if (codePoint < 0x10000) { AddText((char)codePoint); return; }
        if (_textLength + 2 > MaxTextPerFrame) return;
        int v = codePoint - 0x10000;
        _text[_textLength++] = (char)(0xD800 + (v >> 10));
        _text[_textLength++] = (char)(0xDC00 + (v & 0x3FF));
    }

    /// <summary>Resets every device to absent and at rest.</summary>
    public void Clear()
    {
        keyboardPresent = mousePresent = gamepadPresent = false;
        Array.Clear(_keys);
        Array.Clear(_mouseButtons);
        _textLength = 0;
        mousePosition = mouseDelta = mouseScroll = default;
        gamepad.Clear();
    }

    /// <summary>Copies every value from <paramref name="other"/>.</summary>
    public void CopyFrom(InputSnapshot other)
    {
        keyboardPresent = other.keyboardPresent;
        mousePresent = other.mousePresent;
        gamepadPresent = other.gamepadPresent;
        Array.Copy(other._keys, _keys, KeyCount);
        Array.Copy(other._mouseButtons, _mouseButtons, 3);
        Array.Copy(other._text, _text, other._textLength);
        _textLength = other._textLength;
        mousePosition = other.mousePosition;
        mouseDelta = other.mouseDelta;
        mouseScroll = other.mouseScroll;
        gamepad.CopyFrom(other.gamepad);
    }
}
