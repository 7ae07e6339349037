/*
 * Converts the settings between an in-memory dictionary and the bytes of one JSON file, without
 * touching the disk itself. Write lays the JSON out by hand and leaves the quoting of keys and
 * texts to JsonText. TryRead goes the other way: Read decodes and checks the whole document,
 * ReadEntry checks one entry, and a failed check throws, which TryRead turns into false and a
 * reason. The two directions must change together, since the reader refuses fields it does not
 * know.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Platform.Storage;

/// <summary>
/// The settings file's format, version 1:
/// <code>
/// {
///   "version": 1,
///   "entries": [
///     {"key": "best", "int": 150},
///     {"key": "volume", "float": "3F800000"},
///     {"key": "day", "text": "638000000000000000"}
///   ]
/// }
/// </code>
/// Floats are written as their IEEE bits in hex, so every value, NaN payloads included, comes back
/// exactly. Reading is strict: anything else (a missing or unknown field, a value of the wrong type,
/// a repeated key, another version) makes the whole file unreadable.
/// </summary>
internal static class SettingsFile
{
    /// <summary>
    /// Write stamps this number and Read accepts no other, so raising it makes files already saved
    /// unreadable unless Read learns the old number too.
    /// </summary>
    public const int Version = 1;

    /// <summary>Far above any real settings file; a bigger one is not read into memory.</summary>
    public const long MaxBytes = 16L << 20;

    /// <summary>
    /// Throws on malformed bytes instead of putting U+FFFD in their place, so a damaged file is
    /// refused rather than loaded with altered text.
    /// </summary>
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>
    /// A repeated field within one object fails in the parser, so the loops below need not check
    /// for it. The format nests three deep (root, list, entry); anything past four levels is
    /// refused while parsing.
    /// </summary>
    private static readonly JsonDocumentOptions ParseOptions = new()
    {
        AllowDuplicateProperties = false,
        MaxDepth = 4,
    };

    public static byte[] Write(IReadOnlyDictionary<string, SettingValue> values)
    {
        var keys = values.Keys.ToArray();
        Array.Sort(keys, StringComparer.Ordinal); // the same values always give the same file

        var sb = new StringBuilder(64 + keys.Length * 48);
        sb.Append("{\n  \"version\": ").Append(Version).Append(",\n  \"entries\": [");
        for (int i = 0; i < keys.Length; i++)
        {
            // The comma leads each entry but the first, so none trails the last one, which the
            // parser would refuse.
            sb.Append(i == 0 ? "\n    {\"key\": " : ",\n    {\"key\": ");
            JsonText.Append(sb, keys[i]);
            var v = values[keys[i]];
            switch (v.Kind)
            {
                case SettingKind.Int:
                    sb.Append(", \"int\": ").Append(v.Bits.ToString(CultureInfo.InvariantCulture));
                    break;
                case SettingKind.Float:
                    // X8 pads to the eight digits ReadFloatBits insists on: 0.5 gives 3F000000 and
                    // a positive zero 00000000.
                    sb.Append(", \"float\": \"").Append(v.Bits.ToString("X8", CultureInfo.InvariantCulture)).Append('"');
                    break;
                default:
                    sb.Append(", \"text\": ");
                    JsonText.Append(sb, v.Text!);
                    break;
            }
            sb.Append('}');
        }
        sb.Append(keys.Length == 0 ? "]\n}\n" : "\n  ]\n}\n");
        // JsonText has already escaped lone surrogates, which this strict encoder would otherwise
        // throw on.
        return StrictUtf8.GetBytes(sb.ToString());
    }

    /// <summary>The values in <paramref name="bytes"/>, or false with a one-line reason.</summary>
    public static bool TryRead(byte[] bytes, out Dictionary<string, SettingValue> values, out string problem)
    {
        try
        {
            values = Read(bytes);
            problem = "";
            return true;
        }
        catch (Exception e) when (e is JsonException or FormatException or DecoderFallbackException or InvalidOperationException)
        {
            // Entries read before the failure are dropped, so the caller gets all the values or an
            // empty dictionary.
            values = new Dictionary<string, SettingValue>(StringComparer.Ordinal);
            problem = OneLine(e.Message);
            return false;
        }
    }

    private static Dictionary<string, SettingValue> Read(byte[] bytes)
    {
        if (bytes.Length == 0) throw new FormatException("the file is empty");
        string text = StrictUtf8.GetString(bytes);
        using var doc = JsonDocument.Parse(text, ParseOptions);
        var root = doc.RootElement;
        if (root.ValueKind != JsonValueKind.Object) throw new FormatException("the top level is not an object");

        JsonElement? version = null, entries = null;
        foreach (var p in root.EnumerateObject())
        {
            switch (p.Name)
            {
                case "version": version = p.Value; break;
                case "entries": entries = p.Value; break;
                default: throw new FormatException($"unknown field \"{p.Name}\"");
            }
        }
        // The kind is tested first because TryGetInt32 throws on anything but a number; it returns
        // false for 1.0, so that is refused too.
        if (version is not { ValueKind: JsonValueKind.Number } v || !v.TryGetInt32(out int n) || n != Version)
            throw new FormatException($"version {version?.GetRawText() ?? "missing"}, this game reads {Version}");
        if (entries is not { ValueKind: JsonValueKind.Array } list)
            throw new FormatException("\"entries\" is missing or not a list");

        var values = new Dictionary<string, SettingValue>(StringComparer.Ordinal);
        int index = 0;
        foreach (var entry in list.EnumerateArray())
        {
            index++;
            var (key, value) = ReadEntry(entry, index);
            // The parser sees repeats only within one object, so a key shared by two entries is
            // caught here. Case counts: "Best" and "best" are different keys.
            if (!values.TryAdd(key, value)) throw new FormatException($"entry {index} repeats a key");
        }
        return values;
    }

    private static (string Key, SettingValue Value) ReadEntry(JsonElement entry, int index)
    {
        if (entry.ValueKind != JsonValueKind.Object) throw new FormatException($"entry {index} is not an object");
        string? key = null;
        SettingValue? value = null;
        foreach (var p in entry.EnumerateObject())
        {
            if (p.Name == "key")
            {
                if (p.Value.ValueKind != JsonValueKind.String) throw new FormatException($"entry {index}: the key is not a text");
                // Decoded from the raw literal because GetString throws on the lone surrogates
                // that JsonText can write.
                key = JsonText.Read(p.Value.GetRawText());
                continue;
            }
            // The key may come before or after the value, but a second field besides the key ends
            // the read, whatever its name.
            if (value is not null) throw new FormatException($"entry {index} has more than one value");
            value = p.Name switch
            {
                "int" => p.Value.ValueKind == JsonValueKind.Number && p.Value.TryGetInt32(out int i)
                    ? SettingValue.OfInt(i)
                    : throw new FormatException($"entry {index}: \"int\" is not a 32-bit integer"),
                "float" => SettingValue.OfFloat(BitConverter.Int32BitsToSingle(ReadFloatBits(p.Value, index))),
                "text" => p.Value.ValueKind == JsonValueKind.String
                    ? SettingValue.OfText(JsonText.Read(p.Value.GetRawText()))
                    : throw new FormatException($"entry {index}: \"text\" is not a text"),
                _ => throw new FormatException($"entry {index}: unknown field \"{p.Name}\""),
            };
        }
        if (key is null) throw new FormatException($"entry {index} has no key");
        if (value is null) throw new FormatException($"entry {index} has no value");
        return (key, value.Value);
    }

    private static int ReadFloatBits(JsonElement element, int index)
    {
        string? hex = element.ValueKind == JsonValueKind.String ? element.GetString() : null;
        // Parsed as unsigned so that a set sign bit fits: C0000000, which is -2, reads as
        // 3221225472 and the cast keeps its bits as -1073741824.
        if (hex is { Length: 8 } && hex.All(char.IsAsciiHexDigit) &&
            uint.TryParse(hex, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out uint bits))
            return unchecked((int)bits);
        throw new FormatException($"entry {index}: \"float\" is not eight hex digits");
    }

    /// <summary>
    /// Parser messages and the raw version text quoted by Read may span lines, while TryRead
    /// promises a single one.
    /// </summary>
    private static string OneLine(string text) => text.ReplaceLineEndings(" ");
}
