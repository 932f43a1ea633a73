using BRASK.Common.Settings;
using Deepbite.Engine.UI;

/// <summary>
/// The style of one kind of floating world text. With a number, the colour and font size may follow curves over
/// min(1, |number| / <see cref="numberCap"/>); they apply only when the number is not 0, the cap is not 0 and the
/// curve has keys.
/// </summary>
public class SituationalTextSetting : BaseSettingAsset
{
    /// <summary>Template of the floating text.</summary>
    public ResourcesPicker<GameObject> prefab = new();

    /// <summary>Format text: {0} receives the message, else the number, else "Unknown".</summary>
    public string text = "";

    public FontAsset? fontAsset;
    public FontStyles fontStyle;

    /// <summary>Size used when no number curve applies.</summary>
    public int fontSize = 10;

    public bool autoSize;

    /// <summary>Colour used when no number curve applies.</summary>
    public Color color = new(1f, 1f, 1f, 1f);

    public TextAlignment textAlignment = TextAlignment.Center;
    public bool wrapping;
    public TextOverflow overflow;

    /// <summary>Seconds shown.</summary>
    public float duration = 3f;

    /// <summary>Colour by number.</summary>
    public Gradient gradient = new();

    /// <summary>Font size by number.</summary>
    public AnimationCurve fontSizeCurve = new();

    /// <summary>Number at which the curves reach their end; 0 turns them off.</summary>
    public float numberCap;

    /// <summary>The text may be moved to avoid overlaps.</summary>
    public bool allowReposition;

    public string Text => text;

    public float Duration => duration;

    public bool AllowReposition => allowReposition;

    /// <summary>The font size for a number: the curve's value, or <see cref="fontSize"/> when no curve applies.</summary>
    public float GetFontSize(float number) =>
        CurvesApply(number) && fontSizeCurve.length > 0 ? fontSizeCurve.Evaluate(CurvePoint(number)) : fontSize;

    /// <summary>The colour for a number: the gradient's colour, or <see cref="color"/> when no curve applies.</summary>
    public Color GetColor(float number) =>
        CurvesApply(number) && gradient.colorKeys.Length > 0 ? gradient.Evaluate(CurvePoint(number)) : color;

    bool CurvesApply(float number) => number != 0f && numberCap != 0f;

    float CurvePoint(float number) => MathF.Min(1f, MathF.Abs(number) / numberCap);
}
