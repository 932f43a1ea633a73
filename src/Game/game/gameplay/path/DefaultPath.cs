using Brask.Lattice.Weave;

/// <summary>Publishes the level's default path to the run's session references when it is created.</summary>
public sealed class DefaultPath : MonoBehaviour
{
    /// <summary>The level's default spline.</summary>
    public Spline? path;

    protected override void Awake()
    {
        if (DependencyInjector.instance.GetDependency(typeof(ISessionReferences), false) is ISessionReferences refs)
            refs.DefaultPath = path;
    }
}
