/*
 * Checks the order in which component hooks run when a scene or a template instance is built, by
 * comparing the journal lines that Probe components write. BuildTree makes the tree shared by
 * several tests, and the two expected arrays spell out its lines. Journal.Take hands over the
 * lines gathered since the previous Take, so each assertion covers just the phase before it.
 * Frames advance through host.Step, which lets a test look between building, starting and the
 * first update.
 */
using Platform.Assets;
using Platform.Hosting;
using Platform.Objects;

namespace Platform.Tests.Objects;

/// <summary>
/// A scene or template brings up its whole tree before anything starts: every created and enabled
/// hook during the build, started hooks in the next start phase, then the first frame updates.
/// </summary>
public sealed class StartUpOrderTests
{
    // Root (two probes) { A, B (inactive) { B1 } }, and a second root C.
    private static SceneObject BuildTree(World world, HookJournal journal, bool withSecondRoot)
    {
        var root = new SceneObject("Root", world);
        Probe.On(root, journal, "R1");
        Probe.On(root, journal, "R2");
        var a = new SceneObject("A", world);
        a.Placement.SetParent(root.Placement);
        Probe.On(a, journal);
        var b = new SceneObject("B", world);
        // Switched off before it gets a probe or joins the root, so neither B nor B1 writes a line
        // until a test activates B.
        b.SetActive(false);
        b.Placement.SetParent(root.Placement);
        Probe.On(b, journal);
        var b1 = new SceneObject("B1", world);
        b1.Placement.SetParent(b.Placement);
        Probe.On(b1, journal);
        // A template's factory returns a single object, so the template test leaves this second
        // root out.
        if (withSecondRoot) Probe.On(new SceneObject("C", world), journal);
        return root;
    }

    /// <summary>
    /// Created and Enabled run as a pair for one probe before the next probe gets either, parents
    /// before children. B and B1 are absent because B is inactive.
    /// </summary>
    private static readonly string[] SceneBuilt =
        ["R1.Created", "R1.Enabled", "R2.Created", "R2.Enabled", "A.Created", "A.Enabled", "C.Created", "C.Enabled"];

    /// <summary>
    /// The starts form a block of their own: C has started before R1 gets its first update.
    /// </summary>
    private static readonly string[] SceneFirstFrame =
        ["R1.Started", "R2.Started", "A.Started", "C.Started", "R1.Frame", "R2.Frame", "A.Frame", "C.Frame"];

    [Fact]
    public void A_scene_built_now_creates_everything_active_then_starts_in_the_next_frame()
    {
        using var host = new HeadlessHost();
        var journal = new HookJournal();
        host.Loop.Assets.AddScene(new SceneTemplate("Boot", w => BuildTree(w, journal, withSecondRoot: true)));

        host.Loop.Assets.BuildSceneNow("Boot");
        Assert.Equal(SceneBuilt, journal.Take());

        host.Step();
        Assert.Equal(SceneFirstFrame, journal.Take());

        // The inactive branch comes up when switched on, and starts in the frame after.
        host.Loop.World.Find("B")!.SetActive(true);
        // Activation runs these hooks within the SetActive call. B1 was never switched off itself;
        // it was held back by its parent alone.
        Assert.Equal(["B.Created", "B.Enabled", "B1.Created", "B1.Enabled"], journal.Take());
        host.Step();
        // B and B1 update after C although B comes before C in the tree: updates follow the order
        // in which components came up, not their place in the tree.
        Assert.Equal(["B.Started", "B1.Started", "R1.Frame", "R2.Frame", "A.Frame", "C.Frame", "B.Frame", "B1.Frame"],
            journal.Take());
    }

