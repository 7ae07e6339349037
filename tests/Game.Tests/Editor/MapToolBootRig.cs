using Platform;
using Platform.Camera;
using Platform.Hosting;
using Platform.Objects;
using Platform.Ui;
using Tavren;
using Tavren.Content;
using Tavren.Manager;

namespace Game.Tests.Editor;

/// <summary>
/// A boot scene for the editor build: the camera, the canvases and the managers, the asset loader
/// first and the scene switcher last with the map tool as its first scene. The editor's content can
/// be left out piece by piece to see its start fail.
/// </summary>
internal sealed class MapToolBootRig : IDisposable
{
    /// <param name="screenAddOn">Put on the editor screen's root as it is built, e.g. a part that makes its hand-over fail.</param>
    public MapToolBootRig(bool backdrop = true, bool board = true, bool screen = true, Action<SceneObject>? screenAddOn = null)
    {
        Host = new HeadlessHost();
        SingletonRegistry.ClearAll();
        StandardServices.Install(Host.Loop);
        var assets = Host.Loop.Assets;
        AtlasAssets.Register(Host.Loop);
        SoundEffectTemplates.Register(assets);
        ScreenTemplates.Register(assets);
        if (backdrop) assets.AddScene(MapToolEngineScenes.Backdrop());
        if (board) assets.AddScene(MapToolEngineScenes.Board());
        if (screen && screenAddOn is null) assets.AddTemplate(UiAddresses.MapTool, MapToolScreenTemplate.Create());
        if (screen && screenAddOn is not null)
        {
            var template = MapToolScreenTemplate.Create();
            assets.AddTemplate(UiAddresses.MapTool, () =>
            {
                var root = assets.Instantiate(template, null);
                screenAddOn(root);
                return root;
            });
        }

        Loose = new SceneObject("Loose");
        var world = Host.Loop.World;
        world.BeginBuild();
        Persistent("Main Camera").AddComponent(new OrthoCamera { OrthographicSize = 5f, IsMain = true });
        MainCanvas = Persistent("Canvas_Main");
        MainCanvas.AddComponent<UiCanvas>();
        PopupCanvas = Persistent("Canvas_Popup");
        PopupCanvas.AddComponent(new UiCanvas { SortOrder = 100 });
        Manager<AddressableManager>();
        Manager<TimeManager>();
        Manager<GooglePlayManager>();
        GameDataLoader.Load().ApplyTo(Manager<GameDataManager>());
        Manager<SoundManager>();
        var screens = Manager<UiManager>();
        screens.m_mainCanvas = MainCanvas.Placement;
        screens.m_popupCanvas = PopupCanvas.Placement;
        Manager<GameManager>();
        Manager<MapTool>();
        Manager<SceneManager>().m_startState = SceneType.MAPTOOL;
        world.EndBuild();
    }

    public HeadlessHost Host { get; }

    /// <summary>A root left from before the editor's start, which its single-mode load clears.</summary>
    public SceneObject Loose { get; }

    public SceneObject MainCanvas { get; }
    public SceneObject PopupCanvas { get; }

    public MapToolScene Scene => (MapToolScene)SceneManager.Instance!.GetScene(SceneType.MAPTOOL)!;

    /// <summary>Steps until the editor screen has been handed over; fails after a generous number of frames.</summary>
    public void StepUntilStarted()
    {
        Host.StepUntil(() => MapTool.Instance!.MapToolStart, maxFrames: 30);
        Assert.True(MapTool.Instance!.MapToolStart, "The editor did not start.");
    }

    public SceneObject? Root(string name) => Host.Loop.World.FindRoot(name) is { IsAlive: true } root ? root : null;

    private static SceneObject Persistent(string name)
    {
        var o = new SceneObject(name);
        o.AddComponent<DontDestroyObject>();
        return o;
    }

    private static T Manager<T>() where T : Component, new() => new SceneObject(typeof(T).Name).AddComponent<T>();

    public void Dispose() => Host.Dispose();
}
