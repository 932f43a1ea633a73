using BRASK.Common.Settings;

/// <summary>Which director to load, with the screen state it shows and the transition state it loads under.</summary>
public class DirectorSetting : BaseSettingAsset
{
    public DirectorType directorType;

    /// <summary>The director's screen state configuration.</summary>
    public ResourcesPicker<DataAsset> state = new();

    /// <summary>The screen state shown while the director loads.</summary>
    public ResourcesPicker<DataAsset> transitionState = new();

    public DirectorType DirectorType => directorType;

    public DataAsset? State => state.Asset;

    public DataAsset? TransitionState => transitionState.Asset;
}
