namespace Deepbite.Engine;

/// <summary>A snapshot of a state playing on a layer. The default value (all zero) means "no state".</summary>
public readonly struct AnimatorStateInfo
{
    internal AnimatorStateInfo(int fullPathHash, int shortNameHash, int tagHash, float normalizedTime, float length, bool loop, float speed, float speedMultiplier)
    {
        this.fullPathHash = fullPathHash;
        this.shortNameHash = shortNameHash;
        this.tagHash = tagHash;
        this.normalizedTime = normalizedTime;
        this.length = length;
        this.loop = loop;
        this.speed = speed;
        this.speedMultiplier = speedMultiplier;
    }

    /// <summary>Hash of "Layer.Sub.State".</summary>
    public int fullPathHash { get; }

    /// <summary>Hash of the state's own name.</summary>
    public int shortNameHash { get; }

    /// <summary>Hash of the state's tag (the hash of "" when untagged).</summary>
    public int tagHash { get; }

    /// <summary>Played time over clip length, not wrapped: 2.5 is halfway through the third loop; grows past 1 on non-looping states.</summary>
    public float normalizedTime { get; }

    /// <summary>Seconds one pass takes at the state's current speed (infinite at speed 0).</summary>
    public float length { get; }

    /// <summary>Whether the clip loops.</summary>
    public bool loop { get; }

    /// <summary>The state's speed.</summary>
    public float speed { get; }

    /// <summary>The speed parameter's value (1 without one).</summary>
    public float speedMultiplier { get; }

    /// <summary>True when <paramref name="name"/> is the full path or the short name of this state.</summary>
    public bool IsName(string name)
    {
        int h = Animator.StringToHash(name);
        return fullPathHash != 0 && (h == fullPathHash || h == shortNameHash);
    }

    /// <summary>True when the state's tag is <paramref name="tag"/>.</summary>
    public bool IsTag(string tag) => fullPathHash != 0 && Animator.StringToHash(tag) == tagHash;
}

/// <summary>A running cross-fade of a layer. The default value means "no transition".</summary>
public readonly struct AnimatorTransitionInfo
{
    internal AnimatorTransitionInfo(float normalizedTime, float duration, bool anyState, int destinationFullPathHash)
    {
        this.normalizedTime = normalizedTime;
        this.duration = duration;
        this.anyState = anyState;
        this.destinationFullPathHash = destinationFullPathHash;
    }

    /// <summary>Progress from 0 to 1.</summary>
    public float normalizedTime { get; }

    /// <summary>Duration in seconds.</summary>
    public float duration { get; }

    /// <summary>Started by an any-state transition.</summary>
    public bool anyState { get; }

    /// <summary>Full-path hash of the state faded to.</summary>
    public int destinationFullPathHash { get; }
}

/// <summary>A clip playing on a layer with its blend weight.</summary>
public readonly struct AnimatorClipInfo
{
    internal AnimatorClipInfo(AnimationClip clip, float weight)
    {
        this.clip = clip;
        this.weight = weight;
    }

    /// <summary>The clip.</summary>
    public AnimationClip clip { get; }

    /// <summary>Blend weight within the layer (0 to 1).</summary>
    public float weight { get; }
}

/// <summary>
/// What a layer is playing, in the form a renderer needs to pose a model: the state and its time,
/// and during a cross-fade the state faded to with the blend progress.
/// </summary>
public readonly struct AnimatorPlayback
{
    internal AnimatorPlayback(int stateShortNameHash, int stateFullPathHash, float normalizedTime, float speed,
        int nextShortNameHash, int nextFullPathHash, float nextNormalizedTime, float blend, float layerWeight)
    {
        this.stateShortNameHash = stateShortNameHash;
        this.stateFullPathHash = stateFullPathHash;
        this.normalizedTime = normalizedTime;
        this.speed = speed;
        this.nextShortNameHash = nextShortNameHash;
        this.nextFullPathHash = nextFullPathHash;
        this.nextNormalizedTime = nextNormalizedTime;
        this.blend = blend;
        this.layerWeight = layerWeight;
    }

    /// <summary>Short-name hash of the current state (0 when none).</summary>
    public int stateShortNameHash { get; }
    /// <summary>Full-path hash of the current state.</summary>
    public int stateFullPathHash { get; }
    /// <summary>Unwrapped normalised time of the current state.</summary>
    public float normalizedTime { get; }
    /// <summary>Effective speed of the current state (state speed x parameter x animator speed).</summary>
    public float speed { get; }
    /// <summary>Short-name hash of the state faded to, 0 when not in transition.</summary>
    public int nextShortNameHash { get; }
    /// <summary>Full-path hash of the state faded to, 0 when not in transition.</summary>
    public int nextFullPathHash { get; }
    /// <summary>Normalised time of the state faded to.</summary>
    public float nextNormalizedTime { get; }
    /// <summary>Weight of the state faded to (0 to 1); 0 when not in transition.</summary>
    public float blend { get; }
    /// <summary>The layer's weight.</summary>
    public float layerWeight { get; }
}
