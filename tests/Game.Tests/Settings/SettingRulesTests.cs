/*
 * Tests the small calculations and lookups that settings classes do on their own fields, mostly on
 * objects built in the test. The first class needs a SystemsHost just where it counts logged
 * errors. The second class loads assets through a WeaveTestHost, because effects by damage type
 * and ability effects come from content.
 */
using BRASK.Common.Settings;
using Deepbite.Game.Tests.Binding;
using Deepbite.Game.Tests.Systems;

namespace Deepbite.Game.Tests.Settings;

public sealed class SettingRulesTests
{
    /// <summary>
    /// Below the milestone the band is 0; from there it is 1 plus the whole intervals passed, so
    /// 149.9 gives 1 and 150 gives 2. A result too large for an int stops at int.MaxValue, and NaN
    /// counts as band 0. With an interval of zero or less the band stays at 1.
    /// </summary>
    [Theory]
    [InlineData(100, 50, 99f, 0)]
    [InlineData(100, 50, 100f, 1)]
    [InlineData(100, 50, 149.9f, 1)]
    [InlineData(100, 50, 150f, 2)]
    [InlineData(100, 50, 1e12f, int.MaxValue)]
    [InlineData(100, 50, float.NaN, 0)]
    [InlineData(100, 0, 99f, 0)]
    [InlineData(100, 0, 5000f, 1)]
    [InlineData(100, -10, 5000f, 1)]
    public void GrowthBands(int milestone, int interval, float growth, int band)
    {
        using var t = new SystemsHost();
        var g = new GrowthSettings { initalMilestone = milestone, interval = interval };
        Assert.Equal(band, g.GetGrowthBand(growth));
        // The second call must give the same band without logging again, as the count below allows
        // one error for both calls.
        Assert.Equal(band, g.GetGrowthBand(growth));
        // The error belongs to an interval that is actually used: growth 99 lies below the
        // milestone and logs nothing even with interval 0.
        Assert.Equal(interval <= 0 && band == 1 ? 1 : 0, t.Messages(LogType.Error).Count);
    }

    /// <summary>
    /// The inverse of the band rule gives the growth at which a band starts: band 4 is 100 + 3 * 50
    /// = 250. Band 0 and negative bands start at 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(-3, 0)]
    [InlineData(1, 100)]
    [InlineData(2, 150)]
    [InlineData(4, 250)]
    public void GrowthForBand(int band, int growth) =>
        Assert.Equal(growth, new GrowthSettings { initalMilestone = 100, interval = 50 }.GetGrowthForBand(band));

    /// <summary>
    /// The highest entry whose kill count has been reached applies, so 5 kills still give 1.5 and
    /// counts past the last entry keep 2.
    /// </summary>
    [Theory]
    [InlineData(0, 1f)]
    [InlineData(2, 1f)]
    [InlineData(3, 1.5f)]
    [InlineData(5, 1.5f)]
    [InlineData(6, 2f)]
    [InlineData(40, 2f)]
    public void KillStreakMultiplier(int kills, float multiplier)
    {
        var s = new KillStreakMultiplierSetting { multipliers = [new(3, 1.5f), new(6, 2f)] };
        Assert.Equal(multiplier, s.GetMultiplier(kills));
        // With no entries the multiplier is 1 for any of these counts.
        Assert.Equal(1f, new KillStreakMultiplierSetting().GetMultiplier(kills));
    }

    [Theory]
    [InlineData(UpgradableSharkStat.Hp, 10f)]
    [InlineData(UpgradableSharkStat.Speed, 0.5f)]
    [InlineData(UpgradableSharkStat.Damage, 3f)]
    [InlineData(UpgradableSharkStat.BoostBar, 4f)]
    [InlineData(UpgradableSharkStat.BoostRestore, 5f)]
    public void RankGrowthByStat(UpgradableSharkStat stat, float growth)
    {
        // Each field has a different number, so a stat that reads the wrong field fails.
        var rank = new SharkRankSetting { hp = 10, speed = 0.5f, damage = 3, boostBar = 4, boostRestore = 5 };
        Assert.Equal(growth, rank.GetStatGrowthValue(stat));
        var e = Assert.Throws<ArgumentException>(() => rank.GetStatGrowthValue((UpgradableSharkStat)7));
        Assert.Equal("Can't find Stat Growth Value for 7.", e.Message);
    }

