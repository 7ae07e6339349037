using Platform.Logging;
using Platform.Tasks;

namespace Tavren.Services;

/// <summary>
/// The authentication service as this machine has it: a local stand-in. It trades a games-service
/// credential for a signed-in user; the sign-in is a task that ends a frame later, succeeding,
/// failing or cancelled as <see cref="NextSignIn"/> says.
/// </summary>
public sealed class AuthenticationService
{
    private static readonly LoopLocal<AuthenticationService> s_default = new(_ => new AuthenticationService());

    private AuthenticationService() { }

    /// <summary>The service's default instance: the one of the running loop.</summary>
    public static AuthenticationService Current => s_default.Get();

    /// <summary>How the next sign-in ends. Tests set it; by default it succeeds.</summary>
    public SignInOutcome NextSignIn { get; set; } = SignInOutcome.Succeeds;

    /// <summary>The signed-in user, or null.</summary>
    public AuthenticatedUser? SignedInUser { get; private set; }

    public int SignOutCount { get; private set; }

    /// <summary>
    /// Signs in with a credential. A missing credential is refused at once; every other answer
    /// comes through the task: its user, its fault or its cancellation.
    /// </summary>
    public Task<AuthenticatedUser> SignInAsync(GamesCredential credential)
    {
        ArgumentNullException.ThrowIfNull(credential);
        return SignIn(NextSignIn);
    }

    public void SignOut()
    {
        SignedInUser = null;
        SignOutCount++;
        Log.Write("Authentication: signed out.");
    }

    private async Task<AuthenticatedUser> SignIn(SignInOutcome outcome)
    {
        await Wait.NextFrame();
        switch (outcome)
        {
            case SignInOutcome.Fails:
                throw new InvalidOperationException("The authentication service rejected the credential.");
            case SignInOutcome.Cancelled:
                throw new OperationCanceledException("The sign-in was cancelled.");
        }
        // One machine, one player.
        SignedInUser = new AuthenticatedUser("local-player");
        return SignedInUser;
    }
}
