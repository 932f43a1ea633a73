namespace Deepbite.Engine;

/// <summary>
/// Plays clips by name without a state machine, sampling their property curves (position, rotation,
/// scale, colour, alpha, active) onto the object and its children every frame (frame step 7, scaled time).
/// One clip plays at a time; a non-looping clip stops at its end holding its last pose.
/// </summary>
public sealed class SimpleAnimation : Behaviour
{
    /// <summary>Clips playable by their names.</summary>
    public List<AnimationClip> clips = new();

    /// <summary>The clip <see cref="Play()"/> plays (the first clip when unset).</summary>
    public AnimationClip? clip;

    /// <summary>Play the default clip when enabled.</summary>
    public bool playAutomatically = true;

    /// <summary>Kept for authoring; clips always update.</summary>
    public AnimatorCullingMode cullingMode = AnimatorCullingMode.AlwaysAnimate;

    readonly List<SimpleAnimationState> _states = new();
    readonly Dictionary<AnimationClip, Binding> _bindings = new(ReferenceEqualityComparer.Instance);
    AnimationSystem? _system;

    sealed class Binding
    {
        public Transform?[] Targets = [];
        public int[] TargetOf = [];
        public Vector3[] Pos = [], Euler = [], Scale = [];
        public Color[] Colour = [];
        public int[] Touched = [];
    }

    /// <summary>True while a clip plays.</summary>
    public bool isPlaying
    {
        get
        {
            foreach (var s in States())
                if (s.enabled) return true;
            return false;
        }
    }

    /// <summary>The state of the named clip, or null.</summary>
    public SimpleAnimationState? this[string name] => GetState(name);

    /// <summary>The state of the named clip, or null.</summary>
    public SimpleAnimationState? GetState(string name)
    {
        foreach (var s in States())
            if (s.name == name) return s;
        return null;
    }

    /// <summary>Number of clips.</summary>
    public int GetClipCount() => States().Count;

    /// <summary>Adds a clip under a name (replacing a clip of that name).</summary>
    public void AddClip(AnimationClip newClip, string newName)
    {
        ArgumentNullException.ThrowIfNull(newClip);
        var states = States();
        states.RemoveAll(s => s.name == newName);
        states.Add(new SimpleAnimationState(newName, newClip));
        if (!clips.Contains(newClip)) clips.Add(newClip);
    }

    /// <summary>Plays the default clip.</summary>
    public bool Play()
    {
        var c = clip ?? (clips.Count > 0 ? clips[0] : null);
        if (c is null) return false;
        foreach (var s in States())
            if (ReferenceEquals(s.clip, c)) return Play(s.name);
        return false;
    }

    /// <summary>Plays the named clip from its start (it continues when already playing); others stop. False when unknown.</summary>
    public bool Play(string name)
    {
        ThrowIfDestroyed();
        var target = GetState(name);
        if (target is null)
        {
            Runtime.CurrentOrNull?.Log.Write(LogType.Warning, $"'{gameObject.name}': no animation clip named '{name}'.", "", this);
            return false;
        }
        foreach (var s in States())
            if (!ReferenceEquals(s, target)) s.enabled = false;
        if (!target.enabled)
        {
            target.time = 0f;
            target.enabled = true;
            Sample(target.clip, 0f);
        }
        return true;
    }

    /// <summary>Stops every clip and rewinds it (the pose stays as last sampled).</summary>
    public void Stop()
    {
        foreach (var s in States())
        {
            s.enabled = false;
            s.time = 0f;
        }
    }

    /// <summary>Stops and rewinds the named clip.</summary>
    public void Stop(string name)
    {
        if (GetState(name) is { } s)
        {
            s.enabled = false;
            s.time = 0f;
        }
    }

    /// <summary>Rewinds the named clip to its start.</summary>
    public void Rewind(string name)
    {
        if (GetState(name) is { } s) s.time = 0f;
    }

