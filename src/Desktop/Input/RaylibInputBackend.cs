/*
 * Fills the engine's input snapshot from Raylib's current keyboard, mouse and gamepad state. Poll
 * does the work: it walks two static tables that pair engine keys and buttons with Raylib's, then
 * converts pointer, stick and trigger values to the engine's conventions. Between polls the object
 * keeps only two flags, one per trigger, which record how that trigger's axis rests. Raylib's
 * window must be open before a poll reads anything.
 */
using Deepbite.Engine;
using RL = Raylib_cs.Raylib;
using RKey = Raylib_cs.KeyboardKey;
using RPad = Raylib_cs.GamepadButton;
using RAxis = Raylib_cs.GamepadAxis;
using RMouse = Raylib_cs.MouseButton;
using EngineButton = Deepbite.Engine.GamepadButton;

namespace Deepbite.Desktop.Input;

/// <summary>
/// Keyboard, mouse and the first gamepad read through the window library. The mouse position is turned
/// from the library's top-left origin into the engine's bottom-left origin. Sticks are passed raw with
/// y up; the engine applies the stick deadzone.
/// </summary>
public sealed class RaylibInputBackend : IInputBackend
{
    const int Pad = 0;

    static readonly (KeyCode key, RKey raylib)[] s_keys = BuildKeys();

    /// <summary>
    /// The lower triggers are absent because Poll sends them through Trigger, which merges their
    /// axis and digital readings.
    /// </summary>
    static readonly (EngineButton button, RPad raylib)[] s_buttons =
    [
        (EngineButton.DpadUp, RPad.LeftFaceUp), (EngineButton.DpadDown, RPad.LeftFaceDown),
        (EngineButton.DpadLeft, RPad.LeftFaceLeft), (EngineButton.DpadRight, RPad.LeftFaceRight),
        (EngineButton.South, RPad.RightFaceDown), (EngineButton.East, RPad.RightFaceRight),
        (EngineButton.West, RPad.RightFaceLeft), (EngineButton.North, RPad.RightFaceUp),
        (EngineButton.LeftShoulder, RPad.LeftTrigger1), (EngineButton.RightShoulder, RPad.RightTrigger1),
        (EngineButton.Select, RPad.MiddleLeft), (EngineButton.Start, RPad.MiddleRight),
        (EngineButton.LeftStickPress, RPad.LeftThumb), (EngineButton.RightStickPress, RPad.RightThumb),
    ];

    // Trigger axes rest at -1 on most pads; one that has never been seen below -0.9 may rest at 0 instead,
    // so until then only its upper half counts (no phantom half-press).
    bool _leftTriggerCalibrated, _rightTriggerCalibrated;

    /// <inheritdoc/>
    public void Poll(InputSnapshot frame)
    {
        // Without a window the snapshot is left as it came, present flags included.
        if (!RL.IsWindowReady()) return;

        frame.keyboardPresent = true;
        // Only held keys are written and none is cleared here, so a key already set in the
        // snapshot stays set.
        foreach (var (key, raylib) in s_keys)
            if (RL.IsKeyDown(raylib)) frame.SetKey(key, true);
        // Raylib queues typed characters and returns 0 once the queue is empty, so the loop picks
        // up several typed within one frame.
        int codePoint;
        while ((codePoint = RL.GetCharPressed()) != 0) frame.AddCodePoint(codePoint);

        frame.mousePresent = true;
        Vector2 p = RL.GetMousePosition();
        // In a window 720 high, a pointer 700 below the top edge becomes y = 20.
        frame.mousePosition = new Vector2(p.X, RL.GetScreenHeight() - p.Y);
        Vector2 d = RL.GetMouseDelta();
        // A movement has no origin, so only its sign flips.
        frame.mouseDelta = new Vector2(d.X, -d.Y);
        frame.mouseScroll = RL.GetMouseWheelMoveV();
        frame.SetMouseButton(0, RL.IsMouseButtonDown(RMouse.Left));
        frame.SetMouseButton(1, RL.IsMouseButtonDown(RMouse.Right));
        frame.SetMouseButton(2, RL.IsMouseButtonDown(RMouse.Middle));

        // With no pad connected, the gamepad part of the snapshot is not touched.
        if (!RL.IsGamepadAvailable(Pad)) return;
        frame.gamepadPresent = true;
        var pad = frame.gamepad;
        pad.leftStick = new Vector2(Axis(RAxis.LeftX), -Axis(RAxis.LeftY));
        pad.rightStick = new Vector2(Axis(RAxis.RightX), -Axis(RAxis.RightY));
        foreach (var (button, raylib) in s_buttons)
            pad.SetButton(button, RL.IsGamepadButtonDown(Pad, raylib) ? 1f : 0f);
        pad.SetButton(EngineButton.LeftTrigger, Trigger(RAxis.LeftTrigger, RPad.LeftTrigger2, ref _leftTriggerCalibrated));
        pad.SetButton(EngineButton.RightTrigger, Trigger(RAxis.RightTrigger, RPad.RightTrigger2, ref _rightTriggerCalibrated));
    }

