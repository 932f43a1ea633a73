namespace Deepbite.Engine;

/// <summary>One test of a transition: all of a transition's conditions must hold for it to fire.</summary>
public sealed class AnimatorCondition
{
    /// <summary>How the parameter is tested.</summary>
    public AnimatorConditionMode mode = AnimatorConditionMode.If;
    /// <summary>Parameter name.</summary>
    public string parameter = "";
    /// <summary>Threshold for Greater, Less, Equals and NotEqual.</summary>
    public float threshold;
}
