using BRASK.Common.Settings;

/// <summary>A creature's AI: its state machine and one tuning record per state kind, each stored with its class.</summary>
public class AISetting : BaseSettingAsset
{
    /// <summary>The state-machine asset.</summary>
    public ResourcesPicker<DataAsset> aiStateMachine = new();

    /// <summary>The per-state tuning records.</summary>
    public List<AIStateData> stateDatas = new();

    public DataAsset? AIStateMachine => aiStateMachine.Asset;

    public List<AIStateData> StateDatas => stateDatas;

    /// <summary>The first record that is a <typeparamref name="T"/>, or null.</summary>
    public T? GetData<T>() where T : AIStateData
    {
        foreach (var d in stateDatas)
            if (d is T t) return t;
        return null;
    }
}
