/*
 * Turns one frame's input into a queue of events and replays each through the GUI handlers, which
 * may draw as they run. RunPass drives it: it refreshes the handler list, builds the queue, then
 * loads the single shared GuiEvent and calls the handlers once per queued event. BeginCall resets
 * tints, groups and the id counter before each call but leaves hotControl and keyboardControl
 * alone, so those carry over between events and frames. Drawing methods take absolute top-left
 * rectangles, flip them with ToScreen and append to DrawList, which is cleared just before the
 * repaint and finished right after it.
 */
namespace Deepbite.Engine.UI;

/// <summary>
/// The immediate-mode GUI of one runtime. Once per frame (render step, before drawing) it sends a
/// layout event, the frame's input events (mouse down, up, drag, wheel, keys and typed characters)
/// and a repaint event to every <see cref="IGuiHandler"/> on an enabled behaviour and to registered
/// callbacks. Controls react to the events and draw at the repaint into <see cref="DrawList"/>.
/// Rectangles use a top-left origin. Headless the pass runs the same way; nothing is drawn.
/// </summary>
public sealed partial class GuiContext
{
    /// <summary>
    /// Capacity of the parallel group arrays. Slot _groups - 1 describes the innermost open group;
    /// slots from _groups up hold leftovers.
    /// </summary>
    const int MaxGroups = 32;

    readonly UiSystem _ui;
    readonly GuiEvent _event = new();
    readonly List<IGuiHandler> _handlers = new();
    readonly List<Action> _callbacks = new();
    readonly List<QueuedEvent> _queued = new();
    readonly Vector2[] _groupOffset = new Vector2[MaxGroups];
    readonly Rect[] _groupClip = new Rect[MaxGroups];
    readonly bool[] _groupClipped = new bool[MaxGroups];
    readonly bool[] _groupIsScroll = new bool[MaxGroups];
    /// <summary>
    /// Scratch layout that DrawText fills and emits within one call, so its content means nothing
    /// afterwards.
    /// </summary>
    readonly TextInfo _drawInfo = new();
    readonly GuiContent _temp = new();
    GuiSkin? _skin;
    int _groups;
    int _idBase, _nextId;
    float _screenH;
    int _layer;
    Rect _windowRect;
    Vector2 _dragStart, _dragWindowStart;
    float _dragOffset;
    int _caret;
    float _blinkStart;
    long _lastEnableSeq = long.MinValue;
    List<Rect> _windowRects = new(), _lastWindowRects = new();

    readonly record struct QueuedEvent(GuiEventType Type, Vector2 Mouse, Vector2 Delta, int Button, KeyCode Key, char Char);

    internal GuiContext(UiSystem ui) => _ui = ui;

    /// <summary>The skin controls use by default.</summary>
    public GuiSkin skin
    {
        // Built on first read, because the GuiSkin constructor generates textures; a runtime that
        // reads no skin doesn't pay for them.
        get => _skin ??= new GuiSkin();
        set => _skin = value;
    }

    /// <summary>What the last repaint drew.</summary>
    public GuiDrawList DrawList { get; } = new();

    /// <summary>The event being handled.</summary>
    public GuiEvent CurrentEvent => _event;

    /// <summary>The control holding the mouse (0 = none).</summary>
    public int hotControl { get; set; }

    /// <summary>The control with keyboard focus (0 = none).</summary>
    public int keyboardControl { get; set; }

    /// <summary>Tint of everything drawn.</summary>
    public Color color { get; set; } = Color.white;

    /// <summary>Tint of backgrounds.</summary>
    public Color backgroundColor { get; set; } = Color.white;

    /// <summary>Tint of text.</summary>
    public Color contentColor { get; set; } = Color.white;

    /// <summary>Whether controls react to input (drawn faded when off).</summary>
    public bool enabled { get; set; } = true;

    /// <summary>Set by a control whose value changed during the current event.</summary>
    public bool changed { get; set; }

    /// <summary>Passes run so far.</summary>
    public int PassCount { get; private set; }

    internal TextInfo MeasureInfo { get; } = new();

