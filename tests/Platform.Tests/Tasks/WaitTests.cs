/*
 * Pins down the frame in which each kind of LoopWait resumes, by stepping a HeadlessHost a known
 * number of frames and recording the clock's frame count inside the flow. Flows are started with
 * Forget, mostly before the first step, so frame 1 is the first that can resume them. Waits are
 * served after the frame updates of the same frame, in the order they began, and a wait begun
 * during a frame is never due in that frame.
 */
using Platform.Hosting;
using Platform.Objects;
using Platform.Tasks;
using Platform.Tests.Objects;

namespace Platform.Tests.Tasks;

/// <summary>Waits resume in the continuation phase of a later frame, timed in scaled game time.</summary>
public sealed class WaitTests
{
    // Frame delta, time scale, the frame in which a 0.3 s wait begun before frame 1 must resume.
    [Theory]
    [InlineData(1.0 / 60, 1.0, 18)]
    [InlineData(1.0 / 60, 0.5, 36)]
    [InlineData(1.0 / 60, 2.0, 9)]
    [InlineData(1.0 / 30, 1.0, 9)]
    [InlineData(1.0 / 144, 1.0, 44)]
    [InlineData(0.02, 1.0, 15)]
    [InlineData(0.02, 0.5, 30)]
    [InlineData(0.07, 1.0, 5)]
    [InlineData(0.1, 1.0, 3)]
    [InlineData(0.25, 1.0, 3)]   // a long frame counts as 0.1 s
    [InlineData(0.25, 0.5, 6)]
    [InlineData(0.3, 1.0, 3)]
    public void A_timed_wait_resumes_on_the_first_frame_whose_scaled_time_reaches_it(double delta, double scale, int frame)
    {
        using var host = new HeadlessHost();
        var clock = host.Loop.Clock;
        // At 1/144 s, 0.3 s takes 43.2 frames, so the wait ends in frame 44. A frame of 0.25 s is
        // cut to 0.1 s before scaling: at half speed each adds 0.05 s, which makes 6 frames.
        clock.TimeScale = scale;
        long resumedIn = 0;
        double resumedAt = 0;

        async Task Flow()
        {
            await Wait.Seconds(0.3);
            resumedIn = clock.FrameCount;
            resumedAt = clock.Now;
        }
        Flow().Forget();
        // Stopping one frame short catches a wait that ends too early; the single step after it
        // catches one that ends too late.
        host.Step(frame - 1, delta);
        Assert.Equal(0, resumedIn);

        host.Step(1, delta);
        Assert.Equal(frame, resumedIn);
        // Adding up frame times rounds, so the sum may fall a hair below 0.3.
        Assert.True(resumedAt >= 0.3 - 1e-6, $"resumed at {resumedAt}");
    }

    [Theory]
    [InlineData(1.0 / 60, 1.0, 5, 23)]
    [InlineData(1.0 / 60, 0.5, 5, 41)]
    [InlineData(0.05, 1.0, 2, 8)]
    public void A_timed_wait_begun_in_a_frame_update_counts_from_that_frame(double delta, double scale, int begin, int frame)
    {
        using var host = new HeadlessHost();
        var clock = host.Loop.Clock;
        clock.TimeScale = scale;
        long resumedIn = 0;
        var starter = Probe.On(new SceneObject("Starter"), new HookJournal());
        starter.OnFrameDo = p =>
        {
            // The hook runs in every frame, but only one wait may begin. Begun in frame 5 at 1/60
            // s, it needs 18 further frames and ends in frame 23; the time of frame 5 itself does
            // not count.
            if (clock.FrameCount != begin) return;
            Resume().Forget();
        };

        async Task Resume()
        {
            await Wait.Seconds(0.3);
            resumedIn = clock.FrameCount;
        }
        // Five spare frames let a late wait show its wrong frame number instead of a bare 0.
        host.Step(frame + 5, delta);

        Assert.Equal(frame, resumedIn);
    }

    [Theory]
    [InlineData(0.0)]
    [InlineData(-1.0)]
    [InlineData(double.NaN)]
    public void A_wait_of_no_time_still_gives_one_frame_back(double seconds)
    {
        using var host = new HeadlessHost();
        long resumedIn = 0;
        async Task Flow()
        {
            await Wait.Seconds(seconds);
            resumedIn = host.Loop.Clock.FrameCount;
        }

        Flow().Forget();
        host.Step(3);

        // The wait must neither finish inside the call, which would record frame 0, nor hang on a
        // negative or NaN duration.
        Assert.Equal(1, resumedIn);
    }

