/// <summary>The life state of a body's health, read by components that stop working once it dies.</summary>
public interface IKillableState
{
    /// <summary>True while the health is 0 or less.</summary>
    bool IsDead { get; }
}
