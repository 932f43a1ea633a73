/*
 * Checks the enter, stay and exit events between trigger colliders and bodies. A test places a
 * trigger and one or more bodies, adds a ContactRecorder to the objects whose events matter, and
 * calls f.Step, after which the recorders hold the events as text and as counts. Recorders have to
 * be attached before the step that starts an overlap, or they would miss its enter event. Pairs
 * are tracked per collider, and an overlap can end by movement, removal, disabling or a layer
 * change.
 */
using static Deepbite.Engine.Tests.Physics.PhysicsFixture;

namespace Deepbite.Engine.Tests.Physics;

public class TriggerTests
{
    [Fact]
    public void BodyPassingThroughTriggerGetsOneEnterAndOneExitOnBothSides()
    {
        using var f = new PhysicsFixture();
        var zone = Box("Zone", Vector3.Zero, new Vector3(2f, 2f, 2f));
        zone.isTrigger = true;
        var zoneLog = zone.gameObject.AddComponent<ContactRecorder>();
        var fish = Body<SphereCollider>("Fish", new Vector3(-4f, 0f, 0f), gravity: false);
        var fishLog = fish.gameObject.AddComponent<ContactRecorder>();
        // At 0.02 s a step, 100 steps move the fish 100 * 0.02 * 4 = 8 units, from one side of the
        // zone to the other.
        fish.velocity = new Vector3(4f, 0f, 0f);

        f.Step(100); // 2 s: from x = −4 to x = 4, through the zone

        Assert.Equal(new[] { "TriggerEnter:Fish", "TriggerExit:Fish" }, zoneLog.Events);
        Assert.Equal(new[] { "TriggerEnter:Zone", "TriggerExit:Zone" }, fishLog.Events);
        // The spheres and box overlap while the fish's centre is between -1.5 and 1.5. That is 3
        // units at 0.08 a step, or about 37 steps, so the limit of 10 leaves ample room.
        Assert.True(zoneLog.TriggerStays > 10);
        // A trigger makes no contacts: the fish went straight through.
        Assert.Equal(4f, fish.velocity.X, 3);
        Assert.Equal(0, fishLog.CollisionEnters);
    }

    /// <summary>
    /// These texts select the switch arm and also the expected counts, through the search for
    /// "trigger" below. A new ending that removes the zone must contain that word, and one that
    /// leaves it in place must not.
    /// </summary>
    public static TheoryData<string> Endings => new() { "deactivate trigger object", "disable trigger", "destroy trigger object", "deactivate fish", "move fish to ignored layer" };

    [Theory]
    [MemberData(nameof(Endings))]
    public void PairEndedByRemovalRaisesExitOnTheSideStillActive(string ending)
    {
        using var f = new PhysicsFixture();
        var zone = Box("Zone", Vector3.Zero, new Vector3(4f, 4f, 4f));
        zone.isTrigger = true;
        var zoneLog = zone.gameObject.AddComponent<ContactRecorder>();
        var fish = Body<SphereCollider>("Fish", Vector3.Zero, gravity: false);
        var fishLog = fish.gameObject.AddComponent<ContactRecorder>();
        // The fish rests at the centre of the zone, so the overlap has begun before the ending is
        // applied, and the asserts confirm one enter on both sides.
        f.Step(2);
        Assert.Equal(1, zoneLog.TriggerEnters);
        Assert.Equal(1, fishLog.TriggerEnters);

        switch (ending)
        {
            case "deactivate trigger object": zone.gameObject.SetActive(false); break;
            case "disable trigger": zone.enabled = false; break;
            case "destroy trigger object": EngineObject.Destroy(zone.gameObject); break;
            case "deactivate fish": fish.gameObject.SetActive(false); break;
            default:
                // Neither object is removed here. The zone stays on layer 0 and the fish moves to
                // 12, a pair now ignored, so both flags below are false and both sides must hear
                // one exit.
                f.World.IgnoreLayerCollision(0, 12);
                fish.gameObject.layer = 12;
                break;
        }
        f.Step(3);

        bool zoneEnded = ending.Contains("trigger");
        bool fishEnded = ending == "deactivate fish";
        // The side still there hears the exit once; the removed side hears nothing more.
        Assert.Equal(fishEnded ? 0 : 1, fishLog.TriggerExits);
        Assert.Equal(zoneEnded ? 0 : 1, zoneLog.TriggerExits);
        Assert.Equal(1, zoneLog.TriggerEnters);
        Assert.Equal(1, fishLog.TriggerEnters);
        Assert.Empty(f.Errors);
    }

    [Fact]
    public void EveryColliderPairEntersSeparatelyAndBodyObjectHearsChildColliders()
    {
        using var f = new PhysicsFixture();
        var zone = Box("Zone", Vector3.Zero, new Vector3(6f, 6f, 6f));
        zone.isTrigger = true;
        var zoneLog = zone.gameObject.AddComponent<ContactRecorder>();
        // The rigidbody's own object has no collider. Its shape comes from the children, yet its
        // recorder must hear their events.
        var body = Add<Rigidbody>("School", new Vector3(-10f, 0f, 0f), r => r.useGravity = false);
        var bodyLog = body.gameObject.AddComponent<ContactRecorder>();
        for (int i = 0; i < 2; i++)
        {
            var child = new GameObject("Fish" + i);
            child.transform.SetParent(body.transform, false);
            // The children sit at heights 0 and 1.5. With radius 0.5 the upper one reaches 2,
            // inside the zone's half height of 3, so both are within the zone once the body is at
            // the origin.
            child.transform.localPosition = new Vector3(0f, i * 1.5f, 0f);
            child.AddComponent<SphereCollider>();
        }
        // This step runs with the body still at x = -10, outside the zone. Both enters must
        // therefore come from the step after the jump.
        f.Step();
        body.position = Vector3.Zero;
        f.Step();

        Assert.Equal(new[] { "TriggerEnter:Fish0", "TriggerEnter:Fish1" }, zoneLog.Events);
        // An event names the other collider, so the body's log shows Zone twice, once for each
        // child.
        Assert.Equal(new[] { "TriggerEnter:Zone", "TriggerEnter:Zone" }, bodyLog.Events);
    }

    /// <summary>
    /// Destroys the object it touches from inside the callback, while the world is still delivering
    /// events for the same step.
    /// </summary>
    sealed class Eater : MonoBehaviour, ITriggerEnterHandler
    {
        public void OnTriggerEnter(Collider other) => EngineObject.Destroy(other.gameObject);
    }

    [Fact]
    public void HandlersMayDestroyWhatTheyTouch()
    {
        using var f = new PhysicsFixture();
        var mouth = Sphere("Mouth", Vector3.Zero, 2f);
        mouth.isTrigger = true;
        mouth.gameObject.AddComponent<Eater>();
        var mouthLog = mouth.gameObject.AddComponent<ContactRecorder>();
        // All three fish start inside the mouth, at distances 0, 0.5 and 1 from its centre, so
        // their enter events compete within one step while Eater removes them.
        for (int i = 0; i < 3; i++) Body<SphereCollider>("Fish" + i, new Vector3(i * 0.5f, 0f, 0f), gravity: false);

        f.Step(3);

        Assert.Equal(3, mouthLog.TriggerEnters);
        // The mouth outlives the fish, so it must hear an exit for all three, although they ended
        // by destruction and not by moving away.
        Assert.Equal(3, mouthLog.TriggerExits);
        Assert.Equal(0, f.World.bodyCount);
        Assert.Empty(f.Errors);
    }
}
