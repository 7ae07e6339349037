using Platform.Logging;
using Platform.Tasks;
using Tavren.Services;

namespace Tavren.Manager;

/// <summary>
/// Signs the player in at start-up: to the games service first, then, with the server code the
/// games service hands out, to the authentication service. The chain runs by itself through
/// callbacks; nothing waits for it and only its log lines tell how it went.
/// </summary>
public sealed class FirebaseManager : Singleton<FirebaseManager>
{
    // The service hands out an app handle on a full set-up; sign-in here never needs one.
#pragma warning disable CS0169
    private AuthenticationApp? m_app;
#pragma warning restore CS0169
    private AuthenticationService? m_auth;
    public string FirebaseID = string.Empty;

    /// <summary>The authentication instance, once the chain has reached it.</summary>
    internal AuthenticationService? Auth => m_auth;

    protected override void OnCreate()
    {
        var games = GamesService.Current;
        games.Activate();
        games.SignIn(OnGamesSignIn);
    }

    public void OnGamesSignIn(GamesSignInResult status)
    {
        if (status == GamesSignInResult.Success)
            GamesService.Current.RequestServerCode(true, OnServerAuthCode);
        Log.Write(status.ToString());
    }

    public void OnServerAuthCode(string code) => SignInWithServerCodeAsync(code).Forget();

    public async Task SignInWithServerCodeAsync(string code)
    {
        m_auth = AuthenticationService.Current;
        var credential = GamesCredential.FromServerCode(code);
        await SignInWithCredentialAsync(credential);
    }

    public async Task SignInWithCredentialAsync(GamesCredential credential)
    {
        Task signIn = m_auth!.SignInAsync(credential);
        // The outcome is read from the task itself, so a failed or cancelled sign-in does not throw here.
        await signIn.ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing | ConfigureAwaitOptions.ContinueOnCapturedContext);
        if (signIn.IsCanceled) Log.Write("google game service cancel");
        else if (signIn.IsFaulted) Log.Write("google game service exception");
        else Log.Write("google game service user login");
    }

    /// <summary>Signs out of the authentication service while signed in to the games service.</summary>
    public void TryGoogleLogout()
    {
        if (!GamesService.Current.LocalUserSignedIn) return;
        // Signed in to the games service before the chain reached the authentication service: nothing to sign out of yet.
        if (m_auth is null) return;
        m_auth.SignOut();
    }
}
