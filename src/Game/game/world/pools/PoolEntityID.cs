/// <summary>The two pool services of a run.</summary>
public enum PoolEntityID
{
    /// <summary>Creatures, corpses and other bodies.</summary>
    Entities = 0,

    /// <summary>Particle effects.</summary>
    Particles = 1,
}
