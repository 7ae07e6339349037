/*
 * Checks that a sound file which cannot be read makes its effect silent with one log line, while
 * another effect still plays. The constructor fills a temporary folder with a readable wav for
 * each sound id, points the static content root at it and builds the managers. The theory then
 * overwrites one file, plays it three times, and plays a readable sound once. Dispose restores the
 * root, which outlives the test object.
 */
using Game.Tests.Support;
using Platform.Hosting;
using Platform.Objects;
using Tavren;
using Tavren.Content;
using Tavren.Manager;

namespace Game.Tests.Frame;

/// <summary>The shipped sound effects' templates over a sound folder where one file is damaged.</summary>
public sealed class BrokenSoundTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the root as it was before
    /// the switch.
    /// </summary>
    private readonly string _shippedRoot = ContentPaths.Root;
    private readonly string _root = Directory.CreateTempSubdirectory("bead-sounds-").FullName;
    private readonly HeadlessHost _host;
    private readonly SoundManager _sounds;

    public BrokenSoundTests()
    {
        Directory.CreateDirectory(Path.Combine(_root, "sounds"));
        foreach (var id in Enum.GetValues<SoundId>().Where(i => i != SoundId.None))
            TestFiles.WriteWav(Path.Combine(_root, "sounds", id + ".wav"), 0.25);
        // Switched before the host and the templates are made, so that no sound path comes from
        // the shipped folder.
        ContentPaths.Root = _root;
        _host = new HeadlessHost();
        SingletonRegistry.ClearAll();
        SoundEffectTemplates.Register(_host.Loop.Assets);
        new SceneObject("AddressableManager").AddComponent<AddressableManager>();
        new SceneObject("TimeManager").AddComponent<TimeManager>();
        new SceneObject("GameDataManager").AddComponent<GameDataManager>();
        _sounds = new SceneObject("SoundManager").AddComponent<SoundManager>();
    }

    public void Dispose()
    {
        _host.Dispose();
        ContentPaths.Root = _shippedRoot;
        Directory.Delete(_root, recursive: true);
    }

    /// <summary>
    /// Each case pairs a label, used only in the failure message, with the whole content of the
    /// damaged file.
    /// </summary>
    public static TheoryData<string, byte[]> Damaged => new()
    {
        { "junk", "junk"u8.ToArray() },
        { "empty", [] },
        { "cut short", [.. "RIFF"u8, 0, 0x10, 0, 0, .. "WAVEfmt "u8, 16, 0, 0, 0, 1, 0, 1, 0, 0x40, 0x1F, 0, 0, 0x80, 0x3E, 0, 0, 2, 0, 16, 0, .. "data"u8, 0, 0x10, 0, 0, 0, 0] },
        { "compressed samples", [.. "RIFF"u8, 40, 0, 0, 0, .. "WAVEfmt "u8, 16, 0, 0, 0, 0x55, 0, 1, 0, 0x40, 0x1F, 0, 0, 0x80, 0x3E, 0, 0, 2, 0, 16, 0, .. "data"u8, 4, 0, 0, 0, 0, 0, 0, 0] },
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void A_sound_that_cannot_be_read_is_silent_with_one_line_however_often_it_is_played(string kind, byte[] bytes)
    {
        string file = nameof(SoundId.Pf_Sfx_Block_Insert) + ".wav";
        // Written after the templates are registered, so the test relies on the file being read no
        // earlier than its first play.
        File.WriteAllBytes(Path.Combine(_root, "sounds", file), bytes);
        int playsBefore = _host.Backend.Plays.Count;

        for (int i = 0; i < 3; i++)
        {
            _sounds.PlaySound(SoundId.Pf_Sfx_Block_Insert);
            _host.Step(20);
        }
        _sounds.PlaySound(SoundId.Pf_Sfx_Button_Sound);
        _host.Step(2);

        Assert.Empty(_host.TakeExceptions());
        var line = Assert.Single(_host.LogLines, l => l.Contains(file));
        Assert.Contains("silent", line);
        // Three plays of the damaged sound must add nothing and the readable one exactly one,
        // hence the plus one.
        Assert.True(_host.Backend.Plays.Count == playsBefore + 1, $"the {kind} sound reached the backend, or the readable one did not");
    }
}
