using BRASK.Common.Settings;

/// <summary>A spawner record baked into a level scene: where the spawner stands.</summary>
[Serializable]
public class SpawnerData
{
    /// <summary>World position of the spawner.</summary>
    public Vector3 Position;

    /// <summary>World rotation of the spawner.</summary>
    public Quaternion Rotation = Quaternion.Identity;
}

/// <summary>A spawner record with a setting of type <typeparamref name="T"/>.</summary>
[Serializable]
public class SpawnerData<T> : SpawnerData where T : BaseSettingAsset
{
    /// <summary>The setting, by asset id.</summary>
    public SettingsPicker<T> setting = new();

    /// <summary>The setting's asset, or null when unset.</summary>
    public T? Setting => setting?.Asset;
}

/// <summary>A player start of one biome.</summary>
[Serializable]
public class PlayerSpawnerData : SpawnerData
{
    public Biome biome;

    public Biome Biome => biome;
}
