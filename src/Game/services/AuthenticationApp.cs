namespace Tavren.Services;

/// <summary>The authentication service's app handle: which app the signed-in players belong to.</summary>
public sealed class AuthenticationApp(string name)
{
    public string Name { get; } = name;
}
