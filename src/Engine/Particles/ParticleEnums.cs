namespace Deepbite.Engine;

/// <summary>Where live particles are kept: moving with the emitter, or left behind in the world.</summary>
public enum ParticleSystemSimulationSpace
{
    /// <summary>Particles follow the emitter's transform.</summary>
    Local = 0,
    /// <summary>Particles stay where they were emitted.</summary>
    World = 1,
}

/// <summary>Which scale the emitter uses.</summary>
public enum ParticleSystemScalingMode
{
    /// <summary>The full hierarchy scale (emission shape, speeds and sizes grow with the parents).</summary>
    Hierarchy = 0,
    /// <summary>Only the emitter's own local scale.</summary>
    Local = 1,
    /// <summary>Scale affects the emission shape's positions only.</summary>
    Shape = 2,
}

/// <summary>What <see cref="ParticleSystem.Stop(bool, ParticleSystemStopBehavior)"/> does to live particles.</summary>
public enum ParticleSystemStopBehavior
{
    /// <summary>Stop emitting and remove every particle.</summary>
    StopEmittingAndClear = 0,
    /// <summary>Stop emitting; live particles finish their lives.</summary>
    StopEmitting = 1,
}

/// <summary>Emission volume.</summary>
public enum ParticleSystemShapeType
{
    Sphere = 0,
    /// <summary>The half sphere facing local +Z.</summary>
    Hemisphere = 2,
    /// <summary>From a disc of <c>radius</c> in the XY plane, spreading by <c>angle</c> around +Z.</summary>
    Cone = 4,
    /// <summary>A box of <c>scale</c>, emitting along +Z.</summary>
    Box = 5,
    /// <summary>A disc in the XY plane, emitting outwards within it.</summary>
    Circle = 10,
}

/// <summary>How a <see cref="ParticleSystem.MinMaxCurve"/> gives its value.</summary>
public enum ParticleSystemCurveMode
{
    Constant = 0,
    Curve = 1,
    TwoCurves = 2,
    TwoConstants = 3,
}

/// <summary>How a <see cref="ParticleSystem.MinMaxGradient"/> gives its colour.</summary>
public enum ParticleSystemGradientMode
{
    Color = 0,
    Gradient = 1,
    TwoColors = 2,
}

/// <summary>What happens when a system has stopped and its last particle died.</summary>
public enum ParticleSystemStopAction
{
    None = 0,
    /// <summary>Deactivate the object.</summary>
    Disable = 1,
    /// <summary>Destroy the object.</summary>
    Destroy = 2,
    /// <summary>Send "OnParticleSystemStopped" to the object's components.</summary>
    Callback = 3,
}

/// <summary>How a renderer draws particles.</summary>
public enum ParticleSystemRenderMode
{
    /// <summary>Camera-facing quads.</summary>
    Billboard = 0,
    /// <summary>Quads stretched along the velocity.</summary>
    Stretch = 1,
    /// <summary>Flat quads facing up.</summary>
    HorizontalBillboard = 2,
    /// <summary>Quads upright, turning about the vertical only.</summary>
    VerticalBillboard = 3,
}