    /// <summary>
    /// NaN needs its own test because Math.Clamp would pass it through.
    /// </summary>
    static float Axis(RAxis axis)
    {
        float v = RL.GetGamepadAxisMovement(Pad, axis);
        return float.IsNaN(v) ? 0f : Math.Clamp(v, -1f, 1f);
    }

    /// <summary>
    /// Returns 0 to 1. Once calibrated, the full axis range is rescaled: raw -1 gives 0, 0 gives
    /// 0.5 and 1 gives 1. Before that, raw 0 gives 0 and 0.5 stays 0.5. The flag is never reset,
    /// and a held digital button gives 1 whatever the axis reads.
    /// </summary>
    static float Trigger(RAxis axis, RPad digital, ref bool calibrated)
    {
        float raw = Axis(axis);
        if (raw < -0.9f) calibrated = true;
        float analog = calibrated ? (raw + 1f) * 0.5f : Math.Max(0f, raw);
        return Math.Max(analog, RL.IsGamepadButtonDown(Pad, digital) ? 1f : 0f);
    }

    /// <summary>
    /// A key missing from this list never reaches the snapshot, so a newly supported key must be
    /// added here.
    /// </summary>
    static (KeyCode, RKey)[] BuildKeys()
    {
        var list = new List<(KeyCode, RKey)>
        {
            (KeyCode.Backspace, RKey.Backspace), (KeyCode.Tab, RKey.Tab), (KeyCode.Return, RKey.Enter),
            (KeyCode.Escape, RKey.Escape), (KeyCode.Space, RKey.Space), (KeyCode.Delete, RKey.Delete),
            (KeyCode.Insert, RKey.Insert), (KeyCode.Home, RKey.Home), (KeyCode.End, RKey.End),
            (KeyCode.PageUp, RKey.PageUp), (KeyCode.PageDown, RKey.PageDown),
            (KeyCode.UpArrow, RKey.Up), (KeyCode.DownArrow, RKey.Down), (KeyCode.LeftArrow, RKey.Left), (KeyCode.RightArrow, RKey.Right),
            (KeyCode.LeftShift, RKey.LeftShift), (KeyCode.RightShift, RKey.RightShift),
            (KeyCode.LeftControl, RKey.LeftControl), (KeyCode.RightControl, RKey.RightControl),
            (KeyCode.LeftAlt, RKey.LeftAlt), (KeyCode.RightAlt, RKey.RightAlt),
            (KeyCode.BackQuote, RKey.Grave), (KeyCode.Minus, RKey.Minus), (KeyCode.Equals, RKey.Equal),
            (KeyCode.LeftBracket, RKey.LeftBracket), (KeyCode.RightBracket, RKey.RightBracket),
            (KeyCode.Backslash, RKey.Backslash), (KeyCode.Semicolon, RKey.Semicolon), (KeyCode.Quote, RKey.Apostrophe),
            (KeyCode.Comma, RKey.Comma), (KeyCode.Period, RKey.Period), (KeyCode.Slash, RKey.Slash),
            (KeyCode.CapsLock, RKey.CapsLock), (KeyCode.KeypadEnter, RKey.KpEnter), (KeyCode.KeypadPlus, RKey.KpAdd),
            (KeyCode.KeypadMinus, RKey.KpSubtract), (KeyCode.KeypadMultiply, RKey.KpMultiply),
            (KeyCode.KeypadDivide, RKey.KpDivide), (KeyCode.KeypadPeriod, RKey.KpDecimal),
        };
        // These loops pair keys by offset, so both enums must number each run consecutively in the
        // same order; i = 2 pairs C with C.
        for (int i = 0; i < 26; i++) list.Add((KeyCode.A + i, RKey.A + i));
        for (int i = 0; i < 10; i++) list.Add((KeyCode.Alpha0 + i, RKey.Zero + i));
        for (int i = 0; i < 12; i++) list.Add((KeyCode.F1 + i, RKey.F1 + i));
        for (int i = 0; i < 10; i++) list.Add((KeyCode.Keypad0 + i, RKey.Kp0 + i));
        return list.ToArray();
    }
}
