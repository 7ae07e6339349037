namespace Platform.Rendering;

/// <summary>
/// One character of a glyph atlas, in atlas pixels: its box in the texture (without the distance
/// field's margin), where that box sits from the pen at the top of the line, and the pen's advance.
/// </summary>
public readonly record struct Glyph(int Codepoint, int X, int Y, int Width, int Height, int OffsetX, int OffsetY, int Advance);
