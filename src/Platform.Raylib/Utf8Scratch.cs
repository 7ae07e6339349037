using System.Text;

namespace Platform.Raylib;

/// <summary>
/// One reusable buffer for handing strings to the library as NUL-terminated UTF-8, so drawing text
/// allocates nothing frame after frame. Main thread only.
/// </summary>
internal sealed class Utf8Scratch
{
    private byte[] _bytes = new byte[256];

    /// <summary>The text's bytes followed by a NUL, valid until the next call.</summary>
    public byte[] Encode(string text)
    {
        int needed = Encoding.UTF8.GetMaxByteCount(text.Length) + 1;
        if (needed > _bytes.Length) _bytes = new byte[Math.Max(needed, _bytes.Length * 2)];
        int n = Encoding.UTF8.GetBytes(text, _bytes);
        _bytes[n] = 0;
        return _bytes;
    }
}
