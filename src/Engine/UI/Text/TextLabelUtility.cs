namespace Deepbite.Engine.UI;

/// <summary>Hit tests on a label's last layout.</summary>
public static class TextLabelUtility
{
    /// <summary>
    /// The index of the link under <paramref name="screenPosition"/> (seen through <paramref name="camera"/>,
    /// null for overlays), or -1. A character's box spans its pen advance and its line's height.
    /// </summary>
    public static int FindIntersectingLink(TextLabel label, Vector3 screenPosition, Camera? camera)
    {
        ArgumentNullException.ThrowIfNull(label);
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(label.rectTransform, new Vector2(screenPosition.X, screenPosition.Y), camera, out var p)) return -1;
        var info = label.textInfo;
        for (int k = 0; k < info.linkCount; k++)
        {
            ref var link = ref info.linkInfo[k];
            int end = Math.Min(info.characterCount, link.linkTextfirstCharacterIndex + link.linkTextLength);
            for (int i = link.linkTextfirstCharacterIndex; i < end; i++)
                if (Inside(ref info.characterInfo[i], p)) return k;
        }
        return -1;
    }

    /// <summary>The index of the character under the point, or -1.</summary>
    public static int FindIntersectingCharacter(TextLabel label, Vector3 screenPosition, Camera? camera, bool visibleOnly)
    {
        ArgumentNullException.ThrowIfNull(label);
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(label.rectTransform, new Vector2(screenPosition.X, screenPosition.Y), camera, out var p)) return -1;
        var info = label.textInfo;
        for (int i = 0; i < info.characterCount; i++)
        {
            ref var c = ref info.characterInfo[i];
            if (visibleOnly && !c.isVisible) continue;
            if (c.cut) continue;
            if (Inside(ref c, p)) return i;
        }
        return -1;
    }

    static bool Inside(ref TextCharacterInfo c, Vector2 p) =>
        !c.cut && p.X >= c.origin.X && p.X <= c.xAdvance && p.Y >= c.descender && p.Y <= c.ascender;
}
