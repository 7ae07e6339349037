/*
 * Follows a score from GooglePlayManager through GamesService to the leaderboard file and back
 * onto the ranking screen. Reports and sign-ins complete only when the host is stepped, so the
 * tests check state before and after a step. SignIn prepares the service directly; the ranking
 * tests instead let FirebaseManager do it, as the game does. Results are read from the host's log,
 * the saved file and GamesService.Current.
 */
using Platform.Hosting;
using Tavren.Manager;
using Tavren.Services;
using static Game.Tests.Services.ServiceTestKit;

namespace Game.Tests.Services;

public sealed class LeaderboardTests
{
    /// <summary>
    /// The carets are part of the logged text. The score is fixed, so a test that expects this line
    /// has to report 120.
    /// </summary>
    private const string ReportLine = "Code - ^" + ServiceSettings.LeaderboardId + "^ 120";

    /// <summary>
    /// Activates the service, picks the outcome before asking for it, and steps once so that the
    /// request completes. A cancelled sign-in still leaves the service activated, which is why
    /// reports work in both cases.
    /// </summary>
    private static void SignIn(HeadlessHost host, bool signedIn)
    {
        var games = GamesService.Current;
        games.Activate();
        games.NextSignIn = signedIn ? GamesSignInResult.Success : GamesSignInResult.Cancelled;
        games.SignIn(_ => { });
        host.Step();
        Assert.Equal(signedIn, games.LocalUserSignedIn);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_report_logs_its_line_once_it_completes_and_lands_in_the_leaderboard_file(bool signedIn)
    {
        using var host = NewHost();
        SignIn(host, signedIn);
        // The entry's date comes from this clock, so setting it makes the saved report predictable
        // to the second.
        host.WallClock.LocalNow = new DateTime(2026, 6, 2, 9, 30, 0);
        var manager = Make<GooglePlayManager>();

        manager.AddLeaderBoard(120);
        // The call only starts the report; the line may appear no sooner than the next step.
        Assert.DoesNotContain(ReportLine, host.LogLines);
        host.Step();

        Assert.Equal(new[] { ReportLine }, GameLines(host));
        // Opens the file afresh from the data folder, so the entry must really have been written.
        var kept = new LeaderboardFile(Path.Combine(host.DataFolder, ServiceSettings.LeaderboardFileName))
            .Best(ServiceSettings.LeaderboardId, 10);
        Assert.Equal(new LeaderboardEntry(120, new DateTime(2026, 6, 2, 9, 30, 0)), Assert.Single(kept));
    }

    [Fact]
    public void A_failed_report_logs_the_same_line_and_keeps_nothing()
    {
        using var host = NewHost();
        SignIn(host, true);
        GamesService.Current.ReportsFail = true;

        Make<GooglePlayManager>().AddLeaderBoard(120);
        host.Step();

        Assert.Equal(new[] { ReportLine }, GameLines(host));
        // The log reads the same as after a success, so only the empty board shows that the report
        // failed.
        Assert.Empty(GamesService.Current.Leaderboard.Best(ServiceSettings.LeaderboardId, 10));
    }

    [Fact]
    public void A_report_that_cannot_be_kept_on_disk_completes_unsuccessfully_and_play_goes_on()
    {
        using var host = NewHost();
        SignIn(host, true);
        // A file where the data folder should be: the leaderboard's folder cannot be made.
        Directory.Delete(host.DataFolder, recursive: true);
        File.WriteAllText(host.DataFolder, "");
        try
        {
            // Starts as null so that a callback that never ran can be told from one that reported
            // failure; Assert.False rejects null as well.
            bool? success = null;

            GamesService.Current.PostScore(120, ServiceSettings.LeaderboardId, ok => success = ok);
            host.Step();

            Assert.False(success);
            Assert.Contains(host.LogLines, l => l.StartsWith("Games service: the report of 120 could not be kept"));
            // The file in the folder's place must come through the failed save unchanged.
            Assert.Equal("", File.ReadAllText(host.DataFolder));
        }
        finally
        {
            // Runs before the host is disposed, since the host was declared outside the try block.
            File.Delete(host.DataFolder);
        }
    }

    [Fact]
    public void An_error_while_starting_a_report_is_logged_and_goes_no_further()
    {
        using var host = NewHost();
        // Nothing activated the games service, so there is no social platform to report to.
        var manager = Make<GooglePlayManager>();

        manager.AddLeaderBoard(120);
        host.Step(3);

        // The error ends up as one line in the game's log, and the check below makes sure that no
        // exception reached the host.
        var line = Assert.Single(GameLines(host));
        Assert.Contains("not activated", line);
        Assert.Empty(host.TakeExceptions());
    }

    [Fact]
    public void The_ranking_screen_opens_only_once_the_sign_in_has_completed()
    {
        using var host = NewHost();
        Make<FirebaseManager>();
        var manager = Make<GooglePlayManager>();

        // Asked before any step, while the sign-in is still pending: neither the screen nor its
        // log line may appear.
        manager.ShowLeaderboardUi_Ranking();
        Assert.Null(GamesService.Current.OpenLeaderboard);
        Assert.DoesNotContain(host.LogLines, l => l.StartsWith("LeaderboardRanking"));

        host.Step(10);
        manager.ShowLeaderboardUi_Ranking();

        Assert.NotNull(GamesService.Current.OpenLeaderboard);
        Assert.Contains("LeaderboardRanking - ^" + ServiceSettings.LeaderboardId + "^", host.LogLines);
    }

    [Fact]
    public void A_cancelled_sign_in_keeps_the_ranking_screen_closed()
    {
        using var host = NewHost();
        // Has to be set before FirebaseManager is made, because that manager starts the sign-in.
        GamesService.Current.NextSignIn = GamesSignInResult.Cancelled;
        Make<FirebaseManager>();
        host.Step(10);

        Make<GooglePlayManager>().ShowLeaderboardUi_Ranking();

        Assert.Null(GamesService.Current.OpenLeaderboard);
        Assert.DoesNotContain(host.LogLines, l => l.StartsWith("LeaderboardRanking"));
    }

    [Fact]
    public void The_screen_ranks_the_best_reports_of_its_board_until_the_player_closes_it()
    {
        using var host = NewHost();
        SignIn(host, true);
        var board = GamesService.Current.Leaderboard;
        board.Add(ServiceSettings.LeaderboardId, new LeaderboardEntry(50, new DateTime(2026, 5, 1)));
        board.Add(ServiceSettings.LeaderboardId, new LeaderboardEntry(120, new DateTime(2026, 5, 3)));
        // Added after the other 120 but dated a day earlier, so it must take the first place:
        // equal scores rank by date, the older first.
        board.Add(ServiceSettings.LeaderboardId, new LeaderboardEntry(120, new DateTime(2026, 5, 2)));
        // The highest score of all, on a different board, would head the list if boards were
        // mixed.
        board.Add("another_board", new LeaderboardEntry(999, new DateTime(2026, 5, 2)));

        GamesService.Current.ShowLeaderboardScreen(ServiceSettings.LeaderboardId);
        var screen = GamesService.Current.OpenLeaderboard!;

        Assert.Equal(new[]
        {
            new LeaderboardRow(1, 120, "2026-05-02"),
            new LeaderboardRow(2, 120, "2026-05-03"),
            new LeaderboardRow(3, 50, "2026-05-01"),
        }, screen.Rows);

        screen.Close();
        // The service lets go of the screen and its object is destroyed; the step gives both time
        // to happen.
        host.Step();
        Assert.Null(GamesService.Current.OpenLeaderboard);
        Assert.False(screen.Object.IsAlive);
    }
}
