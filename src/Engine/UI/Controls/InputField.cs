/*
 * Turns selection, pointer and key events into edits of one string, and draws the caret and
 * selection over its label. ActivateInputField opens an edit and EndEdit closes it; between them
 * OnUpdateSelected reads the keys on each call and passes them to Insert, Repeat and MoveCaret.
 * Typing, pasting and deleting all end in SetText, which filters, stores, refreshes the label and
 * then notifies. The caret and anchor indexes are shared with InputCaret, which reads them
 * together with the label's laid-out characters to build its quads.
 */
namespace Deepbite.Engine.UI;

/// <summary>
/// A text box. A click, or Enter / the south button while it is selected, starts editing; typing
/// inserts at the caret (replacing a selection), Backspace, Delete, arrows (with Shift to select),
/// Home, End and Ctrl+A/C/X/V edit; Enter submits (a new line in multi-line fields), Escape cancels
/// and restores the text from before editing, leaving the field (both without raising "back").
/// Characters are filtered by <see cref="contentType"/> and cut at <see cref="characterLimit"/>.
/// Password and PIN fields show <see cref="asteriskChar"/> instead of the text.
/// </summary>
public class InputField : Selectable, IUpdateSelectedHandler, IPointerClickHandler, ISubmitHandler
{
    /// <summary>What the field accepts.</summary>
    public enum ContentType { Standard = 0, Autocorrected = 1, IntegerNumber = 2, DecimalNumber = 3, Alphanumeric = 4, Name = 5, EmailAddress = 6, Password = 7, Pin = 8 }

    /// <summary>Whether Enter submits or starts a new line.</summary>
    public enum LineType { SingleLine = 0, MultiLineSubmit = 1, MultiLineNewline = 2 }

    [Stored, StoredName("textComponent")] TextLabel? _textComponent;
    [Stored, StoredName("placeholder")] Graphic? _placeholder;
    [Stored, StoredName("text")] string _text = "";
    [Stored, StoredName("characterLimit")] int _characterLimit;
    [Stored, StoredName("contentType")] ContentType _contentType = ContentType.Standard;
    [Stored, StoredName("lineType")] LineType _lineType = LineType.SingleLine;
    [Stored, StoredName("asteriskChar")] char _asteriskChar = '*';
    [Stored, StoredName("caretBlinkRate")] float _caretBlinkRate = 0.85f;
    [Stored, StoredName("caretWidth")] float _caretWidth = 2f;
    [Stored, StoredName("caretColor")] Color _caretColor = new(0.2f, 0.2f, 0.2f, 1f);
    [Stored, StoredName("selectionColor")] Color _selectionColor = new(0.66f, 0.81f, 1f, 0.75f);
    [Stored, StoredName("readOnly")] bool _readOnly;

    /// <summary>Raised with the text after every change.</summary>
    public GameEvent<string> onValueChanged = new();

    /// <summary>Raised with the text when editing ends (submitted, cancelled or focus lost).</summary>
    public GameEvent<string> onEndEdit = new();

    /// <summary>Raised with the text when Enter submits it.</summary>
    public GameEvent<string> onSubmit = new();

    /// <summary>
    /// Set only by ActivateInputField and cleared only by EndEdit, so each edit that starts can end
    /// just once.
    /// </summary>
    bool _editing;
    /// <summary>
    /// Positions between characters, from 0 to the text length. They are equal when nothing is
    /// selected; the caret may lie on either side of the anchor, so use SelectionStart and
    /// SelectionEnd for ordered bounds.
    /// </summary>
    int _caret, _anchor;
    /// <summary>
    /// The text as it was when editing began; EndEdit puts it back on cancel.
    /// </summary>
    string _original = "";
    float _blinkStart;
    /// <summary>
    /// The key pressed last among those handled by Repeat, and the earliest time it may fire again.
    /// One pair serves all of them, so a newly pressed key takes over the repeat from one still
    /// held.
    /// </summary>
    KeyCode _repeatKey;
    double _repeatNext;
    InputCaret? _caretGraphic;
    /// <summary>
    /// The string last written to the label, kept so that unchanged text is not assigned again. It
    /// starts as a control character, which Filter drops, so the first UpdateLabel finds a
    /// difference and writes.
    /// </summary>
    string _shown = "\0";

    /// <summary>The text; setting it (filtered and cut to the limit) notifies.</summary>
    public string text
    {
        get => _text;
        set => SetText(value, true);
    }

