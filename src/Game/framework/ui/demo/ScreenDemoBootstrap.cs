using Brask.Lattice.Weave;

#pragma warning disable CS0649 // fields set from content files

namespace Brask.Lattice.Facet.Demo;

/// <summary>
/// Starts the screen-stack demonstration: makes the binding controller, registers the deep linker and
/// either follows the launch link (or this component's offline link) or pushes the first screen. It can
/// push a second state on its own after a while, so that an unattended run shows a transition.
/// </summary>
public sealed class ScreenDemoBootstrap : MonoBehaviour
{
    [Stored] StateConfiguration? m_startState;
    [Stored] string m_stateConfigurationFilePath = "UI/States/";
    [Stored] string m_offlineLink = "";
    [Stored] StateConfiguration? m_autoPushState;
    [Stored] float m_autoPushAfter;
    DeepLinker? m_deepLinker;
    float m_elapsed;
    bool m_autoPushed;

    /// <summary>The deep linker made at start (null before).</summary>
    public DeepLinker? deepLinker => m_deepLinker;

    protected override void Awake() => Initalisation.CreateWeaveController();

    protected override void Start()
    {
        // A fresh demonstration starts from a fresh state machine.
        StateMachineManager.ResetStateMachine();
        var injector = DependencyInjector.instance;
        m_deepLinker = (injector.HasDependency<IDeepLinker>() ? injector.GetDependency<IDeepLinker>() as DeepLinker : null)
            ?? injector.InitiateObject<DeepLinker>();
        if (m_deepLinker is null) return;
        m_deepLinker.stateConfigurationFilePath = m_stateConfigurationFilePath;
        m_deepLinker.InitaliseLinkData();
        if (!m_deepLinker.hasLink && m_offlineLink.Length > 0)
        {
            m_deepLinker.SetOfflineLinkPath(m_offlineLink);
            m_deepLinker.InitaliseLinkData();
        }
        if (m_deepLinker.hasLink)
        {
            m_autoPushed = true;
            m_deepLinker.ExecuteStateJump();
        }
        else
        {
            StateMachineManager.instance.PushState(m_startState);
        }
    }

    protected override void Update()
    {
        if (m_autoPushed || m_autoPushState is null || !(m_autoPushAfter > 0f)) return;
        m_elapsed += Time.deltaTime;
        if (m_elapsed < m_autoPushAfter) return;
        m_autoPushed = true;
        StateMachineManager.instance.PushState(m_autoPushState);
    }

    protected override void OnDestroy()
    {
        if (m_deepLinker is null) return;
        m_deepLinker.Destroy();
        DependencyInjector.instance.DeRegisterInterfaces(m_deepLinker);
    }
}
