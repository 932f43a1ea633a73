namespace Deepbite.Engine.UI;

/// <summary>
/// A button showing the chosen option that opens a list of options made from <see cref="template"/>
/// (an inactive child holding one toggle as the item template). The list opens over everything on
/// the root canvas with a blocker behind it: clicking outside, Escape or the east button closes it;
/// arrows move between items and Enter picks one.
/// </summary>
public class Dropdown : Selectable, IPointerClickHandler, ISubmitHandler, ICancelHandler
{
    /// <summary>One option: text and optional image.</summary>
    public sealed class OptionData
    {
        /// <summary>Shown text.</summary>
        public string text = "";
        /// <summary>Shown image, or null.</summary>
        public Sprite? image;

        /// <summary>An empty option.</summary>
        public OptionData() { }

        /// <summary>An option with text.</summary>
        public OptionData(string text) => this.text = text ?? "";

        /// <summary>An option with text and image.</summary>
        public OptionData(string text, Sprite? image)
        {
            this.text = text ?? "";
            this.image = image;
        }
    }

    [Stored, StoredName("template")] RectTransform? _template;
    [Stored, StoredName("captionText")] TextLabel? _captionText;
    [Stored, StoredName("captionImage")] Image? _captionImage;
    [Stored, StoredName("options")] List<OptionData> _options = new();
    [Stored, StoredName("value")] int _value;

    /// <summary>Raised with the new index when the choice changes.</summary>
    public GameEvent<int> onValueChanged = new();

    GameObject? _list, _blocker;

    /// <summary>The inactive list template.</summary>
    public RectTransform? template { get => _template; set => _template = value; }

    /// <summary>Label showing the chosen option.</summary>
    public TextLabel? captionText { get => _captionText; set { _captionText = value; RefreshShownValue(); } }

    /// <summary>Image showing the chosen option's image.</summary>
    public Image? captionImage { get => _captionImage; set { _captionImage = value; RefreshShownValue(); } }

    /// <summary>The options (change them, then call <see cref="RefreshShownValue"/>).</summary>
    public List<OptionData> options { get => _options; set { _options = value ?? new List<OptionData>(); RefreshShownValue(); } }

    /// <summary>Index of the chosen option; setting it clamps and notifies.</summary>
    public int value { get => _value; set => Set(value, true); }

    /// <summary>Whether the list is open.</summary>
    public bool IsExpanded => _list is { IsDestroyed: false, activeSelf: true };

    /// <summary>Sets the index without raising <see cref="onValueChanged"/>.</summary>
    public void SetValueWithoutNotify(int input) => Set(input, false);

    /// <summary>The text of option <paramref name="index"/>, or "" out of range.</summary>
    public string GetOptionText(int index) => (uint)index < (uint)_options.Count ? _options[index].text : "";

    void Set(int input, bool notify)
    {
        int v = _options.Count == 0 ? 0 : Math.Clamp(input, 0, _options.Count - 1);
        if (v == _value)
        {
            RefreshShownValue();
            return;
        }
        _value = v;
        RefreshShownValue();
        if (notify) onValueChanged.Invoke(v);
    }

    /// <summary>Removes every option.</summary>
    public void ClearOptions()
    {
        _options.Clear();
        _value = 0;
        RefreshShownValue();
    }

    /// <summary>Adds options with these texts.</summary>
    public void AddOptions(List<string> texts)
    {
        ArgumentNullException.ThrowIfNull(texts);
        foreach (var t in texts) _options.Add(new OptionData(t));
        RefreshShownValue();
    }

    /// <summary>Adds options.</summary>
    public void AddOptions(List<OptionData> more)
    {
        ArgumentNullException.ThrowIfNull(more);
        _options.AddRange(more);
        RefreshShownValue();
    }

    /// <summary>Shows the chosen option in the caption.</summary>
    public void RefreshShownValue()
    {
        var opt = (uint)_value < (uint)_options.Count ? _options[_value] : null;
        if (_captionText is { IsDestroyed: false } label) label.text = opt?.text ?? "";
        if (_captionImage is { IsDestroyed: false } img)
        {
            img.sprite = opt?.image;
            img.enabled = opt?.image is not null;
        }
    }

