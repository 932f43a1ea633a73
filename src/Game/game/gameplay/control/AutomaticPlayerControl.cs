/// <summary>Steers the body straight toward a target until it is within 3 units.</summary>
public sealed class AutomaticPlayerControl : VirtualPlayer
{
    /// <summary>Distance within which the target counts as reached.</summary>
    public const float ReachedDistance = 3f;

    readonly Transform playerTransform;
    readonly Transform? targetTransform;

    /// <summary>A driver of <paramref name="controller"/> toward <paramref name="target"/>.</summary>
    public AutomaticPlayerControl(VirtualController controller, Transform? target) : base(controller)
    {
        playerTransform = controller.transform;
        targetTransform = target;
    }

    /// <summary>Leaves a zero input behind.</summary>
    public override void OnLoseControl()
    {
        base.OnLoseControl();
        virtualController.ApplyMovementInput(Vector2.Zero);
    }

    /// <summary>
    /// Input (offset.x, offset.y) divided by the full three-axis distance, so a target at another depth gives
    /// an input shorter than 1; zero within <see cref="ReachedDistance"/> or without a target.
    /// </summary>
    public override void Update()
    {
        if (targetTransform is null || targetTransform.IsDestroyed)
        {
            virtualController.ApplyMovementInput(Vector2.Zero);
            return;
        }
        Vector3 offset = targetTransform.position - playerTransform.position;
        float distance = offset.Length();
        if (distance <= ReachedDistance)
        {
            virtualController.ApplyMovementInput(Vector2.Zero);
            return;
        }
        virtualController.ApplyMovementInput(new Vector2(offset.X / distance, offset.Y / distance));
    }
}
