namespace Tavren.Services;

/// <summary>How a games-service sign-in ended.</summary>
public enum GamesSignInResult
{
    Success,
    InternalError,
    Cancelled,
}
