/*
 * Checks sound playback against a headless backend that records each play instead of making noise.
 * xUnit creates the class anew for each test case, so each has its own host and its own
 * half-second WAV file written to the host's data folder. Tests make a player on a scene object,
 * step the host to let time pass, and read the player's state or the backend's list of plays.
 */
using System.Buffers.Binary;
using Platform.Audio;
using Platform.Hosting;
using Platform.Objects;

namespace Platform.Tests.Audio;

public class SoundPlayerTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly string _wav;

    /// <summary>
    /// The host comes from a field initializer, which runs before this constructor, so its data
    /// folder can be used here.
    /// </summary>
    public SoundPlayerTests() => _wav = WriteWav(Path.Combine(_host.DataFolder, "pop.wav"), seconds: 0.5);

    public void Dispose() => _host.Dispose();

    /// <summary>A silent 8 kHz, 16-bit mono WAV of the given length.</summary>
    private static string WriteWav(string path, double seconds)
    {
        const int rate = 8000, bytesPerSample = 2;
        // Half a second gives 8000 * 0.5 = 4000 samples of 2 bytes, so 8000 bytes of data after
        // the 44-byte header. They are left at zero, which is silence in 16-bit samples.
        int data = (int)(rate * seconds) * bytesPerSample;
        var bytes = new byte[44 + data];
        "RIFF"u8.CopyTo(bytes);
        // The RIFF size leaves out the first 8 bytes of the file, so it is 44 - 8 = 36 plus the
        // data. WAV numbers are little-endian whatever the machine.
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(4), 36 + data);
        "WAVEfmt "u8.CopyTo(bytes.AsSpan(8));
        // The format block is 16 bytes long; the two fields after it say plain PCM and one
        // channel.
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(16), 16);
        BinaryPrimitives.WriteInt16LittleEndian(bytes.AsSpan(20), 1);
        BinaryPrimitives.WriteInt16LittleEndian(bytes.AsSpan(22), 1);
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(24), rate);
        // Bytes per second: 8000 * 2 = 16000 for one channel. A reader may work out the clip
        // length from this, so it must agree with the sample rate and size.
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(28), rate * bytesPerSample);
        BinaryPrimitives.WriteInt16LittleEndian(bytes.AsSpan(32), bytesPerSample);
        BinaryPrimitives.WriteInt16LittleEndian(bytes.AsSpan(34), 16);
        "data"u8.CopyTo(bytes.AsSpan(36));
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(40), data);
        File.WriteAllBytes(path, bytes);
        return path;
    }

    private SoundPlayer MakePlayer(bool loop = false)
    {
        var player = new SceneObject("sfx").AddComponent<SoundPlayer>();
        player.Clip = SoundClip.Load(_wav);
        player.Loop = loop;
        return player;
    }

    /// <summary>
    /// Normal, frozen and tripled game time must all give the same playing time, since sound does
    /// not follow the clock's scale.
    /// </summary>
    [Theory]
    [InlineData(1.0)]
    [InlineData(0.0)]
    [InlineData(3.0)]
    public void A_sound_plays_for_its_clip_length_in_real_time(double timeScale)
    {
        _host.Loop.Clock.TimeScale = timeScale;
        var player = MakePlayer();
        Assert.Equal(0.5, player.Clip!.LengthSeconds, 6);
        Assert.False(player.IsPlaying);

        player.Play();
        Assert.True(player.IsPlaying);
        // The half-second clip lasts exactly 30 steps: it still plays after 29 and has ended after
        // one more.
        _host.Step(29);
        Assert.True(player.IsPlaying);
        _host.Step();
        Assert.False(player.IsPlaying);
    }

    [Fact]
    public void Play_starts_over_and_stop_ends_it()
    {
        var player = MakePlayer();
        player.Play();
        _host.Step(20);
        // Playing again at step 20 restarts the clip. After 20 further steps it is at 20 of 30,
        // whereas without the restart it would have ended 10 steps earlier.
        player.Play();
        _host.Step(20);
        Assert.True(player.IsPlaying);
        player.Stop();
        Assert.False(player.IsPlaying);
        Assert.Equal(2, _host.Backend.Plays.Count);
    }

    [Fact]
    public void A_looping_sound_plays_until_stopped_or_hidden()
    {
        var player = MakePlayer(loop: true);
        player.Play();
        // 200 steps are more than six times the clip's 30, so only looping can keep it playing.
        _host.Step(200);
        Assert.True(player.IsPlaying);
        player.Object.SetActive(false);
        Assert.False(player.IsPlaying);
    }

    /// <summary>
    /// One value inside the range passes unchanged, and one on each side is pulled back to the
    /// nearer limit.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 0.3f)]
    [InlineData(1.7f, 1f)]
    [InlineData(-0.2f, 0f)]
    public void Volume_is_kept_within_0_and_1_and_goes_to_the_backend(float set, float played)
    {
        var player = MakePlayer();
        player.Volume = set;
        player.Play();
        var play = Assert.Single(_host.Backend.Plays);
        Assert.Equal(player.Clip!.Handle, play.Sound);
        Assert.Equal(played, play.Volume);
    }

    [Fact]
    public void A_clip_loads_once_per_path()
    {
        var a = SoundClip.Load(_wav);
        // The extra "." spells the same file differently, so the clips can match only if paths are
        // normalised before they are compared.
        var b = SoundClip.Load(Path.Combine(_host.DataFolder, ".", "pop.wav"));
        Assert.Same(a, b);
        var other = SoundClip.Load(WriteWav(Path.Combine(_host.DataFolder, "long.wav"), seconds: 1.25));
        Assert.NotEqual(a.Handle, other.Handle);
        Assert.Equal(1.25, other.LengthSeconds, 6);
        Assert.Throws<FileNotFoundException>(() => SoundClip.Load(Path.Combine(_host.DataFolder, "missing.wav")));
    }

    [Fact]
    public void Without_a_clip_nothing_plays()
    {
        // The player is built here without MakePlayer, which would give it a clip.
        var player = new SceneObject("sfx").AddComponent<SoundPlayer>();
        player.Play();
        Assert.False(player.IsPlaying);
        Assert.Empty(_host.Backend.Plays);
    }
}
