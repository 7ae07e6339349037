/*
 * Checks that work finished or posted on pool threads returns to the thread that steps the
 * HeadlessHost, and only while a frame runs. The test thread plays the main thread, so nothing
 * comes back unless the test keeps stepping. Gates hold the pool work until the frames before it
 * have surely passed, and StepUntil then steps until the result arrives. Awaits, loop waits, Post
 * and Send are each tried from other threads.
 */
using Platform.Hosting;
using Platform.Objects;
using Platform.Tasks;
using Platform.Tests.Objects;

namespace Platform.Tests.Tasks;

/// <summary>Work that finishes on another thread comes back to the main thread, inside a frame.</summary>
public sealed class MainThreadContextTests
{
    /// <summary>Steps frames until <paramref name="done"/> holds, giving the pool thread room between frames.</summary>
    private static void StepUntil(HeadlessHost host, Func<bool> done)
    {
        // The limit turns lost work into a failed assertion instead of an endless loop. With a
        // sleep of at least about a millisecond per round, the pool gets some twenty seconds.
        for (int i = 0; i < 20_000 && !done(); i++)
        {
            host.Step();
            if (!done()) Thread.Sleep(1);
        }
        Assert.True(done(), "the posted work never came back");
    }

    [Fact]
    public void A_flow_awaiting_pool_work_resumes_on_the_main_thread_in_a_frame()
    {
        using var host = new HeadlessHost();
        int mainThread = Environment.CurrentManagedThreadId;
        using var gate = new ManualResetEventSlim();
        int workThread = 0, resumedThread = 0;
        long resumedIn = -1, releasedAfter = -1;
        // Set to true when the flow returns after the frame updates. Returning in frame 4, the
        // probe has then counted 4 frames as well; a return before the updates would find 3
        // against 4.
        bool inUpdatePhase = false;
        var phase = Probe.On(new SceneObject("Phase"), new HookJournal());

        async Task Flow()
        {
            await Task.Run(() =>
            {
                workThread = Environment.CurrentManagedThreadId;
                gate.Wait();
            });
            resumedThread = Environment.CurrentManagedThreadId;
            resumedIn = host.Loop.Clock.FrameCount;
            // The frame updates of this frame ran already: the work came back after them.
            inUpdatePhase = phase.Frames == resumedIn;
        }

        Flow().Forget();
        host.Step(3);
        // The gate is still closed, so after three frames the starting value must be untouched.
        Assert.Equal(-1, resumedIn);

        releasedAfter = host.Loop.Clock.FrameCount;
        gate.Set();
        StepUntil(host, () => resumedIn > 0);

        Assert.NotEqual(mainThread, workThread);
        Assert.Equal(mainThread, resumedThread);
        // The gate opens between two frames, so the flow can return in the next frame at the
        // earliest, never in the one already counted.
        Assert.True(resumedIn > releasedAfter);
        Assert.True(inUpdatePhase);
    }

    [Fact]
    public void A_loop_wait_begun_on_a_pool_thread_still_resumes_on_the_main_thread()
    {
        using var host = new HeadlessHost();
        int mainThread = Environment.CurrentManagedThreadId;
        var threads = new List<int>();
        bool done = false;
        int begunOn = 0;
        using var gate = new ManualResetEventSlim();

        async Task Flow()
        {
            // The gate must still be closed when this await begins. A task already completed would
            // let the flow run on in the calling thread, and the waits below would not begin on
            // the pool.
            await Task.Run(() => gate.Wait()).ConfigureAwait(false); // resumes on the pool thread
            begunOn = Environment.CurrentManagedThreadId;
            for (int i = 0; i < 3; i++)
            {
                await Wait.NextFrame();
                threads.Add(Environment.CurrentManagedThreadId);
            }
            done = true;
        }

        Flow().Forget();
        host.Step();
        gate.Set();
        StepUntil(host, () => Volatile.Read(ref done));

        Assert.NotEqual(mainThread, begunOn);
        Assert.Equal([mainThread, mainThread, mainThread], threads);
    }

