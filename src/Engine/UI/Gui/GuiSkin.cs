/*
 * Builds the default look of the GUI controls without any image assets. The constructor generates
 * small rounded textures with Rounded, then Make combines them with colours, borders and padding
 * into one style per control part, with a few properties adjusted afterwards. Some styles are made
 * from earlier ones, so the order of the statements matters. GuiContext creates a skin when one is
 * first read, and its drawing code picks a state's background and text colour from the style it is
 * given.
 */
namespace Deepbite.Engine.UI;

/// <summary>
/// The styles of the immediate-mode controls. The default skin is drawn in code: dark translucent
/// rounded boxes, light text at 14 pixels, scrollbars 15 pixels thick.
/// </summary>
public sealed class GuiSkin
{
    /// <summary>Font size of styles that don't set one.</summary>
    public const int DefaultFontSize = 14;

    /// <summary>Font of styles that don't set one.</summary>
    public FontAsset? font;
    /// <summary>Styles.</summary>
    public GuiStyle box, button, toggle, label, textField, textArea, window, horizontalSlider, horizontalSliderThumb,
        verticalSlider, verticalSliderThumb, horizontalScrollbar, horizontalScrollbarThumb, verticalScrollbar, verticalScrollbarThumb, scrollView;

    /// <summary>The default skin.</summary>
    public GuiSkin()
    {
        var boxTex = Rounded(new Color32(24, 26, 30, 200));
        var buttonTex = Rounded(new Color32(70, 76, 86, 240));
        var buttonHover = Rounded(new Color32(92, 100, 112, 245));
        var buttonActive = Rounded(new Color32(46, 50, 58, 250));
        var fieldTex = Rounded(new Color32(16, 17, 20, 235));
        var fieldFocus = Rounded(new Color32(28, 36, 52, 245));
        var windowTex = Rounded(new Color32(30, 33, 38, 240));
        var trackTex = Rounded(new Color32(14, 15, 18, 160));
        var thumbTex = Rounded(new Color32(120, 126, 138, 230));
        var thumbHover = Rounded(new Color32(150, 156, 168, 240));
        var checkOn = Rounded(new Color32(80, 150, 230, 245));
        var light = new Color(0.9f, 0.92f, 0.95f, 1f);
        // Matches the corner size in Rounded: the curve lies within the outer 4 of 12 pixels,
        // leaving 4 in the middle to stretch.
        var border = new RectOffset(4, 4, 4, 4);

        box = Make("box", boxTex, null, null, null, light, border, new RectOffset(6, 6, 4, 4), TextAnchor.UpperCenter);
        // The four textures are normal, hover, active and focused, in that order; a focused button
        // looks like a hovered one.
        button = Make("button", buttonTex, buttonHover, buttonActive, buttonHover, light, border, new RectOffset(6, 6, 3, 3), TextAnchor.MiddleCenter);
        toggle = Make("toggle", buttonTex, buttonHover, buttonActive, buttonHover, light, border, new RectOffset(6, 6, 3, 3), TextAnchor.MiddleCenter);
        // Replaces the on backgrounds Make filled in, so a checked toggle is blue. Pressing it
        // still shows the dark pressed texture, as it does when unchecked.
        toggle.onNormal.background = checkOn; toggle.onHover.background = checkOn; toggle.onActive.background = buttonActive; toggle.onFocused.background = checkOn;
        toggle.onNormal.textColor = toggle.onHover.textColor = toggle.onActive.textColor = toggle.onFocused.textColor = Color.white;
        // Without any background DrawBackground returns at once, so a label draws only its
        // content.
        label = Make("label", null, null, null, null, light, new RectOffset(), new RectOffset(2, 2, 2, 2), TextAnchor.UpperLeft);
        label.wordWrap = true;
        textField = Make("textfield", fieldTex, fieldTex, fieldFocus, fieldFocus, light, border, new RectOffset(4, 4, 3, 3), TextAnchor.MiddleLeft);
        // Makes DrawStyle ask DrawText to clip to the padded area, so long input doesn't run over
        // the field's edge.
        textField.clipping = TextClipping.Clip;
        // Starts from textField, so it has to come after that style is fully set up; only the
        // name, alignment and wrapping are then changed.
        textArea = new GuiStyle(textField) { name = "textarea", alignment = TextAnchor.UpperLeft, wordWrap = true };
        window = Make("window", windowTex, null, null, null, light, new RectOffset(6, 6, 22, 6), new RectOffset(8, 8, 24, 8), TextAnchor.UpperCenter);
        window.fontStyle = FontStyles.Bold;
        horizontalSlider = Make("horizontalslider", trackTex, null, null, null, light, border, new RectOffset(), TextAnchor.MiddleLeft);
        horizontalSlider.fixedHeight = 12f;
        horizontalSliderThumb = Make("horizontalsliderthumb", thumbTex, thumbHover, thumbHover, thumbTex, light, border, new RectOffset(), TextAnchor.MiddleCenter);
        horizontalSliderThumb.fixedWidth = 12f; horizontalSliderThumb.fixedHeight = 12f;
        // Turns the horizontal track by swapping the fixed sizes: the 12 moves from height to
        // width, and height is set back to 0.
        verticalSlider = new GuiStyle(horizontalSlider) { name = "verticalslider", fixedHeight = 0f, fixedWidth = 12f };
        // The thumb is 12 by 12, so the vertical one needs nothing but another name.
        verticalSliderThumb = new GuiStyle(horizontalSliderThumb) { name = "verticalsliderthumb" };
        horizontalScrollbar = Make("horizontalscrollbar", trackTex, null, null, null, light, border, new RectOffset(), TextAnchor.MiddleLeft);
        horizontalScrollbar.fixedHeight = 15f;
        horizontalScrollbarThumb = Make("horizontalscrollbarthumb", thumbTex, thumbHover, thumbHover, thumbTex, light, border, new RectOffset(), TextAnchor.MiddleCenter);
        // Fixes only the thickness, equal to the track's 15, unlike the slider thumb, which is
        // fixed both ways.
        horizontalScrollbarThumb.fixedHeight = 15f;
        verticalScrollbar = Make("verticalscrollbar", trackTex, null, null, null, light, border, new RectOffset(), TextAnchor.MiddleLeft);
        verticalScrollbar.fixedWidth = 15f;
        verticalScrollbarThumb = Make("verticalscrollbarthumb", thumbTex, thumbHover, thumbHover, thumbTex, light, border, new RectOffset(), TextAnchor.MiddleCenter);
        verticalScrollbarThumb.fixedWidth = 15f;
        scrollView = Make("scrollview", null, null, null, null, light, new RectOffset(), new RectOffset(), TextAnchor.UpperLeft);
    }

