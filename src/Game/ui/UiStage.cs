using Platform.Tasks;
using Tavren.Manager;

namespace Tavren.Ui;

/// <summary>
/// The in-game screen: binds its view to its model once, at creation, for the life of the object
/// (pooling keeps the subscriptions), and copies the game controller's state into the model on refresh.
/// Without a model or a view it binds and refreshes nothing.
/// </summary>
public sealed class UiStage : UiObject
{
    protected override void BindModel()
    {
        if (m_view is not UiStageView view || m_model is not UiStageModel model) return;
        model.Score.Subscribe(view.SetTextScore, Object);
        model.HighestScore.Subscribe(view.SetTextHighestScore, Object);
        model.GameEnd.Subscribe(view.SetGameEnd, Object);
    }

    public override void Refresh()
    {
        if (m_model is not UiStageModel model) return;
        var game = GameManager.Instance!;
        int score = game.Score;
        int best = game.HighestScore;
        model.Score.Value = score;
        model.HighestScore.Value = score > best ? score : best;
        model.GameEnd.Value = game.GameFailed;
    }

    /// <summary>Opens the option popup without waiting for it; each press opens another.</summary>
    public void OnClickOption() => UiManager.Instance!.MakeUi(CanvasType.POPUP, UiAddresses.OptionPopup, null).Forget();
}