    [Fact]
    public void Waits_begun_on_many_threads_while_frames_run_all_resume_on_the_main_thread()
    {
        using var host = new HeadlessHost();
        int mainThread = Environment.CurrentManagedThreadId;
        int resumed = 0, offMain = 0;
        void Resume()
        {
            // The plain increment is exact only if all calls come from one thread, which is what
            // the test claims. Calls from elsewhere may overlap, so offMain is counted with
            // Interlocked.
            resumed++;
            if (Environment.CurrentManagedThreadId != mainThread) Interlocked.Increment(ref offMain);
        }

        var senders = Enumerable.Range(0, 4).Select(_ => Task.Run(() =>
        {
            // Registering the callback directly lets 4 senders begin 5,000 waits each, 20,000 in
            // all, without an async method around every one.
            for (int i = 0; i < 5_000; i++) Wait.NextFrame().GetAwaiter().UnsafeOnCompleted(Resume);
        })).ToArray();
        while (!Task.WhenAll(senders).IsCompleted) host.Step();
        // The senders may have registered waits after the last frame of the loop, and those still
        // need a frame to resume in.
        host.Step(2);

        Assert.Equal(20_000, resumed);
        Assert.Equal(0, offMain);
        Assert.Empty(host.TakeExceptions());
    }

    [Fact]
    public void Work_posted_from_many_threads_all_runs_on_the_main_thread_in_order_per_thread()
    {
        using var host = new HeadlessHost();
        var context = host.Loop.Context;
        int mainThread = Environment.CurrentManagedThreadId;
        var seen = new List<(int Sender, int Index, int Thread)>();

        // Parallel.For returns only when all 200 posts are made, and it may use the calling thread
        // as a sender too. The empty list below therefore shows that Post queues even there.
        Parallel.For(0, 4, sender =>
        {
            for (int i = 0; i < 50; i++)
            {
                // Each callback needs its own copy: they run later, when the shared loop variable
                // would already be 50.
                int index = i;
                context.Post(_ => seen.Add((sender, index, Environment.CurrentManagedThreadId)), null);
            }
        });
        Assert.Empty(seen);
        host.Step();

        Assert.Equal(200, seen.Count);
        Assert.All(seen, s => Assert.Equal(mainThread, s.Thread));
        // Order is promised only within a sender; how the four mix is left open.
        foreach (var group in seen.GroupBy(s => s.Sender))
            Assert.Equal(Enumerable.Range(0, 50), group.Select(s => s.Index));
    }

    [Fact]
    public void Posted_work_that_throws_is_logged_and_the_rest_still_runs()
    {
        using var host = new HeadlessHost();
        var ran = new List<int>();
        host.Loop.Context.Post(_ => ran.Add(1), null);
        host.Loop.Context.Post(_ => throw new TimeoutException("lost"), null);
        host.Loop.Context.Post(_ => ran.Add(3), null);

        host.Step();

        Assert.Equal([1, 3], ran);
        Assert.IsType<TimeoutException>(Assert.Single(host.TakeExceptions()));
    }

    [Fact]
    public void Send_from_another_thread_waits_for_the_main_thread_and_carries_the_failure_back()
    {
        using var host = new HeadlessHost();
        var context = host.Loop.Context;
        int ranOn = 0;
        // Send blocks its pool thread until the callback has run, so this thread must go on
        // stepping frames; simply waiting for the tasks would hang.
        var send = Task.Run(() => context.Send(_ => ranOn = Environment.CurrentManagedThreadId, null));
        var failing = Task.Run(() => context.Send(_ => throw new TimeoutException("no"), null));

        StepUntil(host, () => send.IsCompleted && failing.IsCompleted);

        Assert.Equal(Environment.CurrentManagedThreadId, ranOn);
        // The outer exception is the task's AggregateException, the next the one Send throws, and
        // the innermost the callback's own failure.
        Assert.IsType<TimeoutException>(failing.Exception?.InnerException?.InnerException);
        Assert.Empty(host.TakeExceptions());
    }
}
