/*
 * Encode turns an Image into PNG bytes: it chooses RGB or RGBA, filters the rows, packs them into
 * one zlib stream and wraps that in checksummed chunks. Decode walks the chunks back, inflates the
 * data and undoes each row's filter. Filter and Unfilter both rely on Predict, so a change there
 * alters writing and reading alike. Rows have to be handled from top to bottom, because each is
 * predicted from the one above it. Nothing is kept between calls.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using Platform.Backend;

namespace ContentGen.Imaging;

/// <summary>
/// A small PNG writer (8-bit RGBA, or RGB when the picture is opaque) and the matching reader the
/// generator uses to check what it wrote. Rows get the filter that makes them smallest.
/// </summary>
public static class Png
{
    private static ReadOnlySpan<byte> Signature => [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    public static byte[] Encode(Image img)
    {
        // A single pixel with alpha below 255 keeps the alpha channel for the whole picture.
        // Otherwise it is dropped without loss, since Decode fills in 255 for RGB.
        bool opaque = true;
        for (int i = 3; i < img.Pixels.Length; i += 4) if (img.Pixels[i] != 255) { opaque = false; break; }
        int bpp = opaque ? 3 : 4;
        int stride = img.Width * bpp;

        // Each row takes one filter byte plus its pixels, so a 10-pixel RGB row fills 31 bytes and
        // row y starts at y * 31.
        var raw = new byte[img.Height * (stride + 1)];
        // The first row has none above it, and PNG predicts it from zeros, which a new array
        // already holds.
        var prev = new byte[stride];
        var cur = new byte[stride];
        var trial = new byte[stride];
        var best = new byte[stride];
        for (int y = 0; y < img.Height; y++)
        {
            for (int x = 0; x < img.Width; x++)
                Array.Copy(img.Pixels, img.Offset(x, y), cur, x * bpp, bpp);
            long bestScore = long.MaxValue;
            byte bestFilter = 0;
            for (byte f = 0; f <= 4; f++)
            {
                Filter(f, cur, prev, trial, bpp);
                long score = 0;
                // Residuals count by their distance from zero as signed bytes, so 255 scores 1 and
                // 128 scores 128. The sum estimates how well the row will compress; nothing is
                // compressed to find out.
                foreach (byte b in trial) score += b < 128 ? b : 256 - b;
                // A tie keeps the lower filter number. The row is copied because the next filter
                // overwrites trial.
                if (score < bestScore) { bestScore = score; bestFilter = f; trial.CopyTo(best, 0); }
            }
            raw[y * (stride + 1)] = bestFilter;
            best.CopyTo(raw, y * (stride + 1) + 1);
            (prev, cur) = (cur, prev);
        }

        using var idat = new MemoryStream();
        // The inner using closes the compressor before idat is read, which flushes its last block
        // and checksum; leaveOpen keeps idat usable afterwards.
        using (var z = new ZLibStream(idat, CompressionLevel.SmallestSize, leaveOpen: true)) z.Write(raw);

        using var png = new MemoryStream();
        png.Write(Signature);
        // Bytes 10 to 12 stay zero: deflate compression, the standard filter set and no
        // interlacing.
        var ihdr = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(ihdr, img.Width);
        BinaryPrimitives.WriteInt32BigEndian(ihdr.AsSpan(4), img.Height);
        ihdr[8] = 8;                        // bits per channel
        ihdr[9] = (byte)(opaque ? 2 : 6);   // RGB or RGBA
        WriteChunk(png, "IHDR", ihdr);
        WriteChunk(png, "IDAT", idat.ToArray());
        WriteChunk(png, "IEND", []);
        return png.ToArray();
    }

    /// <summary>Reads a non-interlaced 8-bit RGB or RGBA PNG, checking every chunk's CRC.</summary>
    public static Image Decode(byte[] data)
    {
        if (!data.AsSpan(0, 8).SequenceEqual(Signature)) throw new InvalidDataException("not a PNG");
        int pos = 8, width = 0, height = 0, bpp = 0;
        using var idat = new MemoryStream();
        while (pos < data.Length)
        {
            int len = BinaryPrimitives.ReadInt32BigEndian(data.AsSpan(pos));
            // The stored length covers the body only, while the CRC also covers the four type
            // bytes, hence the extra 4.
            var typeAndBody = data.AsSpan(pos + 4, len + 4);
            uint crc = BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(pos + 8 + len));
            if (Crc32.Compute(typeAndBody) != crc) throw new InvalidDataException("bad chunk CRC");
            string type = System.Text.Encoding.ASCII.GetString(typeAndBody[..4]);
            var body = typeAndBody[4..];
            if (type == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(body);
                height = BinaryPrimitives.ReadInt32BigEndian(body[4..]);
                if (body[8] != 8 || body[12] != 0) throw new InvalidDataException("unsupported PNG");
                bpp = body[9] switch { 2 => 3, 6 => 4, _ => throw new InvalidDataException("unsupported colour type") };
            }
            else if (type == "IDAT") idat.Write(body);
            else if (type == "IEND") break;
            // Length, type and CRC take 4 bytes each, so a 13-byte IHDR moves pos from 8 to 33.
            pos += 12 + len;
        }
        idat.Position = 0;
        using var z = new ZLibStream(idat, CompressionMode.Decompress);
        using var rawStream = new MemoryStream();
        z.CopyTo(rawStream);
        var raw = rawStream.ToArray();

        int stride = width * bpp;
        var img = new Image(width, height);
        var prev = new byte[stride];
        var cur = new byte[stride];
        for (int y = 0; y < height; y++)
        {
            byte f = raw[y * (stride + 1)];
            Unfilter(f, raw.AsSpan(y * (stride + 1) + 1, stride), prev, cur, bpp);
            for (int x = 0; x < width; x++)
            {
                int o = img.Offset(x, y);
                img.Pixels[o] = cur[x * bpp];
                img.Pixels[o + 1] = cur[x * bpp + 1];
                img.Pixels[o + 2] = cur[x * bpp + 2];
                img.Pixels[o + 3] = bpp == 4 ? cur[x * bpp + 3] : (byte)255;
            }
            (prev, cur) = (cur, prev);
        }
        return img;
    }

    private static void Filter(byte f, byte[] cur, byte[] prev, byte[] dst, int bpp)
    {
        for (int i = 0; i < cur.Length; i++)
        {
            // a is the byte to the left, b above and c above left. Stepping back by bpp compares
            // like channels, and neighbours outside the picture count as 0.
            int a = i >= bpp ? cur[i - bpp] : 0, b = prev[i], c = i >= bpp ? prev[i - bpp] : 0;
            // The cast wraps modulo 256: 3 predicted as 250 stores 9, and Unfilter gets 3 back
            // from 9 + 250.
            dst[i] = (byte)(cur[i] - Predict(f, a, b, c));
        }
    }

    private static void Unfilter(byte f, ReadOnlySpan<byte> src, byte[] prev, byte[] cur, int bpp)
    {
        for (int i = 0; i < src.Length; i++)
        {
            // The left neighbour is read from cur, already restored, so bytes must be rebuilt from
            // left to right.
            int a = i >= bpp ? cur[i - bpp] : 0, b = prev[i], c = i >= bpp ? prev[i - bpp] : 0;
            cur[i] = (byte)(src[i] + Predict(f, a, b, c));
        }
    }

    private static int Predict(byte f, int a, int b, int c) => f switch
    {
        0 => 0,
        1 => a,
        2 => b,
        3 => (a + b) >> 1,
        4 => Paeth(a, b, c),
        _ => throw new InvalidDataException($"bad filter {f}"),
    };

    private static int Paeth(int a, int b, int c)
    {
        // Picks the neighbour nearest to a + b - c. With a = 10, b = 20, c = 10 the estimate is
        // 20, so b wins. Ties go to a, then b, an order the PNG format fixes.
        int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    private static void WriteChunk(Stream s, string type, byte[] body)
    {
        Span<byte> head = stackalloc byte[8];
        BinaryPrimitives.WriteInt32BigEndian(head, body.Length);
        System.Text.Encoding.ASCII.GetBytes(type, head[4..]);
        s.Write(head);
        s.Write(body);
        // The CRC of the type is carried on into the body, giving the same value Decode computes
        // over both in one run.
        uint crc = Crc32.Compute(body, Crc32.Compute(head[4..]));
        Span<byte> tail = stackalloc byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(tail, crc);
        s.Write(tail);
    }
}
