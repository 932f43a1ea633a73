/// <summary>The scene component of the update loop: runs its three callback sets from the engine's frame, late-frame and physics-step calls.</summary>
public sealed class UpdateSystemComponent : MonoBehaviour
{
    /// <summary>Run every frame.</summary>
    public readonly UpdateData updates = new();

    /// <summary>Run after every frame.</summary>
    public readonly UpdateData lateUpdates = new();

    /// <summary>Run every physics step.</summary>
    public readonly UpdateData fixedUpdates = new();

    /// <summary>Queues a per-frame callback.</summary>
    public bool AddUpdate(Action callback) => updates.Add(callback);

    /// <summary>Queues the removal of a per-frame callback.</summary>
    public bool RemoveUpdate(Action callback) => updates.Remove(callback);

    /// <summary>Queues a late-frame callback.</summary>
    public bool AddLateUpdate(Action callback) => lateUpdates.Add(callback);

    /// <summary>Queues the removal of a late-frame callback.</summary>
    public bool RemoveLateUpdate(Action callback) => lateUpdates.Remove(callback);

    /// <summary>Queues a physics-step callback.</summary>
    public bool AddFixedStep(Action callback) => fixedUpdates.Add(callback);

    /// <summary>Queues the removal of a physics-step callback.</summary>
    public bool RemoveFixedStep(Action callback) => fixedUpdates.Remove(callback);

    /// <summary>Empties all three sets, active and pending.</summary>
    public void Clear()
    {
        updates.Clear();
        lateUpdates.Clear();
        fixedUpdates.Clear();
    }

    protected override void Update() => updates.Run();

    protected override void LateUpdate() => lateUpdates.Run();

    protected override void FixedUpdate() => fixedUpdates.Run();
}
