/*
 * Holds sizes set by hand and offers them to the layout through ILayoutElement, with nothing to
 * compute in the input passes. A negative size means no opinion, so each one can be overridden
 * separately.
 */
namespace Deepbite.Engine.UI;

/// <summary>Overrides the sizes a layout sees for its object, or takes the object out of its parent's layout.</summary>
public class LayoutElement : Behaviour, ILayoutElement, ILayoutIgnorer
{
    /// <summary>
    /// Layout groups gather their children in the horizontal input pass, so a change takes effect
    /// when that pass next runs on the parent.
    /// </summary>
    [Stored, StoredName("ignoreLayout")] bool _ignoreLayout;
    /// <summary>
    /// Sizes start at -1, no opinion; 0 would be a real request for zero.
    /// </summary>
    [Stored, StoredName("minWidth")] float _minWidth = -1f;
    [Stored, StoredName("minHeight")] float _minHeight = -1f;
    [Stored, StoredName("preferredWidth")] float _preferredWidth = -1f;
    [Stored, StoredName("preferredHeight")] float _preferredHeight = -1f;
    [Stored, StoredName("flexibleWidth")] float _flexibleWidth = -1f;
    [Stored, StoredName("flexibleHeight")] float _flexibleHeight = -1f;
    /// <summary>
    /// One above the 0 of LayoutGroup, so on a shared object a size set here wins over the group's
    /// computed one.
    /// </summary>
    [Stored, StoredName("layoutPriority")] int _layoutPriority = 1;

    /// <inheritdoc/>
    public virtual bool ignoreLayout { get => _ignoreLayout; set => _ignoreLayout = value; }
    /// <inheritdoc/>
    public virtual float minWidth { get => _minWidth; set => _minWidth = Clean(value); }
    /// <inheritdoc/>
    public virtual float minHeight { get => _minHeight; set => _minHeight = Clean(value); }
    /// <inheritdoc/>
    public virtual float preferredWidth { get => _preferredWidth; set => _preferredWidth = Clean(value); }
    /// <inheritdoc/>
    public virtual float preferredHeight { get => _preferredHeight; set => _preferredHeight = Clean(value); }
    /// <inheritdoc/>
    public virtual float flexibleWidth { get => _flexibleWidth; set => _flexibleWidth = Clean(value); }
    /// <inheritdoc/>
    public virtual float flexibleHeight { get => _flexibleHeight; set => _flexibleHeight = Clean(value); }
    /// <inheritdoc/>
    public virtual int layoutPriority { get => _layoutPriority; set => _layoutPriority = value; }

    /// <inheritdoc/>
    public virtual void CalculateLayoutInputHorizontal() { }
    /// <inheritdoc/>
    public virtual void CalculateLayoutInputVertical() { }

    /// <summary>
    /// NaN and infinity become -1, no opinion; other negatives pass unchanged and mean the same.
    /// </summary>
    static float Clean(float v) => float.IsFinite(v) ? v : -1f;
}
