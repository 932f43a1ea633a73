/*
 * Pins which callbacks an action raises, in what order and with which value, for the Value, Button
 * and PassThrough types. Each test enables an action, scripts the devices, runs a frame so that
 * the change is polled, and compares the recorder's text with the expected sequence. Recorders are
 * attached before the action is enabled, so nothing raised from then on is missed.
 */
using Deepbite.Engine.InputSystem;

namespace Deepbite.Engine.Tests.Input;

public class ActionPhaseTests
{
    /// <summary>
    /// Binds the stick and the four keys to one action, so tests can play the two sources against
    /// each other. The expected type "Vector2" also makes CallbackRecorder read the value as a
    /// vector.
    /// </summary>
    static InputAction MoveAction(InputActionType type, string composite = "2DVector")
    {
        var map = new InputActionMap("Test");
        var move = map.AddAction("Move", type, expectedControlType: "Vector2");
        move.AddBinding("<Gamepad>/leftStick");
        move.AddCompositeBinding(composite)
            .With("up", "<Keyboard>/w").With("down", "<Keyboard>/s")
            .With("left", "<Keyboard>/a").With("right", "<Keyboard>/d");
        return move;
    }

    /// <summary>
    /// Opposite keys cancel before the length is normalised: W, S and D leave (1,0), while W and D
    /// give (1,1) scaled by 1/√2 to 0.7071. With mode=Digital the diagonal stays (1,1).
    /// </summary>
    [Theory]
    [InlineData("2DVector", "W", 0f, 1f)]
    [InlineData("2DVector", "WD", 0.7071f, 0.7071f)]
    [InlineData("2DVector", "SA", -0.7071f, -0.7071f)]
    [InlineData("2DVector", "WS", 0f, 0f)]
    [InlineData("2DVector", "WSD", 1f, 0f)]
    [InlineData("2DVector", "AD", 0f, 0f)]
    [InlineData("2DVector", "WASD", 0f, 0f)]
    [InlineData("2DVector(mode=Digital)", "WD", 1f, 1f)]
    public void Composite_gives_digital_normalised_vector(string composite, string keys, float x, float y)
    {
        using var h = new InputHost();
        var move = MoveAction(InputActionType.Value, composite);
        move.Enable();
        // Each letter must be a KeyCode name. The presses all come before one frame, so a single
        // poll sees the keys together.
        foreach (char k in keys) h.Devices.Press(Enum.Parse<KeyCode>(k.ToString()));
        h.Frame();
        var v = move.ReadValue<Vector2>();
        Assert.Equal(x, v.X, 3);
        Assert.Equal(y, v.Y, 3);
        Assert.Equal(x != 0 || y != 0, move.inProgress);
    }

    [Fact]
    public void Value_action_starts_performs_on_each_change_and_cancels_at_rest()
    {
        using var h = new InputHost();
        var move = MoveAction(InputActionType.Value);
        var rec = new CallbackRecorder(move);
        move.Enable();

        h.Devices.SetLeftStick(new Vector2(1, 0));
        h.Frame();
        // Started and Performed both arrive in this first frame, yet the phase settles on Started
        // while the stick stays deflected.
        Assert.Equal(InputActionPhase.Started, move.phase);
        h.Frame(); // unchanged: nothing
        h.Devices.SetLeftStick(new Vector2(0, 1));
        h.Frame();
        h.Devices.SetLeftStick(Vector2.Zero);
        h.Frame();

        Assert.Equal("Started (1,0) | Performed (1,0) | Performed (0,1) | Canceled (0,0)", rec.Text);
        Assert.Equal(InputActionPhase.Waiting, move.phase);
        Assert.Equal(Vector2.Zero, move.ReadValue<Vector2>());
    }

    [Fact]
    public void Most_actuated_control_drives_a_value_action()
    {
        using var h = new InputHost();
        var move = MoveAction(InputActionType.Value);
        var rec = new CallbackRecorder(move);
        move.Enable();

        // W has magnitude 1 and beats the stick's 0.5. Releasing W hands control back to the stick
        // with a Performed; there is no cancel in between, because the action never comes to rest.
        h.Devices.SetLeftStick(new Vector2(0.525f, 0)); // 0.5 after the stick deadzone
        h.Frame();
        h.Devices.Press(KeyCode.W);
        h.Frame();
        Assert.Equal("/Keyboard/w", move.activeControl?.path);
        h.Devices.Release(KeyCode.W);
        h.Frame();
        h.Devices.SetLeftStick(Vector2.Zero);
        h.Frame();

        Assert.Equal("Started (0.5,0) | Performed (0.5,0) | Performed (0,1) | Performed (0.5,0) | Canceled (0,0)", rec.Text);
    }

    [Fact]
    public void Button_action_with_two_controls_cancels_when_the_last_is_released()
    {
        using var h = new InputHost();
        var boost = SharkInput.Load()["Shark"]["Boost"];
        var rec = new CallbackRecorder(boost);
        boost.Enable();

        h.Devices.Press(KeyCode.Space);
        h.Frame();
        Assert.True(boost.WasPressedThisFrame() && boost.triggered && boost.IsPressed());
        // Mouse button 1 is the right button, Boost's other control here. Pressing it while Space
        // is held must not count as a new press.
        h.Devices.PressMouse(1);
        h.Frame();
        Assert.False(boost.WasPressedThisFrame() || boost.triggered);
        h.Devices.Release(KeyCode.Space);
        h.Frame();
        Assert.True(boost.IsPressed());
        h.Devices.ReleaseMouse(1);
        h.Frame();

        Assert.True(boost.WasReleasedThisFrame());
        Assert.False(boost.IsPressed());
        Assert.Equal("Started 1 | Performed 1 | Canceled 0", rec.Text);
    }

    [Fact]
    public void Pass_through_performs_on_every_change_including_rest_and_cancels_only_on_disable()
    {
        using var h = new InputHost();
        var move = SharkInput.Load()["Shark"]["Move"];
        var rec = new CallbackRecorder(move);
        move.Enable();

        h.Devices.Press(KeyCode.D);
        h.Frame();
        h.Devices.Release(KeyCode.D);
        // The first of the two frames reports the return to rest; the second sees no change and
        // must add nothing.
        h.Frame(2);
        move.Disable();

        Assert.Equal("Performed (1,0) | Performed (0,0) | Canceled (0,0)", rec.Text);
    }

    [Fact]
    public void A_throwing_handler_is_logged_and_the_next_handler_still_runs()
    {
        using var h = new InputHost();
        var boost = SharkInput.Load()["Shark"]["Boost"];
        int reached = 0;
        // The faulty handler is subscribed first on purpose: a plain multicast call would stop at
        // its exception and never reach the counter.
        boost.performed += _ => throw new InvalidOperationException("handler fault");
        boost.performed += _ => reached++;
        boost.Enable();
        h.Devices.Press(KeyCode.Space);
        h.Frame();

        Assert.Equal(1, reached);
        Assert.Contains(h.Logs, l => l.type == LogType.Exception && l.message.Contains("handler fault"));
    }
}
