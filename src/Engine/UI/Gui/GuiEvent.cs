namespace Deepbite.Engine.UI;

/// <summary>Kinds of immediate-mode GUI events.</summary>
public enum GuiEventType
{
    MouseDown = 0, MouseUp = 1, MouseMove = 2, MouseDrag = 3, KeyDown = 4, KeyUp = 5, ScrollWheel = 6, Repaint = 7, Layout = 8, Used = 12,
}

/// <summary>Modifier keys held during an event.</summary>
[Flags]
public enum GuiModifiers { None = 0, Shift = 1, Control = 2, Alt = 4 }

/// <summary>
/// The event a GUI pass is handling. Positions are pixels from the top-left of the screen (the
/// immediate-mode GUI's convention); scroll deltas are positive downwards.
/// </summary>
public sealed class GuiEvent
{
    /// <summary>The event of the pass running now (a Layout event outside passes).</summary>
    public static GuiEvent current => Runtime.Current.UI.Immediate.CurrentEvent;

    /// <summary>The kind (Used once a control took it).</summary>
    public GuiEventType type { get; set; } = GuiEventType.Layout;

    /// <summary>The kind before it was used.</summary>
    public GuiEventType rawType { get; internal set; } = GuiEventType.Layout;

    /// <summary>Mouse position, top-left origin.</summary>
    public Vector2 mousePosition { get; internal set; }

    /// <summary>Mouse movement (drag) or wheel movement (scroll, positive down).</summary>
    public Vector2 delta { get; internal set; }

    /// <summary>Mouse button of mouse events (0 left, 1 right, 2 middle).</summary>
    public int button { get; internal set; }

    /// <summary>Key of key events (None for typed characters).</summary>
    public KeyCode keyCode { get; internal set; }

    /// <summary>Typed character of key-down events ('\0' for plain keys).</summary>
    public char character { get; internal set; }

    /// <summary>Modifier keys.</summary>
    public GuiModifiers modifiers { get; internal set; }

    /// <summary>Shift held.</summary>
    public bool shift => (modifiers & GuiModifiers.Shift) != 0;

    /// <summary>Control held.</summary>
    public bool control => (modifiers & GuiModifiers.Control) != 0;

    /// <summary>A mouse event.</summary>
    public bool isMouse => type is GuiEventType.MouseDown or GuiEventType.MouseUp or GuiEventType.MouseMove or GuiEventType.MouseDrag;

    /// <summary>A key event.</summary>
    public bool isKey => type is GuiEventType.KeyDown or GuiEventType.KeyUp;

    /// <summary>Marks the event as taken so other controls ignore it.</summary>
    public void Use()
    {
        if (type is GuiEventType.Repaint or GuiEventType.Layout) return;
        type = GuiEventType.Used;
    }

    internal void Set(GuiEventType t, Vector2 mouse, Vector2 d, int b, KeyCode key, char ch, GuiModifiers mods)
    {
        type = rawType = t;
        mousePosition = mouse;
        delta = d;
        button = b;
        keyCode = key;
        character = ch;
        modifiers = mods;
    }
}