    [Fact]
    public void SmallRulesOfTheSettings()
    {
        // The field holds whole percent and the property a fraction: 35 becomes 0.35.
        Assert.Equal(0.35f, new SharedEdibleSetting { biteSlowPercentage = 35 }.BiteSlowPercentage, 5);
        Assert.Equal(10000, new QualityProfileSetting().maxResolutionHeight);
        // The default colour is stored with components of 255, not 1, and code that reads it has
        // to expect that scale.
        Assert.Equal(new Color(255f, 0f, 0f, 255f), new SharedEdibleSetting().hitVisualFeedbackColor);
        Assert.Equal(BiteStateSetting.Default, new GlobalSharkStats().biteStateSetting);

        var ui = new GlobalSharkUISetting();
        // One entry covers Common alone. A rarity below or beyond the list gives the default value
        // instead of an index error.
        ui.backgroundColors.Add(new GlobalSharkUISetting.BackgroundColors { BackgroundColor = new Color(1f, 0f, 0f, 1f) });
        Assert.Equal(new Color(1f, 0f, 0f, 1f), ui.GetBackgroundColorsForRarity(SharkRarity.Common).BackgroundColor);
        Assert.Equal(default, ui.GetBackgroundColorsForRarity((SharkRarity)(-1)));
        Assert.Equal(default, ui.GetBackgroundColorsForRarity(SharkRarity.Rare));

        var devices = new DeviceScoreSetting { highDeviceModels = ["Phone X"] };
        Assert.Equal(["Phone X"], devices.GetDevicesForQualityLevel(QualityLevel.High));
        Assert.ThrowsAny<Exception>(() => devices.GetDevicesForQualityLevel((QualityLevel)7));
    }

    /// <summary>
    /// The curve is read at the absolute number divided by the cap, at most 1: 50 / 100 = 0.5 gives
    /// 25, and -250 stops at 1 and gives 40. With a cap of 0 the plain fontSize of 10 is used.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 10f)]
    [InlineData(0f, 250f, 10f)]
    [InlineData(100f, 0f, 10f)]
    [InlineData(100f, -250f, 40f)]
    [InlineData(100f, 50f, 25f)]
    public void FloatingTextCurvesFollowTheNumberOnlyWithACap(float cap, float number, float size)
    {
        var s = new SituationalTextSetting { numberCap = cap, fontSize = 10, color = new Color(1f, 1f, 1f, 1f) };
        s.fontSizeCurve = AnimationCurve.Linear(0f, 10f, 1f, 40f);
        s.gradient.SetKeys([new GradientColorKey(new Color(0f, 0f, 0f, 1f), 0f), new GradientColorKey(new Color(1f, 0f, 0f, 1f), 1f)], null);
        Assert.Equal(size, s.GetFontSize(number), 3);
        // A number of 0 takes the plain white, although the gradient starts at black. The size
        // rows can't show this, since the curve also starts at 10.
        var expected = cap == 0f || number == 0f ? new Color(1f, 1f, 1f, 1f) : new Color(MathF.Min(1f, MathF.Abs(number) / cap), 0f, 0f, 1f);
        Assert.Equal(expected.r, s.GetColor(number).r, 3);
    }

    [Fact]
    public void AMissingBiomeRequirementIsLoggedOnceAndRequiresNothing()
    {
        using var t = new SystemsHost();
        // The list has one entry, which serves Biome1. Biome2 lies past its end, so it gives 0,
        // and asking twice must leave a single error in the log.
        var r = new BiomeLevelRequirementsSetting { levelRequiredPerBiome = [3] };
        Assert.Equal(3, r.GetLevelRequired(Biome.Biome1));
        Assert.Equal(0, r.GetLevelRequired(Biome.Biome2));
        Assert.Equal(0, r.GetLevelRequired(Biome.Biome2));
        Assert.Single(t.Messages(LogType.Error));
    }
}

[Collection(WeaveCollection.Name)]
public sealed class ContentBackedSettingRulesTests : IDisposable
{
    readonly WeaveTestHost _t = SettingsFixtures.Host();

    public void Dispose() => _t.Dispose();

    [Theory]
    [InlineData(DamageType.Physical, 90)]
    [InlineData(DamageType.Poison, 91)]
    [InlineData(DamageType.Acid, 92)]
    [InlineData(DamageType.Electro, 0)]
    [InlineData(DamageType.HealthDrain, 0)]
    public void DamageEffectsByType(DamageType type, int id)
    {
        var blood = Resources.Load<BloodParticleSetting>("Settings/BloodParticles")!;
        // When a damage type has no particle setting the lookup gives null, which is turned into 0
        // here to fit the expected id.
        Assert.Equal(id, blood.GetParticleSetting(type)?.assetId ?? 0);
    }

    [Fact]
    public void AbilitiesBindTheirEffects()
    {
        var ability = Resources.Load<AbilitySetting>("Settings/Ability")!;
        var effect = Assert.IsType<TestEffect>(Assert.Single(ability.abilityEffects));
        Assert.Equal(2f, effect.strength);
        var owner = new GameObject("Owner");
        // Initialize passes the ability and its owner to the effects, so the checks on
        // effect.Ability and effect.Owner have to come after it.
        ability.Initialize(owner);
        Assert.Same(ability, effect.Ability);
        Assert.Same(owner, effect.Owner);
        Assert.True(ability.Validate());
        // An empty slot in the effect list is enough to fail validation.
        Assert.False(new AbilitySetting { abilityEffects = [null] }.Validate());
        var ai = Resources.Load<AISetting>("Settings/Ai")!;
        Assert.Equal(5f, ai.GetData<TestChaseData>()!.chaseSpeed);
    }
}