    /// <summary>True while the named clip plays.</summary>
    public bool IsPlaying(string name) => GetState(name)?.enabled ?? false;

    /// <summary>Writes the named clip's curves at <paramref name="time"/> seconds.</summary>
    public void Sample(string name, float time)
    {
        if (GetState(name) is { } s) Sample(s.clip, time);
    }

    /// <summary>Writes a clip's curves at <paramref name="time"/> seconds onto this object and its children.</summary>
    public void Sample(AnimationClip sampled, float time)
    {
        ThrowIfDestroyed();
        ArgumentNullException.ThrowIfNull(sampled);
        var b = BindingFor(sampled);
        var curves = sampled.curves;
        int n = b.Targets.Length;
        for (int i = 0; i < n; i++) b.Touched[i] = 0;
        for (int i = 0; i < curves.Count && i < b.TargetOf.Length; i++)
        {
            int ti = b.TargetOf[i];
            var t = b.Targets[ti];
            if (t is null || t.IsDestroyed) continue;
            var c = curves[i];
            float v = c.curve.Evaluate(time);
            int group = Group(c.property);
            if ((b.Touched[ti] & group) == 0)
            {
                b.Touched[ti] |= group;
                switch (group)
                {
                    case 1: b.Pos[ti] = t.localPosition; break;
                    case 2: b.Euler[ti] = t.localEulerAngles; break;
                    case 4: b.Scale[ti] = t.localScale; break;
                    case 8: b.Colour[ti] = ReadColour(t); break;
                }
            }
            switch (c.property)
            {
                case AnimatedProperty.PositionX: b.Pos[ti].X = v; break;
                case AnimatedProperty.PositionY: b.Pos[ti].Y = v; break;
                case AnimatedProperty.PositionZ: b.Pos[ti].Z = v; break;
                case AnimatedProperty.RotationX: b.Euler[ti].X = v; break;
                case AnimatedProperty.RotationY: b.Euler[ti].Y = v; break;
                case AnimatedProperty.RotationZ: b.Euler[ti].Z = v; break;
                case AnimatedProperty.ScaleX: b.Scale[ti].X = v; break;
                case AnimatedProperty.ScaleY: b.Scale[ti].Y = v; break;
                case AnimatedProperty.ScaleZ: b.Scale[ti].Z = v; break;
                case AnimatedProperty.ColorR: b.Colour[ti].r = v; break;
                case AnimatedProperty.ColorG: b.Colour[ti].g = v; break;
                case AnimatedProperty.ColorB: b.Colour[ti].b = v; break;
                case AnimatedProperty.ColorA:
                case AnimatedProperty.Alpha: b.Colour[ti].a = v; break;
                case AnimatedProperty.Active: t.gameObject.SetActive(v > 0.5f); break;
            }
        }
        for (int ti = 0; ti < n; ti++)
        {
            var t = b.Targets[ti];
            int touched = b.Touched[ti];
            if (t is null || t.IsDestroyed || touched == 0) continue;
            if ((touched & 1) != 0) t.localPosition = b.Pos[ti];
            if ((touched & 2) != 0) t.localRotation = Quat.Euler(b.Euler[ti]);
            if ((touched & 4) != 0) t.localScale = b.Scale[ti];
            if ((touched & 8) != 0) WriteColour(t, b.Colour[ti]);
        }
    }

    static int Group(AnimatedProperty p) => p switch
    {
        <= AnimatedProperty.PositionZ => 1,
        <= AnimatedProperty.RotationZ => 2,
        <= AnimatedProperty.ScaleZ => 4,
        <= AnimatedProperty.Alpha => 8,
        _ => 16,
    };

    static Color ReadColour(Transform t)
    {
        var go = t.gameObject;
        if (go.GetComponent<IAnimatableColor>() is { } a) return a.AnimatedColor;
        if (go.GetComponent<Renderer>() is { } r) return r.color;
        return Color.white;
    }

