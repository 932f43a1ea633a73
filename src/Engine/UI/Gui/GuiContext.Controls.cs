/*
 * Runs the controls, scroll views, groups and windows of the immediate-mode GUI, each as a single
 * call that the caller repeats for every GUI event. An interactive control takes an id, converts
 * its rectangle with ToAbs, then switches on the type of the current event: mouse and key events
 * change the value it hands back, and Repaint draws it. The caller stores the returned value and
 * passes it in again, while the context holds shared interaction state such as hotControl,
 * keyboardControl, the caret and the drag offsets. Scroll views, groups and windows push a
 * coordinate origin and clip that affects the controls called until the matching end.
 */
namespace Deepbite.Engine.UI;

/// <summary>The controls of the immediate-mode GUI (see <see cref="GuiContext"/>).</summary>
public sealed partial class GuiContext
{
    // ---- controls ----

    /// <summary>Text (and image) without input.</summary>
    public void Label(Rect position, GuiContent content, GuiStyle style)
    {
        // A label takes no control id and touches no state, so outside Repaint there is nothing
        // for it to do.
        if (_event.type != GuiEventType.Repaint) return;
        DrawStyle(ToAbs(position), content, style, false, false, false, false);
    }

    /// <summary>Text in <see cref="GuiSkin.label"/>.</summary>
    public void Label(Rect position, string text, GuiStyle? style = null) => Label(position, Temp(text), style ?? skin.label);

    /// <summary>A background with text.</summary>
    public void Box(Rect position, GuiContent content, GuiStyle style) => Label(position, content, style);

    /// <summary>A background with text in <see cref="GuiSkin.box"/>.</summary>
    public void Box(Rect position, string text, GuiStyle? style = null) => Label(position, Temp(text), style ?? skin.box);

    /// <summary>A texture stretched over the rectangle.</summary>
    public void DrawTexture(Rect position, Texture? texture)
    {
        if (_event.type != GuiEventType.Repaint || texture is null) return;
        DrawImage(ToAbs(position), texture);
    }

    /// <summary>A button: true in the event where it was clicked (pressed and released over it).</summary>
    public bool Button(Rect position, GuiContent content, GuiStyle style)
    {
        // The id is taken on every event, not only when needed, because a press is matched with
        // its later release by comparing hotControl with the id of another call. The id must
        // therefore come out the same for as long as the mouse is held.
        int id = GetControlID();
        var abs = ToAbs(position);
        bool inside = MouseIn(abs);
        switch (_event.type)
        {
            case GuiEventType.MouseDown:
                // Becoming the hot control is what ties the later drag and release to this button,
                // wherever the mouse goes in between.
                if (inside && enabled && _event.button == 0) { hotControl = id; _event.Use(); }
                break;
            case GuiEventType.MouseDrag:
                if (hotControl == id) _event.Use();
                break;
            case GuiEventType.MouseUp:
                if (hotControl == id)
                {
                    // The mouse is let go even when released outside, otherwise the button would
                    // stay hot and other controls would get no hover look. Only a release inside
                    // counts as a click, so dragging off the button cancels it.
                    hotControl = 0;
                    _event.Use();
                    if (inside) { changed = true; return true; }
                }
                break;
            case GuiEventType.Repaint:
                // The four flags are hover, pressed, on and focused. Hover is held back while
                // another control has the mouse, and the pressed look goes away while the mouse is
                // dragged off the button.
                DrawStyle(abs, content, style, inside && enabled && (hotControl == 0 || hotControl == id), hotControl == id && inside, false, false);
                break;
        }
        return false;
    }

    /// <summary>A button in <see cref="GuiSkin.button"/>.</summary>
    public bool Button(Rect position, string text, GuiStyle? style = null) => Button(position, Temp(text), style ?? skin.button);

