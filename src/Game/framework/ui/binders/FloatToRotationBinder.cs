using Brask.Lattice.Weave;

namespace Brask.Lattice.Facet;

/// <summary>Sets the z rotation (degrees) of its object from a bound angle, keeping x and y.</summary>
public sealed class FloatToRotationBinder : BaseBinder
{
    static readonly IReadOnlyList<TypeDefinition> s_slots = [new TypeDefinition(SuperType.Create<float>(), "Angle")];

    /// <summary>The transform turned; its own object's when not set.</summary>
    public Transform? m_transform;

    /// <summary>The last bound angle.</summary>
    [NonStored] public float m_value;

    /// <summary>The Euler angles read back before the last write, each in [0, 360).</summary>
    [NonStored] public Vector3 m_eulerAngles;

    /// <summary>
    /// Writes the angle unless the z angle read back already equals it; the read-back lies in
    /// [0, 360), so a negative angle is written at every configuration.
    /// </summary>
    public override void Configure(int index)
    {
        base.Configure(index);
        if (!EngineObject.Exists(m_transform)) m_transform = transform;
        m_eulerAngles = m_transform!.localEulerAngles;
        m_value = Compiled<IFloatReturn>().GetFloatValue(m_boundMembers[index], null);
        if (m_eulerAngles.Z == m_value) return;
        m_transform.localEulerAngles = new Vector3(m_eulerAngles.X, m_eulerAngles.Y, m_value);
    }

    public override IReadOnlyList<TypeDefinition> GetSupportedTypeDefinitions() => s_slots;

    public override string GetToolTip() => "Set the z rotation of its own object";
}
