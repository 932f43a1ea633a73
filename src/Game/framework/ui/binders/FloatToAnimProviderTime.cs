using Brask.Lattice.Weave;

namespace Brask.Lattice.Facet;

/// <summary>Shows an animation provider at the bound fraction of its duration, only when the fraction changed.</summary>
public sealed class FloatToAnimProviderTime : BaseBinder
{
    static readonly IReadOnlyList<TypeDefinition> s_slots = [new TypeDefinition(SuperType.Create<float>(), "Fill")];

    /// <summary>The animation provider.</summary>
    public UIAnimationProvider? m_animationProvider;

    /// <summary>The last bound fraction.</summary>
    [NonStored] public float m_value;

    /// <summary>The fraction last shown (int.MinValue before the first).</summary>
    [NonStored] public float m_previousValue = int.MinValue;

    /// <summary>A set provider starts at its starting fraction (before the start of the animation).</summary>
    protected override void Awake()
    {
        if (EngineObject.Exists(m_animationProvider)) m_animationProvider!.SetTime(m_animationProvider.GetDuration() * m_previousValue);
    }

    public override void Configure(int index)
    {
        base.Configure(index);
        if (!EngineObject.Exists(m_animationProvider)) return;
        m_value = Compiled<IFloatReturn>().GetFloatValue(m_boundMembers[index], null);
        if (m_value == m_previousValue) return;
        m_animationProvider!.SetTime(m_animationProvider.GetDuration() * m_value);
        m_previousValue = m_value;
    }

    public override void Reset()
    {
        base.Reset();
        m_animationProvider = this.TryGetComponent<UIAnimationProvider>();
    }

    public override IReadOnlyList<TypeDefinition> GetSupportedTypeDefinitions() => s_slots;

    public override string GetToolTip() => "Set the time stamp on an animation provider";
}
