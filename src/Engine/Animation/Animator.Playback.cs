namespace Deepbite.Engine;

public sealed partial class Animator
{
    // ---- playing ----

    /// <summary>Plays a state by name (full path or unique short name); see <see cref="Play(int, int, float)"/>.</summary>
    public void Play(string stateName, int layer = -1, float normalizedTime = float.NegativeInfinity) =>
        Play(StringToHash(stateName), layer, normalizedTime);

    /// <summary>
    /// Switches to a state at once (ending any transition). <paramref name="layer"/> −1 finds the state's layer.
    /// <paramref name="normalizedTime"/> −∞ starts it from the beginning unless it is already current (or being
    /// faded to), in which case it simply continues. An unknown state warns once and does nothing.
    /// </summary>
    public void Play(int stateNameHash, int layer = -1, float normalizedTime = float.NegativeInfinity)
    {
        if (!ResolveState(stateNameHash, layer, out int li, out int s)) return;
        PlayState(li, s, float.IsNegativeInfinity(normalizedTime) ? null : normalizedTime);
    }

    /// <summary>Like <see cref="Play(int, int, float)"/> with the start time in seconds.</summary>
    public void PlayInFixedTime(int stateNameHash, int layer = -1, float fixedTime = float.NegativeInfinity)
    {
        if (!ResolveState(stateNameHash, layer, out int li, out int s)) return;
        PlayState(li, s, float.IsNegativeInfinity(fixedTime) ? null : fixedTime / _graph!.States[s].ClipLength);
    }

    /// <summary>Cross-fades to a state by name; see <see cref="CrossFade(int, float, int, float)"/>.</summary>
    public void CrossFade(string stateName, float normalizedTransitionDuration, int layer = -1, float normalizedTimeOffset = float.NegativeInfinity) =>
        CrossFade(StringToHash(stateName), normalizedTransitionDuration, layer, normalizedTimeOffset);

    /// <summary>
    /// Fades to a state over <paramref name="normalizedTransitionDuration"/> times the current state's length;
    /// 0 or less switches at once. <paramref name="normalizedTimeOffset"/> is where the new state starts; −∞
    /// leaves a state that is already current (or already being faded to) playing undisturbed. A running
    /// transition is interrupted: the fade continues from whichever of its two states weighs more.
    /// </summary>
    public void CrossFade(int stateHashName, float normalizedTransitionDuration, int layer = -1, float normalizedTimeOffset = float.NegativeInfinity)
    {
        if (!ResolveState(stateHashName, layer, out int li, out int s)) return;
        CrossFadeState(li, s, normalizedTransitionDuration, durationIsNormalized: true,
            float.IsNegativeInfinity(normalizedTimeOffset) ? null : normalizedTimeOffset);
    }

    /// <summary>Cross-fades to a state by name over seconds.</summary>
    public void CrossFadeInFixedTime(string stateName, float fixedTransitionDuration, int layer = -1, float fixedTimeOffset = float.NegativeInfinity) =>
        CrossFadeInFixedTime(StringToHash(stateName), fixedTransitionDuration, layer, fixedTimeOffset);

    /// <summary>Like <see cref="CrossFade(int, float, int, float)"/> with duration and offset in seconds.</summary>
    public void CrossFadeInFixedTime(int stateHashName, float fixedTransitionDuration, int layer = -1, float fixedTimeOffset = float.NegativeInfinity)
    {
        if (!ResolveState(stateHashName, layer, out int li, out int s)) return;
        CrossFadeState(li, s, fixedTransitionDuration, durationIsNormalized: false,
            float.IsNegativeInfinity(fixedTimeOffset) ? null : fixedTimeOffset / _graph!.States[s].ClipLength);
    }

    /// <summary>True when the layer has a state with this full-path or unique short-name hash.</summary>
    public bool HasState(int layerIndex, int stateId)
    {
        EnsureBound();
        return _graph is not null && (uint)layerIndex < (uint)_layers.Length && _graph.FindState(stateId, layerIndex) >= 0;
    }

