namespace Deepbite.Engine.UI;

/// <summary>The data every UI event carries: the event system and whether a handler used it.</summary>
public class BaseEventData
{
    /// <summary>Data for events of <paramref name="eventSystem"/>.</summary>
    public BaseEventData(EventSystem? eventSystem) => this.eventSystem = eventSystem;

    /// <summary>The event system that sent the event.</summary>
    public EventSystem? eventSystem { get; }

    /// <summary>Set by a handler that consumed the event.</summary>
    public bool used { get; private set; }

    /// <summary>Marks the event as consumed.</summary>
    public void Use() => used = true;

    /// <summary>Clears <see cref="used"/> before the data is sent again.</summary>
    public void Reset() => used = false;

    /// <summary>The object currently selected.</summary>
    public GameObject? selectedObject => eventSystem?.currentSelectedGameObject;
}

/// <summary>Directions of navigation.</summary>
public enum MoveDirection { Left = 0, Up = 1, Right = 2, Down = 3, None = 4 }

/// <summary>A navigation move (arrows, d-pad or stick).</summary>
public sealed class AxisEventData : BaseEventData
{
    /// <summary>Data for moves of <paramref name="eventSystem"/>.</summary>
    public AxisEventData(EventSystem? eventSystem) : base(eventSystem) { }

    /// <summary>The raw move vector.</summary>
    public Vector2 moveVector { get; set; }

    /// <summary>The direction of the move.</summary>
    public MoveDirection moveDir { get; set; } = MoveDirection.None;
}

/// <summary>What the pointer hit: the graphic's object and where it sits in the draw order.</summary>
public struct RaycastResult
{
    /// <summary>The object hit.</summary>
    public GameObject? gameObject;
    /// <summary>The graphic hit.</summary>
    public Graphic? graphic;
    /// <summary>The root canvas of the graphic.</summary>
    public Canvas? canvas;
    /// <summary>Distance from the camera (0 for overlays).</summary>
    public float distance;
    /// <summary>The graphic's place in the draw order (higher is on top).</summary>
    public int depth;
    /// <summary>The screen point tested.</summary>
    public Vector2 screenPosition;
    /// <summary>The hit point in world space.</summary>
    public Vector3 worldPosition;

    /// <summary>True when something was hit.</summary>
    public readonly bool isValid => gameObject is not null;

    /// <summary>Forgets the hit.</summary>
    public void Clear() => this = default;
}

/// <summary>Everything about one pointer (mouse button): positions, what it pressed, hovers and drags.</summary>
public sealed class PointerEventData : BaseEventData
{
    /// <summary>Mouse buttons.</summary>
    public enum InputButton { Left = 0, Right = 1, Middle = 2 }

    /// <summary>Data for pointer events of <paramref name="eventSystem"/>.</summary>
    public PointerEventData(EventSystem? eventSystem) : base(eventSystem) { }

    /// <summary>Current position in pixels (bottom-left origin).</summary>
    public Vector2 position { get; set; }

    /// <summary>Movement since the last frame (for drags: since the last drag event).</summary>
    public Vector2 delta { get; set; }

    /// <summary>Where the press began.</summary>
    public Vector2 pressPosition { get; set; }

    /// <summary>Wheel movement this frame.</summary>
    public Vector2 scrollDelta { get; set; }

    /// <summary>The button this data tracks.</summary>
    public InputButton button { get; set; }

    /// <summary>Clicks in a row (double click = 2).</summary>
    public int clickCount { get; set; }

    /// <summary>Unscaled time of the last click.</summary>
    public float clickTime { get; set; }

    /// <summary>Object the pointer is over (the top handler of enter events).</summary>
    public GameObject? pointerEnter { get; set; }

    /// <summary>Object that received the press (the click handler).</summary>
    public GameObject? pointerPress { get; set; }

    /// <summary>Object first hit by the press, whether or not it handled it.</summary>
    public GameObject? rawPointerPress { get; set; }

    /// <summary>Object receiving drag events.</summary>
    public GameObject? pointerDrag { get; set; }

    /// <summary>Object that received the last click.</summary>
    public GameObject? pointerClick { get; set; }

    /// <summary>The current top hit.</summary>
    public RaycastResult pointerCurrentRaycast { get; set; }

    /// <summary>The top hit at the press.</summary>
    public RaycastResult pointerPressRaycast { get; set; }

    /// <summary>Objects the pointer is over, innermost first.</summary>
    public List<GameObject> hovered { get; } = new();

    /// <summary>Whether releasing now would click.</summary>
    public bool eligibleForClick { get; set; }

    /// <summary>Whether a drag is in progress.</summary>
    public bool dragging { get; set; }

    /// <summary>Whether the drag threshold applies (handlers may turn it off in their initialise-drag handler).</summary>
    public bool useDragThreshold { get; set; } = true;

    /// <summary>The camera of the canvas under the pointer (null for overlays).</summary>
    public Camera? enterEventCamera => pointerCurrentRaycast.canvas?.EventCamera;

    /// <summary>The camera of the canvas at the press.</summary>
    public Camera? pressEventCamera => pointerPressRaycast.canvas?.EventCamera;

    /// <summary>Whether the pointer moved this frame.</summary>
    public bool IsPointerMoving() => delta.LengthSquared() > 0f;

    /// <summary>Whether scrolling happened this frame.</summary>
    public bool IsScrolling() => scrollDelta.LengthSquared() > 0f;
}
