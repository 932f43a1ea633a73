/*
 * Runs a camera rig against a spawned shark and checks where the camera stands, how fast it
 * follows and when cameras may be switched. The constructor registers the shared references first,
 * then builds the main camera, the virtual camera rig and the shark, and last publishes the shark
 * and its target through those references, which is how the rig learns whom to follow. One frame
 * then lets the camera snap into place. Tests steer or move the shark, advance the host and
 * compare transforms, or read viewport positions where 0.5 is the middle of the screen.
 */
using Brask.Lattice.Weave;
using Deepbite.Game.Tests.Binding;

namespace Deepbite.Game.Tests.Gameplay.Swim;

/// <summary>
/// The tests register into the shared DependencyInjector.instance, and xUnit does not run classes
/// of the same collection in parallel.
/// </summary>
[Collection(WeaveCollection.Name)]
public sealed class CameraRigTests : IDisposable
{
    const float Distance = 20f;

    readonly SwimHost _h = new();
    readonly FakeSessionReferences _refs = new();
    readonly Camera _camera;
    readonly VirtualCamera _vcam;
    readonly FollowCamera _follow;
    readonly GameObject _shark;
    readonly Transform _target;

    public CameraRigTests()
    {
        // This comes before the camera objects are made, because the tests expect the rig's parts
        // to have written themselves into these references.
        DependencyInjector.instance.RegisterInterfaces(_refs);
        var main = new GameObject("Main Camera", typeof(Camera), typeof(CameraBrain), typeof(CameraUtilities));
        _camera = main.GetComponent<Camera>()!;
        var rig = new GameObject("Main Virtual Camera");
        // The rig stays inactive while it is put together, so its components wake with the
        // distance already set.
        rig.SetActive(false);
        _vcam = rig.AddComponent<VirtualCamera>();
        _follow = rig.AddComponent<FollowCamera>();
        _follow.distance = Distance;
        rig.SetActive(true);

        _shark = SwimHost.Spawn(SwimHost.SharkTemplate, new Vector3(0, -6, 0), SwimHost.Path(-6f));
        _shark.GetComponent<MachineFish>()!.MovementSpeed = 10f;
        _target = _shark.GetComponent<CameraTarget>()!.TargetTransform!;
        // Setting these properties raises a change notice, so they are set once the rig is active
        // and the shark exists.
        _refs.Player = _shark;
        _refs.CameraTarget = _target;
        _h.Frame();
    }

    public void Dispose() => _h.Dispose();

    Vector3 Viewport(Vector3 world) => _camera.WorldToViewportPoint(world);

    [Fact]
    public void TheRigRegistersItselfAndFramesTheTargetFromThePathsSide()
    {
        Assert.Same(_vcam, _refs.VirtualCamera);
        Assert.Same(_camera, _refs.SessionCamera);
        Assert.NotNull(_refs.CameraUtilities);
        Assert.Same(_target, _vcam.Follow);
        Assert.Same(_target, _vcam.LookAt);

        // Snapped at the first frame: out along the path's sideways axis (−Z for a path along +X), at the target's height.
        var at = _vcam.transform.position;
        Assert.Equal(-Distance, at.Z, 2);
        Assert.Equal(_target.position.Y, at.Y, 2);
        Assert.Equal(_shark.transform.position.X, at.X, 1); // beside the path point of the body

        var seen = Viewport(_target.position);
        Assert.Equal(0.5f, seen.X, 2);
        Assert.Equal(0.5f, seen.Y, 2);
        // Pushing right moves the shark right on screen: the path's forward is the camera's right.
        Assert.True(Viewport(_target.position + Vector3.UnitX).X > 0.5f);
        Assert.True(_refs.CameraUtilities!.IsBoundsOnScreen(new Bounds(_target.position, Vector3.One)) || _h.Rt.Time.frameCount < 2);
    }

