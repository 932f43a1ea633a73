/*
 * Advances a bound animator by a time step and calls user code along the way. Update and Tick both
 * end in Step, which runs UpdateLayer per layer and then RootMotion. A layer update moves the
 * playheads, sends clip events, calls behaviours and may start a transition, with Reconcile before
 * and after to deliver enters and exits. Callbacks may switch states, rebind the animator or
 * destroy it, so two counters are compared after them: a changed layer Version ends work on the
 * old state, a changed _bindVersion ends the whole step.
 */
namespace Deepbite.Engine;

public sealed partial class Animator
{
    const int CallEnter = 0, CallUpdate = 1, CallExit = 2;

    /// <summary>
    /// Advances the animator by <paramref name="deltaTime"/> seconds (times <see cref="speed"/>) now, as the
    /// frame update does: per layer in index order, behaviour enter/exit for changes since the last update,
    /// then time, clip events, behaviour updates and at most one transition; then root motion.
    /// </summary>
    public void Update(float deltaTime)
    {
        EnsureBound();
        Step(deltaTime * speed);
    }

    /// <summary>The frame update (frame step 7).</summary>
    internal void Tick(TimeState time)
    {
        float dt = updateMode == AnimatorUpdateMode.UnscaledTime ? time.unscaledDeltaTime : time.FrameDeltaTime;
        Step(dt * speed);
    }

    void Step(float dt)
    {
        if (_graph is null) return;
        // A NaN or infinite step would stay in the playhead times, since each is built by adding
        // to the last, so it counts as zero. The update still runs, because callbacks and
        // conditions need no elapsed time.
        if (!float.IsFinite(dt)) dt = 0f;
        _deltaPosition = Vector3.Zero;
        _deltaRotation = Quaternion.Identity;
        int bind = _bindVersion;
        for (int li = 0; li < _layers.Length; li++)
        {
            UpdateLayer(li, dt);
            if (bind != _bindVersion || IsDestroyed) return;
        }
        RootMotion(dt);
    }

    /// <summary>
    /// True once a callback has rebound or destroyed the animator. Indices held by the caller
    /// belong to the old binding, so nothing may be looked up with them afterwards.
    /// </summary>
    bool Aborted(int bind) => bind != _bindVersion || IsDestroyed;

    void UpdateLayer(int li, float dt)
    {
        int bind = _bindVersion;
        var g = _graph!;
        var l = _layers[li];
        // Pending enters and exits go out first, so a behaviour gets its enter before its first
        // update. Version is read afterwards because these callbacks may switch state again.
        if (!Reconcile(li) ) return;
        int ver = l.Version;

        var cur = g.States[l.Current.State];
        float prev = l.Current.Time;
        bool fresh = l.Current.Fresh;
        l.Current.Time += dt * StateSpeed(cur);
        l.Current.Fresh = false;
        l.SyncNotified(l.Current);
        FireEvents(l.Current.State, prev, l.Current.Time, fresh);
        if (Aborted(bind)) return;

        if (l.Version == ver && l.InTransition)
        {
            var nx = g.States[l.Next.State];
            float prevN = l.Next.Time;
            bool freshN = l.Next.Fresh;
            l.Next.Time += dt * StateSpeed(nx);
            l.Next.Fresh = false;
            l.SyncNotified(l.Next);
            FireEvents(l.Next.State, prevN, l.Next.Time, freshN);
            if (Aborted(bind)) return;
            if (l.Version == ver)
            {
                // The fade ignores the states' own speeds and adds the absolute step, so it also
                // completes in reverse. With a duration of 0.25 and steps of 0.1 it ends on the
                // third step, at 0.3.
                l.TransitionElapsed += Math.Abs(dt);
                if (l.TransitionElapsed >= l.TransitionDuration)
                {
                    // The fade is over: the destination becomes current; its window decides exit times.
                    l.Current = l.Next;
                    EndTransition(l);
                    ver = l.Version;
                    prev = prevN;
                    fresh = freshN;
                }
            }
        }

        if (l.Version == ver && _behaviours.Length > 0)
        {
            CallPlayhead(li, l.Current, CallUpdate);
            if (Aborted(bind)) return;
            if (l.Version == ver && l.InTransition)
            {
                CallPlayhead(li, l.Next, CallUpdate);
                if (Aborted(bind)) return;
            }
        }

        // Skipped during a fade, so a running transition is not interrupted from here, and after a
        // callback switched state. A fade that ended above lets its destination be left in the
        // same update.
        if (l.Version == ver && !l.InTransition) EvaluateTransitions(li, prev, l.Current.Time, fresh);
        Reconcile(li);
    }

