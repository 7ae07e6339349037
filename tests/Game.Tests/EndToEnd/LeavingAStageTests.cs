using Tavren;
using Tavren.Manager;
using Tavren.Services;

namespace Game.Tests.EndToEnd;

/// <summary>The ways out of a stage as the player meets them.</summary>
public sealed class LeavingAStageTests
{
    /// <summary>The shipped data on a one-cell board with no one-cell shape: every game is lost as it starts.</summary>
    private static GameDataSet BoardThatLosesAtOnce()
    {
        var data = GameDataLoader.Load();
        data.Tuning.Rows = 1;
        data.Tuning.Colums = 1;
        return new GameDataSet(data.Tuning, data.Stages.ToList(), data.Blocks.Where(b => b.GetCellCount() >= 2).ToList(),
            data.Boards.ToList(), data.Strings.ToList());
    }

    [Fact]
    public void A_lost_game_shows_game_over_and_the_back_key_during_the_rewarded_ad_leaves_the_failed_popup_for_after_it()
    {
        using var player = new Player(data: BoardThatLosesAtOnce());
        AdsPackage.Instance.RewardedVideoLoaded = true;
        player.Tap("Agree");
        Assert.False(player.Sees("GAME OVER"));
        player.Tap("START");
        player.Host.StepUntil(() => player.Game.GameFailed);
        player.WaitToSee("GAME OVER");

        player.Host.StepUntil(() => AdsPackage.Instance.OpenAd is not null, 600);
        player.Host.StepUntil(() => UiManager.Instance!.m_stackPopup.Count > 0);
        var failed = Assert.Single(UiManager.Instance!.m_stackPopup);
        Assert.Equal(UiAddresses.StageFailedPopup, failed.Name);

        player.Host.Backend.PressEscape();
        player.Host.Step(30);
        Assert.NotNull(AdsPackage.Instance.OpenAd);
        Assert.Equal([failed], UiManager.Instance!.m_stackPopup);

        player.TapIcon("Ui_Icon_Close");
        Assert.Null(AdsPackage.Instance.OpenAd);
        player.WaitToSee("NEXT");
        Assert.True(failed.ActiveInHierarchy);
        Assert.All(["STAGE FAILED", "SCORE", "0", "RESTART"], text => Assert.Contains(text, player.ScreenTexts));
    }
}
