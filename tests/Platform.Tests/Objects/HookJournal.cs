namespace Platform.Tests.Objects;

/// <summary>The lines the probes of one test write, in the order their hooks ran.</summary>
public sealed class HookJournal
{
    private readonly List<string> _lines = new();

    public IReadOnlyList<string> Lines => _lines;

    public void Add(string line) => _lines.Add(line);

    /// <summary>Returns what was written since the last take and starts afresh.</summary>
    public string[] Take()
    {
        var copy = _lines.ToArray();
        _lines.Clear();
        return copy;
    }

    /// <summary>Lines of one hook only ("Created", "Started", ...), tags in order.</summary>
    public string[] Of(string hook) =>
        _lines.Where(l => l.EndsWith("." + hook, StringComparison.Ordinal))
              .Select(l => l[..^(hook.Length + 1)]).ToArray();
}
