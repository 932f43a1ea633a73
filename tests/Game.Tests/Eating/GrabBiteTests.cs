using BRASK.Common.Stats;
using Deepbite.Game.Tests.Binding;

namespace Deepbite.Game.Tests.Eating;

/// <summary>The shark's grab and bite on larger prey.</summary>
[Collection(WeaveCollection.Name)]
public sealed class GrabBiteTests : IDisposable
{
    readonly EatingFixture _f = new EatingFixture().SpawnShark();

    public GrabBiteTests() => _f.H.Frame();

    public void Dispose() => _f.Dispose();

    Vector3 Ahead(float dx, float dy = 0f) => new(_f.MouthX + dx, EatingFixture.Depth + dy, 0f);

    [Fact]
    public void AHeldVictimThatSurvivesIsLetGoAfterTheGrabTimeAndTheSharkRestsOneSecond()
    {
        // Bite damage 15 over 3 s: 5 a second, so 30 health survives the hold.
        var prey = EatingFixture.Prey(Ahead(1.2f), Edible.BiteReaction.Grab, hp: 30f, grabbable: true);
        var grabs = new List<string>();
        _f.Attack.OnGrab.AddListener((e, p) => grabs.Add(p.GrabPointType.ToString()));
        prey.OnEntityGrabReleased.AddListener(_ => grabs.Add("released"));
        var controller = _f.Shark.GetComponent<GrabControllerFish>()!;

        _f.H.Frame(3);
        Assert.True(_f.Attack.IsGrabbing());
        Assert.Equal(PlayerAttackControl.GrabbingText, _f.Attack.GetDebugText());
        Assert.Equal(["Body"], grabs);
        Assert.Contains(_f.Eater, prey.LatchedEnemies);
        Assert.True(_f.Shark.GetComponent<Rigidbody>()!.isKinematic);

        // Lunged and holding on: the jaws stay on the grab point (not the body's middle).
        _f.H.Seconds(1f);
        Assert.InRange(Vector3.Distance(_f.Eater.BitePoint.position, prey.GrabPoints[0].Position), 0f, 0.1f);

        _f.H.Seconds(2.1f);
        var health = prey.GetComponent<Killable>()!;
        Assert.False(health.IsDead);
        Assert.Equal(15f, health.CurrentHealth, 0);
        Assert.Equal(["Body", "released"], grabs);
        Assert.Null(_f.Attack.Victim);
        Assert.False(_f.Eater.HasGrabbed);
        Assert.False(_f.Shark.GetComponent<Rigidbody>()!.isKinematic);
        Assert.False(controller.IsGrabbing);

        // The cooldown: the machine stays in Grab until it has run out, then returns to Search (the prey is
        // made uninteresting so that the search doesn't take it again at once).
        prey.ConfiguredBiteReaction = Edible.BiteReaction.Ignore;
        Assert.InRange(_f.Attack.AttackCooldown, 0.5f, 1f);
        _f.H.Seconds(_f.Attack.AttackCooldown - 0.05f);
        Assert.True(_f.Attack.IsGrabbing());
        _f.H.Frame(6);
        Assert.False(_f.Attack.IsGrabbing());
    }

    [Fact]
    public void AVictimThatDiesInTheGrabIsSwallowedAndAGrabWithoutPointsStillRests()
    {
        var prey = EatingFixture.Prey(Ahead(1.2f), Edible.BiteReaction.Grab, hp: 2f, grabbable: true);
        _f.H.Seconds(0.7f);
        Assert.True(prey.GetComponent<Killable>()!.IsDead);
        Assert.Same(_f.Eater, prey.Attacker);
        Assert.Equal(PlayerAttackControlGrabState.postGrabStunTime, _f.Attack.AttackCooldown, 0.3f);

        _f.H.Seconds(1.2f);
        // Only leg points while out of the water: nothing takes hold, no grab event, the 1 s rest all the same.
        var legs = EatingFixture.Prey(Ahead(1.2f), Edible.BiteReaction.Grab, hp: 30f, grabbable: true);
        legs.GrabPoints[0].grabPointType = GrabPointType.LeftLeg;
        legs.transform.position = Ahead(1.2f, 0f) with { Y = 0.5f };
        bool grabbed = false;
        _f.Attack.OnGrab.AddListener((_, _) => grabbed = true);
        _f.Attack.SetVictim(legs, Edible.BiteReaction.Grab);
        _f.H.Frame(2);
        Assert.False(grabbed);
        Assert.Null(_f.Attack.Victim);
        Assert.Equal(1f, _f.Attack.AttackCooldown, 0.05f);
        Assert.Empty(legs.LatchedEnemies);
    }

