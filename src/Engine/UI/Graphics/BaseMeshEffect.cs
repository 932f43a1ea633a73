namespace Deepbite.Engine.UI;

/// <summary>
/// A component that rewrites the vertex stream of the graphic on its object. Every rebuild of the
/// graphic's mesh calls <see cref="ModifyMesh"/> on each modifier of the object in component order,
/// enabled or not; implementations check their own state (see <see cref="BaseMeshEffect.IsActive"/>).
/// </summary>
public interface IMeshModifier
{
    /// <summary>Rewrites the stream in place.</summary>
    void ModifyMesh(VertexHelper vh);
}

/// <summary>
/// Base of mesh effects (gradients, skews, outlines…): enabling, disabling or changing the effect marks
/// its graphic for a rebuild.
/// </summary>
public abstract class BaseMeshEffect : Behaviour, IMeshModifier
{
    Graphic? _graphic;

    /// <summary>The graphic on the same object, or null.</summary>
    protected Graphic? graphic
    {
        get
        {
            if (_graphic is null || _graphic.IsDestroyed) _graphic = GetComponent<Graphic>();
            return _graphic;
        }
    }

    /// <summary>Enabled and on an active object.</summary>
    public bool IsActive() => isActiveAndEnabled;

    /// <summary>Marks the graphic for a rebuild; call after changing the effect's settings.</summary>
    public void SetGraphicDirty() => graphic?.SetVerticesDirty();

    protected internal override void OnEnable() => SetGraphicDirty();

    protected internal override void OnDisable() => SetGraphicDirty();

    protected internal override void OnValidate() => SetGraphicDirty();

    /// <inheritdoc/>
    public abstract void ModifyMesh(VertexHelper vh);
}
