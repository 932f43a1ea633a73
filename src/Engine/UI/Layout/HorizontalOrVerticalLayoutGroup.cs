/*
 * Holds the measuring and placing shared by row and column groups, with isVertical telling which
 * one it serves. For each axis, CalcAlongAxis must run before SetChildrenAlongAxis, because
 * placing reads back the totals that measuring recorded in the base class. Both use the
 * rectChildren list filled by the base horizontal input pass and the same GetChildSizes rules, so
 * the totals match the sizes handed out as long as children and settings stay the same between the
 * two.
 */
namespace Deepbite.Engine.UI;

/// <summary>
/// Lays children in a row or a column: spacing between them, sizes between min and preferred as space
/// allows, extra space shared by flexible sizes (forced to at least 1 with the force-expand flags),
/// sizes controlled or left to the children, and alignment of the rest.
/// </summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    /// <summary>
    /// The setter turns NaN and infinity into 0, since either would spread through the totals into
    /// every child position.
    /// </summary>
    [Stored, StoredName("spacing")] float _spacing;
    [Stored, StoredName("childForceExpandWidth")] bool _childForceExpandWidth = true;
    [Stored, StoredName("childForceExpandHeight")] bool _childForceExpandHeight = true;
    [Stored, StoredName("childControlWidth")] bool _childControlWidth = true;
    [Stored, StoredName("childControlHeight")] bool _childControlHeight = true;
    [Stored, StoredName("childScaleWidth")] bool _childScaleWidth;
    [Stored, StoredName("childScaleHeight")] bool _childScaleHeight;
    [Stored, StoredName("reverseArrangement")] bool _reverseArrangement;

    /// <summary>Space between children.</summary>
    public float spacing { get => _spacing; set => _spacing = float.IsFinite(value) ? value : 0f; }
    /// <summary>Children share extra width even without a flexible width.</summary>
    public bool childForceExpandWidth { get => _childForceExpandWidth; set => _childForceExpandWidth = value; }
    /// <summary>Children share extra height even without a flexible height.</summary>
    public bool childForceExpandHeight { get => _childForceExpandHeight; set => _childForceExpandHeight = value; }
    /// <summary>The group sets the children's widths.</summary>
    public bool childControlWidth { get => _childControlWidth; set => _childControlWidth = value; }
    /// <summary>The group sets the children's heights.</summary>
    public bool childControlHeight { get => _childControlHeight; set => _childControlHeight = value; }
    /// <summary>Children's x scale counts in their width.</summary>
    public bool childScaleWidth { get => _childScaleWidth; set => _childScaleWidth = value; }
    /// <summary>Children's y scale counts in their height.</summary>
    public bool childScaleHeight { get => _childScaleHeight; set => _childScaleHeight = value; }
    /// <summary>Lays children out last to first.</summary>
    public bool reverseArrangement { get => _reverseArrangement; set => _reverseArrangement = value; }

    /// <summary>Computes the group's sizes along an axis.</summary>
    protected void CalcAlongAxis(int axis, bool isVertical)
    {
        // The totals start at the padding, so a group without children still asks for its padding.
        float combinedPadding = axis == 0 ? padding.horizontal : padding.vertical;
        bool controlSize = axis == 0 ? _childControlWidth : _childControlHeight;
        bool useScale = axis == 0 ? _childScaleWidth : _childScaleHeight;
        bool forceExpand = axis == 0 ? _childForceExpandWidth : _childForceExpandHeight;
        float totalMin = combinedPadding, totalPreferred = combinedPadding, totalFlexible = 0f;
        // True when the axis runs across the children: x for a column, y for a row. Sizes are then
        // compared instead of summed.
        bool alongOther = isVertical ^ (axis == 1);
        int count = rectChildren.Count;
        for (int i = 0; i < count; i++)
        {
            var child = rectChildren[i];
            GetChildSizes(child, axis, controlSize, forceExpand, out float min, out float preferred, out float flexible);
            if (useScale)
            {
                float s = axis == 0 ? child.localScale.X : child.localScale.Y;
                // Flexible is scaled too, because placing advances by the scaled size and the
                // shares must add up to the extra space.
                min *= s; preferred *= s; flexible *= s;
            }
            if (alongOther)
            {
                // Across the children the largest one decides: children of 40 and 70 with padding
                // 10 give 80.
                totalMin = Math.Max(min + combinedPadding, totalMin);
                totalPreferred = Math.Max(preferred + combinedPadding, totalPreferred);
                totalFlexible = Math.Max(flexible, totalFlexible);
            }
            else
            {
                totalMin += min + _spacing;
                totalPreferred += preferred + _spacing;
                totalFlexible += flexible;
            }
        }
        if (!alongOther && count > 0)
        {
            // The loop adds a spacing after each child, so the last one is removed; an empty group
            // added none.
            totalMin -= _spacing;
            totalPreferred -= _spacing;
        }
        // Keeps preferred from falling below min, so the interpolation range used when placing
        // isn't negative.
        totalPreferred = Math.Max(totalMin, totalPreferred);
        SetLayoutInputForAxis(totalMin, totalPreferred, totalFlexible, axis);
    }

    /// <summary>Places and sizes the children along an axis.</summary>
    protected void SetChildrenAlongAxis(int axis, bool isVertical)
    {
        var r = rectTransform.rect;
        float size = axis == 0 ? r.width : r.height;
        bool controlSize = axis == 0 ? _childControlWidth : _childControlHeight;
        bool useScale = axis == 0 ? _childScaleWidth : _childScaleHeight;
        bool forceExpand = axis == 0 ? _childForceExpandWidth : _childForceExpandHeight;
        float alignment = GetAlignmentOnAxis(axis);
        bool alongOther = isVertical ^ (axis == 1);
        int count = rectChildren.Count;
        if (alongOther)
        {
            float inner = size - (axis == 0 ? padding.horizontal : padding.vertical);
            for (int i = 0; i < count; i++)
            {
                var child = rectChildren[i];
                GetChildSizes(child, axis, controlSize, forceExpand, out float min, out float preferred, out float flexible);
                float scale = useScale ? (axis == 0 ? child.localScale.X : child.localScale.Y) : 1f;
                // The child takes the inner space within its limits: with 200 inside, min 50 and
                // preferred 120 it gets 120, or the full 200 if it is flexible.
                float required = Math.Clamp(inner, min, flexible > 0f ? size : preferred);
                float start = GetStartOffset(axis, required * scale);
                if (controlSize) SetChildAlongAxisWithScale(child, axis, start, required, scale);
                else
                {
                    float own = axis == 0 ? child.sizeDelta.X : child.sizeDelta.Y;
                    // An uncontrolled child keeps its own size and is aligned inside its slot: an
                    // 80 wide child in a 200 slot, centred, moves by 60.
                    SetChildAlongAxisWithScale(child, axis, start + (required - own) * alignment, own, scale);
                }
            }
            return;
        }
        float pos = axis == 0 ? padding.left : padding.top;
        float itemFlexibleMultiplier = 0f;
        float surplus = size - GetTotalPreferredSize(axis);
        if (surplus > 0f)
        {
            // Without flexible children the row or column is aligned as one block; the padding is
            // taken off first because GetStartOffset adds it again. Otherwise the surplus is
            // shared by weight: 90 extra over weights 1 and 2 gives 30 and 60.
            if (GetTotalFlexibleSize(axis) == 0f) pos = GetStartOffset(axis, GetTotalPreferredSize(axis) - (axis == 0 ? padding.horizontal : padding.vertical));
            else itemFlexibleMultiplier = surplus / GetTotalFlexibleSize(axis);
        }
        float minMaxLerp = 0f;
        float tmin = GetTotalMinSize(axis), tpref = GetTotalPreferredSize(axis);
        // Tells how far children grow from min to preferred: size 150 between 100 and 200 gives
        // 0.5. Below the total min it stays 0, so children keep their min and run past the edge.
        // Equal totals are skipped to avoid dividing by zero.
        if (tmin != tpref) minMaxLerp = Math.Clamp((size - tmin) / (tpref - tmin), 0f, 1f);
        for (int k = 0; k < count; k++)
        {
            // Reversal changes the order of placing only; the space is shared the same way.
            var child = rectChildren[_reverseArrangement ? count - 1 - k : k];
            GetChildSizes(child, axis, controlSize, forceExpand, out float min, out float preferred, out float flexible);
            float scale = useScale ? (axis == 0 ? child.localScale.X : child.localScale.Y) : 1f;
            float childSize = min + (preferred - min) * minMaxLerp + flexible * itemFlexibleMultiplier;
            if (controlSize) SetChildAlongAxisWithScale(child, axis, pos, childSize, scale);
            else
            {
                float own = axis == 0 ? child.sizeDelta.X : child.sizeDelta.Y;
                SetChildAlongAxisWithScale(child, axis, pos + (childSize - own) * alignment, own, scale);
            }
            // Advances by the slot, not by the child's own size, so uncontrolled children are
            // spread out by force-expand as well.
            pos += childSize * scale + _spacing;
        }
    }

    /// <summary>
    /// An uncontrolled child reports its sizeDelta as both min and preferred, so it neither shrinks
    /// nor grows; a controlled one is asked through LayoutUtility.
    /// </summary>
    static void GetChildSizes(RectTransform child, int axis, bool controlSize, bool forceExpand, out float min, out float preferred, out float flexible)
    {
        if (!controlSize)
        {
            min = axis == 0 ? child.sizeDelta.X : child.sizeDelta.Y;
            preferred = min;
            flexible = 0f;
        }
        else
        {
            LayoutUtility.GetSizes(child, axis, out min, out preferred, out flexible);
        }
        // Raises weights below 1 and leaves larger ones alone: 0 becomes 1, 3 stays 3.
        if (forceExpand) flexible = Math.Max(flexible, 1f);
    }
}
