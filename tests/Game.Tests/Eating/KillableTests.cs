/*
 * Checks how Killable turns damage, healing, revival and reset into a health value and a sequence
 * of events. Health builds a bare body and writes each event it raises into _events as text, so
 * one comparison covers both order and content. xUnit creates a new instance for each test case,
 * so the list starts empty; within a test it is cleared just before the step under observation.
 */
using Deepbite.Game.Tests.Binding;

namespace Deepbite.Game.Tests.Eating;

[Collection(WeaveCollection.Name)]
public sealed class KillableTests : IDisposable
{
    readonly EatingFixture _f = new();
    readonly List<string> _events = new();

    public void Dispose() => _f.Dispose();

    Killable Health(float hp, GameObject? attackerTarget = null)
    {
        var go = new GameObject("Body");
        var k = go.AddComponent<Killable>();
        k.maxHealth.SetBaseValue(hp);
        // The reset comes after the base value so that health starts at hp, and before the
        // listeners so that set-up leaves no entries in the list.
        k.ResetComponent();
        k.OnHealthChange.AddListener(_ => _events.Add("health"));
        k.OnDamaged.AddListener(d => _events.Add($"damaged {d.Damage} {d.CurrentHealth} {d.DamageType} {d.HealthPercentage}"));
        k.OnDeath.AddListener(a => _events.Add("death " + (a?.name ?? "none")));
        return k;
    }

    [Theory]
    [InlineData(DamageType.Physical, true)]
    [InlineData(DamageType.Poison, true)]
    [InlineData(DamageType.Electro, true)]
    [InlineData(DamageType.Acid, true)]
    [InlineData(DamageType.HealthDrain, false)]
    public void ALethalHitRaisesHealthDamagedDeathThenTheKillAndOnlyHungerSkipsTheDamagedEvent(DamageType type, bool damagedRaised)
    {
        var attacker = new GameObject("Shark").AddComponent<Eater>();
        attacker.OnKillEvent.AddListener(v => _events.Add("kill " + v.name));
        var k = Health(25f);

        // The whole 30 is returned although 25 health was left, and health is not clamped at zero:
        // 25 - 30 = -5. The percentage in the damaged event goes negative too, -5 / 25 = -0.2.
        Assert.Equal(30f, k.InflictDamage(30f, type, AttackType.Melee, attacker.gameObject, 1f));
        Assert.Equal(-5f, k.CurrentHealth);
        Assert.True(k.IsDead);
        List<string> expected = ["health"];
        if (damagedRaised) expected.Add($"damaged 30 -5 {type} {-5f / 25f}");
        // The kill is raised on the Eater found on the attacker's object and comes last, after the
        // victim's own death event.
        expected.AddRange(["death Shark", "kill Body"]);
        Assert.Equal(expected, _events);

        // The dead refuse damage: no second death, no event.
        _events.Clear();
        Assert.Equal(0f, k.InflictDamage(10f, type, AttackType.Melee, attacker.gameObject, 1f));
        Assert.Empty(_events);
    }

    /// <summary>
    /// Scales damage by a factor the test can change: 0.5 turns a hit of 20 into 10, and 0 cancels
    /// it. The event's accessors are empty because this modifier never raises it.
    /// </summary>
    sealed class Halver : MonoBehaviour, IDamageTakenModifier
    {
        public float factor = 0.5f;
        public event Action<DamageModifiedEventData>? OnDamageModified { add { } remove { } }
        public float ModifyDamageTaken(float damage, DamageType damageType, float deltaTime) => damage * factor;
    }

    [Fact]
    public void TheModifierRescalesHitsAndAHitItCancelsRaisesNothingWhileIsLethalIgnoresIt()
    {
        var k = Health(20f);
        var modifier = k.gameObject.AddComponent<Halver>();
        _f.H.Frame(); // the modifier is found at the first frame

        // The raw 20 is compared with 20 health, so the answer is lethal even though the same hit,
        // once halved, takes 10.
        Assert.True(k.IsLethal(20f));
        Assert.Equal(10f, k.InflictDamage(20f, DamageType.Physical, AttackType.Grab, null, 1f));
        Assert.Equal(10f, k.CurrentHealth);

        _events.Clear();
        modifier.factor = 0f;
        Assert.Equal(0f, k.InflictDamage(20f, DamageType.Physical, AttackType.Grab, null, 1f));
        Assert.Equal(0f, k.InflictDamage(-3f, DamageType.Physical, AttackType.Grab, null, 1f));
        Assert.Empty(_events);
    }

    [Fact]
    public void HealingStopsAtTheMaximumReviveFillsAndResetDropsModifiers()
    {
        var k = Health(50f);
        k.InflictDamage(5f, DamageType.Physical, AttackType.Melee, null, 1f);
        _events.Clear();
        // From 45 health, 100 more stops at the maximum of 50.
        k.AwardHealth(100f);
        k.AwardHealth(1f);
        Assert.Equal(50f, k.CurrentHealth);
        Assert.Equal(["health", "health"], _events); // raised at full health too

        // A revive after an overshooting lethal hit is back at full health.
        k.InflictDamage(140f, DamageType.Physical, AttackType.Melee, null, 1f);
        _events.Clear();
        // Health stands at -90 here (50 - 140), so the revive has to set it to the maximum; adding
        // 50 would leave the body dead.
        k.OnResurrect();
        Assert.Equal(50f, k.CurrentHealth);
        Assert.False(k.IsDead);
        Assert.Equal(["health"], _events);

        k.MaxHealthStat.AddModifier(new BRASK.Common.Stats.StatModifier(25f, BRASK.Common.Stats.StatModifierType.Add, this));
        // The modifier adds 25 to the base of 50. The reset removes it, so both maximum and
        // current health read 50, not 75.
        k.ResetComponent();
        Assert.Equal(50f, k.MaxHealth);
        Assert.Equal(50f, k.CurrentHealth);
    }
}
