using System.Buffers.Binary;

namespace Platform.Backend;

/// <summary>Reads the few header fields the headless backend needs from PNG and WAV files.</summary>
public static class MediaHeaders
{
    private static ReadOnlySpan<byte> PngSignature => [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    /// <summary>Width and height from a PNG's header chunk.</summary>
    public static (int Width, int Height) PngSize(string path)
    {
        Span<byte> head = stackalloc byte[24];
        using var f = File.OpenRead(path);
        if (f.Read(head) < 24 || !head[..8].SequenceEqual(PngSignature))
            throw new InvalidDataException($"{path} is not a PNG file.");
        return (BinaryPrimitives.ReadInt32BigEndian(head[16..]), BinaryPrimitives.ReadInt32BigEndian(head[20..]));
    }

    /// <summary>Length in seconds of a RIFF WAVE file: data bytes over bytes per second.</summary>
    public static double WavSeconds(string path)
    {
        var bytes = File.ReadAllBytes(path);
        if (bytes.Length < 12 || bytes.AsSpan(0, 4).SequenceEqual("RIFF"u8) is false || !bytes.AsSpan(8, 4).SequenceEqual("WAVE"u8))
            throw new InvalidDataException($"{path} is not a WAVE file.");
        int byteRate = 0;
        int pos = 12;
        while (pos + 8 <= bytes.Length)
        {
            var id = bytes.AsSpan(pos, 4);
            int size = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(pos + 4));
            if (size < 0) break;
            if (id.SequenceEqual("fmt "u8) && pos + 20 <= bytes.Length)
                byteRate = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(pos + 16));
            else if (id.SequenceEqual("data"u8))
            {
                if (byteRate <= 0) break;
                return Math.Min(size, bytes.Length - pos - 8) / (double)byteRate;
            }
            pos += 8 + size + (size & 1);
        }
        throw new InvalidDataException($"{path} has no readable format or data chunk.");
    }
}
