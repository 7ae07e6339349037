/*
 * Checks when destroyed objects and components go, in what order their hooks run and what is left
 * afterwards. Destroy only queues; the hooks run and IsAlive turns false at the end of the next
 * host.Step. Tests that look at hook order therefore usually step once to get past creation and
 * start, clear the journal, destroy, and step again. A table covers destroys that overlap within
 * one frame, and the later tests let hooks interfere with the destruction itself. Objects are made
 * without being handed a host yet turn up in its world, so the host is created first.
 */
using Platform.Hosting;
using Platform.Objects;

namespace Platform.Tests.Objects;

/// <summary>
/// Destroy waits for the end of the frame: until then the object works as before; afterwards it and
/// its components answer IsAlive == false. Disable hooks run top-down, destroyed hooks bottom-up.
/// </summary>
public sealed class DestructionTests
{
    [Fact]
    public void A_tree_destroyed_mid_frame_keeps_working_until_the_frame_ends_then_goes_in_order()
    {
        using var host = new HeadlessHost();
        var journal = new HookJournal();
        var root = new SceneObject("Root");
        var a = new SceneObject("A");
        a.Placement.SetParent(root.Placement);
        var a1 = new SceneObject("A1");
        a1.Placement.SetParent(a.Placement);
        var b = new SceneObject("B");
        b.Placement.SetParent(root.Placement);
        // Killer's probe goes on before the others so that its update runs first. Root, A, A1 and
        // B then all update after root.Destroy() has been called.
        var killer = Probe.On(new SceneObject("Killer"), journal);
        foreach (var o in new[] { root, a, a1, b }) Probe.On(o, journal);
        host.Step();
        journal.Take();

        var aliveSeen = new List<bool>();
        killer.OnFrameDo = _ => root.Destroy();
        // Records from inside the frame, after the destroy call. The single true shows that A1
        // still ran once and that both it and the root were alive.
        a1.GetRequiredComponent<Probe>().OnFrameDo = p => aliveSeen.Add(root.IsAlive && p.IsAlive);
        host.Step();

        Assert.Equal([true], aliveSeen);
        // Disabled lines run from parent to child. Destroyed lines finish each subtree before its
        // parent: A1 before A, then B, and Root last.
        Assert.Equal(
            ["Killer.Frame", "Root.Frame", "A.Frame", "A1.Frame", "B.Frame",
             "Root.Disabled", "A.Disabled", "A1.Disabled", "B.Disabled",
             "A1.Destroyed", "A.Destroyed", "B.Destroyed", "Root.Destroyed"],
            journal.Take());
        foreach (var o in new[] { root, a, a1, b })
        {
            Assert.False(o.IsAlive);
            Assert.All(o.Components, c => Assert.False(c.IsAlive));
        }
        Assert.Equal(["Killer"], host.Loop.World.Roots.Select(r => r.Name));

        // Stops the hook from destroying the dead root again; the extra step then shows that
        // nothing of the tree still updates.
        killer.OnFrameDo = null;
        host.Step();
        Assert.Equal(["Killer.Frame"], journal.Take());
    }

    private sealed record Pair(SceneObject Parent, SceneObject Child, Probe ParentProbe, Probe ChildProbe);

    /// <summary>
    /// ParentLives and ChildLives speak of the objects, not of their probes. Requests are worked
    /// off in the order they were made: child first finishes C completely before P is disabled,
    /// while parent first takes C along, and C's own request then adds nothing. In the switched-off
    /// case the Disabled line comes from the switch itself, so the destroy adds only Destroyed.
    /// </summary>
    private static readonly Dictionary<string, (Action<Pair> Destroy, string[] Expected, bool ParentLives, bool ChildLives)> Cases = new()
    {
        ["parent, then child"] = (p => { p.Parent.Destroy(); p.Child.Destroy(); },
            ["P.Disabled", "C.Disabled", "C.Destroyed", "P.Destroyed"], false, false),
        ["child, then parent"] = (p => { p.Child.Destroy(); p.Parent.Destroy(); },
            ["C.Disabled", "C.Destroyed", "P.Disabled", "P.Destroyed"], false, false),
        ["the same object twice"] = (p => { p.Child.Destroy(); p.Child.Destroy(); },
            ["C.Disabled", "C.Destroyed"], true, false),
        ["a component, then its object"] = (p => { p.ChildProbe.Destroy(); p.Child.Destroy(); },
            ["C.Disabled", "C.Destroyed"], true, false),
        ["a component only"] = (p => p.ChildProbe.Destroy(),
            ["C.Disabled", "C.Destroyed"], true, true),
        ["a component switched off"] = (p => { p.ChildProbe.Enabled = false; p.ChildProbe.Destroy(); },
            ["C.Disabled", "C.Destroyed"], true, true),
        ["the child's component, then the parent"] = (p => { p.ChildProbe.Destroy(); p.Parent.Destroy(); },
            ["C.Disabled", "C.Destroyed", "P.Disabled", "P.Destroyed"], false, false),
    };

