using Brask.Lattice.Facet;
using Deepbite.Engine.UI;

#pragma warning disable CS0649 // fields set from content files

namespace BRASK.SKR.UI
{
    /// <summary>
    /// Keyboard and gamepad focus of one screen: when the screen's state gets its input, its default control takes
    /// the focus, and while it has input the focus is never left on a control of another screen (a screen under a
    /// popup keeps its controls active, and Enter would otherwise press them). With nothing focused the event
    /// system's own rule applies: the first move or press brings the focus back.
    /// </summary>
    public sealed class UIStateFocus : MonoBehaviour
    {
        /// <summary>The control focused when the screen gets its input; the screen's first navigable control when unset or not usable.</summary>
        [Stored] public Selectable? m_defaultSelection;

        /// <summary>The state whose input decides; the one on this object or above it when unset.</summary>
        [Stored] public State? m_state;

        Selectable[] m_own = [];
        bool m_hadInput;

        protected override void Awake()
        {
            if (m_state is null) m_state = GetComponentInParent<State>(true);
        }

        protected override void OnEnable() => m_hadInput = false;

        protected override void Update()
        {
            var state = m_state;
            var es = EventSystem.current;
            if (!EngineObject.Exists(state) || es is null)
                return;
            bool input = state!.inputEnabled;
            bool gained = input && !m_hadInput;
            m_hadInput = input;
            if (!input) return;
            var selected = es.currentSelectedGameObject;
            if (gained || (selected is not null && !IsOwn(selected)))
                es.SetSelectedGameObject(PickDefault()?.gameObject);
        }

        /// <summary>Puts the focus on the default control now (a screen whose content changed).</summary>
        public void FocusDefault()
        {
            if (EventSystem.current is { } es) es.SetSelectedGameObject(PickDefault()?.gameObject);
        }

        bool IsOwn(GameObject go) => !go.IsDestroyed && go.transform.IsChildOf(transform);

        Selectable? PickDefault()
        {
            if (Usable(m_defaultSelection)) return m_defaultSelection;
            // Looked up when needed: list items come and go with the screen's data.
            m_own = GetComponentsInChildren<Selectable>(true);
            for (int i = 0; i < m_own.Length; i++)
                if (Usable(m_own[i])) return m_own[i];
            return null;
        }

        static bool Usable(Selectable? s) =>
            EngineObject.Exists(s) && s!.isActiveAndEnabled && s.IsInteractable() && s.navigation.mode != Navigation.Mode.None;
    }
}
