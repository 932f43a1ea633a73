/*
 * Gives the input tests their shared tools: a headless runtime with scripted devices, a recorder
 * that turns callbacks into text, a runner for timed presses, a custom interaction and the Shark
 * action map. A test creates the host, loads or builds an action, attaches a recorder and enables
 * the action, then changes devices and runs frames. Timeline does the last steps itself from a
 * string and uses the host's step to turn seconds into frames. The custom interaction must be
 * registered before an action that names it is used, and the host's constructor sees to that.
 */
using System.Globalization;
using Deepbite.Engine.InputSystem;

namespace Deepbite.Engine.Tests.Input;

/// <summary>A headless runtime with scripted devices on a throwaway folder; frames of <c>step</c> seconds.</summary>
internal sealed class InputHost : IDisposable
{
    readonly string _dir;

    public InputHost(double step = 0.05)
    {
        TestTapAndHoldInteraction.EnsureRegistered();
        // The GUID gives each host its own folder, so tests running in parallel do not share
        // files.
        _dir = Path.Combine(Path.GetTempPath(), "deepbite-input-" + Guid.NewGuid().ToString("N"));
        Host = new HeadlessHost(new RuntimeOptions { DataFolder = _dir, ContentRoot = _dir, Seed = 1 }) { Step = step };
        Rt.Log.Echo = false;
        // The handler may be called from another thread, hence the lock. Messages logged while the
        // host was being constructed come before this subscription and are not in the list.
        Rt.Log.MessageReceivedThreaded += (m, s, t) => { lock (Logs) Logs.Add((t, m)); };
        Rt.Input.SetBackend(Devices);
    }

    public HeadlessHost Host { get; }
    public Runtime Rt => Host.Runtime;
    public ScriptedInputBackend Devices { get; } = new();
    public List<(LogType type, string message)> Logs { get; } = new();

    public void Frame(int n = 1) => Host.RunFrames(n);

    public void Dispose()
    {
        // The runtime is shut down first, so that it is finished with the folder before the
        // delete. An IOException is swallowed, which also covers a missing folder: cleanup of that
        // kind must not fail a test.
        Host.Dispose();
        try { Directory.Delete(_dir, true); } catch (IOException) { }
    }
}

/// <summary>Records an action's notifications as "Phase value" or "Phase@time" strings.</summary>
internal sealed class CallbackRecorder
{
    readonly bool _withTime;
    /// <summary>
    /// Evaluated at each callback, not at construction; without an origin the times are absolute.
    /// </summary>
    readonly Func<double> _origin;

    public CallbackRecorder(InputAction action, bool withTime = false, Func<double>? origin = null)
    {
        _withTime = withTime;
        _origin = origin ?? (() => 0);
        action.started += Record;
        action.performed += Record;
        action.canceled += Record;
    }

    public List<string> Entries { get; } = new();
    public List<InputAction.CallbackContext> Contexts { get; } = new();

    void Record(InputAction.CallbackContext c)
    {
        // The whole context is kept so that a test can inspect its control, interaction or
        // duration after the run.
        Contexts.Add(c);
        if (_withTime)
        {
            // Two decimals hide the rounding error of summed steps: a difference of 0.4000001 is
            // written as 0.4.
            Entries.Add(string.Create(CultureInfo.InvariantCulture, $"{c.phase}@{c.time - _origin():0.##}"));
            return;
        }
        // The value has to be read as the type the action delivers, so the expected control type
        // picks between vector and float. An action with no such type is read as a float.
        string value = c.action.expectedControlType is "Vector2" or "Stick"
            ? Fmt(c.ReadValue<Vector2>())
            : c.ReadValue<float>().ToString("0.##", CultureInfo.InvariantCulture);
        Entries.Add($"{c.phase} {value}");
    }

    public static string Fmt(Vector2 v) => string.Create(CultureInfo.InvariantCulture, $"({v.X:0.##},{v.Y:0.##})");

    public string Text => string.Join(" | ", Entries);
}

/// <summary>
/// Drives a timeline such as "down 0, up 0.4, down 3.4, up 4" (seconds) with one press action on the
/// scripted devices; times in the recorded callbacks are relative to the first poll.
/// </summary>
internal static class Timeline
{
    /// <summary>
    /// The action must already be enabled, and the timeline needs at least one event, because Max
    /// throws on an empty list. The result joins the entries with spaces, unlike the recorder's own
    /// Text.
    /// </summary>
    public static string Run(InputHost h, InputAction action, string timeline, Action<bool> press, double tail = 1.0)
    {
        // Any first word other than "down" counts as a release. Rounding matters when seconds
        // become frames: 0.3/0.05 comes out just below 6 in doubles, and a plain cast would give
        // frame 5.
        var events = timeline.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries)
            .Select(e => e.Split(' '))
            .Select(p => (down: p[0] == "down", frame: (int)Math.Round(double.Parse(p[1], CultureInfo.InvariantCulture) / h.Host.Step)))
            .ToList();
        double origin = h.Rt.Time.RealtimeAsDouble + h.Host.Step; // time of the next poll
        var rec = new CallbackRecorder(action, withTime: true, origin: () => origin);
        // The tail keeps polling after the last event, so timeouts still get their frame. With the
        // last event at 1.1 and a tail of 1, polling runs on to 2.1.
        int last = events.Max(e => e.frame) + (int)Math.Round(tail / h.Host.Step);
        for (int f = 0; f <= last; f++)
        {
            // Events are applied before the frame runs, so the poll of frame f already sees them
            // and their callbacks carry that frame's time.
            foreach (var e in events.Where(e => e.frame == f)) press(e.down);
            h.Frame();
        }
        return string.Join(" ", rec.Entries);
    }
}

