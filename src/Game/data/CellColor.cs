/// <summary>Cell colours. EMPTY is the board's background; new cells draw from 1 upward.</summary>
public enum CellColor
{
    EMPTY = 0,
    RED = 1,
    GREEN = 2,
    BLUE = 3,
    MAGENTA = 4,
    YELLOW = 5,
}
