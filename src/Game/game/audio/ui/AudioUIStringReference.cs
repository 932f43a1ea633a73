using BRASK.SKR.DataManagers;

/// <summary>Publishes the keys of the interface sounds so that buttons can play them through bindings.</summary>
public sealed class AudioUIStringReference : UIDataManager, IAudioUIStringReference
{
    public static readonly string UI_BUTTON_BACK = "ui_button_back";
    public static readonly string UI_BUTTON_SELECT = "ui_button_select";
    public static readonly string UI_MENU_BUTTON_PLAY = "ui_menu_button_play";
    public static readonly string UI_MENU_SHARK_BUY = "ui_menu_shark_buy";
    public static readonly string UI_MENU_SHARK_UPGRADE = "ui_menu_shark_upgrade";

    /// <summary>The model; it has nothing to set up.</summary>
    public AudioUIStringReference(bool fillParameters) : base(fillParameters)
    {
    }

    public string GetUI_BUTTON_BACK => UI_BUTTON_BACK;

    public string GetUI_BUTTON_SELECT => UI_BUTTON_SELECT;

    public string GetUI_MENU_BUTTON_PLAY => UI_MENU_BUTTON_PLAY;

    public string GetUI_MENU_SHARK_BUY => UI_MENU_SHARK_BUY;

    public string GetUI_MENU_SHARK_UPGRADE => UI_MENU_SHARK_UPGRADE;

    protected override void OnInitialize()
    {
    }

    protected override void OnDeinitialize()
    {
    }
}
