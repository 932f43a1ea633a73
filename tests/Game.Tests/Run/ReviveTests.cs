/*
 * Covers the revive offer that SaveMeSystem opens when the player's Killable dies, from the death
 * through the free, ad and gem choices to the time-out. Most tests call Start, kill the shark with
 * InflictDamage, pick a choice and then look at the recorded OnResurrected data, the bank and the
 * offer's IsActive flag. Time moves only through host frames of 0.25 s, so durations are counted
 * in frames. Further tests wire a shark from a JSON template, publish the player late, press a
 * developer key and follow a single-use item through the save.
 */
using BRASK.SKR.SaveMe;
using Deepbite.Game.Tests.Binding;

namespace Deepbite.Game.Tests.Run;

/// <summary>
/// RunTestHost registers its services in the static DependencyInjector.instance. Tests of one xUnit
/// collection don't run in parallel, so two hosts here don't overlap on it.
/// </summary>
[Collection(WeaveCollection.Name)]
public sealed class ReviveTests
{
    /// <summary>
    /// Builds a run with the player already published when the session and the revive system start.
    /// The list is subscribed before a test can cause a death, so it holds each revive from the
    /// first on. The caller owns the returned host and has to dispose it.
    /// </summary>
    static (RunTestHost h, SaveMeSystem saveMe, Killable shark, List<SaveMeSystem.SaveMeResurrectData> revives) Start()
    {
        var h = new RunTestHost();
        var player = h.SpawnPlayer(typeof(Killable), typeof(ResurrectEventTrigger));
        h.Session.Initialize();
        var saveMe = RunTestHost.Injector.InitiateObject<SaveMeSystem>()!;
        saveMe.Initialize();
        var revives = new List<SaveMeSystem.SaveMeResurrectData>();
        saveMe.OnResurrected += revives.Add;
        h.Host.RunFrame();
        return (h, saveMe, player.GetComponent<Killable>()!, revives);
    }

    [Fact]
    public void Death_opens_the_offer_and_a_double_click_on_gems_spends_once_and_saves_it()
    {
        var (h, saveMe, shark, revives) = Start();
        // The tuple can't be disposed itself, so the host is put into a using variable of its own.
        // Here _ is a real variable and not a discard, which is why tests that also discard a
        // tuple element name it _h.
        using var _ = h;
        var attacker = new GameObject("Barracuda", typeof(Edible));
        shark.InflictDamage(1000f, DamageType.Physical, AttackType.Melee, attacker, 1f);
        Assert.True(saveMe.IsActive);

        saveMe.OnSaveMeGemsClicked();
        // The first click closes the deal, so this one must neither charge again nor raise a
        // second revive.
        saveMe.OnSaveMeGemsClicked();
        h.Host.RunFrame();

        Assert.False(saveMe.IsActive);
        // The bank starts with 5 gems and the offer costs 3, which leaves 2 in memory and, after
        // the frame above, in the save file as well.
        Assert.Equal(2, h.Data.Bank.Gems);
        Assert.Equal(2, h.GemsOnDisk());
        var revive = Assert.Single(revives);
        Assert.Equal(("Barracuda", "Gems", 3), (revive.LastAttackerName, revive.CurrencyType, revive.Cost));
    }

    /// <summary>
    /// No damage is dealt here, so the offer never opens and each of the three choices must fall
    /// through without a revive or a charge.
    /// </summary>
    [Fact]
    public void Choices_are_refused_while_the_offer_is_closed()
    {
        var (h, saveMe, _, revives) = Start();
        using var _h = h;

        saveMe.OnSaveMeFreeClicked();
        saveMe.OnSaveMeAdClicked();
        saveMe.OnSaveMeGemsClicked();

        Assert.Empty(revives);
        Assert.Equal(5, h.Data.Bank.Gems);
    }