    /// <summary>An on/off button: returns the new value.</summary>
    public bool Toggle(Rect position, bool value, GuiContent content, GuiStyle style)
    {
        // Follows the same press and release steps as Button, but hands back a value instead of a
        // click.
        int id = GetControlID();
        var abs = ToAbs(position);
        bool inside = MouseIn(abs);
        switch (_event.type)
        {
            case GuiEventType.MouseDown:
                if (inside && enabled && _event.button == 0) { hotControl = id; _event.Use(); }
                break;
            case GuiEventType.MouseDrag:
                if (hotControl == id) _event.Use();
                break;
            case GuiEventType.MouseUp:
                if (hotControl == id)
                {
                    hotControl = 0;
                    _event.Use();
                    // The flipped value is returned in this one event only; later calls return
                    // whatever the caller passes, so a caller that doesn't store the result sees
                    // no change.
                    if (inside) { changed = true; return !value; }
                }
                break;
            case GuiEventType.Repaint:
                DrawStyle(abs, content, style, inside && enabled && (hotControl == 0 || hotControl == id), hotControl == id && inside, value, false);
                break;
        }
        return value;
    }

    /// <summary>A toggle in <see cref="GuiSkin.toggle"/>.</summary>
    public bool Toggle(Rect position, bool value, string text, GuiStyle? style = null) => Toggle(position, value, Temp(text), style ?? skin.toggle);

    /// <summary>A one-line text box: returns the edited text.</summary>
    public string TextField(Rect position, string text, int maxLength = -1, GuiStyle? style = null) => TextBox(position, text ?? "", maxLength, style ?? skin.textField, false);

    /// <summary>A multi-line text box: returns the edited text.</summary>
    public string TextArea(Rect position, string text, int maxLength = -1, GuiStyle? style = null) => TextBox(position, text ?? "", maxLength, style ?? skin.textArea, true);

