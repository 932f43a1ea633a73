/*
 * Checks how gameplay events turn into entity and player sounds, using the small made-up content
 * of EntitySoundFixture. A test spawns a template, invokes an event or method on its gameplay
 * components, then looks either at the engine's voices (Played, Voice) or at the manager's active
 * containers (ActiveCount). Voices also show sounds that are scheduled but not yet audible. Clips
 * last 2 s, so a sound that should have been stopped cannot pass by simply running out within the
 * 12 frames, about 0.2 s, that the tests wait for fades.
 */
using AISM;
using BRASK.SKR.Audio;
using Brask.Lattice.Weave;
using Deepbite.Game.Tests.Binding;

namespace Deepbite.Game.Tests.Audio;

/// <summary>
/// Being in one xUnit collection keeps these tests from running in parallel with the others in it,
/// which they need because DependencyInjector.instance, Time and AudioSettings are static.
/// </summary>
[Collection(WeaveCollection.Name)]
public sealed class EntitySoundTests
{
    [Fact]
    public void TheGrabAttackPlaysItsStartAtOnceAndItsLoopAFractionOfASecondLaterOnTheSoundClock()
    {
        using var f = new EntitySoundFixture();
        var shark = f.Spawn("Shark");
        var grab = shark.GetComponent<PlayerAttackControl>()!.GrabState!;

        // The clock is read just before the event with no frame in between, so the loop's
        // scheduled time can be compared with it to three decimals.
        double now = AudioSettings.dspTime;
        grab.OnLargeAttackStarted.Invoke();
        var start = f.Voice("attack_trigger");
        var loop = f.Voice("attack_loop");
        Assert.NotNull(start);
        Assert.NotNull(loop);
        Assert.False(start!.IsScheduled);
        Assert.True(loop!.IsScheduled);
        Assert.Equal(now + SharkAudioComponent.AttackLoopDelay, loop.ScheduledStartTime, 3);

        // Twelve frames carry the clock past AttackLoopDelay, so the scheduled voice has really
        // started before the grab ends.
        f.Host.RunFrames(12);
        Assert.True(loop.IsStarted);
        Assert.Equal(1, f.ActiveCount("attack_loop"));

        // The end of the grab stops the loop at once; the start sound plays on.
        grab.OnGrabFinished.Invoke();
        // By now about 0.4 s have passed since the attack began. The 2 s start sound is therefore
        // still active, and only the loop has had to fade out and leave the list.
        f.Host.RunFrames(12);
        Assert.Equal(0, f.ActiveCount("attack_loop"));
        Assert.Equal(1, f.ActiveCount("attack_trigger"));
        Assert.Empty(f.Problems);
    }

    /// <summary>
    /// The shark template sets hungryHealthThreshold to 0.3. The hit of 75 and the following hit of
    /// 1 must together leave one loop, so further damage below the threshold does not start a
    /// second.
    /// </summary>
    [Fact]
    public void AKillChompsWithAWaterGulpAndLowHealthStartsTheHungerLoopOnceUntilHealed()
    {
        using var f = new EntitySoundFixture();
        var shark = f.Spawn("Shark");
        shark.GetComponent<Eater>()!.OnKill(new GameObject("Prey"));
        Assert.Equal(["chomp_med", "eatwater_med"], f.Played);

        var health = shark.GetComponent<Killable>()!;
        var sounds = shark.GetComponent<SharkAudioComponent>()!;
        health.InflictDamage(75f, DamageType.Physical, AttackType.Melee, null, 1f);
        health.InflictDamage(1f, DamageType.Physical, AttackType.Melee, null, 1f);
        Assert.True(sounds.IsPlayingHungryLoop);
        Assert.Equal(1, f.ActiveCount("hungry"));

        health.AwardHealth(50f);
        Assert.False(sounds.IsPlayingHungryLoop);
        // A stopped loop stays in the active list until its fade ends, hence the wait before
        // counting.
        f.Host.RunFrames(12);
        Assert.Equal(0, f.ActiveCount("hungry"));
        // The heal of 50 gave back part of the 76 lost, so this hit returns health to the earlier
        // low level and the loop must be able to start again.
        health.InflictDamage(50f, DamageType.Physical, AttackType.Melee, null, 1f);
        Assert.Equal(1, f.ActiveCount("hungry"));
    }

    /// <summary>
    /// The two cases bracket the interval: a second hit after 1.0 s is still muted, one after 1.2 s
    /// is heard. The first sound lasts 2 s and up to four instances are allowed, so both sounds can
    /// be counted together.
    /// </summary>
    [Theory]
    [InlineData(1.0, 1)]
    [InlineData(1.2, 2)]
    public void DamageSoundsAreAtLeastTheirIntervalApart(double gap, int sounds)
    {
        using var f = new EntitySoundFixture();
        var shark = f.Spawn("Shark");
        var health = shark.GetComponent<Killable>()!;
        // Ninety frames are about 1.5 s, longer than either gap, so the first hit is heard even if
        // the interval is counted from the start of the game.
        f.Host.RunFrames(90);
        health.InflictDamage(1f, DamageType.Physical, AttackType.Melee, null, 1f);
        // The tolerance of 1e-4 in the wait below absorbs float rounding, which could otherwise
        // add a frame to the gap.
        float first = Time.time;
        while (Time.time - first < gap - 1e-4) f.Host.RunFrame();
        health.InflictDamage(1f, DamageType.Physical, AttackType.Melee, null, 1f);
        Assert.Equal(sounds, f.ActiveCount("takingdamage_medium"));
    }

