using Brask.Lattice.Weave;

/// <summary>The keys of the interface sounds, published for bindings.</summary>
[WvCustom]
public interface IAudioUIStringReference : IBaseDataManager, IInjectedType
{
    /// <summary>"ui_button_back".</summary>
    [WvCustom] string GetUI_BUTTON_BACK { get; }

    /// <summary>"ui_button_select".</summary>
    [WvCustom] string GetUI_BUTTON_SELECT { get; }

    /// <summary>"ui_menu_button_play".</summary>
    [WvCustom] string GetUI_MENU_BUTTON_PLAY { get; }

    /// <summary>"ui_menu_shark_buy".</summary>
    [WvCustom] string GetUI_MENU_SHARK_BUY { get; }

    /// <summary>"ui_menu_shark_upgrade".</summary>
    [WvCustom] string GetUI_MENU_SHARK_UPGRADE { get; }
}