    /// <summary>A style of this skin by name (case-insensitive), or null.</summary>
    public GuiStyle? FindStyle(string styleName)
    {
        // Reads the fields at call time, so replaced or renamed styles are found under their
        // current name, and the first match wins. A style added to the skin must be listed here
        // too. Each call builds the array, so keep the result when it is needed often.
        foreach (var s in new[] { box, button, toggle, label, textField, textArea, window, horizontalSlider, horizontalSliderThumb, verticalSlider, verticalSliderThumb, horizontalScrollbar, horizontalScrollbarThumb, verticalScrollbar, verticalScrollbarThumb, scrollView })
            if (string.Equals(s.name, styleName, StringComparison.OrdinalIgnoreCase)) return s;
        return null;
    }

    /// <summary>
    /// Missing hover, active and focused textures fall back to normal, so a style given just one
    /// texture looks the same in all states. The on states start as copies of the off states, and
    /// callers override them where a checked look is wanted.
    /// </summary>
    static GuiStyle Make(string name, Texture2D? normal, Texture2D? hover, Texture2D? active, Texture2D? focused, Color text, RectOffset border, RectOffset padding, TextAnchor align)
    {
        var s = new GuiStyle { name = name, border = border, padding = padding, alignment = align };
        s.normal.background = normal; s.hover.background = hover ?? normal; s.active.background = active ?? normal; s.focused.background = focused ?? normal;
        s.onNormal.background = normal; s.onHover.background = hover ?? normal; s.onActive.background = active ?? normal; s.onFocused.background = focused ?? normal;
        s.normal.textColor = s.hover.textColor = s.active.textColor = s.focused.textColor = text;
        s.onNormal.textColor = s.onHover.textColor = s.onActive.textColor = s.onFocused.textColor = text;
        return s;
    }

    // A small rounded square of one colour; a border of 4 slices it cleanly.
    static Texture2D Rounded(Color32 c)
    {
        const int n = 12;
        const float r = 3.5f;
        var tex = new Texture2D(n, n) { name = "GuiSkin" };
        var px = tex.GetPixelData();
        for (int y = 0; y < n; y++)
            for (int x = 0; x < n; x++)
            {
                // Samples at pixel centres, so the shape comes out symmetric.
                float fx = x + 0.5f, fy = y + 0.5f;
                // Nearest point of the inner square from 3.5 to 8.5. Along the straight edges the
                // distance to it is at most 3, which gives full opacity.
                float cx = Math.Clamp(fx, r, n - r), cy = Math.Clamp(fy, r, n - r);
                float d = MathF.Sqrt((fx - cx) * (fx - cx) + (fy - cy) * (fy - cy));
                // Coverage fades over one pixel around the radius, which smooths the corner. Pixel
                // (0, 0) is 4.24 away and becomes transparent; pixel (1, 0) is 3.61 away and gets
                // about 0.39, so an alpha of 200 turns into 79.
                float a = Math.Clamp(r - d + 0.5f, 0f, 1f);
                px[y * n + x] = new Color32(c.r, c.g, c.b, (byte)MathF.Round(c.a * a));
            }
        // Has to follow the loops, as it applies the pixels written to px.
        tex.Apply();
        return tex;
    }
}
