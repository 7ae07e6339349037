namespace Tavren;

/// <summary>One entry of colors.json.</summary>
internal sealed class ColourEntry
{
    public required CellColor BoardType { get; init; }
    public required string IconBoard { get; init; }
}