    public static TheoryData<string> CaseNames => new(Cases.Keys);

    [Theory]
    [MemberData(nameof(CaseNames))]
    public void Destroys_in_one_frame_run_each_hook_once(string name)
    {
        using var host = new HeadlessHost();
        var journal = new HookJournal();
        var parent = new SceneObject("P");
        var child = new SceneObject("C");
        child.Placement.SetParent(parent.Placement);
        var pair = new Pair(parent, child, Probe.On(parent, journal), Probe.On(child, journal));
        host.Step();
        journal.Take();
        var (destroy, expected, parentLives, childLives) = Cases[name];

        destroy(pair);
        // Whatever the case queued, nothing may have gone before the frame ends.
        Assert.True(pair.Parent.IsAlive && pair.Child.IsAlive && pair.ChildProbe.IsAlive);
        // Asks only for more than zero, since the cases queue different numbers of requests.
        Assert.True(host.Loop.World.PendingDestroyCount > 0);
        // The doomed probes still get this frame's update, which would otherwise put Frame lines
        // ahead of the expected ones.
        pair.ParentProbe.RecordFrames = pair.ChildProbe.RecordFrames = false;
        host.Step();

        Assert.Equal(expected, journal.Take());
        Assert.Equal(parentLives, parent.IsAlive);
        Assert.Equal(childLives, child.IsAlive);
        // Holds in every case, because each one destroys the child's probe directly or along with
        // its object.
        Assert.False(pair.ChildProbe.IsAlive);
        Assert.Equal(LifeStage.Destroyed, pair.ChildProbe.Stage);
        // A surviving object must also have dropped the dead component from its list.
        if (childLives) Assert.Null(child.GetComponent<Probe>());
        Assert.Equal(0, host.Loop.World.PendingDestroyCount);
    }

    [Fact]
    public void A_component_that_switches_itself_back_on_while_going_still_goes()
    {
        using var host = new HeadlessHost();
        var journal = new HookJournal();
        var probe = Probe.On(new SceneObject("O"), journal);
        host.Step();
        // Switching off again inside the Disabled hook writes no second Disabled line, while
        // switching on does run Enabled. Neither may cancel the destroy.
        probe.OnDisabledDo = p => { p.Enabled = false; p.Enabled = true; };
        journal.Take();

        probe.Destroy();
        // The second step would show a further Frame line if the component had come back.
        host.Step(2);

        Assert.Equal(["O.Frame", "O.Disabled", "O.Enabled", "O.Destroyed"], journal.Take());
        Assert.False(probe.IsLive);
    }

    [Fact]
    public void A_component_that_never_ran_goes_without_hooks()
    {
        using var host = new HeadlessHost();
        var journal = new HookJournal();
        var o = new SceneObject("O");
        // Switched off before the probe goes on, so Created never runs. With no Created there is
        // nothing to undo, and neither Disabled nor Destroyed may run.
        o.SetActive(false);
        var probe = Probe.On(o, journal);

        o.Destroy();
        host.Step();

        Assert.Empty(journal.Lines);
        Assert.False(probe.IsAlive);
        Assert.False(o.IsAlive);
    }

