namespace Deepbite.Engine.UI;

/// <summary>
/// The sizes a layout sees for an object: among its enabled layout elements, the highest priority that
/// has an opinion (a value of 0 or more) wins, ties take the larger value; preferred is at least min.
/// </summary>
public static class LayoutUtility
{
    /// <summary>Min size along an axis (0 horizontal, 1 vertical).</summary>
    public static float GetMinSize(RectTransform rect, int axis) => axis == 0 ? GetMinWidth(rect) : GetMinHeight(rect);

    /// <summary>Preferred size along an axis.</summary>
    public static float GetPreferredSize(RectTransform rect, int axis) => axis == 0 ? GetPreferredWidth(rect) : GetPreferredHeight(rect);

    /// <summary>Flexible size along an axis.</summary>
    public static float GetFlexibleSize(RectTransform rect, int axis) => axis == 0 ? GetFlexibleWidth(rect) : GetFlexibleHeight(rect);

    /// <summary>Min width.</summary>
    public static float GetMinWidth(RectTransform rect) => Get(rect, 0, 0f);

    /// <summary>Preferred width (at least the min width).</summary>
    public static float GetPreferredWidth(RectTransform rect) => Math.Max(Get(rect, 0, 0f), Get(rect, 1, 0f));

    /// <summary>Flexible width.</summary>
    public static float GetFlexibleWidth(RectTransform rect) => Get(rect, 2, 0f);

    /// <summary>Min height.</summary>
    public static float GetMinHeight(RectTransform rect) => Get(rect, 3, 0f);

    /// <summary>Preferred height (at least the min height).</summary>
    public static float GetPreferredHeight(RectTransform rect) => Math.Max(Get(rect, 3, 0f), Get(rect, 4, 0f));

    /// <summary>Flexible height.</summary>
    public static float GetFlexibleHeight(RectTransform rect) => Get(rect, 5, 0f);

    /// <summary>Min, preferred (at least min) and flexible size along an axis in one pass over the components.</summary>
    public static void GetSizes(RectTransform rect, int axis, out float min, out float preferred, out float flexible)
    {
        ArgumentNullException.ThrowIfNull(rect);
        min = preferred = flexible = 0f;
        int pMin = int.MinValue, pPref = int.MinValue, pFlex = int.MinValue;
        var comps = rect.gameObject._components;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (c is not ILayoutElement e || !IsLive(c)) continue;
            int p = e.layoutPriority;
            Pick(axis == 0 ? e.minWidth : e.minHeight, p, ref min, ref pMin);
            Pick(axis == 0 ? e.preferredWidth : e.preferredHeight, p, ref preferred, ref pPref);
            Pick(axis == 0 ? e.flexibleWidth : e.flexibleHeight, p, ref flexible, ref pFlex);
        }
        preferred = Math.Max(min, preferred);
    }

    static void Pick(float v, int priority, ref float best, ref int bestPriority)
    {
        if (!(v >= 0f)) return;
        if (priority > bestPriority) { bestPriority = priority; best = v; }
        else if (priority == bestPriority && v > best) best = v;
    }

    static bool IsLive(Component c) => !c.IsDestroyed && (c is not Behaviour b || b.EnabledFlag && c._gameObject is { _activeInHierarchy: true });

    /// <summary>Whether the object is left out of its parent's layout.</summary>
    public static bool IsIgnored(RectTransform rect)
    {
        var comps = rect.gameObject._components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not ILayoutIgnorer ig || !IsLive(comps[i])) continue;
            if (ig.ignoreLayout) return true;
        }
        return false;
    }

    static float Get(RectTransform rect, int property, float fallback)
    {
        ArgumentNullException.ThrowIfNull(rect);
        float best = fallback;
        int bestPriority = int.MinValue;
        var comps = rect.gameObject._components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not ILayoutElement e || !IsLive(comps[i])) continue;
            float v = property switch
            {
                0 => e.minWidth,
                1 => e.preferredWidth,
                2 => e.flexibleWidth,
                3 => e.minHeight,
                4 => e.preferredHeight,
                _ => e.flexibleHeight,
            };
            if (!(v >= 0f)) continue;
            int p = e.layoutPriority;
            if (p > bestPriority) { bestPriority = p; best = v; }
            else if (p == bestPriority && v > best) best = v;
        }
        return best;
    }
}
