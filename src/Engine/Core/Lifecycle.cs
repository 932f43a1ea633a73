/*
 * Moves objects and components between inactive, active and destroyed. RefreshActive updates the
 * flags of a subtree, then hands changed objects to Deactivated or Activated, which work component
 * by component; DestroyObject disables a subtree before destroying it. Behaviour hooks go through
 * Invoke and engine callbacks through Safe. Hooks may change the hierarchy while it is being
 * processed, so state flags are set before the hooks run and checked again between them.
 */
namespace Deepbite.Engine;

/// <summary>
/// Activation, enabling and destruction rules for objects and components. All callbacks are
/// fault-isolated: an exception is logged with its context and the next callback runs.
/// </summary>
internal static class Lifecycle
{
    /// <summary>
    /// Has no initializer because one would run for a single thread only; each thread creates its
    /// stack on first use. A refresh started from inside a hook rents other lists than the one
    /// still being walked.
    /// </summary>
    [ThreadStatic] static Stack<List<GameObject>>? t_listPool;

    static List<GameObject> RentList()
    {
        var pool = t_listPool ??= new Stack<List<GameObject>>();
        return pool.Count > 0 ? pool.Pop() : new List<GameObject>(16);
    }

    static void ReturnList(List<GameObject> list)
    {
        // Clearing first drops the object references, so the pool keeps no objects alive. The
        // caller must not touch the list afterwards.
        list.Clear();
        (t_listPool ??= new Stack<List<GameObject>>()).Push(list);
    }

    /// <summary>
    /// Reads the parent's stored flag instead of walking up, so the parent must be up to date
    /// first. An object with its own flag on under an inactive parent gives false; a root needs a
    /// live scene.
    /// </summary>
    static bool ComputeActive(GameObject go)
    {
        if (!go._activeSelf || go.IsDestroyed) return false;
        var p = go._transform._parent;
        if (p is not null) return p._gameObject!._activeInHierarchy;
        return go._scene is not null && go._scene.IsLive;
    }

    /// <summary>
    /// Lists parents before their children, the order ComputeActive relies on.
    /// </summary>
    static void CollectPreOrder(GameObject go, List<GameObject> list)
    {
        list.Add(go);
        var ch = go._transform._children;
        for (int i = 0; i < ch.Count; i++) CollectPreOrder(ch[i]._gameObject!, list);
    }

    /// <summary>Recomputes active-in-hierarchy for a subtree and runs the hooks of what changed.</summary>
    public static void RefreshActive(GameObject root)
    {
        var list = RentList();
        try
        {
            CollectPreOrder(root, list);
            var turnedOn = RentList();
            var turnedOff = RentList();
            try
            {
                // Update the flags of the whole subtree first so hooks see a consistent hierarchy.
                for (int i = 0; i < list.Count; i++)
                {
                    var go = list[i];
                    bool now = ComputeActive(go);
                    // Unchanged objects get no hooks, so refreshing twice in a row runs nothing
                    // the second time.
                    if (now == go._activeInHierarchy) continue;
                    go._activeInHierarchy = now;
                    (now ? turnedOn : turnedOff).Add(go);
                }
                // Objects turned off are told before those turned on.
                for (int i = 0; i < turnedOff.Count; i++) Deactivated(turnedOff[i]);
                for (int i = 0; i < turnedOn.Count; i++)
                {
                    var go = turnedOn[i];
                    // An earlier hook may have destroyed this object or switched it off again
                    // since the lists were made.
                    if (go.IsDestroyed || !go._activeInHierarchy) continue;
                    Activated(go);
                }
            }
            finally
            {
                ReturnList(turnedOn);
                ReturnList(turnedOff);
            }
        }
        finally
        {
            ReturnList(list);
        }
    }

    static void Activated(GameObject go)
    {
        var comps = go._components;
        for (int i = 0; i < comps.Count; i++)
        {
            // Checked before each component, because the hooks of the previous one may have ended
            // the object's active state.
            if (go.IsDestroyed || !go._activeInHierarchy) return;
            var c = comps[i];
            if (c.IsDestroyed) continue;
            ActivateComponent(c);
        }
    }

