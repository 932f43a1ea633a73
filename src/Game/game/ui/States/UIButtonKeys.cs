using Brask.Lattice.Facet;
using Deepbite.Engine.UI;

#pragma warning disable CS0649 // fields set from content files

namespace BRASK.SKR.UI
{
    /// <summary>
    /// Makes a screen button work from the keyboard and gamepad like a click: Enter or the south button on the
    /// focused button reaches the click handlers on its object (state pushes, back steps, bound commands), which
    /// otherwise only hear the pointer. With <see cref="m_clickOnBack"/>, Escape or the east button clicks it too,
    /// while its screen is the one shown with input (the pause button of the HUD, the close button of a popup).
    /// </summary>
    [RequireComponent(typeof(Button))]
    public sealed class UIButtonKeys : MonoBehaviour, ISubmitHandler
    {
        /// <summary>Whether the back key clicks this button.</summary>
        [Stored] public bool m_clickOnBack;

        State? m_state;
        Button? m_button;
        EventSystem? m_listened;
        Action<BaseEventData>? m_onBack;
        int m_lastClickFrame = -1;

        protected override void Awake()
        {
            m_state = GetComponentInParent<State>(true);
            m_button = GetComponent<Button>();
            m_onBack = OnBack;
        }

        protected override void OnEnable()
        {
            if (!m_clickOnBack) return;
            m_listened = EventSystem.current;
            if (m_listened is not null && m_onBack is not null) m_listened.backPressed += m_onBack;
        }

        protected override void OnDisable()
        {
            if (m_listened is not null && m_onBack is not null) m_listened.backPressed -= m_onBack;
            m_listened = null;
        }

        /// <summary>Enter or south on the focused button clicks it.</summary>
        public void OnSubmit(BaseEventData eventData) => Click(eventData.eventSystem);

        void OnBack(BaseEventData data)
        {
            if (!EngineObject.Exists(m_state) || !m_state!.inputEnabled) return;
            var last = StateMachineManager.instance.lastInQueue;
            if (last is null || last.GetID<int>() != m_state.GetID<int>()) return;
            data.Use();
            if (Click(data.eventSystem)) m_button!.onClick.Invoke();
        }

        /// <summary>
        /// Hands a click to every other click handler of this object, once per frame, while the button can be used;
        /// false when it did nothing. The button's own click event is not raised here (a submit raises it itself).
        /// </summary>
        public bool Click(EventSystem? eventSystem)
        {
            if (m_button is null || !m_button.isActiveAndEnabled || !m_button.IsInteractable()) return false;
            int frame = Time.frameCount;
            if (frame == m_lastClickFrame) return false;
            m_lastClickFrame = frame;
            var click = new PointerEventData(eventSystem) { button = PointerEventData.InputButton.Left };
            var handlers = GetComponents<IPointerClickHandler>();
            for (int i = 0; i < handlers.Length; i++)
            {
                // The button raises its own click event on a submit; a pointer click for it would raise it twice.
                if (handlers[i] is Button) continue;
                handlers[i].OnPointerClick(click);
            }
            return true;
        }
    }
}
