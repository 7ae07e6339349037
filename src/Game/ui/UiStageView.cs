using System.Globalization;
using Platform.Objects;
using Platform.Tweens;
using Platform.Ui;
using Tavren.Manager;

namespace Tavren.Ui;

/// <summary>The in-game screen's texts and game-end mark; its setters are called through the model's subscriptions.</summary>
public sealed class UiStageView : Component, IUiView
{
    internal UiLabel? m_textScore;
    internal UiLabel? m_textHighestScore;
    internal SceneObject? m_objectTextGameEnd;
    internal MotionPlayer? m_AnimationScore;

    public void SetTextScore(int value)
    {
        // A score of 0 (a new game) is no gain worth a bounce.
        if (value >= 1) OnPlayScoreAnimation();
        GameUiUtil.SetText(m_textScore, value.ToString(CultureInfo.InvariantCulture));
    }

    public void SetTextHighestScore(int value) =>
        GameUiUtil.SetText(m_textHighestScore, value.ToString(CultureInfo.InvariantCulture));

    public void SetGameEnd(bool on) => GameUiUtil.SetActive(m_objectTextGameEnd, on);

    public void OnPlayScoreAnimation()
    {
        if (m_AnimationScore is not { IsAlive: true } animation) return;
        animation.Rewind();
        animation.Restart();
    }

    /// <summary>Ends the game and goes back to the lobby; the in-game scene's end step gives this screen back.</summary>
    public void OnClickLobby()
    {
        GameManager.Instance!.EndGame();
        SceneManager.Instance!.ChangeScene(SceneType.LOBBY);
    }
}
