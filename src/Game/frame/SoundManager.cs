using Platform.Audio;
using Platform.Tasks;

namespace Tavren.Manager;

/// <summary>
/// Plays sound effects by name or id: reuses a finished source of that effect, or makes one more copy of
/// the effect's template under this object. Every play takes the saved volume at that moment.
/// </summary>
public sealed class SoundManager : Singleton<SoundManager>
{
    private readonly Dictionary<string, List<SoundPlayer>> m_audioPool = new(StringComparer.Ordinal);

    /// <summary>How many sources each effect has so far.</summary>
    public int SourceCount(string name) => m_audioPool.TryGetValue(name, out var list) ? list.Count : 0;

    public IReadOnlyList<SoundPlayer> Sources(string name) =>
        m_audioPool.TryGetValue(name, out var list) ? list : Array.Empty<SoundPlayer>();

    public void PlaySound(SoundId soundId) => PlaySound(soundId.ToString());

    /// <summary>Starts the effect and returns at once; when a copy must be made first, the sound starts once it exists.</summary>
    public void PlaySound(string name) => PlaySoundAsync(name).Forget();

    private async Task PlaySoundAsync(string name)
    {
        if (string.IsNullOrEmpty(name)) return;
        var source = FindIdleSource(name);
        if (source is null)
        {
            var made = await AddressableManager.Instance!.LoadGameObjectAsync(name, Placement);
            if (made is null) return; // the loader has logged why
            source = made.GetRequiredComponent<SoundPlayer>();
            if (!m_audioPool.TryGetValue(name, out var list)) m_audioPool[name] = list = new List<SoundPlayer>();
            list.Add(source);
            source.Loop = false;
        }
        source.Volume = GameDataManager.Instance!.ClientUserData.SoundVolume;
        source.Play();
    }

    private SoundPlayer? FindIdleSource(string name)
    {
        if (!m_audioPool.TryGetValue(name, out var list)) return null;
        foreach (var source in list)
            if (!source.IsPlaying) return source;
        return null;
    }
}
