namespace Deepbite.Engine.InputSystem;

/// <summary>Where a resolved control reads its value from.</summary>
internal enum ControlSource : byte
{
    /// <summary>A device this machine does not have (touchscreen, sensors) or an unknown path: always at rest.</summary>
    Inert,
    Key,
    /// <summary>Either of two adjacent keys (left/right shift, ctrl, alt); index is the left one.</summary>
    KeyPair,
    AnyKey,
    MouseButton,
    MousePosition,
    MouseDelta,
    MouseScroll,
    /// <summary>One axis of the scroll wheel; index 0 x, 1 y.</summary>
    MouseScrollAxis,
    /// <summary>A stick; index 0 left, 1 right.</summary>
    Stick,
    /// <summary>A part of a stick; index = stick * 8 + part (0 x, 1 y, 2 up, 3 down, 4 left, 5 right).</summary>
    StickPart,
    GamepadButton,
    Dpad,
}