    /// <summary>
    /// With 5 gems in the bank, a cost of 9 is too much, while a cost of -4 would raise the balance
    /// to 9 if it were simply subtracted. Both must leave the offer open, so the player can still
    /// pick another choice.
    /// </summary>
    [Theory]
    [InlineData(-4)]
    [InlineData(9)]
    public void A_gem_revive_the_bank_cant_pay_or_with_a_negative_cost_changes_nothing(int cost)
    {
        var (h, saveMe, shark, revives) = Start();
        using var _h = h;
        // Asset 93 is the revive setting. It is patched after the system has started, so the test
        // passes only if the cost is read later than at Initialize; a cost of 3 kept from the
        // start would let the click succeed.
        h.T.Database.PatchFromJson("{ \"assetId\": 93, \"cost\": " + cost + " }");
        shark.InflictDamage(1000f, DamageType.Physical, AttackType.Melee, null, 1f);

        saveMe.OnSaveMeGemsClicked();

        Assert.True(saveMe.IsActive);
        Assert.Empty(revives);
        Assert.Equal(5, h.Data.Bank.Gems);
    }

    [Fact]
    public void The_offer_times_out_after_its_duration_and_holds_the_run_clock_meanwhile()
    {
        var (h, saveMe, shark, revives) = Start();
        using var _h = h;
        float before = h.Session.GetSessionDuration();
        shark.InflictDamage(1000f, DamageType.HealthDrain, AttackType.Melee, null, 1f);

        // The offer lasts 5 s, which is 20 frames of 0.25 s. After 19 frames, at 4.75 s, it must
        // still be open, and the next frame closes it.
        h.Host.RunFrames(19);
        Assert.True(saveMe.IsActive);
        h.Host.RunFrame();

        Assert.False(saveMe.IsActive);
        Assert.Empty(revives);
        // A death without an attacker leaves an empty name, not null.
        Assert.Equal("", saveMe.LastAttackerName);
        // Only the frame in which the offer closes counts: the offer's five seconds don't.
        Assert.Equal(before + 0.25f, h.Session.GetSessionDuration(), 3);
    }

    [Fact]
    public void A_free_revive_reports_the_open_time_and_revives_through_the_trigger()
    {
        var (h, saveMe, shark, revives) = Start();
        using var _h = h;
        int revived = 0;
        // Counts calls of the trigger's own event, which is a separate path from OnResurrected; a
        // revive has to reach both.
        shark.GetComponent<ResurrectEventTrigger>()!.resurrectEvent!.AddListener(_ => revived++);
        shark.InflictDamage(1000f, DamageType.Physical, AttackType.Melee, null, 1f);
        h.Host.RunFrames(6);

        saveMe.OnSaveMeFreeClicked();

        var revive = Assert.Single(revives);
        // The six frames run with the offer open give 6 x 0.25 = 1.5 s. Timeout therefore carries
        // the time the offer has been open, not the 5 s it may last.
        Assert.Equal((1.5f, "Free", 0), (revive.Timeout, revive.CurrencyType, revive.Cost));
        Assert.Equal(1, revived);
    }

    [Fact]
    public void The_screen_model_passes_the_offer_on()
    {
        var (h, saveMe, shark, revives) = Start();
        using var _h = h;
        var model = new SaveMeDataManager(true, saveMe);
        model.Initialize();
        var notices = new List<string>();
        // Subscribed before the death so that the notice raised by the opening offer is caught.
        model.DataUpdated += (_, k) => notices.Add(k);
        shark.InflictDamage(1000f, DamageType.Physical, AttackType.Melee, null, 1f);

        Assert.True(model.SaveMeActive);
        Assert.Equal(3, model.GemCost);
        Assert.Contains("SaveMeActive", notices);
        // The null is only the click's return value. The revive itself shows up in the list, with
        // the currency "Ad".
        Assert.Null(model.SaveMeAdClick());
        Assert.Equal("Ad", Assert.Single(revives).CurrencyType);
    }
    /// <summary>
    /// A shark whose resurrect event is wired in data: both listeners point back to the object with
    /// the id "shark" and name a component and its OnResurrect method. The id and the method names
    /// must match, or the event has nothing to call.
    /// </summary>
    const string SharkTemplate = """
        { "id": "shark", "components": [
          { "$type": "Killable" },
          { "$type": "BoostController" },
          { "$type": "HealthDrain", "healthDrain": { "keys": [ { "time": 0, "value": 0.35 }, { "time": 1, "value": 0.8 } ] },
            "hungerResist": { "baseValue": 700, "minValue": -3.4028235e38, "maxValue": 3.4028235e38 } },
          { "$type": "ResurrectEventTrigger",
            "resurrectEvent": { "listeners": [
              { "target": { "ref": "shark", "component": "Killable" }, "method": "OnResurrect" },
              { "target": { "ref": "shark", "component": "BoostController" }, "method": "OnResurrect" } ] } } ] }
        """;

