using Tavren.Manager;
using Tavren.Services;
using static Game.Tests.Services.ServiceTestKit;

namespace Game.Tests.Services;

public sealed class SignInChainTests
{
    /// <summary>
    /// Each row holds the games result, the authentication outcome, the expected log lines and
    /// whether authentication is reached. The last two rows leave authentication set to succeed, so
    /// a missing user there shows that the chain stopped early.
    /// </summary>
    public static TheoryData<GamesSignInResult, SignInOutcome, string[], bool> Chains => new()
    {
        { GamesSignInResult.Success, SignInOutcome.Succeeds, new[] { "Success", "google game service user login" }, true },
        { GamesSignInResult.Success, SignInOutcome.Fails, new[] { "Success", "google game service exception" }, true },
        { GamesSignInResult.Success, SignInOutcome.Cancelled, new[] { "Success", "google game service cancel" }, true },
        { GamesSignInResult.Cancelled, SignInOutcome.Succeeds, new[] { "Cancelled" }, false },
        { GamesSignInResult.InternalError, SignInOutcome.Succeeds, new[] { "InternalError" }, false },
    };

    [Theory]
    [MemberData(nameof(Chains))]
    public void Each_step_of_the_chain_logs_its_outcome_and_a_failed_games_sign_in_goes_no_further(
        GamesSignInResult games, SignInOutcome auth, string[] expectedLines, bool reachesAuthentication)
    {
        using var host = NewHost();
        GamesService.Current.NextSignIn = games;
        AuthenticationService.Current.NextSignIn = auth;

        var manager = Make<FirebaseManager>();
        host.Step(10);

        Assert.True(GamesService.Current.IsActivated);
        Assert.Equal(expectedLines, GameLines(host));
        Assert.Equal(reachesAuthentication ? 1 : 0, GamesService.Current.ServerCodeRequests);
        // A fresh code each time: a code handed out before may have been used already.
        Assert.Equal(reachesAuthentication, GamesService.Current.LastCodeRequestForcedRefresh);
        // Auth is set once authentication is reached, even if it then fails or is cancelled, so
        // the signed-in user is checked separately below.
        Assert.Same(reachesAuthentication ? AuthenticationService.Current : null, manager.Auth);
        Assert.Equal(auth == SignInOutcome.Succeeds && reachesAuthentication, AuthenticationService.Current.SignedInUser is not null);
    }

    [Fact]
    public void The_status_is_logged_after_the_code_is_asked_for_and_the_login_line_comes_after_the_code()
    {
        using var host = NewHost();
        var manager = Make<FirebaseManager>();

        // Stops in the gap where the games sign-in is done and the code requested, but Auth is
        // still null.
        host.StepUntil(() => GamesService.Current.LocalUserSignedIn);
        Assert.Equal(1, GamesService.Current.ServerCodeRequests);
        Assert.Equal(new[] { "Success" }, GameLines(host));
        Assert.Null(manager.Auth);

        host.StepUntil(() => GameLines(host).Count == 2);
        Assert.Equal("google game service user login", GameLines(host)[1]);
    }

    [Fact]
    public void An_empty_server_code_ends_the_chain_with_the_error_in_the_log()
    {
        using var host = NewHost();
        // A cancelled sign-in stops the chain before it asks for a code, so the empty one passed
        // in below is the only one handled.
        GamesService.Current.NextSignIn = GamesSignInResult.Cancelled;
        var manager = Make<FirebaseManager>();
        host.Step(3);

        manager.OnServerAuthCode("");
        host.Step(3);

        // The error surfaces through the host's exceptions, not at the call above.
        Assert.IsType<ArgumentException>(Assert.Single(host.TakeExceptions()));
        Assert.Equal(new[] { "Cancelled" }, GameLines(host).Where(l => !l.Contains("ArgumentException")));
        Assert.Null(AuthenticationService.Current.SignedInUser);
    }

    /// <summary>
    /// SignedInBeforeAuthentication is the half-way state: signed in to games, Auth still null, so
    /// logout must cope without it.
    /// </summary>
    public enum LogoutCase { NotSignedIn, ChainComplete, SignedInBeforeAuthentication }

    [Theory]
    [InlineData(LogoutCase.NotSignedIn, 0)]
    [InlineData(LogoutCase.ChainComplete, 1)]
    [InlineData(LogoutCase.SignedInBeforeAuthentication, 0)]
    public void Logout_signs_out_only_when_signed_in_to_both_services(LogoutCase situation, int signOuts)
    {
        using var host = NewHost();
        if (situation == LogoutCase.NotSignedIn) GamesService.Current.NextSignIn = GamesSignInResult.Cancelled;
        var manager = Make<FirebaseManager>();

        if (situation == LogoutCase.SignedInBeforeAuthentication)
        {
            host.StepUntil(() => GamesService.Current.LocalUserSignedIn);
            Assert.Null(manager.Auth);
        }
        else host.Step(10);

        manager.TryGoogleLogout();

        var auth = AuthenticationService.Current;
        Assert.Equal(signOuts, auth.SignOutCount);
        if (situation == LogoutCase.ChainComplete) Assert.Null(auth.SignedInUser);
    }
}
