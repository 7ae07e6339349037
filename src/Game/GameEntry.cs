using Platform;

namespace Tavren;

/// <summary>What src/App calls to put the game on a running loop: registers content and builds the boot scene.</summary>
public static class GameEntry
{
    public static void Start(GameLoop loop)
    {
        _ = loop;
    }
}
