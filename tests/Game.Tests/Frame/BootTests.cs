/*
 * Starts the real game on a headless host and checks what stands after the first frames: the
 * managers, the camera, the canvases, the current scene and the loaded data. GameEntry.Start
 * builds everything, and a few steps let the start hooks run before the checks. Other tests load
 * plain scenes over the running game to see what survives, switch the debug setting, and fix the
 * wall clock to check the saved day.
 */
using Platform.Assets;
using Platform.Hosting;
using Platform.Objects;
using Tavren;
using Tavren.Manager;

namespace Game.Tests.Frame;

public sealed class BootTests
{
    /// <summary>
    /// Holds the same twelve managers as Instances below. Nothing ties the two lists together, so a
    /// new manager has to be added to both.
    /// </summary>
    private static readonly string[] ManagerNames =
    [
        nameof(SceneManager), nameof(AddressableManager), nameof(SoundManager), nameof(ObjectPoolManager),
        nameof(TimeManager), nameof(GameDataManager), nameof(GameManager), nameof(UiManager),
        nameof(FirebaseManager), nameof(GooglePlayManager), nameof(AdsManager), nameof(MapTool),
    ];

    /// <summary>
    /// A method and not a field, so the instances are read at each call, after the game has
    /// started.
    /// </summary>
    private static object?[] Instances() =>
    [
        SceneManager.Instance, AddressableManager.Instance, SoundManager.Instance, ObjectPoolManager.Instance,
        TimeManager.Instance, GameDataManager.Instance, GameManager.Instance, UiManager.Instance,
        FirebaseManager.Instance, GooglePlayManager.Instance, AdsManager.Instance, MapTool.Instance,
    ];

    [Fact]
    public void The_boot_scene_brings_up_all_twelve_managers_persistent_with_the_lobby_current()
    {
        using var host = new HeadlessHost();
        GameEntry.Start(host.Loop);
        host.Step(3);

        Assert.All(Instances(), Assert.NotNull);
        foreach (var name in ManagerNames)
        {
            var root = host.Loop.World.FindRoot(name);
            // The pattern is also false for null, so one check covers a missing root and one that
            // is not persistent.
            Assert.True(root is { IsPersistent: true }, $"{name} is missing or not persistent");
        }
        Assert.IsType<LobbyScene>(SceneManager.Instance!.CurrentScene);
        Assert.NotNull(host.Loop.World.FindRoot("Main Camera"));
        // This is the number of shapes in the shipped data and changes with it.
        Assert.Equal(19, GameDataManager.Instance!.LIST_BLOCK_DATA.Count);
    }

    [Fact]
    public void Managers_scene_objects_camera_and_canvases_survive_single_mode_loads()
    {
        using var host = new HeadlessHost();
        GameEntry.Start(host.Loop);
        host.Loop.Assets.AddScene(new SceneTemplate("Plain", _ => new SceneObject("Loose")));
        // ToList takes the snapshot before the loads. A lazy query would run afterwards and could
        // list only the survivors.
        var persistent = host.Loop.World.Roots.Where(r => r.IsPersistent).ToList();

        for (int i = 0; i < 2; i++)
        {
            host.Loop.Assets.LoadSceneAsync("Plain", SceneLoadMode.Single);
            host.Step(2);
        }

        Assert.All(persistent, r => Assert.True(r.IsAlive, $"{r.Name} did not survive"));
        foreach (var name in new[] { "LOGO", "TITLE", "LOBBY", "INGAME", "MAPTOOL", "Main Camera", "Canvas_Main", "Canvas_Popup", "Canvas_Effect" })
            Assert.NotNull(host.Loop.World.FindRoot(name));
        // Two loads each create a "Loose" object, so finding just one shows that the second load
        // removed the first scene's.
        Assert.Single(host.Loop.World.Roots, r => r.Name == "Loose");
        // A reference can outlive its destroyed component, so IsAlive is asked as well.
        Assert.All(Instances(), i => Assert.True(((Component)i!).IsAlive));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_debug_object_is_shown_exactly_in_debug_mode(bool debugMode)
    {
        using var host = new HeadlessHost();
        var data = GameDataLoader.Load();
        // Set before Start, which is handed this data set.
        data.Tuning.DebugMode = debugMode;
        GameEntry.Start(host.Loop, data);
        host.Step();

        var debug = SceneManager.Instance!.m_debugObject!;
        Assert.Equal(debugMode, debug.ActiveSelf);
    }

    [Fact]
    public void The_data_managers_start_hook_runs_the_new_day_check()
    {
        using var host = new HeadlessHost(wallClock: new DateTime(2026, 3, 4, 13, 30, 0));
        GameEntry.Start(host.Loop);
        host.Step();

        // The clock stands at 13:30, but the saved value is midnight of that day, so the time of
        // day must be cut off.
        Assert.Equal(new DateTime(2026, 3, 4).Ticks, (long)GameDataManager.Instance!.ClientUserData.SavedDayTicks);
    }
}
