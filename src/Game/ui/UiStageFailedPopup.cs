using System.Globalization;
using Platform;
using Platform.Objects;
using Platform.Tasks;
using Platform.Ui;
using Tavren.Manager;

namespace Tavren.Ui;

/// <summary>
/// Shown when a game is lost: marks a new best, counts the final score up from 0, then offers Next.
/// Every showing resets the look and plays the sequence again; a hidden popup's sequence runs on.
/// </summary>
public sealed class UiStageFailedPopup : Component
{
    internal SceneObject? m_objectBestScore;
    internal UiLabel? m_textScore;
    internal SceneObject? m_objectNext;

    protected override void OnEnabled()
    {
        ResetView();
        PlayResultAsync().Forget();
    }

    public void OnClickRestart() => GameManager.Instance!.GameRestart(false);

    /// <summary>Back to the lobby, while the current level still has a stage; otherwise nothing.</summary>
    public void OnClickNext()
    {
        var game = GameManager.Instance!;
        if (GameDataManager.Instance!.GetStageData(game.Level) is null) return;
        UiManager.Instance!.AllCloasePopupUi();
        game.EndGame();
        SceneManager.Instance!.ChangeScene(SceneType.LOBBY);
    }

    private void ResetView()
    {
        m_objectBestScore!.SetActive(false);
        m_textScore!.Text = "0";
        m_objectNext!.SetActive(false);
    }

    private async Task PlayResultAsync()
    {
        var game = GameManager.Instance!;
        await Wait.Seconds(0.2, Object);
        m_objectBestScore!.SetActive(game.Score > game.HighestScore);
        await Wait.Seconds(0.2, Object);

        float fTime = 1.0f;
        float fRunningTime = 0.0f;
        float fSpeed = 5.0f;
        int nRunningScore = 0;
        int nScore = game.Score;
        var clock = GameLoop.Current.Clock;
        while (fRunningTime < fTime)
        {
            fRunningTime += clock.Delta * fSpeed;
            float t = Math.Clamp(fRunningTime, 0f, 1f);
            // Each step covers the fraction t of what is left, so the count starts fast and eases in.
            nRunningScore = (int)((float)(nScore - nRunningScore) * t + nRunningScore);
            m_textScore!.Text = nRunningScore.ToString(CultureInfo.InvariantCulture);
            await Wait.Seconds(0.01, Object);
        }
        m_textScore!.Text = nScore.ToString(CultureInfo.InvariantCulture);
        await Wait.Seconds(0.2, Object);
        m_objectNext!.SetActive(true);
    }
}