    static void WriteColour(Transform t, Color c)
    {
        var go = t.gameObject;
        if (go.GetComponent<IAnimatableColor>() is { } a) a.AnimatedColor = c;
        else if (go.GetComponent<Renderer>() is { } r) r.color = c;
    }

    Binding BindingFor(AnimationClip c)
    {
        if (_bindings.TryGetValue(c, out var b) && b.TargetOf.Length == c.curves.Count && TargetsAlive(b)) return b;
        b = new Binding();
        var targets = new List<Transform?>();
        var paths = new List<string>();
        b.TargetOf = new int[c.curves.Count];
        for (int i = 0; i < c.curves.Count; i++)
        {
            string p = c.curves[i].path ?? "";
            int ti = paths.IndexOf(p);
            if (ti < 0)
            {
                ti = paths.Count;
                paths.Add(p);
                targets.Add(p.Length == 0 ? transform : transform.Find(p));
            }
            b.TargetOf[i] = ti;
        }
        b.Targets = targets.ToArray();
        int n = b.Targets.Length;
        b.Pos = new Vector3[n];
        b.Euler = new Vector3[n];
        b.Scale = new Vector3[n];
        b.Colour = new Color[n];
        b.Touched = new int[n];
        _bindings[c] = b;
        return b;
    }

    static bool TargetsAlive(Binding b)
    {
        foreach (var t in b.Targets)
            if (t is not null && t.IsDestroyed) return false;
        return true;
    }

    List<SimpleAnimationState> States()
    {
        // States follow the clip list; clips added to the list in code or content show up here.
        if (_states.Count != clips.Count || !SameClips())
        {
            var old = _states.ToArray();
            _states.Clear();
            foreach (var c in clips)
            {
                if (c is null) continue;
                var kept = Array.Find(old, s => ReferenceEquals(s.clip, c));
                _states.Add(kept ?? new SimpleAnimationState(c.name, c));
            }
        }
        return _states;
    }

    bool SameClips()
    {
        for (int i = 0; i < _states.Count; i++)
            if (!ReferenceEquals(_states[i].clip, clips[i])) return false;
        return true;
    }

    protected internal override void OnEnable()
    {
        _system = Runtime.Current.Animation;
        _system.Add(this);
        if (playAutomatically && !isPlaying) Play();
    }

    protected internal override void OnDisable()
    {
        _system?.Remove(this);
        _system = null;
        Stop();
    }

    internal void Tick(TimeState time)
    {
        float dt = time.FrameDeltaTime;
        var states = States();
        for (int i = 0; i < states.Count; i++)
        {
            var s = states[i];
            if (!s.enabled) continue;
            s.time += dt * s.speed;
            float len = s.length;
            if (s.clip.loop)
            {
                Sample(s.clip, len > 0f ? Mathf.Repeat(s.time, len) : 0f);
            }
            else if (s.time >= len || s.time < 0f)
            {
                Sample(s.clip, Math.Clamp(s.time, 0f, len));
                s.enabled = false;
            }
            else
            {
                Sample(s.clip, s.time);
            }
            if (IsDestroyed) return;
        }
    }
}

/// <summary>Playback of one clip of a <see cref="SimpleAnimation"/>.</summary>
public sealed class SimpleAnimationState
{
    internal SimpleAnimationState(string name, AnimationClip clip)
    {
        this.name = name;
        this.clip = clip;
    }

    /// <summary>The name it is played by.</summary>
    public string name { get; }

    /// <summary>The clip.</summary>
    public AnimationClip clip { get; }

    /// <summary>True while it plays.</summary>
    public bool enabled { get; set; }

    /// <summary>Seconds played (unwrapped).</summary>
    public float time { get; set; }

    /// <summary>Playback speed of this clip.</summary>
    public float speed { get; set; } = 1f;

    /// <summary>Clip length in seconds.</summary>
    public float length => clip.length;

    /// <summary>Time over length.</summary>
    public float normalizedTime
    {
        get => clip.length > 0f ? time / clip.length : 0f;
        set => time = value * clip.length;
    }
}
