using Brask.Lattice.Facet;
using Brask.Lattice.PrivacyUI;
using Brask.Lattice.Weave;

#pragma warning disable CS0649 // fields set from content files

namespace BRASK.SKR.UI.Gallery
{
    /// <summary>
    /// Starts the screen gallery: a scene that shows the game's screens on made-up data, for looking at layouts
    /// without playing. It makes the binding controller, stands a <see cref="UIGalleryModel"/> in for every screen
    /// model the screens bind to (the consent model is the real one), re-announces them twice a second so numbers
    /// move, and follows the launch deep link or pushes its start state.
    /// </summary>
    public sealed class UIGalleryBootstrap : MonoBehaviour
    {
        [Stored] StateConfiguration? m_startState;
        [Stored] string m_stateConfigurationFilePath = "UI/States/";
        [Stored] string[] m_models = [];
        [Stored] string[] m_trueMembers = [];
        [Stored] float m_announceEvery = 0.5f;
        [Stored] int m_consentAge;
        [Stored] bool m_consentShowChoices;

        readonly List<UIGalleryModel> m_made = new();
        DeepLinker? m_deepLinker;
        float m_sinceAnnounce;
        bool m_consentSet;

        protected override void Awake() => Initalisation.CreateWeaveController();

        protected override void Start()
        {
            StateMachineManager.ResetStateMachine();
            var injector = DependencyInjector.instance;
            if (!injector.HasDependency<IPrivacyUI>()) injector.InitiateObject<PrivacyUIManager>();
            var game = typeof(UIGalleryBootstrap).Assembly;
            foreach (var name in m_models)
            {
                var iface = game.GetType(name, false);
                if (iface is null || !iface.IsInterface)
                {
                    Debug.LogWarning("Screen gallery: no interface " + name);
                    continue;
                }
                var model = UIGalleryModel.Create(iface, m_trueMembers);
                injector.RegisterInterfaces(model);
                m_made.Add((UIGalleryModel)(object)model);
            }
            m_deepLinker = injector.InitiateObject<DeepLinker>();
            if (m_deepLinker is not null)
            {
                m_deepLinker.stateConfigurationFilePath = m_stateConfigurationFilePath;
                m_deepLinker.InitaliseLinkData();
            }
            if (m_deepLinker is { hasLink: true }) m_deepLinker.ExecuteStateJump();
            else StateMachineManager.instance.PushState(m_startState);
        }

        protected override void Update()
        {
            if (!m_consentSet) PrepareConsent();
            m_sinceAnnounce += Time.unscaledDeltaTime;
            if (m_sinceAnnounce < m_announceEvery) return;
            m_sinceAnnounce = 0f;
            for (int i = 0; i < m_made.Count; i++) m_made[i].AnnounceAll();
        }

        // The consent screens show the real consent model: the gallery can enter an age and open the choices.
        void PrepareConsent()
        {
            var privacy = DependencyInjector.instance.HasDependency<IPrivacyUI>() ? DependencyInjector.instance.GetDependency<IPrivacyUI>() : null;
            if (privacy is null || !privacy.GetPrivacyManager().IsReady()) return;
            m_consentSet = true;
            if (m_consentAge > 0) privacy.SetAge(m_consentAge);
            if (m_consentShowChoices && !privacy.showEditPrivacySettings) privacy.OnAcceptClicked();
        }

        protected override void OnDestroy()
        {
            var injector = DependencyInjector.instance;
            foreach (var m in m_made) injector.DeRegisterInterfaces((IInjectedType)(object)m);
            if (m_deepLinker is null) return;
            m_deepLinker.Destroy();
            injector.DeRegisterInterfaces(m_deepLinker);
        }
    }
}
