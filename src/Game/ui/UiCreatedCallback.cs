using Platform.Objects;

namespace Tavren;

/// <summary>Called by the screen manager with a screen object it has just opened.</summary>
public delegate void UiCreatedCallback(SceneObject uiObject);
