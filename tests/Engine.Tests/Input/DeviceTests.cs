/*
 * Covers the device side of input: polled key, mouse and text state, stick deadzones, binding
 * processors, the virtual gamepad, missing devices and allocation while polling. Scripted changes
 * are made on the backend or the virtual pad and take effect at the next poll, so each test sets
 * devices, runs a frame and then reads. Reads go through the static Engine.Input, through a
 * control looked up by path, or through an enabled action.
 */
using Deepbite.Engine.InputSystem;

namespace Deepbite.Engine.Tests.Input;

/// <summary>
/// xUnit runs the classes of one collection one after another, not in parallel.
/// </summary>
[Collection(AllocationCollection.Name)]
public class DeviceTests
{
    [Fact]
    public void Key_reads_are_fixed_by_the_poll_and_down_up_last_one_frame()
    {
        using var h = new InputHost();
        h.Devices.Press(KeyCode.Escape);
        Assert.False(Engine.Input.GetKey(KeyCode.Escape)); // not before the next poll

        var seen = new List<string>();
        // Writes down/held/up/anyKeyDown as one string. Calling it twice within the first frame
        // shows that reading does not use up the down flag.
        void Note() => seen.Add($"{Engine.Input.GetKeyDown(KeyCode.Escape)}/{Engine.Input.GetKey(KeyCode.Escape)}/{Engine.Input.GetKeyUp(KeyCode.Escape)}/{Engine.Input.anyKeyDown}");
        h.Frame(); Note(); Note();
        h.Frame(); Note();
        h.Devices.Release(KeyCode.Escape);
        h.Frame(); Note();
        h.Frame(); Note();

        Assert.Equal(new[]
        {
            "True/True/False/True", "True/True/False/True",
            "False/True/False/False",
            "False/False/True/False",
            "False/False/False/False",
        }, seen);
    }

    [Fact]
    public void Mouse_and_text_reads_use_bottom_left_pixels_and_last_one_frame()
    {
        using var h = new InputHost();
        h.Devices.SetMousePosition(new Vector2(10, 20));
        h.Devices.PressMouse(2);
        h.Devices.Scroll(new Vector2(0, 1));
        h.Devices.Type("hé");
        h.Frame();

        Assert.Equal(new Vector3(10, 20, 0), Engine.Input.mousePosition);
        Assert.True(Engine.Input.GetMouseButtonDown(2) && Engine.Input.GetMouseButton(2) && Engine.Input.anyKey);
        Assert.Equal(new Vector2(0, 1), Engine.Input.mouseScrollDelta);
        Assert.Equal("hé", Engine.Input.inputString);
        // A pressed mouse button is not counted as a touch.
        Assert.Equal(0, Engine.Input.touchCount);

        h.Devices.SetMousePosition(new Vector2(13, 16));
        h.Frame();
        Assert.False(Engine.Input.GetMouseButtonDown(2));
        Assert.Equal(Vector2.Zero, Engine.Input.mouseScrollDelta);
        Assert.Equal("", Engine.Input.inputString);
        // The delta is the new position minus the one of the previous poll: (13-10, 16-20) =
        // (3,-4).
        Assert.Equal(new Vector2(3, -4), h.Rt.Input.mouseDelta);
    }

    /// <summary>
    /// The expected values fit a rescale of the vector's length from 0.125..0.925 to 0..1, clamped,
    /// with its direction kept. For (0.3,0.4) the length 0.5 becomes 0.375/0.8 = 0.46875, and the
    /// direction (0.6,0.8) turns that into (0.28125,0.375). For (0.8,0.8) the length is above
    /// 0.925, so it is clamped to 1.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0f, 0f, 0f)]
    [InlineData(0.125f, 0f, 0f, 0f)]
    [InlineData(0.525f, 0f, 0.5f, 0f)]
    [InlineData(0f, -0.925f, 0f, -1f)]
    [InlineData(1f, 0f, 1f, 0f)]
    [InlineData(0.3f, 0.4f, 0.28125f, 0.375f)]
    [InlineData(0.8f, 0.8f, 0.7071f, 0.7071f)]
    public void Sticks_pass_through_the_radial_deadzone(float rawX, float rawY, float x, float y)
    {
        using var h = new InputHost();
        h.Devices.SetLeftStick(new Vector2(rawX, rawY));
        h.Frame();

        var v = h.Rt.Input.GetControl("<Gamepad>/leftStick").ReadVector2();
        Assert.Equal(x, v.X, 4);
        Assert.Equal(y, v.Y, 4);
        // The x child must report the value after the deadzone of the whole stick, not the raw
        // axis; with (0.3,0.4) it reads 0.28125.
        Assert.Equal(x, h.Rt.Input.GetControl("<Gamepad>/leftStick/x").ReadFloat(), 4);
    }

    /// <summary>
    /// Chained processors are separated by semicolons, and each takes the previous result: 0.5 is
    /// inverted to -0.5 and then scaled to -1. The axisDeadzone case rescales,
    /// (0.5-0.25)/(0.75-0.25) = 0.5, and the normalize case maps 0.25 in the range 0..0.5 to 0.5.
    /// </summary>
    [Theory]
    [InlineData("scale(factor=2)", 0.5f, 1f)]
    [InlineData("invert", 0.5f, -0.5f)]
    [InlineData("invert;scale(factor=2)", 0.5f, -1f)]
    [InlineData("axisDeadzone(min=0.25,max=0.75)", 0.5f, 0.5f)]
    [InlineData("deadzone(min=0.25,max=0.75)", 0.2f, 0f)]
    [InlineData("normalize(min=0,max=0.5)", 0.25f, 0.5f)]
    [InlineData("clamp(min=0,max=0.3)", 0.5f, 0.3f)]
    public void Binding_processors_apply_in_order(string processors, float trigger, float expected)
    {
        using var h = new InputHost();
        var action = new InputAction("Throttle", InputActionType.PassThrough);
        action.AddBinding("<Gamepad>/rightTrigger", processors: processors);
        action.Enable();
        h.Devices.SetButton(GamepadButton.RightTrigger, trigger);
        h.Frame();

        Assert.Equal(expected, action.ReadValue<float>(), 4);
    }

