/*
 * Turns the text of an input binding path into a small record saying which kind of control source
 * to read, at which index, and what value shape to expect. Resolve is the main path: it calls
 * TrySplit to separate device from control, then matches the control against fixed names, the key
 * lookup or the gamepad table, depending on the device. Failures don't throw; they produce an
 * Inert record plus a problem text that Unknown or Resolve builds. The tables are filled once
 * during static initialization and only read afterwards, and the key lookup is derived from the
 * key name list.
 */
using System.Collections.Frozen;

namespace Deepbite.Engine.InputSystem;

/// <summary>
/// Parses control paths ("&lt;Keyboard&gt;/w", "&lt;Gamepad&gt;/leftStick/x", "/Mouse/rightButton") into
/// the device layout and the control they name. Names are matched ignoring case.
/// </summary>
internal static class ControlPaths
{
    /// <summary>
    /// The meaning of Index depends on Source: a KeyCode value for Key and KeyPair, a button number
    /// for MouseButton, a GamepadButton value, a stick number, or a packed stick and part for
    /// StickPart. Sources that need no index carry 0. On success Layout and Name hold the canonical
    /// spelling; on an Inert result they echo the caller's text.
    /// </summary>
    internal readonly record struct ControlInfo(ControlSource Source, int Index, ValueKind Kind, string Layout, string Name);

    /// <summary>
    /// Must stay declared above s_keys: static initializers run in textual order and BuildKeyLookup
    /// enumerates this array, which would still be null if the two were swapped.
    /// </summary>
    static readonly (KeyCode key, string name)[] s_keyNames = BuildKeyNames();

    static readonly FrozenDictionary<string, KeyCode> s_keys = BuildKeyLookup();

    /// <summary>
    /// Each value holds source, index, value kind and canonical name. Several keys may share one
    /// control, so "a" and "buttonSouth" both resolve to a control named "buttonSouth".
    /// </summary>
    static readonly FrozenDictionary<string, (ControlSource, int, ValueKind, string)> s_gamepad =
        new Dictionary<string, (ControlSource, int, ValueKind, string)>(StringComparer.OrdinalIgnoreCase)
        {
            // Stick index 0 is left and 1 is right, the same numbering Resolve uses when it packs
            // a stick part.
            ["leftStick"] = (ControlSource.Stick, 0, ValueKind.Vector2, "leftStick"),
            ["rightStick"] = (ControlSource.Stick, 1, ValueKind.Vector2, "rightStick"),
            ["dpad"] = (ControlSource.Dpad, 0, ValueKind.Vector2, "dpad"),
            ["dpad/up"] = Button(GamepadButton.DpadUp, "dpad/up"),
            ["dpad/down"] = Button(GamepadButton.DpadDown, "dpad/down"),
            ["dpad/left"] = Button(GamepadButton.DpadLeft, "dpad/left"),
            ["dpad/right"] = Button(GamepadButton.DpadRight, "dpad/right"),
            ["buttonSouth"] = Button(GamepadButton.South, "buttonSouth"),
            ["buttonEast"] = Button(GamepadButton.East, "buttonEast"),
            ["buttonWest"] = Button(GamepadButton.West, "buttonWest"),
            ["buttonNorth"] = Button(GamepadButton.North, "buttonNorth"),
            ["a"] = Button(GamepadButton.South, "buttonSouth"),
            ["b"] = Button(GamepadButton.East, "buttonEast"),
            ["x"] = Button(GamepadButton.West, "buttonWest"),
            ["y"] = Button(GamepadButton.North, "buttonNorth"),
            ["leftShoulder"] = Button(GamepadButton.LeftShoulder, "leftShoulder"),
            ["rightShoulder"] = Button(GamepadButton.RightShoulder, "rightShoulder"),
            ["leftTrigger"] = Button(GamepadButton.LeftTrigger, "leftTrigger"),
            ["rightTrigger"] = Button(GamepadButton.RightTrigger, "rightTrigger"),
            ["start"] = Button(GamepadButton.Start, "start"),
            ["select"] = Button(GamepadButton.Select, "select"),
            ["leftStickPress"] = Button(GamepadButton.LeftStickPress, "leftStickPress"),
            ["rightStickPress"] = Button(GamepadButton.RightStickPress, "rightStickPress"),
        }.ToFrozenDictionary(StringComparer.OrdinalIgnoreCase);

