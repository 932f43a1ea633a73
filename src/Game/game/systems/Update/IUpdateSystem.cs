using System.Collections;
using BRASK.SKR.Systems;

/// <summary>
/// Per-frame, late-frame and physics-step callbacks for plain objects, and routines recorded by the object
/// that started them. Additions and removals take effect at the start of the next pass of their set.
/// </summary>
public interface IUpdateSystem : IInjectedSystem
{
    /// <summary>Queues a per-frame callback; false when it is active already or its addition is pending.</summary>
    bool AddUpdate(Action callback);

    /// <summary>Queues the removal of a per-frame callback; false when it is not active or its removal is pending.</summary>
    bool RemoveUpdate(Action callback);

    /// <summary>As <see cref="AddUpdate"/>, for the pass after every frame.</summary>
    bool AddLateUpdate(Action callback);

    /// <summary>As <see cref="RemoveUpdate"/>, for the pass after every frame.</summary>
    bool RemoveLateUpdate(Action callback);

    /// <summary>As <see cref="AddUpdate"/>, for every physics step.</summary>
    bool AddFixedStep(Action callback);

    /// <summary>As <see cref="RemoveUpdate"/>, for every physics step.</summary>
    bool RemoveFixedStep(Action callback);

    /// <summary>Starts a routine and records <paramref name="source"/> (may be null) as its starter.</summary>
    RoutineHandle? StartRoutine(IEnumerator routine, object? source);

    /// <summary>Stops one routine.</summary>
    void StopRoutine(RoutineHandle? handle);

    /// <summary>Stops every routine of the system.</summary>
    void StopAllRoutines();

    /// <summary>Stops every routine started with this very source (by identity; null matches routines started without one).</summary>
    void StopAllRoutinesFromSource(object? source);
}
