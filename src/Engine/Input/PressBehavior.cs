namespace Deepbite.Engine.InputSystem;

/// <summary>When a <see cref="PressInteraction"/> performs.</summary>
public enum PressBehavior
{
    /// <summary>On press; canceled on release.</summary>
    PressOnly = 0,
    /// <summary>On release.</summary>
    ReleaseOnly = 1,
    /// <summary>On press and again on release.</summary>
    PressAndRelease = 2,
}