    /// <summary>Adds a callback run on every GUI event, like an <see cref="IGuiHandler"/> without a component.</summary>
    public void AddHandler(Action onGui)
    {
        ArgumentNullException.ThrowIfNull(onGui);
        // Delegates compare by target and method, so adding the same method of the same object
        // twice still runs it once per event.
        if (!_callbacks.Contains(onGui)) _callbacks.Add(onGui);
    }

    /// <summary>Removes a callback added with <see cref="AddHandler"/>.</summary>
    public void RemoveHandler(Action onGui) => _callbacks.Remove(onGui);

    /// <summary>A fresh control id (stable while the same controls are drawn in the same order).</summary>
    public int GetControlID() => _idBase + ++_nextId;

    // ---- the pass ----

    internal void RunPass()
    {
        var rt = _ui.Runtime;
        RefreshHandlers(rt);
        if (_handlers.Count == 0 && _callbacks.Count == 0)
        {
            // With nobody left to draw, the previous repaint would otherwise stay in the list.
            if (DrawList.vertices.Count > 0) DrawList.Clear();
            return;
        }
        PassCount++;
        (_lastWindowRects, _windowRects) = (_windowRects, _lastWindowRects);
        _windowRects.Clear();
        // Must be set before BuildEvents, which flips the mouse position with it; ToScreen uses it
        // during the handlers.
        _screenH = (rt.Screen ?? ScreenState.Fallback).height;
        BuildEvents(rt.Input);
        for (int i = 0; i < _queued.Count; i++)
        {
            var s = _queued[i];
            var mods = GuiModifiers.None;
            if (rt.Input.GetKey(KeyCode.LeftShift) || rt.Input.GetKey(KeyCode.RightShift)) mods |= GuiModifiers.Shift;
            if (rt.Input.GetKey(KeyCode.LeftControl) || rt.Input.GetKey(KeyCode.RightControl)) mods |= GuiModifiers.Control;
            if (rt.Input.GetKey(KeyCode.LeftAlt) || rt.Input.GetKey(KeyCode.RightAlt)) mods |= GuiModifiers.Alt;
            _event.Set(s.Type, s.Mouse, s.Delta, s.Button, s.Key, s.Char, mods);
            // Tests the queued type, since a handler can change the type of the shared event.
            // Clearing here drops whatever earlier events of the pass appended.
            if (s.Type == GuiEventType.Repaint) DrawList.Clear();
            RunHandlers(rt);
            if (s.Type == GuiEventType.Repaint) DrawList.Finish();
        }
        // Outside passes, controls see a layout event.
        _event.Set(GuiEventType.Layout, _event.mousePosition, Vector2.Zero, 0, KeyCode.None, '\0', GuiModifiers.None);
    }

    // Handlers are found by walking the scenes only when a behaviour was enabled for the first time
    // since the last walk (every new handler is); the enable counter tells, at the cost of one tick.
    // Handlers on inactive objects are kept and skipped when called, so re-activation needs no walk.
    void RefreshHandlers(Runtime rt)
    {
        long seq = rt.NextEnableSeq();
        // If the last number was 41 and this one is 42, nobody else took a number and the list
        // still holds. Getting 45 means behaviours were enabled in between, so the scenes are
        // walked again.
        if (seq != _lastEnableSeq + 1)
        {
            _handlers.Clear();
            rt.Scenes.FindAll(_handlers, true);
        }
        else
        {
            // Runs backwards so that removing an entry doesn't shift those still to be checked.
            for (int i = _handlers.Count - 1; i >= 0; i--)
                if (_handlers[i] is EngineObject { IsDestroyed: true }) _handlers.RemoveAt(i);
        }
        _lastEnableSeq = seq;
    }

    void RunHandlers(Runtime rt)
    {
        int index = 0;
        for (int i = 0; i < _handlers.Count; i++)
        {
            var h = _handlers[i];
            // A behaviour must be active and enabled, and another component must be alive on an
            // active object. A handler that is neither has no such state and runs. Skipped
            // handlers don't advance index.
            if (h is Behaviour b ? !b.isActiveAndEnabled : h is Component c && (c.IsDestroyed || !c.gameObject.activeInHierarchy)) continue;
            BeginCall(++index);
            try { h.OnGUI(); }
            catch (Exception e) { rt.Log.WriteException(e, h as EngineObject); }
        }
        // Indexing rather than foreach lets a callback call AddHandler while the loop runs; the
        // new one is then called later in the same event.
        for (int i = 0; i < _callbacks.Count; i++)
        {
            BeginCall(++index);
            try { _callbacks[i](); }
            catch (Exception e) { rt.Log.WriteException(e, null); }
        }
    }

