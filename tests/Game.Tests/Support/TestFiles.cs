using System.Buffers.Binary;
using System.Text;

namespace Game.Tests.Support;

/// <summary>Small media files for tests: enough of a PNG or WAV for the headless backend to read.</summary>
internal static class TestFiles
{
    /// <summary>A PNG signature and header chunk of the given size (no pixels: the headless backend reads only the header).</summary>
    public static void WritePngHeader(string path, int width, int height)
    {
        var bytes = new byte[33];
        new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A }.CopyTo(bytes, 0);
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(8), 13);
        Encoding.ASCII.GetBytes("IHDR").CopyTo(bytes, 12);
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(16), width);
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(20), height);
        File.WriteAllBytes(path, bytes);
    }

    /// <summary>An atlas index and its texture, with square sprites of the given names side by side.</summary>
    public static string WriteAtlas(string folder, string atlasName, params string[] spriteNames)
    {
        Directory.CreateDirectory(folder);
        WritePngHeader(Path.Combine(folder, atlasName + ".png"), 64 * Math.Max(1, spriteNames.Length), 64);
        var sprites = string.Join(",", spriteNames.Select((n, i) => $"{{\"name\":\"{n}\",\"x\":{i * 64},\"y\":0,\"w\":64,\"h\":64}}"));
        var index = Path.Combine(folder, atlasName + ".json");
        File.WriteAllText(index, $"{{\"name\":\"{atlasName}\",\"texture\":\"{atlasName}.png\",\"sprites\":[{sprites}]}}");
        return index;
    }

    /// <summary>A silent 16-bit mono WAV of the given length.</summary>
    public static void WriteWav(string path, double seconds, int rate = 8000)
    {
        int samples = (int)(seconds * rate);
        int dataBytes = samples * 2;
        using var w = new BinaryWriter(File.Create(path));
        w.Write("RIFF"u8); w.Write(36 + dataBytes); w.Write("WAVE"u8);
        w.Write("fmt "u8); w.Write(16); w.Write((short)1); w.Write((short)1); w.Write(rate); w.Write(rate * 2); w.Write((short)2); w.Write((short)16);
        w.Write("data"u8); w.Write(dataBytes); w.Write(new byte[dataBytes]);
    }
}
