using BRASK.Common.Settings;

/// <summary>Anything that can be eaten: a creature or a playable shark, with its body template.</summary>
public abstract class BaseEdibleSetting : PrefabSetting
{
    /// <summary>Display name.</summary>
    public string edibleName = "";

    /// <summary>Display text.</summary>
    public string description = "";

    /// <summary>Portrait for menus and the collection book.</summary>
    public ResourcesPicker<Sprite> portrait = new();

    /// <summary>Compared with the shark's rank when it tries to eat.</summary>
    public int rank;

    /// <summary>Maximum health.</summary>
    public float hp = 100f;

    /// <summary>Damage type of its attacks.</summary>
    public DamageType damageType = DamageType.Physical;

    /// <summary>Kinds of attack it performs.</summary>
    public AttackType attackType;

    /// <summary>Movement speed.</summary>
    public float movementSpeed = 4f;

    public string Name => edibleName;

    public string Description => description;

    public Sprite? Portrait => portrait.Asset;

    public int Rank => rank;

    public float Hp => hp;

    public DamageType DamageType => damageType;

    public AttackType AttackType => attackType;

    public float MovementSpeed => movementSpeed;

    /// <summary>The abilities the pickers resolve to, in order (null where a picker resolves to nothing).</summary>
    protected static AbilitySetting?[] ResolveAbilities(SettingsPicker<AbilitySetting>[]? pickers)
    {
        if (pickers is null || pickers.Length == 0) return [];
        var result = new AbilitySetting?[pickers.Length];
        for (int i = 0; i < pickers.Length; i++) result[i] = pickers[i]?.Asset;
        return result;
    }
}
