using System.Text.Json;

namespace Tavren;

/// <summary>
/// One file of the data set: reads it into its entry type and words every fault as one line that
/// points at the file, line, entry and field.
/// </summary>
internal sealed class DataFile
{
    private readonly byte[] _json;
    private readonly Func<DataFile, int, string>? _entryName;

    /// <param name="name">The file's name, as messages show it.</param>
    /// <param name="json">The file's bytes.</param>
    /// <param name="rootName">What the whole file holds, e.g. "the stage list" or "the tuning".</param>
    /// <param name="entryNoun">One entry of a list file, e.g. "stage"; null for a file holding one object.</param>
    /// <param name="entryName">Names entry i for messages; null gives "{noun} #{i + 1}".</param>
    public DataFile(string name, byte[] json, string rootName, string? entryNoun, Func<DataFile, int, string>? entryName = null)
    {
        Name = name;
        // A leading byte-order mark is harmless; the reader does not expect one.
        _json = json.AsSpan().StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF]) ? json[3..] : json;
        RootName = rootName;
        EntryNoun = entryNoun;
        _entryName = entryName;
        Index = JsonLineIndex.Build(_json);
    }

    public string Name { get; }
    public string RootName { get; }
    public string? EntryNoun { get; }
    public JsonLineIndex Index { get; }

    /// <summary>The file's content as <typeparamref name="T"/>; never null.</summary>
    public T Read<T>() where T : class
    {
        if (_json.AsSpan().Trim(" \t\r\n"u8).IsEmpty)
            throw Fault(1, "the file", null, null, "is empty");
        if (Index.SyntaxError is var (line, message))
            throw Fault(line, "the file", null, null, $"is not valid JSON: {message}");

        T? value;
        try
        {
            value = JsonSerializer.Deserialize<T>(_json, DataJson.Options);
        }
        catch (JsonException e)
        {
            throw JsonFaultWording.Explain(this, typeof(T), e);
        }
        return value ?? throw Fail("$", $"is not {JsonFaultWording.Describe(this, typeof(T))}");
    }

    /// <summary>A list file's entries, each checked to be present (a bare null is no entry).</summary>
    public List<T> ReadList<T>() where T : class
    {
        var list = Read<List<T>>();
        for (int i = 0; i < list.Count; i++)
            if (list[i] is null) throw Fail(JsonPathText.Element("$", i), $"is not {JsonFaultWording.Describe(this, typeof(T))}");
        return list;
    }

    public string EntryName(int index) =>
        _entryName is not null ? _entryName(this, index) : $"{EntryNoun} #{index + 1}";

    /// <summary>The fault of the value at <paramref name="path"/>, shown as written in the file.</summary>
    public GameDataException Fail(string path, string rule, bool showValue = true, int? line = null, string? value = null)
    {
        var steps = JsonPathText.Steps(path);
        string entry = RootName;
        if (EntryNoun is not null && steps.Count > 0 && steps[0] is int index)
        {
            entry = EntryName(index);
            steps.RemoveAt(0);
        }
        string? field = steps.Count > 0 ? JsonPathText.FieldText(steps) : null;
        value ??= showValue ? Index.RawAt(path) : null;
        return Fault(line ?? Index.LineOf(path), entry, field, value, rule);
    }

    public GameDataException Fault(int line, string entry, string? field, string? value, string rule) =>
        new(Name, line, entry, field, value, rule);

    /// <summary>The text of a scalar as written, without the quotes of a string; null when absent or not a scalar.</summary>
    public string? PlainAt(string path)
    {
        string? raw = Index.RawAt(path);
        if (raw is null or "null" || raw.StartsWith('[') || raw.StartsWith('{')) return null;
        return raw.Length >= 2 && raw[0] == '"' && raw[^1] == '"' ? raw[1..^1] : raw;
    }
}
