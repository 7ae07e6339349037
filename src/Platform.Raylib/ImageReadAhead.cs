using System.Collections.Concurrent;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Platform.Raylib;

/// <summary>
/// Reads and decodes image files on spare cores while the window opens, so that their textures only
/// have to be handed to the graphics driver when they are loaded. An image nobody loads is freed with
/// the window.
/// </summary>
public static unsafe class ImageReadAhead
{
    private static readonly ConcurrentDictionary<string, Task<Image>> s_reading = new(StringComparer.Ordinal);

    public static void Start(IEnumerable<string> paths)
    {
        RaylibLog.Install();
        foreach (var path in paths)
        {
            var full = Path.GetFullPath(path);
            if (File.Exists(full)) s_reading.TryAdd(full, Task.Run(() => Rl.LoadImage(full)));
        }
    }

    /// <summary>The decoded image of <paramref name="path"/> if it was read ahead (the caller frees it); false otherwise.</summary>
    internal static bool TryTake(string path, out Image image)
    {
        image = default;
        if (!s_reading.TryRemove(Path.GetFullPath(path), out var reading)) return false;
        image = reading.GetAwaiter().GetResult();
        if (image.Data != null) return true;
        // A file that could not be decoded is loaded the ordinary way, with its ordinary error.
        return false;
    }

    internal static void FreeUntaken()
    {
        foreach (var path in s_reading.Keys)
            if (s_reading.TryRemove(path, out var reading)) Rl.UnloadImage(reading.GetAwaiter().GetResult());
    }
}
