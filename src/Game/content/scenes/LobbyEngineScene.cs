using Platform.Assets;
using Platform.Objects;

namespace Tavren.Content;

/// <summary>The lobby's engine scene: the lobby screen brings everything it shows, so it holds only its root.</summary>
internal static class LobbyEngineScene
{
    public static SceneTemplate Create() => new(UiAddresses.LobbyScene, _ => new SceneObject("Lobby"));
}
