namespace Tavren.Services;

/// <summary>What the authentication service accepts in exchange for a games-service server code.</summary>
public sealed class GamesCredential
{
    private GamesCredential(string code) => ServerCode = code;

    public string ServerCode { get; }

    /// <summary>Makes the credential; an empty code is refused at once, before any sign-in starts.</summary>
    public static GamesCredential FromServerCode(string code)
    {
        if (string.IsNullOrEmpty(code)) throw new ArgumentException("A games-service credential needs a server code.", nameof(code));
        return new GamesCredential(code);
    }
}
