/*
 * Checks scene loading through the host's asset service: which roots survive, in which order old
 * objects go and new ones come, and how failures are reported. Scenes are templates whose builder
 * fills a world, and probes on their objects write each life hook to a shared journal. Tests
 * request a load, step the host frame by frame, and then compare the world's roots, the task's
 * state and the journal lines.
 */
using Platform.Assets;
using Platform.Hosting;
using Platform.Objects;
using Platform.Tasks;
using Platform.Tests.Objects;

namespace Platform.Tests.Assets;

/// <summary>Scenes by address: a single-mode load clears what is not persistent, an additive one keeps all.</summary>
public sealed class SceneLoadTests
{
    /// <summary>
    /// Makes a scene with one probed root per name, created in the world the builder is handed.
    /// Frame recording is off so that the journal holds life hooks only, not a line for each frame.
    /// </summary>
    private static SceneTemplate SceneOf(string address, HookJournal journal, params string[] roots) =>
        new(address, w =>
        {
            foreach (var name in roots) Probe.On(new SceneObject(name, w), journal).RecordFrames = false;
        });

    /// <summary>
    /// The expected names are in root order. Manager and Kept are persistent and survive both
    /// modes, Old survives only the additive load, and Fresh comes last because it is built last.
    /// </summary>
    [Theory]
    [InlineData(SceneLoadMode.Single, new[] { "Manager", "Kept", "Fresh" })]
    [InlineData(SceneLoadMode.Additive, new[] { "Manager", "Old", "Kept", "Fresh" })]
    public void A_load_keeps_persistent_roots_and_in_single_mode_only_those(SceneLoadMode mode, string[] after)
    {
        using var host = new HeadlessHost();
        var journal = new HookJournal();
        var world = host.Loop.World;
        host.Loop.Assets.AddScene(SceneOf("Boot", journal, "Manager", "Old"));
        host.Loop.Assets.AddScene(SceneOf("Level", journal, "Fresh"));
        // Builds at once, without a frame, so its roots can be looked up on the next lines.
        host.Loop.Assets.BuildSceneNow("Boot");
        var manager = world.FindRoot("Manager")!;
        manager.MakePersistent();
        var managerChild = new SceneObject("ManagerPart");
        managerChild.Placement.SetParent(manager.Placement);
        var kept = new SceneObject("Kept");
        kept.MakePersistent();
        var old = world.FindRoot("Old")!;
        var oldChild = new SceneObject("OldPart");
        oldChild.Placement.SetParent(old.Placement);
        oldChild.MakePersistent(); // only roots count
        host.Step();

        var load = host.Loop.Assets.LoadSceneAsync("Level", mode);
        // The first frame builds the scene and the second completes the load, once the new
        // components have started.
        host.Step(2);

        Assert.True(load.IsCompletedSuccessfully);
        Assert.Equal(after, world.Roots.Select(r => r.Name));
        Assert.True(manager.IsAlive && managerChild.IsAlive && kept.IsAlive);
        bool single = mode == SceneLoadMode.Single;
        Assert.Equal(!single, old.IsAlive);
        Assert.Equal(!single, oldChild.IsAlive);
        // OldPart carries no probe, so its end cannot show in the journal; that is why its IsAlive
        // flag is checked separately above.
        Assert.Equal(single ? new[] { "Old" } : [], journal.Of("Destroyed"));
    }

    [Fact]
    public void A_single_load_clears_the_old_scene_before_the_new_one_is_created()
    {
        using var host = new HeadlessHost();
        var journal = new HookJournal();
        var world = host.Loop.World;
        host.Loop.Assets.AddScene(SceneOf("Lobby", journal, "Canvas"));
        // Both scenes have a root named Canvas, so a lookup by name would show whether the old one
        // was still there.
        host.Loop.Assets.AddScene(new SceneTemplate("Game", w =>
        {
            var probe = Probe.On(new SceneObject("Canvas", w), journal, "NewCanvas");
            probe.RecordFrames = false;
            // A creation hook that looks its scene's objects up by name must not find the old ones.
            probe.OnCreatedDo = p => journal.Add("found " + (ReferenceEquals(w.FindRoot("Canvas"), p.Object) ? "new" : "old"));
        }));
        host.Loop.Assets.BuildSceneNow("Lobby");
        host.Step();
        // Empties the journal, so the lines compared below come from the load alone.
        journal.Take();

        host.Loop.Assets.LoadSceneAsync("Game").Forget();
        host.Step();

        // The old root is disabled and destroyed before the new one's creation hook runs, so that
        // hook finds the new Canvas.
        Assert.Equal(["Canvas.Disabled", "Canvas.Destroyed", "NewCanvas.Created", "found new", "NewCanvas.Enabled"],
            journal.Take());
    }

    [Fact]
    public void A_scene_load_builds_in_the_next_frame_and_completes_once_its_components_have_started()
    {
        using var host = new HeadlessHost();
        var journal = new HookJournal();
        host.Loop.Assets.AddScene(SceneOf("Level", journal, "Fresh"));
        host.Step(3);

        var load = host.Loop.Assets.LoadSceneAsync("Level");
        Assert.False(load.IsCompleted);
        // The call only queues the work: nothing is built until a frame runs.
        Assert.Null(host.Loop.World.FindRoot("Fresh"));

        host.Step();
        Assert.NotNull(host.Loop.World.FindRoot("Fresh"));
        // In the first frame the object exists but has not started, so the load stays pending.
        // Code awaiting it can therefore rely on started components.
        Assert.False(load.IsCompleted);
        Assert.Empty(journal.Of("Started"));

        host.Step();
        Assert.True(load.IsCompletedSuccessfully);
        Assert.Equal(["Fresh"], journal.Of("Started"));
    }

    [Fact]
    public void An_unknown_scene_fails_the_load_with_an_error_naming_the_address()
    {
        using var host = new HeadlessHost();

        var load = host.Loop.Assets.LoadSceneAsync("Nowhere");

        // No frame is needed, as an unknown address has already failed the task on return. The
        // task wraps its error in an AggregateException, hence the inner one.
        var error = Assert.IsType<AssetNotFoundException>(load.Exception?.InnerException);
        Assert.Equal("Nowhere", error.Address);
        Assert.Contains("\"Nowhere\"", error.Message);
        Assert.Throws<AssetNotFoundException>(() => host.Loop.Assets.BuildSceneNow("Nowhere"));
    }

    [Fact]
    public void A_scene_whose_builder_fails_leaves_nothing_half_made_and_fails_its_load()
    {
        using var host = new HeadlessHost();
        var journal = new HookJournal();
        host.Loop.Assets.AddScene(new SceneTemplate("Broken", w =>
        {
            // A part is made before the builder throws, so there is something half made to clean
            // up.
            Probe.On(new SceneObject("Part", w), journal);
            throw new FormatException("bad scene data");
        }));
        var survivor = new SceneObject("Survivor");
        survivor.MakePersistent();

        var load = host.Loop.Assets.LoadSceneAsync("Broken");
        host.Step(2);

        Assert.IsType<FormatException>(load.Exception?.InnerException);
        // The persistent root shows that cleaning up after the failure removes the builder's
        // objects and not others.
        Assert.Equal(["Survivor"], host.Loop.World.Roots.Select(r => r.Name));
        // Even the creation hook of Part did not run: hooks wait until the builder has returned,
        // so a failed build is never announced to components.
        Assert.Empty(journal.Lines);
    }
}
