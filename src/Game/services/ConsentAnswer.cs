namespace Tavren.Services;

/// <summary>The player's answer to the ads consent popup, as kept in the settings store.</summary>
public enum ConsentAnswer
{
    NotAsked = 0,
    Agreed = 1,
    Declined = 2,
}