    [Fact]
    public void ABiteDamagesSlowsTheVictimAndTakesTheSteeringForThePushBackTime()
    {
        var prey = EatingFixture.Prey(Ahead(1.3f), Edible.BiteReaction.Bite, hp: 40f, body: true);
        var speed = prey.GetComponent<Machine>()!.MovementSpeedStat;
        float before = speed.Value;
        var bitten = new List<bool>();
        prey.OnEntityBitten.AddListener((_, _, lethal, _) => bitten.Add(lethal));
        var controls = _f.Shark.GetComponent<ControlManager>()!;
        controls.SetPlayerControl();
        // Mass 400 between 250 (0.5 s) and 650 (0.1 s): 0.35 s.
        Assert.Equal(0.35f, _f.Attack.PushBackDurationModifier, 3);

        _f.H.Frame(3);
        Assert.Equal([false], bitten);
        Assert.Equal(25f, prey.GetComponent<Killable>()!.CurrentHealth);
        Assert.Equal(before * (1f - 0.35f), speed.Value, 3); // the shipped 35 % slow
        Assert.Null(controls.Player);
        prey.ConfiguredBiteReaction = Edible.BiteReaction.Ignore; // no second bite while we watch the slow run out
        _f.H.Seconds(0.5f);
        Assert.NotNull(controls.Player);
        _f.H.Seconds(1.2f);
        Assert.Equal(before, speed.Value, 3);
    }

    [Fact]
    public void ABiteOnASecondCreatureEndsTheFirstOnesSlow()
    {
        var first = EatingFixture.Prey(Ahead(1.3f), Edible.BiteReaction.Bite, hp: 100f, body: true);
        var firstSpeed = first.GetComponent<Machine>()!.MovementSpeedStat;
        _f.H.Frame(3);
        Assert.Single(firstSpeed.Modifiers);
        first.ConfiguredBiteReaction = Edible.BiteReaction.Ignore;

        var second = EatingFixture.Prey(Ahead(1.3f, 0.6f), Edible.BiteReaction.Bite, hp: 100f, body: true);
        var secondSpeed = second.GetComponent<Machine>()!.MovementSpeedStat;
        _f.H.Seconds(0.5f); // the push-back ends, the search bites the second creature well inside the first slow
        Assert.Empty(firstSpeed.Modifiers);
        Assert.Single(secondSpeed.Modifiers);
    }

    [Fact]
    public void ALethalBiteNeitherSlowsNorTakesControlAndAnAnimationlessSharkBitesSafely()
    {
        // A shark body without the fish animation control must not fail on entering or leaving the Bite state.
        var template = Resources.Load<GameObject>(Gameplay.Swim.SwimHost.SharkTemplate)!;
        template.SetActive(false);
        var shark = EngineObject.Instantiate(template, new Vector3(0, EatingFixture.Depth, 20f), Quaternion.Identity);
        template.SetActive(true);
        EngineObject.DestroyImmediate(shark.GetComponent<AnimControlFish>()!);
        shark.SetActive(true);
        var attack = shark.GetComponent<PlayerAttackControl>()!;
        float mouthX = shark.GetComponent<Eater>()!.MouthPoint.position.X;
        var prey = EatingFixture.Prey(new Vector3(mouthX + 1.3f, EatingFixture.Depth, 20f), Edible.BiteReaction.Bite, hp: 10f, body: true);
        var speed = prey.GetComponent<Machine>()!.MovementSpeedStat;
        var bitten = new List<bool>();
        prey.OnEntityBitten.AddListener((_, _, lethal, _) => bitten.Add(lethal));
        int bites = 0;
        attack.OnBite.AddListener(_ => bites++);

        _f.H.Seconds(1f);
        Assert.Equal([true], bitten);
        Assert.Equal(0, bites);
        Assert.Empty(speed.Modifiers);
        Assert.False(attack.StateMachine!.GetCurrentState() is PlayerAttackControlBiteState);
        Assert.DoesNotContain(_f.H.Logs, l => l.type == LogType.Exception);
    }
}
