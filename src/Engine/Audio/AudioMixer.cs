using Newtonsoft.Json.Linq;

namespace Deepbite.Engine;

/// <summary>
/// A mixer: a tree of groups under a master group, exposed parameters (group volumes in dB or free
/// values) and snapshots that move those values over unscaled time. Values set from code with
/// <see cref="SetFloat"/> override snapshots until <see cref="ClearFloat"/>.
/// Content (one file, e.g. "Audio/MainMixer"):
/// <c>{"$type": "AudioMixer", "groups": [{"name": "Master"}, {"name": "Music", "parent": "Master", "volume": 0}],
/// "exposedParameters": [{"name": "MusicVolume", "group": "Music"}, {"name": "InGame_WaterBlend", "value": 0}],
/// "snapshots": [{"name": "Menu", "values": [{"parameter": "Music", "value": -6}]}], "startSnapshot": "Menu"}</c>.
/// Groups and snapshots are sub-assets of the mixer, named as authored.
/// </summary>
public sealed class AudioMixer : DataAsset, IStoredCallbacks, ISubAssetContainer
{
    [Stored, StoredName("groups")] List<AudioMixerGroupDefinition> _groupDefs = new();
    [Stored, StoredName("exposedParameters")] List<AudioMixerParameterDefinition> _parameterDefs = new();
    [Stored, StoredName("snapshots")] List<AudioMixerSnapshotDefinition> _snapshotDefs = new();
    [Stored, StoredName("startSnapshot")] string _startSnapshot = "";

    AudioMixerGroup[] _groups = Array.Empty<AudioMixerGroup>();
    AudioMixerSnapshot[] _snapshots = Array.Empty<AudioMixerSnapshot>();
    MixerSlot[] _slots = Array.Empty<MixerSlot>();
    readonly Dictionary<string, MixerSlot> _exposed = new(StringComparer.Ordinal);
    readonly Dictionary<string, int> _slotIndex = new(StringComparer.Ordinal);
    readonly List<string> _exposedNames = new();
    readonly List<string> _problems = new();
    Runtime? _clock;
    AudioMixerSnapshot? _current;

    /// <summary>An empty mixer (content loading constructs mixers this way; code uses <see cref="Create"/>).</summary>
    public AudioMixer() { }

    /// <summary>Builds a mixer from definitions (the same shapes as its content file).</summary>
    public static AudioMixer Create(string name, IEnumerable<AudioMixerGroupDefinition> groups,
        IEnumerable<AudioMixerParameterDefinition>? exposedParameters = null,
        IEnumerable<AudioMixerSnapshotDefinition>? snapshots = null, string startSnapshot = "")
    {
        var m = new AudioMixer { name = name ?? "" };
        m._groupDefs = groups.ToList();
        m._parameterDefs = exposedParameters?.ToList() ?? new();
        m._snapshotDefs = snapshots?.ToList() ?? new();
        m._startSnapshot = startSnapshot ?? "";
        m.Build();
        return m;
    }

    /// <summary>
    /// Reads a mixer from its JSON content form without the content loader (a "$type" key is
    /// ignored). Unknown keys and bad entries are reported in <see cref="Problems"/>.
    /// </summary>
    /// <exception cref="Newtonsoft.Json.JsonException">The text is not JSON.</exception>
    public static AudioMixer FromJson(string json, string name)
    {
        var root = JToken.Parse(json) as JObject ?? throw new InvalidDataException("A mixer file must hold a JSON object.");
        var problems = new List<string>();
        var groups = new List<AudioMixerGroupDefinition>();
        var parameters = new List<AudioMixerParameterDefinition>();
        var snapshots = new List<AudioMixerSnapshotDefinition>();
        string start = "";
        foreach (var p in root.Properties())
        {
            switch (p.Name)
            {
                case "$type": break;
                case "groups":
                    foreach (var o in Objects(p.Value, "groups", problems))
                        groups.Add(new AudioMixerGroupDefinition { name = Str(o, "name"), parent = Str(o, "parent"), volume = Num(o, "volume") });
                    break;
                case "exposedParameters":
                    foreach (var o in Objects(p.Value, "exposedParameters", problems))
                        parameters.Add(new AudioMixerParameterDefinition { name = Str(o, "name"), group = Str(o, "group"), value = Num(o, "value") });
                    break;
                case "snapshots":
                    foreach (var o in Objects(p.Value, "snapshots", problems))
                    {
                        var s = new AudioMixerSnapshotDefinition { name = Str(o, "name") };
                        foreach (var v in Objects(o["values"], "snapshots.values", problems))
                            s.values.Add(new AudioMixerSnapshotValue { parameter = Str(v, "parameter"), value = Num(v, "value") });
                        snapshots.Add(s);
                    }
                    break;
                case "startSnapshot":
                    start = p.Value.Type == JTokenType.String ? (string)p.Value! : "";
                    break;
                default:
                    problems.Add($"unknown field '{p.Name}'");
                    break;
            }
        }
        var mixer = Create(name, groups, parameters, snapshots, start);
        mixer._problems.InsertRange(0, problems);
        var log = Runtime.CurrentOrNull?.Log;
        if (log is not null)
            foreach (var p in problems) log.Write(LogType.Warning, $"Audio mixer '{name}': {p}.", "", mixer);
        return mixer;
    }

