namespace Deepbite.Engine.UI;

/// <summary>
/// Sets the scale factor of the root canvas on its object every frame: a constant factor, a factor that
/// follows the screen size against a reference resolution, or one from the screen's dots per inch.
/// </summary>
[RequireComponent(typeof(Canvas))]
public class CanvasScaler : Behaviour
{
    /// <summary>How the scale factor is chosen.</summary>
    public enum ScaleMode { ConstantPixelSize = 0, ScaleWithScreenSize = 1, ConstantPhysicalSize = 2 }

    /// <summary>How width and height are weighed in <see cref="ScaleMode.ScaleWithScreenSize"/>.</summary>
    public enum ScreenMatchMode { MatchWidthOrHeight = 0, Expand = 1, Shrink = 2 }

    [Stored, StoredName("uiScaleMode")] ScaleMode _uiScaleMode = ScaleMode.ConstantPixelSize;
    [Stored, StoredName("scaleFactor")] float _scaleFactor = 1f;
    [Stored, StoredName("referenceResolution")] Vector2 _referenceResolution = new(800f, 600f);
    [Stored, StoredName("screenMatchMode")] ScreenMatchMode _screenMatchMode = ScreenMatchMode.MatchWidthOrHeight;
    [Stored, StoredName("matchWidthOrHeight")] float _matchWidthOrHeight;
    [Stored, StoredName("referencePixelsPerUnit")] float _referencePixelsPerUnit = 100f;
    [Stored, StoredName("physicalReferenceDpi")] float _physicalReferenceDpi = 96f;

    Canvas? _canvas;

    /// <summary>How the scale factor is chosen.</summary>
    public ScaleMode uiScaleMode { get => _uiScaleMode; set => _uiScaleMode = value; }

    /// <summary>The factor of <see cref="ScaleMode.ConstantPixelSize"/>.</summary>
    public float scaleFactor { get => _scaleFactor; set => _scaleFactor = value > 0f && float.IsFinite(value) ? value : 1f; }

    /// <summary>The resolution the layout was made for.</summary>
    public Vector2 referenceResolution
    {
        get => _referenceResolution;
        set => _referenceResolution = new Vector2(value.X > 0f && float.IsFinite(value.X) ? value.X : 800f, value.Y > 0f && float.IsFinite(value.Y) ? value.Y : 600f);
    }

    /// <summary>Match, expand or shrink.</summary>
    public ScreenMatchMode screenMatchMode { get => _screenMatchMode; set => _screenMatchMode = value; }

    /// <summary>0 follows the width, 1 the height, values between blend logarithmically.</summary>
    public float matchWidthOrHeight { get => _matchWidthOrHeight; set => _matchWidthOrHeight = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f; }

    /// <summary>Sprite pixels per canvas unit.</summary>
    public float referencePixelsPerUnit { get => _referencePixelsPerUnit; set => _referencePixelsPerUnit = value > 0f && float.IsFinite(value) ? value : 100f; }

    /// <summary>Dots per inch at which one unit is one pixel in <see cref="ScaleMode.ConstantPhysicalSize"/>.</summary>
    public float physicalReferenceDpi { get => _physicalReferenceDpi; set => _physicalReferenceDpi = value > 0f && float.IsFinite(value) ? value : 96f; }

    /// <summary>
    /// The factor for a screen of <paramref name="width"/> × <paramref name="height"/> pixels: with screen
    /// size, 2^lerp(log2(w/refW), log2(h/refH), match) (or the smaller/larger ratio to expand/shrink).
    /// </summary>
    public float ComputeScaleFactor(float width, float height, float dpi)
    {
        switch (_uiScaleMode)
        {
            case ScaleMode.ScaleWithScreenSize:
            {
                var r = referenceResolution;
                float w = Math.Max(1f, width), h = Math.Max(1f, height);
                switch (_screenMatchMode)
                {
                    case ScreenMatchMode.Expand: return Math.Min(w / r.X, h / r.Y);
                    case ScreenMatchMode.Shrink: return Math.Max(w / r.X, h / r.Y);
                    default:
                        float logW = MathF.Log2(w / r.X), logH = MathF.Log2(h / r.Y);
                        return MathF.Pow(2f, logW + (logH - logW) * matchWidthOrHeight);
                }
            }
            case ScaleMode.ConstantPhysicalSize:
                return (dpi > 0f && float.IsFinite(dpi) ? dpi : 96f) / physicalReferenceDpi;
            default:
                return scaleFactor;
        }
    }

    /// <summary>Applies the factor to the canvas now.</summary>
    public void Handle()
    {
        _canvas ??= GetComponent<Canvas>();
        var canvas = _canvas;
        if (canvas is null || !canvas.isRootCanvas) return;
        if (canvas.renderMode == RenderMode.WorldSpace) return;
        var screen = UiSystem.ScreenOf(this);
        var pr = canvas.pixelRect;
        float f = ComputeScaleFactor(pr.width, pr.height, screen.dpi);
        canvas.scaleFactor = f;
        canvas.referencePixelsPerUnit = _referencePixelsPerUnit;
    }

    protected internal override void OnEnable() => Handle();

    protected internal override void Update() => Handle();
}
