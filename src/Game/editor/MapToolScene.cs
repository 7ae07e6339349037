namespace Tavren;

/// <summary>The level editor's scene; it runs only when the switcher's first scene names it.</summary>
public sealed class MapToolScene : BaseScene
{
    /// <summary>Address of the editor's engine scene.</summary>
    public const string SceneAddress = UiAddresses.MapToolScene;

    public MapToolScene() => m_sceneName = SceneAddress;
}
