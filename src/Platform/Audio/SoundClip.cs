using System.Runtime.CompilerServices;
using Platform.Backend;

namespace Platform.Audio;

/// <summary>A sound loaded by the backend from a WAV file. Each path loads once per backend.</summary>
public sealed class SoundClip
{
    private static readonly ConditionalWeakTable<IBackend, Dictionary<string, SoundClip>> s_cache = new();

    private SoundClip(string path, SoundInfo info)
    {
        Path = path;
        Handle = info.Handle;
        LengthSeconds = info.LengthSeconds;
    }

    /// <summary>The full path it was loaded from.</summary>
    public string Path { get; }

    public int Handle { get; }

    public double LengthSeconds { get; }

    /// <summary>Loads through the running loop's backend.</summary>
    public static SoundClip Load(string path) => Load(GameLoop.Current.Backend, path);

    /// <summary>Loads <paramref name="path"/>, or hands back the clip already loaded from it.</summary>
    public static SoundClip Load(IBackend backend, string path)
    {
        var full = System.IO.Path.GetFullPath(path);
        var clips = s_cache.GetOrCreateValue(backend);
        lock (clips)
        {
            if (clips.TryGetValue(full, out var clip)) return clip;
            if (!File.Exists(full)) throw new FileNotFoundException($"Sound file {full} not found.", full);
            clip = new SoundClip(full, backend.LoadSound(full));
            clips.Add(full, clip);
            return clip;
        }
    }

    public override string ToString() => System.IO.Path.GetFileName(Path);
}
