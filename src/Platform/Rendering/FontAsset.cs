using System.Runtime.CompilerServices;
using Platform.Backend;

namespace Platform.Rendering;

/// <summary>
/// A font loaded by the backend with a fixed set of characters. The characters come from a text file
/// beside the font (<c>NAME.chars.txt</c>), since a backend rasterises only what it is given.
/// A font loads once per backend, path and size: rasterising thousands of glyphs is slow.
/// </summary>
public sealed class FontAsset(int handle, int baseSize, string path)
{
    public int Handle { get; } = handle;
    public int BaseSize { get; } = baseSize;
    public string Path { get; } = path;

    private static readonly ConditionalWeakTable<IBackend, Dictionary<(string, int), FontAsset>> s_cache = new();

    public static FontAsset Load(IBackend backend, string fontPath, int baseSize = 64)
    {
        var full = System.IO.Path.GetFullPath(fontPath);
        var fonts = s_cache.GetOrCreateValue(backend);
        lock (fonts)
        {
            if (fonts.TryGetValue((full, baseSize), out var loaded)) return loaded;
            var font = LoadNew(backend, full, baseSize);
            fonts.Add((full, baseSize), font);
            return font;
        }
    }

    private static FontAsset LoadNew(IBackend backend, string fontPath, int baseSize)
    {
        // The native reader trusts every offset in the file: a damaged font must not reach it.
        FontFile.Check(fontPath);
        var charsFile = System.IO.Path.ChangeExtension(fontPath, ".chars.txt");
        var set = new SortedSet<int>();
        for (int c = 32; c < 127; c++) set.Add(c);
        if (File.Exists(charsFile))
        {
            var text = File.ReadAllText(charsFile);
            for (int i = 0; i < text.Length; i++)
            {
                int cp = char.ConvertToUtf32(text, i);
                if (char.IsHighSurrogate(text[i])) i++;
                if (cp >= 32) set.Add(cp);
            }
        }
        return new FontAsset(backend.LoadFont(fontPath, baseSize, set.ToArray()), baseSize, fontPath);
    }
}
