/*
 * Vets a PNG held wholly in memory and returns its width and height. The public Check tests
 * existence and size, then passes the bytes to the private Check, which walks the chunks in file
 * order, takes the dimensions from Header and gathers the compressed pixel data. Only after the
 * walk is that data unpacked and its byte count compared with the one worked out from the header.
 * No state is kept between calls.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Platform.Backend;

/// <summary>
/// Checks a whole PNG file before it is handed to the native image reader: signature, header,
/// every chunk's length and checksum, the closing chunk, and pixel data that unpacks to exactly the
/// rows the header promises. A fault is an <see cref="InvalidDataException"/> naming the file.
/// </summary>
public static class PngFile
{
    /// <summary>Far above any atlas we ship; a bigger picture is not one of ours.</summary>
    public const int MaxSide = 16384;

    private const long MaxBytes = 256L << 20;

    /// <summary>
    /// The size limit is tested before the file is read, so an oversized file never reaches memory.
    /// </summary>
    public static (int Width, int Height) Check(string path)
    {
        string file = Path.GetFileName(path);
        var info = new FileInfo(path);
        if (!info.Exists) throw new FileNotFoundException($"{file}: the file is missing: {path}", path);
        if (info.Length > MaxBytes) throw new InvalidDataException($"{file}: the file is {info.Length} bytes, too big for an image");
        var bytes = File.ReadAllBytes(path);
        // The inner messages are sentence endings without a subject; the file name is put in front
        // here and the first exception is kept as the cause.
        try { return Check(bytes); }
        catch (InvalidDataException e) { throw new InvalidDataException($"{file} {e.Message}", e); }
    }

    private static (int Width, int Height) Check(byte[] bytes)
    {
        if (bytes.Length < 8 || !bytes.AsSpan(0, 8).SequenceEqual(MediaHeaders.PngSignature)) throw new InvalidDataException("is not a PNG image");
        int pos = 8, width = 0, height = 0, bitsPerPixel = 0;
        bool interlaced = false, palette = false, hasPalette = false;
        using var pixels = new MemoryStream();
        while (true)
        {
            // A chunk takes at least 12 bytes: length, type and checksum of four each, around a
            // body that may be empty.
            if (pos + 12 > bytes.Length) throw new InvalidDataException("is cut short: it ends before its closing chunk");
            int length = BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(pos));
            // Lengths above int.MaxValue read as negative. Subtracting from the file size, rather
            // than adding to pos, keeps a huge length from overflowing.
            if (length < 0 || length > bytes.Length - pos - 12) throw new InvalidDataException($"is cut short: a chunk at byte {pos} runs past the end");
            var type = bytes.AsSpan(pos + 4, 4);
            var body = bytes.AsSpan(pos + 8, length);
            // The checksum covers type and body but not the length field, and is stored right
            // after the body.
            if (Crc32.Compute(bytes.AsSpan(pos + 4, length + 4)) != BinaryPrimitives.ReadUInt32BigEndian(bytes.AsSpan(pos + 8 + length)))
                throw new InvalidDataException($"is damaged: the checksum of the chunk at byte {pos} does not match");
            // Taken before pos moves on, since only the first chunk starts at byte 8.
            bool first = pos == 8;
            pos += 12 + length;
            // Fails both ways: a first chunk that is not the header, or a second header later on.
            if (first != type.SequenceEqual("IHDR"u8)) throw new InvalidDataException("does not start with its header chunk");
            if (first) (width, height, bitsPerPixel, interlaced, palette) = Header(body);
            else if (type.SequenceEqual("PLTE"u8)) hasPalette = true;
            else if (type.SequenceEqual("IDAT"u8)) pixels.Write(body);
            else if (type.SequenceEqual("IEND"u8)) break;
        }
        if (palette && !hasPalette) throw new InvalidDataException("has palette colours but no palette");
        // Needs long: 16384 x 16384 at 64 bits comes to 2,147,500,032 bytes, past int.
        long expected = interlaced ? InterlacedBytes(width, height, bitsPerPixel) : RowBytes(width, bitsPerPixel) * (long)height;
        // Data that fails to unpack gives -1, which never matches, as even a 1 x 1 image expects 2
        // bytes.
        if (Unpacked(pixels) != expected) throw new InvalidDataException($"has pixel data for other than its {width} x {height} pixels");
        return (width, height);
    }

    private static (int, int, int, bool, bool) Header(ReadOnlySpan<byte> h)
    {
        if (h.Length != 13) throw new InvalidDataException("has a header chunk of the wrong size");
        int width = BinaryPrimitives.ReadInt32BigEndian(h), height = BinaryPrimitives.ReadInt32BigEndian(h[4..]);
        if (width < 1 || height < 1 || width > MaxSide || height > MaxSide)
            throw new InvalidDataException($"is {width} x {height} pixels; each side must be from 1 to {MaxSide}");
        int depth = h[8], colour = h[9];
        // Zero marks an unknown colour type, which the depth test below may let through.
        int channels = colour switch { 0 => 1, 2 => 3, 3 => 1, 4 => 2, 6 => 4, _ => 0 };
        bool depthFits = colour switch
        {
            0 => depth is 1 or 2 or 4 or 8 or 16,
            3 => depth is 1 or 2 or 4 or 8,
            _ => depth is 8 or 16,
        };
        if (channels == 0 || !depthFits) throw new InvalidDataException($"has colour type {colour} at {depth} bits, which PNG does not define");
        if (h[10] != 0 || h[11] != 0 || h[12] > 1) throw new InvalidDataException("uses a compression, filter or interlace method PNG does not define");
        return (width, height, channels * depth, h[12] == 1, colour == 3);
    }

    /// <summary>The byte count of the unpacked pixel data, or -1 when it does not unpack.</summary>
    private static long Unpacked(MemoryStream packed)
    {
        // Writing left the position at the end; without the rewind nothing would be read.
        packed.Position = 0;
        try
        {
            using var z = new ZLibStream(packed, CompressionMode.Decompress);
            var buffer = new byte[64 * 1024];
            long total = 0;
            // Counts through one reused buffer, so the unpacked image is never held whole.
            for (int n; (n = z.Read(buffer)) > 0;) total += n;
            return total;
        }
        catch (InvalidDataException)
        {
            return -1;
        }
    }

    /// <summary>One row: its filter byte, then the pixels rounded up to whole bytes.</summary>
    private static long RowBytes(int width, int bitsPerPixel) => width == 0 ? 0 : 1 + ((long)width * bitsPerPixel + 7) / 8;

    /// <summary>The seven passes of an interlaced image, each a small image of its own.</summary>
    private static long InterlacedBytes(int width, int height, int bitsPerPixel)
    {
        ReadOnlySpan<int> x0 = [0, 4, 0, 2, 0, 1, 0], y0 = [0, 0, 4, 0, 2, 0, 1], dx = [8, 8, 4, 4, 2, 2, 1], dy = [8, 8, 8, 4, 4, 2, 2];
        long total = 0;
        for (int p = 0; p < 7; p++)
        {
            // Rounds up the pixels a pass takes from its start and step. For width 5, the second
            // pass gives (5 - 4 + 7) / 8 = 1; for width 4 it gives 0, and an empty pass adds no
            // bytes, not even filter bytes.
            int w = (width - x0[p] + dx[p] - 1) / dx[p], h = (height - y0[p] + dy[p] - 1) / dy[p];
            if (w > 0 && h > 0) total += RowBytes(w, bitsPerPixel) * h;
        }
        return total;
    }
}
