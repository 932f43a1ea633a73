namespace Deepbite.Engine.UI;

/// <summary>Layout on demand. Every canvas is laid out at the end of each frame anyway.</summary>
public static class LayoutRebuilder
{
    /// <summary>Lays out the subtree of <paramref name="layoutRoot"/> now.</summary>
    public static void ForceRebuildLayoutImmediate(RectTransform layoutRoot)
    {
        ArgumentNullException.ThrowIfNull(layoutRoot);
        Runtime.Current.UI.LayoutSubtree(layoutRoot);
    }

    /// <summary>Asks for a layout of the subtree (it happens at the end of the frame in any case).</summary>
    public static void MarkLayoutForRebuild(RectTransform rect) { }
}
