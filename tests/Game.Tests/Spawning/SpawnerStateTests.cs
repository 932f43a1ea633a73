/*
 * Drives spawners frame by frame through their state machine and checks the state after each step.
 * An active spawner spawns in one frame and becomes alive in the next. From there it goes to
 * waiting once its group is killed, or straight back to active once the group is culled. The tests
 * steer this through the shared host: the session's growth band and game over flag, the random
 * source, and the player's position. Frame counts matter, because notices and state changes arrive
 * on later frames than the call that caused them.
 */
using Deepbite.Game.Tests.Binding;

namespace Deepbite.Game.Tests.Spawning;

[Collection(WeaveCollection.Name)]
public sealed class SpawnerStateTests : IDisposable
{
    readonly SpawnHost _h = new();

    public void Dispose() => _h.Dispose();

    static IState? StateOf(Spawner s) => s.StateMachine.GetCurrentState();

    [Fact]
    public void WhatSpawnsFollowsTheGrowthBand()
    {
        // A spawns from band 0 and stops at band 2; B starts at band 2.
        var a = SpawnHost.Record(SpawnHost.FishA, new Vector3(10, 0, 0), SpawnHost.Band(0), SpawnHost.Band(2, min: 0, max: 0));
        var b = SpawnHost.Record(SpawnHost.FishB, new Vector3(-10, 0, 0), SpawnHost.Band(2, min: 2, max: 2));
        var scene = _h.Scene(a, b);
        Assert.All(scene.Spawners, s => Assert.IsType<ActiveSpawnerState>(StateOf(s)));

        // One frame spawns the group and the next moves the spawner to alive.
        _h.Frame(2);
        Assert.IsType<AliveSpawnerState>(StateOf(scene.Spawners[0]));
        Assert.Single(scene.Spawners[0].AliveState!.Members);
        Assert.Equal(new Vector3(10, 0, 0), scene.Spawners[0].AliveState!.Members[0].HomePosition);
        // At band 0 the second record has no entry, so its data is all zero and it stays active
        // with nothing to spawn.
        Assert.IsType<ActiveSpawnerState>(StateOf(scene.Spawners[1]));

        _h.Session.GrowthBand = 2;
        _h.Frame(2);
        var bMembers = scene.Spawners[1].AliveState!.Members;
        Assert.Equal(2, bMembers.Count);
        Assert.All(bMembers, m => Assert.Equal(SpawnHost.FishB, m.PrefabId));
        Assert.Empty(_h.Problems());
    }

    [Theory]
    [InlineData(30f, 0.2f, true)]
    [InlineData(30f, 0.3f, false)] // the roll must be strictly below the chance
    [InlineData(100f, 1f, true)]   // a certain spawn ignores the roll
    [InlineData(0f, 0f, false)]
    public void TheSpawnChanceIsRolledOncePerBand(float percent, float roll, bool spawns)
    {
        // The roll is compared with the chance as a fraction: 30 percent is 0.3, so 0.2 spawns and
        // 0.3 does not.
        _h.Rt.Random = new FixedRandom(roll);
        var scene = _h.Scene(SpawnHost.Record(SpawnHost.FishA, Vector3.Zero, SpawnHost.Band(0, chancePercent: percent)));
        _h.Frame(3);
        // AliveState can be read while the spawner is still in another state; it then reports
        // nobody alive.
        Assert.Equal(spawns, scene.Spawners[0].AliveState!.NumAlive == 1);
        if (spawns) return;

        // A lost roll holds for the band, whatever the random source says now; a new band rolls again.
        ((FixedRandom)_h.Rt.Random).Fixed = 0f;
        _h.Frame(10);
        Assert.IsType<ActiveSpawnerState>(StateOf(scene.Spawners[0]));
        // A zero chance loses in a new band as well, so there is nothing further to check.
        if (percent <= 0f) return;
        // Band 1 has no entry of its own and uses the 30 percent of band 0, yet the change of band
        // is enough for a fresh roll.
        _h.Session.GrowthBand = 1;
        _h.Frame(2);
        Assert.IsType<AliveSpawnerState>(StateOf(scene.Spawners[0]));
    }

    [Fact]
    public void ASpawnerWhoseSpawnsAllFailStaysActiveAndEmpty()
    {
        // Three copies are asked for and none can be made. The spawner must not count as spawned,
        // or it would go alive with an empty group.
        var scene = _h.Scene(SpawnHost.Record(SpawnHost.NoTemplate, Vector3.Zero, SpawnHost.Band(0, min: 3, max: 3)));
        _h.Frame(10);
        var spawner = scene.Spawners[0];
        Assert.IsType<ActiveSpawnerState>(StateOf(spawner));
        Assert.False(spawner.Active!.Spawned);
        Assert.False(spawner.SharedSpawnerData.isAlive);
        Assert.Empty(spawner.SharedSpawnerData.SpawnedObjects);
    }

