namespace Tavren;

/// <summary>JSON paths in the serializer's notation: <c>$</c>, <c>$[3]</c>, <c>$[3].Level</c>, <c>$['odd name']</c>.</summary>
internal static class JsonPathText
{
    // Names holding any of these are written in brackets, as the serializer does.
    private static readonly char[] Special = { '.', ' ', '\'', '/', '"', '[', ']', '(', ')', '\t', '\n', '\r', '\f', '\b', '\\', '\u0085', '\u2028', '\u2029' };

    public static string Child(string parent, string name) =>
        name.IndexOfAny(Special) >= 0 ? $"{parent}['{name.Replace("'", "\\'")}']" : $"{parent}.{name}";

    public static string Element(string parent, int index) => $"{parent}[{index}]";

    /// <summary>The steps after <c>$</c>: an int for an array index, a string for a property name.</summary>
    public static List<object> Steps(string path)
    {
        var steps = new List<object>();
        int i = path.StartsWith('$') ? 1 : 0;
        while (i < path.Length)
        {
            if (path[i] == '.')
            {
                int end = path.IndexOfAny(new[] { '.', '[' }, i + 1);
                if (end < 0) end = path.Length;
                steps.Add(path[(i + 1)..end]);
                i = end;
            }
            else if (path.AsSpan(i).StartsWith("['"))
            {
                int end = path.IndexOf("']", i + 2, StringComparison.Ordinal);
                if (end < 0) end = path.Length;
                steps.Add(path[(i + 2)..end].Replace("\\'", "'"));
                i = Math.Min(end + 2, path.Length);
            }
            else if (path[i] == '[')
            {
                int end = path.IndexOf(']', i);
                if (end < 0) end = path.Length;
                steps.Add(int.TryParse(path.AsSpan(i + 1, end - i - 1), out int n) ? n : -1);
                i = Math.Min(end + 1, path.Length);
            }
            else break;
        }
        return steps;
    }

    /// <summary>The path one step up, or null for <c>$</c>.</summary>
    public static string? Parent(string path)
    {
        var steps = Steps(path);
        if (steps.Count == 0) return null;
        steps.RemoveAt(steps.Count - 1);
        return Build(steps);
    }

    public static string Build(IEnumerable<object> steps)
    {
        string path = "$";
        foreach (var step in steps)
            path = step is int n ? Element(path, n) : Child(path, (string)step);
        return path;
    }

    /// <summary>Steps written as a field name, e.g. <c>ListPosition[0][1]</c>.</summary>
    public static string FieldText(IEnumerable<object> steps)
    {
        var text = new System.Text.StringBuilder();
        foreach (var step in steps)
        {
            if (step is int n) text.Append('[').Append(n).Append(']');
            else
            {
                if (text.Length > 0) text.Append('.');
                text.Append((string)step);
            }
        }
        return text.ToString();
    }
}
