/*
 * Tracks which colliders touch or overlap from one physics step to the next and turns the changes
 * into enter, stay and exit callbacks. FindCollisionPairs opens a step by advancing the shared
 * stamp and reading the solver's contacts; FindTriggerPairs adds trigger overlaps under the same
 * stamp. BuildStepEvents then compares stamps to choose event kinds and sorts them, and Dispatch
 * delivers them to components. EndPairsOf handles colliders that leave between or during these
 * phases by queuing exits that Dispatch drains. Pair states are pooled, and a freed one stays
 * intact until the next step begins.
 */
using System.Runtime.InteropServices;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Deepbite.Engine;

// Collision and trigger pairs: found after each step, compared with the previous step, delivered as callbacks.
public sealed partial class PhysicsWorld
{
    /// <summary>
    /// Lasting record of one touching pair, kept in _pairs while the contact goes on. A is the
    /// collider with the smaller InstanceId, so normals and velocities keep the same sense
    /// whichever order the simulation reports.
    /// </summary>
    sealed class PairState
    {
        public Collider A = null!;
        public Collider B = null!;
        /// <summary>
        /// Value of _pairStamp when the pair was last seen touching; an older value means the
        /// contact is gone.
        /// </summary>
        public int Stamp;
        /// <summary>
        /// Set once BuildStepEvents has queued an event for the pair. It separates enter from stay,
        /// and a pair that never got this far ends without an exit.
        /// </summary>
        public bool Active;
        public bool Trigger;
        /// <summary>
        /// Set by EndPairsOf so that events still queued for this state are dropped by Deliver.
        /// </summary>
        public bool Ended;
        public Vector3 VelocityA;
        public Vector3 VelocityB;
        public readonly List<RawContact> Contacts = new(4);
    }

    /// <summary>A contact stored with its normal pointing from pair side A toward side B.</summary>
    struct RawContact
    {
        public Vector3 Point;
        public Vector3 Normal;
        public float Separation;
    }

    /// <summary>
    /// Order matters: the sort treats values up to TriggerExit as triggers, and DeliverSide builds
    /// a Collision for values from CollisionEnter on.
    /// </summary>
    enum EventKind : byte
    {
        TriggerEnter,
        TriggerStay,
        TriggerExit,
        CollisionEnter,
        CollisionStay,
        CollisionExit,
    }

    /// <summary>
    /// A queued callback. State is null for exits, which therefore carry no contacts and zero
    /// relative velocity and are not subject to the Ended check.
    /// </summary>
    readonly struct PhysicsEvent(EventKind kind, Collider a, Collider b, PairState? state, bool notifyA, bool notifyB)
    {
        public readonly EventKind Kind = kind;
        public readonly Collider A = a;
        public readonly Collider B = b;
        public readonly PairState? State = state;
        public readonly bool NotifyA = notifyA;
        public readonly bool NotifyB = notifyB;
    }

    /// <summary>
    /// Puts trigger events before collision events, then orders by the ids of A and B, so delivery
    /// doesn't depend on dictionary order.
    /// </summary>
    static readonly Comparison<PhysicsEvent> s_eventOrder = static (x, y) =>
    {
        int cx = x.Kind <= EventKind.TriggerExit ? 0 : 1;
        int cy = y.Kind <= EventKind.TriggerExit ? 0 : 1;
        if (cx != cy) return cx - cy;
        int c = x.A.InstanceId.CompareTo(y.A.InstanceId);
        return c != 0 ? c : x.B.InstanceId.CompareTo(y.B.InstanceId);
    };

    readonly Dictionary<long, PairState> _pairs = new();
    readonly Stack<PairState> _pairPool = new();
    /// <summary>
    /// States waiting for RecyclePairs; queued events may still read their contacts and velocities.
    /// </summary>
    readonly List<PairState> _freedPairs = new();
    readonly List<PhysicsEvent> _events = new();
    readonly List<PhysicsEvent> _removalExits = new();
    readonly List<IDynamicTreeProxy> _triggerCandidates = new();
    readonly List<Component> _receivers = new();
    readonly Collision _collision = new();
    int _pairStamp;
    /// <summary>
    /// True while Dispatch runs. It also protects the shared _collision and _receivers, which a
    /// nested delivery would overwrite.
    /// </summary>
    bool _dispatching;

    /// <summary>
    /// Gives the same key for both argument orders by putting the smaller id in the high half: ids
    /// 7 and 3 both ways give (3 &lt;&lt; 32) | 7. The uint cast stops a negative low id from
    /// sign-extending over the high half.
    /// </summary>
    static long PairKey(Collider a, Collider b)
    {
        int x = a.InstanceId, y = b.InstanceId;
        return x < y ? ((long)x << 32) | (uint)y : ((long)y << 32) | (uint)x;
    }

