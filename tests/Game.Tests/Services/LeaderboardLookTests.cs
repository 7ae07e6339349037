/*
 * Opens the leaderboard with no, a few and a full set of reports, and measures its named pieces in
 * screen pixels. RectOf finds a piece by walking the object tree with Below, so the tests depend
 * on the object names. Screen Y grows upward, so a piece's Y is its bottom edge and YMax its top.
 */
using Platform;
using Platform.Mathx;
using Platform.Objects;
using Platform.Ui;
using Tavren.Manager;
using Tavren.Services;
using static Game.Tests.Services.ServiceTestKit;

namespace Game.Tests.Services;

/// <summary>Where the leaderboard screen puts its pieces, as the player sees them.</summary>
public sealed class LeaderboardLookTests
{
    /// <summary>
    /// Returns the first match, parents before children; a missing name throws, so a renamed piece
    /// cannot pass unnoticed.
    /// </summary>
    private static RectF RectOf(SceneObject root, string name)
    {
        foreach (var rect in Below(root))
            if (rect.Object.Name == name) return rect.ScreenRect;
        throw new InvalidOperationException($"No '{name}' on the leaderboard.");
    }

    /// <summary>
    /// Objects without a UiRect yield nothing themselves, but their children are still searched.
    /// </summary>
    private static IEnumerable<UiRect> Below(SceneObject o)
    {
        if (o.GetComponent<UiRect>() is { } rect) yield return rect;
        foreach (var child in o.Placement.Children)
            foreach (var r in Below(child.Object)) yield return r;
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(ServiceSettings.LeaderboardRows)]
    public void The_trophy_and_title_sit_on_the_panel_middle_and_the_panel_ends_just_below_its_list(int reports)
    {
        using var host = NewHost();
        StandardServices.Install(host.Loop);
        Make<FirebaseManager>();
        var manager = Make<GooglePlayManager>();
        // Leaves time for the sign-in to complete; the ranking does not open before that.
        host.Step(10);
        for (int i = 0; i < reports; i++) manager.AddLeaderBoard(100 + i);
        host.Step(3);
        manager.ShowLeaderboardUi_Ranking();
        host.Step();
        var root = GamesService.Current.OpenLeaderboard!.Object;

        var panel = RectOf(root, "Panel");
        var trophy = RectOf(root, "Trophy");
        var title = RectOf(root, "Title");
        var close = RectOf(root, "Close");
        Assert.Equal(panel.Center.X, trophy.Center.X, 1);
        Assert.Equal(panel.Center.X, title.Center.X, 1);
        Assert.True(trophy.Y >= title.YMax - 1, "the trophy stands over the title");
        Assert.True(panel.Y >= 0 && panel.YMax <= host.Backend.ScreenHeight, "the panel leaves the window");

        // Between the last thing listed and the close button there is a gap, not an empty sheet.
        var last = reports == 0 ? RectOf(root, "Empty") : RectOf(root, "Row" + reports);
        // The gap may be at most 6% of the panel's height, for example 30 pixels on a panel of
        // 500, however many rows are listed.
        Assert.InRange(last.Y - close.YMax, 0, panel.Height * 0.06f);
        Assert.True(title.Y >= last.YMax - 1, "the list starts under the title");
    }
}
