namespace Deepbite.Engine;

/// <summary>A layer: a root state machine and its default weight (layer 0 always weighs 1).</summary>
public sealed class AnimatorControllerLayer
{
    /// <summary>Name (unique; the first segment of full state paths).</summary>
    public string name = "";
    /// <summary>Weight at start.</summary>
    public float defaultWeight = 1f;
    /// <summary>The layer's root machine.</summary>
    public AnimatorStateMachine stateMachine = new();
}
