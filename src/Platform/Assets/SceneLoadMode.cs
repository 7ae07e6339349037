namespace Platform.Assets;

public enum SceneLoadMode
{
    /// <summary>Every root object that is not persistent is destroyed, then the scene is built.</summary>
    Single,

    /// <summary>The scene is built beside what is there.</summary>
    Additive,
}