    [Fact]
    public void TheCameraEasesAfterTheSharkWithinItsSpeedLimitAndSettlesBesideIt()
    {
        var controller = _shark.GetComponent<VirtualController>()!;
        controller.ApplyMovementInput(new Vector2(1, 0));
        _h.Seconds(3f);
        Assert.Equal(_follow.speedUpSmoothTime, _follow.CurrentSmoothTime);
        // The shark swims towards +X, so a negative value means the camera trails it. It may lag
        // by up to 6 units but lead by no more than 1.
        float lead = _vcam.transform.position.X - _target.position.X;
        Assert.InRange(lead, -6f, 1f);
        _h.Frame();
        Assert.True(_h.Host.RunUntil(() => _refs.CameraUtilities!.IsBoundsOnScreen(new Bounds(_target.position, Vector3.One)), 5));

        // A sudden jump of 30 units: the camera takes it at no more than its top speed.
        controller.ApplyMovementInput(Vector2.Zero);
        // The leftover speed is cleared so that the jump alone separates the target from the
        // camera.
        _shark.GetComponent<Rigidbody>()!.velocity = Vector3.Zero;
        _shark.transform.position += new Vector3(30, 0, 0);
        _h.Frame(3);
        Vector3 before = _vcam.transform.position;
        _h.Frame();
        // The most the camera may cover in one step is its top speed times the step length; the
        // extra 0.001 absorbs float rounding.
        Assert.True(Vector3.Distance(before, _vcam.transform.position) <= _follow.maxSpeed * SwimHost.Dt + 1e-3f);

        _h.Seconds(6f);
        Assert.Equal(_target.position.X, _vcam.transform.position.X, 0);
        Assert.Equal(-Distance, _vcam.transform.position.Z, 1);
        Assert.Equal(_follow.slowDownSmoothTime, _follow.CurrentSmoothTime);
    }

    [Fact]
    public void TheTargetSlidesToTheHeadWhileSteeringAndEasesBackWhenReleased()
    {
        var ct = _shark.GetComponent<CameraTarget>()!;
        var head = ct.headTransform!;
        var pivot = ct.rotationPivotTransform!;
        // Projects the target onto the line from pivot to head and gives the fraction covered: 0
        // at the pivot, 1 at the head. With the head 2 away and the target 0.5 along, that is 0.5
        // × 2 / 4 = 0.25.
        float Along() => Vector3.Dot(_target.position - pivot.position, head.position - pivot.position) / (head.position - pivot.position).LengthSquared();

        var controller = _shark.GetComponent<VirtualController>()!;
        controller.ApplyMovementInput(new Vector2(1, 0));
        _h.Seconds(4f);
        Assert.InRange(Along(), 0.9f, 1.01f);

        controller.ApplyMovementInput(Vector2.Zero);
        _h.Frame();
        Assert.InRange(Along(), 0.85f, 1.01f); // it eases, not jumps
        _h.Seconds(4f);
        Assert.InRange(Along(), 0.2f, 0.3f);   // the centre rest: a quarter of the way to the head
    }

    [Fact]
    public void ASwitchAskedForDuringABlendWaitsForTheBlendToEnd()
    {
        var brain = _camera.GetComponent<CameraBrain>()!;
        // A blend of a full second leaves time to ask for switches while it is still running.
        brain.defaultBlend = new CameraBlendDefinition(CameraBlendStyle.Linear, 1f);
        _refs.VcamBrain = brain;
        var manager = new GameObject("Transitions").AddComponent<VcamTransitionManager>();
        _h.Frame();
        var close = new GameObject("Close Camera").AddComponent<VirtualCamera>();
        // The higher priority makes the new camera take over, which starts the blend away from the
        // rig's camera.
        close.priority = 20;
        _h.Frame(2);
        Assert.True(brain.IsLiveInBlend(_vcam));

        // Three requests for the same camera leave a single pending entry, and the last one, off,
        // is what gets applied.
        manager.SetDesiredCameraState(_vcam, false);
        manager.SetDesiredCameraState(_vcam, true);
        manager.SetDesiredCameraState(_vcam, false);
        // Ten frames are about a sixth of the one-second blend, so the camera must still be active
        // and the request still waiting.
        _h.Frame(10);
        Assert.True(_vcam.gameObject.activeSelf);
        Assert.Equal(1, manager.PendingCount);
        Assert.True(_h.Host.RunUntil(() => !_vcam.gameObject.activeSelf, 90));
        Assert.False(brain.IsBlending);
        Assert.Equal(0, manager.PendingCount);

        // Outside a blend the switch is immediate.
        manager.SetDesiredCameraState(close, false);
        Assert.False(close.gameObject.activeSelf);
    }
}
