using System.Buffers.Binary;

namespace Platform.Backend;

/// <summary>
/// Checks an OpenType or TrueType file before the native font reader sees it, which trusts every
/// offset it reads: the table directory, each table lying inside the file, the tables a font
/// cannot be drawn without, and the header table's magic number. A fault is an
/// <see cref="InvalidDataException"/> naming the file.
/// </summary>
public static class FontFile
{
    private const long MaxBytes = 64L << 20;
    private const uint HeadMagic = 0x5F0F3CF5;

    public static void Check(string path)
    {
        string file = Path.GetFileName(path);
        var info = new FileInfo(path);
        if (!info.Exists) throw new FileNotFoundException($"{file}: the file is missing: {path}", path);
        if (info.Length > MaxBytes) throw new InvalidDataException($"{file}: the file is {info.Length} bytes, too big for a font");
        var problem = Problem(File.ReadAllBytes(path));
        if (problem is not null) throw new InvalidDataException($"{file} is not a font the game can read: {problem}");
    }

    private static string? Problem(byte[] font)
    {
        if (font.Length < 12) return "it is too short for a font header";
        uint version = BinaryPrimitives.ReadUInt32BigEndian(font);
        // TrueType outlines (1.0 or "true") or compact outlines ("OTTO").
        if (version is not (0x00010000 or 0x74727565 or 0x4F54544F)) return "it does not start as an OpenType or TrueType font";
        int count = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(4));
        if (count == 0 || 12 + 16 * count > font.Length) return "its table directory is cut short";
        var tables = new Dictionary<string, (int Offset, int Length)>(StringComparer.Ordinal);
        for (int i = 0; i < count; i++)
        {
            var record = font.AsSpan(12 + 16 * i, 16);
            string tag = System.Text.Encoding.ASCII.GetString(record[..4]);
            long offset = BinaryPrimitives.ReadUInt32BigEndian(record[8..]);
            long length = BinaryPrimitives.ReadUInt32BigEndian(record[12..]);
            if (offset + length > font.Length) return $"its \"{tag}\" table runs past the end of the file (cut short?)";
            tables[tag] = ((int)offset, (int)length);
        }
        foreach (var needed in new[] { "cmap", "head", "hhea", "hmtx", "maxp" })
            if (!tables.ContainsKey(needed)) return $"it has no \"{needed}\" table";
        bool outlines = (tables.ContainsKey("glyf") && tables.ContainsKey("loca")) || tables.ContainsKey("CFF ") || tables.ContainsKey("CFF2");
        if (!outlines) return "it has no glyph outlines";
        var head = tables["head"];
        if (head.Length < 54 || BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(head.Offset + 12)) != HeadMagic)
            return "its \"head\" table is damaged";
        return null;
    }
}
