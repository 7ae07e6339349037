using Platform.Objects;

namespace Tavren;

/// <summary>Keeps the object it sits on through single-mode scene loads.</summary>
public sealed class DontDestroyObject : Component
{
    protected override void OnCreated() => Object.MakePersistent();
}