    /// <summary>
    /// Finds or creates the pair's state and marks it as seen this step. The first touch in a step
    /// resets contacts and velocities; later touches, such as from other triangles of one mesh,
    /// return the same state and add to it.
    /// </summary>
    PairState TouchPair(Collider x, Collider y, bool trigger)
    {
        long key = PairKey(x, y);
        if (!_pairs.TryGetValue(key, out var st))
        {
            st = _pairPool.Count > 0 ? _pairPool.Pop() : new PairState();
            bool xFirst = x.InstanceId < y.InstanceId;
            st.A = xFirst ? x : y;
            st.B = xFirst ? y : x;
            st.Active = false;
            st.Ended = false;
            st.Trigger = trigger;
            // One behind the current stamp, so the refresh below also runs for a new or pooled
            // state.
            st.Stamp = _pairStamp - 1;
            _pairs.Add(key, st);
        }
        if (st.Stamp != _pairStamp)
        {
            st.Stamp = _pairStamp;
            st.Contacts.Clear();
            // Velocities from before the step, since the solver has already changed the current
            // ones by the time pairs are collected. A collider without a body counts as at rest.
            st.VelocityA = st.A._owner?._preStepVelocity ?? Vector3.Zero;
            st.VelocityB = st.B._owner?._preStepVelocity ?? Vector3.Zero;
        }
        return st;
    }

    void FreePair(PairState st) => _freedPairs.Add(st);

    /// <summary>
    /// Runs at the start of the next search, when the previous step's events no longer need these
    /// states. Clearing A and B keeps the pool from holding on to colliders.
    /// </summary>
    void RecyclePairs()
    {
        for (int i = 0; i < _freedPairs.Count; i++)
        {
            var st = _freedPairs[i];
            st.Contacts.Clear();
            st.A = null!;
            st.B = null!;
            _pairPool.Push(st);
        }
        _freedPairs.Clear();
    }

    /// <summary>
    /// Returns a reference into the contact data, so no contact struct is copied; callers pass 0 to
    /// 3.
    /// </summary>
    static ref ContactData.Contact ContactAt(ref ContactData cd, int index)
    {
        switch (index)
        {
            case 0: return ref cd.Contact0;
            case 1: return ref cd.Contact1;
            case 2: return ref cd.Contact2;
            default: return ref cd.Contact3;
        }
    }

    /// <summary>Collects touching collider pairs from the simulation's contacts.</summary>
    void FindCollisionPairs()
    {
        RecyclePairs();
        _pairStamp++;
        var contacts = _world!.RawData.ActiveContacts;
        for (int i = 0; i < contacts.Length; i++)
        {
            ref var cd = ref contacts[i];
            // The low four bits tell which of the four contact slots are in use; higher bits are
            // ignored here.
            uint valid = cd.UsageMask & 0xFu;
            if (valid == 0) continue;
            if (!_byShapeId.TryGetValue(cd.Key.Key1, out var c1) || !_byShapeId.TryGetValue(cd.Key.Key2, out var c2)) continue;
            ref var b1 = ref cd.Body1.Data;
            ref var b2 = ref cd.Body2.Data;
            PairState? st = null;
            for (int k = 0; k < 4; k++)
            {
                if ((valid & (1u << k)) == 0) continue;
                ref var ct = ref ContactAt(ref cd, k);
                JVector p1 = b1.Position + ct.RelativePosition1;
                JVector p2 = b2.Position + ct.RelativePosition2;
                JVector n = ct.Normal;
                // Signed gap along the normal from body 1 to body 2. With n = (0, 1, 0), p1 at
                // height 0.02 and p2 at 0, the result is -0.02, an overlap.
                float separation = JVector.Dot(p2 - p1, n);
                if (separation > ContactSlop) continue;
                // Created on the first contact within the slop, so shapes that are merely near
                // each other don't form a pair.
                st ??= TouchPair(c1, c2, trigger: false);
                // The simulation's normal points from body 1 (the first key's shape) toward body 2.
                Vector3 normal = ReferenceEquals(st.A, c1) ? n : -n;
                AddContact(st.Contacts, new RawContact { Point = (p1 + p2) * 0.5f, Normal = normal, Separation = separation });
            }
        }
    }

    static void AddContact(List<RawContact> list, RawContact c)
    {
        // Deepest first.
        int i = list.Count;
        list.Add(c);
        // Insertion step with a strict comparison, so equal depths keep their arrival order.
        // Adding -0.02 to [-0.03, -0.01] shifts -0.01 back and gives [-0.03, -0.02, -0.01].
        while (i > 0 && list[i - 1].Separation > c.Separation)
        {
            list[i] = list[i - 1];
            i--;
        }
        list[i] = c;
    }

