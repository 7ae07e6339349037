/*
 * Checks how objects are made from templates, either directly, where the copy is ready on return,
 * or by address, where it arrives in a later frame through a task. Builders attach probes that log
 * life hooks to a journal, so tests can tell when a copy was created, enabled and started. Further
 * tests cover failing builders, unknown addresses and a parent that is destroyed while the request
 * is pending.
 */
using System.Numerics;
using Platform.Assets;
using Platform.Hosting;
using Platform.Objects;
using Platform.Tasks;
using Platform.Tests.Objects;

namespace Platform.Tests.Assets;

/// <summary>Templates by reference (at once) and by address (next frame at the earliest).</summary>
public sealed class TemplateTests
{
    /// <summary>
    /// The local position (3, 4) is the authored placement from which the parenting cases below are
    /// worked out.
    /// </summary>
    private static ObjectTemplate Card(HookJournal journal) => new("Card", () =>
    {
        var card = new SceneObject("Card");
        card.Placement.LocalPosition = new Vector2(3, 4);
        Probe.On(card, journal).RecordFrames = false;
        return card;
    });

    /// <summary>
    /// The parent stands at (100, 100). Without keepWorld the local position stays (3, 4), so the
    /// copy moves with its parent; with it the world position stays (3, 4), so the local one
    /// becomes 3 - 100 = -97 and 4 - 100 = -96.
    /// </summary>
    [Theory]
    [InlineData(false, 3f, 4f)]
    [InlineData(true, -97f, -96f)]
    public void A_direct_instantiate_names_and_parents_the_copy_and_has_run_its_hooks(bool keepWorld, float x, float y)
    {
        using var host = new HeadlessHost();
        var journal = new HookJournal();
        var parent = new SceneObject("Hand");
        parent.Placement.LocalPosition = new Vector2(100, 100);

        var made = host.Loop.Assets.Instantiate(Card(journal), parent.Placement, keepWorld);

        Assert.Equal("Card(Clone)", made.Name);
        Assert.Same(parent, made.Parent);
        Assert.Equal(new Vector2(x, y), made.Placement.LocalPosition);
        Assert.Equal(["Card.Created", "Card.Enabled"], journal.Take());
        // Creation and enabling happen inside the call, but starting needs a frame and none has
        // run.
        Assert.Equal(LifeStage.Created, made.GetRequiredComponent<Probe>().Stage);
    }

    [Fact]
    public void Two_instances_are_separate_trees()
    {
        using var host = new HeadlessHost();
        var journal = new HookJournal();
        var template = Card(journal);

        var first = host.Loop.Assets.Instantiate(template);
        var second = host.Loop.Assets.Instantiate(template);

        Assert.NotSame(first, second);
        Assert.NotSame(first.GetComponent<Probe>(), second.GetComponent<Probe>());
        Assert.Equal(["Card(Clone)", "Card(Clone)"], host.Loop.World.Roots.Select(r => r.Name));
    }

    [Fact]
    public void An_instantiate_by_address_completes_in_the_next_frame_under_its_parent()
    {
        using var host = new HeadlessHost();
        var journal = new HookJournal();
        host.Loop.Assets.AddTemplate("Pf_Card", Card(journal));
        var parent = new SceneObject("Hand");
        // Two frames pass first, so the frame counter has a known value when the request is made.
        host.Step(2);

        SceneObject? made = null;
        long madeIn = 0;
        async Task Open()
        {
            made = await host.Loop.Assets.InstantiateAsync("Pf_Card", parent.Placement);
            madeIn = host.Loop.Clock.FrameCount;
        }
        // Open runs up to its await on this call, so the request is already placed when the checks
        // below find nothing made.
        Open().Forget();
        Assert.Null(made);
        Assert.Empty(journal.Lines);

        host.Step(2);
        // The request came after frame 2, so the copy is made in frame 3, although two more frames
        // are stepped here.
        Assert.Equal(3, madeIn);
        Assert.Equal("Card(Clone)", made?.Name);
        Assert.Same(parent, made?.Parent);
        Assert.Equal(["Card.Created", "Card.Enabled", "Card.Started"], journal.Take());
    }

