/*
 * Plays MotionTracks on a scene object through a MotionPlayer and checks its look and its
 * completions after exact numbers of frames. The constructor gives every test a host with a
 * MotionRunner, an object named popup, its player and a completion counter. Tests add tracks, call
 * Restart, which applies the start look at once, and step the host, whose default frame is 1/60 s.
 * Later tests cover time scaling, hidden objects, the order against waits, and allocation.
 */
using System.Numerics;
using Platform.Hosting;
using Platform.Mathx;
using Platform.Objects;
using Platform.Rendering;
using Platform.Tasks;
using Platform.Tweens;

namespace Platform.Tests.Tweens;

public class MotionPlayerTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly SceneObject _object;
    private readonly MotionPlayer _player;
    /// <summary>
    /// xUnit builds a new instance for each test case, so the count starts at 0 every time.
    /// </summary>
    private int _completions;

    public MotionPlayerTests()
    {
        _host.Loop.AddService(new MotionRunner());
        _object = new SceneObject("popup");
        _player = _object.AddComponent<MotionPlayer>();
        // Subscribed before any handler a test adds, so a completion is already counted when that
        // handler runs.
        _player.Completed += () => _completions++;
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Yoyo doubles the moving time but not the delay: 0.2 + 2 × 0.3 = 0.8 s, or 48 frames. A play
    /// of no length still takes one frame.
    /// </summary>
    public static TheoryData<float, float, bool, int> EndCases => new()
    {
        // duration, delay, yoyo, frames of 1/60 s until the end
        { 0.5f, 0f, false, 30 },
        { 0.25f, 0.25f, false, 30 },
        { 0.25f, 0f, true, 30 },
        { 0.3f, 0.2f, true, 48 },
        { 0f, 0f, false, 1 },
    };

    [Theory]
    [MemberData(nameof(EndCases))]
    public void A_play_ends_on_time_at_its_end_look_and_completes_once(float duration, float delay, bool yoyo, int frames)
    {
        var track = MotionTrack.Scale(new Vector2(0.5f), new Vector2(1.5f), duration, Easing.QuadOut, delay);
        track.Yoyo = yoyo;
        _player.Add(track);
        _player.Restart();
        Assert.Equal(new Vector2(0.5f), _object.Placement.LocalScale);

        // For the play of no length this steps no frame at all, so the checks below show that
        // Restart alone does not complete it.
        _host.Step(frames - 1);
        Assert.True(_player.IsPlaying);
        Assert.Equal(0, _completions);

        _host.Step();
        Assert.False(_player.IsPlaying);
        Assert.Equal(1, _completions);
        Assert.Equal(yoyo ? new Vector2(0.5f) : new Vector2(1.5f), _object.Placement.LocalScale);

        // Another second of frames would reveal a second completion.
        _host.Step(60);
        Assert.Equal(1, _completions);
    }

    [Fact]
    public void The_longest_track_sets_the_end_and_values_follow_their_easing()
    {
        _player.Add(MotionTrack.Position(new Vector2(0, 0), new Vector2(10, -20), 1f))
               .Add(MotionTrack.Scale(Vector2.One, new Vector2(2), 0.5f, Easing.QuadIn));
        Assert.Equal(1f, _player.Duration);
        _player.Restart();
        // 15 frames are 0.25 s: a quarter of the linear position track, which gives 2.5 and -5,
        // but half of the shorter scale track.
        _host.Step(15);
        Assert.Equal(2.5f, _object.Placement.LocalPosition.X, 3);
        Assert.Equal(-5f, _object.Placement.LocalPosition.Y, 3);
        Assert.Equal(1.25f, _object.Placement.LocalScale.X, 3); // quad in at half way: a quarter
        // At 0.5 s the scale track is over and holds its end value while the longer one keeps the
        // player running.
        _host.Step(15);
        Assert.Equal(new Vector2(2), _object.Placement.LocalScale);
        Assert.True(_player.IsPlaying);
        _host.Step(30);
        Assert.Equal(new Vector2(10, -20), _object.Placement.LocalPosition);
        Assert.Equal(1, _completions);
    }

    [Fact]
    public void A_play_started_inside_a_frame_shows_its_start_look_that_frame_and_moves_from_the_next()
    {
        _player.Add(MotionTrack.Position(Vector2.Zero, new Vector2(60, 0), 1f));
        // The play starts in the update of frame 3 and that frame's time is not counted. 60 units
        // a second are 1 unit a frame, so frame 4 shows 1.
        var starter = _object.AddComponent(new StartInFrame { Player = _player, StartAt = 3 });
        _host.Step(3);
        Assert.Equal(0f, _object.Placement.LocalPosition.X);
        _host.Step();
        Assert.Equal(1f, _object.Placement.LocalPosition.X, 3);
        _ = starter;
    }

    private sealed class StartInFrame : Component
    {
        public MotionPlayer? Player { get; set; }
        public int StartAt { get; set; }
        private int _frames;
        protected override void OnFrame()
        {
            if (++_frames == StartAt) Player!.Restart();
        }
    }

    [Fact]
    public void Rewind_puts_the_start_look_back_at_once_and_never_completes()
    {
        var drawer = _object.AddComponent<SpriteDrawer>();
        _player.Add(MotionTrack.Scale(Vector2.One, Vector2.Zero, 0.3f))
               .Add(MotionTrack.Alpha(1f, 0f, 0.3f));
        // The tint is set before the play starts. The alpha track changes only the alpha, so red,
        // green and blue must survive the play and the rewind.
        drawer.Color = new Rgba(0.2f, 0.4f, 0.6f, 1f);
        _player.Restart();
        // Nine of the play's 18 frames, so that Rewind has something to undo.
        _host.Step(9);
        Assert.True(_object.Placement.LocalScale.X < 1f);
        Assert.True(drawer.Color.A < 1f);

        _player.Rewind();
        Assert.False(_player.IsPlaying);
        Assert.Equal(Vector2.One, _object.Placement.LocalScale);
        Assert.Equal(new Rgba(0.2f, 0.4f, 0.6f, 1f), drawer.Color);
        // Enough frames to pass the old end, in case the rewound play were still running.
        _host.Step(60);
        Assert.Equal(0, _completions);
        Assert.Equal(Vector2.One, _object.Placement.LocalScale);
    }

    [Fact]
    public void A_completion_handler_may_rewind_or_restart_its_own_player()
    {
        _player.Add(MotionTrack.Scale(Vector2.One, new Vector2(3), 0.1f));
        int rounds = 0;
        _player.Completed += () =>
        {
            // The handler runs inside the player's own completion, so the player must accept a new
            // state there. With 0.1 s a round, the ends fall in frames 6, 12 and 18, and the third
            // one rewinds.
            if (++rounds < 3) _player.Restart();
            else _player.Rewind();
        };
        _player.Restart();
        _host.Step(6);
        Assert.Equal(1, rounds);
        Assert.True(_player.IsPlaying);
        _host.Step(12);
        Assert.Equal(3, rounds);
        Assert.False(_player.IsPlaying);
        Assert.Equal(Vector2.One, _object.Placement.LocalScale);
        Assert.Equal(3, _completions);
    }

    [Fact]
    public void Colour_tracks_tint_every_tintable_on_the_target()
    {
        var child = new SceneObject("icon");
        child.Placement.SetParent(_object.Placement);
        var sprite = child.AddComponent<SpriteDrawer>();
        var text = child.AddComponent<WorldText>();
        var track = MotionTrack.Color(Rgba.White, new Rgba(1, 0, 0, 0.5f), 0.5f);
        // The target replaces the player's own object, so the track must find both the sprite and
        // the text on the child.
        track.Target = child;
        _player.Add(track);
        _player.Restart();
        _host.Step(30);
        Assert.Equal(new Rgba(1, 0, 0, 0.5f), sprite.Color);
        Assert.Equal(new Rgba(1, 0, 0, 0.5f), text.Color);
        Assert.Equal(Vector2.One, _object.Placement.LocalScale);
    }

    [Theory]
    [InlineData(1.0, false, 30)]
    [InlineData(0.5, false, 60)]
    [InlineData(0.5, true, 30)]
    [InlineData(0.0, true, 30)]
    public void Time_is_scaled_game_time_unless_asked_otherwise(double timeScale, bool unscaled, int frames)
    {
        _host.Loop.Clock.TimeScale = timeScale;
        _player.UnscaledTime = unscaled;
        // The object has nothing to tint; only the playing time matters. At half speed 0.5 s takes
        // 60 frames, while unscaled time needs 30 even when the clock stands still.
        _player.Add(MotionTrack.Alpha(0, 1, 0.5f));
        _player.Restart();
        _host.Step(frames - 1);
        Assert.True(_player.IsPlaying);
        _host.Step();
        Assert.False(_player.IsPlaying);
    }

    [Fact]
    public void A_hidden_object_holds_its_motion_and_play_on_enable_restarts_it()
    {
        _player.Add(MotionTrack.Position(Vector2.Zero, new Vector2(60, 0), 1f));
        _player.Restart();
        _host.Step(10);
        _object.SetActive(false);
        _host.Step(100);
        // Ten frames moved it 10 units, and the hundred hidden ones added nothing. The remaining
        // 50 frames then complete the play.
        Assert.Equal(10f, _object.Placement.LocalPosition.X, 3);
        _object.SetActive(true);
        _host.Step(50);
        Assert.Equal(1, _completions);

        // Switched on only now, so that the earlier re-enabling resumed the play instead of
        // restarting it.
        _player.PlayOnEnable = true;
        _object.SetActive(false);
        _object.SetActive(true);
        Assert.True(_player.IsPlaying);
        Assert.Equal(0f, _object.Placement.LocalPosition.X);
    }

    [Theory]
    [InlineData(1.0 / 120)]
    [InlineData(1.0 / 60)]
    [InlineData(0.075)]
    [InlineData(0.1)]
    public void A_wait_begun_with_a_shorter_play_resumes_after_its_completion_at_any_frame_length(double delta)
    {
        // Long frames bring both ends together: at 0.1 s, 0.23 and 0.3 both fall in frame 3, and
        // at 0.075 s both in frame 4. The completion must then be raised before the wait resumes.
        _player.Add(MotionTrack.Scale(Vector2.Zero, Vector2.One, 0.23f));
        bool completedFirst = false;
        async Task Flow()
        {
            _player.Restart();
            await Wait.Seconds(0.3);
            completedFirst = _completions == 1;
        }
        var flow = Flow();

        // The limit of 100 leaves room for the shortest frame, where the wait takes 36.
        _host.StepUntil(() => flow.IsCompleted, 100, delta);

        Assert.True(completedFirst);
    }

    [Fact]
    public void A_steady_frame_of_motions_allocates_nothing()
    {
        var runner = _host.Loop.GetService<MotionRunner>()!;
        var players = new List<MotionPlayer>();
        for (int i = 0; i < 40; i++)
        {
            var o = new SceneObject("m" + i);
            o.AddComponent<SpriteDrawer>();
            // A play of 100 s cannot end during the test, so no completion or removal disturbs the
            // measurement.
            var p = o.AddComponent<MotionPlayer>()
                .Add(MotionTrack.Scale(Vector2.Zero, Vector2.One, 100f, Easing.ElasticOut))
                .Add(MotionTrack.Alpha(0, 1, 100f));
            p.Restart();
            players.Add(p);
        }
        // A few frames first, so that one-time allocations are over before counting begins.
        _host.Step(5);
        long before = GC.GetAllocatedBytesForCurrentThread();
        // Calling the runner directly keeps the rest of a frame out of the measured bytes.
        for (int i = 0; i < 100; i++) runner.Run(_host.Loop);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // The constructor's player was never started, so only the 40 made here count.
        Assert.Equal(40, runner.Count);
    }
}
