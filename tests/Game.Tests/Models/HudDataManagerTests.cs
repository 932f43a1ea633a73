/*
 * Checks the in-run HUD model: boost and health bars, score tally, rush notices, the damage event
 * and the run timer. The host joins a real session system with a fake rush system and a fake shark
 * component, and the injector builds the HUD model from them. Tests change the fakes or the
 * session, run frames where time matters, and then read the model or its recorded notices.
 * StartWithPlayer comes first in tests that need the shark; without it the bars read zero.
 */
using System.Globalization;
using Brask.Lattice.Weave;
using BRASK.SKR.Rush;
using BRASK.SKR.Systems;
using Deepbite.Game.Tests.Binding;
using Deepbite.Game.Tests.Gameplay.Swim;

namespace Deepbite.Game.Tests.Models;

/// <summary>A rush system whose bar the test sets; it announces like the real one.</summary>
internal sealed class FakeRushSystem : InjectedSystem, IRushSystem
{
    public bool Enabled { get; set; } = true;
    public float RushProgress { get; private set; }
    public bool RushActive { get; private set; }

    /// <summary>
    /// The notice carries the interface type and the member name. The HUD model passes this one on
    /// under another name, GoldRushProgress.
    /// </summary>
    public void SetProgress(float progress)
    {
        RushProgress = progress;
        CallOnChanged(typeof(IRushSystem), nameof(RushProgress));
    }

    public void StartRush()
    {
        RushActive = true;
        CallOnChanged(typeof(IRushSystem), nameof(RushActive));
    }

    public void EndRush() => RushActive = false;
    public void AddRushReaction(IRushReaction reaction) { }
    public void RemoveRushReaction(IRushReaction reaction) { }
    protected override void OnInitialize() { }
    protected override void OnDeinitialize() { }
}

/// <summary>The player shark's boost, health and damage components in one.</summary>
public sealed class FakeSharkParts : MonoBehaviour, IBoostData, IHealthData, IKillable
{
    /// <summary>
    /// The starting values put both bars at a quarter: 30 / 120 and 50 / 200 are 0.25.
    /// </summary>
    public float CurrentBoost { get; set; } = 30f;
    public float MaxBoost { get; set; } = 120f;
    public bool IsBoosting { get; set; }
    public float CurrentHealth { get; set; } = 50f;
    public float MaxHealth { get; set; } = 200f;
    public DeathEvent OnDeathEvent { get; } = new();
    public DamagedEvent OnDamagedEvent { get; } = new();
    public HealthChangeEvent OnHealthChangedEvent { get; } = new();
}

/// <summary>
/// A run's session (the real session system), references with a player shark, a rush and the HUD model built by the
/// injector; display text pinned to one culture.
/// </summary>
internal sealed class HudModelHost : IDisposable
{
    readonly WeaveTestHost _w = new();

    /// <summary>
    /// References, rush and session are registered before the HUD model is created, because the
    /// injector can fill its dependencies only with what it already knows. The player reference
    /// stays unset here, which lets a test start the model without a shark.
    /// </summary>
    public HudModelHost()
    {
        _w.Host.Runtime.Options.Culture = CultureInfo.GetCultureInfo("fr-FR");
        Initalisation.CreateWeaveController();
        var injector = WeaveTestHost.Injector;
        injector.RegisterInterfaces(References);
        injector.RegisterInterfaces(Rush);
        injector.RegisterInterfaces(Session);
        Session.Initialize();
        Shark = new GameObject("Shark").AddComponent<FakeSharkParts>();
        Hud = injector.InitiateObject<HudDataManager>()!;
    }

    public FakeSessionReferences References { get; } = new();
    public FakeRushSystem Rush { get; } = new();
    /// <summary>
    /// The session gets null for its five collaborators; these tests use only its score, multiplier
    /// and running time.
    /// </summary>
    public SessionSystem Session { get; } = new(null, null, null, null, null);
    public FakeSharkParts Shark { get; }
    public HudDataManager Hud { get; }
    public HeadlessHost Host => _w.Host;

    /// <summary>
    /// The player is set before the model starts so that its components can be found then.
    /// </summary>
    public void StartWithPlayer()
    {
        References.Player = Shark.gameObject;
        Hud.Initialize();
    }

    public void Dispose() => _w.Dispose();
}

/// <summary>The HUD model: shark components, the score tally following the session, notice translation, the run timer.</summary>
[Collection(WeaveCollection.Name)]
public sealed class HudDataManagerTests : IDisposable
{
    readonly HudModelHost _h = new();

    public void Dispose() => _h.Dispose();

    HudDataManager Hud => _h.Hud;

    [Fact]
    public void WithoutTheSharksComponentsTheBarsReadZeroNotNaN()
    {
        Assert.Equal((0f, 0f, 0f, 0f, false), (Hud.CurrentBoost, Hud.MaxBoost, Hud.CurrentHealth, Hud.MaxHealth, Hud.IsBoosting));
        // With no shark, current and maximum are both 0, and a plain 0 / 0 would give NaN. The
        // percentage must read 0 instead, before and after the start.
        Assert.Equal((0f, 0f), (Hud.CurrentBoostAsPercentage, Hud.CurrentHealthAsPercentage));

        Hud.Initialize();
        Assert.Equal((0f, 0f), (Hud.CurrentBoostAsPercentage, Hud.CurrentHealthAsPercentage));
    }

