/*
 * Builds PNG files byte by byte in a temporary folder and checks what PngFile.Check makes of them.
 * Png writes the signature and then the header, pixel data and closing chunks, with Chunk framing
 * each one and Passes giving the image sizes an interlaced file needs. The damaged cases start
 * from the same 5 x 3 image and spoil one thing each, so the message can be matched to that one
 * fault. Dispose removes the folder and what was written there.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using Platform.Backend;

namespace Platform.Tests.Rendering;

/// <summary>Whole PNG files made here, plain and interlaced, and damaged ones.</summary>
public sealed class PngFileTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("bead-png-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Theory]
    [InlineData(1, 1, false)]
    [InlineData(5, 3, false)]
    [InlineData(1, 1, true)]
    [InlineData(5, 3, true)]
    [InlineData(9, 10, true)]
    public void A_whole_image_gives_its_size(int width, int height, bool interlaced)
    {
        string path = Write("ok.png", Png(width, height, interlaced));

        Assert.Equal((width, height), PngFile.Check(path));
    }

    public static TheoryData<string, string> Damaged => new()
    {
        // how, what the message says
        { "cut before the end", "is cut short" },
        { "a pixel byte flipped", "is damaged: the checksum" },
        { "one row short", "has pixel data for other than its 5 x 3 pixels" },
        { "no closing chunk", "is cut short" },
        { "no header first", "does not start with its header chunk" },
        { "zero wide", "is 0 x 3 pixels" },
        { "colour type 7", "has colour type 7" },
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void A_damaged_image_is_refused_naming_the_file_and_the_fault(string how, string says)
    {
        // The offsets follow the chunk layout. The closing chunk is 12 bytes, so dropping 12
        // removes it whole, while dropping 20 also takes the pixel chunk's checksum and its last 4
        // data bytes. The flipped byte lies past the 8-byte signature and the 25-byte header
        // chunk, then 10 into the pixel chunk: beyond its length and type, in the compressed data.
        byte[] png = how switch
        {
            "cut before the end" => Png(5, 3)[..^20],
            "a pixel byte flipped" => Flip(Png(5, 3), 8 + 25 + 10),
            "one row short" => Png(5, 3, rows: 2),
            "no closing chunk" => Png(5, 3)[..^12],
            "no header first" => [.. Png(5, 3)[..8], .. Chunk("tEXt", "x"u8.ToArray()), .. Png(5, 3)[8..]],
            "zero wide" => Png(0, 3),
            "colour type 7" => Png(5, 3, colourType: 7),
            _ => throw new ArgumentException(how),
        };
        string path = Write("bad.png", png);

        var e = Assert.Throws<InvalidDataException>(() => PngFile.Check(path));

        Assert.StartsWith("bad.png ", e.Message);
        Assert.Contains(says, e.Message);
    }

    private string Write(string name, byte[] bytes)
    {
        string path = Path.Combine(_folder, name);
        File.WriteAllBytes(path, bytes);
        return path;
    }

    private static byte[] Flip(byte[] bytes, int at)
    {
        // Changes the caller's array in place and leaves the stored checksum alone, which is what
        // makes the two disagree.
        bytes[at] ^= 0xFF;
        return bytes;
    }

    /// <summary>An 8-bit RGBA image; <paramref name="rows"/> packs fewer rows than the header says.</summary>
    private static byte[] Png(int width, int height, bool interlaced = false, int? rows = null, byte colourType = 6)
    {
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = 8;
        header[9] = colourType;
        header[12] = interlaced ? (byte)1 : (byte)0;
        var raw = new MemoryStream();
        // A plain image counts as a single pass of its full size. Each row is a filter byte and 4
        // bytes a pixel, so 5 x 3 packs 3 x 21 = 63 bytes and two rows only 42.
        foreach (var (w, h) in interlaced ? Passes(width, height) : [(width, height)])
            for (int y = 0; y < Math.Min(h, rows ?? h); y++)
            {
                raw.WriteByte(0); // no filter
                for (int x = 0; x < w * 4; x++) raw.WriteByte((byte)(x * 7 + y));
            }
        var packed = new MemoryStream();
        // Disposing the compressor writes the end of its stream, so that must happen before packed
        // is read below.
        using (var z = new ZLibStream(packed, CompressionLevel.Optimal, leaveOpen: true)) z.Write(raw.ToArray());
        return [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A,
            .. Chunk("IHDR", header), .. Chunk("IDAT", packed.ToArray()), .. Chunk("IEND", [])];
    }

    /// <summary>The seven small images of an interlaced one, found from the pattern that deals its pixels out.</summary>
    private static IEnumerable<(int, int)> Passes(int width, int height)
    {
        // Each digit is the pass that carries the pixel at that place in an 8 x 8 tile. A pass's
        // pixels form a full grid, so its distinct columns and rows give its size: for 5 x 3, pass
        // 6 has columns 1 and 3 and rows 0 and 2, which makes 2 x 2.
        string[] pattern = ["16462646", "77777777", "56565656", "77777777", "36463646", "77777777", "56565656", "77777777"];
        for (char pass = '1'; pass <= '7'; pass++)
        {
            var xs = new HashSet<int>();
            var ys = new HashSet<int>();
            for (int y = 0; y < height; y++)
                for (int x = 0; x < width; x++)
                    if (pattern[y % 8][x % 8] == pass) { xs.Add(x); ys.Add(y); }
            // A pass without pixels has no rows, and so no filter bytes, in the data; for 5 x 3
            // that is pass 3, which begins at row 4.
            if (xs.Count > 0) yield return (xs.Count, ys.Count);
        }
    }

    private static byte[] Chunk(string type, byte[] body)
    {
        var chunk = new byte[12 + body.Length];
        BinaryPrimitives.WriteInt32BigEndian(chunk, body.Length);
        System.Text.Encoding.ASCII.GetBytes(type).CopyTo(chunk, 4);
        body.CopyTo(chunk, 8);
        // The checksum covers the type and the body but not the length. It is computed from
        // whatever body is given, so a wrong header field still arrives with a matching checksum.
        BinaryPrimitives.WriteUInt32BigEndian(chunk.AsSpan(8 + body.Length), Crc32.Compute(chunk.AsSpan(4, 4 + body.Length)));
        return chunk;
    }
}