    /// <summary>Finds colliders overlapping enabled triggers (at least one side with a body).</summary>
    void FindTriggerPairs()
    {
        var tree = _world!.DynamicTree;
        var project = _runtime.Project;
        for (int i = 0; i < _colliders.Count; i++)
        {
            var trigger = _colliders[i];
            if (!trigger._isTriggerLive || trigger._shapes.Count == 0) continue;
            // One box around all the trigger's shapes allows a single tree query; the exact shape
            // tests follow below.
            var box = trigger._shapes[0].WorldBoundingBox;
            for (int s = 1; s < trigger._shapes.Count; s++)
            {
                var other = trigger._shapes[s].WorldBoundingBox;
                box = JBoundingBox.CreateMerged(box, other);
            }
            _triggerCandidates.Clear();
            tree.Query(_triggerCandidates, box);
            for (int k = 0; k < _triggerCandidates.Count; k++)
            {
                if (_triggerCandidates[k] is not IColliderShape cs) continue;
                var o = cs.Owner;
                // Two triggers never form a pair with each other.
                if (ReferenceEquals(o, trigger) || o._isTriggerLive) continue;
                if (!TriggerAllows(trigger, o, project)) continue;
                // Another shape of the same collider already overlapped in this step, so the
                // costly narrow-phase test can be skipped.
                if (_pairs.TryGetValue(PairKey(trigger, o), out var known) && known.Stamp == _pairStamp) continue;
                var os = (RigidBodyShape)_triggerCandidates[k];
                var ob = os.RigidBody;
                bool overlap = false;
                for (int s = 0; s < trigger._shapes.Count && !overlap; s++)
                {
                    var ts = trigger._shapes[s];
                    var tb = ts.RigidBody;
                    overlap = NarrowPhase.Overlap(ts, os, tb.Orientation, ob.Orientation, tb.Position, ob.Position);
                }
                if (overlap) TouchPair(trigger, o, trigger: true);
            }
        }
        _triggerCandidates.Clear();
    }

    /// <summary>
    /// Unlike ContactFilter.Allows, this lets kinematic bodies through, so a kinematic body can set
    /// off a static trigger. At least one side needs a body, and colliders of the same body ignore
    /// each other.
    /// </summary>
    static bool TriggerAllows(Collider trigger, Collider other, ProjectSettings project)
    {
        var ra = trigger._owner;
        var rb = other._owner;
        if (ra is null && rb is null) return false;
        if (ra is not null && ReferenceEquals(ra, rb)) return false;
        if (ra is not null && !ra.detectCollisions) return false;
        if (rb is not null && !rb.detectCollisions) return false;
        return (project.CollisionMaskOf(trigger._layer) & (1u << other._layer)) != 0;
    }

    /// <summary>Turns this step's pairs into enter, stay and exit events in the documented order.</summary>
    void BuildStepEvents()
    {
        _events.Clear();
        foreach (var kv in _pairs)
        {
            var st = kv.Value;
            if (st.Stamp == _pairStamp)
            {
                var kind = st.Trigger
                    ? (st.Active ? EventKind.TriggerStay : EventKind.TriggerEnter)
                    : (st.Active ? EventKind.CollisionStay : EventKind.CollisionEnter);
                st.Active = true;
                _events.Add(new PhysicsEvent(kind, st.A, st.B, st, true, true));
            }
            else
            {
                if (st.Active) _events.Add(new PhysicsEvent(st.Trigger ? EventKind.TriggerExit : EventKind.CollisionExit, st.A, st.B, null, true, true));
                // Removing entries during enumeration is allowed by Dictionary on modern .NET;
                // adding one here would throw.
                _pairs.Remove(kv.Key);
                FreePair(st);
            }
        }
        // The sort is unstable, but a pair yields at most one event per step, so no two events
        // tie.
        CollectionsMarshal.AsSpan(_events).Sort(s_eventOrder);
    }

    /// <summary>Ends every pair of a collider leaving the world; exits go to the side still there.</summary>
    void EndPairsOf(Collider c, bool notifySelf)
    {
        if (_pairs.Count == 0) return;
        foreach (var kv in _pairs)
        {
            var st = kv.Value;
            if (!ReferenceEquals(st.A, c) && !ReferenceEquals(st.B, c)) continue;
            _pairs.Remove(kv.Key);
            st.Ended = true;
            if (st.Active)
            {
                var kind = st.Trigger ? EventKind.TriggerExit : EventKind.CollisionExit;
                // Queued rather than sent, because this may run inside a handler. The leaving
                // collider's own side is notified only when notifySelf is set.
                _removalExits.Add(new PhysicsEvent(kind, st.A, st.B, null, notifySelf || !ReferenceEquals(st.A, c), notifySelf || !ReferenceEquals(st.B, c)));
            }
            FreePair(st);
        }
    }

