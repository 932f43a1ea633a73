/*
 * Compiles an authored AnimatorController into flat arrays that refer to each other by index, and
 * finds parameters and states in them by name or hash. Build hands a fresh graph to the nested
 * Builder, which compiles parameters first, since states and conditions look them up, then walks
 * each layer's machine tree. Transitions are queued during the walk and resolved once the states
 * and default states of all layers are known. A problem is reported through the reader with the
 * path of the bad entry, and building goes on, so one pass can report several. A graph built from
 * bad input can therefore hold -1 indices or lack the rejected entries.
 */
namespace Deepbite.Engine;

/// <summary>
/// The compiled, checked form of a controller: flat arrays of parameters, layers, machines and states
/// with resolved indices and hashes, shared by every animator playing the controller.
/// </summary>
internal sealed class AnimatorGraph
{
    internal sealed class Param
    {
        public string Name = "";
        public int Hash;
        public AnimatorControllerParameterType Type;
        public float DefaultFloat;
        public int DefaultInt;
        /// <summary>
        /// Stays false for every type but Bool, whatever default was authored, so a Trigger starts
        /// unset.
        /// </summary>
        public bool DefaultBool;
        public AnimatorControllerParameter Source = null!;
    }

    internal struct Condition
    {
        public AnimatorConditionMode Mode;
        /// <summary>
        /// Index into Params. Builder drops a condition whose parameter is unknown, so a stored one
        /// points at a real entry.
        /// </summary>
        public int Param;
        public float Threshold;
    }

    /// <summary>
    /// Has to stay a class: empty instances go into the state and layer arrays during the walk, and
    /// ResolveTransition fills in those same objects later.
    /// </summary>
    internal sealed class Transition
    {
        /// <summary>
        /// Index into States. A transition aimed at a machine stores that machine's default state
        /// here, and -1 means the destination was not resolved.
        /// </summary>
        public int Dest;
        public Condition[] Conditions = [];
        public bool HasExitTime;
        public float ExitTime;
        public bool FixedDuration;
        public float Duration;
        public float Offset;
        public bool CanToSelf;
        public bool IsAny;
    }

    internal sealed class Machine
    {
        /// <summary>
        /// Parent is -1 and Depth 0 for a layer's root. A parent is added before its children, so
        /// its Index is lower than theirs. DefaultState is an index into States and may belong to a
        /// nested machine.
        /// </summary>
        public int Index, Layer, Parent = -1, Depth, DefaultState = -1;
        public string FullPath = "";
        public int FullHash;
        public int[] Behaviours = [];
        public AnimatorStateMachine Source = null!;
    }

    internal sealed class State
    {
        public int Index, Layer, Machine;
        public string Name = "", FullPath = "", Tag = "";
        public int FullHash, ShortHash, TagHash;
        public AnimationClip? Clip;
        /// <summary>
        /// Stays 1 when the state has no clip or the clip's length is rejected, so it is positive
        /// and finite in either case.
        /// </summary>
        public float ClipLength = 1f;
        public bool Loop;
        public AnimationClipEvent[] Events = [];
        public float Speed = 1f;
        /// <summary>
        /// Index of a Float parameter in Params, or -1 when the state names none or the name was
        /// rejected.
        /// </summary>
        public int SpeedParam = -1;
        public Transition[] Transitions = [];
        public int[] Behaviours = [];
        /// <summary>Machines from the layer's root down to the state's own machine.</summary>
        public int[] MachineChain = [];
    }

    internal sealed class Layer
    {
        public string Name = "";
        public float DefaultWeight = 1f;
        public int Root, DefaultState;
        /// <summary>
        /// Any-state transitions of the whole layer, gathered from its nested machines too. A
        /// machine's children add theirs before it adds its own.
        /// </summary>
        public Transition[] Any = [];
    }

    /// <summary>
    /// Positions in these arrays are the indices stored throughout the graph, so reordering one, or
    /// removing an entry, breaks the references and lookup tables that point into it.
    /// </summary>
    public Param[] Params = [];
    public Layer[] Layers = [];
    public State[] States = [];
    public Machine[] Machines = [];
    public StateMachineBehaviour[] Behaviours = [];

    readonly Dictionary<string, int> _paramByName = new(StringComparer.Ordinal);
    readonly Dictionary<int, int> _paramByHash = new();
    /// <summary>
    /// One table serves all layers, because a full path begins with the layer's name and ClaimHash
    /// refuses a second state with the same full-path hash.
    /// </summary>
    readonly Dictionary<int, int> _stateByFull = new();
    // (layer, short hash) -> state, or -1 when the short name is not unique in the layer.
    readonly Dictionary<long, int> _stateByShort = new();

