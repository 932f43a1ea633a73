namespace Deepbite.Engine;

/// <summary>Raw values of one gamepad: two sticks (y up, before the stick deadzone) and the buttons.</summary>
public sealed class GamepadFrame
{
    internal const int ButtonCount = (int)GamepadButton.RightStickPress + 1;

    readonly float[] _buttons = new float[ButtonCount];

    /// <summary>Left stick, each axis in [-1, 1], y up.</summary>
    public Vector2 leftStick { get; set; }

    /// <summary>Right stick, each axis in [-1, 1], y up.</summary>
    public Vector2 rightStick { get; set; }

    /// <summary>A button's value (triggers 0..1, others 0 or 1).</summary>
    public float GetButton(GamepadButton button) => (uint)button < ButtonCount ? _buttons[(int)button] : 0f;

    /// <summary>Sets a button's value, clamped to [0, 1].</summary>
    public void SetButton(GamepadButton button, float value)
    {
        if ((uint)button >= ButtonCount) return;
        _buttons[(int)button] = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Sets a button pressed (1) or released (0).</summary>
    public void SetButton(GamepadButton button, bool pressed) => SetButton(button, pressed ? 1f : 0f);

    /// <summary>Everything at rest.</summary>
    public void Clear()
    {
        leftStick = default;
        rightStick = default;
        Array.Clear(_buttons);
    }

    /// <summary>Copies every value from <paramref name="other"/>.</summary>
    public void CopyFrom(GamepadFrame other)
    {
        leftStick = other.leftStick;
        rightStick = other.rightStick;
        Array.Copy(other._buttons, _buttons, ButtonCount);
    }
}
