/*
 * Changes the object tree from inside running hooks and checks which phase picks the change up.
 * Each hook test plants a delegate on a Probe, runs frames or a build through a HeadlessHost and
 * compares the journal line by line. The expected orders rest on one frame layout: pending starts
 * first, then frame updates, then queued destroys. The last test uses no such hook; it checks the
 * world position and the hooks when an object is detached and switched off.
 */
using System.Numerics;
using Platform.Assets;
using Platform.Hosting;
using Platform.Objects;

namespace Platform.Tests.Objects;

/// <summary>Hooks may add, move and remove objects and components while the loop walks its lists.</summary>
public sealed class ChangesDuringWalksTests
{
    [Fact]
    public void Made_during_a_frame_update_it_is_created_at_once_and_first_updated_next_frame()
    {
        using var host = new HeadlessHost();
        var journal = new HookJournal();
        var maker = Probe.On(new SceneObject("Maker"), journal);
        host.Step();
        journal.Take();

        maker.OnFrameDo = p =>
        {
            // Clears itself first, so the second step does not make another object.
            p.OnFrameDo = null;
            Probe.On(new SceneObject("New"), journal);
        };
        host.Step();
        Assert.Equal(["Maker.Frame", "New.Created", "New.Enabled"], journal.Take());

        host.Step();
        // New starts ahead of Maker's update because starts come before all frame updates, while
        // its own update follows Maker's.
        Assert.Equal(["New.Started", "Maker.Frame", "New.Frame"], journal.Take());
    }

    [Fact]
    public void A_component_destroyed_by_an_earlier_one_still_gets_this_frame_and_no_more()
    {
        using var host = new HeadlessHost();
        var journal = new HookJournal();
        var first = Probe.On(new SceneObject("First"), journal);
        var second = Probe.On(new SceneObject("Second"), journal);
        var third = Probe.On(new SceneObject("Third"), journal);
        host.Step();
        journal.Take();

        // Destroy only queues the component, so Second still updates later in this same frame. Its
        // Disabled and Destroyed lines follow Third's update, and the second step no longer
        // reaches it.
        first.OnFrameDo = p => { p.OnFrameDo = null; second.Destroy(); };
        host.Step();
        host.Step();

        Assert.Equal(
            ["First.Frame", "Second.Frame", "Third.Frame", "Second.Disabled", "Second.Destroyed", "First.Frame", "Third.Frame"],
            journal.Take());
    }

    [Fact]
    public void A_start_hook_that_adds_a_component_starts_it_in_the_next_start_phase()
    {
        using var host = new HeadlessHost();
        var journal = new HookJournal();
        var o = new SceneObject("O");
        // The new component is created and enabled inside the running start hook, but its start
        // waits for the second step. In the first step only "first" gets a frame update.
        Probe.On(o, journal, "first").OnStartedDo = p => Probe.On(p.Object, journal, "second");

        host.Step(2);

        Assert.Equal(
            ["first.Created", "first.Enabled", "first.Started", "second.Created", "second.Enabled", "first.Frame",
             "second.Started", "first.Frame", "second.Frame"],
            journal.Take());
    }

    [Fact]
    public void A_start_hook_that_switches_off_a_later_component_holds_back_its_start()
    {
        using var host = new HeadlessHost();
        var journal = new HookJournal();
        var first = Probe.On(new SceneObject("A"), journal);
        var second = Probe.On(new SceneObject("B"), journal);
        first.OnStartedDo = _ => second.Enabled = false;
        // Leaves only start and switch lines in the journal, which keeps the two expected lists
        // short.
        first.RecordFrames = second.RecordFrames = false;
        journal.Take();

        host.Step();
        // B was enabled when the step began, so its switch has to be read again right before its
        // start would run.
        Assert.Equal(["A.Started", "B.Disabled"], journal.Take());

        second.Enabled = true;
        host.Step();
        Assert.Equal(["B.Enabled", "B.Started"], journal.Take());
    }