    /// <summary>
    /// Gives each handler a fresh start, so a tint, a disabled state or an unclosed group left by
    /// the one before, even through an exception, doesn't leak into it.
    /// </summary>
    void BeginCall(int index)
    {
        // The first handler gets ids from 100001 and the second from 200001, so ids stay distinct
        // while a call takes at most 100,000. Starting index at 1 keeps 0 free for "none".
        _idBase = index * 100_000;
        _nextId = 0;
        _groups = 0;
        _layer = 0;
        color = Color.white;
        backgroundColor = Color.white;
        contentColor = Color.white;
        enabled = true;
        changed = false;
    }

    /// <summary>
    /// Queue order matters: layout comes first and repaint last, so drawing reflects the input
    /// already handled. Presses precede drags and releases, so a click that begins and ends within
    /// one frame still arrives as down, then up.
    /// </summary>
    void BuildEvents(InputState input)
    {
        _queued.Clear();
        var m = input.mousePosition;
        // Input has its origin at the bottom: on a screen 600 high, y 590 becomes 10. The movement
        // below is negated to match.
        var mouse = new Vector2(m.X, _screenH - m.Y);
        var d = input.mouseDelta;
        var delta = new Vector2(d.X, -d.Y);
        _queued.Add(new QueuedEvent(GuiEventType.Layout, mouse, default, 0, KeyCode.None, '\0'));
        for (int b = 0; b < 3; b++)
            if (input.GetMouseButtonDown(b)) _queued.Add(new QueuedEvent(GuiEventType.MouseDown, mouse, default, b, KeyCode.None, '\0'));
        if (delta != Vector2.Zero && (input.GetMouseButton(0) || input.GetMouseButton(1) || input.GetMouseButton(2)))
            _queued.Add(new QueuedEvent(GuiEventType.MouseDrag, mouse, delta, 0, KeyCode.None, '\0'));
        for (int b = 0; b < 3; b++)
            if (input.GetMouseButtonUp(b)) _queued.Add(new QueuedEvent(GuiEventType.MouseUp, mouse, default, b, KeyCode.None, '\0'));
        var wheel = input.mouseScrollDelta;
        // The sign flip makes scrolling down positive, and each wheel unit counts as 3: a wheel y
        // of 1 arrives as -3.
        if (wheel != Vector2.Zero) _queued.Add(new QueuedEvent(GuiEventType.ScrollWheel, mouse, new Vector2(wheel.X, -wheel.Y * 3f), 0, KeyCode.None, '\0'));
        // Stops before Mouse0, so mouse buttons aren't reported again as keys.
        for (int k = 1; k < (int)KeyCode.Mouse0; k++)
            if (input.GetKeyDown((KeyCode)k)) _queued.Add(new QueuedEvent(GuiEventType.KeyDown, mouse, default, 0, (KeyCode)k, '\0'));
        // Typed text comes as separate KeyDown events without a key code, so one key press can
        // yield two events. Control characters are dropped here; such keys are seen through their
        // key code.
        foreach (char c in input.inputString)
            if (!char.IsControl(c)) _queued.Add(new QueuedEvent(GuiEventType.KeyDown, mouse, default, 0, KeyCode.None, c));
        for (int k = 1; k < (int)KeyCode.Mouse0; k++)
            if (input.GetKeyUp((KeyCode)k)) _queued.Add(new QueuedEvent(GuiEventType.KeyUp, mouse, default, 0, (KeyCode)k, '\0'));
        _queued.Add(new QueuedEvent(GuiEventType.Repaint, mouse, default, 0, KeyCode.None, '\0'));
    }

    // ---- groups and coordinates ----

    Vector2 Offset => _groups > 0 ? _groupOffset[_groups - 1] : Vector2.Zero;

    bool Clipped => _groups > 0 && _groupClipped[_groups - 1];

