using Platform.Objects;

namespace Tavren;

/// <summary>A board cell: a background cell or a bead. Its looks and behaviour come with the puzzle.</summary>
public sealed class Board : Component
{
}
