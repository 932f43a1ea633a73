using BRASK.Common.Settings;
using BRASK.SKR.Abilities;

/// <summary>An ability: a list of effects, each stored with its class, applied and removed together.</summary>
public class AbilitySetting : BaseSettingAsset
{
    /// <summary>Texts and pictures of an ability.</summary>
    public sealed class AbilityInfo
    {
        public string AbilityName = "";
        public string AbilityDescription = "";
        public ResourcesPicker<Sprite> AbilityIcon = new();
        public ResourcesPicker<Sprite> AbilityTutorial = new();
        public bool IsPassive;
    }

    public IAbilityEffect?[] abilityEffects = [];
    public AbilityInfo abilityInfo = new();

    /// <summary>The scene object the ability is attached to (run time only).</summary>
    [NonStored] public GameObject? Owner;

    /// <summary>Stores the owner, then binds every effect to this ability and the owner, in order.</summary>
    public void Initialize(GameObject owner)
    {
        Owner = owner;
        foreach (var e in abilityEffects) e?.Initialize(this, owner);
    }

    /// <summary>Applies every effect to the target, in order.</summary>
    public void Use(GameObject target)
    {
        foreach (var e in abilityEffects) e?.ApplyEffect(target);
    }

    /// <summary>Removes every effect, in order.</summary>
    public void Remove()
    {
        foreach (var e in abilityEffects) e?.RemoveEffect();
    }

    /// <summary>False when an effect slot is empty.</summary>
    public override bool Validate()
    {
        foreach (var e in abilityEffects)
            if (e is null) return false;
        return base.Validate();
    }
}
