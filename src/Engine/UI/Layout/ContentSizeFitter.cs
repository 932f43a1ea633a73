namespace Deepbite.Engine.UI;

/// <summary>Sizes its own rectangle to the min or preferred size of what is on its object (a layout group, a label…).</summary>
public class ContentSizeFitter : Behaviour, ILayoutSelfController
{
    /// <summary>How an axis is sized.</summary>
    public enum FitMode { Unconstrained = 0, MinSize = 1, PreferredSize = 2 }

    [Stored, StoredName("horizontalFit")] FitMode _horizontalFit = FitMode.Unconstrained;
    [Stored, StoredName("verticalFit")] FitMode _verticalFit = FitMode.Unconstrained;

    /// <summary>Width mode.</summary>
    public FitMode horizontalFit { get => _horizontalFit; set => _horizontalFit = value; }

    /// <summary>Height mode.</summary>
    public FitMode verticalFit { get => _verticalFit; set => _verticalFit = value; }

    /// <inheritdoc/>
    public virtual void SetLayoutHorizontal() => Fit(0, _horizontalFit);

    /// <inheritdoc/>
    public virtual void SetLayoutVertical() => Fit(1, _verticalFit);

    void Fit(int axis, FitMode mode)
    {
        if (mode == FitMode.Unconstrained) return;
        var rt = UiSystem.EnsureRectTransform(gameObject);
        float size = mode == FitMode.MinSize ? LayoutUtility.GetMinSize(rt, axis) : LayoutUtility.GetPreferredSize(rt, axis);
        rt.SetSizeWithCurrentAnchors(axis == 0 ? RectTransform.Axis.Horizontal : RectTransform.Axis.Vertical, size);
    }
}
