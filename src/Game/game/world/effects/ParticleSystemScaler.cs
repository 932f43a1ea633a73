/// <summary>How an effect follows a requested scale: on its root (which axes, a non-linear curve) and on each particle system (start size, start speed, local position).</summary>
[DisallowMultipleComponent]
public sealed class ParticleSystemScaler : MonoBehaviour
{
    [Stored] bool m_scaleTransformX = true;
    [Stored] bool m_scaleTransformY = true;
    [Stored] bool m_scaleTransformZ = true;
    [Stored] bool m_scaleStartSize;
    [Stored] bool m_scaleStartSpeed;
    [Stored] bool m_scaleLocalPosition;
    [Stored] bool m_useNonLinearScale;
    [Stored] AnimationCurve m_nonLinearScale = new();

    public bool NeedsScalingX { get => m_scaleTransformX; set => m_scaleTransformX = value; }
    public bool NeedsScalingY { get => m_scaleTransformY; set => m_scaleTransformY = value; }
    public bool NeedsScalingZ { get => m_scaleTransformZ; set => m_scaleTransformZ = value; }
    public bool NeedsScalingStartSize { get => m_scaleStartSize; set => m_scaleStartSize = value; }
    public bool NeedsScalingStartSpeed { get => m_scaleStartSpeed; set => m_scaleStartSpeed = value; }
    public bool NeedsScalingLocalPosition { get => m_scaleLocalPosition; set => m_scaleLocalPosition = value; }
    public bool NeedsNonLinearScale { get => m_useNonLinearScale; set => m_useNonLinearScale = value; }

    /// <summary>The curve that maps a requested scale to the applied one.</summary>
    public AnimationCurve NonLinearScale { get => m_nonLinearScale; set => m_nonLinearScale = value ?? new AnimationCurve(); }

    /// <summary>The applied scale for a requested one.</summary>
    public float GetNonLinearScale(float desiredScale) => m_nonLinearScale.Evaluate(desiredScale);
}
