/// <summary>An enemy spawner record: what it spawns (an edible setting), its screen box, its conditions and its tuning per growth band.</summary>
[Serializable]
public class EnemySpawnerData : SpawnerData<EdibleSetting>
{
    /// <summary>Tested against the camera for spawning and, moved onto each member, for culling.</summary>
    public Bounds bounds;

    public SpawnerBehaviourData spawnerBehaviourData = new();

    /// <summary>In ascending order of growth band.</summary>
    public GrowthBandSpawnerData[] growthBandSpawnerDatas = [];

    public Bounds Bounds => bounds;

    /// <summary>A copy of the behaviour record.</summary>
    public SpawnerBehaviourData BehaviourData => spawnerBehaviourData.Copy();

    /// <summary>The behaviour record itself (read without copying on the spawners' hot path).</summary>
    internal SpawnerBehaviourData Behaviour => spawnerBehaviourData;

    public int NumGrowthBandSpawnerDatas => growthBandSpawnerDatas?.Length ?? 0;

    /// <summary>The creature's template, none without a setting.</summary>
    public GameObject? Prefab => Setting?.Prefab;

    /// <summary>The pool key of the creature's template: its setting's asset id, 0 without one.</summary>
    public int PrefabId => Setting is { } s ? s.assetId : 0;

    /// <summary>The edible setting's asset name, or null.</summary>
    public string? GetName() => Setting?.name;

    /// <summary>The data of the entry for the highest band not above <paramref name="growthBand"/>; all zeros when there is none.</summary>
    public SpawnData GetData(int growthBand)
    {
        var entries = growthBandSpawnerDatas;
        if (entries is not null)
        {
            for (int i = entries.Length - 1; i >= 0; i--)
            {
                var entry = entries[i];
                if (entry is null || entry.GrowthBand > growthBand) continue;
                var data = entry.GetSpawnData(growthBand);
                data.Edible = Setting;
                return data;
            }
        }
        return default;
    }

    /// <summary>Level-build hook; does nothing.</summary>
    public void OnValidateForBuild(object? editor) { }

    /// <summary>A new copy of the template, none without one (tools only).</summary>
    public GameObject? SpawnPrefab() => Prefab is { } p ? EngineObject.Instantiate(p) : null;
}