    [Fact]
    public void ACreaturesDeathPlaysItsSoundOnce()
    {
        using var f = new EntitySoundFixture();
        var fish = f.Spawn("Fish");
        var health = fish.GetComponent<Killable>()!;
        // The fish has 10 health: the first hit leaves 4, the second kills it, and the third
        // strikes a dead creature and must not play the sound again.
        for (int i = 0; i < 3; i++) health.InflictDamage(6f, DamageType.Physical, AttackType.Melee, null, 1f);
        f.Host.RunFrame();
        Assert.Equal(["fish_death"], f.Played);
        Assert.Equal("fish_death", fish.GetComponent<EdibleAudioComponent>()!.LastSfxPlayed);
    }

    [Fact]
    public void EachAiStateChangeStopsThePreviousStateSoundBeforeTheNextStarts()
    {
        using var f = new EntitySoundFixture();
        var fish = f.Spawn("AIFish");
        var controller = fish.GetComponent<StateMachineController>()!;
        var sounds = fish.GetComponent<EdibleAudioComponent>()!;
        // Takes the arguments in reading order, source, id, target, and passes them on as target,
        // id, source. Targets are indexes into the state array below; a source of -1 lets the
        // transition fire from whichever state is current, as the loop needs.
        static StateMachine.TransitionData T(int from, string id, int to) => new(to, id, from);
        controller.AssignStateMachine(StateMachine.Create(
            [new State("Wander"), new State("Evade"), new State("Attack"), new State("Home")],
            [T(-1, "evade", 1), T(-1, "attack", 2), T(-1, "home", 3)], 0), true);

        // Entry i of active lists what must be playing after transition i: Evade gives the alert
        // sound, Attack the attack sound, and Home none, so its row is empty.
        string[] transitions = ["evade", "attack", "home"];
        string[][] active = [["fish_alert"], ["fish_attack"], []];
        for (int i = 0; i < transitions.Length; i++)
        {
            controller.Transition(transitions[i], 0, null);
            f.Host.RunFrames(12);
            // Filtering on Playing ignores a container that is still fading, so the check is about
            // the sound of the current state alone.
            Assert.Equal(active[i], f.Audio!.AudioManager!.activeAudioContainers.Where(c => c.playState == Brask.Lattice.AudioCore.BaseAudioContainer.PlayState.Playing).Select(c => c.id));
        }
        Assert.Equal("Home", sounds.CurrentStateName);
    }

    /// <summary>
    /// The template's trigger is written "BOOST_TRIGGER" while the sound key is "boost_trigger", so
    /// reaching the Boost snapshot proves that case is ignored.
    /// </summary>
    [Fact]
    public void BoostStartPlaysTheBoostSoundsAndItsSnapshotIgnoringCaseAndBoostEndStopsTheLoop()
    {
        using var f = new EntitySoundFixture();
        // The references are registered before the session object spawns, so its component can
        // find them when it starts. ClassicBoost is likewise added before the player is assigned,
        // because the assignment is what attaches the listeners.
        var references = new SessionReferences(null);
        DependencyInjector.instance.RegisterInterfaces(references);
        f.Spawn("Session");
        var player = new GameObject("Player");
        var boost = player.AddComponent<ClassicBoost>();
        references.Player = player;

        double now = AudioSettings.dspTime;
        boost.OnBoostStart.Invoke();
        Assert.Equal(["boost_trigger", "boost_loop"], f.Played);
        // The loop is scheduled 0.1 s after the trigger sound, checked to within 1 ms.
        Assert.InRange(f.Voice("boost_loop")!.ScheduledStartTime, now + 0.1 - 1e-3, now + 0.1 + 1e-3);
        Assert.Equal("Boost", Resources.Load<AudioMixer>("Audio/Mixer")!.CurrentSnapshot?.name);

        boost.OnBoostEnd.Invoke();
        f.Host.RunFrames(12);
        Assert.Equal(0, f.ActiveCount("boost_loop"));
        Assert.Equal(1, f.ActiveCount("boost_trigger"));

        // A player set to none only drops the listeners.
        references.Player = null;
        boost.OnBoostStart.Invoke();
        // The first trigger sound is still running, so a count of one means the second start added
        // nothing.
        Assert.Equal(1, f.ActiveCount("boost_trigger"));
        Assert.Empty(f.Problems);
    }

    [Fact]
    public void WithoutAnAudioServiceEveryComponentStaysSilentAndNothingThrows()
    {
        using var f = new EntitySoundFixture(withAudio: false);
        var references = new SessionReferences(null);
        DependencyInjector.instance.RegisterInterfaces(references);
        f.Spawn("Session");
        var shark = f.Spawn("Shark");
        var fish = f.Spawn("Fish");
        // The first assignment covers a player without ClassicBoost. Going through null and back
        // makes the session component look at the shark again once the boost exists.
        references.Player = shark;
        var boost = shark.AddComponent<ClassicBoost>();
        references.Player = null;
        references.Player = shark;

        boost.OnBoostStart.Invoke();
        shark.GetComponent<PlayerAttackControl>()!.GrabState!.OnLargeAttackStarted.Invoke();
        shark.GetComponent<Eater>()!.OnKill(fish);
        // The hits are large on purpose: 90 takes the shark into its hunger range and 20 exceeds
        // the fish's 10 health, so the hunger and death paths run without a service too.
        shark.GetComponent<Killable>()!.InflictDamage(90f, DamageType.Physical, AttackType.Melee, null, 1f);
        fish.GetComponent<Killable>()!.InflictDamage(20f, DamageType.Physical, AttackType.Melee, null, 1f);
        f.Host.RunFrames(3);

        Assert.Empty(f.Played);
        Assert.Empty(f.Problems);
    }
}
