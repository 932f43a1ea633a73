using Brask.Lattice.Weave;

namespace Brask.Lattice.Facet;

/// <summary>Places its object at a bound position in its parent's local coordinates (z set to 0).</summary>
public class VectorToPositionBinder : BaseBinder
{
    static readonly IReadOnlyList<TypeDefinition> s_slots = [new TypeDefinition(SuperType.Create<Vector2>(), "Position")];

    /// <summary>The last bound position.</summary>
    [NonStored] public Vector2 pos;

    /// <summary>The transform moved; its own object's when not set.</summary>
    public Transform? objectTransform;

    /// <summary>Reads the bound position and places the object.</summary>
    public override void Configure(int index)
    {
        base.Configure(index);
        pos = Compiled<IVector2Return>().GetVector2Value(m_boundMembers[index], null);
        SetPosition(pos);
    }

    /// <summary>Moves the transform to (x, y, 0) unless it is exactly there.</summary>
    public virtual void SetPosition(Vector2 position)
    {
        if (!EngineObject.Exists(objectTransform)) objectTransform = transform;
        Place(objectTransform!, position);
    }

    /// <summary>Sets <paramref name="target"/>'s local position to (x, y, 0) when it differs.</summary>
    protected static void Place(Transform target, Vector2 position)
    {
        var p = new Vector3(position.X, position.Y, 0f);
        if (target.localPosition != p) target.localPosition = p;
    }

    public override IReadOnlyList<TypeDefinition> GetSupportedTypeDefinitions() => s_slots;

    public override string GetToolTip() => "Set the local position of its own object";
}
