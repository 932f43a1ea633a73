using BRASK.Common.Extensions;
using BRASK.Common.Settings;

/// <summary>A playable shark: base stats, archetype, abilities, collection and hunger values; every shark shares the ranks of the database.</summary>
public class SharkSetting : BaseEdibleSetting
{
    /// <summary>Base bite damage.</summary>
    public int damage;

    /// <summary>Base boost capacity.</summary>
    public int boostBar;

    /// <summary>Base boost regeneration.</summary>
    public int boostRestore;

    /// <summary>Base weight (mass).</summary>
    public int weight;

    /// <summary>Base resistance to the hunger drain.</summary>
    public int hungerResist;

    /// <summary>Base boost strength.</summary>
    public float boostPower;

    /// <summary>Drag in water.</summary>
    public float inWaterDrag;

    public SettingsPicker<SharkArchetypeSetting> archetype = new();

    /// <summary>Abilities the shark can unlock, in unlock order.</summary>
    public SettingsPicker<AbilitySetting>[] passiveAbilities = [];

    /// <summary>Order in which the upgradable stats unlock.</summary>
    public UpgradableSharkStat[] statUnlockOrder = [];

    /// <summary>Fossils needed to complete the shark's collection.</summary>
    public int maxBonesToUnlock;

    /// <summary>Hunger points when full.</summary>
    public int maxHungerPoints;

    public SharkRarity rarity;
    public SettingsPicker<FossilSetting> fossilSetting = new();

    /// <summary>The 3D model shown in menus.</summary>
    public ResourcesPicker<GameObject> sharkModelUI = new();

    /// <summary>The resolved <see cref="passiveAbilities"/>, rebuilt on every load of the database.</summary>
    public AbilitySetting?[] PassiveAbilities { get; private set; } = [];

    /// <summary>Every rank setting of the database in natural order of their names (rank r uses index r - 1).</summary>
    public SharkRankSetting[] RankSettings { get; private set; } = [];

    public int Damage => damage;

    public int BoostBar => boostBar;

    public int BoostRestore => boostRestore;

    public int Weight => weight;

    public int HungerResist => hungerResist;

    public float BoostPower => boostPower;

    public float InWaterDrag => inWaterDrag;

    public SharkArchetypeSetting? Archetype => archetype.Asset;

    public UpgradableSharkStat[] StatUnlockOrder => statUnlockOrder;

    public int MaxBonesToUnlock => maxBonesToUnlock;

    public int MaxHungerPoints => maxHungerPoints;

    public SharkRarity Rarity => rarity;

    public FossilSetting? FossilSetting => fossilSetting.Asset;

    public GameObject? SharkModelUI => sharkModelUI.Asset;

    public override void OnLoaded()
    {
        PassiveAbilities = ResolveAbilities(passiveAbilities);
        var db = LoadingDatabase;
        RankSettings = db is null ? [] : db.GetSettingsOfType<SharkRankSetting>().OrderByNatural(r => r.assetName).ToArray();
    }
}
