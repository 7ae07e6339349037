using Platform.Camera;
using Platform.Objects;
using Platform.Ui;
using Tavren;
using Tavren.Content;
using Tavren.Manager;
using Tavren.Ui;

namespace Game.Tests.Support;

/// <summary>
/// The two editor set-ups. The editor boot: the camera, the canvases and the managers of the editor
/// build's boot scene, the asset loader first and the scene switcher last with the map tool as its first
/// scene; its content can be left out piece by piece to see its start fail. The editor screen: the
/// screen built from its template on a canvas, with the managers its buttons reach (the editor manager,
/// the game controller holding it as its stage screen, and the click sound's chain), worked through the
/// pointer and the keyboard as the level maker would.
/// </summary>
internal sealed partial class GameRig
{
    /// <param name="screenAddOn">Put on the editor screen's root as it is built, e.g. a part that makes its hand-over fail.</param>
    public static GameRig ForEditorBoot(bool backdrop = true, bool board = true, bool screen = true, Action<SceneObject>? screenAddOn = null)
    {
        var rig = new GameRig();
        rig.BuildEditorBoot(backdrop, board, screen, screenAddOn);
        return rig;
    }

    public static GameRig ForEditorScreen()
    {
        var rig = new GameRig();
        rig.BuildEditorScreen();
        return rig;
    }

    /// <summary>Editor boot: a root left from before the editor's start, which its single-mode load clears.</summary>
    public SceneObject Loose { get; private set; } = null!;

    /// <summary>Editor boot: the editor's scene, as the scene switcher holds it.</summary>
    public MapToolScene EditorScene => (MapToolScene)SceneManager.Instance!.GetScene(SceneType.MAPTOOL)!;

    public MapTool Editor => MapTool.Instance!;

    /// <summary>Editor screen: the screen's root object and its parts.</summary>
    public SceneObject EditorRoot { get; private set; } = null!;

    public UiMapTool EditorScreen { get; private set; } = null!;

    public UiMapToolView EditorView { get; private set; } = null!;

    public UiMapToolModel EditorModel { get; private set; } = null!;

    private void BuildEditorBoot(bool backdrop, bool board, bool screen, Action<SceneObject>? screenAddOn)
    {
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
        Camera = KeptByItsOwnPart("Main Camera").AddComponent(new OrthoCamera { OrthographicSize = 5f, IsMain = true });
        MainCanvas = KeptByItsOwnPart("Canvas_Main");
        MainCanvas.AddComponent<UiCanvas>();
        PopupCanvas = KeptByItsOwnPart("Canvas_Popup");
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

    private void BuildEditorScreen()
    {
        SoundEffectTemplates.Register(Host.Loop.Assets);
        MapToolTemplates.Register(Host.Loop.Assets);
        var managers = new SceneObject("Managers");
        managers.AddComponent<AddressableManager>();
        managers.AddComponent<TimeManager>();
        managers.AddComponent<GooglePlayManager>();
        managers.AddComponent<GameDataManager>();
        managers.AddComponent<SoundManager>();
        managers.AddComponent<GameManager>();
        managers.AddComponent<MapTool>();

        var canvas = new SceneObject("Canvas").AddComponent<UiCanvas>();
        EditorRoot = Host.Loop.Assets.Instantiate(Host.Loop.Assets.GetTemplate(UiAddresses.MapTool), canvas.Placement);
        EditorScreen = EditorRoot.GetRequiredComponent<UiMapTool>();
        EditorView = EditorRoot.GetRequiredComponent<UiMapToolView>();
        EditorModel = EditorScreen.MODEL!;
        Game.CompleteLoadScene(EditorRoot);
        Host.Step();
    }

    /// <summary>Editor boot: steps until the editor screen has been handed over; fails after a generous number of frames.</summary>
    public void StepUntilStarted()
    {
        Host.StepUntil(() => MapTool.Instance!.MapToolStart, maxFrames: 30);
        Assert.True(MapTool.Instance!.MapToolStart, "The editor did not start.");
    }

    /// <summary>Editor screen: the object at a path of names below the screen's root, e.g. "Palette/Color_Red".</summary>
    public SceneObject EditorPart(string path)
    {
        var at = EditorRoot;
        foreach (var name in path.Split('/'))
            at = at.Placement.Children.Select(c => c.Object).FirstOrDefault(o => o.Name == name)
                ?? throw new InvalidOperationException($"The editor screen has no '{name}' in '{path}'.");
        return at;
    }

    public void ClickEditorPart(string path) => Click(EditorPart(path));

    /// <summary>Editor screen: the palette's buttons whose names start with <paramref name="prefix"/>, in their order on screen.</summary>
    public List<SceneObject> PaletteButtons(string prefix) =>
        EditorPart("Palette").Placement.Children.Select(c => c.Object)
            .Where(o => o.Name.StartsWith(prefix, StringComparison.Ordinal) && o.GetComponent<UiButton>() is not null).ToList();

    /// <summary>Editor screen: clicks into the level field, erases, types, and clicks away.</summary>
    public void TypeLevel(string erase, string typed)
    {
        ClickEditorPart("Bar/LevelInput");
        for (int i = 0; i < erase.Length; i++)
        {
            Host.Backend.PressBackspace();
            Host.Step();
        }
        Host.Backend.Type(typed);
        Host.Step();
    }

    public string RowText => EditorView.m_textSize!.Text;

    public static bool[] Shown(IEnumerable<SceneObject> markers) => markers.Select(m => m.ActiveSelf).ToArray();

    /// <summary>Exactly marker <paramref name="index"/> of <paramref name="count"/> shown; none for an index outside.</summary>
    public static bool[] OnlyAt(int index, int count) => Enumerable.Range(0, count).Select(k => k == index).ToArray();

    /// <summary>A root kept through scene loads by its keep-me part, as the editor's boot scene marks them.</summary>
    private static SceneObject KeptByItsOwnPart(string name)
    {
        var o = new SceneObject(name);
        o.AddComponent<DontDestroyObject>();
        return o;
    }
}