    /// <summary>Sets the text without raising <see cref="onValueChanged"/>.</summary>
    public void SetTextWithoutNotify(string input) => SetText(input, false);

    /// <summary>The label showing the text.</summary>
    public TextLabel? textComponent { get => _textComponent; set { _textComponent = value; UpdateLabel(); } }

    /// <summary>Shown while the text is empty.</summary>
    public Graphic? placeholder { get => _placeholder; set { _placeholder = value; UpdateLabel(); } }

    /// <summary>Most characters (0 = no limit).</summary>
    public int characterLimit { get => _characterLimit; set { _characterLimit = Math.Max(0, value); SetText(_text, true); } }

    /// <summary>Accepted characters and masking.</summary>
    public ContentType contentType { get => _contentType; set { _contentType = value; SetText(_text, true); } }

    /// <summary>Single or multi-line.</summary>
    public LineType lineType { get => _lineType; set => _lineType = value; }

    /// <summary>Whether the text may span lines.</summary>
    public bool multiLine => _lineType != LineType.SingleLine;

    /// <summary>Mask character of password and PIN fields.</summary>
    public char asteriskChar { get => _asteriskChar; set { _asteriskChar = value; UpdateLabel(); } }

    /// <summary>Caret blinks per second (0 = steady).</summary>
    public float caretBlinkRate { get => _caretBlinkRate; set => _caretBlinkRate = Math.Max(0f, value); }

    /// <summary>Caret width in canvas units.</summary>
    public float caretWidth { get => _caretWidth; set => _caretWidth = Math.Clamp(value, 1f, 5f); }

    /// <summary>Caret colour.</summary>
    public Color caretColor { get => _caretColor; set => _caretColor = value; }

    /// <summary>Selection highlight colour.</summary>
    public Color selectionColor { get => _selectionColor; set => _selectionColor = value; }

    /// <summary>Whether the text can be selected and copied but not changed.</summary>
    public bool readOnly { get => _readOnly; set => _readOnly = value; }

    /// <summary>Whether the field is being edited.</summary>
    public bool isFocused => _editing;

    /// <summary>Caret index in the text.</summary>
    public int caretPosition { get => _caret; set { _caret = _anchor = Math.Clamp(value, 0, _text.Length); ResetBlink(); } }

    /// <summary>Where a selection started.</summary>
    public int selectionAnchorPosition { get => _anchor; set => _anchor = Math.Clamp(value, 0, _text.Length); }

    /// <summary>Where a selection ends (the caret).</summary>
    public int selectionFocusPosition { get => _caret; set => _caret = Math.Clamp(value, 0, _text.Length); }

    /// <summary>Whether the shown text is masked.</summary>
    public bool isPassword => _contentType is ContentType.Password or ContentType.Pin;

    /// <summary>Starts editing (selects the field when needed).</summary>
    public void ActivateInputField()
    {
        if (!isActiveAndEnabled || !IsInteractable()) return;
        // Selecting can reach OnSelect, which calls this method again for a pointer event. The
        // editing check therefore comes after the selection, so that an edit begun there is not
        // started twice.
        if (EventSystem.current is { } es && !ReferenceEquals(es.currentSelectedGameObject, _gameObject)) es.SetSelectedGameObject(gameObject);
        if (_editing) return;
        _editing = true;
        _original = _text;
        // With the caret at the end and the anchor at 0 the whole text starts out selected, so the
        // first typed character replaces it. A click then collapses this selection to the clicked
        // position.
        _caret = _text.Length;
        _anchor = 0;
        ResetBlink();
        EnsureCaretGraphic();
    }

    /// <summary>Stops editing and raises <see cref="onEndEdit"/>.</summary>
    public void DeactivateInputField() => EndEdit(false, false);

    /// <summary>
    /// Does nothing unless an edit is open, so a submit followed by a deselect raises onEndEdit
    /// once. Submit raises onSubmit first and onEndEdit second; cancel restores the earlier text,
    /// which raises onValueChanged if it differs, and then raises onEndEdit.
    /// </summary>
    void EndEdit(bool submit, bool cancel)
    {
        if (!_editing) return;
        // Cleared before any event is raised, so a listener that deactivates or deselects the
        // field returns at the check above instead of ending the edit again.
        _editing = false;
        if (cancel && _text != _original) SetText(_original, true);
        _anchor = _caret;
        _caretGraphic?.SetVerticesDirty();
        if (submit) onSubmit.Invoke(_text);
        // The text is read afresh here, so if an onSubmit listener changes it, onEndEdit receives
        // the changed text.
        onEndEdit.Invoke(_text);
    }

