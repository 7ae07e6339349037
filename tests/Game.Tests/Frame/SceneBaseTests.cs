/*
 * Checks the start and end steps of the scene objects and how they hand their screens back to
 * UiManager. A scene remembers the screens added to it; releasing them empties that list,
 * deactivates them and stores each under its object name in the manager's stacks. The tests hold
 * the returned tasks and step the host by hand, so they can tell what happens before the first
 * wait from what happens after it.
 */
using Platform.Hosting;
using Platform.Objects;
using Tavren;
using Tavren.Manager;

namespace Game.Tests.Frame;

public sealed class SceneBaseTests
{
    /// <summary>
    /// The UiManager is made first, since the scene hands its screens to it. A host must already
    /// exist when this is called.
    /// </summary>
    private static (UiManager Screens, T Scene) Make<T>() where T : BaseScene, new()
    {
        SingletonRegistry.ClearAll();
        var screens = new SceneObject("UiManager").AddComponent<UiManager>();
        var scene = new SceneObject(typeof(T).Name).AddComponent<T>();
        return (screens, scene);
    }

    /// <summary>
    /// Holds factories and not scenes, because a scene can only be made once the test has created
    /// its host.
    /// </summary>
    public static TheoryData<Func<BaseScene>> PlainScenes => new()
    {
        () => Make<LogoScene>().Scene,
        () => Make<TitleScene>().Scene,
    };

    [Theory]
    [MemberData(nameof(PlainScenes))]
    public void The_logo_and_title_scenes_take_one_frame_to_start_and_one_to_end_and_open_nothing(Func<BaseScene> make)
    {
        using var host = new HeadlessHost();
        var scene = make();
        // Counted after the manager and the scene are made, so that a later difference can only
        // come from the start and end steps.
        int roots = host.Loop.World.Roots.Count;

        var start = scene.StartScene();
        Assert.False(start.IsCompleted);
        host.Step();
        Assert.True(start.IsCompletedSuccessfully);

        var end = scene.EndScene();
        Assert.False(end.IsCompleted);
        host.Step();
        Assert.True(end.IsCompletedSuccessfully);

        Assert.Empty(scene.SceneUiObjects);
        Assert.Equal(roots, host.Loop.World.Roots.Count);
        Assert.Equal("", scene.SceneName);
    }

    [Fact]
    public void An_empty_reference_is_not_remembered_and_releasing_nothing_hands_nothing_back()
    {
        using var host = new HeadlessHost();
        var (screens, scene) = Make<LogoScene>();

        // A null screen is accepted and dropped, so the release below has nothing to store.
        scene.AddSceneUiObject(null);
        Assert.Empty(scene.SceneUiObjects);
        scene.ReleaseSceneUiObjects();

        Assert.Empty(screens.m_dicStack);
    }

    [Fact]
    public void A_screen_is_handed_back_once_per_visit_however_often_the_scene_releases()
    {
        using var host = new HeadlessHost();
        var (screens, scene) = Make<LogoScene>();
        var first = new SceneObject("Pf_Ui_First");
        var second = new SceneObject("Pf_Ui_Second");
        scene.AddSceneUiObject(first);
        scene.AddSceneUiObject(second);
        Assert.Equal([first, second], scene.SceneUiObjects);

        scene.ReleaseSceneUiObjects();
        // The first release emptied the list, so this one adds no second entry to either stack.
        scene.ReleaseSceneUiObjects();

        Assert.Empty(scene.SceneUiObjects);
        Assert.Same(first, Assert.Single(screens.m_dicStack["Pf_Ui_First"]));
        Assert.Same(second, Assert.Single(screens.m_dicStack["Pf_Ui_Second"]));
        Assert.False(first.ActiveSelf || second.ActiveSelf);
    }

    public static TheoryData<Func<BaseScene>> PlayScenes => new()
    {
        () => Make<LobbyScene>().Scene,
        () => Make<InGameScene>().Scene,
    };

    [Theory]
    [MemberData(nameof(PlayScenes))]
    public void The_lobby_and_in_game_end_steps_hand_their_screens_back_before_their_first_wait(Func<BaseScene> make)
    {
        using var host = new HeadlessHost();
        var scene = make();
        var screen = new SceneObject("Pf_Ui_Screen");
        scene.AddSceneUiObject(screen);

        // An async method runs up to its first wait within the call, so the checks below see that
        // part before any frame has passed.
        var end = scene.EndScene();

        Assert.Empty(scene.SceneUiObjects);
        Assert.Same(screen, Assert.Single(UiManager.Instance!.m_dicStack["Pf_Ui_Screen"]));
        Assert.False(end.IsCompleted);
        host.Step();
        Assert.True(end.IsCompletedSuccessfully);
    }
}
