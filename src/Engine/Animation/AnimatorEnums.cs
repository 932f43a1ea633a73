namespace Deepbite.Engine;

/// <summary>The kind of an animator parameter.</summary>
public enum AnimatorControllerParameterType
{
    /// <summary>A float value.</summary>
    Float = 1,
    /// <summary>A whole number.</summary>
    Int = 3,
    /// <summary>A true/false value.</summary>
    Bool = 4,
    /// <summary>A bool that a transition using it resets when it fires.</summary>
    Trigger = 9,
}

/// <summary>How a transition condition tests its parameter.</summary>
public enum AnimatorConditionMode
{
    /// <summary>Bool or trigger is set.</summary>
    If = 1,
    /// <summary>Bool is not set.</summary>
    IfNot = 2,
    /// <summary>Float or int is greater than the threshold.</summary>
    Greater = 3,
    /// <summary>Float or int is less than the threshold.</summary>
    Less = 4,
    /// <summary>Int equals the threshold.</summary>
    Equals = 6,
    /// <summary>Int differs from the threshold.</summary>
    NotEqual = 7,
}

/// <summary>Which clock advances an animator.</summary>
public enum AnimatorUpdateMode
{
    /// <summary>Scaled frame time.</summary>
    Normal = 0,
    /// <summary>Unscaled frame time (menus that run while the game is paused).</summary>
    UnscaledTime = 2,
}

/// <summary>What an animator skips while its model is off screen (kept for authoring; the logical animator always updates).</summary>
public enum AnimatorCullingMode
{
    /// <summary>Always animate.</summary>
    AlwaysAnimate = 0,
    /// <summary>Skip transform writes while invisible.</summary>
    CullUpdateTransforms = 1,
    /// <summary>Skip everything while invisible.</summary>
    CullCompletely = 2,
}