    /// <summary>
    /// The position in this array is half of the StickPart index, so reordering or inserting
    /// entries changes the numbers that Resolve hands out.
    /// </summary>
    static readonly string[] s_stickParts = ["x", "y", "up", "down", "left", "right"];

    /// <summary>Devices this machine never has; their bindings stay at rest without a warning.</summary>
    static readonly FrozenSet<string> s_absentLayouts = new[]
    {
        "Touchscreen", "Touch", "Accelerometer", "Sensor", "Gyroscope", "GravitySensor", "AttitudeSensor",
        "LinearAccelerationSensor", "MagneticFieldSensor", "Pen", "Joystick", "TrackedDevice",
    }.ToFrozenSet(StringComparer.OrdinalIgnoreCase);

    static (ControlSource, int, ValueKind, string) Button(GamepadButton b, string name) => (ControlSource.GamepadButton, (int)b, ValueKind.Float, name);

    /// <summary>The path name of a keyboard key ("w", "space", "leftShift", "1").</summary>
    public static string KeyName(KeyCode key)
    {
        // A linear scan that returns the first match. Only canonical names are in this list, so
        // aliases such as "return" never come back from here.
        foreach (var (k, n) in s_keyNames) if (k == key) return n;
        return key.ToString();
    }

    /// <summary>Splits a path into layout and control part; false when it is not a device path.</summary>
    public static bool TrySplit(string path, out string layout, out string control)
    {
        // Both outputs start empty, so the early exits leave them blank. The malformed-suffix exit
        // below can return false with both already filled, so the return value has to be checked
        // first.
        layout = control = "";
        string p = path.Trim();
        if (p.Length == 0) return false;
        if (p[0] == '<')
        {
            int close = p.IndexOf('>');
            // Requires at least one character between the brackets: "<>" has its close at 1 and is
            // rejected, as is a missing '>' (-1).
            if (close < 2) return false;
            layout = p.Substring(1, close - 1);
            string rest = p.Substring(close + 1);
            control = rest.StartsWith('/') ? rest.Substring(1) : rest;
            // "<Keyboard>/w" gives "Keyboard" and "w". "<Gamepad>" alone is accepted with an empty
            // control, which Resolve reports later, while "<Keyboard>w" fails for lack of a slash.
            return rest.Length == 0 || rest.StartsWith('/');
        }
        // The leading slash is optional here: "/Mouse/rightButton" and "Mouse/rightButton" both
        // give "Mouse" and "rightButton". Only the first remaining slash splits, so
        // "Gamepad/leftStick/x" keeps "leftStick/x" as its control.
        if (p[0] == '/') p = p.Substring(1);
        int slash = p.IndexOf('/');
        layout = slash < 0 ? p : p.Substring(0, slash);
        control = slash < 0 ? "" : p.Substring(slash + 1);
        return layout.Length > 0 && layout != "*";
    }

