namespace Deepbite.Engine;

/// <summary>Base of the engine's yield instructions. Wait objects are stateless and shareable.</summary>
public abstract class YieldInstruction { }

/// <summary>Waits a number of seconds of scaled time (frozen at time scale 0).</summary>
public sealed class WaitForSeconds : YieldInstruction
{
    public WaitForSeconds(float seconds) => Seconds = seconds;

    /// <summary>The wait length.</summary>
    public float Seconds { get; }
}

/// <summary>Waits a number of seconds of real time.</summary>
public sealed class WaitForSecondsRealtime : YieldInstruction
{
    public WaitForSecondsRealtime(float seconds) => Seconds = seconds;

    /// <summary>The wait length.</summary>
    public float Seconds { get; }
}

/// <summary>Resumes at the end of the frame, after rendering.</summary>
public sealed class WaitForEndOfFrame : YieldInstruction
{
    /// <summary>A shared instance.</summary>
    public static readonly WaitForEndOfFrame Instance = new();
}

/// <summary>Resumes after the next physics step.</summary>
public sealed class WaitForFixedUpdate : YieldInstruction
{
    /// <summary>A shared instance.</summary>
    public static readonly WaitForFixedUpdate Instance = new();
}

/// <summary>A wait whose condition is polled once per frame after Update.</summary>
public abstract class CustomYieldInstruction : YieldInstruction
{
    /// <summary>True while the routine should keep waiting.</summary>
    public abstract bool keepWaiting { get; }
}

/// <summary>Waits until a condition holds.</summary>
public sealed class WaitUntil : CustomYieldInstruction
{
    readonly Func<bool> _predicate;

    public WaitUntil(Func<bool> predicate) => _predicate = predicate;

    public override bool keepWaiting => !_predicate();
}

/// <summary>Waits while a condition holds.</summary>
public sealed class WaitWhile : CustomYieldInstruction
{
    readonly Func<bool> _predicate;

    public WaitWhile(Func<bool> predicate) => _predicate = predicate;

    public override bool keepWaiting => _predicate();
}
