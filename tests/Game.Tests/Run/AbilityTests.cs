/*
 * Tests abilities and their effects on bodies that take damage. Body builds an object with health,
 * damage stats and an AbilitiesManager, Ability wraps effects in a setting, and Initialize on the
 * manager puts them to work; the tests then inflict damage and compare the health lost. Other
 * tests cover which passive abilities a rank unlocks and how ability settings load from JSON.
 */
using BRASK.SKR.Abilities;
using Deepbite.Game.Tests.Binding;

namespace Deepbite.Game.Tests.Run;

[Collection(WeaveCollection.Name)]
public sealed class AbilityTests
{
    static AbilitySetting Ability(params IAbilityEffect[] effects)
    {
        var a = DataAsset.CreateInstance<AbilitySetting>();
        a.abilityEffects = effects;
        return a;
    }

    /// <summary>
    /// Runs a frame after creating the object, so its components have started before a test uses
    /// them. The tests count on a body starting with 100 health.
    /// </summary>
    static (Killable killable, AbilitiesManager manager) Body(HeadlessHost host, string name)
    {
        var go = new GameObject(name, typeof(Killable), typeof(DamageTakenStats), typeof(AbilitiesManager));
        host.RunFrame();
        return (go.GetComponent<Killable>()!, go.GetComponent<AbilitiesManager>()!);
    }

    [Fact]
    public void A_pooled_body_given_its_abilities_again_holds_one_copy_each()
    {
        using var w = new WeaveTestHost();
        var (killable, manager) = Body(w.Host, "Crab");
        var resist = Ability(new DamageResistance { damageType = DamageType.Physical, reduction = 70f });

        manager.Initialize([resist]);
        // The second call must replace the first copy. A 70 % reduction applied once leaves 3 of
        // 10 damage; applied twice it would leave less.
        manager.Initialize([resist]);
        float taken = killable.InflictDamage(10f, DamageType.Physical, AttackType.Melee, null, 1f);

        Assert.Single(manager.Abilities);
        Assert.NotSame(resist, manager.Abilities[0]);
        Assert.Equal(3f, taken, 3);
        // The manager works on its own copy. The effect in the shared setting must stay unbound,
        // or bodies using the same setting would affect one another.
        Assert.Null(((DamageResistance)resist.abilityEffects[0]!).Ability);
    }

    [Fact]
    public void Destroying_the_manager_takes_its_effects_back()
    {
        using var w = new WeaveTestHost();
        var (killable, manager) = Body(w.Host, "Crab");
        manager.Initialize([Ability(new DamageResistance { damageType = DamageType.Physical, reduction = 70f })]);

        EngineObject.Destroy(manager);
        // Destroy takes effect at the end of the frame, so the effects are still in place until
        // one has run.
        w.Host.RunFrame();

        Assert.Equal(10f, killable.InflictDamage(10f, DamageType.Physical, AttackType.Melee, null, 1f), 3);
    }

    [Theory]
    [InlineData(AttackType.Grab, AttackType.Melee, true)]
    [InlineData(AttackType.Grab, AttackType.Ranged, true)]
    [InlineData(AttackType.Grab, AttackType.Grab, false)]
    [InlineData((AttackType)0, AttackType.Melee, false)]
    public void Retaliation_answers_hits_by_the_flag_test(AttackType flags, AttackType attack, bool retaliates)
    {
        using var w = new WeaveTestHost();
        var (body, manager) = Body(w.Host, "Urchin");
        var (attacker, _) = Body(w.Host, "Shark");
        // The flags name the attack types left unanswered. A value of 0 doesn't mean that
        // everything is answered: the last row expects no retaliation at all.
        manager.Initialize([Ability(new RetaliateDamageEffect { ignoreAttackTypes = flags, value = 4f })]);

        body.InflictDamage(1f, DamageType.Physical, attack, attacker.gameObject, 1f);
        // Here the body is its own attacker. The hit must not cost the other body anything, so
        // that one loses 4 health once, from 100 to 96.
        body.InflictDamage(1f, DamageType.Physical, attack, body.gameObject, 1f);

        Assert.Equal(retaliates ? 96f : 100f, attacker.CurrentHealth, 3);
    }

    [Fact]
    public void Retaliation_between_two_retaliating_bodies_does_not_recurse()
    {
        using var w = new WeaveTestHost();
        var (a, am) = Body(w.Host, "A");
        var (b, bm) = Body(w.Host, "B");
        am.Initialize([Ability(new RetaliateDamageEffect { ignoreAttackTypes = AttackType.Grab, value = 0.001f })]);
        bm.Initialize([Ability(new RetaliateDamageEffect { ignoreAttackTypes = AttackType.Grab, value = 0.001f })]);

        // a loses 1 and answers with 0.001, which leaves b at 99.999. If b answered that in turn,
        // a would fall to 98.999 and the exchange would go on.
        a.InflictDamage(1f, DamageType.Physical, AttackType.Melee, b.gameObject, 1f);

        Assert.Equal(99f, a.CurrentHealth, 4);
        Assert.Equal(99.999f, b.CurrentHealth, 4);
    }

