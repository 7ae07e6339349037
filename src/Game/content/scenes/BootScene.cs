using System.Numerics;
using Platform.Assets;
using Platform.Camera;
using Platform.Objects;
using Platform.Rendering;
using Platform.Ui;
using Tavren.Manager;

namespace Tavren.Content;

/// <summary>
/// The scene the game opens first: the main camera, the three canvases and one object per manager,
/// all persistent. The scene switcher comes last, since its creation starts the first scene.
/// </summary>
internal static class BootScene
{
    public const string Address = "Boot";

    public const int MainCanvasOrder = 0;
    public const int PopupCanvasOrder = 100;
    public const int EffectCanvasOrder = 200;

    public static SceneTemplate Create(GameDataSet data, GameTemplates templates, FontAsset? font) =>
        new(Address, _ => Build(data, templates, font));

    private static void Build(GameDataSet data, GameTemplates templates, FontAsset? font)
    {
        var camera = Persistent("Main Camera");
        camera.AddComponent(new OrthoCamera { OrthographicSize = 5f, IsMain = true });

        Canvas("Canvas_Main", MainCanvasOrder, font);
        Canvas("Canvas_Popup", PopupCanvasOrder, font);
        var effect = Canvas("Canvas_Effect", EffectCanvasOrder, font);
        var debug = DebugInfo.Create(effect);

        Manager<AddressableManager>();
        Manager<TimeManager>();
        data.ApplyTo(Manager<GameDataManager>());
        Manager<SoundManager>();
        var pools = Manager<ObjectPoolManager>();
        pools.m_boardObject = templates.Board;
        pools.m_blockObject = templates.Block;
        Manager<UiManager>();
        Manager<GameManager>();
        Manager<GooglePlayManager>();
        Manager<FirebaseManager>();
        Manager<AdsManager>();
        Manager<MapTool>();
        var scenes = Manager<SceneManager>();
        scenes.m_startState = SceneType.LOBBY;
        scenes.m_debugObject = debug;
    }

    private static SceneObject Persistent(string name)
    {
        var o = new SceneObject(name);
        o.AddComponent<DontDestroyObject>();
        return o;
    }

    private static SceneObject Canvas(string name, int order, FontAsset? font)
    {
        var o = Persistent(name);
        o.AddComponent(new UiCanvas { SortOrder = order, DefaultFont = font });
        return o;
    }

    private static T Manager<T>() where T : Component, new() => new SceneObject(typeof(T).Name).AddComponent<T>();
}
