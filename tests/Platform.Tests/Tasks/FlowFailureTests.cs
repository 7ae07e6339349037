/*
 * Drives failing and cancelled flows through a HeadlessHost, frame by frame, and checks where the
 * outcome ends up. A flow started with Forget has nobody to receive its exception, so the host
 * must report it; an awaited one hands it to its awaiter and the host stays silent. A wait whose
 * owner is destroyed cancels its flow, which is neither logged nor continued. The last test
 * applies the same rule of isolation to component hooks.
 */
using System.Runtime.CompilerServices;
using Platform.Hosting;
using Platform.Objects;
using Platform.Tasks;
using Platform.Tests.Objects;

namespace Platform.Tests.Tasks;

/// <summary>What happens to a flow that fails, and to one whose object is destroyed under it.</summary>
public sealed class FlowFailureTests
{
    private sealed class ScoreCorruptedException(string message) : Exception(message);

    /// <summary>
    /// Kept as a method of its own because a test looks for its name in the logged stack. Begun
    /// before the first step, it passes one wait in frame 1 and the other in frame 2, where it
    /// throws.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static async Task CountThenFail()
    {
        await Wait.NextFrame();
        await Wait.NextFrame();
        throw new ScoreCorruptedException("score went negative");
    }

    [Fact]
    public void A_forgotten_flow_that_fails_is_logged_in_full_and_the_loop_goes_on()
    {
        using var host = new HeadlessHost();
        var ticker = Probe.On(new SceneObject("Ticker"), new HookJournal());

        CountThenFail().Forget();
        // The failure comes in frame 2, so three more frames show that the loop survived it.
        host.Step(5);

        var error = Assert.Single(host.TakeExceptions());
        Assert.IsType<ScoreCorruptedException>(error);
        var line = Assert.Single(host.LogLines, l => l.Contains("score went negative"));
        Assert.Contains(typeof(ScoreCorruptedException).FullName!, line);
        Assert.Contains(nameof(CountThenFail), line); // the stack, not only the message
        Assert.Equal(5, ticker.Frames);
    }

    [Fact]
    public void A_flow_that_fails_before_its_first_wait_is_logged_too()
    {
        using var host = new HeadlessHost();
        static async Task FailAtOnce()
        {
            // Awaiting a completed task does not yield, so the exception is already stored in the
            // returned task when Forget receives it. That is why no frame is stepped here.
            await Task.CompletedTask;
            throw new ScoreCorruptedException("at once");
        }

        FailAtOnce().Forget();

        Assert.IsType<ScoreCorruptedException>(Assert.Single(host.TakeExceptions()));
    }

    [Fact]
    public void An_awaited_failure_reaches_its_awaiter_and_is_not_logged()
    {
        using var host = new HeadlessHost();
        Exception? caught = null;
        async Task Parent()
        {
            try { await CountThenFail(); }
            catch (ScoreCorruptedException e) { caught = e; }
        }

        // Parent catches the exception, so its own task ends normally and Forget has nothing to
        // report.
        Parent().Forget();
        host.Step(3);

        Assert.Equal("score went negative", caught?.Message);
        Assert.Empty(host.TakeExceptions());
    }

    [Fact]
    public void A_condition_that_throws_fails_its_flow_with_that_exception()
    {
        using var host = new HeadlessHost();
        int tests = 0;
        bool after = false;
        Exception? caught = null;
        async Task Flow()
        {
            try
            {
                // The first test returns false and the second throws. Four frames are stepped, so
                // a count of 2 also proves that the broken condition is not tested again.
                await Wait.Until(() => ++tests == 2 ? throw new ScoreCorruptedException("broken test") : false);
                after = true;
            }
            catch (ScoreCorruptedException e) { caught = e; }
        }

        Flow().Forget();
        host.Step(4);

        Assert.Equal("broken test", caught?.Message);
        Assert.False(after);
        Assert.Equal(2, tests);
        Assert.Empty(host.TakeExceptions());
    }

    public static TheoryData<string> OwnedWaits => new() { "next frame", "seconds", "until" };

    /// <summary>
    /// Neither ten seconds nor a condition that is never true can come due within the five frames
    /// stepped, so for those kinds only the owner's end can finish the wait. The last arm serves
    /// "until".
    /// </summary>
    private static LoopWait Owned(string kind, SceneObject owner) => kind switch
    {
        "next frame" => Wait.NextFrame(owner),
        "seconds" => Wait.Seconds(10, owner),
        _ => Wait.Until(() => false, owner),
    };

    [Theory]
    [MemberData(nameof(OwnedWaits))]
    public void A_wait_tied_to_a_destroyed_object_ends_its_flow_quietly(string kind)
    {
        using var host = new HeadlessHost();
        var owner = new SceneObject("Popup");
        var steps = new List<string>();
        async Task Flow()
        {
            steps.Add("before");
            await Wait.NextFrame(owner); // passes while the owner lives
            steps.Add("alive");
            owner.Destroy(); // gone at the end of this frame, before the wait below is due
            await Owned(kind, owner);
            steps.Add("after");
        }
        // A second flow on top shows that the cancellation travels through an await: its line
        // after Flow must not run either.
        async Task Awaiter()
        {
            await Flow();
            steps.Add("awaiter went on");
        }

        var flow = Awaiter();
        flow.Forget();
        host.Step(5);

        Assert.Equal(["before", "alive"], steps);
        Assert.True(flow.IsCanceled);
        // The ten-second wait must have left the scheduler as well, not merely lost its flow.
        Assert.Equal(0, host.Loop.Scheduler.PendingCount);
        Assert.Empty(host.TakeExceptions());
        Assert.Empty(host.LogLines);
    }

    [Fact]
    public void A_wait_tied_to_an_object_already_dead_ends_in_the_next_frame()
    {
        using var host = new HeadlessHost();
        var owner = new SceneObject("Gone");
        owner.Destroy();
        // Destruction takes effect at the end of a frame, so this step makes the owner truly dead
        // before the wait begins.
        host.Step();
        bool after = false;
        async Task Flow()
        {
            await Wait.Seconds(5, owner);
            after = true;
        }

        var flow = Flow();
        host.Step();

        Assert.True(flow.IsCanceled);
        Assert.False(after);
    }

    [Fact]
    public void A_failing_hook_is_logged_and_its_neighbours_still_run()
    {
        using var host = new HeadlessHost();
        var journal = new HookJournal();
        var bad = Probe.On(new SceneObject("Bad"), journal);
        var good = Probe.On(new SceneObject("Good"), journal);
        int failures = 0;
        // One counter numbers both hooks, which gives the order of calls: frame 1 yields "start 1"
        // and "frame 2", then frames 2 and 3 yield one failure each. The start hook is not retried
        // after throwing.
        bad.OnStartedDo = _ => throw new ScoreCorruptedException("start " + ++failures);
        bad.OnFrameDo = _ => throw new ScoreCorruptedException("frame " + ++failures);

        host.Step(3);

        Assert.Equal(3, good.Frames);
        Assert.Equal(["start 1", "frame 2", "frame 3", "frame 4"], host.TakeExceptions().Select(e => e.Message));
        Assert.Equal(LifeStage.Started, bad.Stage);
    }
}