    [Fact]
    public void AfterInitialiseTheBarsFollowTheSharkEveryFrame()
    {
        _h.StartWithPlayer();
        Assert.Equal((30f, 120f, 0.25f, 50f, 200f, 0.25f), (Hud.CurrentBoost, Hud.MaxBoost, Hud.CurrentBoostAsPercentage, Hud.CurrentHealth, Hud.MaxHealth, Hud.CurrentHealthAsPercentage));

        var notices = TrophyRoadModelsHost.Notices(Hud);
        _h.Shark.CurrentHealth = 100f;
        _h.Shark.IsBoosting = true;
        // The fake's setters announce nothing, so the notices below come from the frame. The
        // percentage itself is read live, as the change of MaxHealth further down shows without
        // another frame.
        _h.Host.RunFrame();
        Assert.Equal((0.5f, true), (Hud.CurrentHealthAsPercentage, Hud.IsBoosting));
        Assert.Contains("CurrentHealthAsPercentage", notices);
        Assert.Contains("IsBoosting", notices);
        // The frame announces the percentage but not the raw health, so a view bound to
        // CurrentHealth alone gets no refresh from it.
        Assert.DoesNotContain("CurrentHealth", notices);

        // Health is 100 here, and 100 / 0 would be infinite; a maximum of 0 reads as a full bar.
        _h.Shark.MaxHealth = 0f;
        Assert.Equal(1f, Hud.CurrentHealthAsPercentage);
    }

    [Fact]
    public void TheScoreFollowsTheSessionScoreAndKeepsFractions()
    {
        _h.StartWithPlayer();
        var notices = TrophyRoadModelsHost.Notices(Hud);
        _h.Session.AddRewards(new KillRewards(10f, 1f, KillRewards.Type.Normal, false), null);
        _h.Session.ScoreMultiplier.AddModifier(new BRASK.Common.Stats.StatModifier(0.5f, BRASK.Common.Stats.StatModifierType.Add, this));
        _h.Session.AddRewards(new KillRewards(5f, 0f, KillRewards.Type.Normal, false), null);
        _h.Session.AddRewards(new KillRewards(3f, 0f, KillRewards.Type.Normal, true), null);

        // The first reward counts 10. The modifier then raises the multiplier from 1 to 1.5, so 5
        // counts 7.5, while the last reward, flagged true, skips the multiplier and counts 3: 10 +
        // 7.5 + 3 = 20.5.
        Assert.Equal(20.5f, _h.Session.Score);
        Assert.Equal((int)_h.Session.Score, Hud.Score);
        Assert.Equal(1.5f, Hud.ScoreMultiplier);
        Assert.Equal(["Score", "ScoreMultiplier", "Score", "Score"], notices.Where(n => n is "Score" or "ScoreMultiplier"));

        Hud.AddScore(12.7f);
        Hud.AddScore(12.7f);
        // The tally keeps the fraction and truncates only on reading: 20.5 + 12.7 + 12.7 = 45.9
        // reads 45. Truncating at every step would give 20 + 12 + 12 = 44.
        Assert.Equal(45, Hud.Score);

        // The tally stays when the model is stopped; it no longer follows the session then.
        Hud.Deinitialize();
        _h.Session.AddRewards(new KillRewards(100f, 0f, KillRewards.Type.Normal, true), null);
        Assert.Equal(45, Hud.Score);
    }

    [Fact]
    public void RushNoticesAreRenamedAndDamageRaisesTheBindableEvent()
    {
        _h.StartWithPlayer();
        var notices = TrophyRoadModelsHost.Notices(Hud);
        int hits = 0;
        Hud.OnDamagedEvent.AddEvent(() => hits++);

        _h.Rush.SetProgress(0.4f);
        _h.Rush.StartRush();
        _h.Shark.OnDamagedEvent.Invoke(new OnDamageEventData(5f, 45f, default, default, null, 0.2f));

        // RushProgress is in the filter although it is not expected, so a notice that slipped
        // through under its old name would fail the comparison.
        Assert.Equal(["GoldRushProgress", "RushActive"], notices.Where(n => n is "GoldRushProgress" or "RushActive" or "RushProgress"));
        Assert.Equal((0.4f, true, 1), (Hud.GoldRushProgress, Hud.RushActive, hits));

        Hud.Deinitialize();
        // Stopping the model must detach it from the shark's event, so this second hit leaves the
        // count at 1.
        _h.Shark.OnDamagedEvent.Invoke(new OnDamageEventData(5f, 40f, default, default, null, 0.2f));
        Assert.Equal(1, hits);
    }

    /// <summary>
    /// The hour part appears from 3600 seconds on and wraps after a day: 90061 is 86400 + 3661, and
    /// the remaining 3661 seconds read 01:01:01.
    /// </summary>
    [Theory]
    [InlineData(0, "00:00")]
    [InlineData(45, "00:45")]
    [InlineData(3599, "59:59")]
    [InlineData(3600, "01:00:00")]
    [InlineData(90061, "01:01:01")]
    public void TheRunTimeShowsMinutesAndSecondsAndHoursFromOneHourOn(int seconds, string text) =>
        Assert.Equal(text, HudDataManager.FormatDuration(seconds));

    [Fact]
    public void TheRunTimeDropsTheFractionAndIsBuiltOncePerSecond()
    {
        _h.StartWithPlayer();
        _h.Host.RunSeconds(2.5);
        string first = Hud.SessionDuration;
        Assert.Equal("00:02", first);
        // The same string object must come back while the whole second is unchanged, so a view
        // that reads it every frame causes no new allocation.
        Assert.Same(first, Hud.SessionDuration);
    }
}