    Rect ClipRect => _groups > 0 ? _groupClip[_groups - 1] : new Rect(0f, 0f, float.MaxValue, float.MaxValue);

    /// <summary>
    /// Adds only the innermost offset, so PushGroup has to be given an offset that already includes
    /// the outer groups.
    /// </summary>
    Rect ToAbs(Rect r) => new(r.x + Offset.X, r.y + Offset.Y, r.width, r.height);

    /// <summary>
    /// Takes an absolute rectangle. Inside a group the mouse must also lie in the visible clip, so
    /// scrolled-out parts of a control don't react.
    /// </summary>
    bool MouseIn(Rect abs)
    {
        var m = _event.mousePosition;
        if (!abs.Contains(m) || Clipped && !ClipRect.Contains(m)) return false;
        if (_layer == 0)
        {
            // Windows lie on top: what they cover doesn't get the mouse.
            for (int i = 0; i < _lastWindowRects.Count; i++)
                if (_lastWindowRects[i].Contains(m)) return false;
        }
        return true;
    }

    void PushGroup(Rect absClip, Vector2 offset, bool scroll)
    {
        if (_groups >= MaxGroups) return;
        var clip = absClip;
        // Narrows to the enclosing clip, so a nested group can't show anything its parent hides.
        if (Clipped) clip = Intersect(ClipRect, clip);
        _groupOffset[_groups] = offset;
        _groupClip[_groups] = clip;
        _groupClipped[_groups] = true;
        _groupIsScroll[_groups] = scroll;
        _groups++;
    }

    void PopGroup()
    {
        if (_groups > 0) _groups--;
    }

    static Rect Intersect(Rect a, Rect b)
    {
        float x0 = Math.Max(a.xMin, b.xMin), y0 = Math.Max(a.yMin, b.yMin);
        float x1 = Math.Min(a.xMax, b.xMax), y1 = Math.Min(a.yMax, b.yMax);
        // Rectangles that don't overlap give zero size instead of a negative one: spans 0 to 10
        // and 20 to 30 give x0 = 20 and x1 = 10, and the right edge is raised to 20.
        return Rect.MinMaxRect(x0, y0, Math.Max(x0, x1), Math.Max(y0, y1));
    }

    // Top-left absolute rectangle to bottom-left screen pixels.
    Rect ToScreen(Rect abs) => new(abs.x, _screenH - abs.y - abs.height, abs.width, abs.height);

    Color Faded(Color c) => enabled ? c : new Color(c.r, c.g, c.b, c.a * 0.5f);

    // ---- drawing ----

    internal void DrawBackground(Rect abs, GuiStyle style, GuiStyleState state)
    {
        var tex = state.background;
        if (tex is null) return;
        var tint = Faded(backgroundColor * color);
        // Overflow widens the drawn box beyond the control's rectangle. It is applied before the
        // flip, while top still means smaller y.
        var r = ToScreen(Rect.MinMaxRect(abs.xMin - style.overflow.left, abs.yMin - style.overflow.top, abs.xMax + style.overflow.right, abs.yMax + style.overflow.bottom));
        // Begin must come before the quads are added: it closes the running batch when texture,
        // clip or layer differ. The clip is ignored when Clipped is false.
        var vh = DrawList.Begin(tex, Clipped, ToScreen(ClipRect), _layer);
        Color32 c = tint;
        var b = style.border;
        float l = b.left, rr = b.right, top = b.top, bottom = b.bottom;
        // Borders too big for the box shrink in proportion: 4 + 4 in a width of 6 gives k = 0.75
        // and 3 each. The texture coordinates keep the full border, so corners are squeezed, not
        // cut.
        if (l + rr > r.width && l + rr > 0f) { float k = r.width / (l + rr); l *= k; rr *= k; }
        if (top + bottom > r.height && top + bottom > 0f) { float k = r.height / (top + bottom); top *= k; bottom *= k; }
        if (l <= 0f && rr <= 0f && top <= 0f && bottom <= 0f)
        {
            vh.AddQuad(r.min, r.max, Vector2.Zero, Vector2.One, c);
            return;
        }
        // Nine-slice edges. Screen y grows upwards, so the bottom border comes first in ys and vs.
        Span<float> xs = [r.xMin, r.xMin + l, r.xMax - rr, r.xMax];
        Span<float> ys = [r.yMin, r.yMin + bottom, r.yMax - top, r.yMax];
        float tw = tex.width, th = tex.height;
        // A border of 4 on a texture 12 wide puts the cuts at 1/3 and 2/3.
        Span<float> us = [0f, b.left / tw, 1f - b.right / tw, 1f];
        Span<float> vs = [0f, b.bottom / th, 1f - b.top / th, 1f];
        for (int x = 0; x < 3; x++)
            for (int y = 0; y < 3; y++)
            {
                if (xs[x + 1] - xs[x] <= 0f || ys[y + 1] - ys[y] <= 0f) continue;
                vh.AddQuad(new Vector2(xs[x], ys[y]), new Vector2(xs[x + 1], ys[y + 1]), new Vector2(us[x], vs[y]), new Vector2(us[x + 1], vs[y + 1]), c);
            }
    }

