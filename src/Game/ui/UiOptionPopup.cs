using Platform.Objects;
using Platform.Ui;
using Tavren.Manager;

namespace Tavren.Ui;

/// <summary>
/// Sound volume, restart and lobby. The volume is read each time the popup is shown and stored each time
/// it is hidden or closed, not while the slider moves.
/// </summary>
public sealed class UiOptionPopup : Component
{
    internal UiSlider? m_sliderVolume;

    protected override void OnEnabled() => SetVolume(GameDataManager.Instance!.ClientUserData.SoundVolume);

    protected override void OnDisabled() => GameDataManager.Instance!.ClientUserData.SetSoundVolume(m_sliderVolume!.Value);

    public void SetVolume(float volume)
    {
        if (m_sliderVolume is not null) m_sliderVolume.Value = volume;
    }

    public void OnClickRestart() => GameManager.Instance!.GameRestart(true);

    public void OnClickLobby()
    {
        UiManager.Instance!.AllCloasePopupUi();
        GameManager.Instance!.EndGame();
        SceneManager.Instance!.ChangeScene(SceneType.LOBBY);
    }
}
