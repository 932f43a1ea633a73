/// <summary>
/// Pooled particle effects. The callback, when given, gets the copy's <see cref="Emitter"/> once it is placed,
/// active and switched on. An attached effect follows its parent and fades out when the parent goes; a floating
/// one stays where it was put. Either lives for its setting's lifetime (or until killed with the infinite
/// flag) and returns itself to the pool once its last particle has died. End one early with <see cref="Emitter.AutoKill"/>.
/// </summary>
public interface IParticleService
{
    /// <summary>Spawns the effect of particle setting <paramref name="prefabId"/> attached to <paramref name="attachedParent"/>.</summary>
    void SpawnAttached(ParticlePoolManager.EmitterDelegateEvent? callback, int prefabId, Transform? attachedParent,
        Vector3? overridePos = null, Quaternion? overrideRot = null, Vector3? overrideScale = null, bool infiniteLifetime = false);

    /// <summary>Spawns the effect of particle setting <paramref name="prefabId"/> at a world pose.</summary>
    void SpawnFloating(ParticlePoolManager.EmitterDelegateEvent? callback, int prefabId, Vector3 pos, Quaternion rot, Vector3 scale,
        bool infiniteLifetime = false);

    /// <summary>Deactivates an effect copy and parks it in its pool.</summary>
    void ReleaseObject(int prefabId, GameObject? emitterGameObject);
}