    public int ParamIndex(string name) => _paramByName.TryGetValue(name, out var i) ? i : -1;

    public int ParamIndex(int hash) => _paramByHash.TryGetValue(hash, out var i) ? i : -1;

    /// <summary>
    /// The state addressed by a full-path hash, or by a short-name hash unique in the layer; -1 when none.
    /// <paramref name="layer"/> −1 looks in every layer (full paths first, then layers in order).
    /// </summary>
    public int FindState(int hash, int layer)
    {
        // A full-path match in a layer other than the one asked for is not returned; the hash is
        // then tried as a short name.
        if (_stateByFull.TryGetValue(hash, out var s) && (layer < 0 || States[s].Layer == layer)) return s;
        // The table itself may hold -1 for an ambiguous name, which is passed on as "not found".
        if (layer >= 0) return _stateByShort.TryGetValue(ShortKey(layer, hash), out s) ? s : -1;
        // A name that is ambiguous in one layer does not end the search: its -1 is skipped and a
        // later layer where the name is unique can still answer.
        for (int l = 0; l < Layers.Length; l++)
            if (_stateByShort.TryGetValue(ShortKey(l, hash), out s) && s >= 0) return s;
        return -1;
    }

    /// <summary>
    /// The layer fills the upper 32 bits and the hash the lower 32. The uint cast prevents sign
    /// extension: for layer 1 and hash -1 the key is 0x1FFFFFFFF, while a plain widening would set
    /// all upper bits and erase the layer.
    /// </summary>
    static long ShortKey(int layer, int hash) => ((long)layer << 32) | (uint)hash;

    // ---- building ----

    public static AnimatorGraph Build(AnimatorController c, AnimJsonReader r)
    {
        var g = new AnimatorGraph();
        var b = new Builder(g, c, r);
        // Run fills the graph in place, including its private lookup tables, which Builder can
        // reach because it is nested here.
        b.Run();
        return g;
    }

    sealed class Builder
    {
        readonly AnimatorGraph _g;
        readonly AnimatorController _c;
        readonly AnimJsonReader _r;
        readonly List<Param> _params = new();
        readonly List<Layer> _layers = new();
        readonly List<State> _states = new();
        readonly List<Machine> _machines = new();
        readonly List<StateMachineBehaviour> _behaviours = new();
        /// <summary>
        /// Full paths already taken, by hash, across all layers. States and sub-machines share this
        /// table; root machines are not entered.
        /// </summary>
        readonly Dictionary<int, string> _fullHashes = new();
        // Deferred: resolve transitions once every state is known.
        readonly List<(AnimatorStateTransition t, int machine, string path, Transition into)> _pending = new();
        readonly Dictionary<AnimatorState, string> _statePaths = new(ReferenceEqualityComparer.Instance);
        readonly Dictionary<AnimatorStateMachine, string> _machinePaths = new(ReferenceEqualityComparer.Instance);

        public Builder(AnimatorGraph g, AnimatorController c, AnimJsonReader r)
        {
            _g = g;
            _c = c;
            _r = r;
        }

        void Error(string path, string msg) => _r.Error(path, msg);

