namespace ContentGen.Art;

/// <summary>The shared measures of the board's cell sprites.</summary>
public static class Cell
{
    /// <summary>Edge of every cell sprite and overlay, in pixels.</summary>
    public const int Size = 128;

    /// <summary>Clear margin around a cell's tile, so neighbouring tiles show a gap.</summary>
    public const float Inset = 5;

    public const float Corner = 22;

    public const float Centre = Size / 2f;

    public const float BeadRadius = 53;
}
