/*
 * Encode writes a fixed 44-byte header followed by the samples as little-endian 16-bit integers,
 * and Decode reads them back relying on that exact layout. Rate is also the sample rate the
 * synthesis code works at, so changing it affects both the sound and the header.
 */
using System.Buffers.Binary;

namespace ContentGen.Sound;

/// <summary>Writes 16-bit mono PCM WAVE files.</summary>
public static class Wav
{
    public const int Rate = 44100;

    public static byte[] Encode(float[] samples)
    {
        int dataBytes = samples.Length * 2;
        var b = new byte[44 + dataBytes];
        "RIFF"u8.CopyTo(b);
        // The RIFF size leaves out the first 8 bytes of the file, so 44 header bytes count as 36.
        BinaryPrimitives.WriteInt32LittleEndian(b.AsSpan(4), 36 + dataBytes);
        "WAVE"u8.CopyTo(b.AsSpan(8));
        "fmt "u8.CopyTo(b.AsSpan(12));
        BinaryPrimitives.WriteInt32LittleEndian(b.AsSpan(16), 16);
        BinaryPrimitives.WriteInt16LittleEndian(b.AsSpan(20), 1);          // PCM
        BinaryPrimitives.WriteInt16LittleEndian(b.AsSpan(22), 1);          // mono
        BinaryPrimitives.WriteInt32LittleEndian(b.AsSpan(24), Rate);
        BinaryPrimitives.WriteInt32LittleEndian(b.AsSpan(28), Rate * 2);   // bytes per second
        BinaryPrimitives.WriteInt16LittleEndian(b.AsSpan(32), 2);          // bytes per frame
        BinaryPrimitives.WriteInt16LittleEndian(b.AsSpan(34), 16);
        "data"u8.CopyTo(b.AsSpan(36));
        BinaryPrimitives.WriteInt32LittleEndian(b.AsSpan(40), dataBytes);
        for (int i = 0; i < samples.Length; i++)
        {
            // Clamping comes before the cast so that loud samples clip instead of wrapping: 1.2
            // becomes 32767, while 0.708 becomes 23199.
            short v = (short)Math.Clamp((int)MathF.Round(samples[i] * 32767f), -32767, 32767);
            BinaryPrimitives.WriteInt16LittleEndian(b.AsSpan(44 + i * 2), v);
        }
        return b;
    }

    /// <summary>The samples of a file written by <see cref="Encode"/>, for checking.</summary>
    public static float[] Decode(byte[] b)
    {
        int n = BinaryPrimitives.ReadInt32LittleEndian(b.AsSpan(40)) / 2;
        var s = new float[n];
        for (int i = 0; i < n; i++) s[i] = BinaryPrimitives.ReadInt16LittleEndian(b.AsSpan(44 + i * 2)) / 32767f;
        return s;
    }
}