        public void Run()
        {
            for (int i = 0; i < _c.parameters.Count; i++)
            {
                var p = _c.parameters[i];
                string path = AnimJsonReader.Index("parameters", i);
                if (p is null) { Error(path, "is null"); continue; }
                if (string.IsNullOrEmpty(p.name)) { Error(AnimJsonReader.Join(path, "name"), "a parameter needs a name"); continue; }
                if (_g._paramByName.ContainsKey(p.name)) { Error(AnimJsonReader.Join(path, "name"), $"the parameter '{p.name}' is declared twice"); continue; }
                if (!Enum.IsDefined(p.type)) { Error(AnimJsonReader.Join(path, "type"), "unknown parameter type"); continue; }
                int hash = Animator.StringToHash(p.name);
                // Two different names can hash alike, and the hash table can hold just one of
                // them, so the later parameter is rejected.
                if (_g._paramByHash.ContainsKey(hash)) { Error(AnimJsonReader.Join(path, "name"), $"the parameter '{p.name}' has the same hash as another parameter"); continue; }
                // The index counts accepted parameters, not authored positions: if the second of
                // three is rejected, the third gets index 1. It must be read before the Add below.
                _g._paramByName[p.name] = _params.Count;
                _g._paramByHash[hash] = _params.Count;
                _params.Add(new Param
                {
                    Name = p.name, Hash = hash, Type = p.type, Source = p,
                    DefaultFloat = p.defaultFloat, DefaultInt = p.defaultInt,
                    DefaultBool = p.type == AnimatorControllerParameterType.Bool && p.defaultBool,
                });
            }
            _g.Params = _params.ToArray();

            if (_c.layers.Count == 0) Error("layers", "a controller needs at least one layer");
            var layerNames = new HashSet<string>(StringComparer.Ordinal);
            for (int i = 0; i < _c.layers.Count; i++)
            {
                var l = _c.layers[i];
                string path = AnimJsonReader.Index("layers", i);
                if (l is null) { Error(path, "is null"); continue; }
                if (!ValidName(l.name, AnimJsonReader.Join(path, "name"), "layer")) continue;
                if (!layerNames.Add(l.name)) { Error(AnimJsonReader.Join(path, "name"), $"the layer '{l.name}' is declared twice"); continue; }
                // The first authored layer gets full weight whatever its defaultWeight says; the
                // others are clamped to 0..1.
                var layer = new Layer { Name = l.name, DefaultWeight = i == 0 ? 1f : Mathf.Clamp01(l.defaultWeight) };
                int li = _layers.Count;
                _layers.Add(layer);
                var any = new List<Transition>();
                // The root's path is the layer's name, not the name of the state machine object. A
                // missing state machine is replaced with an empty one, which ResolveDefault then
                // reports as having no states.
                layer.Root = AddMachine(l.stateMachine ?? new AnimatorStateMachine(), li, -1, l.name, path, any);
                layer.DefaultState = _machines[layer.Root].DefaultState;
                // The transitions copied here are still blank; they are filled in when the pending
                // list is resolved below.
                layer.Any = any.ToArray();
            }
            _g.Layers = _layers.ToArray();
            _g.States = _states.ToArray();
            _g.Machines = _machines.ToArray();

            // Runs after all layers are walked, because a destination may be a state declared
            // later or a machine whose default state was not yet known.
            foreach (var (t, machine, path, into) in _pending) ResolveTransition(t, machine, path, into);

            // Short-name table: -1 marks a name used by more than one state of a layer.
            foreach (var s in _states)
            {
                long key = ShortKey(s.Layer, s.ShortHash);
                // With three states called Idle in one layer, the first stores its index, the
                // second replaces it with -1, and the third keeps -1 because the key still exists.
                // Different names with equal hashes are marked the same way.
                _g._stateByShort[key] = _g._stateByShort.ContainsKey(key) ? -1 : s.Index;
                _g._stateByFull[s.FullHash] = s.Index;
            }
            _g.Behaviours = _behaviours.ToArray();
        }

        bool ValidName(string? name, string path, string what)
        {
            if (string.IsNullOrEmpty(name)) { Error(path, $"a {what} needs a name"); return false; }
            // A dot inside a name would make full paths ambiguous, and ResolveDestination, which
            // splits on dots, could not reach the name.
            if (name.Contains('.')) { Error(path, $"a {what} name can't contain '.' (it separates path segments)"); return false; }
            return true;
        }

        /// <summary>
        /// Reserves a full path's hash, first come first served. A state that fails is left out,
        /// while a sub-machine that fails is reported but still built.
        /// </summary>
        bool ClaimHash(string fullPath, string path)
        {
            int h = Animator.StringToHash(fullPath);
            if (_fullHashes.TryGetValue(h, out var other))
            {
                Error(path, other == fullPath ? $"'{fullPath}' is declared twice" : $"'{fullPath}' has the same hash as '{other}'");
                return false;
            }
            _fullHashes[h] = fullPath;
            return true;
        }

        /// <summary>
        /// Appends the behaviours to the graph-wide list and returns their positions there in
        /// authored order. Null entries are reported and skipped, so the result can be shorter than
        /// the input.
        /// </summary>
        int[] AddBehaviours(List<StateMachineBehaviour>? list, string path)
        {
            if (list is null || list.Count == 0) return [];
            var idx = new List<int>(list.Count);
            for (int i = 0; i < list.Count; i++)
            {
                if (list[i] is null) { Error(AnimJsonReader.Index(AnimJsonReader.Join(path, "behaviours"), i), "is null"); continue; }
                idx.Add(_behaviours.Count);
                _behaviours.Add(list[i]);
            }
            return idx.ToArray();
        }