    // ---- clip events ----

    void FireEvents(int state, float from, float to, bool fresh)
    {
        var st = _graph!.States[state];
        var evs = st.Events;
        if (evs.Length == 0) return;
        int bind = _bindVersion;
        int ver = _layers[st.Layer].Version;
        float lo = Math.Min(from, to), hi = Math.Max(from, to);
        bool forward = to >= from;
        // The start of a fresh playhead counts; otherwise the window is open at the side already played.
        bool loInclusive = forward ? fresh : true;
        // Playing back from 0.5 to 0.3 sends an event at 0.3 but not one at 0.5, which was reached
        // earlier. Going forward again from 0.3 leaves the lower end open, so that event is not
        // repeated.
        bool hiInclusive = forward || fresh;
        if (!st.Loop)
        {
            for (int i = 0; i < evs.Length; i++)
            {
                if (!InWindow(evs[i].time, lo, hi, loInclusive, hiInclusive)) continue;
                ClipEventDispatch.Send(this, evs[i]);
                if (Aborted(bind) || _layers[st.Layer].Version != ver) return;
            }
            return;
        }
        float len = st.ClipLength;
        // Playhead time keeps growing over loops, so events are tested at their time plus whole
        // clip lengths. With length 1 and an event at 0.25, a window from 0.9 to 2.3 spans loops 0
        // to 2 and sends it twice, for 1.25 and 2.25.
        double k0 = Math.Floor(lo / len), k1 = Math.Floor(hi / len);
        if (k1 - k0 > 1000) k0 = k1 - 1000; // a runaway delta still ends
        for (double k = k0; k <= k1; k++)
        {
            for (int i = 0; i < evs.Length; i++)
            {
                float t = (float)(evs[i].time + k * len);
                if (!InWindow(t, lo, hi, loInclusive, hiInclusive)) continue;
                ClipEventDispatch.Send(this, evs[i]);
                if (Aborted(bind) || _layers[st.Layer].Version != ver) return;
            }
        }
    }

    static bool InWindow(float t, float lo, float hi, bool loInclusive, bool hiInclusive) =>
        (loInclusive ? t >= lo : t > lo) && (hiInclusive ? t <= hi : t < hi);

    // ---- transitions ----

    void EvaluateTransitions(int li, float prevTime, float curTime, bool fresh)
    {
        var g = _graph!;
        var l = _layers[li];
        var st = g.States[l.Current.State];
        float a = prevTime / st.ClipLength, b = curTime / st.ClipLength;
        var any = g.Layers[li].Any;
        for (int i = 0; i < any.Length; i++)
        {
            var t = any[i];
            // Without this check, an any-state transition whose condition stays true would keep
            // restarting its own destination.
            if (t.Dest == l.Current.State && !t.CanToSelf) continue;
            if (CanFire(t, a, b, fresh, st.Loop))
            {
                Fire(l, t);
                return;
            }
        }
        var own = st.Transitions;
        for (int i = 0; i < own.Length; i++)
        {
            if (CanFire(own[i], a, b, fresh, st.Loop))
            {
                Fire(l, own[i]);
                return;
            }
        }
    }

    /// <summary>
    /// A transition with neither exit time nor conditions passes at once; otherwise the exit time
    /// and all conditions must hold in the same update.
    /// </summary>
    bool CanFire(AnimatorGraph.Transition t, float a, float b, bool fresh, bool loop)
    {
        if (t.Dest < 0) return false;
        if (t.HasExitTime && !Crossed(t.ExitTime, a, b, fresh, loop)) return false;
        var conds = t.Conditions;
        for (int i = 0; i < conds.Length; i++)
            if (!Holds(conds[i])) return false;
        return true;
    }

    // Exit times below 1 on a looping state recur every loop: they hold in the update whose window (a, b]
    // ([a, b] for a fresh start) passes one. Otherwise an exit time, once reached, stays satisfied, so a
    // one-shot whose condition comes true late still leaves instead of sticking at its end.
    static bool Crossed(float exit, float a, float b, bool fresh, bool loop)
    {
        if (loop && exit < 1f)
        {
            if (b < a) return false;
            // Finds the first recurrence at or after a. For exit 0.75 and a window from 0.9 to
            // 1.8, k is 1 and x is 1.75, which lies inside. With a at exactly 0.75, x equals a and
            // belonged to the last window, so it moves on to 1.75 unless the start is fresh.
            float k = MathF.Ceiling(a - exit);
            if (k < 0f) k = 0f;
            float x = exit + k;
            if (!fresh && x <= a) x += 1f;
            return x <= b;
        }
        return b >= exit;
    }

