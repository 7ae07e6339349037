namespace Tavren;

/// <summary>Play: loads the in-game engine scene and opens the stage screen.</summary>
public sealed class InGameScene : BaseScene
{
    public InGameScene() => m_sceneName = "InGame";
}