    /// <summary>Delivers pending removal exits, then this step's events; handlers may move, disable or destroy things.</summary>
    void Dispatch()
    {
        // A nested call from a handler returns at once; the outer pass delivers whatever exits
        // were queued meanwhile.
        if (_dispatching) return;
        _dispatching = true;
        try
        {
            DeliverRemovalExits();
            for (int i = 0; i < _events.Count; i++)
            {
                Deliver(_events[i]);
                // Sends exits caused by the handlers just run before the next event.
                DeliverRemovalExits();
            }
        }
        finally
        {
            _events.Clear();
            _dispatching = false;
        }
    }

    void DeliverRemovalExits()
    {
        if (_removalExits.Count == 0) return;
        // Exits raised by handlers below are appended and delivered in the same pass.
        for (int i = 0; i < _removalExits.Count; i++) Deliver(_removalExits[i]);
        _removalExits.Clear();
    }

    void Deliver(in PhysicsEvent ev)
    {
        var st = ev.State;
        // A pair ended by a removal earlier in this pass already sent its exit.
        if (st is not null && st.Ended) return;
        // Ended isn't checked again between the sides: if A's handler ends the pair, B can still
        // get this event, followed by its exit.
        if (ev.NotifyA) DeliverSide(ev.Kind, ev.A, ev.B, st, receiverIsA: true);
        if (ev.NotifyB) DeliverSide(ev.Kind, ev.B, ev.A, st, receiverIsA: false);
    }

    void DeliverSide(EventKind kind, Collider receiver, Collider other, PairState? st, bool receiverIsA)
    {
        // Checked at delivery time, as an earlier handler may have removed or deactivated the
        // receiver.
        if (!ReferenceEquals(receiver._world, this)) return;
        var go = receiver._gameObject;
        if (go is null || !go.activeInHierarchy) return;
        // Read before any handler runs, since a handler may detach the collider from its body.
        var bodyGo = receiver._owner?._gameObject;
        Collision? collision = null;
        if (kind >= EventKind.CollisionEnter)
        {
            collision = _collision;
            // Velocity of the other side relative to the receiver: with A moving at 5 along x and
            // B at rest, A gets -5 and B gets 5.
            Vector3 rel = st is null ? Vector3.Zero : receiverIsA ? st.VelocityB - st.VelocityA : st.VelocityA - st.VelocityB;
            collision.Reset(other, rel);
            if (st is not null)
            {
                var raw = st.Contacts;
                for (int i = 0; i < raw.Count; i++)
                {
                    var rc = raw[i];
                    // Stored normals run from A to B, while a ContactPoint's normal points toward
                    // the receiver, so A's side is flipped.
                    collision._contacts.Add(new ContactPoint(rc.Point, receiverIsA ? -rc.Normal : rc.Normal, rc.Separation, receiver, other));
                }
            }
        }
        SendTo(go, kind, other, collision);
        // Scripts on the body's object also hear about its child colliders. The same object isn't
        // served twice, and the first round may have destroyed the body's object.
        if (bodyGo is not null && !ReferenceEquals(bodyGo, go) && !bodyGo.IsDestroyed) SendTo(bodyGo, kind, other, collision);
    }

    void SendTo(GameObject go, EventKind kind, Collider other, Collision? collision)
    {
        var comps = go._components;
        // Receivers are gathered first because handlers may add or remove components while the
        // callbacks run.
        _receivers.Clear();
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            bool wants = kind switch
            {
                EventKind.TriggerEnter => c is ITriggerEnterHandler,
                EventKind.TriggerStay => c is ITriggerStayHandler,
                EventKind.TriggerExit => c is ITriggerExitHandler,
                EventKind.CollisionEnter => c is ICollisionEnterHandler,
                EventKind.CollisionStay => c is ICollisionStayHandler,
                _ => c is ICollisionExitHandler,
            };
            if (wants) _receivers.Add(c);
        }
        for (int i = 0; i < _receivers.Count; i++)
        {
            var c = _receivers[i];
            if (c.IsDestroyed) continue;
            try
            {
                switch (kind)
                {
                    case EventKind.TriggerEnter: ((ITriggerEnterHandler)c).OnTriggerEnter(other); break;
                    case EventKind.TriggerStay: ((ITriggerStayHandler)c).OnTriggerStay(other); break;
                    case EventKind.TriggerExit: ((ITriggerExitHandler)c).OnTriggerExit(other); break;
                    case EventKind.CollisionEnter: ((ICollisionEnterHandler)c).OnCollisionEnter(collision!); break;
                    case EventKind.CollisionStay: ((ICollisionStayHandler)c).OnCollisionStay(collision!); break;
                    default: ((ICollisionExitHandler)c).OnCollisionExit(collision!); break;
                }
            }
            catch (Exception e)
            {
                // A throwing handler is logged and the remaining receivers still get their
                // callback.
                _runtime.Log.WriteException(e, c);
            }
        }
        _receivers.Clear();
    }
}
