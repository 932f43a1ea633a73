/// <summary>
/// The point the main camera follows on the player's shark: it slides toward the head while the player
/// steers steadily and back toward the rotation pivot when the stick reverses, easing at <see cref="lerpSpeed"/>.
/// </summary>
public sealed class CameraTarget : MonoBehaviour
{
    /// <summary>The point moved (the cameras' target).</summary>
    public Transform? targetTransform;

    /// <summary>The shark's head.</summary>
    public Transform? headTransform;

    /// <summary>The shark's turning point.</summary>
    public Transform? rotationPivotTransform;

    /// <summary>Fraction per second by which the point closes on where it wants to be.</summary>
    public float lerpSpeed = 2f;

    /// <summary>Where the point rests without input.</summary>
    public TargetPosition targetPosition = TargetPosition.Center;

    VirtualController? virtualController;
    Action<Vector2>? m_onInput;
    Vector2 previousInput;
    Vector2 currentInput;

    /// <summary>The point moved.</summary>
    public Transform? TargetTransform => targetTransform;

    protected override void Awake()
    {
        virtualController = GetComponent<VirtualController>();
        if (virtualController is null) return;
        m_onInput ??= OnPlayerInput;
        virtualController.OnMoveInputChanged += m_onInput;
    }

    protected override void OnDestroy()
    {
        if (virtualController is { IsDestroyed: false } && m_onInput is not null) virtualController.OnMoveInputChanged -= m_onInput;
    }

    /// <summary>Stores the move input.</summary>
    public void OnPlayerInput(Vector2 input) => currentInput = input;

    protected override void Update()
    {
        if (targetTransform is null || headTransform is null || rotationPivotTransform is null) return;
        float dt = Time.deltaTime;
        float c;
        if (currentInput.LengthSquared() < 1e-10f)
            c = targetPosition switch { TargetPosition.Center => 0f, TargetPosition.Head => 1f, _ => -1f };
        else
        {
            previousInput += (currentInput - previousInput) * Mathf.Clamp01(dt);
            c = Vector2.Dot(currentInput, previousInput);
        }
        float r = MathUtil.Remap01(c, -1f, 1f);
        float t = MathF.Min(r * r, 1f);
        Vector3 pivot = rotationPivotTransform.position;
        Vector3 desired = pivot + t * (headTransform.position - pivot);
        Vector3 p = targetTransform.position;
        targetTransform.position = p + (desired - p) * Mathf.Clamp01(dt * lerpSpeed);
    }
}