/// <summary>
/// The game's tap-then-hold pattern as a test double: a tap within tapTime, further taps each within
/// tapDelay of the last release, then a press held after tapCount taps performs until released.
/// </summary>
public sealed class TestTapAndHoldInteraction : IInputInteraction<float>
{
    /// <summary>
    /// These public fields are filled by name from the interaction string. A time of zero or less
    /// selects the InputDefaults value in Process.
    /// </summary>
    public float tapTime;
    public float tapDelay;
    public int tapCount = 2;
    public float pressPoint;

    enum Phase { None, WaitingForNextRelease, WaitingForNextPress, Holding }

    Phase _phase;
    /// <summary>
    /// Counts the taps completed in the current gesture; Reset clears it.
    /// </summary>
    int _count;
    double _tapStart, _lastRelease;

    static readonly Lazy<bool> s_registered = new(() =>
    {
        InputInteractions.Register<TestTapAndHoldInteraction>("TestTapAndHold");
        return true;
    });

    // Every caller waits until the registration has really happened (tests run in parallel).
    public static void EnsureRegistered() => _ = s_registered.Value;

    /// <summary>
    /// Moves at most one phase per call. Canceling does not touch the phase here, so starting over
    /// depends on Reset being called.
    /// </summary>
    public void Process(ref InputInteractionContext context)
    {
        if (context.timerHasExpired) { context.Canceled(); return; }
        float tap = tapTime > 0 ? tapTime : InputDefaults.TapTime;
        float delay = tapDelay > 0 ? tapDelay : InputDefaults.MultiTapDelay;
        bool actuated = context.ControlIsActuated(pressPoint);
        switch (_phase)
        {
            case Phase.None:
                if (actuated) { _phase = Phase.WaitingForNextRelease; _tapStart = context.time; }
                break;
            case Phase.WaitingForNextRelease:
                // A press held too long is judged at its release, not when the time runs out.
                if (actuated) break;
                if (context.time - _tapStart <= tap) { _count++; _lastRelease = context.time; _phase = Phase.WaitingForNextPress; }
                else context.Canceled();
                break;
            case Phase.WaitingForNextPress:
                if (!actuated) break;
                // The delay limit applies just between taps. Once enough taps are counted, the
                // final press may come at any time: with tapCount=1 a press three seconds after
                // the tap still starts the hold.
                if (_count < tapCount)
                {
                    if (context.time - _lastRelease <= delay) { _phase = Phase.WaitingForNextRelease; _tapStart = context.time; }
                    else context.Canceled();
                }
                else
                {
                    // Started is raised here and not at the first tap, so a gesture that fails
                    // earlier leaves no callback on the action.
                    context.Started();
                    _phase = Phase.Holding;
                    context.PerformedAndStayPerformed();
                }
                break;
            case Phase.Holding:
                if (!actuated) context.Canceled();
                break;
        }
    }

    /// <summary>
    /// Clears the progress of the gesture but leaves the parameter fields, which belong to the
    /// binding.
    /// </summary>
    public void Reset()
    {
        _phase = Phase.None;
        _count = 0;
        _tapStart = _lastRelease = 0;
    }
}

/// <summary>
/// The order of entries matters to tests that expect Touch as scheme 1 and the right mouse button
/// as Boost's binding 2. The groups matter to the mask test.
/// </summary>
internal static class SharkInput
{
    /// <summary>The player's action map as the game defines it.</summary>
    public const string Json = """
    {
      "name": "PlayerInput",
      "maps": [ {
        "name": "Shark",
        "actions": [
          { "name": "Move", "type": "PassThrough", "expectedControlType": "Stick", "initialStateCheck": true,
            "bindings": [
              { "path": "<Gamepad>/leftStick", "groups": "Touch" },
              { "name": "Keyboard", "composite": "2DVector", "parts": [
                  { "name": "up", "path": "<Keyboard>/w", "groups": "Keyboard" },
                  { "name": "down", "path": "<Keyboard>/s", "groups": "Keyboard" },
                  { "name": "left", "path": "<Keyboard>/a", "groups": "Keyboard" },
                  { "name": "right", "path": "<Keyboard>/d", "groups": "Keyboard" } ] } ] },
          { "name": "AccelerometerMove", "type": "Value", "expectedControlType": "Stick",
            "bindings": [ { "path": "<Sensor>", "groups": "Accelerometer" } ] },
          { "name": "Boost", "type": "Button", "expectedControlType": "Button",
            "bindings": [
              { "path": "<Keyboard>/space", "groups": "Keyboard" },
              { "path": "<Gamepad>/buttonSouth" },
              { "path": "<Mouse>/rightButton", "groups": "Keyboard" } ] },
          { "name": "BoostChargeTap", "type": "Button", "expectedControlType": "Button",
            "bindings": [ { "path": "<Gamepad>/buttonSouth", "groups": "Touch;Keyboard",
                            "interactions": "TestTapAndHold(tapTime=0.5,tapDelay=0.5,tapCount=1,pressPoint=0.5)" } ] }
        ] } ],
      "controlSchemes": [
        { "name": "Keyboard", "bindingGroup": "Keyboard", "devices": [ { "devicePath": "<Keyboard>", "isOptional": false } ] },
        { "name": "Touch", "bindingGroup": "Touch", "devices": [ { "devicePath": "<Touchscreen>", "isOptional": false } ] },
        { "name": "Accelerometer", "bindingGroup": "Accelerometer", "devices": [ { "devicePath": "<Accelerometer>", "isOptional": false } ] }
      ]
    }
    """;

    /// <summary>
    /// Parses afresh on each call, so tests do not share action state.
    /// </summary>
    public static InputActionAsset Load() => InputActionAsset.FromJson(Json);
}
