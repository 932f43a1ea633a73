/*
 * Drives an enabled input action: Evaluate reads its bindings and turns changed values into phase
 * moves and started, performed and canceled callbacks. Bindings with interactions go through
 * RunSlot, and the Slot methods carry an interaction's moves over to the action; other bindings go
 * through RunDefault, or perform directly for pass-through actions. These routes meet in Start,
 * Perform and Cancel, which share the phase, value, active control and start time. A callback may
 * disable or re-enable the action, so Enable and Disable advance _epoch, and running code stops
 * once its captured epoch is stale. Enable must come first, because it sets up the devices and
 * binding states.
 */
namespace Deepbite.Engine.InputSystem;

// Enabling, binding resolution and the per-poll evaluation of an action.
public sealed partial class InputAction
{
    /// <summary>
    /// Slack in seconds, so that rounding does not hold a timer back for another poll: a timeout at
    /// 1.4 already counts as expired when now is 1.3999995.
    /// </summary>
    const double TimerEpsilon = 1e-6;

    /// <summary>
    /// Devices the states were resolved against. Kept after Disable, so a later Enable on the same
    /// devices can reuse the resolved states.
    /// </summary>
    InputState? _input;
    BindingState[] _states = Array.Empty<BindingState>();
    bool _resolved;
    /// <summary>
    /// Compared with a captured copy after callbacks. It also catches a disable followed by an
    /// enable, where the enabled flag alone would look unchanged.
    /// </summary>
    int _epoch;

    InputValue _value;
    InputControl? _activeControl;
    double _startTime;
    /// <summary>
    /// Binding that RunDefault chose last; it keeps its place when another binding is equally
    /// actuated.
    /// </summary>
    BindingState? _winner;
    /// <summary>
    /// Slot whose interaction drives the action, or null under the default behaviour. A cancel from
    /// a slot that is not the driver leaves the action's phase alone.
    /// </summary>
    InteractionSlot? _driver;

    /// <summary>
    /// Follows the bindings' magnitudes only, not the phase, so a hold that has not yet performed
    /// can already count as pressed.
    /// </summary>
    bool _pressed;
    /// <summary>
    /// Frame of the latest such event; -1 until the first one.
    /// </summary>
    int _pressedFrame = -1, _releasedFrame = -1, _performedFrame = -1;

    /// <summary>
    /// Enables the action in the current runtime. With <see cref="wantsInitialStateCheck"/>, controls that
    /// are already actuated are delivered at the next poll.
    /// </summary>
    public void Enable()
    {
        if (enabled) return;
        if (actionMap?.asset is { isDisposed: true } a) throw new ObjectDisposedException(a.name, "The input action asset was disposed.");
        // The current runtime's devices; without one (e.g. a binding mask set from a worker) the previous ones.
        var input = Runtime.CurrentOrNull?.Input ?? _input ?? Runtime.Current.Input;
        // Resolved states hold controls of one device set, so a different set forces a new
        // resolve.
        if (!ReferenceEquals(input, _input)) { _input = input; _resolved = false; }
        if (!_resolved) Resolve();
        _epoch++;
        enabled = true;
        phase = InputActionPhase.Waiting;
        ClearProgress();
        bool check = wantsInitialStateCheck;
        float max = 0f;
        foreach (var b in _states)
        {
            var v = b.Compute(out var control);
            b.ActiveControl = control;
            if (check && v.Magnitude > 0f)
            {
                // Storing a resting value makes the next Evaluate see the held control as a change
                // and deliver it. In the other branch the real value becomes the baseline, so a
                // key held since before enabling triggers nothing until it changes.
                b.Value = InputValue.Rest(v.Kind);
                b.Magnitude = 0f;
            }
            else
            {
                b.Value = v;
                b.Magnitude = v.Magnitude;
                max = Math.Max(max, b.Magnitude);
            }
        }
        // Set without touching _pressedFrame, so a button already held at enabling is pressed but
        // did not go down in this frame.
        _pressed = max >= InputDefaults.ButtonPressPoint;
        input.Activate(this);
    }

