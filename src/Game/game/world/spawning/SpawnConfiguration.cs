/// <summary>Writes a creature's edible setting into the components of a pooled copy before it is spawned.</summary>
public static class SpawnConfiguration
{
    /// <summary>
    /// Rank and name into the edible; damage and attack type into the eater (when it has one; an attack type of none
    /// keeps the eater's own); the movement speed
    /// and the hit points into the base values of the body's speed and the health's maximum; the kill rewards;
    /// the AI setting's id; and the passive abilities (when it has an abilities manager).
    /// </summary>
    public static void Apply(GameObject obj, EdibleSetting setting)
    {
        if (obj.TryGetComponent<Edible>(out var edible) && edible is not null)
        {
            edible.Rank = setting.rank;
            edible.EdibleName = setting.edibleName;
        }
        if (obj.TryGetComponent<Eater>(out var eater) && eater is not null)
        {
            eater.DamageType = setting.damageType;
            // A setting that names no attack type leaves the template's.
            if (setting.attackType != 0) eater.AttackType = setting.attackType;
        }
        if (obj.TryGetComponent<Machine>(out var machine) && machine is not null) machine.movementSpeed.SetBaseValue(setting.movementSpeed);
        if (obj.TryGetComponent<Killable>(out var killable) && killable is not null) killable.maxHealth.SetBaseValue(setting.hp);
        if (obj.TryGetComponent<KillRewarder>(out var rewarder) && rewarder is not null) rewarder.killRewards = setting.KillRewards;
        if (obj.TryGetComponent<AI2>(out var ai) && ai is not null) ai.AISetting.SetAssetId(setting.aiSetting.AssetId);
        if (obj.TryGetComponent<AbilitiesManager>(out var abilities) && abilities is not null) abilities.Initialize(setting.PassiveAbilities);
    }
}
