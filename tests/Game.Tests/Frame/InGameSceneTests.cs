/*
 * Checks the order in which the in-game scene starts, and that it waits a frame before loading
 * data. The first test starts the game directly in that scene and samples five progress flags
 * until play begins, then checks that no flag was ever set ahead of the one before it. The second
 * visits the lobby first, so the atlases are already loaded, and uses a probe string to see when
 * the data load runs.
 */
using Platform;
using Platform.Hosting;
using Tavren;
using Tavren.Manager;

namespace Game.Tests.Frame;

public sealed class InGameSceneTests
{
    /// <summary>
    /// The flags stand in the order they must be set; the default value means that no step has
    /// finished.
    /// </summary>
    private readonly record struct Moment(bool DataLoaded, bool SceneLoaded, bool StagePicked, bool ScreenOpen, bool Playing);

    [Fact]
    public void Play_starts_in_order_data_then_engine_scene_then_stage_then_screen_then_game()
    {
        using var host = new HeadlessHost(540, 960);
        StandardServices.Install(host.Loop);
        GameEntry.Start(host.Loop, firstScene: SceneType.INGAME);

        var moments = new List<Moment>();
        // The data manager is asked only once the assets are loaded, and an empty title counts as
        // data not loaded yet.
        Moment Sample() => new(
            AddressableManager.Instance!.IsLoaded && GameDataManager.Instance!.GetString("STAGE_TITLE") != "",
            host.Loop.World.FindRoot(UiAddresses.InGameScene) is not null,
            GameManager.Instance!.StageData is not null,
            host.Loop.World.Find(UiAddresses.Stage) is not null,
            GameManager.Instance!.IsPlaying);
        moments.Add(Sample());
        host.StepUntil(() =>
        {
            moments.Add(Sample());
            return moments[^1].Playing;
        }, 60);

        Assert.True(moments[^1].Playing);
        // Each step's mark is set only once the one before it is.
        Assert.All(moments, m =>
        {
            if (m.SceneLoaded) Assert.True(m.DataLoaded, "the engine scene loaded before the data");
            if (m.StagePicked) Assert.True(m.SceneLoaded, "the stage was picked before the engine scene loaded");
            if (m.ScreenOpen) Assert.True(m.StagePicked, "the screen opened before the stage was picked");
            if (m.Playing) Assert.True(m.ScreenOpen, "the game started before its screen existed");
        });
        // Nothing is loaded in the first frame (the wait itself is shown by the test below).
        Assert.Equal(default, moments[0]);
        Assert.Equal(default, moments[1]);
        Assert.Same(host.Loop.World.Find(UiAddresses.Stage), GameManager.Instance!.UiHandler!.Object);
    }

    [Fact]
    public void A_visit_with_the_atlases_already_loaded_still_waits_a_frame_before_loading_the_data()
    {
        using var host = new HeadlessHost(540, 960);
        StandardServices.Install(host.Loop);
        GameEntry.Start(host.Loop);
        host.StepUntil(() => AddressableManager.Instance!.IsLoaded && host.Loop.World.Find(UiAddresses.Lobby) is not null);
        var data = GameDataManager.Instance!;
        // Adding to the list alone does not make the key readable; the lookup finds it only after
        // the data load has run.
        data.ListStringData.Add(new StringDataSo { Key = "PROBE", English = "probe", Korean = "probe" });

        var start = SceneManager.Instance!.GetScene(SceneType.INGAME)!.StartScene();
        // Still empty when StartScene returns, so the load did not run within the call itself.
        Assert.Equal("", data.GetString("PROBE"));
        host.Step();
        Assert.Equal("probe", data.GetString("PROBE"));

        host.StepUntil(() => start.IsCompleted);
        // A failed task also counts as completed, so GetResult is needed to rethrow its exception.
        start.GetAwaiter().GetResult();
    }
}
