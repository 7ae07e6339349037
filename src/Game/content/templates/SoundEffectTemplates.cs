using Platform.Assets;
using Platform.Audio;
using Platform.Logging;
using Platform.Objects;

namespace Tavren.Content;

/// <summary>
/// One template per sound effect, at the address of its id's name: an object with a source and its
/// clip. A sound file that cannot be read leaves its effect silent, said once in the log, the first
/// time the effect is wanted; play goes on.
/// </summary>
internal static class SoundEffectTemplates
{
    public static void Register(AssetCatalogue assets)
    {
        foreach (var id in Enum.GetValues<SoundId>())
        {
            if (id == SoundId.None) continue;
            string name = id.ToString();
            var clip = new ClipOnce(Path.Combine(ContentPaths.Sounds, name + ".wav"));
            assets.AddTemplate(name, new ObjectTemplate(name, () =>
            {
                var sound = new SceneObject(name);
                sound.AddComponent(new SoundPlayer { Clip = clip.Get() });
                return sound;
            }));
        }
    }

    /// <summary>The clip, loaded on first use; after a failure, no clip and no second attempt.</summary>
    private sealed class ClipOnce(string path)
    {
        private bool _tried;
        private SoundClip? _clip;

        public SoundClip? Get()
        {
            if (_tried) return _clip;
            _tried = true;
            try
            {
                _clip = SoundClip.Load(path);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
            {
                Log.Write($"The sound {Path.GetFileName(path)} cannot be played, it stays silent: {e.Message}");
            }
            return _clip;
        }
    }
}
