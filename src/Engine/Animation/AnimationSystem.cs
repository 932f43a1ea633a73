/*
 * Drives the animation components of one runtime and logs each kind of animation problem once.
 * Components join through Add and leave through Remove; Step ticks a copy of each list, animators
 * first and clip players second, so callbacks can enable, disable or destroy objects while it
 * runs. The Warn methods share one pattern: a set remembers a key, and the message is written just
 * when the key is new. The sets are not emptied here, so a reported problem stays quiet for the
 * life of this object.
 */
namespace Deepbite.Engine;

/// <summary>
/// The animation area of one runtime: advances enabled animators and clip players once per frame
/// (frame step 7) in the order they were enabled, and keeps the warn-once bookkeeping.
/// </summary>
public sealed class AnimationSystem
{
    readonly Runtime _runtime;
    readonly List<Animator> _animators = new();
    readonly List<SimpleAnimation> _players = new();
    readonly List<Animator> _animatorBuffer = new();
    readonly List<SimpleAnimation> _playerBuffer = new();
    /// <summary>
    /// Keyed by controller and name, so animators sharing a controller share one warning. Hashes
    /// have their own set, so one missing parameter can be reported both by name and by hash.
    /// </summary>
    readonly HashSet<(AnimatorController?, string)> _warnedParams = new();
    readonly HashSet<(AnimatorController?, int)> _warnedParamHashes = new();
    readonly HashSet<(AnimatorController?, int, int)> _warnedStates = new();
    readonly HashSet<string> _warnedReceivers = new(StringComparer.Ordinal);
    readonly HashSet<int> _warnedNoController = new();

    internal AnimationSystem(Runtime runtime) => _runtime = runtime;

    /// <summary>Enabled animators on active objects.</summary>
    public int AnimatorCount => _animators.Count;

    /// <summary>Enabled clip players on active objects.</summary>
    public int SimpleAnimationCount => _players.Count;

    internal void Add(Animator a)
    {
        if (!_animators.Contains(a)) _animators.Add(a);
    }

    internal void Remove(Animator a) => _animators.Remove(a);

    internal void Add(SimpleAnimation p)
    {
        if (!_players.Contains(p)) _players.Add(p);
    }

    internal void Remove(SimpleAnimation p) => _players.Remove(p);

    /// <summary>The frame update: every animator, then every clip player.</summary>
    internal void Step()
    {
        var time = _runtime.Time;
        // An animator added during the loop is not in the copy and waits for the next Step. One
        // disabled or destroyed by an earlier Tick still is, hence the check on each entry.
        _animatorBuffer.Clear();
        _animatorBuffer.AddRange(_animators);
        for (int i = 0; i < _animatorBuffer.Count; i++)
        {
            var a = _animatorBuffer[i];
            if (a.IsDestroyed || !a.isActiveAndEnabled) continue;
            try { a.Tick(time); }
            catch (Exception e) { _runtime.Log.WriteException(e, a); }
        }
        _animatorBuffer.Clear();

        _playerBuffer.Clear();
        // Copied after the animators have run, so a clip player enabled by one of their callbacks
        // is already ticked in this Step.
        _playerBuffer.AddRange(_players);
        for (int i = 0; i < _playerBuffer.Count; i++)
        {
            var p = _playerBuffer[i];
            if (p.IsDestroyed || !p.isActiveAndEnabled) continue;
            try { p.Tick(time); }
            catch (Exception e) { _runtime.Log.WriteException(e, p); }
        }
        _playerBuffer.Clear();
    }

    internal void WarnParameter(Animator a, AnimatorController? c, string name, AnimatorControllerParameterType? actual, AnimatorControllerParameterType wanted)
    {
        // The wanted type is not part of the key: once a name was reported as an int, asking for
        // it as a bool logs nothing more.
        if (!_warnedParams.Add((c, name))) return;
        _runtime.Log.Write(LogType.Warning, ParameterMessage(a, $"'{name}'", actual, wanted), "", a);
    }

    internal void WarnParameter(Animator a, AnimatorController? c, int hash, AnimatorControllerParameterType? actual, AnimatorControllerParameterType wanted)
    {
        if (!_warnedParamHashes.Add((c, hash))) return;
        _runtime.Log.Write(LogType.Warning, ParameterMessage(a, $"with hash {hash}", actual, wanted), "", a);
    }

    static string ParameterMessage(Animator a, string what, AnimatorControllerParameterType? actual, AnimatorControllerParameterType wanted) =>
        actual is { } t
            ? $"Animator on '{a.name}': parameter {what} is a {t} parameter, not a {wanted} one."
            : $"Animator on '{a.name}': parameter {what} does not exist.";

    internal void WarnState(Animator a, AnimatorController? c, int hash, int layer)
    {
        if (!_warnedStates.Add((c, hash, layer))) return;
        _runtime.Log.Write(LogType.Warning, $"Animator on '{a.name}': no state with hash {hash} in layer {layer} (or the name is not unique).", "", a);
    }

    internal void WarnNoReceiver(Animator a, string functionName)
    {
        // The function name alone is the key, so the first animator without a receiver speaks for
        // others sending the same event.
        if (!_warnedReceivers.Add(functionName)) return;
        _runtime.Log.Write(LogType.Warning, $"'{a.name}': the animation event '{functionName}' has no receiver on the animator's object.", "", a);
    }

    internal void WarnNoController(Animator a)
    {
        if (!_warnedNoController.Add(a.InstanceId)) return;
        _runtime.Log.Write(LogType.Warning, $"Animator on '{a.name}' has no valid controller.", "", a);
    }
}