    /// <summary>Resolves a path; an unknown control yields an inert info and a reason in <paramref name="problem"/>.</summary>
    public static ControlInfo Resolve(string path, out string? problem)
    {
        // Stays null on success and also for devices in s_absentLayouts, so an Inert result with
        // no problem means a known but absent device rather than a bad path.
        problem = null;
        if (!TrySplit(path, out string layout, out string control))
        {
            problem = $"'{path}' is not a control path of the form <Device>/control";
            return new ControlInfo(ControlSource.Inert, 0, ValueKind.None, "", path);
        }
        // Trailing slashes are dropped before any lookup, so "scroll/" matches "scroll".
        control = control.TrimEnd('/');
        if (s_absentLayouts.Contains(layout)) return new ControlInfo(ControlSource.Inert, 0, ValueKind.None, layout, control);

        if (layout.Equals("Keyboard", StringComparison.OrdinalIgnoreCase))
        {
            if (control.Equals("anyKey", StringComparison.OrdinalIgnoreCase)) return new ControlInfo(ControlSource.AnyKey, 0, ValueKind.Float, "Keyboard", "anyKey");
            // The three modifier names without a side store just the left key's code; the KeyPair
            // source is what tells them apart from a plain Key such as "leftShift".
            if (control.Equals("shift", StringComparison.OrdinalIgnoreCase)) return new ControlInfo(ControlSource.KeyPair, (int)KeyCode.LeftShift, ValueKind.Float, "Keyboard", "shift");
            if (control.Equals("ctrl", StringComparison.OrdinalIgnoreCase)) return new ControlInfo(ControlSource.KeyPair, (int)KeyCode.LeftControl, ValueKind.Float, "Keyboard", "ctrl");
            if (control.Equals("alt", StringComparison.OrdinalIgnoreCase)) return new ControlInfo(ControlSource.KeyPair, (int)KeyCode.LeftAlt, ValueKind.Float, "Keyboard", "alt");
            // Going back through KeyName normalizes aliases and case: "digit1" becomes "1" and
            // "RETURN" becomes "enter".
            if (s_keys.TryGetValue(control, out var key)) return new ControlInfo(ControlSource.Key, (int)key, ValueKind.Float, "Keyboard", KeyName(key));
            return Unknown(layout, control, out problem);
        }

        bool pointer = layout.Equals("Pointer", StringComparison.OrdinalIgnoreCase);
        if (pointer || layout.Equals("Mouse", StringComparison.OrdinalIgnoreCase))
        {
            string dev = pointer ? "Pointer" : "Mouse";
            // The control is lowercased for the switch, so a new case label must be all lowercase
            // or it can never match.
            switch (control.ToLowerInvariant())
            {
                case "position": return new ControlInfo(ControlSource.MousePosition, 0, ValueKind.Vector2, dev, "position");
                case "delta": return new ControlInfo(ControlSource.MouseDelta, 0, ValueKind.Vector2, dev, "delta");
                case "press":
                case "leftbutton": return new ControlInfo(ControlSource.MouseButton, 0, ValueKind.Float, dev, pointer ? "press" : "leftButton");
            }
            // Pointer offers position, delta and the primary press only; "<Pointer>/scroll" falls
            // through to Unknown.
            if (!pointer)
            {
                switch (control.ToLowerInvariant())
                {
                    case "rightbutton": return new ControlInfo(ControlSource.MouseButton, 1, ValueKind.Float, dev, "rightButton");
                    case "middlebutton": return new ControlInfo(ControlSource.MouseButton, 2, ValueKind.Float, dev, "middleButton");
                    case "scroll": return new ControlInfo(ControlSource.MouseScroll, 0, ValueKind.Vector2, dev, "scroll");
                    case "scroll/x": return new ControlInfo(ControlSource.MouseScrollAxis, 0, ValueKind.Float, dev, "scroll/x");
                    case "scroll/y": return new ControlInfo(ControlSource.MouseScrollAxis, 1, ValueKind.Float, dev, "scroll/y");
                }
            }
            return Unknown(layout, control, out problem);
        }

        if (layout.Equals("Gamepad", StringComparison.OrdinalIgnoreCase))
        {
            // The whole control is tried before it is split at a slash, because entries such as
            // "dpad/up" contain one themselves.
            if (s_gamepad.TryGetValue(control, out var g)) return new ControlInfo(g.Item1, g.Item2, g.Item3, "Gamepad", g.Item4);
            int slash = control.IndexOf('/');
            if (slash > 0)
            {
                string stick = control.Substring(0, slash), part = control.Substring(slash + 1);
                int which = stick.Equals("leftStick", StringComparison.OrdinalIgnoreCase) ? 0
                          : stick.Equals("rightStick", StringComparison.OrdinalIgnoreCase) ? 1 : -1;
                int partIndex = Array.FindIndex(s_stickParts, n => n.Equals(part, StringComparison.OrdinalIgnoreCase));
                // Packs stick and part into one number. The factor 8 exceeds the six parts, so the
                // ranges can't overlap: left gives 0 to 5 and right 8 to 13. For example
                // "rightStick/up" is 1 * 8 + 2 = 10. Any reader of the index has to unpack with
                // the same factor.
                if (which >= 0 && partIndex >= 0)
                    return new ControlInfo(ControlSource.StickPart, which * 8 + partIndex, ValueKind.Float, "Gamepad",
                        (which == 0 ? "leftStick/" : "rightStick/") + s_stickParts[partIndex]);
            }
            return Unknown(layout, control, out problem);
        }

        problem = $"unknown device '<{layout}>' in '{path}'";
        return new ControlInfo(ControlSource.Inert, 0, ValueKind.None, layout, control);
    }

