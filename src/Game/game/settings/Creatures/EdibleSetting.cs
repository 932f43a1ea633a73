using BRASK.Common.Settings;

/// <summary>A creature: its AI tuning, its abilities and what killing it pays.</summary>
public class EdibleSetting : BaseEdibleSetting
{
    /// <summary>The creature's AI tuning.</summary>
    public SettingsPicker<AISetting> aiSetting = new();

    /// <summary>Abilities the creature carries.</summary>
    public SettingsPicker<AbilitySetting>[] passiveAbilities = [];

    /// <summary>Score, growth, health and boost for whoever kills it.</summary>
    public KillRewards killRewards;

    /// <summary>The resolved <see cref="passiveAbilities"/>, rebuilt on every load of the database.</summary>
    public AbilitySetting?[] PassiveAbilities { get; private set; } = [];

    public KillRewards KillRewards => killRewards;

    public AISetting? AISetting => aiSetting.Asset;

    public override void OnLoaded() => PassiveAbilities = ResolveAbilities(passiveAbilities);
}