    internal void DrawText(Rect absContent, string text, GuiStyle style, Color textColor, bool clipToRect)
    {
        if (string.IsNullOrEmpty(text)) return;
        var s = style.Settings(Faded(textColor * contentColor * color));
        var screen = ToScreen(absContent);
        TextLayoutEngine.Layout(text, s, screen, _drawInfo);
        bool clipped = Clipped || clipToRect;
        var clip = Clipped ? ClipRect : new Rect(0f, 0f, float.MaxValue, float.MaxValue);
        // Text clipped to its own rectangle still obeys the group clip, so the smaller common area
        // wins.
        if (clipToRect) clip = Intersect(clip, absContent);
        var vh = DrawList.Begin(s.Face.Atlas, clipped, ToScreen(clip), _layer);
        TextLayoutEngine.Emit(_drawInfo, s, vh);
    }

    internal void DrawSolid(Rect abs, Color col)
    {
        var r = ToScreen(abs);
        var vh = DrawList.Begin(null, Clipped, ToScreen(ClipRect), _layer);
        vh.AddQuad(r.min, r.max, Vector2.Zero, Vector2.One, Faded(col * color));
    }

    /// <summary>
    /// When several states hold, active beats focused, focused beats hover, and hover beats normal;
    /// on picks the parallel set of styles.
    /// </summary>
    void DrawStyle(Rect abs, GuiContent content, GuiStyle style, bool hover, bool active, bool on, bool focused)
    {
        var state = on
            ? (active ? style.onActive : focused ? style.onFocused : hover ? style.onHover : style.onNormal)
            : (active ? style.active : focused ? style.focused : hover ? style.hover : style.normal);
        DrawBackground(abs, style, state);
        var p = style.padding;
        var inner = Rect.MinMaxRect(abs.xMin + p.left + style.contentOffset.X, abs.yMin + p.top + style.contentOffset.Y, abs.xMax - p.right + style.contentOffset.X, abs.yMax - p.bottom + style.contentOffset.Y);
        if (content.image is { } img)
        {
            // Images shrink to the content height but aren't enlarged, and keep their proportions:
            // 64 by 32 in a height of 16 is drawn 32 by 16. Text then starts 4 pixels to its
            // right.
            float size = Math.Min(inner.height, img.height);
            var ir = new Rect(inner.x, inner.y + (inner.height - size) * 0.5f, size * img.width / Math.Max(1, img.height), size);
            DrawImage(ir, img);
            inner = Rect.MinMaxRect(ir.xMax + 4f, inner.yMin, inner.xMax, inner.yMax);
        }
        DrawText(inner, content.text, style, state.textColor, style.clipping == TextClipping.Clip);
    }

    void DrawImage(Rect abs, Texture tex)
    {
        var r = ToScreen(abs);
        var vh = DrawList.Begin(tex, Clipped, ToScreen(ClipRect), _layer);
        vh.AddQuad(r.min, r.max, Vector2.Zero, Vector2.One, Faded(color));
    }

    /// <summary>
    /// Reuses one instance to avoid an allocation per control, so the result is valid only until
    /// the next call.
    /// </summary>
    GuiContent Temp(string text)
    {
        _temp.text = text ?? "";
        _temp.image = null;
        _temp.tooltip = "";
        return _temp;
    }
}