    bool ResolveState(int hash, int layer, out int layerIndex, out int state)
    {
        EnsureBound();
        layerIndex = state = -1;
        if (_graph is null)
        {
            (_system ?? Runtime.CurrentOrNull?.Animation)?.WarnNoController(this);
            return false;
        }
        if (layer >= _layers.Length || layer < -1)
        {
            (_system ?? Runtime.CurrentOrNull?.Animation)?.WarnState(this, _controller, hash, layer);
            return false;
        }
        state = _graph.FindState(hash, layer);
        if (state < 0)
        {
            (_system ?? Runtime.CurrentOrNull?.Animation)?.WarnState(this, _controller, hash, layer);
            return false;
        }
        layerIndex = _graph.States[state].Layer;
        return true;
    }

    void PlayState(int li, int s, float? normalizedTime)
    {
        var l = _layers[li];
        if (normalizedTime is null)
        {
            if (l.Current.State == s)
            {
                if (l.InTransition) EndTransition(l);
                return;
            }
            if (l.InTransition && l.Next.State == s)
            {
                l.Current = l.Next;
                EndTransition(l);
                return;
            }
        }
        l.Current = StartPlayhead(s, normalizedTime ?? 0f);
        l.InTransition = false;
        l.Version++;
    }

    void CrossFadeState(int li, int s, float duration, bool durationIsNormalized, float? offset)
    {
        var l = _layers[li];
        if (offset is null && (l.InTransition ? l.Next.State == s : l.Current.State == s)) return;
        if (!(duration > 0f))
        {
            PlayState(li, s, offset);
            return;
        }
        if (l.InTransition)
        {
            if (l.Blend >= 0.5f) l.Current = l.Next;
            EndTransition(l);
            if (offset is null && l.Current.State == s) return;
        }
        float seconds = durationIsNormalized ? duration * SourceLength(l.Current) : duration;
        StartTransition(l, s, seconds, offset ?? 0f, any: false);
    }

    static void EndTransition(AnimatorLayerRun l)
    {
        l.InTransition = false;
        l.Next = default;
        l.TransitionElapsed = l.TransitionDuration = 0f;
        l.Version++;
    }

    void StartTransition(AnimatorLayerRun l, int dest, float seconds, float offset, bool any)
    {
        var p = StartPlayhead(dest, offset);
        if (!(seconds > 0f) || !float.IsFinite(seconds))
        {
            l.Current = p;
            l.InTransition = false;
            l.Next = default;
        }
        else
        {
            l.Next = p;
            l.InTransition = true;
            l.TransitionDuration = seconds;
            l.TransitionElapsed = 0f;
            l.TransitionIsAny = any;
        }
        l.Version++;
    }

    // ---- reading ----

    /// <summary>The state playing on a layer (during a transition, the one faded from). Default for a bad layer.</summary>
    public AnimatorStateInfo GetCurrentAnimatorStateInfo(int layerIndex)
    {
        EnsureBound();
        return (uint)layerIndex < (uint)_layers.Length ? Info(_layers[layerIndex].Current) : default;
    }

    /// <summary>The state being faded to, or the default value when the layer is not in transition.</summary>
    public AnimatorStateInfo GetNextAnimatorStateInfo(int layerIndex)
    {
        EnsureBound();
        return (uint)layerIndex < (uint)_layers.Length && _layers[layerIndex].InTransition ? Info(_layers[layerIndex].Next) : default;
    }

    /// <summary>True while the layer cross-fades.</summary>
    public bool IsInTransition(int layerIndex)
    {
        EnsureBound();
        return (uint)layerIndex < (uint)_layers.Length && _layers[layerIndex].InTransition;
    }