    /// <summary>Disables the action; one in progress is canceled through <see cref="canceled"/>.</summary>
    public void Disable()
    {
        if (!enabled) return;
        var input = _input!;
        enabled = false;
        _epoch++;
        // Taken after the increment. If a canceled handler enables the action again, the epochs
        // differ and the last line leaves the new phase alone instead of overwriting it with
        // Disabled.
        int epoch = _epoch;
        input.Deactivate(this);
        bool running = inProgress;
        // Copied before ClearProgress wipes them, since the canceled callback still has to report
        // them.
        var control = _activeControl;
        var interaction = _driver?.Interaction;
        double start = _startTime;
        foreach (var b in _states)
            foreach (var s in b.Slots) s.Reset(this);
        ClearProgress();
        _pressed = false;
        if (running)
        {
            phase = InputActionPhase.Canceled;
            Fire(_canceled, InputActionPhase.Canceled, default, control, interaction, input.Runtime.Time.RealtimeAsDouble, start);
        }
        if (epoch == _epoch) phase = InputActionPhase.Disabled;
    }

    void ClearProgress()
    {
        _value = default;
        _activeControl = null;
        _winner = null;
        _driver = null;
        _startTime = 0;
    }

    /// <summary>Re-resolves after bindings, the binding mask or the device list changed; an enabled action is restarted.</summary>
    internal void InvalidateBindings()
    {
        // A disabled action only gets the mark and resolves at its next Enable. An enabled one in
        // progress sends canceled before it restarts.
        _resolved = false;
        if (!enabled) return;
        Disable();
        Enable();
    }

    internal void ReportException(Exception e)
    {
        var log = _input?.Log ?? Runtime.CurrentOrNull?.Log;
        if (log is not null) log.WriteException(e, null);
    }

    // ---- evaluation ----------------------------------------------------------------------------

    internal void Evaluate(double now)
    {
        // Callbacks below can replace _states through Disable and Enable; the loop then holds an
        // outdated array and must stop at the epoch check.
        int epoch = _epoch;
        bool defaultChanged = false;
        var states = _states;
        for (int i = 0; i < states.Length; i++)
        {
            var b = states[i];
            var v = b.Compute(out var control);
            if (v.Equals(b.Value)) continue;
            // Stored before anything is dispatched, because the Slot methods read value and
            // control from the binding.
            b.Value = v;
            b.Magnitude = v.Magnitude;
            b.ActiveControl = control;
            if (b.HasInteractions)
            {
                foreach (var slot in b.Slots)
                {
                    RunSlot(slot, now, false);
                    if (epoch != _epoch) return;
                }
            }
            else if (type == InputActionType.PassThrough)
            {
                // Each changed binding performs on its own, including a change back to rest. There
                // is no started or canceled here, and the start time equals now, so the reported
                // duration is 0.
                _value = v;
                _activeControl = control;
                _startTime = now;
                if (!Perform(now, null, InputActionPhase.Performed, epoch)) return;
            }
            else defaultChanged = true;
        }
        // Runs once after the loop, so the winner is picked from values of the same poll; two
        // bindings changing together give one evaluation, not two.
        if (defaultChanged)
        {
            RunDefault(now, epoch);
            if (epoch != _epoch) return;
        }
        // Timers come after value changes, so a release in the same poll as an expiry reaches the
        // interaction first.
        ProcessTimers(now, epoch);
        if (epoch != _epoch) return;
        UpdatePressed();
    }