    [Fact]
    public void A_revive_through_the_template_wiring_brings_the_shark_back_to_full_health()
    {
        using var h = new RunTestHost(1.5f, ("Shark.json", SharkTemplate));
        var template = Resources.Load<GameObject>("Shark");
        Assert.NotNull(template);
        var player = EngineObject.Instantiate(template);
        // The template instance is published directly, since SpawnPlayer would build a new object
        // without the wiring.
        h.References.Player = player;
        h.Session.Initialize();
        var saveMe = RunTestHost.Injector.InitiateObject<SaveMeSystem>()!;
        saveMe.Initialize();
        // With the drain switched off, only the blow and the revive change the health.
        player.GetComponent<HealthDrain>()!.enabled = false;
        h.Host.RunFrame();
        var shark = player.GetComponent<Killable>()!;

        // Damage equal to the current health is just enough to kill, so the boundary case opens
        // the offer too.
        shark.InflictDamage(shark.CurrentHealth, DamageType.Physical, AttackType.Melee, null, 1f);
        Assert.True(saveMe.IsActive);
        saveMe.OnSaveMeFreeClicked();

        Assert.Equal(shark.MaxHealth, shark.CurrentHealth);
    }
    /// <summary>
    /// Both systems start while there is no player. They have to pick it up when the reference is
    /// set later: the revive system by reacting to its death, the rush system by listing its
    /// BoostController among the reactions.
    /// </summary>
    [Fact]
    public void A_player_published_after_the_start_is_watched_and_told_of_the_rush()
    {
        using var h = new RunTestHost();
        h.Session.Initialize();
        var saveMe = RunTestHost.Injector.InitiateObject<SaveMeSystem>()!;
        saveMe.Initialize();
        var rush = RunTestHost.Injector.InitiateObject<BRASK.SKR.Rush.RushSystem>()!;
        rush.Initialize();

        var player = h.SpawnPlayer(typeof(Killable), typeof(BoostController));
        h.Host.RunFrame();
        player.GetComponent<Killable>()!.InflictDamage(1000f, DamageType.Physical, AttackType.Melee, null, 1f);

        Assert.True(saveMe.IsActive);
        Assert.Contains(player.GetComponent<BoostController>()!, rush.RushReactions);
    }
    /// <summary>
    /// The same press of F is scripted in both cases, and only the build option differs. The
    /// expected state of the offer is therefore the flag itself: open in a developer build, closed
    /// otherwise.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_developer_keys_work_only_in_a_developer_build(bool developerBuild)
    {
        var (h, saveMe, _, _) = Start();
        using var _h = h;
        h.Host.Runtime.Options.DevelopmentBuild = developerBuild;
        var keys = h.Host.Runtime.Input.Scripted!;
        keys.KeyboardPresent = true;

        keys.Press(KeyCode.F);
        h.Host.RunFrame();

        Assert.Equal(developerBuild, saveMe.IsActive);
    }
    [Fact]
    public void A_single_use_item_is_recorded_once_saved_and_switched_off_at_the_next_load()
    {
        using var h = new RunTestHost();
        var first = new GameObject("Wreck");
        // The object is inactive while the component is added, so its ID is set before activation
        // starts the component. The second object below needs the same order to be recognised as
        // already used.
        first.SetActive(false);
        var item = first.AddComponent<SingleUseItem>();
        item.ID = "wreck";
        first.SetActive(true);

        item.OnItemExperienced();
        item.OnItemExperienced();
        h.Host.RunFrame();

        // Two calls leave one entry, so recording the same ID again must not add a duplicate.
        Assert.Equal(["wreck"], h.Data.Progress.ExperiencedObjects);
        Assert.True(h.OnDisk().Progress.ObjectHasBeenExperienced("wreck"));
        var again = new GameObject("Wreck again");
        again.SetActive(false);
        again.AddComponent<SingleUseItem>().ID = "wreck";
        again.SetActive(true);
        Assert.False(again.activeSelf);
    }
}
