using Platform.Assets;
using Platform.Audio;
using Platform.Objects;

namespace Tavren.Content;

/// <summary>One template per sound effect, at the address of its id's name: an object with a source and its clip.</summary>
internal static class SoundEffectTemplates
{
    public static void Register(AssetCatalogue assets)
    {
        foreach (var id in Enum.GetValues<SoundId>())
        {
            if (id == SoundId.None) continue;
            string name = id.ToString();
            string path = Path.Combine(ContentPaths.Sounds, name + ".wav");
            assets.AddTemplate(name, new ObjectTemplate(name, () =>
            {
                var sound = new SceneObject(name);
                sound.AddComponent(new SoundPlayer { Clip = SoundClip.Load(path) });
                return sound;
            }));
        }
    }
}
