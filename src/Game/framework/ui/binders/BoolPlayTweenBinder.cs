using Brask.Lattice.Weave;

namespace Brask.Lattice.Facet;

/// <summary>Plays a tween from its start (or backwards from its end) each time the bound flag is true; false leaves it running.</summary>
public sealed class BoolPlayTweenBinder : BaseBinder
{
    static readonly IReadOnlyList<TypeDefinition> s_slots = [new TypeDefinition(SuperType.Create<bool>(), "Play Active")];

    /// <summary>The tween.</summary>
    public UITweenBase? m_uiTweenBase;

    /// <summary>Plays backwards from the end instead of forwards from the start.</summary>
    public bool m_playBackwards;

    public override void Configure(int index)
    {
        base.Configure(index);
        if (!Compiled<IBoolReturn>().GetBoolValue(m_boundMembers[index], null) || !EngineObject.Exists(m_uiTweenBase)) return;
        if (m_playBackwards) m_uiTweenBase!.PlayBackward(true);
        else m_uiTweenBase!.PlayForward(true);
    }

    public override void Reset()
    {
        base.Reset();
        m_uiTweenBase = this.TryGetComponent<UITweenBase>();
    }

    public override IReadOnlyList<TypeDefinition> GetSupportedTypeDefinitions() => s_slots;

    public override string GetToolTip() => "Begin playing a tween when bound value is true";
}
