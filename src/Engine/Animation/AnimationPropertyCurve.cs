namespace Deepbite.Engine;

/// <summary>A property a clip curve can drive.</summary>
public enum AnimatedProperty
{
    PositionX, PositionY, PositionZ,
    /// <summary>Local Euler angle in degrees.</summary>
    RotationX, RotationY, RotationZ,
    ScaleX, ScaleY, ScaleZ,
    ColorR, ColorG, ColorB, ColorA,
    /// <summary>Same as <see cref="ColorA"/>.</summary>
    Alpha,
    /// <summary>The object is active while the value is above 0.5.</summary>
    Active,
}

/// <summary>One curve of a clip: which object (a path of child names below the animated object, "" for itself) and which property.</summary>
public sealed class AnimationPropertyCurve
{
    /// <summary>Child path "a/b" relative to the animated object; "" is the object itself.</summary>
    public string path = "";
    /// <summary>The driven property.</summary>
    public AnimatedProperty property;
    /// <summary>Value over clip time in seconds.</summary>
    public AnimationCurve curve = new();
}