    /// <summary>
    /// Edits text for one event and returns the result; the string itself lives with the caller.
    /// There is a single caret and blink start for all text boxes, and they belong to the box whose
    /// id equals keyboardControl.
    /// </summary>
    string TextBox(Rect position, string text, int maxLength, GuiStyle style, bool multiline)
    {
        int id = GetControlID();
        var abs = ToAbs(position);
        bool inside = MouseIn(abs);
        bool focused = keyboardControl == id;
        // The caller may have passed a shorter text since the last event, or focus may have come
        // from a box with longer text, so the shared caret is brought back into 0..Length before
        // Insert and Remove use it.
        if (focused) _caret = Math.Clamp(_caret, 0, text.Length);
        float now = _ui.Runtime.Time.unscaledTime;
        switch (_event.type)
        {
            case GuiEventType.MouseDown:
                if (inside && enabled)
                {
                    keyboardControl = id;
                    hotControl = id;
                    // A click puts the caret at the end of the text, whatever the mouse position
                    // within the box.
                    _caret = text.Length;
                    _blinkStart = now;
                    _event.Use();
                }
                else if (focused) keyboardControl = 0;
                // Reached by a press outside the focused box, or on it while disabled. Moving
                // focus between boxes works in either call order: a later box sets its own id
                // after this clears it, and an earlier one has already made focused false here.
                break;
            case GuiEventType.MouseUp:
                if (hotControl == id) { hotControl = 0; _event.Use(); }
                break;
            case GuiEventType.KeyDown when focused && enabled:
            {
                string before = text;
                char ch = _event.character;
                // Printable characters are inserted at the caret. Control characters, such as the
                // carriage return some keys carry, fall through to the key codes below so that
                // they don't end up in the text.
                if (ch != '\0' && !char.IsControl(ch))
                {
                    text = text.Insert(_caret, ch.ToString());
                    _caret++;
                }
                else switch (_event.keyCode)
                {
                    // The guards keep Remove within the string. Backspace at the start or Delete
                    // at the end matches no case and goes to default, as an unhandled key does.
                    case KeyCode.Backspace when _caret > 0: text = text.Remove(_caret - 1, 1); _caret--; break;
                    case KeyCode.Delete when _caret < text.Length: text = text.Remove(_caret, 1); break;
                    case KeyCode.LeftArrow: _caret = Math.Max(0, _caret - 1); break;
                    case KeyCode.RightArrow: _caret = Math.Min(text.Length, _caret + 1); break;
                    case KeyCode.Home: _caret = 0; break;
                    case KeyCode.End: _caret = text.Length; break;
                    // Enter adds a line break in a text area; in a one-line box it gives up
                    // keyboard focus and leaves the text as it is.
                    case KeyCode.Return or KeyCode.KeypadEnter:
                        if (multiline) { text = text.Insert(_caret, "\n"); _caret++; }
                        else keyboardControl = 0;
                        break;
                    case KeyCode.Escape: keyboardControl = 0; break;
                    // Returns before Use, so a key this box has no use for stays available to
                    // other code, and the caret's blink isn't restarted.
                    default: return CutToLength(text, maxLength);
                }
                // Characters are inserted first and the excess cut from the end. With a limit of
                // 3, typing X into "abc" at caret 1 gives "aXbc", then "aXb" with the caret at 2.
                // A negative limit means no limit.
                if (maxLength >= 0 && text.Length > maxLength) { text = text[..maxLength]; _caret = Math.Min(_caret, text.Length); }
                // Compares contents because an edit can cancel itself out: typing at the end of a
                // full box builds a new string equal to the old one, which must not count as a
                // change. Caret moves alone don't count either.
                if (!ReferenceEquals(before, text) && before != text) changed = true;
                _blinkStart = now;
                _event.Use();
                break;
            }
            case GuiEventType.Repaint:
            {
                DrawStyle(abs, Temp(text), style, inside && enabled, false, false, focused);
                // The caret shows for the first half of each second since the last edit, caret key
                // or click: 1.3 s after it is visible, 1.7 s after it is hidden. Restarting the
                // blink keeps it visible while typing.
                if (focused && (now - _blinkStart) % 1f < 0.5f)
                {
                    // Read after DrawStyle, since the caret is placed from the character positions
                    // of the text drawn for this box.
                    var info = _drawInfo;
                    var p = style.padding;
                    // Fallback position for an empty text, which has no character to measure: the
                    // padded top-left corner, one line high.
                    float x = abs.xMin + p.left, top = abs.yMin + p.top, h = style.lineHeight;
                    if (text.Length > 0 && info.characterCount > 0)
                    {
                        // The caret stands after character idx, so caret 3 uses the advance of
                        // character 2. Caret 0 gives -1 and uses the left origin of character 0
                        // instead. A caret beyond the laid-out characters stays at the last one.
                        int idx = Math.Min(_caret, info.characterCount) - 1;
                        ref var c = ref info.characterInfo[Math.Max(0, idx)];
                        float sx = idx < 0 ? c.origin.X : c.xAdvance;
                        x = sx;
                        // Character heights run upwards while GUI rectangles run downwards, so the
                        // ascender is subtracted from the screen height.
                        top = _screenH - c.ascender;
                        h = c.ascender - c.descender;
                    }
                    else if (style.alignment is TextAnchor.MiddleLeft or TextAnchor.MiddleCenter or TextAnchor.MiddleRight)
                        top = abs.center.Y - h * 0.5f;
                    DrawSolid(new Rect(x, top, 1.5f, h), style.focused.textColor);
                }
                break;
            }
        }
        return CutToLength(text, maxLength);
    }

    /// <summary>
    /// Applied on the way out for all event types, so a text that arrives too long is cut even
    /// without an edit, and changed isn't set for it.
    /// </summary>
    static string CutToLength(string text, int maxLength) => maxLength >= 0 && text.Length > maxLength ? text[..maxLength] : text;

    /// <summary>A horizontal slider: returns the new value between <paramref name="leftValue"/> and <paramref name="rightValue"/>.</summary>
    public float HorizontalSlider(Rect position, float value, float leftValue, float rightValue, GuiStyle? slider = null, GuiStyle? thumb = null) =>
        Slider(position, value, leftValue, rightValue, slider ?? skin.horizontalSlider, thumb ?? skin.horizontalSliderThumb, true);

