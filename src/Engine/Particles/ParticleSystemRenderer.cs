namespace Deepbite.Engine;

/// <summary>
/// How the particles of the <see cref="ParticleSystem"/> on the same object are drawn (data only; the
/// desktop renderer reads it together with <see cref="ParticleSystem.GetRenderData"/>).
/// </summary>
public sealed class ParticleSystemRenderer : Behaviour
{
    /// <summary>Billboard kind.</summary>
    public ParticleSystemRenderMode renderMode = ParticleSystemRenderMode.Billboard;
    /// <summary>Material shared with other renderers naming it; null draws with the default look.</summary>
    public Material? sharedMaterial;
    /// <summary>Draw order among transparent renderers (lower first).</summary>
    public int sortingOrder;
    /// <summary>Smallest on-screen size as a fraction of the view height.</summary>
    public float minParticleSize;
    /// <summary>Largest on-screen size as a fraction of the view height.</summary>
    public float maxParticleSize = 0.5f;
    /// <summary>Stretch along the velocity for <see cref="ParticleSystemRenderMode.Stretch"/>.</summary>
    public float lengthScale = 2f;
}