    bool Holds(in AnimatorGraph.Condition c)
    {
        var v = _params[c.Param];
        bool isFloat = _graph!.Params[c.Param].Type == AnimatorControllerParameterType.Float;
        return c.Mode switch
        {
            AnimatorConditionMode.If => v.B,
            AnimatorConditionMode.IfNot => !v.B,
            AnimatorConditionMode.Greater => (isFloat ? v.F : v.I) > c.Threshold,
            AnimatorConditionMode.Less => (isFloat ? v.F : v.I) < c.Threshold,
            AnimatorConditionMode.Equals => v.I == c.Threshold,
            AnimatorConditionMode.NotEqual => v.I != c.Threshold,
            _ => false,
        };
    }

    void Fire(AnimatorLayerRun l, AnimatorGraph.Transition t)
    {
        var conds = t.Conditions;
        // Only triggers tested by the fired transition are cleared. Layers share the parameters,
        // so a trigger used up in layer 0 is no longer set when layer 1 updates, unless a callback
        // sets it again.
        for (int i = 0; i < conds.Length; i++)
            if (_graph!.Params[conds[i].Param].Type == AnimatorControllerParameterType.Trigger) _params[conds[i].Param].B = false;
        // A duration that is not fixed is a fraction of the source: 0.25 with a source length of 2
        // gives 0.5 seconds.
        float seconds = t.FixedDuration ? t.Duration : t.Duration * SourceLength(l.Current);
        StartTransition(l, t.Dest, seconds, t.Offset, t.IsAny);
    }

    // ---- behaviour callbacks ----

    // Delivers exits for playheads no longer playing and enters for new ones (with sub-machine exits and
    // enters between), repeating while callbacks keep switching states. False when the animator went away.
    bool Reconcile(int li)
    {
        if (_behaviours.Length == 0) return true;
        int bind = _bindVersion;
        var g = _graph!;
        var l = _layers[li];
        // After 16 passes the loop gives up, so behaviours that keep switching states cannot hang
        // the frame; what is left waits for the next call.
        for (int pass = 0; pass < 16; pass++)
        {
            int ver = l.Version;
            for (int i = 0; i < l.NotifiedCount;)
            {
                var n = l.Notified[i];
                // Matched by serial, not by state, so restarting a state under a new serial still
                // gives an exit and an enter.
                if (n.Serial == l.Current.Serial || (l.InTransition && n.Serial == l.Next.Serial)) { i++; continue; }
                // Removed before the callback, which may call Update and come back here; the entry
                // would then get its exit twice.
                l.RemoveNotifiedAt(i);
                CallPlayhead(li, n, CallExit);
                if (Aborted(bind)) return false;
            }
            for (int i = l.ActiveMachineCount - 1; i >= 0; i--)
            {
                if (i >= l.ActiveMachineCount) continue;
                int m = l.ActiveMachines[i];
                // A machine stays active while the current or the next state lies inside it, so a
                // fade between two of its states does not leave it.
                if (InChain(g.States[l.Current.State], m) || (l.InTransition && InChain(g.States[l.Next.State], m))) continue;
                l.RemoveMachineAt(i);
                CallMachine(m, enter: false);
                if (Aborted(bind)) return false;
            }
            if (!EnterMachines(l, l.Current.State, bind)) return false;
            if (l.InTransition && !EnterMachines(l, l.Next.State, bind)) return false;
            if (l.FindNotified(l.Current.Serial) < 0)
            {
                var p = l.Current;
                l.AddNotified(p);
                CallPlayhead(li, p, CallEnter);
                if (Aborted(bind)) return false;
            }
            if (l.InTransition && l.FindNotified(l.Next.Serial) < 0)
            {
                var p = l.Next;
                l.AddNotified(p);
                CallPlayhead(li, p, CallEnter);
                if (Aborted(bind)) return false;
            }
            if (l.Version == ver) return true;
        }
        return true;
    }

    static bool InChain(AnimatorGraph.State st, int machine) => Array.IndexOf(st.MachineChain, machine) >= 0;

    bool EnterMachines(AnimatorLayerRun l, int state, int bind)
    {
        var chain = _graph!.States[state].MachineChain;
        for (int i = 1; i < chain.Length; i++) // chain[0] is the layer's root, never entered or left
        {
            if (l.IsMachineActive(chain[i])) continue;
            l.AddMachine(chain[i]);
            CallMachine(chain[i], enter: true);
            if (Aborted(bind)) return false;
        }
        return true;
    }