    /// <summary>A vertical slider (top = <paramref name="topValue"/>).</summary>
    public float VerticalSlider(Rect position, float value, float topValue, float bottomValue, GuiStyle? slider = null, GuiStyle? thumb = null) =>
        Slider(position, value, topValue, bottomValue, slider ?? skin.verticalSlider, thumb ?? skin.verticalSliderThumb, false);

    /// <summary>
    /// Shared by both directions: positions along the track are worked out from start and the
    /// signed range, so start may be larger than end.
    /// </summary>
    float Slider(Rect position, float value, float start, float end, GuiStyle slider, GuiStyle thumb, bool horizontal)
    {
        if (float.IsNaN(value)) value = 0f;
        int id = GetControlID();
        var abs = ToAbs(position);
        float along = horizontal ? abs.width : abs.height;
        // Without a fixed size the thumb is as long as the track is thick, which makes it square.
        float thumbSize = horizontal ? (thumb.fixedWidth > 0f ? thumb.fixedWidth : abs.height) : (thumb.fixedHeight > 0f ? thumb.fixedHeight : abs.width);
        float travel = Math.Max(0f, along - thumbSize);
        float range = end - start;
        // Example: from 10 to 0 with value 7, t is -3 / -10 = 0.3; a 100 px track with a 20 px
        // thumb leaves 80 px of travel, so the thumb starts at 24 px. The clamp only places the
        // thumb; value itself isn't clamped here.
        float t = range == 0f ? 0f : Math.Clamp((value - start) / range, 0f, 1f);
        var thumbRect = horizontal
            ? new Rect(abs.x + t * travel, abs.y + (abs.height - (thumb.fixedHeight > 0f ? thumb.fixedHeight : abs.height)) * 0.5f, thumbSize, thumb.fixedHeight > 0f ? thumb.fixedHeight : abs.height)
            : new Rect(abs.x + (abs.width - (thumb.fixedWidth > 0f ? thumb.fixedWidth : abs.width)) * 0.5f, abs.y + t * travel, thumb.fixedWidth > 0f ? thumb.fixedWidth : abs.width, thumbSize);
        float mouse = horizontal ? _event.mousePosition.X : _event.mousePosition.Y;
        float origin = horizontal ? abs.x : abs.y;
        switch (_event.type)
        {
            case GuiEventType.MouseDown:
                if (MouseIn(abs) && enabled && _event.button == 0)
                {
                    hotControl = id;
                    // Grabbing the thumb keeps the grabbed point under the mouse; pressing the
                    // bare track centres the thumb on the mouse. This must be set before ValueAt,
                    // which reads it.
                    _dragOffset = MouseIn(thumbRect) ? mouse - (horizontal ? thumbRect.x : thumbRect.y) : thumbSize * 0.5f;
                    value = ValueAt(mouse, origin, travel, start, range);
                    changed = true;
                    _event.Use();
                }
                break;
            case GuiEventType.MouseDrag:
                if (hotControl == id)
                {
                    value = ValueAt(mouse, origin, travel, start, range);
                    changed = true;
                    _event.Use();
                }
                break;
            case GuiEventType.MouseUp:
                if (hotControl == id) { hotControl = 0; _event.Use(); }
                break;
            case GuiEventType.Repaint:
                DrawStyle(abs, GuiContent.none, slider, false, false, false, false);
                DrawStyle(thumbRect, GuiContent.none, thumb, MouseIn(thumbRect), hotControl == id, false, false);
                break;
        }
        return value;
    }

    /// <summary>
    /// Turns a mouse position into a value, the reverse of the thumb placement in Slider. With
    /// origin 0, travel 80, a drag offset of 10 and the mouse at 60, t is 50 / 80 = 0.625, which is
    /// 6.25 on a 0..10 slider.
    /// </summary>
    float ValueAt(float mouse, float origin, float travel, float start, float range)
    {
        // A thumb that fills the track has no travel, so the value goes to start instead of
        // dividing by zero.
        float t = travel <= 0f ? 0f : Math.Clamp((mouse - _dragOffset - origin) / travel, 0f, 1f);
        return start + t * range;
    }

