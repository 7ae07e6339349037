namespace Tavren.Manager;

/// <summary>Placeholder until its own change fills it in.</summary>
public sealed class GooglePlayManager : Singleton<GooglePlayManager>
{
    public void AddLeaderBoard(int score) { _ = score; }
}
