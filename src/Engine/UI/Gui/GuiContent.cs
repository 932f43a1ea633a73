namespace Deepbite.Engine.UI;

/// <summary>What an immediate-mode control shows: text, an optional image and a tooltip.</summary>
public sealed class GuiContent
{
    /// <summary>Shown text (may hold &lt;b&gt; tags when the style reads rich text).</summary>
    public string text = "";
    /// <summary>Shown image, or null.</summary>
    public Texture? image;
    /// <summary>Tooltip text.</summary>
    public string tooltip = "";

    /// <summary>Empty content.</summary>
    public GuiContent() { }

    /// <summary>Content with text.</summary>
    public GuiContent(string text) => this.text = text ?? "";

    /// <summary>Content with text and tooltip.</summary>
    public GuiContent(string text, string tooltip)
    {
        this.text = text ?? "";
        this.tooltip = tooltip ?? "";
    }

    /// <summary>Content with an image.</summary>
    public GuiContent(Texture? image) => this.image = image;

    /// <summary>Shared empty content (don't modify).</summary>
    public static readonly GuiContent none = new();
}

/// <summary>Draws the contents of a window (called with the window's id).</summary>
public delegate void GuiWindowFunction(int id);

/// <summary>A behaviour (or other component) that draws with the immediate-mode GUI every pass.</summary>
public interface IGuiHandler
{
    /// <summary>Called for each GUI event of the frame (layout, input events, repaint); read <see cref="GuiEvent.current"/>.</summary>
    void OnGUI();
}
