/*
 * Applies an EdibleSetting to a bare creature through SpawnConfiguration.Apply and reads the
 * attack type back from its Eater.
 */
using Deepbite.Game.Tests.Binding;
using Deepbite.Game.Tests.Eating;

namespace Deepbite.Game.Tests.EndToEnd;

/// <summary>A creature setting's attack type reaches the spawned copy's eater; a setting that names none keeps the template's.</summary>
[Collection(WeaveCollection.Name)]
public sealed class CreatureAttackTypeOnSpawnTests : IDisposable
{
    readonly EatingFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Theory]
    [InlineData((AttackType)0, AttackType.Melee | AttackType.Grab)]
    [InlineData(AttackType.Ranged, AttackType.Ranged)]
    [InlineData(AttackType.Melee | AttackType.Grab, AttackType.Melee | AttackType.Grab)]
    public void TheSettingsAttackTypeIsWrittenUnlessItIsNone(AttackType fromSetting, AttackType expected)
    {
        var go = new GameObject("Creature");
        var eater = go.AddComponent<Eater>();
        // Plays the template's value. The Ranged case ends as Ranged alone, so a named type
        // replaces these flags and is not merged with them; 0 has no flag set and leaves them as
        // they are.
        eater.AttackType = AttackType.Melee | AttackType.Grab;
        var setting = new EdibleSetting { attackType = fromSetting, damageType = DamageType.Physical };
        SpawnConfiguration.Apply(go, setting);
        Assert.Equal(expected, eater.AttackType);
    }
}
