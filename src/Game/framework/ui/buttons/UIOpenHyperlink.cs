using Deepbite.Engine.UI;

#pragma warning disable CS0649 // fields set from content files

namespace Brask.Lattice.Facet;

/// <summary>
/// Opens the link of a rich-text label under the pointer. Only absolute http and https addresses are
/// opened, handed to the opener as one argument; any other link text is refused with a warning.
/// </summary>
public sealed class UIOpenHyperlink : BaseButtonClick
{
    static readonly IUrlOpenerBackend s_desktopOpener = new ProcessUrlOpenerBackend();

    [Stored] Camera? m_renderCamera;
    [Stored] TextLabel? m_text;
    IUrlOpenerBackend? m_opener;
    bool m_openerSet;

    /// <summary>
    /// Opens the links: by default the desktop's own opener, none in a windowless run (tests, servers);
    /// null opens nothing.
    /// </summary>
    public IUrlOpenerBackend? LinkOpener
    {
        get => m_openerSet ? m_opener : Runtime.CurrentOrNull is { Options.Headless: false } ? s_desktopOpener : null;
        set
        {
            m_opener = value;
            m_openerSet = true;
        }
    }

    /// <summary>Opens the link under the pointer, if any.</summary>
    protected override void OnButtonClick()
    {
        if (m_text is not { IsDestroyed: false } text || m_renderCamera is not { IsDestroyed: false } cam) return;
        int index = TextLabelUtility.FindIntersectingLink(text, Input.mousePosition, cam);
        if (index < 0) return;
        UrlOpener.TryOpen(text.textInfo.linkInfo[index].GetLinkID(), LinkOpener, Runtime.CurrentOrNull?.Log);
    }

    internal void SetUp(TextLabel text, Camera renderCamera)
    {
        m_text = text;
        m_renderCamera = renderCamera;
    }
}