    [Fact]
    public void AKilledGroupWaitsItsRespawnTimeAndTheCopyIsReused()
    {
        var scene = _h.Scene(SpawnHost.Record(SpawnHost.FishA, Vector3.Zero, SpawnHost.Band(0, respawn: 2f)));
        _h.Frame(2);
        var spawner = scene.Spawners[0];
        var member = spawner.AliveState!.Members[0];
        member.OnKilled(_h.Player);
        Assert.Single(spawner.AliveState.Members); // the notice comes at the end of the frame
        // Removal from the group and deactivation happen in this frame; the change to waiting
        // follows in the next one.
        _h.Frame(1);
        Assert.Empty(spawner.AliveState.Members);
        Assert.False(member.gameObject.activeSelf);
        _h.Frame(1);
        Assert.IsType<WaitingSpawnerState>(StateOf(spawner));

        // The respawn time is 2 seconds. After about 1.5 the spawner still waits, and another
        // second takes it to about 2.5, past the limit.
        _h.Frame((int)(1.5f / SpawnHost.Dt));
        Assert.IsType<WaitingSpawnerState>(StateOf(spawner));
        _h.Frame((int)(1f / SpawnHost.Dt));
        Assert.IsType<AliveSpawnerState>(StateOf(spawner));
        // The same object comes back from the pool, so a reference kept from before the kill now
        // points to a living creature again.
        Assert.Same(member, spawner.AliveState.Members[0]);
        Assert.True(member.gameObject.activeSelf);
    }

    [Fact]
    public void AReusedCreatureStartsWithoutItsEarlierShoalOverridesOrState()
    {
        // Both records use the same prefab, so the copy released by the first spawner can serve
        // the second. The first gives it a shoal and overrides and the second gives neither, which
        // makes leftovers visible.
        var overrides = new[] { new OverrideStatDefinition { variableName = "wanderRange", variableType = typeof(float).FullName!, floatValue = 3 } };
        var shoalBand = SpawnHost.Band(0, shoal: true);
        shoalBand.AIStatOverrideData.AIStatOverrides = overrides;
        var shoalRecord = SpawnHost.Record(SpawnHost.FishA, new Vector3(5, 0, 0), shoalBand);
        // Spawning nothing at band 0 keeps this spawner from creating a copy of its own before the
        // first one is released.
        var plainRecord = SpawnHost.Record(SpawnHost.FishA, new Vector3(-30, 0, 0), SpawnHost.Band(0, min: 0, max: 0), SpawnHost.Band(1));
        var scene = _h.Scene(shoalRecord, plainRecord);
        _h.Frame(2);

        var member = scene.Spawners[0].AliveState!.Members[0];
        var shoal = member.ShoalObject;
        Assert.NotNull(shoal);
        Assert.Same(overrides, member.OverrideStats);
        // Passing true includes inactive children, which is needed to reach the part that is
        // expected not to be reset.
        var parts = member.GetComponentsInChildren<CountingResettable>(true);
        int[] resetsBefore = parts.Select(p => p.resets).ToArray();
        // Each part is marked by hand, so a cleared flag later shows that a reset reached it.
        foreach (var p in parts) p.dirty = true;

        // The only member dies: the shoal goes, the copy returns to the pool and the other spawner takes it.
        member.OnKilled(_h.Player);
        _h.Frame(2);
        Assert.False(EngineObject.Exists(shoal));
        // Band 1 is where the plain record begins to spawn, and by now the killed copy is back in
        // the pool.
        _h.Session.GrowthBand = 1;
        _h.Frame(2);

        var reused = Assert.Single(scene.Spawners[1].AliveState!.Members);
        Assert.Same(member, reused);
        Assert.Null(reused.ShoalObject);
        Assert.Null(reused.OverrideStats);
        Assert.Equal(new Vector3(-30, 0, 0), reused.HomePosition);
        // Every resettable on the object and its active children was reset (twice per life); the part that was
        // inactive at creation is not one of them.
        Assert.False(parts[0].dirty);
        Assert.False(parts[1].dirty);
        Assert.Equal(resetsBefore[0] + 2, parts[0].resets);
        Assert.Equal(0, parts[2].resets);
    }

