namespace Platform.Tests;

/// <summary>Image files just whole enough for the headless backend, which reads only a PNG's header.</summary>
internal static class TestImages
{
    /// <summary>A PNG signature and the header's size fields: no pixels.</summary>
    public static void WritePngHeader(string path, int width, int height)
    {
        var png = new byte[33];
        new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A }.CopyTo(png, 0);
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(png.AsSpan(16), width);
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(png.AsSpan(20), height);
        File.WriteAllBytes(path, png);
    }
}
