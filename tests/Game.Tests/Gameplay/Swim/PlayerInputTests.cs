/*
 * Follows input from scripted devices through the control manager's current driver to the shark's
 * virtual controller. The fixture spawns one shark on a straight path; tests choose a driver on
 * its manager, change a device, run frames and read the controller's last values or its change
 * events. Drivers can be player, automatic or none, and swapping them must leave no stale movement
 * behind. Two further tests use the generated action map on its own, for its tap timing and its
 * settings.
 */
using BRASK.Input;
using Brask.Lattice.Weave;
using Deepbite.Engine.InputSystem;
using Deepbite.Game.Tests.Binding;

namespace Deepbite.Game.Tests.Gameplay.Swim;

[Collection(WeaveCollection.Name)]
public sealed class PlayerInputTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test case, so a key left pressed in one case does not
    /// carry over to the next.
    /// </summary>
    readonly SwimHost _h = new();
    readonly GameObject _shark;
    readonly VirtualController _controller;
    readonly ControlManager _manager;

    public PlayerInputTests()
    {
        // The path's default height is -5, so the shark starts exactly on it.
        _shark = SwimHost.Spawn(SwimHost.SharkTemplate, new Vector3(0, -5, 0), SwimHost.Path());
        _controller = _shark.GetComponent<VirtualController>()!;
        _manager = _shark.GetComponent<ControlManager>()!;
    }

    public void Dispose() => _h.Dispose();

    [Theory]
    [InlineData("key", KeyCode.D, 1f, 0f)]
    [InlineData("key", KeyCode.A, -1f, 0f)]
    [InlineData("key", KeyCode.W, 0f, 1f)]
    [InlineData("key", KeyCode.RightArrow, 1f, 0f)]
    [InlineData("key", KeyCode.DownArrow, 0f, -1f)]
    [InlineData("stick", KeyCode.None, 1f, 0f)]
    public void EveryDeviceOfTheMapSteersAndReleasingLeavesZero(string device, KeyCode key, float x, float y)
    {
        _manager.SetPlayerControl();
        _h.Frame();
        // A stick row feeds in the very vector it expects back, while a key row relies on the map
        // to turn the key into one.
        if (device == "key") _h.Devices.Press(key);
        else _h.Devices.SetLeftStick(new Vector2(x, y));
        _h.Frame();
        Assert.Equal(new Vector2(x, y), _controller.LastMoveInput);
        Assert.Equal(new Vector2(x, y), _shark.GetComponent<Machine>()!.InputDirection);

        if (device == "key") _h.Devices.Release(key);
        else _h.Devices.SetLeftStick(Vector2.Zero);
        _h.Frame();
        Assert.Equal(Vector2.Zero, _controller.LastMoveInput);
    }

    [Theory]
    [InlineData("space")]
    [InlineData("south")]
    [InlineData("mouse")]
    public void EveryBoostButtonStartsAndEndsTheBoostInput(string button)
    {
        // Records changes, not frames: holding the button for three frames must still add a single
        // true.
        var seen = new List<bool>();
        _controller.OnBoostInputChanged += seen.Add;
        _manager.SetPlayerControl();
        Press(button, true);
        _h.Frame(3);
        Assert.True(_controller.LastBoostInput);
        Press(button, false);
        _h.Frame();
        Assert.Equal([true, false], seen);
    }

    /// <summary>
    /// The gamepad button is driven as an analogue value, 1 for down and 0 for up. Names other than
    /// the first two fall through to mouse button 1.
    /// </summary>
    void Press(string button, bool down)
    {
        switch (button)
        {
            case "space": _h.Devices.SetKey(KeyCode.Space, down); break;
            case "south": _h.Devices.SetButton(GamepadButton.South, down ? 1f : 0f); break;
            default: if (down) _h.Devices.PressMouse(1); else _h.Devices.ReleaseMouse(1); break;
        }
    }

    [Fact]
    public void EachPlayerDriverOwnsItsCopyAndAReplacedOneIsDisposed()
    {
        _manager.SetPlayerControl();
        var first = (PlayerControl)_manager.Player!;
        // Kept in a local because the replaced driver drops its reference, and the asset's
        // disposal could not be checked through it afterwards.
        var firstInput = first.InputActions!;
        _manager.SetPlayerControl();
        var second = (PlayerControl)_manager.Player!;
        Assert.Null(first.InputActions);
        Assert.True(firstInput.asset.isDisposed);
        Assert.NotSame(firstInput.asset, second.InputActions!.asset);

        // A second shark steered at the same time has its own, independent copy.
        var other = SwimHost.Spawn(SwimHost.SharkTemplate, new Vector3(0, -5, 10), SwimHost.Path());
        other.GetComponent<ControlManager>()!.SetPlayerControl();
        var moves = new List<Vector2>();
        _controller.OnMoveInputChanged += moves.Add;
        _h.Devices.Press(KeyCode.D);
        _h.Frame();
        // Exactly one event: the second shark reads the same key, but its driver must not report
        // to this controller as well.
        Assert.Equal([new Vector2(1, 0)], moves);
        Assert.Equal(new Vector2(1, 0), other.GetComponent<VirtualController>()!.LastMoveInput);
    }

    [Fact]
    public void LosingControlEndsTheMoveAndRegainingItDeliversAHeldStickAtOnce()
    {
        _manager.SetPlayerControl();
        _h.Devices.SetLeftStick(new Vector2(1, 0));
        _h.Frame();
        Assert.Equal(new Vector2(1, 0), _controller.LastMoveInput);

        _manager.SetNoControl();
        Assert.Null(_manager.Player);
        Assert.Equal(Vector2.Zero, _controller.LastMoveInput);
        // The stick is still held over, so these frames show that no driver is left listening to
        // it.
        _h.Frame(2);
        Assert.Equal(Vector2.Zero, _controller.LastMoveInput);

        _manager.SetPlayerControl();
        // The stick has not moved since control was lost. The value arrives because the move
        // action checks its initial state when enabled, a setting the map test asserts.
        _h.Frame();
        Assert.Equal(new Vector2(1, 0), _controller.LastMoveInput);
    }

    /// <summary>
    /// The direction is normalised in three dimensions before depth is dropped: an offset of (6, 0,
    /// 8) has length 10, which gives an input of 6 / 10 = 0.6. A target nearer than the reach
    /// distance gives zero.
    /// </summary>
    [Theory]
    [InlineData(2f, 0f, 0f, 0f, 0f)]     // within 3: reached from the first frame
    [InlineData(10f, 0f, 0f, 1f, 0f)]
    [InlineData(6f, 0f, 8f, 0.6f, 0f)]   // depth shortens the input
    [InlineData(0f, -10f, 0f, 0f, -1f)]
    public void AutomaticControlSteersStraightAtTheTarget(float x, float y, float z, float ix, float iy)
    {
        var target = new GameObject("Target").transform;
        target.position = _shark.transform.position + new Vector3(x, y, z);
        _manager.SetAutomaticControlToTarget(target);
        _h.Frame();
        Assert.Equal(ix, _controller.LastMoveInput.X, 4);
        Assert.Equal(iy, _controller.LastMoveInput.Y, 4);

        // Dropped, it leaves a zero input behind, once.
        var moves = new List<Vector2>();
        // Subscribed only after steering, so the list holds just the handover. The single zero is
        // expected even in the first row, where the input was zero already, and taking player
        // control with idle devices must add nothing.
        _controller.OnMoveInputChanged += moves.Add;
        _manager.SetNoControl();
        _manager.SetPlayerControl();
        Assert.Equal([Vector2.Zero], moves);
    }

    [Fact]
    public void TriggersActOnTheRunsPlayerOnly()
    {
        var triggers = new GameObject("Triggers").AddComponent<PlayerControlTriggers>();
        var refs = new FakeSessionReferences();
        DependencyInjector.instance.RegisterInterfaces(refs);
        // With no player in the session references the trigger does nothing, although a shark with
        // a control manager exists in the scene.
        triggers.SetPlayerControl();
        Assert.Null(_manager.Player);

        refs.Player = _shark;
        triggers.SetAutomaticControl(new GameObject("Goal").transform);
        Assert.IsType<AutomaticPlayerControl>(_manager.Player);
        triggers.SetNoControl();
        Assert.Null(_manager.Player);
    }

    /// <summary>
    /// The rows of time bracket the tap limit: a press of 0.4 s counts as a tap, one of 0.6 s does
    /// not. A gap of 3 s after the tap does not spoil the sequence.
    /// </summary>
    [Fact]
    public void ChargeTapPerformsOnAHeldPressAfterOneShortTap()
    {
        using var input = new PlayerInput();
        var phases = new List<string>();
        var tap = input.Shark.BoostChargeTap;
        tap.started += c => phases.Add("started");
        tap.performed += c => phases.Add("performed");
        tap.canceled += c => phases.Add("canceled");
        // Actions report nothing until enabled; the handlers are attached first so that no phase
        // is missed.
        input.Enable();

        _h.Devices.PressButton(GamepadButton.South);
        _h.Seconds(0.4f);
        _h.Devices.ReleaseButton(GamepadButton.South);
        _h.Seconds(3f);
        // The tap alone raises no phase, not even started; both started and performed come with
        // the second press.
        Assert.Empty(phases);
        _h.Devices.PressButton(GamepadButton.South);
        _h.Frame();
        Assert.Equal(["started", "performed"], phases);
        _h.Seconds(2f);
        _h.Devices.ReleaseButton(GamepadButton.South);
        _h.Frame();
        // Holding for 2 s repeats nothing, and canceled comes only with the release.
        Assert.Equal(["started", "performed", "canceled"], phases);

        // A first press held too long is no tap: the next press performs nothing.
        phases.Clear();
        _h.Devices.PressButton(GamepadButton.South);
        _h.Seconds(0.6f);
        _h.Devices.ReleaseButton(GamepadButton.South);
        _h.Frame();
        _h.Devices.PressButton(GamepadButton.South);
        _h.Frame(3);
        Assert.Empty(phases);
    }

    [Fact]
    public void TheMapHasTheActionsSchemesAndBindingsTheGameUses()
    {
        using var input = new PlayerInput();
        Assert.Equal("PlayerInput", input.asset.name);
        Assert.Equal(InputActionType.PassThrough, input.Shark.Move.type);
        // Needed for a stick already held when control is gained; the boost action below goes
        // without this check.
        Assert.True(input.Shark.Move.wantsInitialStateCheck);
        Assert.True(input.Shark.AccelerometerMove.wantsInitialStateCheck);
        Assert.Equal(InputActionType.Button, input.Shark.Boost.type);
        Assert.False(input.Shark.Boost.wantsInitialStateCheck);
        Assert.Equal("Keyboard", input.KeyboardScheme.bindingGroup);
        Assert.Equal("Touch", input.TouchScheme.bindingGroup);
        Assert.Equal("<Accelerometer>", input.AccelerometerScheme.deviceRequirements[0].controlPath);
        Assert.Contains(input.Shark.Boost.bindings, b => b.path == "<Mouse>/rightButton");
    }
}