    static IEnumerable<JObject> Objects(JToken? token, string field, List<string> problems)
    {
        if (token is null || token.Type == JTokenType.Null) yield break;
        if (token is not JArray arr)
        {
            problems.Add($"'{field}' must be a list");
            yield break;
        }
        foreach (var t in arr)
        {
            if (t is JObject o) yield return o;
            else problems.Add($"'{field}' holds something that is not an object");
        }
    }

    static string Str(JObject o, string key) => o[key] is { Type: JTokenType.String } t ? (string)t! : "";

    static float Num(JObject o, string key) =>
        o[key] is { } t && (t.Type == JTokenType.Float || t.Type == JTokenType.Integer) ? (float)t : 0f;

    // ---- queries ----

    /// <summary>Groups in authored order (the master group first).</summary>
    public IReadOnlyList<AudioMixerGroup> groups => _groups;

    /// <summary>Snapshots in authored order.</summary>
    public IReadOnlyList<AudioMixerSnapshot> snapshots => _snapshots;

    /// <summary>Names of the exposed parameters.</summary>
    public IReadOnlyList<string> exposedParameters => _exposedNames;

    /// <summary>The master group (root of the tree), or null for an empty mixer.</summary>
    public AudioMixerGroup? outputAudioMixerGroup => _groups.Length > 0 ? _groups[0] : null;

    /// <summary>The snapshot the mixer moved to last (the start snapshot after loading), or null.</summary>
    public AudioMixerSnapshot? CurrentSnapshot => _current;

    /// <summary>Problems found while building (unknown names, duplicates); the rest still works.</summary>
    public IReadOnlyList<string> Problems => _problems;

    /// <summary>The snapshot named <paramref name="snapshotName"/> (exact), or null.</summary>
    public AudioMixerSnapshot? FindSnapshot(string snapshotName)
    {
        foreach (var s in _snapshots)
            if (string.Equals(s.name, snapshotName, StringComparison.Ordinal)) return s;
        return null;
    }

    /// <summary>Groups whose path ("Master/SFX/…") contains <paramref name="subPath"/>, in authored order; "" gives all.</summary>
    public AudioMixerGroup[] FindMatchingGroups(string subPath)
    {
        subPath ??= "";
        var list = new List<AudioMixerGroup>();
        foreach (var g in _groups)
            if (g.path.Contains(subPath, StringComparison.Ordinal)) list.Add(g);
        return list.ToArray();
    }

    /// <summary>A group or snapshot of this mixer by name, for references from content.</summary>
    public EngineObject? FindSubAsset(string subAssetName)
    {
        foreach (var g in _groups)
            if (string.Equals(g.name, subAssetName, StringComparison.Ordinal)) return g;
        return FindSnapshot(subAssetName);
    }

    // ---- parameters ----

    /// <summary>Sets an exposed parameter; it then ignores snapshots until <see cref="ClearFloat"/>. False when there is no such parameter or the value is not finite.</summary>
    public bool SetFloat(string name, float value)
    {
        if (name is null || !_exposed.TryGetValue(name, out var slot)) return false;
        if (float.IsNaN(value) || float.IsInfinity(value)) return false;
        slot.SetOverride(slot.IsVolume ? ClampDecibels(value) : value);
        return true;
    }

