namespace Deepbite.Engine;

/// <summary>Gamepad buttons; the triggers are analog (0..1), the rest 0 or 1.</summary>
public enum GamepadButton
{
    DpadUp, DpadDown, DpadLeft, DpadRight,
    /// <summary>Bottom face button.</summary>
    South,
    /// <summary>Right face button.</summary>
    East,
    /// <summary>Left face button.</summary>
    West,
    /// <summary>Top face button.</summary>
    North,
    LeftShoulder, RightShoulder, LeftTrigger, RightTrigger,
    Start, Select, LeftStickPress, RightStickPress,
}
