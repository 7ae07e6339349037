/*
 * Checks how SceneManager builds its scene objects and switches between them. MakeSwitcher creates
 * it with a chosen first scene, and the tests then call ChangeScene or StartScene and step the
 * host. A switch runs the old scene's end step, which waits a frame, and only then makes the new
 * scene current, so the type of CurrentScene is compared before and after a step. Kinds with no
 * scene and single-mode loads are covered too.
 */
using Platform.Assets;
using Platform.Hosting;
using Platform.Objects;
using Tavren;
using Tavren.Manager;

namespace Game.Tests.Frame;

public sealed class SceneSwitcherTests
{
    /// <summary>
    /// The first scene is set before EndBuild, because creation uses it to choose the current
    /// scene.
    /// </summary>
    private static SceneManager MakeSwitcher(HeadlessHost host, SceneType first)
    {
        SingletonRegistry.ClearAll();
        var world = host.Loop.World;
        world.BeginBuild();
        new SceneObject("UiManager").AddComponent<UiManager>();
        var switcher = new SceneObject("SceneManager").AddComponent<SceneManager>();
        switcher.m_startState = first;
        world.EndBuild();
        return switcher;
    }

    [Fact]
    public void Creation_builds_five_persistent_scene_objects_and_makes_the_first_current()
    {
        using var host = new HeadlessHost();
        var switcher = MakeSwitcher(host, SceneType.TITLE);

        foreach (var kind in new[] { SceneType.LOGO, SceneType.TITLE, SceneType.LOBBY, SceneType.INGAME, SceneType.MAPTOOL })
        {
            var root = host.Loop.World.FindRoot(kind.ToString());
            Assert.NotNull(root);
            Assert.True(root!.IsPersistent);
            // The lookup by kind must return the very component that sits on the root object named
            // after that kind.
            Assert.Same(switcher.GetScene(kind), root.GetComponent<BaseScene>());
        }
        Assert.IsType<TitleScene>(switcher.CurrentScene);
        Assert.Same(switcher, SceneManager.Instance);
    }

    [Fact]
    public void A_switch_waits_for_the_old_scenes_end_step_before_the_new_one_is_current()
    {
        using var host = new HeadlessHost();
        var switcher = MakeSwitcher(host, SceneType.LOGO);
        // Lets the first scene's start step finish, so that only the switch is under way below.
        host.Step(2);

        switcher.ChangeScene(SceneType.TITLE);
        // The old scene's end step is still waiting, so the call itself must not change the
        // current scene.
        Assert.IsType<LogoScene>(switcher.CurrentScene);
        host.Step();
        Assert.IsType<TitleScene>(switcher.CurrentScene);
    }

    [Fact]
    public void Changing_to_the_current_kind_ends_and_restarts_it()
    {
        using var host = new HeadlessHost();
        var switcher = MakeSwitcher(host, SceneType.LOGO);
        host.Step(2);
        var logo = switcher.CurrentScene;

        switcher.ChangeScene(SceneType.LOGO);
        host.Step(3);
        // The same object is current again, since a restart reuses the scene and does not build
        // another.
        Assert.Same(logo, switcher.CurrentScene);
        Assert.Empty(host.TakeExceptions());
    }

    [Fact]
    public void Two_switches_in_one_frame_both_end_the_old_scene_and_the_later_target_is_current()
    {
        using var host = new HeadlessHost();
        var switcher = MakeSwitcher(host, SceneType.LOGO);
        // Gives the lobby's start step an engine scene to load; its content does not matter here.
        host.Loop.Assets.AddScene(new SceneTemplate(UiAddresses.LobbyScene, _ => { }));
        host.Step(2);

        switcher.ChangeScene(SceneType.TITLE);
        // The logo is still current at this call, so both switches wait for its end step. The
        // lobby switch was asked for last and also finishes last, which leaves the lobby current.
        switcher.ChangeScene(SceneType.LOBBY);
        Assert.IsType<LogoScene>(switcher.CurrentScene);
        host.Step();
        Assert.IsType<LobbyScene>(switcher.CurrentScene);
    }

    [Fact]
    public void An_unregistered_first_scene_leaves_no_current_scene_and_a_change_then_logs_an_error()
    {
        using var host = new HeadlessHost();
        // No scene is registered for 42, so there is nothing to make current.
        var switcher = MakeSwitcher(host, (SceneType)42);
        host.Step(5); // fixed steps with no current scene do nothing
        Assert.Null(switcher.CurrentScene);

        switcher.ChangeScene(SceneType.LOBBY);
        host.Step();
        // The change reports a single error and does not fall through to the lobby, although that
        // kind is registered.
        var error = Assert.Single(host.TakeExceptions());
        Assert.Contains("No scene is current", error.Message);
        Assert.Null(switcher.CurrentScene);
    }

    [Fact]
    public void Scene_objects_survive_single_mode_loads()
    {
        using var host = new HeadlessHost();
        var switcher = MakeSwitcher(host, SceneType.LOGO);
        host.Loop.Assets.AddScene(new SceneTemplate("Plain", _ => new SceneObject("ScenePiece")));

        for (int i = 0; i < 3; i++)
        {
            host.Loop.Assets.LoadSceneAsync("Plain", SceneLoadMode.Single);
            host.Step(2);
        }

        // Each single-mode load removes the piece left by the one before, so one remains after
        // three loads. This proves that the loads really cleared the world.
        Assert.Single(host.Loop.World.Roots, r => r.Name == "ScenePiece");
        foreach (var kind in Enum.GetValues<SceneType>())
            Assert.True(switcher.GetScene(kind)!.IsAlive);
        Assert.True(switcher.IsAlive);
    }

    [Fact]
    public void Starting_an_unregistered_kind_changes_nothing()
    {
        using var host = new HeadlessHost();
        var switcher = MakeSwitcher(host, SceneType.LOGO);
        host.Step(2);
        var logo = switcher.CurrentScene;

        // This starts a kind directly, without the end step of a change, and an unknown kind must
        // leave the logo current.
        switcher.StartScene((SceneType)42);
        host.Step(2);

        Assert.Same(logo, switcher.CurrentScene);
    }
}