    static void Deactivated(GameObject go)
    {
        var comps = go._components;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (c.IsDestroyed) continue;
            if (c is Behaviour b)
            {
                // Only a behaviour that is enabled right now gets OnDisable, but routines are
                // stopped on a disabled one too.
                if (b.enabledLive) DisableBehaviour(b);
                b.StopAllRoutines();
            }
            else if (c.awoken)
            {
                Safe(c, static x => x.EngineActiveChanged(false));
            }
        }
    }

    /// <summary>Awake (first time) and enable of one component on an active object.</summary>
    public static void ActivateComponent(Component c)
    {
        var go = c._gameObject!;
        if (!c.awoken)
        {
            AwakeComponent(c);
            // Awake may have destroyed the component or deactivated its object, and then enabling
            // must not follow.
            if (c.IsDestroyed || !go._activeInHierarchy) return;
        }
        if (c is Behaviour b)
        {
            // A behaviour with its flag off still gets Awake but no OnEnable. The enabledLive
            // check prevents a second OnEnable when it is already running.
            if (b.EnabledFlag && !b.enabledLive) EnableBehaviour(b);
        }
        else
        {
            Safe(c, static x => x.EngineActiveChanged(true));
        }
    }

    public static void AwakeComponent(Component c)
    {
        // Set before the hooks, so activation re-entered from inside Awake doesn't run Awake
        // again.
        c.awoken = true;
        Safe(c, static x => x.EngineAwake());
        if (c is Behaviour b && b.TypeInfo.HasAwake)
            Invoke(b, Hook.Awake);
    }

    public static void EnableBehaviour(Behaviour b)
    {
        var rt = Runtime.Current;
        b.enabledLive = true;
        // A negative number means none was given yet. It is kept through disabling, so a behaviour
        // enabled again has its first number.
        if (b.enableSeq < 0) b.enableSeq = rt.NextEnableSeq();
        rt.Phases.Add(b);
        // Start is queued once: not after it has run, and not while it is already waiting, as when
        // a behaviour is disabled and enabled again before its Start.
        if (!b.started && !b.startQueued) rt.Phases.QueueStart(b);
        // Runs last, so an OnEnable that disables the behaviour finds it registered and can undo
        // that.
        if (b.TypeInfo.HasOnEnable) Invoke(b, Hook.OnEnable);
    }

    public static void DisableBehaviour(Behaviour b)
    {
        b.enabledLive = false;
        // Leaves the phases before OnDisable runs. The runtime may be gone by now, which enabling
        // does not allow for.
        Runtime.CurrentOrNull?.Phases.Remove(b);
        if (b.TypeInfo.HasOnDisable) Invoke(b, Hook.OnDisable);
    }

    public static void DestroyComponent(Component c)
    {
        if (c.IsDestroyed) return;
        if (c is Behaviour b)
        {
            if (b.enabledLive) DisableBehaviour(b);
            b.StopAllRoutines();
            // OnDestroy is for behaviours that had Awake; one that never became active is
            // destroyed without it.
            if (b.awoken && b.TypeInfo.HasOnDestroy) Invoke(b, Hook.OnDestroy);
        }
        if (c.awoken) Safe(c, static x => x.EngineDestroy());
        // Marked last, so the hooks above still see the component as not destroyed.
        c.IsDestroyed = true;
    }

    public static void DestroyObject(GameObject root)
    {
        var list = RentList();
        try
        {
            CollectPreOrder(root, list);
            // Disable the whole subtree first, then destroy, so OnDestroy sees siblings already disabled.
            for (int i = 0; i < list.Count; i++)
            {
                var go = list[i];
                if (go.IsDestroyed) continue;
                // Remembers the old state because the flag is cleared before the hooks; objects
                // that were already inactive get no disable callbacks.
                bool was = go._activeInHierarchy;
                go._activeInHierarchy = false;
                if (was) Deactivated(go);
            }
            for (int i = 0; i < list.Count; i++)
            {
                var go = list[i];
                if (go.IsDestroyed) continue;
                var comps = go._components;
                // OnDestroy runs from the last component to the first. The bound is checked again
                // inside the loop because a hook may shorten the list.
                for (int k = comps.Count - 1; k >= 0; k--)
                {
                    if (k >= comps.Count) continue;
                    var c = comps[k];
                    if (c is Behaviour b)
                    {
                        b.StopAllRoutines();
                        if (b.awoken && !b.IsDestroyed && b.TypeInfo.HasOnDestroy) Invoke(b, Hook.OnDestroy);
                    }
                }
                // Engine teardown waits for a second pass, so each OnDestroy on this object runs
                // before its components are torn down.
                for (int k = 0; k < comps.Count; k++)
                {
                    var c = comps[k];
                    if (c.awoken && !c.IsDestroyed) Safe(c, static x => x.EngineDestroy());
                    c.IsDestroyed = true;
                }
            }
            // Detach the root from its parent or scene; children go with it.
            var t = root._transform;
            // Only the root is unlinked; descendants keep their links within the destroyed
            // subtree. The parent is notified after both sides of the link are cleared.
            if (t._parent is not null)
            {
                var p = t._parent;
                p._children.Remove(t);
                t._parent = null;
                p.NotifyChildrenChanged();
            }
            else
            {
                root._scene?.Roots.Remove(root);
            }
            // Objects are marked after all hooks and the detaching, so hooks in this subtree don't
            // yet see them as destroyed.
            for (int i = 0; i < list.Count; i++) list[i].IsDestroyed = true;
        }
        finally
        {
            ReturnList(list);
        }
    }

    internal enum Hook { Awake, OnEnable, Start, FixedUpdate, Update, LateUpdate, OnDisable, OnDestroy, OnValidate }

    /// <summary>Calls one hook, logging any exception with the behaviour as context.</summary>
    public static void Invoke(Behaviour b, Hook hook)
    {
        // Catches everything, so a throwing hook can't break the caller's loop or skip the state
        // changes after it. Callers in this class test the matching TypeInfo flag first to avoid
        // needless calls.
        try
        {
            switch (hook)
            {
                case Hook.Awake: b.Awake(); break;
                case Hook.OnEnable: b.OnEnable(); break;
                case Hook.Start: b.Start(); break;
                case Hook.FixedUpdate: b.FixedUpdate(); break;
                case Hook.Update: b.Update(); break;
                case Hook.LateUpdate: b.LateUpdate(); break;
                case Hook.OnDisable: b.OnDisable(); break;
                case Hook.OnDestroy: b.OnDestroy(); break;
                case Hook.OnValidate: b.OnValidate(); break;
            }
        }
        catch (Exception e)
        {
            Runtime.CurrentOrNull?.Log.WriteException(e, b);
        }
    }

    /// <summary>
    /// Takes the component as an argument so that callers can pass static lambdas, which capture
    /// nothing and need no new delegate per call.
    /// </summary>
    static void Safe(Component c, Action<Component> a)
    {
        try { a(c); }
        catch (Exception e) { Runtime.CurrentOrNull?.Log.WriteException(e, c); }
    }
}
