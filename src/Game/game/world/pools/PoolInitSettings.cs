using BRASK.Common.Settings;

/// <summary>A start-up pool of a provider: the template's setting, how many copies, and optional conditions.</summary>
[Serializable]
public class PoolInitSettings
{
    /// <summary>The template's setting (its asset id is the template id).</summary>
    public SettingsPicker<PrefabSetting> setting = new();

    /// <summary>Copies made when the pool is created.</summary>
    public int initialSize;

    /// <summary>All must hold for the pool to be created.</summary>
    public List<ICondition> conditions = new();

    /// <summary>The template id.</summary>
    public int PrefabId => setting.AssetId;

    public int GetSize() => initialSize;

    /// <summary>True when every condition holds (an empty list holds), tested in order up to the first false.</summary>
    public bool ProcessConditions()
    {
        if (conditions is null) return true;
        for (int i = 0; i < conditions.Count; i++)
            if (conditions[i] is { } c && !c.Evaluate()) return false;
        return true;
    }
}