        /// <summary>
        /// Builds one machine and, by recursion, everything below it, and returns its index. The
        /// parent must already be in the list, as its depth and parent link are read here.
        /// </summary>
        int AddMachine(AnimatorStateMachine src, int layer, int parent, string fullPath, string path, List<Transition> any)
        {
            var m = new Machine
            {
                Index = _machines.Count, Layer = layer, Parent = parent, FullPath = fullPath,
                FullHash = Animator.StringToHash(fullPath), Source = src,
                Depth = parent < 0 ? 0 : _machines[parent].Depth + 1,
            };
            // Added before its states and children are visited, so that they can refer to its
            // index and the chain loop can start from it.
            _machines.Add(m);
            _machinePaths[src] = path;
            // A root's path is just the layer name, whose uniqueness Run has already checked.
            if (parent >= 0) ClaimHash(fullPath, AnimJsonReader.Join(path, "name"));
            m.Behaviours = AddBehaviours(src.behaviours, path);

            var chain = new List<int>();
            // Climbs from this machine to the root, inserting each step at the front so the
            // outermost comes first. Root 0 holding machine 2 holding machine 3 gives [0, 2, 3].
            for (int k = m.Index; k >= 0; k = _machines[k].Parent) chain.Insert(0, k);
            // One array is shared by all states directly in this machine, so it must not be
            // modified through any of them.
            var chainArr = chain.ToArray();

            // States and sub-machines draw on the same set of names, since either can be named by
            // the same segment of a destination path.
            var names = new HashSet<string>(StringComparer.Ordinal);
            for (int i = 0; i < src.states.Count; i++)
            {
                var s = src.states[i];
                string sp = AnimJsonReader.Index(AnimJsonReader.Join(path, "states"), i);
                if (s is null) { Error(sp, "is null"); continue; }
                if (!ValidName(s.name, AnimJsonReader.Join(sp, "name"), "state")) continue;
                if (!names.Add(s.name)) { Error(AnimJsonReader.Join(sp, "name"), $"'{s.name}' is declared twice in '{fullPath}'"); continue; }
                string full = fullPath + "." + s.name;
                if (!ClaimHash(full, AnimJsonReader.Join(sp, "name"))) continue;
                AddState(s, layer, m.Index, full, sp, chainArr);
            }
            for (int i = 0; i < src.stateMachines.Count; i++)
            {
                var sub = src.stateMachines[i];
                string mp = AnimJsonReader.Index(AnimJsonReader.Join(path, "stateMachines"), i);
                if (sub is null) { Error(mp, "is null"); continue; }
                if (!ValidName(sub.name, AnimJsonReader.Join(mp, "name"), "state machine")) continue;
                if (!names.Add(sub.name)) { Error(AnimJsonReader.Join(mp, "name"), $"'{sub.name}' is declared twice in '{fullPath}'"); continue; }
                AddMachine(sub, layer, m.Index, fullPath + "." + sub.name, mp, any);
            }
            for (int i = 0; i < src.anyStateTransitions.Count; i++)
            {
                var t = new Transition { IsAny = true };
                // The order of this list is the order of the layer's Any array; the recursion
                // above has already added the children's entries.
                any.Add(t);
                Defer(src.anyStateTransitions[i], m.Index, AnimJsonReader.Index(AnimJsonReader.Join(path, "anyStateTransitions"), i), t);
            }
            // Must follow both loops above: the default is looked up among this machine's states
            // and its children's defaults, which the recursion has settled by now.
            m.DefaultState = ResolveDefault(m, path);
            return m.Index;
        }

        /// <summary>
        /// Returns the state in which this machine starts. When it gives -1 an error has been
        /// reported, either here or by the sub-machine whose missing default is passed up.
        /// </summary>
        int ResolveDefault(Machine m, string path)
        {
            var src = m.Source;
            if (string.IsNullOrEmpty(src.defaultState))
            {
                // With no default named, the first accepted state directly in the machine wins. If
                // it has none, the first child that has a default supplies it: a root holding only
                // the machine Move, whose default is Walk, starts in Walk.
                foreach (var s in _states)
                    if (s.Machine == m.Index) return s.Index;
                foreach (var sub in _machines)
                    if (sub.Parent == m.Index && sub.DefaultState >= 0) return sub.DefaultState;
                Error(path, $"the state machine '{m.FullPath}' has no states");
                return -1;
            }
            foreach (var s in _states)
                if (s.Machine == m.Index && s.Name == src.defaultState) return s.Index;
            // The named default may be a direct sub-machine, in which case that machine's own
            // default state is used.
            foreach (var sub in _machines)
                if (sub.Parent == m.Index && sub.Source.name == src.defaultState) return sub.DefaultState;
            Error(AnimJsonReader.Join(path, "defaultState"), $"'{src.defaultState}' is not a state or sub-machine of '{m.FullPath}'");
            return -1;
        }

