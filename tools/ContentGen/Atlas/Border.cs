namespace ContentGen.Atlas;

/// <summary>The edges of a sliced sprite that keep their size when it is stretched, in pixels.</summary>
public readonly record struct Border(int Left, int Bottom, int Right, int Top)
{
    public static Border All(int n) => new(n, n, n, n);
}
