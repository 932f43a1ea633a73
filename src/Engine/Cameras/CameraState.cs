namespace Deepbite.Engine;

/// <summary>What a camera shows: a world pose and a lens.</summary>
public readonly struct CameraState
{
    /// <summary>World position.</summary>
    public readonly Vector3 position;

    /// <summary>World rotation (looks along its +Z).</summary>
    public readonly Quaternion rotation;

    /// <summary>Field of view and clip planes.</summary>
    public readonly LensSettings lens;

    /// <summary>A state from its parts.</summary>
    public CameraState(Vector3 position, Quaternion rotation, LensSettings lens)
    {
        this.position = position;
        this.rotation = rotation;
        this.lens = lens;
    }

    /// <summary>Position lerp, rotation slerp and lens lerp by <paramref name="t"/> (clamped to 0..1).</summary>
    public static CameraState Lerp(in CameraState a, in CameraState b, float t)
    {
        t = Mathf.Clamp01(t);
        return new CameraState(
            Vector3.Lerp(a.position, b.position, t),
            Quaternion.Normalize(Quaternion.Slerp(a.rotation, b.rotation, t)),
            LensSettings.Lerp(a.lens, b.lens, t));
    }
}