    [Fact]
    public void The_destroyed_event_fires_once_after_the_hooks()
    {
        using var host = new HeadlessHost();
        var journal = new HookJournal();
        var o = new SceneObject("O");
        Probe.On(o, journal);
        // The handler writes IsAlive into the journal, which shows that the object already counts
        // as dead when the event fires.
        o.Destroyed += x => journal.Add(x.Name + " gone, alive=" + x.IsAlive);
        journal.Take();

        o.Destroy();
        o.Destroy();
        host.Step(2);

        // Doomed before its first frame, it is never started.
        Assert.Equal(["O.Disabled", "O.Destroyed", "O gone, alive=False"], journal.Take());
    }

    [Fact]
    public void A_destroyed_hook_may_destroy_more_and_that_goes_in_the_same_frame()
    {
        using var host = new HeadlessHost();
        var journal = new HookJournal();
        var first = new SceneObject("First");
        var second = new SceneObject("Second");
        // This request arrives while the queue is being worked off, so the queue must be drained
        // until it is empty and not walked as a copy. Second's hooks follow First's within the
        // same step.
        Probe.On(first, journal).OnDestroyedDo = _ => second.Destroy();
        Probe.On(second, journal);
        host.Step();
        journal.Take();

        first.Destroy();
        host.Step();

        Assert.False(second.IsAlive);
        Assert.Equal(["First.Frame", "Second.Frame", "First.Disabled", "First.Destroyed", "Second.Disabled", "Second.Destroyed"],
            journal.Take());
    }

    [Fact]
    public void A_dead_object_cannot_be_parented_nor_take_children()
    {
        using var host = new HeadlessHost();
        var dead = new SceneObject("Dead");
        var live = new SceneObject("Live");
        dead.Destroy();
        host.Step();

        Assert.Throws<InvalidOperationException>(() => dead.Placement.SetParent(live.Placement));
        Assert.Throws<InvalidOperationException>(() => live.Placement.SetParent(dead.Placement));
        Assert.Throws<InvalidOperationException>(() => dead.AddComponent(new Probe()));
        // The refused calls must leave no trace: the dead object is neither a root nor a child of
        // the live one.
        Assert.Equal(["Live"], host.Loop.World.Roots.Select(r => r.Name));
        Assert.Empty(live.Placement.Children);
    }

    [Fact]
    public void Hooks_that_rearrange_a_dying_tree_still_leave_nothing_alive()
    {
        using var host = new HeadlessHost();
        var journal = new HookJournal();
        var root = new SceneObject("Root");
        var kids = Enumerable.Range(0, 3).Select(i => new SceneObject("K" + i)).ToArray();
        foreach (var k in kids) k.Placement.SetParent(root.Placement);
        var outsider = new SceneObject("Outsider");
        // The first child's hook takes its siblings away and hands the dying root a new child.
        Probe.On(kids[0], journal).OnDestroyedDo = _ =>
        {
            kids[1].Placement.SetParent(outsider.Placement);
            kids[2].Placement.SetParent(outsider.Placement);
            // A dying root still accepts children until it is dead, but whatever it accepts must
            // go with it, so Late may not end up among the roots.
            new SceneObject("Late").Placement.SetParent(root.Placement);
        };
        // Adds a component to the root during its own Destroyed hook. The list has to be emptied
        // again afterwards, which the check on root.Components proves.
        Probe.On(root, journal).OnDestroyedDo = p => p.Object.AddComponent(new Probe { Journal = journal, Tag = "Added" });
        host.Step();

        root.Destroy();
        host.Step();

        Assert.False(root.IsAlive);
        Assert.Empty(root.Components);
        Assert.Empty(root.Placement.Children);
        Assert.False(kids[0].IsAlive);
        Assert.True(kids[1].IsAlive && kids[2].IsAlive); // moved out before their turn: they live on
        Assert.Equal(["K1", "K2"], outsider.Placement.Children.Select(c => c.Object.Name));
        Assert.DoesNotContain(host.Loop.World.Roots, r => r.Name == "Late");
        Assert.Null(host.Loop.World.Find("Late"));
        // Also makes sure that the host has collected no exception from the hooks' rearranging.
        Assert.Empty(host.TakeExceptions());
    }
}