    [Fact]
    public void Vector_processors_normalise_and_invert()
    {
        using var h = new InputHost();
        // These processors sit on the action, not on the binding. Normalising (0.3,0.4) gives
        // (0.6,0.8) whatever a radial deadzone did to its length, and invertX=false leaves just Y
        // to be flipped.
        var action = new InputAction("Look", InputActionType.PassThrough, processors: "normalize;invertVector2(invertX=false)");
        action.AddBinding("<Gamepad>/rightStick");
        action.Enable();
        h.Devices.SetRightStick(new Vector2(0.3f, 0.4f));
        h.Frame();

        var v = action.ReadValue<Vector2>();
        Assert.Equal(0.6f, v.X, 4);
        Assert.Equal(-0.8f, v.Y, 4);
    }

    [Fact]
    public void Virtual_gamepad_feeds_bindings_and_the_more_actuated_pad_wins()
    {
        using var h = new InputHost();
        var asset = SharkInput.Load();
        var move = new CallbackRecorder(asset["Shark"]["Move"]);
        var boost = new CallbackRecorder(asset["Shark"]["Boost"]);
        asset.Enable();
        var pad = h.Rt.Input.VirtualGamepad;

        Assert.True(pad.Set("<Gamepad>/leftStick", new Vector2(0, 1)));
        Assert.Empty(move.Entries); // applied at the next poll
        h.Devices.SetLeftStick(new Vector2(0.525f, 0));
        // Virtual (0,1) has length 1 and beats the scripted stick's 0.5. Once the virtual stick is
        // zeroed, the next frame falls back to (0.5,0).
        h.Frame();
        pad.Set("<Gamepad>/leftStick", Vector2.Zero);
        Assert.True(pad.Set("<Gamepad>/buttonSouth", true));
        h.Frame();

        Assert.Equal("Performed (0,1) | Performed (0.5,0)", move.Text);
        Assert.Equal("Started 1 | Performed 1", boost.Text);
        // A path outside the gamepad is refused with false, and the repeated call must not log a
        // second warning.
        Assert.False(pad.Set("<Keyboard>/w", 1f));
        Assert.False(pad.Set("<Keyboard>/w", 1f));
        Assert.Single(h.Logs, l => l.type == LogType.Warning && l.message.Contains("<Keyboard>/w"));
    }

    [Fact]
    public void Absent_devices_are_inert_and_unknown_controls_are_reported_once()
    {
        using var h = new InputHost();
        var action = new InputAction("Any", InputActionType.Button);
        action.AddBinding("<Touchscreen>/touch2/press");
        action.AddBinding("<Sensor>");
        action.AddBinding("<Accelerometer>/acceleration");
        action.AddBinding("<Keyboard>/nosuchkey");
        action.AddBinding("");
        // A second action with the same unknown key shows that the warning is given once per path,
        // not once per action.
        var copy = new InputAction("Copy", InputActionType.Button, "<Keyboard>/nosuchkey");
        action.Enable();
        copy.Enable();
        h.Devices.Press(KeyCode.Space);
        h.Frame();

        Assert.Equal(InputActionPhase.Waiting, action.phase);
        Assert.Single(h.Logs, l => l.type == LogType.Warning);
        Assert.Contains("nosuchkey", h.Logs[0].message);
        Assert.True(h.Rt.Input.GetControl("<Touchscreen>/touch2/press").isInert);
    }

    [Fact]
    public void Steady_polling_allocates_nothing()
    {
        using var h = new InputHost();
        var asset = SharkInput.Load();
        float sum = 0;
        foreach (var a in asset) { a.performed += c => sum += c.ReadValueAsButton() ? 1 : 0; a.canceled += c => sum -= 1; }
        asset.Enable();
        h.Devices.Press(KeyCode.W);
        h.Devices.PressButton(GamepadButton.South);
        h.Rt.Input.VirtualGamepad.Set("<Gamepad>/rightStick", new Vector2(0.5f, 0.5f));
        // Warm-up: first calls and first-time buffers may allocate, so they are got out of the way
        // before the count starts. Poll is called directly, which keeps the rest of a frame out of
        // the measurement.
        for (int i = 0; i < 10; i++) { h.Devices.SetLeftStick(new Vector2(i % 2, 0)); h.Rt.Input.Poll(); }

        // This counter covers the current thread alone, so allocations by tests on other threads
        // do not disturb it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 200; i++)
        {
            // The stick alternates between (0,0.3) and (0.9,0.3), and Space is down on each third
            // step, so the loop measures polls with changes rather than idle ones.
            h.Devices.SetLeftStick(new Vector2(i % 2 * 0.9f, 0.3f));
            h.Devices.SetKey(KeyCode.Space, i % 3 == 0);
            h.Rt.Input.Poll();
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Guards against an empty success: a zero allocation count means little if the callbacks
        // never ran.
        Assert.NotEqual(0, sum);
    }
}
