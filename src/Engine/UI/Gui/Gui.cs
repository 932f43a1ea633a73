namespace Deepbite.Engine.UI;

/// <summary>
/// The immediate-mode GUI for developer tools, called from <see cref="IGuiHandler.OnGUI"/>: labels,
/// boxes, buttons, toggles, text fields and areas, sliders, scrollbars, scroll views, groups and
/// windows, in pixel rectangles with a top-left origin. Forwards to the current runtime's
/// <see cref="GuiContext"/>.
/// </summary>
public static class Gui
{
    static GuiContext C => Runtime.Current.UI.Immediate;

    /// <summary>The skin in use.</summary>
    public static GuiSkin skin { get => C.skin; set => C.skin = value; }

    /// <summary>Tint of everything drawn.</summary>
    public static Color color { get => C.color; set => C.color = value; }

    /// <summary>Tint of backgrounds.</summary>
    public static Color backgroundColor { get => C.backgroundColor; set => C.backgroundColor = value; }

    /// <summary>Tint of text.</summary>
    public static Color contentColor { get => C.contentColor; set => C.contentColor = value; }

    /// <summary>Whether controls react to input.</summary>
    public static bool enabled { get => C.enabled; set => C.enabled = value; }

    /// <summary>Set when a control changed its value during this event.</summary>
    public static bool changed { get => C.changed; set => C.changed = value; }

    /// <summary>The control holding the mouse.</summary>
    public static int hotControl { get => C.hotControl; set => C.hotControl = value; }

    /// <summary>The control with keyboard focus.</summary>
    public static int keyboardControl { get => C.keyboardControl; set => C.keyboardControl = value; }

    /// <summary>A fresh control id.</summary>
    public static int GetControlID() => C.GetControlID();

    /// <summary>Text.</summary>
    public static void Label(Rect position, string text) => C.Label(position, text);

    /// <summary>Text in a style.</summary>
    public static void Label(Rect position, string text, GuiStyle style) => C.Label(position, text, style);

    /// <summary>Content in a style.</summary>
    public static void Label(Rect position, GuiContent content, GuiStyle style) => C.Label(position, content, style);

    /// <summary>A box with text.</summary>
    public static void Box(Rect position, string text) => C.Box(position, text);

    /// <summary>A box with text in a style.</summary>
    public static void Box(Rect position, string text, GuiStyle style) => C.Box(position, text, style);

    /// <summary>A box with content in a style.</summary>
    public static void Box(Rect position, GuiContent content, GuiStyle style) => C.Box(position, content, style);

    /// <summary>A texture.</summary>
    public static void DrawTexture(Rect position, Texture? texture) => C.DrawTexture(position, texture);

    /// <summary>A button; true when clicked.</summary>
    public static bool Button(Rect position, string text) => C.Button(position, text);

    /// <summary>A button in a style; true when clicked.</summary>
    public static bool Button(Rect position, string text, GuiStyle style) => C.Button(position, text, style);

    /// <summary>A button with content in a style; true when clicked.</summary>
    public static bool Button(Rect position, GuiContent content, GuiStyle style) => C.Button(position, content, style);

    /// <summary>An on/off button; returns the new value.</summary>
    public static bool Toggle(Rect position, bool value, string text) => C.Toggle(position, value, text);

    /// <summary>An on/off button in a style.</summary>
    public static bool Toggle(Rect position, bool value, string text, GuiStyle style) => C.Toggle(position, value, text, style);

    /// <summary>A one-line text box; returns the edited text.</summary>
    public static string TextField(Rect position, string text) => C.TextField(position, text);

    /// <summary>A one-line text box with a length limit.</summary>
    public static string TextField(Rect position, string text, int maxLength) => C.TextField(position, text, maxLength);

    /// <summary>A one-line text box in a style.</summary>
    public static string TextField(Rect position, string text, GuiStyle style) => C.TextField(position, text, -1, style);

    /// <summary>A multi-line text box.</summary>
    public static string TextArea(Rect position, string text) => C.TextArea(position, text);

    /// <summary>A multi-line text box in a style.</summary>
    public static string TextArea(Rect position, string text, GuiStyle style) => C.TextArea(position, text, -1, style);

    /// <summary>A horizontal slider; returns the new value.</summary>
    public static float HorizontalSlider(Rect position, float value, float leftValue, float rightValue) => C.HorizontalSlider(position, value, leftValue, rightValue);

    /// <summary>A vertical slider; returns the new value.</summary>
    public static float VerticalSlider(Rect position, float value, float topValue, float bottomValue) => C.VerticalSlider(position, value, topValue, bottomValue);

    /// <summary>A horizontal scrollbar; returns the new value.</summary>
    public static float HorizontalScrollbar(Rect position, float value, float size, float leftValue, float rightValue) => C.HorizontalScrollbar(position, value, size, leftValue, rightValue);

    /// <summary>A vertical scrollbar; returns the new value.</summary>
    public static float VerticalScrollbar(Rect position, float value, float size, float topValue, float bottomValue) => C.VerticalScrollbar(position, value, size, topValue, bottomValue);

    /// <summary>Starts a scroll view; returns the new scroll position.</summary>
    public static Vector2 BeginScrollView(Rect position, Vector2 scrollPosition, Rect viewRect) => C.BeginScrollView(position, scrollPosition, viewRect);

    /// <summary>Starts a scroll view, optionally always showing both scrollbars.</summary>
    public static Vector2 BeginScrollView(Rect position, Vector2 scrollPosition, Rect viewRect, bool alwaysShowHorizontal, bool alwaysShowVertical) =>
        C.BeginScrollView(position, scrollPosition, viewRect, alwaysShowHorizontal, alwaysShowVertical);

    /// <summary>Starts a scroll view with scrollbar styles.</summary>
    public static Vector2 BeginScrollView(Rect position, Vector2 scrollPosition, Rect viewRect, bool alwaysShowHorizontal, bool alwaysShowVertical, GuiStyle horizontalScrollbar, GuiStyle verticalScrollbar) =>
        C.BeginScrollView(position, scrollPosition, viewRect, alwaysShowHorizontal, alwaysShowVertical, horizontalScrollbar, verticalScrollbar);

    /// <summary>Ends a scroll view.</summary>
    public static void EndScrollView() => C.EndScrollView();

    /// <summary>Starts a group.</summary>
    public static void BeginGroup(Rect position) => C.BeginGroup(position);

    /// <summary>Ends a group.</summary>
    public static void EndGroup() => C.EndGroup();

    /// <summary>A window; returns its (possibly dragged) rectangle.</summary>
    public static Rect Window(int id, Rect clientRect, GuiWindowFunction func, string text) => C.Window(id, clientRect, func, text);

    /// <summary>A window in a style.</summary>
    public static Rect Window(int id, Rect clientRect, GuiWindowFunction func, string text, GuiStyle style) => C.Window(id, clientRect, func, text, style);

    /// <summary>Makes part of the current window drag it.</summary>
    public static void DragWindow(Rect position) => C.DragWindow(position);

    /// <summary>Makes the whole current window drag it.</summary>
    public static void DragWindow() => C.DragWindow();
}
