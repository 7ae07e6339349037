/*
 * Builds the objects the rest of the game relies on: the camera, the canvases and the managers,
 * wired to each other by direct field assignment. GameEntry.Start adds the template from Create to
 * the loop's assets and then builds it by Address, which runs Build. The order inside Build
 * matters: canvases come before the managers that receive their placements, and SceneManager comes
 * after all the others.
 */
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

    /// <summary>
    /// The gaps of 100 let another canvas be ordered between two of these without renumbering.
    /// </summary>
    public const int MainCanvasOrder = 0;
    public const int PopupCanvasOrder = 100;
    public const int EffectCanvasOrder = 200;

    /// <summary>
    /// Nothing is built here: the lambda keeps the arguments until the template is built.
    /// </summary>
    public static SceneTemplate Create(GameDataSet data, GameTemplates templates, FontAsset? font, SceneType firstScene) =>
        new(Address, _ => Build(data, templates, font, firstScene));

    private static void Build(GameDataSet data, GameTemplates templates, FontAsset? font, SceneType firstScene)
    {
        // A window narrower than the screens' reference shape shows more below rather than cutting the sides off.
        var reference = UiCanvas.DefaultReferenceSize;
        // The orthographic size is half the view's height, so 5 shows 10 world units from bottom
        // to top. MinAspect is width over height: a 1080 by 1920 reference would give 0.5625.
        var camera = Persistent("Main Camera").AddComponent(new OrthoCamera { OrthographicSize = 5f, MinAspect = reference.X / reference.Y, IsMain = true });

        var main = Canvas("Canvas_Main", MainCanvasOrder, font);
        var popup = Canvas("Canvas_Popup", PopupCanvasOrder, font);
        var effect = Canvas("Canvas_Effect", EffectCanvasOrder, font);
        var debug = DebugInfo.Create(effect);

        Manager<AddressableManager>();
        Manager<TimeManager>();
        data.ApplyTo(Manager<GameDataManager>());
        Manager<SoundManager>();
        var pools = Manager<ObjectPoolManager>();
        pools.m_boardObject = templates.Board;
        pools.m_blockObject = templates.Block;
        var screens = Manager<UiManager>();
        screens.m_mainCanvas = main.Placement;
        screens.m_popupCanvas = popup.Placement;
        screens.m_effectCanvas = effect.Placement;
        Manager<GameManager>().m_mainCamera = camera;
        Manager<GooglePlayManager>();
        Manager<FirebaseManager>();
        Manager<AdsManager>();
        Manager<MapTool>();
        var scenes = Manager<SceneManager>();
        scenes.m_startState = firstScene;
        scenes.m_debugObject = debug;
    }

    private static SceneObject Persistent(string name)
    {
        var o = new SceneObject(name);
        o.AddComponent<DontDestroyObject>();
        return o;
    }

    /// <summary>
    /// A null font is passed on as it is; GameEntry hands one over when the font file cannot be
    /// loaded.
    /// </summary>
    private static SceneObject Canvas(string name, int order, FontAsset? font)
    {
        var o = Persistent(name);
        o.AddComponent(new UiCanvas { SortOrder = order, DefaultFont = font });
        return o;
    }

    /// <summary>
    /// Each manager is made by its parameterless constructor, so Build fills its fields only after
    /// AddComponent has returned; code that runs inside that call does not see them yet.
    /// </summary>
    private static T Manager<T>() where T : Component, new() => new SceneObject(typeof(T).Name).AddComponent<T>();
}
