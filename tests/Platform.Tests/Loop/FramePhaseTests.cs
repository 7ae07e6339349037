/*
 * Checks the order of work inside one frame, what happens when part of a frame fails, and when the
 * loop stops. Services, components and a task write to a shared HookJournal as they run, and Take
 * returns the entries so far and empties it. Most tests step the host by hand; the quit tests call
 * the loop's own Run, which repeats frames until a quit or its frame limit.
 */
using Platform.Hosting;
using Platform.Objects;
using Platform.Tasks;
using Platform.Tests.Objects;

namespace Platform.Tests.Loop;

/// <summary>One frame runs its phases in the documented order, and a quit ends the loop after the frame.</summary>
public sealed class FramePhaseTests
{
    private sealed class PhaseService(LoopPhase phase, HookJournal journal, Action? run = null) : ILoopService
    {
        public LoopPhase Phase => phase;

        public void Run(GameLoop loop)
        {
            // Written before the action runs, so a service that throws still leaves its mark.
            journal.Add(phase.ToString());
            run?.Invoke();
        }
    }

    private sealed class Stepper : Component
    {
        public HookJournal Journal { get; set; } = new();
        protected override void OnFixedStep() => Journal.Add("FixedStep");
    }

    [Fact]
    public void A_frame_runs_its_phases_in_order()
    {
        using var host = new HeadlessHost();
        var journal = new HookJournal();
        var loop = host.Loop;
        // The services are added out of phase order, so the expected sequence can come only from
        // their Phase.
        loop.AddService(new PhaseService(LoopPhase.Draw, journal));
        loop.AddService(new PhaseService(LoopPhase.Tweens, journal));
        loop.AddService(new PhaseService(LoopPhase.Input, journal));
        new SceneObject("Physics").AddComponent(new Stepper { Journal = journal });
        var dying = new SceneObject("Dying");
        Probe.On(dying, journal).RecordFrames = false;
        // This frame gets the stepper and the dying object started, and the Take after it clears
        // their entries, so the measured frame begins clean.
        host.Step();
        journal.Take();

        var fresh = Probe.On(new SceneObject("Fresh"), journal);
        // Destroy does not end the object on the spot: its Disabled and Destroyed entries come
        // late in the next frame, after the continuations and before Draw.
        dying.Destroy();
        async Task Flow()
        {
            await Wait.NextFrame();
            journal.Add("Continuation");
            // Posted from inside a continuation and still run in the same frame, straight after
            // it.
            loop.Context.Post(_ => journal.Add("Posted"), null);
        }
        Flow().Forget();
        // Drops what Fresh wrote when it was created, leaving the entries of the step itself.
        journal.Take();
        // At 50 fixed steps a second, 0.02 s is worth one, so FixedStep appears once.
        host.Step(1, 0.02);

        Assert.Equal(
            ["FixedStep", "Input", "Fresh.Started", "Fresh.Frame", "Tweens", "Continuation", "Posted",
             "Dying.Disabled", "Dying.Destroyed", "Draw"],
            journal.Take());
        Assert.True(fresh.IsAlive);
    }

    [Fact]
    public void A_failing_service_is_logged_and_the_frame_goes_on()
    {
        using var host = new HeadlessHost();
        var journal = new HookJournal();
        host.Loop.AddService(new PhaseService(LoopPhase.Input, journal, () => throw new InvalidOperationException("router")));
        host.Loop.AddService(new PhaseService(LoopPhase.Draw, journal));

        host.Step(2);

        Assert.Equal(["Input", "Draw", "Input", "Draw"], journal.Take());
        // One exception for each frame: a service that fails is run again in the next frame.
        // Taking them here also keeps the host's Dispose from throwing.
        Assert.Equal(2, host.TakeExceptions().Count);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_quit_or_a_closed_window_ends_the_loop_after_the_current_frame(bool closeWindow)
    {
        using var host = new HeadlessHost();
        var journal = new HookJournal();
        var loop = host.Loop;
        loop.AddService(new PhaseService(LoopPhase.Draw, journal));
        var quitter = Probe.On(new SceneObject("Quitter"), journal);
        quitter.RecordFrames = false;
        quitter.OnFrameDo = _ =>
        {
            // The count has already gone up when a frame's hooks run, so it reads 3 during the
            // third frame. That frame still draws after the quit, which gives the third Draw.
            if (loop.Clock.FrameCount != 3) return;
            journal.Add("quit");
            if (closeWindow) host.Backend.CloseRequested = true;
            else loop.RequestQuit();
        };

        // The limit only stops the test from running on if the quit is missed.
        loop.Run(maxFrames: 1000);

        Assert.Equal(3, loop.Clock.FrameCount);
        // A closed window must end up as a quit request too, so callers have one flag to look at.
        Assert.True(loop.QuitRequested);
        Assert.Equal(["Quitter.Created", "Quitter.Enabled", "Quitter.Started", "Draw", "Draw", "quit", "Draw"], journal.Take());
    }

    [Fact]
    public void A_quit_asked_for_before_the_loop_runs_no_frame()
    {
        using var host = new HeadlessHost();
        host.Loop.RequestQuit();

        host.Loop.Run(maxFrames: 10);

        Assert.Equal(0, host.Loop.Clock.FrameCount);
    }

    [Fact]
    public void A_frame_cannot_be_run_from_inside_a_frame()
    {
        using var host = new HeadlessHost();
        var probe = Probe.On(new SceneObject("Nested"), new HookJournal());
        // The inner step throws inside the hook. The loop logs that as the hook's failure and
        // finishes the outer frame, so one exception and one counted frame remain.
        probe.OnFrameDo = _ => host.Step();

        host.Step();

        Assert.IsType<InvalidOperationException>(Assert.Single(host.TakeExceptions()));
        Assert.Equal(1, host.Loop.Clock.FrameCount);
    }
}