    // Value and button actions over bindings without interactions: the most actuated binding drives the action.
    void RunDefault(double now, int epoch)
    {
        BindingState? win = null;
        float best = 0f;
        foreach (var b in _states)
        {
            if (b.HasInteractions) continue;
            float m = b.Magnitude;
            // On a tie the previous winner is kept, so two equally pressed bindings do not swap
            // the active control. With magnitudes 0.6 and 0.6, the first in the list wins only if
            // the second did not win before.
            if (win is null || m > best || (m == best && ReferenceEquals(b, _winner))) { win = b; best = m; }
        }
        if (win is null) return;
        var v = win.Value;

        if (type == InputActionType.Value)
        {
            // A value action returns to Started after each perform. It thus stays in progress,
            // performs again whenever the winning value differs, and cancels when the strongest
            // binding is back at 0.
            if (best > 0f)
            {
                _winner = win;
                if (phase == InputActionPhase.Waiting)
                {
                    if (!Start(v, win.ActiveControl, null, now, epoch)) return;
                    Perform(now, null, InputActionPhase.Started, epoch);
                }
                else if (!v.Equals(_value))
                {
                    _value = v;
                    _activeControl = win.ActiveControl;
                    Perform(now, null, InputActionPhase.Started, epoch);
                }
            }
            else if (inProgress && _driver is null)
            {
                Cancel(v, _activeControl, null, now, epoch);
            }
            return;
        }

        // Button.
        float press = InputDefaults.ButtonPressPoint;
        // Lower than the press point if the factor is below 1, which keeps a jittering trigger
        // from performing repeatedly. For example, a press point of 0.5 and a factor of 0.75 would
        // give 0.375.
        float release = press * InputDefaults.ButtonReleaseThreshold;
        switch (phase)
        {
            case InputActionPhase.Waiting:
                // Any actuation starts a button, but only the press point performs it. With a
                // press point of 0.5, a trigger at 0.3 sends started, 0.6 then sends performed,
                // and 0 sends canceled.
                if (best <= 0f) break;
                _winner = win;
                if (!Start(v, win.ActiveControl, null, now, epoch)) return;
                if (best >= press) Perform(now, null, InputActionPhase.Performed, epoch);
                break;
            case InputActionPhase.Started when _driver is null:
                _winner = win;
                if (best >= press) { _value = v; _activeControl = win.ActiveControl; Perform(now, null, InputActionPhase.Performed, epoch); }
                else if (best <= 0f) Cancel(v, _activeControl, null, now, epoch);
                else _value = v;
                break;
            case InputActionPhase.Performed when _driver is null:
                _winner = win;
                if (best <= 0f) Cancel(v, _activeControl, null, now, epoch);
                else
                {
                    _value = v;
                    // Falls back without a callback. Reaching the press point again performs once
                    // more, with no new started and the old start time.
                    if (best < release) phase = InputActionPhase.Started;
                }
                break;
        }
    }

    /// <summary>
    /// Returns false if a started handler disabled, restarted or otherwise moved the action; the
    /// caller must then not go on to perform.
    /// </summary>
    bool Start(InputValue value, InputControl? control, IInputInteraction? interaction, double now, int epoch)
    {
        _value = value;
        _activeControl = control;
        _startTime = now;
        phase = InputActionPhase.Started;
        Fire(_started, InputActionPhase.Started, value, control, interaction, now, now);
        return epoch == _epoch && phase == InputActionPhase.Started;
    }

    /// <summary>
    /// Reports _value and _activeControl, so callers set both first. The phase is Performed during
    /// the callbacks and becomes the given one only if no handler changed it; going back to Waiting
    /// also clears the progress.
    /// </summary>
    bool Perform(double now, IInputInteraction? interaction, InputActionPhase after, int epoch)
    {
        phase = InputActionPhase.Performed;
        _performedFrame = _input!.FrameCount;
        Fire(_performed, InputActionPhase.Performed, _value, _activeControl, interaction, now, _startTime);
        if (epoch != _epoch || phase != InputActionPhase.Performed) return false;
        if (after == InputActionPhase.Waiting) ClearProgress();
        phase = after;
        return true;
    }

    void Cancel(InputValue value, InputControl? control, IInputInteraction? interaction, double now, int epoch)
    {
        // Saved first, because ClearProgress sets it to 0 and the callback needs the real start
        // time.
        double start = _startTime;
        ClearProgress();
        phase = InputActionPhase.Canceled;
        Fire(_canceled, InputActionPhase.Canceled, value, control, interaction, now, start);
        if (epoch == _epoch && phase == InputActionPhase.Canceled) phase = InputActionPhase.Waiting;
    }

    void Fire(CallbackList list, InputActionPhase ph, InputValue value, InputControl? control, IInputInteraction? interaction, double time, double start)
    {
        var handlers = list.Items;
        if (handlers.Length == 0) return;
        var context = new CallbackContext(this, ph, value, control, interaction, time, start);
        for (int i = 0; i < handlers.Length; i++)
        {
            // Caught per handler, so one that throws does not keep later handlers, or the rest of
            // the evaluation, from running.
            try { handlers[i](context); }
            catch (Exception e) { ReportException(e); }
        }
    }