    /// <summary>Reads an exposed parameter's current value; false and 0 when there is no such parameter.</summary>
    public bool GetFloat(string name, out float value)
    {
        if (name is null || !_exposed.TryGetValue(name, out var slot))
        {
            value = 0f;
            return false;
        }
        value = slot.ValueAt(Now);
        return true;
    }

    /// <summary>Returns an exposed parameter to snapshot control (at the current snapshot's value). False when there is no such parameter.</summary>
    public bool ClearFloat(string name)
    {
        if (name is null || !_exposed.TryGetValue(name, out var slot)) return false;
        slot.ClearOverride();
        return true;
    }

    /// <summary>Moves to a weighted blend (in dB) of snapshots of this mixer over <paramref name="timeToReach"/> seconds of unscaled time.</summary>
    public void TransitionToSnapshots(AudioMixerSnapshot[] snapshots, float[] weights, float timeToReach)
    {
        ArgumentNullException.ThrowIfNull(snapshots);
        ArgumentNullException.ThrowIfNull(weights);
        double now = BeginTransition();
        double seconds = Seconds(timeToReach);
        for (int i = 0; i < _slots.Length; i++)
        {
            double sum = 0, total = 0;
            for (int k = 0; k < snapshots.Length && k < weights.Length; k++)
            {
                var s = snapshots[k];
                float w = weights[k];
                if (s is null || !ReferenceEquals(s._mixer, this) || !(w > 0f)) continue;
                sum += s._values[i] * (double)w;
                total += w;
            }
            if (total > 0) _slots[i].TransitionTo((float)(sum / total), now, seconds);
        }
    }

    internal void TransitionTo(AudioMixerSnapshot snapshot, float timeToReach)
    {
        if (!ReferenceEquals(snapshot._mixer, this)) return;
        double now = BeginTransition();
        double seconds = Seconds(timeToReach);
        for (int i = 0; i < _slots.Length; i++) _slots[i].TransitionTo(snapshot._values[i], now, seconds);
        _current = snapshot;
    }

    double BeginTransition()
    {
        _clock = Runtime.CurrentOrNull ?? _clock;
        return Now;
    }

    static double Seconds(float t) => float.IsNaN(t) || t < 0f ? 0 : t;

    /// <summary>The unscaled clock that transitions run on.</summary>
    internal double Now => (_clock ?? Runtime.CurrentOrNull)?.Time.UnscaledTimeAsDouble ?? 0;

    internal static float ClampDecibels(float db) => Math.Clamp(db, AudioMath.SilenceDecibels, 20f);

    // ---- building ----

    void IStoredCallbacks.OnAfterLoad() => Build();

    void IStoredCallbacks.OnBeforeStore() { }

