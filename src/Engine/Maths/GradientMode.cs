namespace Deepbite.Engine;

/// <summary>How a <see cref="Gradient"/> fills between keys.</summary>
public enum GradientMode
{
    /// <summary>Linear blend between neighbouring keys.</summary>
    Blend,
    /// <summary>Each key's value holds from the previous key up to it (no blending).</summary>
    Fixed,
}
