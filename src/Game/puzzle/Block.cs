using Platform.Objects;

namespace Tavren;

/// <summary>A block of the tray. Its looks and behaviour come with the puzzle.</summary>
public sealed class Block : Component
{
}
