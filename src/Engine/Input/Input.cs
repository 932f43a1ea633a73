namespace Deepbite.Engine;

/// <summary>
/// Direct reads of the current runtime's devices. Values are fixed by the poll at the start of the
/// frame, so every read within one frame agrees; "down"/"up" reads are true in exactly one frame.
/// </summary>
public static class Input
{
    static InputState S => Runtime.Current.Input;

    /// <summary>Whether the key is held.</summary>
    public static bool GetKey(KeyCode key) => S.GetKey(key);

    /// <summary>Whether the key went down this frame.</summary>
    public static bool GetKeyDown(KeyCode key) => S.GetKeyDown(key);

    /// <summary>Whether the key went up this frame.</summary>
    public static bool GetKeyUp(KeyCode key) => S.GetKeyUp(key);

    /// <summary>Whether mouse button 0 (left), 1 (right) or 2 (middle) is held.</summary>
    public static bool GetMouseButton(int button) => S.GetMouseButton(button);

    /// <summary>Whether the mouse button went down this frame.</summary>
    public static bool GetMouseButtonDown(int button) => S.GetMouseButtonDown(button);

    /// <summary>Whether the mouse button went up this frame.</summary>
    public static bool GetMouseButtonUp(int button) => S.GetMouseButtonUp(button);

    /// <summary>Mouse position in pixels, bottom-left origin.</summary>
    public static Vector3 mousePosition => S.mousePosition;

    /// <summary>Scroll wheel movement this frame.</summary>
    public static Vector2 mouseScrollDelta => S.mouseScrollDelta;

    /// <summary>Whether a mouse is attached.</summary>
    public static bool mousePresent => S.mousePresent;

    /// <summary>Whether a keyboard is attached.</summary>
    public static bool keyboardPresent => S.keyboardPresent;

    /// <summary>Number of touches: always 0.</summary>
    public static int touchCount => S.touchCount;

    /// <summary>Whether a touchscreen exists: false.</summary>
    public static bool touchSupported => S.touchSupported;

    /// <summary>Whether any key or mouse button is held.</summary>
    public static bool anyKey => S.anyKey;

    /// <summary>Whether any key or mouse button went down this frame.</summary>
    public static bool anyKeyDown => S.anyKeyDown;

    /// <summary>Text typed this frame.</summary>
    public static string inputString => S.inputString;

    /// <summary>A named axis without smoothing ("Horizontal", "Vertical", "Mouse X", "Mouse Y", "Mouse ScrollWheel").</summary>
    public static float GetAxis(string axisName) => S.GetAxis(axisName);

    /// <summary>Same as <see cref="GetAxis"/>.</summary>
    public static float GetAxisRaw(string axisName) => S.GetAxisRaw(axisName);
}
