/*
 * Turns an atlas's JSON index into a checked list of named regions. Read is the way in, since the
 * constructor is private: it parses the file, takes each field through Text, Number and Border,
 * which throw on the first bad one, and builds the object only once every sprite has passed. Read
 * can't tell whether a region fits the picture, because it never opens the texture. A caller that
 * has the texture's size calls CheckInside afterwards for that.
 */
using System.Text.Json;
using Platform.Mathx;

namespace Platform.Rendering;

/// <summary>
/// The JSON index of an atlas, read and checked without its texture:
/// <c>{"name":"board","texture":"board.png","sprites":[{"name":"X","x":0,"y":0,"w":64,"h":64,"border":[l,b,r,t]}]}</c>.
/// A fault is an <see cref="InvalidDataException"/> whose message names the index file, the entry and the field.
/// </summary>
public sealed class AtlasIndex
{
    /// <summary>One named region, in texture pixels from the top-left; border is left, bottom, right, top.</summary>
    public readonly record struct Region(string Name, RectF Rect, (float Left, float Bottom, float Right, float Top) Border);

    private AtlasIndex(string file, string name, string texturePath, List<Region> regions)
    {
        _file = file;
        Name = name;
        TexturePath = texturePath;
        Regions = regions;
    }

    /// <summary>
    /// The index's file name without its folder, kept so that CheckInside can name the same file in
    /// its message as Read does.
    /// </summary>
    private readonly string _file;

    public string Name { get; }

    /// <summary>The texture's full path, beside the index.</summary>
    public string TexturePath { get; }

    /// <summary>
    /// In the order of the JSON list, with no name twice; empty when the list is empty.
    /// </summary>
    public IReadOnlyList<Region> Regions { get; }

    public static AtlasIndex Read(string indexPath)
    {
        string file = Path.GetFileName(indexPath);
        JsonDocument doc;
        // Only malformed JSON is reworded here: a missing or unreadable file throws its own I/O
        // exception.
        try { doc = JsonDocument.Parse(File.ReadAllBytes(indexPath)); }
        catch (JsonException e)
        {
            // The reader's own text ends in its zero-based position, which the line number replaces.
            string why = e.Message.Split(" LineNumber:")[0].TrimEnd('.', ' ');
            throw new InvalidDataException($"{file} line {(e.LineNumber ?? 0) + 1}: the file is not valid JSON: {why}", e);
        }
        // The elements read below are views into the document, so everything kept is copied out as
        // strings and floats before it is disposed.
        using (doc)
        {
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object) throw new InvalidDataException($"{file}: the file is not an atlas index (an object)");
            string name = Text(file, "the atlas", root, "name");
            string texture = Text(file, "the atlas", root, "texture");
            if (!root.TryGetProperty("sprites", out var sprites) || sprites.ValueKind != JsonValueKind.Array)
                throw new InvalidDataException($"{file}: the atlas field \"sprites\" is not a list of sprites");
            var regions = new List<Region>(sprites.GetArrayLength());
            // Ordinal, so "X" and "x" are two different sprites.
            var seen = new HashSet<string>(StringComparer.Ordinal);
            int i = 0;
            foreach (var s in sprites.EnumerateArray())
            {
                // Counts from 1 and serves until the name is known; after that the first sprite
                // reads "sprite #1 (X)".
                string entry = $"sprite #{++i}";
                if (s.ValueKind != JsonValueKind.Object) throw new InvalidDataException($"{file}: {entry} is not a sprite (an object)");
                string spriteName = Text(file, entry, s, "name");
                entry = $"{entry} ({spriteName})";
                if (!seen.Add(spriteName)) throw new InvalidDataException($"{file}: {entry} field \"name\" repeats an earlier sprite");
                // float.Epsilon is the smallest float above zero, so as a minimum it refuses a
                // width or height of 0, while x and y may be 0.
                var rect = new RectF(Number(file, entry, s, "x", 0), Number(file, entry, s, "y", 0),
                    Number(file, entry, s, "w", float.Epsilon), Number(file, entry, s, "h", float.Epsilon));
                regions.Add(new Region(spriteName, rect, Border(file, entry, s)));
            }
            // The path is made full first, so that a bare file name still has a folder to combine
            // with.
            return new AtlasIndex(file, name, Path.Combine(Path.GetDirectoryName(Path.GetFullPath(indexPath))!, texture), regions);
        }
    }

    /// <summary>Every region lies inside a texture of this size.</summary>
    public void CheckInside(int width, int height)
    {
        foreach (var r in Regions)
        {
            // Testing the right and bottom edges is enough, as Read has refused negative
            // positions. Touching the edge passes: x 64 with w 64 fits a width of 128, x 65 does
            // not.
            if (r.Rect.X + r.Rect.Width <= width && r.Rect.Y + r.Rect.Height <= height) continue;
            throw new InvalidDataException(
                $"{_file}: sprite {r.Name} ({r.Rect.X}, {r.Rect.Y}, {r.Rect.Width} x {r.Rect.Height}) lies outside {Path.GetFileName(TexturePath)} ({width} x {height})");
        }
    }

    /// <summary>
    /// The element must already be known to be an object, as TryGetProperty throws on other kinds.
    /// The text is returned untrimmed.
    /// </summary>
    private static string Text(string file, string entry, JsonElement e, string field)
    {
        if (!e.TryGetProperty(field, out var v)) throw new InvalidDataException($"{file}: {entry} field \"{field}\" is missing");
        if (v.ValueKind != JsonValueKind.String || string.IsNullOrWhiteSpace(v.GetString()))
            throw new InvalidDataException($"{file}: {entry} field \"{field}\": {v.GetRawText()} is not a name in double quotes");
        return v.GetString()!;
    }

    private static float Number(string file, string entry, JsonElement e, string field, float min)
    {
        if (!e.TryGetProperty(field, out var v)) throw new InvalidDataException($"{file}: {entry} field \"{field}\" is missing");
        // The kind is tested first because TryGetSingle throws on anything but a number.
        if (v.ValueKind != JsonValueKind.Number || !v.TryGetSingle(out var n) || !float.IsFinite(n) || n < min)
            throw new InvalidDataException($"{file}: {entry} field \"{field}\": {v.GetRawText()} is not a number of pixels{(min > 0 ? " above 0" : "")}");
        return n;
    }

    private static (float, float, float, float) Border(string file, string entry, JsonElement s)
    {
        // A missing border means no border, but one written as null is present and is refused
        // below.
        if (!s.TryGetProperty("border", out var b)) return (0, 0, 0, 0);
        if (b.ValueKind != JsonValueKind.Array || b.GetArrayLength() != 4 ||
            b.EnumerateArray().Any(x => x.ValueKind != JsonValueKind.Number || !x.TryGetSingle(out var n) || !(n >= 0)))
            throw new InvalidDataException($"{file}: {entry} field \"border\": {b.GetRawText()} is not four pixel counts [left, bottom, right, top]");
        return (b[0].GetSingle(), b[1].GetSingle(), b[2].GetSingle(), b[3].GetSingle());
    }
}