    [Fact]
    public void A_part_lifted_out_of_its_tree_by_a_created_hook_is_still_created()
    {
        using var host = new HeadlessHost();
        var journal = new HookJournal();
        var template = new ObjectTemplate("Screen", () =>
        {
            var screen = new SceneObject("Screen");
            Probe.On(screen, journal);
            var frame = new SceneObject("Frame");
            frame.Placement.SetParent(screen.Placement);
            var badge = new SceneObject("Badge");
            badge.Placement.SetParent(frame.Placement);
            // Badge gets its probe before Frame does, yet Frame is expected first. No hook may run
            // while the template is being built; afterwards they follow the tree from the top
            // down.
            Probe.On(badge, journal);
            // Like a panel that lifts one of its parts up to the screen as it comes up.
            Probe.On(frame, journal).OnCreatedDo = _ => badge.Placement.SetParent(screen.Placement);
            return screen;
        });

        var made = host.Loop.Assets.Instantiate(template);
        host.Step();

        Assert.Equal(
            ["Screen.Created", "Screen.Enabled", "Frame.Created", "Frame.Enabled", "Badge.Created", "Badge.Enabled",
             "Screen.Started", "Frame.Started", "Badge.Started", "Screen.Frame", "Frame.Frame", "Badge.Frame"],
            journal.Take());
        // The moved part is appended after the children Screen already has.
        Assert.Equal(["Frame", "Badge"], made.Placement.Children.Select(c => c.Object.Name));
    }

    [Fact]
    public void A_component_added_by_a_created_hook_to_a_later_object_runs_after_that_object_own()
    {
        using var host = new HeadlessHost();
        var journal = new HookJournal();
        host.Loop.Assets.AddScene(new SceneTemplate("Boot", w =>
        {
            var first = new SceneObject("First", w);
            var second = new SceneObject("Second", w);
            Probe.On(second, journal);
            // Second has not had its turn when this hook adds Extra to it, so Extra waits and runs
            // after Second's own probe instead of at once. Probes also went on in the reverse
            // order, which shows that objects run in the order they were made.
            Probe.On(first, journal).OnCreatedDo = _ => Probe.On(second, journal, "Extra");
        }));

        // Building alone runs the Created and Enabled hooks; no step is needed.
        host.Loop.Assets.BuildSceneNow("Boot");

        Assert.Equal(["First.Created", "First.Enabled", "Second.Created", "Second.Enabled", "Extra.Created", "Extra.Enabled"],
            journal.Take());
    }

    [Fact]
    public void Detaching_keeps_the_world_position_and_switching_off_disables()
    {
        using var host = new HeadlessHost();
        var journal = new HookJournal();
        var parent = new SceneObject("Tray");
        parent.Placement.LocalPosition = new Vector2(10, 5);
        parent.Placement.LocalScale = new Vector2(2, 2);
        parent.Placement.LocalRotation = 90;
        var item = new SceneObject("Item");
        item.Placement.SetParent(parent.Placement, keepWorld: false);
        item.Placement.LocalPosition = new Vector2(1, 0);
        Probe.On(item, journal);
        // The local point (1, 0) is scaled by 2 to (2, 0), turned by 90 degrees to (0, 2) and
        // moved by (10, 5), which gives (10, 7).
        var before = item.Placement.WorldPosition;

        item.Placement.SetParent(null);
        item.SetActive(false);

        Assert.Equal(new Vector2(10, 7), before, new Vector2Near());
        Assert.Equal(before, item.Placement.WorldPosition, new Vector2Near());
        Assert.Null(item.Parent);
        Assert.False(item.ActiveInHierarchy);
        Assert.Equal(["Item.Created", "Item.Enabled", "Item.Disabled"], journal.Take());
    }

    /// <summary>
    /// Compares by distance because the turn by 90 degrees leaves small rounding errors in the
    /// floats.
    /// </summary>
    private sealed class Vector2Near : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < 1e-4f;
        /// <summary>
        /// Points that count as equal can differ in their bits, so only a constant hash is sure to
        /// agree with Equals.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }
}
