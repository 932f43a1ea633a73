namespace Deepbite.Engine.UI;

/// <summary>
/// Sends UI events to objects: every enabled component of the object implementing the handler
/// interface receives it, in component order; a throwing handler is logged and the others still run.
/// </summary>
public static class ExecuteEvents
{
    /// <summary>Calls one handler with the event data.</summary>
    public delegate void EventFunction<in T>(T handler, BaseEventData eventData);

    /// <summary>Pointer enter.</summary>
    public static readonly EventFunction<IPointerEnterHandler> pointerEnterHandler = static (h, d) => h.OnPointerEnter((PointerEventData)d);
    /// <summary>Pointer exit.</summary>
    public static readonly EventFunction<IPointerExitHandler> pointerExitHandler = static (h, d) => h.OnPointerExit((PointerEventData)d);
    /// <summary>Pointer down.</summary>
    public static readonly EventFunction<IPointerDownHandler> pointerDownHandler = static (h, d) => h.OnPointerDown((PointerEventData)d);
    /// <summary>Pointer up.</summary>
    public static readonly EventFunction<IPointerUpHandler> pointerUpHandler = static (h, d) => h.OnPointerUp((PointerEventData)d);
    /// <summary>Click.</summary>
    public static readonly EventFunction<IPointerClickHandler> pointerClickHandler = static (h, d) => h.OnPointerClick((PointerEventData)d);
    /// <summary>Possible drag.</summary>
    public static readonly EventFunction<IInitializePotentialDragHandler> initializePotentialDrag = static (h, d) => h.OnInitializePotentialDrag((PointerEventData)d);
    /// <summary>Drag start.</summary>
    public static readonly EventFunction<IBeginDragHandler> beginDragHandler = static (h, d) => h.OnBeginDrag((PointerEventData)d);
    /// <summary>Drag.</summary>
    public static readonly EventFunction<IDragHandler> dragHandler = static (h, d) => h.OnDrag((PointerEventData)d);
    /// <summary>Drag end.</summary>
    public static readonly EventFunction<IEndDragHandler> endDragHandler = static (h, d) => h.OnEndDrag((PointerEventData)d);
    /// <summary>Drop.</summary>
    public static readonly EventFunction<IDropHandler> dropHandler = static (h, d) => h.OnDrop((PointerEventData)d);
    /// <summary>Scroll.</summary>
    public static readonly EventFunction<IScrollHandler> scrollHandler = static (h, d) => h.OnScroll((PointerEventData)d);
    /// <summary>Per-frame update of the selection.</summary>
    public static readonly EventFunction<IUpdateSelectedHandler> updateSelectedHandler = static (h, d) => h.OnUpdateSelected(d);
    /// <summary>Select.</summary>
    public static readonly EventFunction<ISelectHandler> selectHandler = static (h, d) => h.OnSelect(d);
    /// <summary>Deselect.</summary>
    public static readonly EventFunction<IDeselectHandler> deselectHandler = static (h, d) => h.OnDeselect(d);
    /// <summary>Move.</summary>
    public static readonly EventFunction<IMoveHandler> moveHandler = static (h, d) => h.OnMove((AxisEventData)d);
    /// <summary>Submit.</summary>
    public static readonly EventFunction<ISubmitHandler> submitHandler = static (h, d) => h.OnSubmit(d);
    /// <summary>Cancel.</summary>
    public static readonly EventFunction<ICancelHandler> cancelHandler = static (h, d) => h.OnCancel(d);

    /// <summary>Sends the event to every handler on <paramref name="target"/>; true when at least one received it.</summary>
    public static bool Execute<T>(GameObject? target, BaseEventData eventData, EventFunction<T> functor) where T : class, IEventSystemHandler
    {
        if (target is null || target.IsDestroyed) return false;
        var comps = target._components;
        bool any = false;
        for (int i = 0; i < comps.Count; i++)
        {
            if (i >= comps.Count) break;
            var c = comps[i];
            if (c is not T handler || !IsLive(c)) continue;
            any = true;
            try { functor(handler, eventData); }
            catch (Exception e) { Runtime.CurrentOrNull?.Log.WriteException(e, c); }
            if (target.IsDestroyed) break;
        }
        return any;
    }

    /// <summary>Sends the event to the nearest object from <paramref name="root"/> upward that handles it; returns that object.</summary>
    public static GameObject? ExecuteHierarchy<T>(GameObject? root, BaseEventData eventData, EventFunction<T> functor) where T : class, IEventSystemHandler
    {
        var handler = GetEventHandler<T>(root);
        if (handler is not null) Execute(handler, eventData, functor);
        return handler;
    }

    /// <summary>The nearest object from <paramref name="root"/> upward with an enabled handler of <typeparamref name="T"/>, or null.</summary>
    public static GameObject? GetEventHandler<T>(GameObject? root) where T : class, IEventSystemHandler
    {
        if (root is null || root.IsDestroyed) return null;
        for (var t = root._transform; t is not null; t = t._parent)
        {
            var go = t._gameObject!;
            if (CanHandleEvent<T>(go)) return go;
        }
        return null;
    }

    /// <summary>Whether the object has an enabled handler of <typeparamref name="T"/>.</summary>
    public static bool CanHandleEvent<T>(GameObject? go) where T : class, IEventSystemHandler
    {
        if (go is null || go.IsDestroyed) return false;
        var comps = go._components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is T && IsLive(comps[i])) return true;
        return false;
    }

    static bool IsLive(Component c) => !c.IsDestroyed && (c is not Behaviour b || b.isActiveAndEnabled);
}