    [Theory]
    [InlineData(0.1f, 0.05f, 0f)]
    [InlineData(0.5f, 0.05f, 0.5f)]
    [InlineData(0.1f, 0f, 0.1f)]
    public void Damage_ignore_drops_hits_below_its_damage_rate(float damage, float dt, float taken)
    {
        using var w = new WeaveTestHost();
        var go = new GameObject("Shark", typeof(DamageTakenStats));
        var stats = go.GetComponent<DamageTakenStats>()!;
        var effect = new DamageIgnore { damageType = DamageType.Poison, value = 5f };
        // Without a manager the test has to do its work: Initialize binds the effect to its
        // ability and object, then ApplyEffect hooks it into the damage stats.
        effect.Initialize(Ability(effect), go);
        effect.ApplyEffect(go);
        var reports = new List<DamageModifiedEventData>();
        stats.OnDamageModified += reports.Add;

        // The limit is value times dt: 5 * 0.05 = 0.25, so 0.1 is dropped and 0.5 passes whole,
        // not reduced by the limit. With dt 0 the limit is 0 and 0.1 passes.
        Assert.Equal(taken, stats.ModifyDamageTaken(damage, DamageType.Poison, dt), 4);
        Assert.Equal(damage, stats.ModifyDamageTaken(damage, DamageType.Physical, dt), 4);
        // A report is sent when the damage was changed; hits that pass unaltered, including the
        // physical one, send none.
        Assert.Equal(taken == damage ? 0 : 1, reports.Count);
    }

    [Theory]
    [InlineData(3, 2, 2)]
    [InlineData(9, 2, 2)]
    [InlineData(3, 0, 0)]
    [InlineData(1, 2, 1)]
    public void Rank_unlocks_yield_the_passive_abilities_in_order(int rank, int passives, int expected)
    {
        using var h = new RunTestHost();
        var setting = (SharkSetting)h.T.Database.Get(RunTestHost.Shark)!;
        var ranks = setting.RankSettings;
        // Index 0 holds rank 1. The ranks unlock one, none and two abilities, three in all by rank
        // 3, so with two passives the last unlock finds nothing to give. Rank 9 lies beyond these
        // three and yields the same two.
        ranks[0].attributeUnlocks = [SharkRankSetting.AttributeUnlockType.Ability];
        ranks[1].attributeUnlocks = [SharkRankSetting.AttributeUnlockType.Stat];
        ranks[2].attributeUnlocks = [SharkRankSetting.AttributeUnlockType.Ability, SharkRankSetting.AttributeUnlockType.Ability];
        var abilities = Enumerable.Range(0, passives).Select(_ => Ability()).ToArray();
        typeof(SharkSetting).GetProperty(nameof(SharkSetting.PassiveAbilities))!.SetValue(setting, abilities);

        var yielded = SharkRankAbilitiesCalculator.ProcessAbilityUnlocks(setting, rank).ToList();

        Assert.Equal(abilities.Take(expected), yielded);
    }
    [Fact]
    public void Effects_are_read_by_their_registered_class_and_other_classes_are_refused()
    {
        using var w = new WeaveTestHost(files:
        [
            ("Good.json", """{ "$type": "AbilitySetting", "assetId": 1, "abilityEffects": [ { "$type": "DamageResistance", "damageType": "Poison", "reduction": 25 } ] }"""),
            ("Bad.json", """{ "$type": "AbilitySetting", "assetId": 2, "abilityEffects": [ { "$type": "System.IO.FileInfo", "fileName": "x" } ] }"""),
        ]);

        var good = Resources.Load<AbilitySetting>("Good");
        var bad = Resources.Load<AbilitySetting>("Bad");

        var effect = Assert.IsType<DamageResistance>(Assert.Single(good!.abilityEffects));
        Assert.Equal((DamageType.Poison, 25f), (effect.damageType, effect.reduction));
        // One refused effect class makes the whole setting fail to load, rather than leaving a
        // setting with a gap in its effects.
        Assert.Null(bad);
    }

    [Fact]
    public void The_shipped_abilities_load()
    {
        using var w = new WeaveTestHost(contentRoot: WeaveTestHost.RepoContent());
        var all = Resources.LoadAll<AbilitySetting>("Settings/Abilities");
        // Needed because Assert.All passes on an empty collection, so a wrong folder would
        // otherwise go unnoticed.
        Assert.NotEmpty(all);
        Assert.All(all, a => Assert.True(a.Validate()));
    }
}
