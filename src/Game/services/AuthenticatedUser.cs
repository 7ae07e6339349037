namespace Tavren.Services;

/// <summary>The player as the authentication service knows them after a sign-in.</summary>
public sealed record AuthenticatedUser(string UserId);