    // Enter and update: machines outermost first, then the state's own; exit: the state's own, then machines innermost first.
    void CallPlayhead(int li, in AnimatorPlayhead p, int kind)
    {
        var g = _graph!;
        var st = g.States[p.State];
        var info = Info(p);
        int bind = _bindVersion;
        var chain = st.MachineChain;
        if (kind == CallExit)
        {
            for (int i = 0; i < st.Behaviours.Length && !Aborted(bind); i++) CallState(st.Behaviours[i], kind, info, li);
            for (int c = chain.Length - 1; c >= 0; c--)
            {
                var bs = g.Machines[chain[c]].Behaviours;
                for (int i = 0; i < bs.Length && !Aborted(bind); i++) CallState(bs[i], kind, info, li);
            }
            return;
        }
        // Starts at chain[0]: behaviours on the layer's root machine get state callbacks, although
        // they get no machine enter or exit.
        for (int c = 0; c < chain.Length; c++)
        {
            var bs = g.Machines[chain[c]].Behaviours;
            for (int i = 0; i < bs.Length && !Aborted(bind); i++) CallState(bs[i], kind, info, li);
        }
        for (int i = 0; i < st.Behaviours.Length && !Aborted(bind); i++) CallState(st.Behaviours[i], kind, info, li);
    }

    void CallState(int behaviour, int kind, in AnimatorStateInfo info, int li)
    {
        var b = _behaviours[behaviour];
        try
        {
            switch (kind)
            {
                case CallEnter: b.OnStateEnter(this, info, li); break;
                case CallUpdate: b.OnStateUpdate(this, info, li); break;
                default: b.OnStateExit(this, info, li); break;
            }
        }
        catch (Exception e)
        {
            Runtime.CurrentOrNull?.Log.WriteException(e, this);
        }
    }

    void CallMachine(int machine, bool enter)
    {
        var m = _graph!.Machines[machine];
        int bind = _bindVersion;
        for (int i = 0; i < m.Behaviours.Length && !Aborted(bind); i++)
        {
            var b = _behaviours[m.Behaviours[i]];
            try
            {
                if (enter) b.OnStateMachineEnter(this, m.FullHash);
                else b.OnStateMachineExit(this, m.FullHash);
            }
            catch (Exception e)
            {
                Runtime.CurrentOrNull?.Log.WriteException(e, this);
            }
        }
    }

    // ---- root motion ----

    void RootMotion(float dt)
    {
        if (_layers.Length == 0) return;
        var g = _graph!;
        var l = _layers[0];
        Vector3 velocity = Vector3.Zero, spin = Vector3.Zero;
        float blend = l.Blend;
        // Layer 0 alone moves the object. A blend of 0.25 between root velocities 2 and 6, both at
        // state speed 1, gives 2 * 0.75 + 6 * 0.25 = 3, or 0.3 units for a step of 0.1.
        Accumulate(g.States[l.Current.State], 1f - blend, ref velocity, ref spin);
        if (l.InTransition) Accumulate(g.States[l.Next.State], blend, ref velocity, ref spin);
        var t = transform;
        // The position delta is in world space, using the rotation from before this step's turn.
        // The rotation delta stays local, which is why it is multiplied on the right below.
        _deltaPosition = velocity == Vector3.Zero ? Vector3.Zero : Vector3.Transform(velocity * dt, t.rotation);
        _deltaRotation = spin == Vector3.Zero ? Quaternion.Identity : Quat.Euler(spin * dt);

        gameObject.GetComponents(_moveHandlers);
        // Handlers take over the movement: with at least one present the deltas are not applied
        // here, whatever applyRootMotion says.
        if (_moveHandlers.Count > 0)
        {
            for (int i = 0; i < _moveHandlers.Count; i++)
            {
                try { _moveHandlers[i].OnAnimatorMove(); }
                catch (Exception e) { Runtime.CurrentOrNull?.Log.WriteException(e, _moveHandlers[i] as EngineObject ?? this); }
                if (IsDestroyed) break;
            }
            _moveHandlers.Clear();
            return;
        }
        if (!applyRootMotion) return;
        if (_deltaPosition != Vector3.Zero) t.position += _deltaPosition;
        if (_deltaRotation != Quaternion.Identity) t.rotation = Quaternion.Normalize(t.rotation * _deltaRotation);
    }

    void Accumulate(AnimatorGraph.State st, float weight, ref Vector3 velocity, ref Vector3 spin)
    {
        // A state without a clip adds nothing but keeps its share of the weight, so fading into it
        // slows the object down.
        if (st.Clip is not { } c || weight <= 0f) return;
        float s = StateSpeed(st) * weight;
        velocity += c.rootVelocity * s;
        spin += c.rootSpin * s;
    }
}
