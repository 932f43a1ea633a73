namespace Deepbite.Engine;

/// <summary>A parameter of a controller with its default value.</summary>
public sealed class AnimatorControllerParameter
{
    /// <summary>Name (unique within the controller).</summary>
    public string name = "";
    /// <summary>Kind.</summary>
    public AnimatorControllerParameterType type = AnimatorControllerParameterType.Float;
    /// <summary>Default of a float parameter.</summary>
    public float defaultFloat;
    /// <summary>Default of an int parameter.</summary>
    public int defaultInt;
    /// <summary>Default of a bool parameter (triggers always start reset).</summary>
    public bool defaultBool;

    /// <summary>The hash of <see cref="name"/>.</summary>
    public int nameHash => Animator.StringToHash(name);
}
