namespace Tavren;

/// <summary>The game's own modes. MAPTOOL is 100, not 4.</summary>
public enum SceneType
{
    LOGO = 0,
    TITLE = 1,
    LOBBY = 2,
    INGAME = 3,
    MAPTOOL = 100,
}
