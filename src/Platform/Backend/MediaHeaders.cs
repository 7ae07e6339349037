using System.Buffers.Binary;

namespace Platform.Backend;

/// <summary>Reads the few header fields the headless backend needs from PNG and WAV files.</summary>
public static class MediaHeaders
{
    internal static ReadOnlySpan<byte> PngSignature => [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    /// <summary>Width and height from a PNG's header chunk.</summary>
    public static (int Width, int Height) PngSize(string path)
    {
        Span<byte> head = stackalloc byte[24];
        using var f = File.OpenRead(path);
        if (f.Read(head) < 24 || !head[..8].SequenceEqual(PngSignature))
            throw new InvalidDataException($"{path} is not a PNG file.");
        return (BinaryPrimitives.ReadInt32BigEndian(head[16..]), BinaryPrimitives.ReadInt32BigEndian(head[20..]));
    }

    /// <summary>Far above any sound effect we ship; a bigger file is not one of ours.</summary>
    private const long MaxWavBytes = 64L << 20;

    /// <summary>
    /// Length in seconds of a RIFF WAVE file: data bytes over bytes per second. It is also the check a
    /// sound passes before the native reader sees it: plain or float samples of a size the reader
    /// knows, and a data chunk that is all there.
    /// </summary>
    public static double WavSeconds(string path)
    {
        var info = new FileInfo(path);
        if (info.Exists && info.Length > MaxWavBytes) throw new InvalidDataException($"{path} is {info.Length} bytes, too big for a sound.");
        var bytes = File.ReadAllBytes(path);
        if (bytes.Length < 12 || bytes.AsSpan(0, 4).SequenceEqual("RIFF"u8) is false || !bytes.AsSpan(8, 4).SequenceEqual("WAVE"u8))
            throw new InvalidDataException($"{path} is not a WAVE file.");
        int byteRate = 0;
        int pos = 12;
        while (pos + 8 <= bytes.Length)
        {
            var id = bytes.AsSpan(pos, 4);
            int size = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(pos + 4));
            if (size < 0 || size > bytes.Length - pos - 8) throw new InvalidDataException($"{path} is cut short: its \"{Ascii(id)}\" chunk runs past the end.");
            if (id.SequenceEqual("fmt "u8)) byteRate = FormatByteRate(path, bytes.AsSpan(pos + 8, size));
            else if (id.SequenceEqual("data"u8))
            {
                if (byteRate <= 0) break;
                return size / (double)byteRate;
            }
            pos += 8 + size + (size & 1);
        }
        throw new InvalidDataException($"{path} has no readable format or data chunk.");
    }

    private static int FormatByteRate(string path, ReadOnlySpan<byte> fmt)
    {
        if (fmt.Length < 16) throw new InvalidDataException($"{path} has a format chunk of {fmt.Length} bytes, too short.");
        int tag = BinaryPrimitives.ReadUInt16LittleEndian(fmt);
        int channels = BinaryPrimitives.ReadUInt16LittleEndian(fmt[2..]);
        int rate = BinaryPrimitives.ReadInt32LittleEndian(fmt[4..]);
        int byteRate = BinaryPrimitives.ReadInt32LittleEndian(fmt[8..]);
        int bits = BinaryPrimitives.ReadUInt16LittleEndian(fmt[14..]);
        // 1: whole-number samples, 3: float samples, 0xFFFE: either, with a longer header.
        if (tag is not (1 or 3 or 0xFFFE)) throw new InvalidDataException($"{path} holds samples of kind {tag}, not plain or float ones.");
        if (channels is < 1 or > 8 || rate is < 1 or > 384_000 || bits is not (8 or 16 or 24 or 32) || byteRate <= 0)
            throw new InvalidDataException($"{path} has a format no player reads: {channels} channels, {rate} samples a second, {bits} bits.");
        return byteRate;
    }

    private static string Ascii(ReadOnlySpan<byte> id)
    {
        Span<char> c = stackalloc char[id.Length];
        for (int i = 0; i < id.Length; i++) c[i] = id[i] is >= 32 and < 127 ? (char)id[i] : '?';
        return new string(c);
    }
}
