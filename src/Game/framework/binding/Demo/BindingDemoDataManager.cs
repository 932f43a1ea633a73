namespace Brask.Lattice.Weave.Demo;

/// <summary>
/// The demonstration screen's model. Nothing registers it: the first request builds it through the
/// injector's mock fallback, so the demonstration scene runs on its own.
/// </summary>
[WvMock]
public sealed class BindingDemoDataManager : BaseDataManager, IBindingDemoDataManager
{
    int m_taps;

    /// <summary>Files the bindable members when asked; ready at once.</summary>
    public BindingDemoDataManager(bool fillParameters) : base(fillParameters) { }

    public int Taps => m_taps;

    public bool BadgeVisible => (m_taps & 1) == 1;

    public WvVoid? Tap()
    {
        m_taps++;
        CallOnChanged(typeof(IBindingDemoDataManager), nameof(Taps));
        CallOnChanged(typeof(IBindingDemoDataManager), nameof(BadgeVisible));
        return null;
    }
}
