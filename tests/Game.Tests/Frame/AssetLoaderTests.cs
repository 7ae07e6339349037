/*
 * Tests how AddressableManager loads sprite atlases and instantiates templates on a headless host.
 * Each test creates a host, makes a fresh loader, registers atlases or templates with the loop's
 * assets, and then steps frames until the loader's task completes. Load failures are expected in
 * the host's list of logged exceptions and not in the task, so the tests read both the loader's
 * state and that list.
 */
using Game.Tests.Support;
using Platform.Hosting;
using Platform.Objects;
using Platform.Rendering;
using Platform.Tasks;
using Tavren.Manager;

namespace Game.Tests.Frame;

public sealed class AssetLoaderTests
{
    private static AddressableManager MakeLoader()
    {
        // Singletons are static and outlive a test, so they are cleared before a new loader is
        // made.
        SingletonRegistry.ClearAll();
        return new SceneObject("AddressableManager").AddComponent<AddressableManager>();
    }

    /// <summary>
    /// Writes an atlas with the given sprites into the host's data folder and registers a load
    /// function for it under the atlas label. The function runs only when the loader asks for the
    /// label, so atlases must be added before Initailize is called.
    /// </summary>
    private static void AddAtlas(HeadlessHost host, string atlasName, params string[] sprites)
    {
        var index = TestFiles.WriteAtlas(Path.Combine(host.DataFolder, "art", atlasName), atlasName, sprites);
        host.Loop.Assets.AddLabelled(AddressableManager.AtlasLabel, atlasName, () => SpriteAtlas.Load(host.Backend, index));
    }

    private static void Await(HeadlessHost host, Task task)
    {
        // Ten frames are the limit for a load. GetResult then rethrows a failed task's own
        // exception, not an AggregateException.
        host.StepUntil(() => task.IsCompleted, 10);
        task.GetAwaiter().GetResult();
    }

    [Fact]
    public void Sprites_are_found_only_after_the_atlases_are_registered_and_then_come_from_the_cache()
    {
        using var host = new HeadlessHost();
        var loader = MakeLoader();
        AddAtlas(host, "board", "Ui_Icon_Block_Red");

        Assert.Null(loader.GetSprite("Ui_Icon_Block_Red"));
        Await(host, loader.Initailize());

        var sprite = loader.GetSprite("Ui_Icon_Block_Red");
        Assert.NotNull(sprite);
        // The second lookup must return the same object, which shows that it is not built anew.
        Assert.Same(sprite, loader.GetSprite("Ui_Icon_Block_Red"));
        Assert.Null(loader.GetSprite("Missing"));
        Assert.True(loader.IsLoaded);
    }

    [Fact]
    public void The_first_registered_atlas_wins_for_a_shared_sprite_name_and_a_second_atlas_of_one_name_is_ignored()
    {
        using var host = new HeadlessHost();
        var loader = MakeLoader();
        AddAtlas(host, "first", "Shared");
        AddAtlas(host, "second", "Shared", "OnlySecond");
        // The folder and the registered key are both "dup", but the atlas itself is named "first".
        // The clash is therefore on the atlas name alone, and its only sprite must stay unknown.
        var sameNameIndex = TestFiles.WriteAtlas(Path.Combine(host.DataFolder, "art", "dup"), "first", "OnlyInDuplicate");
        host.Loop.Assets.AddLabelled(AddressableManager.AtlasLabel, "dup", () => SpriteAtlas.Load(host.Backend, sameNameIndex));

        Await(host, loader.Initailize());

        // Both atlases hold "Shared", so the owning atlas shows which one won.
        Assert.Equal("first", loader.GetSprite("Shared")!.Atlas.Name);
        Assert.Equal("second", loader.GetSprite("OnlySecond")!.Atlas.Name);
        Assert.Null(loader.GetSprite("OnlyInDuplicate"));
    }

    [Fact]
    public void A_failed_load_is_logged_keeps_what_was_registered_and_the_next_initialise_loads_again()
    {
        using var host = new HeadlessHost();
        var loader = MakeLoader();
        AddAtlas(host, "good", "Good");
        int attempts = 0;
        // The type argument is written out because a lambda that only throws gives the compiler
        // nothing to infer it from.
        host.Loop.Assets.AddLabelled<SpriteAtlas>(AddressableManager.AtlasLabel, "broken", () =>
        {
            attempts++;
            throw new InvalidDataException("broken atlas");
        });

        Await(host, loader.Initailize());
        Assert.Contains(host.TakeExceptions(), e => e.Message == "broken atlas");
        Assert.False(loader.IsLoaded);
        // The good atlas stays usable although the load as a whole counts as failed.
        Assert.NotNull(loader.GetSprite("Good"));

        Await(host, loader.Initailize());
        // One attempt per Initailize: a loader that is not loaded tries again and does not
        // remember the failure as final.
        Assert.Equal(2, attempts);
        host.TakeExceptions();
    }

    [Fact]
    public void Initialise_after_a_good_load_completes_at_once_without_loading()
    {
        using var host = new HeadlessHost();
        var loader = MakeLoader();
        int loads = 0;
        var index = TestFiles.WriteAtlas(Path.Combine(host.DataFolder, "art"), "board", "A");
        // The counter sits inside the load function, so it counts real loads and not calls to
        // Initailize.
        host.Loop.Assets.AddLabelled(AddressableManager.AtlasLabel, "board", () => { loads++; return SpriteAtlas.Load(host.Backend, index); });
        Await(host, loader.Initailize());

        var again = loader.Initailize();
        // No frame is stepped after the call, so the task has to be complete when it is returned.
        Assert.True(again.IsCompletedSuccessfully);
        Assert.Equal(1, loads);
    }

    [Fact]
    public void No_atlas_under_the_label_is_logged_and_leaves_the_loader_unloaded()
    {
        using var host = new HeadlessHost();
        var loader = MakeLoader();
        // Await would throw if the task had failed, so getting past it shows that the problem is
        // only logged.
        Await(host, loader.Initailize());
        Assert.Single(host.TakeExceptions());
        Assert.False(loader.IsLoaded);
    }

    [Fact]
    public void Instantiating_an_unknown_address_yields_null_after_logging_the_address()
    {
        using var host = new HeadlessHost();
        var loader = MakeLoader();
        var task = loader.LoadGameObjectAsync("Pf_Nothing", null);
        host.StepUntil(() => task.IsCompleted, 5);

        Assert.Null(task.Result);
        Assert.Contains("Pf_Nothing", Assert.Single(host.TakeExceptions()).Message);
    }

    [Fact]
    public void Instantiating_a_template_puts_the_clone_under_the_parent_in_a_later_frame()
    {
        using var host = new HeadlessHost();
        var loader = MakeLoader();
        host.Loop.Assets.AddTemplate("Pf_Thing", () => new SceneObject("Pf_Thing"));
        var parent = new SceneObject("Parent");

        var task = loader.LoadGameObjectAsync("Pf_Thing", parent.Placement);
        // Checked before any frame has run: even a known template is not delivered within the call
        // itself, so callers must wait for the task.
        Assert.False(task.IsCompleted);
        host.StepUntil(() => task.IsCompleted, 5);

        // The suffix tells the copy from its template, whose own name has none.
        Assert.Equal("Pf_Thing(Clone)", task.Result!.Name);
        Assert.Same(parent, task.Result.Parent);
    }

    [Fact]
    public void GetData_is_empty_for_every_key()
    {
        using var host = new HeadlessHost();
        Assert.Equal("", MakeLoader().GetData("anything"));
    }
}
