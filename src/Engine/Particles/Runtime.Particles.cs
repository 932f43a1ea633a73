/*
 * Creates the runtime's particle world and hooks its step into the post-late phase of the frame.
 */
namespace Deepbite.Engine;

public sealed partial class Runtime
{
    /// <summary>Particle systems of this runtime.</summary>
    public ParticleWorld Particles { get; private set; } = null!;

    partial void InitParticles()
    {
        Particles = new ParticleWorld(this);
        AddHook(FrameHook.PostLate, Particles.Step, order: 0);
    }
}
