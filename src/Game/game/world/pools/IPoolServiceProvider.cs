/// <summary>Pools of copies of object templates, keyed by template id (the asset id of a <see cref="PrefabSetting"/>).</summary>
public interface IPoolServiceProvider
{
    /// <summary>An idle copy of the template (a new one when none is idle), active under the gameplay parent; null without a template.</summary>
    GameObject? GetFromPool(int prefabId);

    /// <summary>Parks a copy in its template's pool (ignored for a missing copy or one already idle).</summary>
    void ReturnToPool(int prefabId, GameObject? pooledGameObject);

    /// <summary>Grows each named pool until it has made at least the given number of copies.</summary>
    void EnsureCapacity(Dictionary<int, int> prefabIDsWithCounts);
}