    /// <summary>
    /// Compares the filtered text, not the raw input, with the current one: setting "12a" on an
    /// integer field that holds "12" raises no event. Null counts as empty.
    /// </summary>
    void SetText(string? input, bool notify)
    {
        var filtered = Filter(input ?? "", 0);
        if (filtered == _text)
        {
            UpdateLabel();
            return;
        }
        _text = filtered;
        // Both indexes are pulled back into range before listeners run, because a shorter text
        // would otherwise leave them past its end and break the slicing in Insert and Copy.
        _caret = Math.Min(_caret, _text.Length);
        _anchor = Math.Min(_anchor, _text.Length);
        UpdateLabel();
        if (notify) onValueChanged.Invoke(_text);
    }

    // Keeps the characters the content type accepts, up to the character limit.
    string Filter(string s, int insertAt)
    {
        if (s.Length == 0) return s;
        var sb = new System.Text.StringBuilder(s.Length);
        bool dot = false;
        // The position passed is the count of characters kept so far, not the index in the input.
        // In an integer field "a-5" gives "-5", since the minus is still first once the letter is
        // dropped, while "5-3" gives "53".
        for (int i = 0; i < s.Length; i++)
            if (Accepts(s[i], sb.Length, ref dot)) sb.Append(s[i]);
        // The limit is applied after filtering, so rejected characters use up no room: "a1b2c3" in
        // a digit field limited to 2 gives "12".
        if (_characterLimit > 0 && sb.Length > _characterLimit) sb.Length = _characterLimit;
        // Filtering only removes characters, so an equal length means nothing changed and the
        // input string can be returned as it is.
        return sb.Length == s.Length ? s : sb.ToString();
    }

    /// <summary>
    /// Decides on one character at a time; the caller carries the dot flag through a whole pass, so
    /// a decimal keeps only its first point and "1.2.3" becomes "1.23".
    /// </summary>
    bool Accepts(char c, int position, ref bool dot)
    {
        switch (_contentType)
        {
            case ContentType.IntegerNumber:
                return char.IsAsciiDigit(c) || (c == '-' && position == 0);
            case ContentType.DecimalNumber:
                if (c == '.' && !dot) { dot = true; return true; }
                return char.IsAsciiDigit(c) || (c == '-' && position == 0);
            case ContentType.Pin:
                return char.IsAsciiDigit(c);
            case ContentType.Alphanumeric:
                return char.IsLetterOrDigit(c);
            case ContentType.Name:
                return char.IsLetter(c) || c == ' ' || c == '\'' || c == '-';
            case ContentType.EmailAddress:
                return char.IsAsciiLetterOrDigit(c) || "!#$%&'*+-/=?^_`{|}~.@".Contains(c);
            default:
                // Line breaks pass only in this branch, and only when the field is multi-line.
                // Other control characters except tab are dropped, so pasting "a\r\nb" gives
                // "a\nb" in a multi-line field and "ab" in a single-line one.
                if (c == '\n') return multiLine;
                return !char.IsControl(c) || c == '\t';
        }
    }

    void UpdateLabel()
    {
        if (_textComponent is { IsDestroyed: false } label)
        {
            // Markup is turned off so that typed tags show as plain characters and label positions
            // keep matching text indexes. The mask below has the length of the text for the same
            // reason.
            label.richText = false;
            string shown = isPassword ? new string(_asteriskChar, _text.Length) : _text;
            if (shown != _shown)
            {
                _shown = shown;
                label.text = shown;
            }
        }
        if (_placeholder is { IsDestroyed: false } ph) ph.enabled = _text.Length == 0;
        _caretGraphic?.SetVerticesDirty();
    }

    void ResetBlink()
    {
        // Restarting the blink after each caret move or edit puts the caret in the visible half of
        // its period, so it can be seen while the user works.
        _blinkStart = Runtime.CurrentOrNull?.Time.unscaledTime ?? 0f;
        _caretGraphic?.SetVerticesDirty();
    }

