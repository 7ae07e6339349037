namespace Tavren.Manager;

/// <summary>Lets a fresh boot in the same process (the tests) forget the managers of the last one.</summary>
internal static class SingletonRegistry
{
    private static readonly List<Action> Clearers = new();

    public static void Register(Action clear)
    {
        lock (Clearers) Clearers.Add(clear);
    }

    public static void ClearAll()
    {
        lock (Clearers)
            foreach (var clear in Clearers) clear();
    }
}