    void Build()
    {
        _problems.Clear();
        _exposed.Clear();
        _slotIndex.Clear();
        _exposedNames.Clear();
        _current = null;
        _clock = Runtime.CurrentOrNull;
        // A copy of the mixer arrives with copies of its groups and snapshots: reuse them so
        // references to them stay valid.
        var existing = SubAssets;
        var slots = new List<MixerSlot>();
        var groups = new List<AudioMixerGroup>();
        var byName = new Dictionary<string, AudioMixerGroup>(StringComparer.Ordinal);
        foreach (var def in _groupDefs ?? new())
        {
            if (def is null) continue;
            if (string.IsNullOrEmpty(def.name)) { _problems.Add("a group has no name"); continue; }
            if (byName.ContainsKey(def.name)) { _problems.Add($"group '{def.name}' is defined twice"); continue; }
            AudioMixerGroup? parent = null;
            if (groups.Count > 0)
            {
                if (string.IsNullOrEmpty(def.parent)) parent = groups[0];
                else if (!byName.TryGetValue(def.parent, out parent))
                {
                    _problems.Add($"group '{def.name}': parent '{def.parent}' is not defined before it; placed under '{groups[0].name}'");
                    parent = groups[0];
                }
            }
            else if (!string.IsNullOrEmpty(def.parent))
            {
                _problems.Add($"group '{def.name}' is the master group and can't have a parent");
            }
            var g = Reuse<AudioMixerGroup>(existing, def.name) ?? new AudioMixerGroup();
            g.name = def.name;
            g._mixer = this;
            g._parent = parent;
            g._path = parent is null ? def.name : parent._path + "/" + def.name;
            g._slot = new MixerSlot(def.name, true, ClampDecibels(float.IsNaN(def.volume) ? 0f : def.volume));
            _slotIndex[def.name] = slots.Count;
            slots.Add(g._slot);
            groups.Add(g);
            byName[def.name] = g;
        }
        foreach (var def in _parameterDefs ?? new())
        {
            if (def is null) continue;
            if (string.IsNullOrEmpty(def.name)) { _problems.Add("an exposed parameter has no name"); continue; }
            if (_exposed.ContainsKey(def.name)) { _problems.Add($"exposed parameter '{def.name}' is defined twice"); continue; }
            MixerSlot slot;
            if (!string.IsNullOrEmpty(def.group))
            {
                if (byName.TryGetValue(def.group, out var g)) slot = g._slot!;
                else
                {
                    _problems.Add($"exposed parameter '{def.name}': group '{def.group}' is not defined; kept as a plain value");
                    slot = NewFree(def, slots);
                }
            }
            else
            {
                if (byName.ContainsKey(def.name)) { _problems.Add($"exposed parameter '{def.name}' has the name of a group"); continue; }
                slot = NewFree(def, slots);
            }
            _exposed[def.name] = slot;
            _exposedNames.Add(def.name);
        }
        _slots = slots.ToArray();
        _groups = groups.ToArray();

        var snaps = new List<AudioMixerSnapshot>();
        foreach (var def in _snapshotDefs ?? new())
        {
            if (def is null) continue;
            if (string.IsNullOrEmpty(def.name)) { _problems.Add("a snapshot has no name"); continue; }
            if (snaps.Exists(s => s.name == def.name)) { _problems.Add($"snapshot '{def.name}' is defined twice"); continue; }
            if (byName.ContainsKey(def.name)) _problems.Add($"snapshot '{def.name}' has the name of a group");
            var s = Reuse<AudioMixerSnapshot>(existing, def.name) ?? new AudioMixerSnapshot();
            s.name = def.name;
            s._mixer = this;
            s._values = new float[_slots.Length];
            for (int i = 0; i < _slots.Length; i++) s._values[i] = _slots[i].Default;
            foreach (var v in def.values ?? new())
            {
                if (v is null) continue;
                if (!TryFindSlot(v.parameter, out int index))
                {
                    _problems.Add($"snapshot '{def.name}': '{v.parameter}' is neither an exposed parameter nor a group");
                    continue;
                }
                float value = float.IsNaN(v.value) ? _slots[index].Default : v.value;
                s._values[index] = _slots[index].IsVolume ? ClampDecibels(value) : value;
            }
            snaps.Add(s);
        }
        _snapshots = snaps.ToArray();

        var subs = new List<DataAsset>(_groups.Length + _snapshots.Length);
        subs.AddRange(_groups);
        subs.AddRange(_snapshots);
        SubAssets = subs;

        AudioMixerSnapshot? start = null;
        if (!string.IsNullOrEmpty(_startSnapshot))
        {
            start = FindSnapshot(_startSnapshot);
            if (start is null) _problems.Add($"start snapshot '{_startSnapshot}' is not defined");
        }
        start ??= _snapshots.Length > 0 ? _snapshots[0] : null;
        if (start is not null) TransitionTo(start, 0f);

        var log = Runtime.CurrentOrNull?.Log;
        if (log is not null)
            foreach (var p in _problems) log.Write(LogType.Warning, $"Audio mixer '{name}': {p}.", "", this);
    }

    MixerSlot NewFree(AudioMixerParameterDefinition def, List<MixerSlot> slots)
    {
        var slot = new MixerSlot(def.name, false, float.IsNaN(def.value) ? 0f : def.value);
        _slotIndex[def.name] = slots.Count;
        slots.Add(slot);
        return slot;
    }

    bool TryFindSlot(string key, out int index)
    {
        index = -1;
        if (string.IsNullOrEmpty(key)) return false;
        if (_exposed.TryGetValue(key, out var slot))
        {
            index = Array.IndexOf(_slots, slot);
            return index >= 0;
        }
        return _slotIndex.TryGetValue(key, out index) && _slots[index].IsVolume;
    }

    static T? Reuse<T>(List<DataAsset>? existing, string name) where T : DataAsset
    {
        if (existing is null) return null;
        foreach (var a in existing)
            if (a is T t && string.Equals(t.name, name, StringComparison.Ordinal)) return t;
        return null;
    }
}