    /// <summary>Opens the list.</summary>
    public void Show()
    {
        if (IsExpanded || !isActiveAndEnabled || !IsInteractable() || _template is null) return;
        var canvas = GetComponentInParent<Canvas>()?.rootCanvas;
        if (canvas is null) return;
        var root = canvas.rectTransform;

        // The blocker catches clicks outside the list.
        _blocker = new GameObject("Blocker");
        var brt = _blocker.AddComponent<RectTransform>();
        brt.SetParent(root, false);
        brt.anchorMin = Vector2.Zero;
        brt.anchorMax = Vector2.One;
        brt.sizeDelta = Vector2.Zero;
        brt.anchoredPosition = Vector2.Zero;
        var bimg = _blocker.AddComponent<Image>();
        bimg.color = new Color(0f, 0f, 0f, 0f);
        _blocker.AddComponent<DropdownBlocker>().owner = this;

        // The list is laid out where the template sits, then lifted to the root canvas so it draws on top.
        var listGo = Instantiate(_template.gameObject, _template.parent);
        listGo.name = "Dropdown List";
        listGo.SetActive(true);
        var lrt = (RectTransform)listGo.transform;
        lrt.ForceUpdateRectTransforms();
        var size = lrt.rect.size;
        var pivotWorld = lrt.position;
        lrt.SetParent(root, true);
        lrt.anchorMin = new Vector2(0.5f);
        lrt.anchorMax = new Vector2(0.5f);
        lrt.sizeDelta = size;
        lrt.position = pivotWorld;
        _list = listGo;

        var itemTemplate = listGo.GetComponentInChildren<Toggle>(true);
        Toggle? current = null;
        if (itemTemplate is not null)
        {
            var itemParent = itemTemplate.transform.parent as RectTransform;
            var itemRt = (RectTransform)itemTemplate.transform;
            itemRt.ForceUpdateRectTransforms();
            float itemHeight = itemRt.rect.height;
            bool laidOut = itemParent is not null && itemParent.GetComponent<LayoutGroup>() is not null;
            for (int i = 0; i < _options.Count; i++)
            {
                var item = Instantiate(itemTemplate.gameObject, itemParent);
                item.name = "Item " + i + ": " + _options[i].text;
                item.SetActive(true);
                var toggle = item.GetComponent<Toggle>()!;
                toggle.group = null;
                toggle.SetIsOnWithoutNotify(i == _value);
                var label = item.GetComponentInChildren<TextLabel>(true);
                if (label is not null) label.text = _options[i].text;
                int index = i;
                toggle.onValueChanged.AddListener(_ => OnItemChosen(index));
                item.AddComponent<DropdownItem>().owner = this;
                if (!laidOut)
                {
                    var irt = (RectTransform)item.transform;
                    var ap = irt.anchoredPosition;
                    irt.anchoredPosition = new Vector2(ap.X, itemRt.anchoredPosition.Y - itemHeight * i);
                }
                if (i == _value) current = toggle;
            }
            itemTemplate.gameObject.SetActive(false);
            if (!laidOut && itemParent is not null)
            {
                var sd = itemParent.sizeDelta;
                itemParent.sizeDelta = new Vector2(sd.X, itemHeight * _options.Count);
            }
        }
        if (current is not null) EventSystem.current?.SetSelectedGameObject(current.gameObject);
    }

    /// <summary>Closes the list.</summary>
    public void Hide()
    {
        // Hidden at once, destroyed at the end of the frame (this may run inside one of the list's own events).
        if (_list is { IsDestroyed: false } list) { list.SetActive(false); Destroy(list); }
        if (_blocker is { IsDestroyed: false } blocker) { blocker.SetActive(false); Destroy(blocker); }
        _list = null;
        _blocker = null;
        if (isActiveAndEnabled && IsInteractable()) Select();
    }

    void OnItemChosen(int index)
    {
        if (!IsExpanded) return;
        value = index;
        Hide();
    }

    /// <inheritdoc/>
    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.button != PointerEventData.InputButton.Left) return;
        if (IsExpanded) Hide();
        else Show();
    }

    /// <inheritdoc/>
    public virtual void OnSubmit(BaseEventData eventData)
    {
        Show();
        FlashPressed();
    }

    /// <inheritdoc/>
    public virtual void OnCancel(BaseEventData eventData)
    {
        if (!IsExpanded) return;
        Hide();
        eventData.Use();
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        Set(_value, false);
        RefreshShownValue();
    }

    protected internal override void OnDisable()
    {
        if (IsExpanded && !(Runtime.CurrentOrNull?.HasQuit ?? true)) Hide();
        base.OnDisable();
    }

    protected internal override void OnDestroy()
    {
        if (_list is { IsDestroyed: false } list) Destroy(list);
        if (_blocker is { IsDestroyed: false } blocker) Destroy(blocker);
    }
}

/// <summary>The full-screen catcher behind an open dropdown list: a click closes the list.</summary>
internal sealed class DropdownBlocker : Behaviour, IPointerClickHandler
{
    internal Dropdown? owner;

    public void OnPointerClick(PointerEventData eventData) => owner?.Hide();
}

/// <summary>Lets Escape on a list item close the dropdown, and hovering an item select it.</summary>
internal sealed class DropdownItem : Behaviour, ICancelHandler, IPointerEnterHandler
{
    internal Dropdown? owner;

    public void OnCancel(BaseEventData eventData)
    {
        if (owner is null || !owner.IsExpanded) return;
        owner.Hide();
        eventData.Use();
    }

    public void OnPointerEnter(PointerEventData eventData) => EventSystem.current?.SetSelectedGameObject(gameObject);
}