    [Fact]
    public void AShoalMemberKeepsNoDestroyedShoal()
    {
        var scene = _h.Scene(SpawnHost.Record(SpawnHost.FishA, Vector3.Zero, SpawnHost.Band(0, min: 2, max: 2, shoal: true)));
        _h.Frame(2);
        var members = scene.Spawners[0].AliveState!.Members.ToList();
        var shoal = members[0].ShoalObject!;
        // The members of one group share a single shoal object.
        Assert.Same(shoal, members[1].ShoalObject);
        Assert.Equal(2f * 10f * 2, shoal.ShoalReward);
        EngineObject.Destroy(shoal.gameObject);
        _h.Frame(1);
        // Assert.Null tests the reference itself, so the member must give a real null and not a
        // destroyed object.
        Assert.Null(members[0].ShoalObject);
    }

    [Fact]
    public void AGroupIsCulledOnlyWhenEveryMemberIsFarAndTheSpawnerThenSpawnsAgain()
    {
        var camera = new GameObject("Camera").AddComponent<CameraUtilities>();
        _h.References.CameraUtilities = camera; // no camera planes: nothing counts as on screen
        var scene = _h.Scene(SpawnHost.Record(SpawnHost.FishA, Vector3.Zero, SpawnHost.Band(0, min: 2, max: 2)));
        _h.Frame(2);
        var spawner = scene.Spawners[0];
        var members = spawner.AliveState!.Members.ToList();
        // The player is 100 from the first member, a squared distance of 10000. The second is only
        // 10 away, squared 100, and that one alone keeps the group alive.
        _h.Player.transform.position = new Vector3(100, 0, 0);
        members[0].transform.position = Vector3.Zero;
        members[1].transform.position = new Vector3(90, 0, 0); // within the cull distance (squared 2500)
        _h.Frame(3);
        Assert.IsType<AliveSpawnerState>(StateOf(spawner));
        Assert.Equal(2, spawner.AliveState.Members.Count);

        // Now both members are 100 away, beyond the limit of 50, and the group goes in the next
        // frame.
        members[1].transform.position = new Vector3(0, 0, 0);
        _h.Frame(1);
        Assert.True(spawner.AliveState.Culled);
        Assert.All(members, m => Assert.False(m.gameObject.activeSelf));
        _h.Frame(1);
        Assert.IsType<ActiveSpawnerState>(StateOf(spawner)); // active at once, without a wait
        // The frame that enters the active state also spawns, so one more frame is enough to be
        // alive again.
        Assert.True(spawner.Active!.Spawned);
        _h.Frame(1);
        Assert.IsType<AliveSpawnerState>(StateOf(spawner));
    }

    [Fact]
    public void PoolNeedsAroundTheSpawnPointCountNearSpawnersOnly()
    {
        var scene = _h.Scene(
            SpawnHost.Record(SpawnHost.FishA, new Vector3(10, 0, 0), SpawnHost.Band(0, min: 2, max: 5)),
            SpawnHost.Record(SpawnHost.FishA, new Vector3(-10, 0, 0), SpawnHost.Band(0, min: 1, max: 2)),
            SpawnHost.Record(SpawnHost.FishB, new Vector3(500, 0, 0), SpawnHost.Band(0, min: 4, max: 4)),
            SpawnHost.Record(SpawnHost.FishB, new Vector3(20, 0, 0), SpawnHost.Band(3)));
        var needs = scene.GetSpawnersNeedsAroundPoint(Vector3.Zero);
        // Each near record adds the whole-number mean of its limits: (2 + 5) / 2 = 3 and (1 + 2) /
        // 2 = 1. Averaging the summed limits instead would give 5.
        Assert.Equal(4, needs[SpawnHost.FishA]);
        Assert.Equal(0, needs[SpawnHost.FishB]); // near, but nothing in band 0
    }

    [Fact]
    public void NothingTicksWithoutAPlayerOrAfterTheRun()
    {
        var scene = _h.Scene(SpawnHost.Record(SpawnHost.FishA, Vector3.Zero, SpawnHost.Band(0)));
        _h.Session.IsGameOver = true;
        // Two frames are enough for this record to go alive in a normal run, so three without a
        // change show that ticking has stopped.
        _h.Frame(3);
        Assert.IsType<ActiveSpawnerState>(StateOf(scene.Spawners[0]));
        // The game over flag is cleared first, so that only the missing player can hold the
        // spawner back.
        _h.Session.IsGameOver = false;
        EngineObject.Destroy(_h.Player);
        _h.Frame(3);
        Assert.IsType<ActiveSpawnerState>(StateOf(scene.Spawners[0]));
    }
}
