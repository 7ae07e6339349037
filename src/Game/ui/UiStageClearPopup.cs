using System.Globalization;
using Platform.Objects;
using Platform.Ui;
using Tavren.Manager;

namespace Tavren.Ui;

/// <summary>
/// The stage and score of a cleared game, with a way back to the lobby. It fills its texts once, at its
/// first start, and gives only itself back: it stays off the popup stack.
/// </summary>
public sealed class UiStageClearPopup : Component
{
    internal UiLabel? m_levelText;
    internal UiLabel? m_scoreText;

    protected override void OnStarted()
    {
        var game = GameManager.Instance!;
        if (m_levelText is not null)
            m_levelText.Text = string.Format(CultureInfo.InvariantCulture, "STAGE {0}", game.StageData!.Level);
        if (m_scoreText is not null)
            m_scoreText.Text = string.Format(CultureInfo.InvariantCulture, "Score : {0}", (int)game.Score);
    }

    public void OnClickLobby()
    {
        GameManager.Instance!.EndGame();
        SceneManager.Instance!.ChangeScene(SceneType.LOBBY);
        UiManager.Instance!.ReleaseObject(Object);
    }
}
