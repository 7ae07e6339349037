/*
 * Builds a small running game for UI tests and drives it by hand. The constructor clears the
 * shared singletons, starts a host, installs services and templates, makes camera, canvases and
 * managers, fills the data, and runs one frame so that start hooks have run. After that, tests
 * open screens, click and press back through helpers that feed the backend and then step the host,
 * since nothing happens between steps. Disposing the rig disposes the host.
 */
using System.Numerics;
using Platform;
using Platform.Hosting;
using Platform.Objects;
using Platform.Ui;
using Tavren;
using Tavren.Content;
using Tavren.Manager;

namespace Game.Tests.Ui;

/// <summary>
/// A headless loop with the UI services, the main and popup canvases and the managers the screens lean
/// on, as the boot scene has them, with the screen templates and a few stages and texts.
/// </summary>
internal sealed class UiRig : IDisposable
{
    /// <summary>
    /// Without stage levels the rig uses 1, 2, 3, 5 and 12, a list with gaps. The scene manager is
    /// added only on request.
    /// </summary>
    public UiRig(bool withScenes = false, params int[] stageLevels)
    {
        // The registry is static and outlives a rig, so it is emptied before the new managers are
        // made.
        SingletonRegistry.ClearAll();
        Host = new HeadlessHost();
        StandardServices.Install(Host.Loop);
        ScreenTemplates.Register(Host.Loop.Assets);
        SoundEffectTemplates.Register(Host.Loop.Assets);
        var camera = new SceneObject("Main Camera");
        // A scene load in single mode destroys roots that are not persistent; the camera and both
        // canvases are marked so that they survive it.
        camera.MakePersistent();
        camera.AddComponent(new Platform.Camera.OrthoCamera { OrthographicSize = 5f, IsMain = true });
        MainCanvas = Canvas("Canvas_Main", 0);
        PopupCanvas = Canvas("Canvas_Popup", 100);

        var managers = new SceneObject("Managers");
        managers.AddComponent<TimeManager>();
        managers.AddComponent<AddressableManager>();
        managers.AddComponent<SoundManager>();
        managers.AddComponent<GooglePlayManager>();
        Data = managers.AddComponent<GameDataManager>();
        Game = managers.AddComponent<GameManager>();
        Screens = managers.AddComponent<UiManager>();
        // Both canvases are assigned before the first step below, so they are in place by the time
        // the manager's start hook can run.
        Screens.m_mainCanvas = MainCanvas.Placement;
        Screens.m_popupCanvas = PopupCanvas.Placement;
        if (withScenes) managers.AddComponent(new SceneManager { m_startState = SceneType.LOGO });

        foreach (int level in stageLevels.Length > 0 ? stageLevels : [1, 2, 3, 5, 12])
            Data.LIST_STAGE_DATA.Add(new StageDataSo { Level = level });
        Data.ListStringData.Add(new StringDataSo { Key = "QUIT_QUESTION", English = "Quit the game?", Korean = "게임을 종료할까요?" });
        // The text table is built by this call, so entries have to be in the list before it; one
        // added later would not be found until it is built again.
        Data.Initailize();
        Host.Step();
    }

    public HeadlessHost Host { get; }
    public SceneObject MainCanvas { get; }
    public SceneObject PopupCanvas { get; }
    public GameDataManager Data { get; }
    public GameManager Game { get; }
    public UiManager Screens { get; }

    /// <summary>Opens a screen and steps until it is open and its pop-in has played.</summary>
    public SceneObject Open(CanvasType canvas, string address)
    {
        SceneObject? made = null;
        var opening = Screens.MakeUi(canvas, address, o => made = o);
        Host.StepUntil(() => opening.IsCompleted);
        // The task is already complete, so this does not block. It rethrows the error of a failed
        // opening, which would otherwise come out as a null object.
        opening.GetAwaiter().GetResult();
        Settle();
        return made!;
    }

    /// <summary>Lets pop-in animations finish, so buttons sit where they will stay.</summary>
    public void Settle() => Host.Step(30);

    /// <summary>
    /// Press and release fall in separate frames, so the UI sees the button go down and then up, as
    /// with a real click.
    /// </summary>
    public void Click(Vector2 point)
    {
        Host.Backend.SetPointer(point.X, point.Y);
        Host.Backend.PressPointer();
        Host.Step();
        Host.Backend.ReleasePointer();
        Host.Step();
    }

    /// <summary>
    /// Aims at the middle of the object's screen rectangle as it is now, so an object still moving
    /// in its pop-in should be settled first.
    /// </summary>
    public void Click(SceneObject buttonObject) => Click(buttonObject.GetComponent<UiRect>()!.ScreenRect.Center);

    /// <summary>The object named <paramref name="name"/> somewhere below <paramref name="root"/>.</summary>
    public static SceneObject Find(SceneObject root, string name)
    {
        var found = FindOrNull(root, name);
        return found ?? throw new InvalidOperationException($"'{root.Name}' has nothing named '{name}' below it.");
    }

    public void PressBack()
    {
        Host.Backend.PressEscape();
        Host.Step();
    }

    /// <summary>
    /// Searches depth first and tests the starting object too, so a root with the wanted name
    /// returns itself. The first match in child order wins, and inactive objects are found as well.
    /// </summary>
    private static SceneObject? FindOrNull(SceneObject root, string name)
    {
        if (root.Name == name) return root;
        foreach (var child in root.Placement.Children)
            if (FindOrNull(child.Object, name) is { } found) return found;
        return null;
    }

    private static SceneObject Canvas(string name, int order)
    {
        var o = new SceneObject(name);
        o.MakePersistent();
        o.AddComponent(new UiCanvas { SortOrder = order });
        return o;
    }

    public void Dispose() => Host.Dispose();
}
