/// <summary>
/// Places, scales and switches on taken particle copies for the particle pool. Scaling always starts from the
/// values each system had at creation, so a reused copy comes out the same every time. A setting whose
/// desired scale is 0 or less (the code default) is treated as 1 (no scaling) and reported once.
/// </summary>
public sealed class ParticleSpawnHandler
{
    readonly List<ParticleSystem> m_systems = new();
    readonly HashSet<int> m_reportedScales = new();

    /// <summary>Attaches the copy to <paramref name="attachedParent"/>, applies the local overrides given and switches it on.</summary>
    public void SpawnAttached(ParticlePoolManager.EmitterDelegateEvent? callback, GameObject? pooledObject, Transform? attachedParent,
        Vector3? overridePos, Quaternion? overrideRot, Vector3? overrideScale, ParticleSetting particleSetting, bool infiniteLifetime)
    {
        if (!EngineObject.Exists(pooledObject) || !pooledObject!.TryGetComponent<Emitter>(out var emitter) || emitter is null) return;
        emitter.PrefabId = particleSetting.assetId;
        emitter.SetLooping(particleSetting.loop);
        var t = emitter.cachedTransform;
        t.SetParent(attachedParent, true);
        if (overridePos is { } pos) t.localPosition = pos;
        if (overrideRot is { } rot) t.localRotation = rot;
        if (overrideScale is { } scale) t.localScale = scale;
        ApplyScale(emitter, particleSetting);
        pooledObject.SetActive(true);
        emitter.OnSpawn(infiniteLifetime ? Emitter.InfiniteLife : particleSetting.lifeTime, true);
        callback?.Invoke(emitter);
    }

    /// <summary>Puts the copy at a world pose (it stays under the gameplay parent) and switches it on.</summary>
    public void SpawnFloating(ParticlePoolManager.EmitterDelegateEvent? callback, GameObject? pooledObject, Vector3 pos, Quaternion rot,
        Vector3 scale, ParticleSetting particleSetting, bool infiniteLifetime)
    {
        if (!EngineObject.Exists(pooledObject) || !pooledObject!.TryGetComponent<Emitter>(out var emitter) || emitter is null) return;
        emitter.PrefabId = particleSetting.assetId;
        emitter.SetLooping(particleSetting.loop);
        var t = emitter.cachedTransform;
        t.position = pos;
        t.rotation = rot;
        t.localScale = scale;
        ApplyScale(emitter, particleSetting);
        pooledObject.SetActive(true);
        emitter.OnSpawn(infiniteLifetime ? Emitter.InfiniteLife : particleSetting.lifeTime, false);
        callback?.Invoke(emitter);
    }

    void ApplyScale(Emitter emitter, ParticleSetting particleSetting)
    {
        float desiredScale = particleSetting.desiredScale;
        if (!(desiredScale > 0f))
        {
            if (m_reportedScales.Add(particleSetting.assetId))
                Debug.LogWarning($"Particle setting {particleSetting.assetId} has desired scale {desiredScale}; it must be above 0, so 1 (no scaling) is used.");
            return;
        }
        if (desiredScale != 1f) ScaleParticleSystem(emitter, desiredScale);
    }

    /// <summary>
    /// Scales the effect: the root's flagged axes take the (optionally curve-mapped) scale, every system follows
    /// its hierarchy's scale and takes that local scale, and systems with their own scaler scale their start size,
    /// start speed and local position from the values recorded at creation.
    /// </summary>
    public void ScaleParticleSystem(Emitter e, float desiredScale)
    {
        var root = e.GetComponent<ParticleSystemScaler>();
        var scale = Vector3.Zero;
        if (root is not null)
        {
            if (root.NeedsNonLinearScale) desiredScale = root.GetNonLinearScale(desiredScale);
            var current = e.cachedTransform.localScale;
            scale = new Vector3(
                root.NeedsScalingX ? desiredScale : current.X,
                root.NeedsScalingY ? desiredScale : current.Y,
                root.NeedsScalingZ ? desiredScale : current.Z);
            e.cachedTransform.localScale = scale;
        }
        m_systems.Clear();
        e.GetComponentsInChildren(false, m_systems);
        for (int i = 0; i < m_systems.Count; i++)
        {
            var ps = m_systems[i];
            ps.main.scalingMode = ParticleSystemScalingMode.Hierarchy;
            if (root is null) continue;
            ps.transform.localScale = scale;
            var scaler = ps.GetComponent<ParticleSystemScaler>();
            if (scaler is null) continue;
            int index = e.IndexOf(ps);
            if (scaler.NeedsScalingStartSize)
                ps.main.startSizeMultiplier = (index >= 0 ? e.InitialStartSize(index) : ps.main.startSizeMultiplier) * desiredScale;
            if (scaler.NeedsScalingStartSpeed)
                ps.main.startSpeedMultiplier = (index >= 0 ? e.InitialStartSpeed(index) : ps.main.startSpeedMultiplier) * desiredScale;
            if (scaler.NeedsScalingLocalPosition && desiredScale > 0f)
            {
                // The root's own position is its placement, set at every spawn; children go back to their made positions.
                bool child = index >= 0 && !ReferenceEquals(ps.gameObject, e.gameObject);
                var initial = child ? e.InitialLocalPosition(index) : ps.transform.localPosition;
                ps.transform.localPosition = initial / desiredScale;
            }
        }
    }
}
