namespace Tavren;

/// <summary>Opens nothing and leads nowhere: it takes one frame to start and one to end.</summary>
public sealed class LogoScene : BaseScene
{
}