    [Fact]
    public void A_wait_stands_still_while_time_is_paused()
    {
        using var host = new HeadlessHost();
        bool resumed = false;
        async Task Flow()
        {
            await Wait.Seconds(0.1);
            resumed = true;
        }
        Flow().Forget();
        // Time stops before the first frame, so none of the 0.1 s has passed when it runs again,
        // and six frames of 1/60 s are needed in full.
        host.Loop.Clock.TimeScale = 0;
        host.Step(100);
        Assert.False(resumed);

        host.Loop.Clock.TimeScale = 1;
        host.Step(6);
        Assert.True(resumed);
    }

    [Fact]
    public void Next_frame_waits_resume_exactly_one_frame_later_also_when_begun_in_a_continuation()
    {
        using var host = new HeadlessHost();
        var frames = new List<long>();
        async Task Flow()
        {
            for (int i = 0; i < 4; i++)
            {
                await Wait.NextFrame();
                frames.Add(host.Loop.Clock.FrameCount);
            }
            // A wait of zero seconds costs one frame, just like NextFrame: the loop ends in frame
            // 6 and this one in frame 7.
            await Wait.Seconds(0);
            frames.Add(host.Loop.Clock.FrameCount);
        }
        host.Step(2);

        Flow().Forget();
        host.Step(10);

        Assert.Equal([3, 4, 5, 6, 7], frames);
    }

    [Fact]
    public void A_condition_wait_tests_once_a_frame_and_resumes_in_the_frame_it_holds()
    {
        using var host = new HeadlessHost();
        var clock = host.Loop.Clock;
        var tests = new List<long>();
        bool open = true; // true at once, but the wait still gives the frame back first
        long resumedIn = 0;
        async Task Flow()
        {
            await Wait.Until(() =>
            {
                tests.Add(clock.FrameCount);
                return open;
            });
            resumedIn = clock.FrameCount;
        }

        Flow().Forget();
        // The condition is false again before frame 1. Had it been tested when the wait began, the
        // list would start with 0 and the flow would have gone on at once.
        open = false;
        host.Step(3);
        var door = Probe.On(new SceneObject("Door"), new HookJournal());
        // The update opens the door in frame 5 and the condition is tested later in that same
        // frame, so it resumes there. Frames 6 and 7 then show that testing has stopped.
        door.OnFrameDo = _ => open |= clock.FrameCount == 5;
        host.Step(4);

        Assert.Equal([1, 2, 3, 4, 5], tests);
        Assert.Equal(5, resumedIn);
    }

    [Fact]
    public void Waits_due_in_one_frame_resume_in_the_order_they_began()
    {
        using var host = new HeadlessHost();
        var order = new List<string>();
        async Task Flow(string name, Func<LoopWait> wait)
        {
            await wait();
            order.Add(name);
        }

        // 0.01 s is shorter than one default frame, so all four waits are due together and only
        // their starting order can decide.
        Flow("seconds", () => Wait.Seconds(0.01)).Forget();
        Flow("next", () => Wait.NextFrame()).Forget();
        Flow("until", () => Wait.Until(() => true)).Forget();
        Flow("next again", () => Wait.NextFrame()).Forget();
        host.Step();

        Assert.Equal(["seconds", "next", "until", "next again"], order);
        Assert.Equal(0, host.Loop.Scheduler.PendingCount);
    }

    [Fact]
    public void A_condition_may_itself_begin_waits_and_those_count_from_this_frame()
    {
        using var host = new HeadlessHost();
        var clock = host.Loop.Clock;
        var log = new List<string>();
        async Task Inner()
        {
            await Wait.NextFrame();
            log.Add("inner " + clock.FrameCount);
        }
        async Task Outer()
        {
            await Wait.Until(() =>
            {
                // This begins a wait while the scheduler is busy testing conditions in frame 2.
                // The new wait is due in frame 3, after the outer one, which began earlier.
                if (clock.FrameCount == 2) Inner().Forget();
                return clock.FrameCount == 3;
            });
            log.Add("outer " + clock.FrameCount);
        }

        Outer().Forget();
        host.Step(4);

        Assert.Equal(["outer 3", "inner 3"], log);
    }
}
