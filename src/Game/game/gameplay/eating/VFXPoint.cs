/// <summary>The kinds of effect anchor on a body.</summary>
public enum VFXPointType
{
    Body = 0,
    Head = 1,
    Mouth = 2,
}

/// <summary>Marks an effect anchor on a body.</summary>
public sealed class VFXPoint : MonoBehaviour
{
    public VFXPointType vfxPointType;

    /// <summary>The anchor's kind.</summary>
    public VFXPointType VFXPointType => vfxPointType;

    /// <summary>World position.</summary>
    public Vector3 Position => transform.position;
}