    /// <summary>A horizontal scrollbar: a thumb of <paramref name="size"/> within <paramref name="leftValue"/>..<paramref name="rightValue"/>.</summary>
    public float HorizontalScrollbar(Rect position, float value, float size, float leftValue, float rightValue, GuiStyle? style = null) =>
        Scrollbar(position, value, size, leftValue, rightValue, style ?? skin.horizontalScrollbar, skin.horizontalScrollbarThumb, true);

    /// <summary>A vertical scrollbar.</summary>
    public float VerticalScrollbar(Rect position, float value, float size, float topValue, float bottomValue, GuiStyle? style = null) =>
        Scrollbar(position, value, size, topValue, bottomValue, style ?? skin.verticalScrollbar, skin.verticalScrollbarThumb, false);

    /// <summary>
    /// Here value is the leading edge of a visible span of length size, so it runs from start to
    /// end minus size. Unlike Slider, it clamps the value on every event and treats an end below
    /// start as an empty range.
    /// </summary>
    float Scrollbar(Rect position, float value, float size, float start, float end, GuiStyle track, GuiStyle thumb, bool horizontal)
    {
        if (float.IsNaN(value)) value = 0f;
        int id = GetControlID();
        var abs = ToAbs(position);
        float range = Math.Max(0f, end - start);
        size = Math.Clamp(size, 0f, range);
        float along = horizontal ? abs.width : abs.height;
        // The thumb covers the same share of the track as size does of the range, but at least 10
        // px, or the whole track if that is shorter. On a 200 px track over 0..400, size 50 gives
        // 25 px, while size 10 would give 5 and is raised to 10.
        float thumbLen = range <= 0f ? along : Math.Max(Math.Min(10f, along), along * size / range);
        float travel = Math.Max(0f, along - thumbLen);
        float maxValue = start + range - size;
        value = Math.Clamp(value, start, Math.Max(start, maxValue));
        // When size fills the range there is nothing to scroll, and the guard avoids dividing by
        // zero.
        float t = range - size <= 0f ? 0f : (value - start) / (range - size);
        var thumbRect = horizontal ? new Rect(abs.x + t * travel, abs.y, thumbLen, abs.height) : new Rect(abs.x, abs.y + t * travel, abs.width, thumbLen);
        float mouse = horizontal ? _event.mousePosition.X : _event.mousePosition.Y;
        float origin = horizontal ? abs.x : abs.y;
        switch (_event.type)
        {
            case GuiEventType.MouseDown:
                if (MouseIn(abs) && enabled && _event.button == 0)
                {
                    if (MouseIn(thumbRect))
                    {
                        hotControl = id;
                        _dragOffset = mouse - (horizontal ? thumbRect.x : thumbRect.y);
                    }
                    else
                    {
                        float thumbStart = horizontal ? thumbRect.x : thumbRect.y;
                        // A press on the track beside the thumb moves one page towards the mouse.
                        // The control doesn't become hot, so dragging on from there does nothing.
                        value = Math.Clamp(value + (mouse < thumbStart ? -size : size), start, Math.Max(start, maxValue));
                        changed = true;
                    }
                    _event.Use();
                }
                break;
            case GuiEventType.MouseDrag:
                if (hotControl == id)
                {
                    // Travel maps to range minus size, not to the full range, so the thumb reaches
                    // the end of the track just as the last page is in view.
                    float tt = travel <= 0f ? 0f : Math.Clamp((mouse - _dragOffset - origin) / travel, 0f, 1f);
                    value = start + tt * (range - size);
                    changed = true;
                    _event.Use();
                }
                break;
            case GuiEventType.MouseUp:
                if (hotControl == id) { hotControl = 0; _event.Use(); }
                break;
            case GuiEventType.Repaint:
                DrawStyle(abs, GuiContent.none, track, false, false, false, false);
                DrawStyle(thumbRect, GuiContent.none, thumb, MouseIn(thumbRect), hotControl == id, false, false);
                break;
        }
        return value;
    }

