using Deepbite.Engine.UI;

#pragma warning disable CS0649 // fields set from content files

namespace Brask.Lattice.Facet;

/// <summary>
/// A canvas scaler that chooses every frame whether the canvas keeps the reference height (screens
/// wider than the reference) or the reference width (narrower or equal ones).
/// </summary>
public sealed class UICanvasFitter : CanvasScaler
{
    [Stored] Canvas? m_canvas;

    protected override void OnEnable()
    {
        Fit();
        base.OnEnable();
    }

    protected override void Update()
    {
        Fit();
        base.Update();
    }

    /// <summary>Sets the match factor for the canvas's current pixel rectangle.</summary>
    public void Fit()
    {
        var canvas = m_canvas is { IsDestroyed: false } c ? c : GetComponent<Canvas>();
        if (canvas is null) return;
        var pr = canvas.pixelRect;
        matchWidthOrHeight = MatchFor(referenceResolution, pr.width, pr.height);
    }

    /// <summary>1 (match height) when the reference is narrower than <paramref name="width"/> × <paramref name="height"/>, else 0 (match width).</summary>
    public static float MatchFor(Vector2 referenceResolution, float width, float height)
    {
        if (!(height > 0f) || !(referenceResolution.Y > 0f)) return 0f;
        return referenceResolution.X / referenceResolution.Y < width / height ? 1f : 0f;
    }
}
