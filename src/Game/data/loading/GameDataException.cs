namespace Tavren;

/// <summary>
/// The data set is unusable. <see cref="Exception.Message"/> is one line for the player's terminal:
/// the file, the line (from 1), the entry, the field, the value and the rule it breaks.
/// </summary>
public sealed class GameDataException : Exception
{
    public GameDataException(string fileName, int line, string entry, string? field, string? value, string rule)
        : base(Compose(fileName, line, entry, field, value, rule))
    {
        FileName = fileName;
        Line = line;
        Entry = entry;
        Field = field;
        Value = value;
        Rule = rule;
    }

    public string FileName { get; }

    /// <summary>1 for the first line; 0 when the file could not be read at all.</summary>
    public int Line { get; }

    /// <summary>Which entry, e.g. "stage #3 (level 3)", "the tuning" or "the file".</summary>
    public string Entry { get; }

    public string? Field { get; }

    /// <summary>The value as written in the file.</summary>
    public string? Value { get; }

    public string Rule { get; }

    private static string Compose(string fileName, int line, string entry, string? field, string? value, string rule)
    {
        string where = line > 0 ? $"{fileName} line {line}" : fileName;
        string what = field is null ? entry : $"{entry} field \"{field}\"";
        return value is null ? $"{where}: {what} {rule}" : $"{where}: {what}: {value} {rule}";
    }
}
