using Platform.Backend;
using Platform.Logging;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Platform.Raylib;

public sealed partial class RaylibBackend
{
    /// <summary>One sound's voices: the loaded sound first, then aliases sharing its samples.</summary>
    private sealed class SoundVoices(Sound[] voices)
    {
        public readonly Sound[] Voices = voices;
        public readonly int[] PlayIds = new int[voices.Length];
        public readonly bool[] Looping = new bool[voices.Length];
    }

    private readonly List<SoundVoices?> _sounds = new();
    private readonly List<(int Sound, int Slot)> _looping = new();
    private bool _audioOpen;
    private int _extraVoices;
    private int _lastPlayId;

    public bool AudioReady => _audioOpen;

    private void OpenAudio(WindowSettings s)
    {
        _extraVoices = Math.Max(0, s.ExtraVoicesPerSound);
        if (!s.Audio) return;
        AlsaQuiet.Install();
        Rl.InitAudioDevice();
        _audioOpen = Rl.IsAudioDeviceReady();
        if (!_audioOpen) Log.Write("No audio device could be opened: the game runs silent.");
    }

    public SoundInfo LoadSound(string path)
    {
        if (!File.Exists(path)) throw new FileNotFoundException($"Sound {path} not found.", path);
        // Checked first: the native reader trusts the sizes in the file.
        double length = MediaHeaders.WavSeconds(path);
        if (!_audioOpen)
        {
            // Silent, but the length is still known so that players of the sound keep time.
            _sounds.Add(null);
            return new SoundInfo(_sounds.Count, length);
        }
        var sound = Rl.LoadSound(path);
        if (!Rl.IsSoundValid(sound)) throw new InvalidDataException($"{path} could not be read as a sound.");
        var voices = new Sound[1 + _extraVoices];
        voices[0] = sound;
        int count = 1;
        // Making an alias of a sound the device never took ends the process, hence the checks above.
        for (int i = 1; i < voices.Length; i++)
        {
            var alias = Rl.LoadSoundAlias(sound);
            if (!Rl.IsSoundValid(alias)) break;
            voices[count++] = alias;
        }
        _sounds.Add(new SoundVoices(voices[..count]));
        double seconds = sound.Stream.SampleRate == 0 ? 0 : sound.FrameCount / (double)sound.Stream.SampleRate;
        return new SoundInfo(_sounds.Count, seconds);
    }

    /// <summary>
    /// Plays on a free voice of the sound, or, when all are busy, on the one started longest ago.
    /// The returned handle names this one play: stopping it later leaves a newer play on the same
    /// voice alone. The library has no looping for sounds, so a looping voice is restarted each
    /// time it is found finished.
    /// </summary>
    public int PlaySound(int sound, float volume, bool loop)
    {
        int id = ++_lastPlayId;
        var s = _sounds[sound - 1];
        if (s is null) return id;
        int slot = FreeVoice(s);
        var voice = s.Voices[slot];
        Rl.StopSound(voice);
        Rl.SetSoundVolume(voice, Math.Clamp(volume, 0f, 1f));
        Rl.PlaySound(voice);
        s.PlayIds[slot] = id;
        if (loop && !s.Looping[slot]) _looping.Add((sound, slot));
        if (!loop && s.Looping[slot]) _looping.Remove((sound, slot));
        s.Looping[slot] = loop;
        return id;
    }

    private static int FreeVoice(SoundVoices s)
    {
        for (int i = 0; i < s.Voices.Length; i++)
            if (!s.Looping[i] && !Rl.IsSoundPlaying(s.Voices[i])) return i;
        // All busy: the one-shot started longest ago (play ids grow) gives way; a loop is cut only
        // when every voice loops.
        int oldest = 0;
        for (int i = 1; i < s.Voices.Length; i++)
            if (s.Looping[oldest] != s.Looping[i] ? s.Looping[oldest] : s.PlayIds[i] < s.PlayIds[oldest]) oldest = i;
        return oldest;
    }

    public void StopVoice(int voice)
    {
        if (voice <= 0) return;
        for (int i = 0; i < _sounds.Count; i++)
        {
            var s = _sounds[i];
            if (s is null) continue;
            int slot = Array.IndexOf(s.PlayIds, voice);
            if (slot >= 0) { Stop(i + 1, slot); return; }
        }
    }

    private void Stop(int sound, int slot)
    {
        var s = _sounds[sound - 1]!;
        Rl.StopSound(s.Voices[slot]);
        s.PlayIds[slot] = 0;
        if (s.Looping[slot])
        {
            s.Looping[slot] = false;
            _looping.Remove((sound, slot));
        }
    }

    private void KeepLoopsPlaying()
    {
        foreach (var (sound, slot) in _looping)
        {
            var voice = _sounds[sound - 1]!.Voices[slot];
            if (!Rl.IsSoundPlaying(voice)) Rl.PlaySound(voice);
        }
    }

    private void CloseAudio()
    {
        if (!_audioOpen) return;
        foreach (var s in _sounds)
        {
            if (s is null) continue;
            for (int i = s.Voices.Length - 1; i >= 1; i--) Rl.UnloadSoundAlias(s.Voices[i]);
            Rl.UnloadSound(s.Voices[0]);
        }
        _sounds.Clear();
        _looping.Clear();
        Rl.CloseAudioDevice();
        _audioOpen = false;
    }
}
