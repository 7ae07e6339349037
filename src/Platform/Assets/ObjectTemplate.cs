using Platform.Objects;

namespace Platform.Assets;

/// <summary>
/// A named recipe that builds a fresh object tree. The builder only assembles objects and sets
/// fields; behaviour belongs in the components, whose hooks run once the whole tree exists.
/// </summary>
public sealed class ObjectTemplate(string name, Func<SceneObject> build)
{
    public string Name { get; } = name;

    internal SceneObject Build() => build();
}