    /// <summary>Whether the caret shows at this moment of its blink.</summary>
    internal bool CaretVisible
    {
        get
        {
            if (!_editing) return false;
            if (_caretBlinkRate <= 0f) return true;
            float t = (Runtime.CurrentOrNull?.Time.unscaledTime ?? 0f) - _blinkStart;
            float period = 1f / _caretBlinkRate;
            // Visible in the first half of each period: at a rate of 0.85 the period is about 1.18
            // seconds, and the caret shows for the first 0.59 of them.
            return t % period < period * 0.5f;
        }
    }

    internal int SelectionStart => Math.Min(_caret, _anchor);
    internal int SelectionEnd => Math.Max(_caret, _anchor);
    internal int Caret => _caret;

    /// <summary>
    /// Creates the caret object on the first edit that has a label, and again if it was destroyed.
    /// It stretches over the label with the same pivot, so the label's character coordinates can be
    /// used unchanged in the caret's mesh.
    /// </summary>
    void EnsureCaretGraphic()
    {
        if (_caretGraphic is { IsDestroyed: false } || _textComponent is null) return;
        var go = new GameObject("Caret");
        var rt = go.AddComponent<RectTransform>();
        rt.SetParent(_textComponent.rectTransform, false);
        rt.anchorMin = Vector2.Zero;
        rt.anchorMax = Vector2.One;
        rt.pivot = _textComponent.rectTransform.pivot;
        rt.sizeDelta = Vector2.Zero;
        rt.anchoredPosition = Vector2.Zero;
        _caretGraphic = go.AddComponent<InputCaret>();
        _caretGraphic.field = this;
        // The caret covers the whole label, so as a raycast target it could take the clicks meant
        // for the field.
        _caretGraphic.raycastTarget = false;
    }

    // ---- events ----

    /// <inheritdoc/>
    public override void OnSelect(BaseEventData eventData)
    {
        base.OnSelect(eventData);
        // Only selection by pointer starts an edit; a field reached by navigation waits for
        // OnSubmit.
        if (eventData is PointerEventData) ActivateInputField();
    }

    /// <inheritdoc/>
    public override void OnDeselect(BaseEventData eventData)
    {
        EndEdit(false, false);
        base.OnDeselect(eventData);
    }

