namespace Brask.Lattice.Facet;

/// <summary>Places its object at a bound position kept within a circle of <see cref="m_radius"/> around its parent's origin.</summary>
public sealed class VectorToRadiusPositionBinder : VectorToPositionBinder
{
    /// <summary>The largest distance from the parent's origin.</summary>
    public float m_radius = 150f;

    /// <summary>The transform moved; its own object's when not set.</summary>
    public Transform? m_transform;

    /// <summary>A position beyond the radius is pulled onto the circle along its direction.</summary>
    public override void SetPosition(Vector2 position)
    {
        float length = position.Length();
        if (length > m_radius) position *= m_radius / length;
        if (!EngineObject.Exists(m_transform)) m_transform = transform;
        Place(m_transform!, position);
    }

    public override string GetToolTip() => "Set the local position of its own object within a radius";
}
