using System.Collections.Concurrent;

/// <summary>
/// The hashes of animator state paths the game plays by ("Base Layer.Swim"), each remembered with the hash
/// of its own name ("Swim"). A play whose full path the animator doesn't resolve falls back to the name
/// (animators resolve a state's name when it is unique in its layer).
/// </summary>
public static class AnimStateHashes
{
    static readonly ConcurrentDictionary<int, int> s_shortByFull = new();

    /// <summary>The hash of <paramref name="fullPath"/>, recorded with the hash of its last segment.</summary>
    public static int Of(string fullPath)
    {
        int full = Animator.StringToHash(fullPath);
        int dot = fullPath.LastIndexOf('.');
        s_shortByFull.TryAdd(full, Animator.StringToHash(dot < 0 ? fullPath : fullPath[(dot + 1)..]));
        return full;
    }

    /// <summary>The hash <paramref name="animator"/> plays for <paramref name="stateHash"/> on a layer.</summary>
    public static int Resolve(Animator animator, int stateHash, int layer)
    {
        if (animator.HasState(Math.Max(layer, 0), stateHash)) return stateHash;
        return s_shortByFull.TryGetValue(stateHash, out int shortHash) && animator.HasState(Math.Max(layer, 0), shortHash) ? shortHash : stateHash;
    }
}