        /// <summary>
        /// Compiles one state whose name and path were already accepted. Errors found here do not
        /// remove it: the state stays in the list, and a rejected clip length or speed parameter
        /// leaves the field at its default.
        /// </summary>
        void AddState(AnimatorState s, int layer, int machine, string full, string path, int[] chain)
        {
            var st = new State
            {
                Index = _states.Count, Layer = layer, Machine = machine, Name = s.name, FullPath = full, Tag = s.tag ?? "",
                FullHash = Animator.StringToHash(full), ShortHash = Animator.StringToHash(s.name),
                TagHash = Animator.StringToHash(s.tag ?? ""), Clip = s.clip, Speed = s.speed, MachineChain = chain,
            };
            _states.Add(st);
            _statePaths[s] = path;
            if (!float.IsFinite(s.speed)) Error(AnimJsonReader.Join(path, "speed"), "the speed must be a finite number");
            if (s.clip is not null)
            {
                // Zero, negative, NaN and infinite lengths are all refused, which keeps ClipLength
                // at 1.
                if (!(s.clip.length > 0f) || !float.IsFinite(s.clip.length)) Error(AnimJsonReader.Join(path, "clip.length"), "a clip must be longer than 0 seconds");
                else st.ClipLength = s.clip.length;
                st.Loop = s.clip.loop;
                // Sorting works on a copy, so the clip's own event array keeps its authored order.
                var evs = (AnimationClipEvent[])(s.clip.events ?? []).Clone();
                // Array.Sort is not stable, so events with equal times may end up in a different
                // order than authored.
                Array.Sort(evs, static (a, b) => a.time.CompareTo(b.time));
                for (int i = 0; i < evs.Length; i++)
                    if (string.IsNullOrEmpty(evs[i].functionName)) Error(AnimJsonReader.Join(path, $"clip.events[{i}].function"), "an event needs a method name");
                st.Events = evs;
            }
            if (!string.IsNullOrEmpty(s.speedParameter))
            {
                // Depends on the parameters having been compiled before any layer is walked.
                int p = _g.ParamIndex(s.speedParameter);
                if (p < 0) Error(AnimJsonReader.Join(path, "speedParameter"), $"'{s.speedParameter}' is not a parameter");
                else if (_params[p].Type != AnimatorControllerParameterType.Float) Error(AnimJsonReader.Join(path, "speedParameter"), $"'{s.speedParameter}' is not a Float parameter");
                else st.SpeedParam = p;
            }
            st.Behaviours = AddBehaviours(s.behaviours, path);
            // Each authored transition gets a slot, even a null one, which ends up as an entry
            // with Dest -1.
            var ts = new Transition[s.transitions.Count];
            for (int i = 0; i < ts.Length; i++)
            {
                ts[i] = new Transition();
                Defer(s.transitions[i], machine, AnimJsonReader.Index(AnimJsonReader.Join(path, "transitions"), i), ts[i]);
            }
            st.Transitions = ts;
        }

        /// <summary>
        /// Remembers the machine that owns the transition, because destination names are first
        /// looked up from there.
        /// </summary>
        void Defer(AnimatorStateTransition t, int machine, string path, Transition into) => _pending.Add((t, machine, path, into));

