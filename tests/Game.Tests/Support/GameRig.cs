using System.Numerics;
using Platform;
using Platform.Camera;
using Platform.Hosting;
using Platform.Objects;
using Platform.Ui;
using Tavren.Manager;

namespace Game.Tests.Support;

/// <summary>
/// The one place a game test boots from: a headless loop with the platform's services and the
/// game's managers as the boot scene has them, set up for what the test drives.
/// <list type="bullet">
/// <item><see cref="ForStage"/>: a stage in play on the shipped data, tuned per test (GameRig.Stage.cs);</item>
/// <item><see cref="ForScreens"/>: the screen templates over the screen manager and a few stages (GameRig.Screens.cs);</item>
/// <item><see cref="ForEditorBoot"/>: the editor build's boot scene, started by its scene switcher (GameRig.Editor.cs);</item>
/// <item><see cref="ForEditorScreen"/>: the editor screen on a canvas with the managers its buttons reach (GameRig.Editor.cs).</item>
/// </list>
/// The members below serve every set-up; the others belong to the set-up their file is named after.
/// </summary>
internal sealed partial class GameRig : IDisposable
{
    private GameRig(int width = 1080, int height = 1920)
    {
        SingletonRegistry.ClearAll();
        Host = new HeadlessHost(width, height);
        StandardServices.Install(Host.Loop);
    }

    public HeadlessHost Host { get; }

    /// <summary>The main canvas's object; none in the editor-screen set-up, which puts its screen on a canvas of its own.</summary>
    public SceneObject MainCanvas { get; private set; } = null!;

    public SceneObject PopupCanvas { get; private set; } = null!;

    /// <summary>The main camera; none in the editor-screen set-up.</summary>
    public OrthoCamera Camera { get; private set; } = null!;

    public GameDataManager Data => GameDataManager.Instance!;

    public GameManager Game => GameManager.Instance!;

    public UiManager Screens => UiManager.Instance!;

    public void StepSeconds(double seconds) => Host.Step((int)Math.Ceiling(seconds * 60) + 1);

    /// <summary>Steps until <paramref name="task"/> ends and passes on its failure.</summary>
    public void Complete(Task task)
    {
        Host.StepUntil(() => task.IsCompleted);
        task.GetAwaiter().GetResult();
    }

    public void Click(Vector2 point)
    {
        Host.Backend.SetPointer(point.X, point.Y);
        Host.Backend.PressPointer();
        Host.Step();
        Host.Backend.ReleasePointer();
        Host.Step();
    }

    /// <summary>Clicks the middle of the screen rectangle of <paramref name="target"/>.</summary>
    public void Click(SceneObject target) => Click(target.GetRequiredComponent<UiRect>().ScreenRect.Center);

    public void PressBack()
    {
        Host.Backend.PressEscape();
        Host.Step();
    }

    /// <summary>The object named <paramref name="name"/> somewhere below <paramref name="root"/>.</summary>
    public static SceneObject Find(SceneObject root, string name)
    {
        var found = FindOrNull(root, name);
        return found ?? throw new InvalidOperationException($"'{root.Name}' has nothing named '{name}' below it.");
    }

    /// <summary>A live root object of that name, if any.</summary>
    public SceneObject? FindRoot(string name) => Host.Loop.World.FindRoot(name) is { IsAlive: true } root ? root : null;

    public void Dispose() => Host.Dispose();

    private static SceneObject? FindOrNull(SceneObject root, string name)
    {
        if (root.Name == name) return root;
        foreach (var child in root.Placement.Children)
            if (FindOrNull(child.Object, name) is { } found) return found;
        return null;
    }

    private void AddMainCamera()
    {
        var cameraObject = new SceneObject("Main Camera");
        cameraObject.MakePersistent();
        Camera = cameraObject.AddComponent(new OrthoCamera { OrthographicSize = 5f, IsMain = true });
    }

    private static SceneObject Canvas(string name, int order)
    {
        var o = new SceneObject(name);
        o.MakePersistent();
        o.AddComponent(new UiCanvas { SortOrder = order });
        return o;
    }

    /// <summary>A manager on an object of its own, named after it.</summary>
    private static T Manager<T>() where T : Component, new() => new SceneObject(typeof(T).Name).AddComponent<T>();
}
