namespace Deepbite.Engine;

/// <summary>
/// The particle area of one runtime: advances every enabled particle system once per frame in frame
/// step 9 (after camera brains), in the order the systems were enabled.
/// </summary>
public sealed class ParticleWorld
{
    readonly Runtime _runtime;
    readonly List<ParticleSystem> _systems = new();
    readonly List<ParticleSystem> _buffer = new();

    internal ParticleWorld(Runtime runtime) => _runtime = runtime;

    /// <summary>Enabled systems on active objects.</summary>
    public int SystemCount => _systems.Count;

    /// <summary>Fills <paramref name="results"/> with the enabled systems (for renderers).</summary>
    public void GetSystems(List<ParticleSystem> results)
    {
        results.Clear();
        results.AddRange(_systems);
    }

    internal void Add(ParticleSystem ps)
    {
        if (!_systems.Contains(ps)) _systems.Add(ps);
    }

    internal void Remove(ParticleSystem ps) => _systems.Remove(ps);

    internal void Step()
    {
        var time = _runtime.Time;
        _buffer.Clear();
        _buffer.AddRange(_systems);
        for (int i = 0; i < _buffer.Count; i++)
        {
            var ps = _buffer[i];
            if (ps.IsDestroyed || !ps.isActiveAndEnabled) continue;
            try { ps.Tick(time); }
            catch (Exception e) { _runtime.Log.WriteException(e, ps); }
        }
        _buffer.Clear();
    }
}