    [Fact]
    public void A_screen_opened_by_address_after_a_scene_load_finds_the_scene_started()
    {
        using var host = new HeadlessHost();
        var journal = new HookJournal();
        var assets = host.Loop.Assets;
        assets.AddScene(new SceneTemplate("Lobby", w => Probe.On(new SceneObject("Board", w), journal).RecordFrames = false));
        assets.AddTemplate("Pf_Screen", () =>
        {
            var screen = new SceneObject("Screen");
            // The stage is read inside the screen's creation hook, the earliest point at which a
            // screen might look for the board.
            Probe.On(screen, journal).OnCreatedDo = _ =>
                journal.Add("board is " + host.Loop.World.FindRoot("Board")!.GetRequiredComponent<Probe>().Stage);
            return screen;
        });

        async Task Open()
        {
            // A scene load completes only when its components have started, so awaiting it before
            // asking for the screen is what makes the order hold.
            await assets.LoadSceneAsync("Lobby");
            await assets.InstantiateAsync("Pf_Screen");
        }
        Open().Forget();
        host.Step(3);

        Assert.Contains("board is Started", journal.Lines);
    }

    [Fact]
    public void An_unknown_address_fails_with_an_error_naming_it()
    {
        using var host = new HeadlessHost();

        // The task has failed by the time the call returns, so no step is needed to see the error.
        var task = host.Loop.Assets.InstantiateAsync("Pf_Missing");

        var error = Assert.IsType<AssetNotFoundException>(task.Exception?.InnerException);
        Assert.Equal("Pf_Missing", error.Address);
        Assert.Contains("\"Pf_Missing\"", error.Message);
        Assert.Throws<AssetNotFoundException>(() => host.Loop.Assets.GetTemplate("Pf_Missing"));
    }

    [Fact]
    public void A_template_whose_builder_fails_leaves_nothing_behind()
    {
        using var host = new HeadlessHost();
        var journal = new HookJournal();
        // The builder fails after making a root with a child, so the cleanup has to take a whole
        // tree and not just one object.
        var broken = new ObjectTemplate("Broken", () =>
        {
            var root = new SceneObject("Root");
            Probe.On(root, journal);
            var part = new SceneObject("Part");
            part.Placement.SetParent(root.Placement);
            Probe.On(part, journal);
            throw new InvalidDataException("no such sprite");
        });

        Assert.Throws<InvalidDataException>(() => host.Loop.Assets.Instantiate(broken));
        // A frame is run so that an object left behind would have the chance to start and write to
        // the journal.
        host.Step();

        Assert.Empty(host.Loop.World.Roots);
        Assert.Empty(journal.Lines);
    }

    [Fact]
    public void An_instantiate_by_address_whose_parent_is_destroyed_meanwhile_ends_quietly()
    {
        using var host = new HeadlessHost();
        var journal = new HookJournal();
        host.Loop.Assets.AddTemplate("Pf_Card", Card(journal));
        var parent = new SceneObject("Popup");
        Task<SceneObject>? task = null;
        // The popup asks for its card and closes in the same frame.
        Probe.On(parent, new HookJournal()).OnStartedDo = _ =>
        {
            // The request goes out while the parent is alive and the destroy follows in the same
            // hook, so the parent is gone by the time the copy would be built.
            task = host.Loop.Assets.InstantiateAsync("Pf_Card", parent.Placement);
            task.Forget();
            parent.Destroy();
        };
        host.Step(3);

        Assert.NotNull(task);

        // Losing the parent cancels the task instead of faulting it, and no card is built, not
        // even as a loose root.
        Assert.True(task.IsCanceled);
        Assert.Empty(journal.Lines);
        Assert.Empty(host.Loop.World.Roots);
    }
}