    /// <summary>
    /// Starts a scroll view over <paramref name="position"/> showing <paramref name="viewRect"/> scrolled by
    /// <paramref name="scrollPosition"/>; controls until <see cref="EndScrollView"/> are placed in the view's
    /// coordinates and clipped. Returns the new scroll position (scrollbars and the wheel move it).
    /// </summary>
    public Vector2 BeginScrollView(Rect position, Vector2 scrollPosition, Rect viewRect, bool alwaysShowHorizontal = false, bool alwaysShowVertical = false,
        GuiStyle? horizontalScrollbar = null, GuiStyle? verticalScrollbar = null)
    {
        var hs = horizontalScrollbar ?? skin.horizontalScrollbar;
        var vs = verticalScrollbar ?? skin.verticalScrollbar;
        float barH = hs.fixedHeight > 0f ? hs.fixedHeight : 15f;
        float barW = vs.fixedWidth > 0f ? vs.fixedWidth : 15f;
        // One bar takes room from the other, so the vertical need is tested again once a
        // horizontal bar is known. A 210 x 90 view in 200 x 100 with 15 px bars needs a horizontal
        // bar, which leaves 85 px of height, so it needs the vertical one too and the clip is 185
        // x 85.
        bool needV = alwaysShowVertical || viewRect.height > position.height;
        bool needH = alwaysShowHorizontal || viewRect.width > position.width - (needV ? barW : 0f);
        if (!needV && needH && viewRect.height > position.height - barH) needV = true;
        var clip = new Rect(position.x, position.y, position.width - (needV ? barW : 0f), position.height - (needH ? barH : 0f));
        float maxX = Math.Max(0f, viewRect.width - clip.width), maxY = Math.Max(0f, viewRect.height - clip.height);
        if (float.IsNaN(scrollPosition.X)) scrollPosition.X = 0f;
        if (float.IsNaN(scrollPosition.Y)) scrollPosition.Y = 0f;
        // Both bars run before PushGroup because they lie in the surrounding coordinates and
        // outside the clip. The end is never below the clip size, so a bar that is forced on over
        // short content gets a thumb filling its track.
        if (needV) scrollPosition.Y = VerticalScrollbar(new Rect(clip.xMax, position.y, barW, clip.height), scrollPosition.Y, clip.height, 0f, Math.Max(clip.height, viewRect.height), vs);
        if (needH) scrollPosition.X = HorizontalScrollbar(new Rect(position.x, clip.yMax, clip.width, barH), scrollPosition.X, clip.width, 0f, Math.Max(clip.width, viewRect.width), hs);
        var absClip = ToAbs(clip);
        if (_event.type == GuiEventType.ScrollWheel && MouseIn(absClip))
        {
            scrollPosition += _event.delta * 10f;
            _event.Use();
        }
        // Limits what the wheel added, and brings the position back when the content has shrunk.
        // An axis whose content fits has a maximum of 0, so it returns to 0.
        scrollPosition = new Vector2(Math.Clamp(scrollPosition.X, 0f, maxX), Math.Clamp(scrollPosition.Y, 0f, maxY));
        // Places the corner of viewRect at the corner of the clip, moved back by the scroll. With
        // the clip at y 100, a scroll of 30 and viewRect.y of 0, the origin is 70, so a control at
        // y 30 appears at the top edge.
        PushGroup(absClip, new Vector2(absClip.x - scrollPosition.X - viewRect.x, absClip.y - scrollPosition.Y - viewRect.y), true);
        return scrollPosition;
    }

    /// <summary>Ends the innermost scroll view.</summary>
    public void EndScrollView()
    {
        // Pops only if the innermost entry is a scroll view, so a stray or misplaced call doesn't
        // close a group or window; EndGroup makes the opposite test.
        if (_groups > 0 && _groupIsScroll[_groups - 1]) PopGroup();
    }