    void UpdatePressed()
    {
        float m = 0f;
        foreach (var b in _states) if (b.Magnitude > m) m = b.Magnitude;
        float press = InputDefaults.ButtonPressPoint;
        // Two thresholds: going down needs the full press point, staying down only the release
        // level. With levels of 0.5 and 0.375, a value of 0.4 keeps a pressed button pressed but
        // does not press a released one.
        bool now = _pressed ? m >= press * InputDefaults.ButtonReleaseThreshold : m >= press;
        if (now == _pressed) return;
        _pressed = now;
        if (now) _pressedFrame = _input!.FrameCount;
        else _releasedFrame = _input!.FrameCount;
    }

    // ---- interactions --------------------------------------------------------------------------

    void RunSlot(InteractionSlot slot, double now, bool expired)
    {
        var context = new InputInteractionContext(this, slot, now, expired);
        slot.InProcess = true;
        try { slot.Interaction.Process(ref context); }
        catch (Exception e) { ReportException(e); }
        finally { slot.InProcess = false; }
        // A reset left pending during Process is carried out here, once the interaction's own code
        // has returned.
        if (slot.ResetPending)
        {
            slot.ResetPending = false;
            slot.CallReset(this);
        }
    }

    void ProcessTimers(double now, int epoch)
    {
        foreach (var b in _states)
        {
            foreach (var slot in b.Slots)
            {
                if (slot.TimeoutAt > now + TimerEpsilon) continue;
                // Disarmed before the call, so the timer fires once and Process can set a new
                // timeout without it being overwritten.
                slot.TimeoutAt = double.PositiveInfinity;
                RunSlot(slot, now, true);
                if (epoch != _epoch) return;
            }
        }
    }

    internal void SlotStarted(InteractionSlot slot, double now)
    {
        if (slot.Phase == InputActionPhase.Started) return;
        slot.Phase = InputActionPhase.Started;
        slot.StartTime = now;
        // The slot records its own start even if the action is already in progress, but does not
        // take it over; it can still do so by performing.
        if (phase != InputActionPhase.Waiting || !enabled) return;
        _driver = slot;
        Start(slot.Binding.Value, slot.Binding.ActiveControl, slot.Interaction, now, _epoch);
    }

    internal void SlotPerformed(InteractionSlot slot, double now, InputActionPhase after)
    {
        if (!enabled) return;
        int epoch = _epoch;
        if (slot.Phase == InputActionPhase.Waiting) slot.StartTime = now;
        slot.Phase = InputActionPhase.Performed;
        _driver = slot;
        // An interaction may perform without having started. The action then sends started first,
        // so handlers see both in order.
        if (phase == InputActionPhase.Waiting && !Start(slot.Binding.Value, slot.Binding.ActiveControl, slot.Interaction, now, epoch)) return;
        _value = slot.Binding.Value;
        _activeControl = slot.Binding.ActiveControl;
        // The first interaction to perform wins: the others lose their progress before the
        // performed handlers run. If another slot had started the action, its start time remains
        // the reported one.
        foreach (var b in _states)
            foreach (var other in b.Slots)
                if (!ReferenceEquals(other, slot)) other.Reset(this);
        if (!Perform(now, slot.Interaction, after, epoch)) return;
        if (after == InputActionPhase.Waiting) slot.Reset(this);
        else slot.Phase = after;
    }

    internal void SlotCanceled(InteractionSlot slot, double now)
    {
        // Read before the reset, together with value and control, so the canceled callback reports
        // the state from before it.
        bool drove = ReferenceEquals(_driver, slot) && inProgress;
        var value = slot.Binding.Value;
        var control = slot.Binding.ActiveControl;
        slot.Reset(this);
        if (drove && enabled) Cancel(value, control, slot.Interaction, now, _epoch);
    }

    /// <summary>
    /// Drops back to waiting silently: unlike SlotCanceled, it sends no canceled callback.
    /// </summary>
    internal void SlotWaiting(InteractionSlot slot)
    {
        bool drove = ReferenceEquals(_driver, slot) && inProgress;
        slot.Reset(this);
        if (!drove) return;
        ClearProgress();
        phase = InputActionPhase.Waiting;
    }
}
