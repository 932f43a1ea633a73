namespace Deepbite.Engine;

/// <summary>
/// Implemented by a component on an animator's object to take root motion itself: after every animator
/// update it is called and reads <see cref="Animator.deltaPosition"/>/<see cref="Animator.deltaRotation"/>;
/// the animator then leaves the transform alone.
/// </summary>
public interface IAnimatorMoveHandler
{
    /// <summary>Called after each animator update.</summary>
    void OnAnimatorMove();
}

/// <summary>
/// Implemented by components whose tint <see cref="SimpleAnimation"/> colour and alpha curves may drive.
/// </summary>
public interface IAnimatableColor
{
    /// <summary>The tint driven by colour curves.</summary>
    Color AnimatedColor { get; set; }
}
