using BRASK.Common.Settings;

/// <summary>The effects shown when something is damaged, one per kind of damage.</summary>
public class BloodParticleSetting : BaseSettingAsset
{
    public ResourcesPicker<ParticleSetting> bloodParticle = new();
    public ResourcesPicker<ParticleSetting> acidParticle = new();
    public ResourcesPicker<ParticleSetting> electricParticle = new();
    public ResourcesPicker<ParticleSetting> poisonParticle = new();

    /// <summary>The effect of a damage type; none for <see cref="DamageType.HealthDrain"/>.</summary>
    public ParticleSetting? GetParticleSetting(DamageType damageType) => damageType switch
    {
        DamageType.Physical => bloodParticle.Asset,
        DamageType.Poison => poisonParticle.Asset,
        DamageType.Electro => electricParticle.Asset,
        DamageType.Acid => acidParticle.Asset,
        _ => null,
    };
}
