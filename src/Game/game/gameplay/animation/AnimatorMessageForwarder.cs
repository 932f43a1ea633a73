/// <summary>
/// Sits on the animator's own object and passes root motion and clip events on to the
/// <see cref="AnimControl"/> that drives the animator.
/// </summary>
public sealed class AnimatorMessageForwarder : MonoBehaviour, ICacheComponents, IAnimatorMoveHandler
{
    /// <summary>The control events go to; when unset, the first on this object or its parents.</summary>
    [Stored] AnimControl? m_animControl;

    /// <summary>The control events go to.</summary>
    public AnimControl? AnimControl => m_animControl;

    protected override void Awake() => m_animControl ??= FindControl();

    /// <inheritdoc/>
    public void CacheComponents() => m_animControl = FindControl();

    /// <summary>Sets the control events go to.</summary>
    public void SetAnimControl(AnimControl? animControl) => m_animControl = animControl;

    /// <summary>The animator's root-motion callback.</summary>
    public void OnAnimatorMove() => m_animControl?.OnAnimatorMove();

    /// <summary>Target of clip events that carry a text.</summary>
    public void OnAnimEvent(string methodName) => m_animControl?.OnEvent(methodName);

    /// <summary>Target of the attack-frame clip event.</summary>
    public void OnAnimEventAttackFrame() => m_animControl?.OnEvent("OnAnimEventAttackFrameExact");

    AnimControl? FindControl() => GetComponent<AnimControl>() ?? GetComponentInParent<AnimControl>(true);
}
