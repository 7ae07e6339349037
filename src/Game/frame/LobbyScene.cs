namespace Tavren;

/// <summary>The lobby: lists the stages and leads into play.</summary>
public sealed class LobbyScene : BaseScene
{
    /// <summary>Address of the lobby's engine scene.</summary>
    public const string SceneAddress = UiAddresses.LobbyScene;

    public LobbyScene() => m_sceneName = SceneAddress;
}