    /// <inheritdoc/>
    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.button != PointerEventData.InputButton.Left) return;
        ActivateInputField();
        if (!_editing || _textComponent is null) return;
        int i = TextLabelUtility.FindIntersectingCharacter(_textComponent, new Vector3(eventData.position, 0f), eventData.pressEventCamera, false);
        if (i >= 0 && RectTransformUtility.ScreenPointToLocalPointInRectangle(_textComponent.rectTransform, eventData.position, eventData.pressEventCamera, out var local))
        {
            ref var c = ref _textComponent.textInfo.characterInfo[i];
            int idx = c.index >= 0 ? c.index : i;
            // Puts the caret on the nearer side of the clicked character. For one that spans x 10
            // to 20 the middle is 15, so a click at 17 lands after it and one at 12 before it. A
            // click on no character goes to the end of the text.
            _caret = _anchor = Math.Clamp(local.X > (c.origin.X + c.xAdvance) * 0.5f ? idx + 1 : idx, 0, _text.Length);
        }
        else _caret = _anchor = _text.Length;
        ResetBlink();
    }

    /// <inheritdoc/>
    public virtual void OnSubmit(BaseEventData eventData)
    {
        if (!_editing) ActivateInputField();
    }

    /// <inheritdoc/>
    public virtual void OnUpdateSelected(BaseEventData eventData)
    {
        if (!_editing) return;
        var rt = Runtime.Current;
        var input = rt.Input;
        // Marked as used before the Escape and Enter branches, so the call that ends the edit is
        // consumed too.
        eventData.Use();
        bool shift = input.GetKey(KeyCode.LeftShift) || input.GetKey(KeyCode.RightShift);
        bool ctrl = input.GetKey(KeyCode.LeftControl) || input.GetKey(KeyCode.RightControl);

        if (input.GetKeyDown(KeyCode.Escape)) { EndEdit(false, true); return; }
        if (input.GetKeyDown(KeyCode.Return) || input.GetKeyDown(KeyCode.KeypadEnter))
        {
            if (_lineType == LineType.MultiLineNewline && !_readOnly) Insert("\n");
            else EndEdit(true, false);
            return;
        }
        if (ctrl)
        {
            if (input.GetKeyDown(KeyCode.A)) { _anchor = 0; _caret = _text.Length; ResetBlink(); return; }
            if (input.GetKeyDown(KeyCode.C)) { Copy(rt); return; }
            if (input.GetKeyDown(KeyCode.X)) { Copy(rt); if (!_readOnly) DeleteSelection(true); return; }
            if (input.GetKeyDown(KeyCode.V)) { if (!_readOnly) Insert(rt.UI.Clipboard.GetText()); return; }
        }

        // Typed characters (control characters come through keys).
        var typed = input.inputString;
        if (typed.Length > 0 && !_readOnly && !ctrl)
        {
            // Insert replaces the selection even when the filter drops all it was given. If a lone
            // backspace character got through with "bc" selected in "abcd", Insert would remove
            // "bc" and the Backspace key below would then remove "a" as well.
            bool printable = false;
            foreach (char c in typed) if (!char.IsControl(c)) { printable = true; break; }
            if (printable) Insert(typed);
        }

        double now = rt.Time.UnscaledTimeAsDouble;
        Repeat(input, now, KeyCode.Backspace, shift);
        Repeat(input, now, KeyCode.Delete, shift);
        Repeat(input, now, KeyCode.LeftArrow, shift);
        Repeat(input, now, KeyCode.RightArrow, shift);
        if (input.GetKeyDown(KeyCode.Home)) MoveCaret(0, shift);
        if (input.GetKeyDown(KeyCode.End)) MoveCaret(_text.Length, shift);
        if (!multiLine && (input.GetKeyDown(KeyCode.UpArrow) || input.GetKeyDown(KeyCode.DownArrow)))
        {
            // Up and down leave a single-line field and navigate on.
            EndEdit(false, false);
        }
    }

    /// <summary>
    /// Fires at once on the press, again after 0.5 seconds, then at most once per call every 0.05
    /// seconds. The next time is counted from now, so a slow frame causes no burst of catch-up
    /// repeats.
    /// </summary>
    void Repeat(InputState input, double now, KeyCode key, bool shift)
    {
        bool fire = false;
        if (input.GetKeyDown(key)) { fire = true; _repeatKey = key; _repeatNext = now + 0.5; }
        else if (input.GetKey(key) && _repeatKey == key && now >= _repeatNext) { fire = true; _repeatNext = now + 0.05; }
        if (!fire) return;
        switch (key)
        {
            case KeyCode.Backspace:
                if (_readOnly) return;
                // With no selection, one character next to the caret is selected first, so both
                // deleting keys share DeleteSelection.
                if (SelectionStart != SelectionEnd) DeleteSelection(true);
                else if (_caret > 0) { _anchor = _caret - 1; DeleteSelection(true); }
                break;
            case KeyCode.Delete:
                if (_readOnly) return;
                if (SelectionStart != SelectionEnd) DeleteSelection(true);
                else if (_caret < _text.Length) { _anchor = _caret + 1; DeleteSelection(true); }
                break;
            case KeyCode.LeftArrow:
                // Without Shift an arrow collapses a selection to its near end instead of moving
                // one step: with 2 to 5 selected, Left goes to 2 and Right to 5.
                MoveCaret(!shift && SelectionStart != SelectionEnd ? SelectionStart : _caret - 1, shift);
                break;
            case KeyCode.RightArrow:
                MoveCaret(!shift && SelectionStart != SelectionEnd ? SelectionEnd : _caret + 1, shift);
                break;
        }
    }

    void MoveCaret(int to, bool extend)
    {
        _caret = Math.Clamp(to, 0, _text.Length);
        if (!extend) _anchor = _caret;
        ResetBlink();
    }

    void Copy(Runtime rt)
    {
        // Masked text never reaches the clipboard from here, and an empty selection leaves the
        // clipboard as it was.
        if (isPassword || SelectionStart == SelectionEnd) return;
        rt.UI.Clipboard.SetText(_text[SelectionStart..SelectionEnd]);
    }

    void DeleteSelection(bool notify)
    {
        int a = SelectionStart, b = SelectionEnd;
        if (a == b) return;
        var next = _text.Remove(a, b - a);
        // Moved before SetText so that onValueChanged listeners already see the final caret.
        _caret = _anchor = a;
        SetText(next, notify);
        ResetBlink();
    }

    /// <summary>
    /// Replaces the selection with the given text. When the limit is short, the new part is cut and
    /// the text after the caret is kept: with limit 5, "XYZ" inserted in the middle of "abcd" has
    /// room for "X" only and gives "abXcd".
    /// </summary>
    void Insert(string s)
    {
        if (string.IsNullOrEmpty(s)) return;
        int a = SelectionStart, b = SelectionEnd;
        var head = _text[..a];
        var tail = _text[b..];
        // Filter the inserted part in its place so position rules (a leading minus) hold.
        var merged = Filter(head + s, 0);
        int room = _characterLimit > 0 ? Math.Max(0, _characterLimit - tail.Length) : int.MaxValue;
        if (merged.Length > room) merged = merged[..Math.Max(head.Length, room)];
        var next = merged + tail;
        _caret = _anchor = merged.Length;
        // SetText filters the joined text again, which catches clashes with the part after the
        // caret: a point typed before "1.5" in a decimal field gives ".15".
        SetText(next, true);
        ResetBlink();
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        // Brings the stored text within the current content type and limit without raising
        // onValueChanged. Resetting the shown string then makes UpdateLabel write to the label
        // even if the text is the same.
        _text = Filter(_text ?? "", 0);
        _shown = "\0";
        UpdateLabel();
    }

    protected internal override void OnDisable()
    {
        EndEdit(false, false);
        base.OnDisable();
    }
}

