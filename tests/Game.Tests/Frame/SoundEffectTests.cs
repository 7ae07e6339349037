/*
 * Checks how SoundManager plays effects and how UiPlaySound triggers them. The constructor
 * registers one short looping effect as a template and builds the managers in a fresh host for
 * each test. A play loads the template if needed, then uses a finished source or makes another
 * under the manager, with the volume from the user's save data. The tests step the host to let
 * loads and clips finish, and read the backend's list of plays to see what was really played.
 */
using Game.Tests.Support;
using Platform.Assets;
using Platform.Audio;
using Platform.Hosting;
using Platform.Objects;
using Platform.Ui;
using Tavren;
using Tavren.Manager;
using Tavren.Ui;

namespace Game.Tests.Frame;

public sealed class SoundEffectTests : IDisposable
{
    private const string Drop = nameof(SoundId.Pf_Sfx_Block_Insert);
    private readonly HeadlessHost _host = new();
    private readonly SoundManager _sounds;
    /// <summary>
    /// The live save record, so a volume written here is what the next play reads.
    /// </summary>
    private readonly UserSaveData _record;

    public SoundEffectTests()
    {
        SingletonRegistry.ClearAll();
        string wav = Path.Combine(_host.DataFolder, "drop.wav");
        TestFiles.WriteWav(wav, 0.25);
        _host.Loop.Assets.AddTemplate(Drop, new ObjectTemplate(Drop, () =>
        {
            var o = new SceneObject(Drop);
            // Looping is switched on in the template so that a test can show the manager switching
            // it off on its sources.
            o.AddComponent(new SoundPlayer { Clip = SoundClip.Load(wav), Loop = true });
            return o;
        }));
        new SceneObject("AddressableManager").AddComponent<AddressableManager>();
        new SceneObject("TimeManager").AddComponent<TimeManager>();
        _record = new SceneObject("GameDataManager").AddComponent<GameDataManager>().ClientUserData;
        _sounds = new SceneObject("SoundManager").AddComponent<SoundManager>();
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void The_first_play_makes_a_source_under_the_manager_and_a_later_play_reuses_it_once_finished()
    {
        _sounds.PlaySound(SoundId.Pf_Sfx_Block_Insert);
        // The first play has to load its template, so the source is looked for only after
        // stepping.
        _host.Step(2);
        var source = Assert.Single(_sounds.Sources(Drop));
        Assert.Same(_sounds.Object, source.Object.Parent);
        Assert.False(source.Loop);
        Assert.True(source.IsPlaying);

        _host.Step(30); // past the clip's 0.25 s
        _sounds.PlaySound(Drop);
        // Still a single source, so the finished one was used again.
        Assert.Same(source, Assert.Single(_sounds.Sources(Drop)));
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void Overlapping_plays_each_get_a_source_and_later_plays_reuse_the_first_made_first()
    {
        // No step runs between the plays, so none can finish and free its source for the next.
        for (int i = 0; i < 3; i++) _sounds.PlaySound(Drop);
        _host.Step(2);
        var sources = _sounds.Sources(Drop).ToArray();
        Assert.Equal(3, sources.Length);

        _host.Step(30);
        int before = _host.Backend.Plays.Count;
        _sounds.PlaySound(Drop);
        // All three sources are idle by now, so a fourth play adds none and takes the first in the
        // list.
        Assert.Equal(3, _sounds.SourceCount(Drop));
        Assert.True(sources[0].IsPlaying);
        Assert.False(sources[1].IsPlaying);
        Assert.Equal(before + 1, _host.Backend.Plays.Count);
    }

    [Fact]
    public void Each_play_takes_the_saved_volume_of_its_moment()
    {
        _record.SoundVolume = 0.8f;
        _sounds.PlaySound(Drop);
        _host.Step(30);
        _record.SoundVolume = 0.3f;
        _sounds.PlaySound(Drop);

        // Both volumes are kept in order, so a change applies to the next play and does not alter
        // the earlier one.
        Assert.Equal([0.8f, 0.3f], _host.Backend.Plays.Select(p => p.Volume));
    }

    [Theory]
    [InlineData("")]
    [InlineData(null)]
    public void An_empty_name_plays_and_makes_nothing(string? name)
    {
        _sounds.PlaySound(name!);
        _host.Step(2);
        Assert.Empty(_host.Backend.Plays);
        // No child means that no source was created either, not merely that nothing was heard.
        Assert.Equal(0, _sounds.Object.Placement.ChildCount);
    }

    [Fact]
    public void An_effect_without_a_template_plays_nothing_and_the_next_play_tries_again()
    {
        _sounds.PlaySound("Pf_Sfx_Missing");
        _host.Step(2);
        _sounds.PlaySound("Pf_Sfx_Missing");
        _host.Step(2);
        // One exception per play shows that the failed load was tried again and not remembered.
        Assert.Equal(2, _host.TakeExceptions().Count);
        Assert.Empty(_host.Backend.Plays);
    }

    [Fact]
    public void A_play_sound_with_its_own_source_plays_it_at_its_own_volume()
    {
        // Far from the source's own 0.9, so the volume that reaches the backend shows which of the
        // two was used.
        _record.SoundVolume = 0.1f;
        var holder = new SceneObject("Panel");
        // Kept inactive while it is put together, so that the sound plays when the finished panel
        // is shown.
        holder.SetActive(false);
        var own = holder.AddComponent(new SoundPlayer { Clip = SoundClip.Load(Path.Combine(_host.DataFolder, "drop.wav")), Volume = 0.9f });
        holder.AddComponent(new UiPlaySound { m_audioSource = own, m_soundFileName = SoundId.Pf_Sfx_Block_Insert });

        holder.SetActive(true);
        _host.Step(2);

        Assert.Equal(0.9f, Assert.Single(_host.Backend.Plays).Volume);
        // The id is set as well, but the component's own source wins and the manager makes none.
        Assert.Equal(0, _sounds.SourceCount(Drop));
    }

    [Fact]
    public void A_play_sound_on_a_button_plays_at_each_click_while_shown_and_not_when_shown()
    {
        var button = new SceneObject("Button");
        var clicks = button.AddComponent<UiButton>();
        var sound = button.AddComponent(new UiPlaySound { m_soundFileName = SoundId.Pf_Sfx_Block_Insert });
        _host.Step(2);
        // With a button on the same object, showing it makes no sound; only clicks do.
        Assert.Empty(_host.Backend.Plays);

        clicks.Click();
        _host.Step(30);
        clicks.Click();
        _host.Step(2);
        Assert.Equal(2, _host.Backend.Plays.Count);
        // The name was left unset, so it has been filled in from the sound id.
        Assert.Equal(Drop, sound.m_soundName);

        button.SetActive(false);
        // The click comes while the button is hidden, so the count must stay at 2.
        clicks.Click();
        _host.Step(2);
        Assert.Equal(2, _host.Backend.Plays.Count);
    }

    [Fact]
    public void A_play_sound_without_a_button_plays_each_time_it_is_shown()
    {
        var panel = new SceneObject("Panel");
        panel.AddComponent(new UiPlaySound { m_soundFileName = SoundId.Pf_Sfx_Block_Insert });
        _host.Step(30);
        panel.SetActive(false);
        panel.SetActive(true);
        _host.Step(2);
        // One play comes from the first showing and one from switching the panel off and on.
        Assert.Equal(2, _host.Backend.Plays.Count);
    }

    [Fact]
    public void A_sound_name_set_on_a_play_sound_wins_over_its_sound_id()
    {
        // A second effect with its own template, so the source counts can tell which of the two
        // was played.
        const string Other = nameof(SoundId.Pf_Sfx_Success_Macthing);
        string wav = Path.Combine(_host.DataFolder, "drop.wav");
        _host.Loop.Assets.AddTemplate(Other, new ObjectTemplate(Other, () =>
        {
            var o = new SceneObject(Other);
            o.AddComponent(new SoundPlayer { Clip = SoundClip.Load(wav) });
            return o;
        }));
        var panel = new SceneObject("Panel");
        var sound = panel.AddComponent(new UiPlaySound { m_soundFileName = SoundId.Pf_Sfx_Block_Insert, m_soundName = Other });
        _host.Step(2);

        Assert.Single(_host.Backend.Plays);
        Assert.Equal(1, _sounds.SourceCount(Other));
        Assert.Equal(0, _sounds.SourceCount(Drop));
        // The name set by hand must not be overwritten from the id.
        Assert.Equal(Other, sound.m_soundName);
    }
}
