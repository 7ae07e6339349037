using System.Text;
using System.Text.Json;

namespace Tavren;

/// <summary>
/// Where each value of a JSON file sits: its path (written as the serializer writes paths, e.g.
/// <c>$[2].Level</c>), its line and its text as written. A property given twice keeps both spots.
/// The serializer reports only the first fault it meets; this lets the checks after it point at
/// lines too.
/// </summary>
internal sealed class JsonLineIndex
{
    private const int MaxRawLength = 48;

    private readonly Dictionary<string, List<Spot>> _spots = new();
    private readonly Dictionary<string, List<string>> _properties = new();
    private readonly List<int> _lineStarts = new() { 0 };

    private JsonLineIndex(ReadOnlySpan<byte> json)
    {
        for (int i = 0; i < json.Length; i++)
            if (json[i] == (byte)'\n') _lineStarts.Add(i + 1);
        LastLine = LineAt(LastContentOffset(json));
    }

    /// <summary>One place a value was written.</summary>
    public readonly record struct Spot(int Line, string Raw);

    /// <summary>The reader's complaint when the file is not well-formed JSON, with its line from 1.</summary>
    public (int Line, string Message)? SyntaxError { get; private set; }

    /// <summary>The line of the file's last character that is not white space.</summary>
    public int LastLine { get; }

    public static JsonLineIndex Build(ReadOnlySpan<byte> json)
    {
        var index = new JsonLineIndex(json);
        index.Walk(json);
        return index;
    }

    public IReadOnlyList<Spot> SpotsAt(string path) =>
        _spots.TryGetValue(path, out var list) ? list : Array.Empty<Spot>();

    /// <summary>The text of the value at path as first written, or null when there is none.</summary>
    public string? RawAt(string path) => _spots.TryGetValue(path, out var list) ? list[0].Raw : null;

    /// <summary>The line of path, or of its nearest written parent, or 1.</summary>
    public int LineOf(string path)
    {
        for (string? p = path; p is not null; p = JsonPathText.Parent(p))
            if (_spots.TryGetValue(p, out var list)) return list[0].Line;
        return 1;
    }

    /// <summary>The property names of the object at path, in file order; null when path is no object.</summary>
    public IReadOnlyList<string>? PropertiesOf(string path) => _properties.GetValueOrDefault(path);

    private int LineAt(long offset)
    {
        int i = _lineStarts.BinarySearch((int)Math.Min(offset, int.MaxValue));
        return i >= 0 ? i + 1 : ~i;
    }

    private static long LastContentOffset(ReadOnlySpan<byte> json)
    {
        for (int i = json.Length - 1; i >= 0; i--)
            if (json[i] is not ((byte)' ' or (byte)'\t' or (byte)'\r' or (byte)'\n')) return i;
        return 0;
    }

    private void Walk(ReadOnlySpan<byte> json)
    {
        var reader = new Utf8JsonReader(json, new JsonReaderOptions());
        var open = new Stack<Container>();
        string? pendingName = null;
        int pendingLine = 0;
        try
        {
            while (reader.Read())
            {
                switch (reader.TokenType)
                {
                    case JsonTokenType.PropertyName:
                        pendingName = reader.GetString();
                        pendingLine = LineAt(reader.TokenStartIndex);
                        open.Peek().Properties?.Add(pendingName!);
                        continue;
                    case JsonTokenType.EndObject:
                    case JsonTokenType.EndArray:
                        var done = open.Pop();
                        var slice = json[(int)done.Start..(int)reader.BytesConsumed];
                        done.Spots[done.SpotIndex] = done.Spots[done.SpotIndex] with { Raw = Condense(slice) };
                        continue;
                }

                string path;
                int line;
                if (open.Count == 0)
                {
                    path = "$";
                    line = LineAt(reader.TokenStartIndex);
                }
                else if (open.Peek().IsArray)
                {
                    var parent = open.Peek();
                    path = $"{parent.Path}[{parent.NextIndex++}]";
                    line = LineAt(reader.TokenStartIndex);
                }
                else
                {
                    path = JsonPathText.Child(open.Peek().Path, pendingName!);
                    line = pendingLine;
                }

                if (!_spots.TryGetValue(path, out var spots)) _spots[path] = spots = new List<Spot>();
                if (reader.TokenType is JsonTokenType.StartObject or JsonTokenType.StartArray)
                {
                    spots.Add(new Spot(line, ""));
                    List<string>? names = null;
                    if (reader.TokenType == JsonTokenType.StartObject && !_properties.ContainsKey(path))
                        _properties[path] = names = new List<string>();
                    open.Push(new Container(path, reader.TokenType == JsonTokenType.StartArray, reader.TokenStartIndex, spots, spots.Count - 1, names));
                }
                else
                {
                    spots.Add(new Spot(line, Condense(json[(int)reader.TokenStartIndex..(int)reader.BytesConsumed])));
                }
            }
        }
        catch (JsonException e)
        {
            // The reader's own text ends with its zero-based position; the line is given separately.
            string message = e.Message;
            int cut = message.IndexOf(" LineNumber:", StringComparison.Ordinal);
            if (cut > 0) message = message[..cut].TrimEnd();
            SyntaxError = ((int)(e.LineNumber ?? 0) + 1, message);
        }
    }

    /// <summary>The written text on one line, shortened when long.</summary>
    private static string Condense(ReadOnlySpan<byte> raw)
    {
        var text = new StringBuilder();
        bool space = false;
        foreach (char c in Encoding.UTF8.GetString(raw))
        {
            if (char.IsWhiteSpace(c)) { space = true; continue; }
            if (space && text.Length > 0 && text[^1] is not ('[' or '{') && c is not (']' or '}' or ','))
                text.Append(' ');
            space = false;
            text.Append(c);
        }
        return text.Length <= MaxRawLength ? text.ToString() : text.ToString(0, MaxRawLength - 3) + "...";
    }

    private sealed class Container(string path, bool isArray, long start, List<Spot> spots, int spotIndex, List<string>? properties)
    {
        public string Path { get; } = path;
        public bool IsArray { get; } = isArray;
        public long Start { get; } = start;
        public List<Spot> Spots { get; } = spots;
        public int SpotIndex { get; } = spotIndex;
        public List<string>? Properties { get; } = properties;
        public int NextIndex { get; set; }
    }
}
