namespace Deepbite.Engine;

/// <summary>
/// A named call placed on a clip's timeline. When the playhead passes <see cref="time"/> the animator
/// calls the method <see cref="functionName"/> on the components of its object, passing the parameter
/// that matches the method's signature (string, float, int, this event, or nothing).
/// </summary>
public struct AnimationClipEvent
{
    /// <summary>Seconds into the clip.</summary>
    public float time;
    /// <summary>Method to call.</summary>
    public string functionName;
    /// <summary>Argument for a string parameter.</summary>
    public string stringParameter;
    /// <summary>Argument for a float parameter.</summary>
    public float floatParameter;
    /// <summary>Argument for an int (or enum) parameter.</summary>
    public int intParameter;

    /// <summary>Creates an event.</summary>
    public AnimationClipEvent(float time, string functionName, string stringParameter = "", float floatParameter = 0f, int intParameter = 0)
    {
        this.time = time;
        this.functionName = functionName;
        this.stringParameter = stringParameter;
        this.floatParameter = floatParameter;
        this.intParameter = intParameter;
    }
}
