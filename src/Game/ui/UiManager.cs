namespace Tavren.Manager;

/// <summary>Placeholder until its own change fills it in.</summary>
public sealed class UiManager : Singleton<UiManager>
{
}
