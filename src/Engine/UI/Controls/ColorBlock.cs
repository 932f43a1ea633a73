namespace Deepbite.Engine.UI;

/// <summary>The tints of a selectable's states, a multiplier and the fade time (unscaled seconds).</summary>
public struct ColorBlock : IEquatable<ColorBlock>
{
    /// <summary>At rest.</summary>
    public Color normalColor;
    /// <summary>Under the pointer.</summary>
    public Color highlightedColor;
    /// <summary>Held down.</summary>
    public Color pressedColor;
    /// <summary>Focused (selected by navigation or a click); kept clearly different so focus is always visible.</summary>
    public Color selectedColor;
    /// <summary>Not interactable.</summary>
    public Color disabledColor;
    /// <summary>Multiplies the tint (to brighten above white).</summary>
    public float colorMultiplier;
    /// <summary>Seconds a change of tint takes.</summary>
    public float fadeDuration;

    /// <summary>The default tints: white, light grey, grey, a light blue focus tint, half-transparent grey.</summary>
    public static ColorBlock defaultColorBlock => new()
    {
        normalColor = new Color(1f, 1f, 1f, 1f),
        highlightedColor = new Color(0.92f, 0.92f, 0.92f, 1f),
        pressedColor = new Color(0.72f, 0.72f, 0.72f, 1f),
        selectedColor = new Color(0.78f, 0.9f, 1f, 1f),
        disabledColor = new Color(0.78f, 0.78f, 0.78f, 0.5f),
        colorMultiplier = 1f,
        fadeDuration = 0.1f,
    };

    public readonly bool Equals(ColorBlock o) => normalColor == o.normalColor && highlightedColor == o.highlightedColor && pressedColor == o.pressedColor
        && selectedColor == o.selectedColor && disabledColor == o.disabledColor && colorMultiplier.Equals(o.colorMultiplier) && fadeDuration.Equals(o.fadeDuration);

    public override readonly bool Equals(object? obj) => obj is ColorBlock c && Equals(c);

    public override readonly int GetHashCode() => HashCode.Combine(normalColor, highlightedColor, pressedColor, selectedColor, disabledColor, colorMultiplier, fadeDuration);

    public static bool operator ==(ColorBlock a, ColorBlock b) => a.Equals(b);

    public static bool operator !=(ColorBlock a, ColorBlock b) => !a.Equals(b);
}

/// <summary>The sprites a sprite-swap selectable shows per state (null keeps the image's own sprite).</summary>
public struct SpriteState
{
    /// <summary>Under the pointer.</summary>
    public Sprite? highlightedSprite;
    /// <summary>Held down.</summary>
    public Sprite? pressedSprite;
    /// <summary>Focused.</summary>
    public Sprite? selectedSprite;
    /// <summary>Not interactable.</summary>
    public Sprite? disabledSprite;
}

/// <summary>How a selectable finds its neighbours for keyboard and gamepad navigation.</summary>
public struct Navigation
{
    /// <summary>Navigation modes.</summary>
    public enum Mode
    {
        /// <summary>Never navigated to or from.</summary>
        None = 0,
        /// <summary>Only left and right, found automatically.</summary>
        Horizontal = 1,
        /// <summary>Only up and down, found automatically.</summary>
        Vertical = 2,
        /// <summary>All four directions, found automatically by position.</summary>
        Automatic = 3,
        /// <summary>The neighbours given.</summary>
        Explicit = 4,
    }

    /// <summary>The mode.</summary>
    public Mode mode;
    /// <summary>Explicit neighbours.</summary>
    public Selectable? selectOnUp, selectOnDown, selectOnLeft, selectOnRight;

    /// <summary>Automatic navigation in every direction.</summary>
    public static Navigation defaultNavigation => new() { mode = Mode.Automatic };
}
