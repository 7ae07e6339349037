namespace Tavren;

/// <summary>
/// Addresses of the screens, popups and engine scenes. A screen's template is named after its
/// address, since the screen manager finds given-back screens by object name.
/// </summary>
public static class UiAddresses
{
    public const string Stage = "Pf_Ui_Stage";
    public const string Lobby = "Pf_Ui_Lobby";
    public const string OptionPopup = "Pf_Ui_Popup_Option";
    public const string StageEnterPopup = "Pf_Ui_Popup_StageEnter";
    public const string StageFailedPopup = "Pf_Ui_Popup_StageFailed";
    public const string StageClearPopup = "Pf_Ui_Popup_StageClear";
    public const string MessagePopup = "Pf_Ui_Popup_Message";
    public const string MapTool = "Pf_Ui_MapTool";

    public const string LobbyScene = "Lobby";
    public const string InGameScene = "InGame";
    public const string MapToolScene = "MapTool";
    public const string MapToolBoardScene = "MapToolBoard";
}