    [Fact]
    public void A_loaded_scene_is_built_in_the_next_frame_and_started_in_the_one_after()
    {
        using var host = new HeadlessHost();
        var journal = new HookJournal();
        host.Loop.Assets.AddScene(new SceneTemplate("Level", w => BuildTree(w, journal, withSecondRoot: true)));

        var load = host.Loop.Assets.LoadSceneAsync("Level", SceneLoadMode.Additive);
        // The call only files a request; the factory has not run yet, so the journal is still
        // empty.
        Assert.False(load.IsCompleted);
        Assert.Empty(journal.Lines);

        host.Step();
        // A built scene does not complete the task. That takes the step in which its components
        // start.
        Assert.False(load.IsCompleted);
        Assert.Equal(SceneBuilt, journal.Take());

        host.Step();
        Assert.Equal(SceneFirstFrame, journal.Take());
        Assert.True(load.IsCompletedSuccessfully);
    }

    [Fact]
    public void A_template_instance_has_run_its_active_objects_hooks_on_return_and_starts_next_frame()
    {
        using var host = new HeadlessHost();
        var journal = new HookJournal();
        var template = new ObjectTemplate("Panel", () => BuildTree(World.Current, journal, withSecondRoot: false));
        var parent = new SceneObject("Canvas");

        var made = host.Loop.Assets.Instantiate(template, parent.Placement);

        // The factory names its root "Root"; the instance is renamed after the template, with
        // "(Clone)" added.
        Assert.Equal("Panel(Clone)", made.Name);
        Assert.Same(parent, made.Parent);
        Assert.Equal(["R1.Created", "R1.Enabled", "R2.Created", "R2.Enabled", "A.Created", "A.Enabled"], journal.Take());
        // Added is the stage before creation, so the hooks of B's probe are still pending.
        Assert.All(made.Placement.Find("B")!.Object.Components, c => Assert.Equal(LifeStage.Added, c.Stage));

        host.Step();
        Assert.Equal(["R1.Started", "R2.Started", "A.Started", "R1.Frame", "R2.Frame", "A.Frame"], journal.Take());
    }

    [Fact]
    public void Hooks_of_a_template_built_inside_a_scene_wait_for_the_whole_scene()
    {
        using var host = new HeadlessHost();
        var journal = new HookJournal();
        var assets = host.Loop.Assets;
        var template = new ObjectTemplate("Item", () =>
        {
            var item = new SceneObject("Item");
            Probe.On(item, journal);
            return item;
        });
        assets.AddScene(new SceneTemplate("Boot", w =>
        {
            Probe.On(new SceneObject("First", w), journal);
            assets.Instantiate(template); // nested build: held with the scene
            Probe.On(new SceneObject("Last", w), journal);
        }));

        assets.BuildSceneNow("Boot");

        // Nothing ran while the scene was assembled, so Last exists when First is created.
        Assert.Equal(["First.Created", "First.Enabled", "Item.Created", "Item.Enabled", "Last.Created", "Last.Enabled"],
            journal.Take());
    }

    [Fact]
    public void Creation_hooks_of_a_scene_all_see_each_other_before_any_start()
    {
        using var host = new HeadlessHost();
        var journal = new HookJournal();
        var seenAtCreation = new List<string>();
        host.Loop.Assets.AddScene(new SceneTemplate("Boot", w =>
        {
            for (int i = 0; i < 3; i++)
            {
                var probe = Probe.On(new SceneObject("M" + i, w), journal);
                // This action is set after Probe.On has added the component, which is early enough
                // only because hooks wait for the factory to return. The roots are read when the
                // hook runs, so M0 can already list M2.
                probe.OnCreatedDo = p => seenAtCreation.Add(
                    p.Tag + ":" + string.Join(",", w.Roots.Select(r => r.Name)));
                probe.OnStartedDo = p => Assert.All(
                    w.Roots, r => Assert.NotEqual(LifeStage.Added, r.Components[0].Stage));
            }
        }));

        host.Loop.Assets.BuildSceneNow("Boot");
        host.Step();

        Assert.Equal(["M0:M0,M1,M2", "M1:M0,M1,M2", "M2:M0,M1,M2"], seenAtCreation);
        var lines = journal.Lines.ToList();
        Assert.True(lines.FindLastIndex(l => l.EndsWith(".Created")) < lines.FindIndex(l => l.EndsWith(".Started")));
    }
}
