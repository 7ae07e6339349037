namespace Tavren.Services;

/// <summary>How the authentication service answers the next sign-in (a test setting).</summary>
public enum SignInOutcome
{
    Succeeds,
    Fails,
    Cancelled,
}