    static ControlInfo Unknown(string layout, string control, out string? problem)
    {
        // An empty control gets its own message, since a path such as "<Mouse>" names a valid
        // device but nothing on it.
        problem = control.Length == 0
            ? $"'<{layout}>' names a device but no control"
            : $"'<{layout}>' has no control '{control}'";
        return new ControlInfo(ControlSource.Inert, 0, ValueKind.None, layout, control);
    }

    static (KeyCode, string)[] BuildKeyNames()
    {
        var list = new List<(KeyCode, string)>
        {
            (KeyCode.Backspace, "backspace"), (KeyCode.Tab, "tab"), (KeyCode.Return, "enter"), (KeyCode.Escape, "escape"),
            (KeyCode.Space, "space"), (KeyCode.Delete, "delete"), (KeyCode.Insert, "insert"), (KeyCode.Home, "home"),
            (KeyCode.End, "end"), (KeyCode.PageUp, "pageUp"), (KeyCode.PageDown, "pageDown"),
            (KeyCode.UpArrow, "upArrow"), (KeyCode.DownArrow, "downArrow"), (KeyCode.LeftArrow, "leftArrow"), (KeyCode.RightArrow, "rightArrow"),
            (KeyCode.LeftShift, "leftShift"), (KeyCode.RightShift, "rightShift"), (KeyCode.LeftControl, "leftCtrl"),
            (KeyCode.RightControl, "rightCtrl"), (KeyCode.LeftAlt, "leftAlt"), (KeyCode.RightAlt, "rightAlt"),
            (KeyCode.BackQuote, "backquote"), (KeyCode.Minus, "minus"), (KeyCode.Equals, "equals"),
            (KeyCode.LeftBracket, "leftBracket"), (KeyCode.RightBracket, "rightBracket"), (KeyCode.Backslash, "backslash"),
            (KeyCode.Semicolon, "semicolon"), (KeyCode.Quote, "quote"), (KeyCode.Comma, "comma"), (KeyCode.Period, "period"),
            (KeyCode.Slash, "slash"), (KeyCode.CapsLock, "capsLock"), (KeyCode.KeypadEnter, "numpadEnter"),
            (KeyCode.KeypadPlus, "numpadPlus"), (KeyCode.KeypadMinus, "numpadMinus"), (KeyCode.KeypadMultiply, "numpadMultiply"),
            (KeyCode.KeypadDivide, "numpadDivide"), (KeyCode.KeypadPeriod, "numpadPeriod"),
        };
        // These loops rely on the letter, digit, function and keypad members of KeyCode each
        // having consecutive values. The cast to char matters because 'a' + i is an int, whose
        // text would be "97" instead of "a".
        for (int i = 0; i < 26; i++) list.Add((KeyCode.A + i, ((char)('a' + i)).ToString()));
        for (int i = 0; i < 10; i++) list.Add((KeyCode.Alpha0 + i, ((char)('0' + i)).ToString()));
        // Names count from 1 while the offset counts from 0, so i = 11 gives F12 and "f12".
        for (int i = 0; i < 12; i++) list.Add((KeyCode.F1 + i, "f" + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture)));
        for (int i = 0; i < 10; i++) list.Add((KeyCode.Keypad0 + i, "numpad" + ((char)('0' + i)).ToString()));
        return list.ToArray();
    }

    static FrozenDictionary<string, KeyCode> BuildKeyLookup()
    {
        var d = new Dictionary<string, KeyCode>(StringComparer.OrdinalIgnoreCase);
        foreach (var (k, n) in s_keyNames) d[n] = k;
        // Aliases go into the lookup alone and not into s_keyNames, which lets them be parsed
        // while KeyName keeps one spelling per key.
        d["return"] = KeyCode.Return;
        d["leftControl"] = KeyCode.LeftControl;
        d["rightControl"] = KeyCode.RightControl;
        for (int i = 0; i < 10; i++) d["digit" + (char)('0' + i)] = KeyCode.Alpha0 + i;
        // The comparer has to be given again, because freezing without one falls back to
        // case-sensitive matching whatever the source dictionary used.
        return d.ToFrozenDictionary(StringComparer.OrdinalIgnoreCase);
    }
}
