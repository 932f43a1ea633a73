namespace Brask.Lattice.Weave;

/// <summary>Switches objects on and off when a bound event fires.</summary>
public class WvEventSetActiveBinder : WvEventBaseBinder
{
    /// <summary>On when true, Off when false.</summary>
    public List<GameObject?>? m_setActive = new();

    /// <summary>Off when true, On when false.</summary>
    public List<GameObject?>? m_setInactive = new();

    /// <summary>Switches the first list on and the second off.</summary>
    public override void WvEventCallback()
    {
        m_setActive?.SetActive(true);
        m_setInactive?.SetActive(false);
    }

    /// <summary>Without any target the binder switches its own object.</summary>
    public override void Reset()
    {
        base.Reset();
        BoolSetActiveBinder.DefaultToOwnObject(this, ref m_setActive, m_setInactive);
    }

    public override string GetToolTip() => "Set acctive or in active on an event call";
}
