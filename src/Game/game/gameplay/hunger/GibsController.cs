using Brask.Lattice.Weave;
using BRASK.Common.Settings;

/// <summary>Leaves a pooled corpse where its creature died (connected to the creature's death event).</summary>
public sealed class GibsController : MonoBehaviour
{
    /// <summary>Where the corpse is placed; the creature's own transform when unset.</summary>
    public Transform? referenceTransform;

    public SettingsPicker<GibsSettings> settings = new();

    IPoolsSystem? poolsSystem;

    protected override void Awake()
    {
        poolsSystem = DependencyInjector.instance.GetDependency(typeof(IPoolsSystem), false) as IPoolsSystem;
    }

    /// <summary>Takes a corpse from the entity pool and blows it apart at the reference point; nothing when none is free.</summary>
    public void OnDeath(GameObject? attacker)
    {
        var setting = settings.Asset;
        if (poolsSystem is null || setting is null) return;
        if (!poolsSystem.TryGetFromPool(PoolEntityID.Entities, setting.assetId, out var pooled) || pooled is null) return;
        if (pooled.GetComponent<Corpse>() is not { } corpse)
        {
            poolsSystem.TryReturnToPool(PoolEntityID.Entities, setting.assetId, pooled);
            return;
        }
        var at = referenceTransform ?? transform;
        corpse.transform.SetPositionAndRotation(at.position, at.rotation);
        corpse.ExplodeCorpse(poolsSystem, setting);
    }
}
