/// <summary>A body that keeps to a surface under it, with what its last probe found.</summary>
public interface IMachineSurfaceRaycast
{
    /// <summary>Normal of the surface under the body.</summary>
    Vector3 GroundNormal { get; }

    /// <summary>Point of the surface under the body.</summary>
    Vector3 GroundPoint { get; }

    /// <summary>Where the body wants to be above that surface.</summary>
    Vector3 TargetPosition { get; }
}