    /// <summary>Starts a group: controls until <see cref="EndGroup"/> are placed relative to it and clipped to it.</summary>
    public void BeginGroup(Rect position)
    {
        var abs = ToAbs(position);
        PushGroup(abs, abs.position, false);
    }

    /// <summary>Ends the innermost group.</summary>
    public void EndGroup()
    {
        if (_groups > 0 && !_groupIsScroll[_groups - 1]) PopGroup();
    }

    /// <summary>
    /// A window drawn over the other controls, with a title; <paramref name="func"/> draws its contents
    /// in window coordinates and may call <see cref="DragWindow(Rect)"/>. Returns the (possibly dragged) rectangle.
    /// </summary>
    public Rect Window(int id, Rect clientRect, GuiWindowFunction func, string text, GuiStyle? style = null)
    {
        ArgumentNullException.ThrowIfNull(func);
        style ??= skin.window;
        int prevLayer = _layer;
        // The layer is raised only for this call and put back at the end, so that controls after
        // the window return to the layer they had.
        _layer = 1;
        var abs = ToAbs(clientRect);
        if (_event.type == GuiEventType.Repaint)
        {
            _windowRects.Add(abs);
            DrawBackground(abs, style, style.normal);
            // The title sits within the top padding, 4 px in from both sides and at least 18 px
            // high: a top padding of 24 gives 20, one of 10 gives 18.
            DrawText(new Rect(abs.x + 4f, abs.y + 3f, abs.width - 8f, Math.Max(18f, style.padding.top - 4f)), text ?? "", style, style.normal.textColor, true);
        }
        // DragWindow moves the rectangle held in this field. Saving the previous value lets one
        // window be drawn from inside another.
        var saved = _windowRect;
        _windowRect = clientRect;
        PushGroup(abs, abs.position, false);
        // Taken after the push, so the loop below closes the window's own group and also those
        // that func left open, for instance when it threw. With 2 groups outside, depth is 3, and
        // the loop stops once 2 are left.
        int depth = _groups;
        try { func(id); }
        catch (Exception e) { _ui.Runtime.Log.WriteException(e, null); }
        while (_groups >= depth && _groups > 0) PopGroup();
        // A click inside a window doesn't reach what lies under it.
        if (_event.type == GuiEventType.MouseDown && abs.Contains(_event.mousePosition)) _event.Use();
        // Contents were placed from the rectangle passed in, so a drag shows only when the caller
        // passes this result to the next call.
        var result = _windowRect;
        _windowRect = saved;
        _layer = prevLayer;
        return result;
    }

    /// <summary>Lets the window be dragged by <paramref name="position"/> (window coordinates).</summary>
    public void DragWindow(Rect position)
    {
        // Works only inside a window function, where Window has set _windowRect and picks up the
        // moved value afterwards. Controls called earlier in the window see a press first, so a
        // drag area that overlaps them belongs after them.
        int id = GetControlID();
        var abs = ToAbs(position);
        switch (_event.type)
        {
            case GuiEventType.MouseDown:
                if (MouseIn(abs) && _event.button == 0)
                {
                    hotControl = id;
                    _dragStart = _event.mousePosition;
                    _dragWindowStart = _windowRect.position;
                    _event.Use();
                }
                break;
            case GuiEventType.MouseDrag:
                if (hotControl == id)
                {
                    // Adds the whole distance since the press to the starting position, so errors
                    // don't build up from event to event. A window at (50, 40) pressed at (100,
                    // 100) and dragged to (130, 110) moves to (80, 50).
                    _windowRect.position = _dragWindowStart + (_event.mousePosition - _dragStart);
                    _event.Use();
                }
                break;
            case GuiEventType.MouseUp:
                if (hotControl == id) { hotControl = 0; _event.Use(); }
                break;
        }
    }

    /// <summary>Lets the whole window be dragged.</summary>
    public void DragWindow() => DragWindow(new Rect(0f, 0f, _windowRect.width, _windowRect.height));
}
