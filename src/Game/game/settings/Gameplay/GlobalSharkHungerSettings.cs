using BRASK.Common.Settings;

/// <summary>The sharks' hunger economy (the single setting <c>HungerSettings</c>).</summary>
public class GlobalSharkHungerSettings : BaseSettingAsset
{
    /// <summary>Hunger is in force.</summary>
    public bool featureEnabled = true;

    /// <summary>Hunger points granted for a watched advertisement.</summary>
    public int adHungerPoints;

    /// <summary>Growth in a run from which the run costs hunger points.</summary>
    public int growthThreshold;

    /// <summary>Hunger points a run costs.</summary>
    public int costToPlay;

    /// <summary>Seconds to restore one hunger point.</summary>
    public int timeToRestore;

    /// <summary>Price of a full refill.</summary>
    public int refillCost;

    /// <summary>Currency of the refill.</summary>
    public BankSave.Currency currencyType = BankSave.Currency.Gems;

    /// <summary>Whether hunger is in force; may be switched at run time.</summary>
    public bool FeatureEnabled
    {
        get => featureEnabled;
        set => featureEnabled = value;
    }
}
