using Platform.Objects;

namespace Platform.Assets;

/// <summary>A scene registered by address: a builder that makes the scene's root objects in a world.</summary>
public sealed class SceneTemplate(string address, Action<World> build)
{
    public string Address { get; } = address;

    internal void Build(World world) => build(world);
}