/// <summary>Draws an input field's caret and selection over its label.</summary>
internal sealed class InputCaret : Graphic
{
    internal InputField? field;

    /// <summary>
    /// True throughout an edit, because the blink changes with time alone; EndEdit marks the mesh
    /// dirty itself for the last redraw.
    /// </summary>
    internal override bool NeedsRebuild() => field is { isFocused: true };

    protected override void OnPopulateMesh(VertexHelper vh)
    {
        // Cleared before the checks, so returning early leaves an empty mesh and removes the old
        // caret and selection.
        vh.Clear();
        var f = field;
        if (f is null || f.IsDestroyed || !f.isFocused || f.textComponent is not { } label) return;
        var info = label.textInfo;
        var r = label.rectTransform.rect;
        int a = f.SelectionStart, b = f.SelectionEnd;
        if (a != b)
        {
            Color32 sel = f.selectionColor;
            // One quad per character lets the highlight follow line wraps. The second bound keeps
            // the index within the characters the label has laid out.
            for (int i = a; i < b && i < info.characterCount; i++)
            {
                ref var c = ref info.characterInfo[i];
                vh.AddQuad(new Vector2(c.origin.X, c.descender), new Vector2(c.xAdvance, c.ascender), Vector2.Zero, Vector2.Zero, sel);
            }
        }
        if (!f.CaretVisible) return;
        float x, bottom, top;
        int caret = f.Caret;
        if (info.characterCount == 0 || info.lineCount == 0)
        {
            // With no character to measure from, the column of the alignment gives x: remainder 0
            // is left, 1 centre and 2 right. This relies on the alignment values running in rows
            // of three.
            int col = (int)label.alignment % 3;
            x = col == 0 ? r.xMin : col == 1 ? r.center.X : r.xMax;
            var line = info.lineCount > 0 ? info.lineInfo[0] : default;
            bottom = line.descender;
            top = line.ascender;
            // A line without height would make the caret invisible, so one font size down from the
            // top of the rectangle is used.
            if (top <= bottom) { top = r.yMax; bottom = r.yMax - label.fontSize; }
        }
        else if (caret < info.characterCount)
        {
            ref var c = ref info.characterInfo[caret];
            x = c.origin.X; bottom = c.descender; top = c.ascender;
        }
        else
        {
            ref var c = ref info.characterInfo[info.characterCount - 1];
            x = c.xAdvance; bottom = c.descender; top = c.ascender;
            // After a final line break the caret belongs on the following line: for "ab\n" with
            // the caret at 3, it is drawn at the left edge of the second line, provided the label
            // has laid that line out.
            if (c.codepoint == '\n' && info.lineCount > c.lineNumber + 1)
            {
                var next = info.lineInfo[c.lineNumber + 1];
                x = r.xMin; bottom = next.descender; top = next.ascender;
            }
        }
        float w = f.caretWidth;
        vh.AddQuad(new Vector2(x - w * 0.5f, bottom), new Vector2(x + w * 0.5f, top), Vector2.Zero, Vector2.Zero, f.caretColor);
    }
}
