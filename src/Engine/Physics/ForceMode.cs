namespace Deepbite.Engine;

/// <summary>How <see cref="Rigidbody.AddForce(Vector3, ForceMode)"/> turns its vector into a velocity change.</summary>
public enum ForceMode
{
    /// <summary>A force in newtons over the fixed step: dv = F / m · dt.</summary>
    Force = 0,
    /// <summary>An acceleration over the fixed step, mass ignored: dv = a · dt.</summary>
    Acceleration = 5,
    /// <summary>An instant impulse: dv = J / m.</summary>
    Impulse = 1,
    /// <summary>An instant velocity change, mass ignored: dv = v.</summary>
    VelocityChange = 2,
}