        void ResolveTransition(AnimatorStateTransition? t, int machine, string path, Transition into)
        {
            // Set before any early return, because the field's initial 0 would point at a real
            // state.
            into.Dest = -1;
            if (t is null) { Error(path, "is null"); return; }
            into.HasExitTime = t.hasExitTime;
            into.ExitTime = t.exitTime;
            into.FixedDuration = t.hasFixedDuration;
            into.Duration = t.duration;
            into.Offset = t.offset;
            into.CanToSelf = t.canTransitionToSelf;
            // The exit time is checked only when it is in use; duration and offset are checked for
            // every transition.
            if (t.hasExitTime && (!float.IsFinite(t.exitTime) || t.exitTime < 0f)) Error(AnimJsonReader.Join(path, "exitTime"), "the exit time must be 0 or more");
            if (!float.IsFinite(t.duration) || t.duration < 0f) Error(AnimJsonReader.Join(path, "duration"), "the duration must be 0 or more");
            if (!float.IsFinite(t.offset) || t.offset < 0f) Error(AnimJsonReader.Join(path, "offset"), "the offset must be 0 or more");
            if (!t.hasExitTime && t.conditions.Count == 0) Error(path, "a transition needs an exit time or at least one condition");

            // Rejected conditions are left out of this list, so Conditions may be shorter than the
            // authored list or even empty, but then an error was reported for each one dropped.
            var conds = new List<Condition>(t.conditions.Count);
            for (int i = 0; i < t.conditions.Count; i++)
            {
                var c = t.conditions[i];
                string cp = AnimJsonReader.Index(AnimJsonReader.Join(path, "conditions"), i);
                if (c is null) { Error(cp, "is null"); continue; }
                int p = _g.ParamIndex(c.parameter ?? "");
                if (p < 0) { Error(AnimJsonReader.Join(cp, "parameter"), $"'{c.parameter}' is not a parameter"); continue; }
                var type = _params[p].Type;
                // Lists which parameter types each test accepts. A Trigger can only be tested with
                // If, Equals and NotEqual take Int but not Float, and an undefined mode is
                // refused.
                bool ok = c.mode switch
                {
                    AnimatorConditionMode.If => type is AnimatorControllerParameterType.Bool or AnimatorControllerParameterType.Trigger,
                    AnimatorConditionMode.IfNot => type is AnimatorControllerParameterType.Bool,
                    AnimatorConditionMode.Greater or AnimatorConditionMode.Less => type is AnimatorControllerParameterType.Float or AnimatorControllerParameterType.Int,
                    AnimatorConditionMode.Equals or AnimatorConditionMode.NotEqual => type is AnimatorControllerParameterType.Int,
                    _ => false,
                };
                if (!ok) { Error(AnimJsonReader.Join(cp, "mode"), $"{c.mode} can't test the {type} parameter '{c.parameter}'"); continue; }
                if (!float.IsFinite(c.threshold)) { Error(AnimJsonReader.Join(cp, "threshold"), "the threshold must be a finite number"); continue; }
                conds.Add(new Condition { Mode = c.mode, Param = p, Threshold = c.threshold });
            }
            into.Conditions = conds.ToArray();

            int dest = ResolveDestination(t.destination ?? "", machine);
            if (dest < 0) Error(AnimJsonReader.Join(path, "destination"), $"'{t.destination}' is not a state or sub-machine of this layer");
            into.Dest = dest;
        }

        /// <summary>
        /// Tries the path from the owning machine, then from the layer's root, then from the root
        /// with a leading layer name removed. Inside Base.Move, "Run" prefers Base.Move.Run to
        /// Base.Run, and "Base.Idle" normally succeeds on the third try. All three stay within one
        /// layer; -1 means none matched.
        /// </summary>
        int ResolveDestination(string destination, int machine)
        {
            if (destination.Length == 0) return -1;
            var segments = destination.Split('.');
            int found = Walk(segments, 0, machine);
            if (found >= 0) return found;
            int root = _machines[machine].Layer is var l && l < _layers.Count ? _layers[l].Root : -1;
            if (root < 0) return -1;
            found = Walk(segments, 0, root);
            if (found >= 0) return found;
            // Needs a second segment, so the layer's name alone is not a destination.
            if (segments.Length > 1 && segments[0] == _layers[_machines[machine].Layer].Name) return Walk(segments, 1, root);
            return -1;
        }

        // Follows segments from a machine; the last names a state or a machine (its default state).
        int Walk(string[] segments, int start, int machine)
        {
            int m = machine;
            for (int i = start; i < segments.Length; i++)
            {
                bool last = i == segments.Length - 1;
                // On the last segment a state is looked for before a sub-machine. Machine indices
                // are unique across the graph, so scanning all states cannot pick one from another
                // layer.
                if (last)
                    foreach (var s in _states)
                        if (s.Machine == m && s.Name == segments[i]) return s.Index;
                int next = -1;
                // Only direct children match, so a path must spell out each level: "Move.Run"
                // steps into Move and then finds Run there.
                foreach (var sub in _machines)
                    if (sub.Parent == m && sub.Source.name == segments[i]) { next = sub.Index; break; }
                if (next < 0) return -1;
                m = next;
            }
            // Reached when the last segment named a machine, as with "Move" alone, giving its
            // default state, which may be -1. The machine is unchanged only if there were no
            // segments to follow, and then nothing was named.
            return m == machine ? -1 : _machines[m].DefaultState;
        }
    }
}