    /// <summary>The layer's running transition, or the default value.</summary>
    public AnimatorTransitionInfo GetAnimatorTransitionInfo(int layerIndex)
    {
        EnsureBound();
        if ((uint)layerIndex >= (uint)_layers.Length || !_layers[layerIndex].InTransition) return default;
        var l = _layers[layerIndex];
        return new AnimatorTransitionInfo(l.Blend, l.TransitionDuration, l.TransitionIsAny, _graph!.States[l.Next.State].FullHash);
    }

    /// <summary>Clips of the layer's current state with weights (a new array).</summary>
    public AnimatorClipInfo[] GetCurrentAnimatorClipInfo(int layerIndex)
    {
        var list = new List<AnimatorClipInfo>(1);
        GetCurrentAnimatorClipInfo(layerIndex, list);
        return list.ToArray();
    }

    /// <summary>Fills <paramref name="clips"/> with the clips of the layer's current state.</summary>
    public void GetCurrentAnimatorClipInfo(int layerIndex, List<AnimatorClipInfo> clips)
    {
        clips.Clear();
        EnsureBound();
        if ((uint)layerIndex >= (uint)_layers.Length) return;
        var l = _layers[layerIndex];
        if (_graph!.States[l.Current.State].Clip is { } c) clips.Add(new AnimatorClipInfo(c, 1f - l.Blend));
    }

    /// <summary>Number of clips of the layer's current state (0 or 1).</summary>
    public int GetCurrentAnimatorClipInfoCount(int layerIndex)
    {
        EnsureBound();
        return (uint)layerIndex < (uint)_layers.Length && _graph!.States[_layers[layerIndex].Current.State].Clip is not null ? 1 : 0;
    }

    /// <summary>Clips of the state being faded to (empty when not in transition).</summary>
    public AnimatorClipInfo[] GetNextAnimatorClipInfo(int layerIndex)
    {
        EnsureBound();
        if ((uint)layerIndex >= (uint)_layers.Length || !_layers[layerIndex].InTransition) return [];
        var l = _layers[layerIndex];
        return _graph!.States[l.Next.State].Clip is { } c ? [new AnimatorClipInfo(c, l.Blend)] : [];
    }

    /// <summary>What the layer plays, for posing a model (default for a bad layer).</summary>
    public AnimatorPlayback GetPlayback(int layerIndex)
    {
        EnsureBound();
        if ((uint)layerIndex >= (uint)_layers.Length) return default;
        var l = _layers[layerIndex];
        var g = _graph!;
        var cur = g.States[l.Current.State];
        int nextShort = 0, nextFull = 0;
        float nextTime = 0f;
        if (l.InTransition)
        {
            var nx = g.States[l.Next.State];
            nextShort = nx.ShortHash;
            nextFull = nx.FullHash;
            nextTime = l.Next.Time / nx.ClipLength;
        }
        return new AnimatorPlayback(cur.ShortHash, cur.FullHash, l.Current.Time / cur.ClipLength, StateSpeed(cur) * speed,
            nextShort, nextFull, nextTime, l.Blend, l.Weight);
    }

    AnimatorStateInfo Info(in AnimatorPlayhead p)
    {
        var st = _graph!.States[p.State];
        float mult = st.SpeedParam >= 0 ? _params[st.SpeedParam].F : 1f;
        float eff = st.Speed * mult;
        float length = eff == 0f ? float.PositiveInfinity : st.ClipLength / Math.Abs(eff);
        return new AnimatorStateInfo(st.FullHash, st.ShortHash, st.TagHash, p.Time / st.ClipLength, length, st.Loop, st.Speed, mult);
    }

    float StateSpeed(AnimatorGraph.State st)
    {
        float s = st.Speed;
        if (st.SpeedParam >= 0) s *= _params[st.SpeedParam].F;
        return float.IsFinite(s) ? s : 0f;
    }

    // Seconds one pass of the state takes at its speed; the clip length when it stands still.
    float SourceLength(in AnimatorPlayhead p)
    {
        var st = _graph!.States[p.State];
        float s = Math.Abs(StateSpeed(st));
        return s > 0f ? st.ClipLength / s : st.ClipLength;
    }
}
