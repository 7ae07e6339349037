/*
 * Carries one parsed text to TextRules.Check, which rejects blank fields.
 */
namespace Tavren;

/// <summary>One entry of strings.json.</summary>
internal sealed class TextEntry
{
    public required string Key { get; init; }
    public required string Korean { get; init; }
    public required string English { get; init; }
}
