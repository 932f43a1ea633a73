/// <summary>A particle effect template and how a spawned copy behaves.</summary>
public class ParticleSetting : PrefabSetting
{
    /// <summary>Seconds the spawned effect lives.</summary>
    public float lifeTime;

    /// <summary>The effect loops until released.</summary>
    public bool loop;

    /// <summary>Scale applied to the spawned effect (authored 1 for "as made").</summary>
    public float desiredScale;

    /// <summary>The effect is a blood effect.</summary>
    public bool isBlood;
}
