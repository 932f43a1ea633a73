/*
 * Tests the prey's side of eating: whether it can be grabbed, which bite reaction it answers, how
 * a swallow ends, and how AIHelpers picks a grab point and starts or stops a hold. No shark is
 * spawned; prey comes from EatingFixture.Prey and the eaters are bare objects with an Eater
 * component. Assertions placed before a call to Seconds see the immediate effect, those after it
 * need game time to have passed.
 */
using Deepbite.Game.Tests.Binding;

namespace Deepbite.Game.Tests.Eating;

[Collection(WeaveCollection.Name)]
public sealed class EdibleAndHelperTests : IDisposable
{
    readonly EatingFixture _f = new();

    public void Dispose() => _f.Dispose();

    sealed class Rush : BRASK.SKR.Systems.InjectedSystem, IRushStatus
    {
        public bool RushActive { get; set; }
        protected override void OnInitialize() { }
        protected override void OnDeinitialize() { }
    }

    [Fact]
    public void GrabbingIsAllowedByDefaultBlockedPerReasonAndFreeAgainOnSpawn()
    {
        var edible = EatingFixture.Prey(Vector3.Zero, Edible.BiteReaction.Kill);
        Assert.True(edible.CanBeGrabbed);
        edible.SetGrabBlocked(GrabBlockReasons.Rush, true);
        edible.SetGrabBlocked(GrabBlockReasons.RemoveLatchersBoost, true);
        // Reasons are kept apart: clearing this one leaves Rush in force, so the edible stays
        // blocked.
        edible.SetGrabBlocked(GrabBlockReasons.RemoveLatchersBoost, false);
        Assert.False(edible.CanBeGrabbed);
        edible.grabPointMask = 0b10;
        edible.ResetComponent();
        Assert.True(edible.CanBeGrabbed);
        // -1 has all bits set, so after the reset the mask excludes no grab point type.
        Assert.Equal(-1, edible.grabPointMask);
    }

    [Fact]
    public void DuringARushEveryEdibleAnswersKill()
    {
        var rush = new Rush();
        // Registered while still inactive, so the first answer is the configured Bite and the flag
        // alone accounts for the change to Kill.
        Brask.Lattice.Weave.DependencyInjector.instance.RegisterInterfaces(rush);
        var edible = EatingFixture.Prey(Vector3.Zero, Edible.BiteReaction.Bite);
        Assert.Equal(Edible.BiteReaction.Bite, edible.GetBiteReaction());
        rush.RushActive = true;
        Assert.Equal(Edible.BiteReaction.Kill, edible.GetBiteReaction());
    }

    [Fact]
    public void TheSwallowArrivesAfterDistanceOverSpeedAndASecondSwallowChangesNothing()
    {
        var eater = new GameObject("Eater").AddComponent<Eater>();
        var edible = EatingFixture.Prey(new Vector3(5, 0, 0), Edible.BiteReaction.Kill);
        var other = new GameObject("Other").AddComponent<Eater>();
        var eaten = new List<string>();
        edible.OnEntityEaten.AddListener(e => eaten.Add(e.name));
        edible.OnEaten(eater);
        edible.OnEaten(other);
        // The prey starts 5 units from the eater. Still travelling at 0.45 s and arrived by 0.55
        // s, it covers them at roughly 10 units a second.
        _f.H.Seconds(0.45f);
        Assert.Empty(eaten);
        Assert.True(edible.transform.position.X < 5f);
        _f.H.Seconds(0.1f);
        Assert.Equal(["Eater"], eaten);
        Assert.True(edible.killable!.IsDead);
        Assert.Equal(Vector3.Zero, edible.transform.position);
    }

    [Fact]
    public void TheClosestGrabPointSkipsDisabledMaskedAndRejectedPointsAndCanIgnoreDepth()
    {
        var edible = EatingFixture.Prey(Vector3.Zero, Edible.BiteReaction.Grab);
        GrabPoint Point(GrabPointType type, Vector3 at)
        {
            var go = new GameObject(type.ToString());
            go.transform.SetParent(edible.transform, false);
            // A world position, set after parenting, so the coordinates passed in are the ones the
            // search measures from.
            go.transform.position = at;
            var p = go.AddComponent<GrabPoint>();
            p.grabPointType = type;
            return p;
        }
        var head = Point(GrabPointType.Head, new Vector3(1, 0, 5));
        var tail = Point(GrabPointType.Tail, new Vector3(2, 0, 0));
        var fin = Point(GrabPointType.Fin, new Vector3(3, 0, 0));
        edible.grabPoints = [head, tail, fin];

        // With depth the head is about 5.1 away (1 across, 5 deep) and the tail 2, so the tail
        // wins. Without depth the head is only 1 away.
        Assert.Same(tail, AIHelpers.FindClosestGrabPoint(edible, Vector3.Zero, false));
        Assert.Same(head, AIHelpers.FindClosestGrabPoint(edible, Vector3.Zero, true));
        head.enabled = false;
        // The bit index is the enum value. This clears the tail's bit alone, and with the head
        // disabled the fin remains.
        edible.grabPointMask = ~(1 << (int)GrabPointType.Tail);
        Assert.Same(fin, AIHelpers.FindClosestGrabPoint(edible, Vector3.Zero, true));
        // The callback returns true to reject a point, so refusing the last candidate gives null.
        Assert.Null(AIHelpers.FindClosestGrabPoint(edible, Vector3.Zero, true, (_, p) => p == fin));
    }

    [Fact]
    public void StopGrabWithoutAnEaterStillReleasesTheControllers()
    {
        var edible = EatingFixture.Prey(Vector3.Zero, Edible.BiteReaction.Grab, grabbable: true);
        var eater = new GameObject("Eater").AddComponent<Eater>();
        var controller = edible.GetComponent<GrabController>()!;
        var eaterController = eater.gameObject.AddComponent<GrabController>();
        AIHelpers.Grab(eater, eaterController, edible, controller, edible.GrabPoints[0], 2f);
        Assert.True(eater.HasGrabbed);
        Assert.Contains(eater, edible.LatchedEnemies);

        AIHelpers.StopGrab(null, eaterController, edible, controller);
        Assert.False(controller.IsBeingGrabbed());
        // The edible keeps a holder it can't name.
        Assert.Contains(eater, edible.LatchedEnemies);
        // Just past the 2 s hold time handed to Grab.
        _f.H.Seconds(2.1f);
        Assert.False(eater.HasGrabbed); // the hold ran out in the eater's own update
    }
}
