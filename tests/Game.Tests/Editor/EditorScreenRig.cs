using System.Numerics;
using Platform;
using Platform.Hosting;
using Platform.Objects;
using Platform.Ui;
using Tavren;
using Tavren.Content;
using Tavren.Manager;
using Tavren.Ui;

namespace Game.Tests.Editor;

/// <summary>
/// The editor screen built from its template on a canvas, with the managers its buttons reach (the
/// editor manager, the game controller holding it as its stage screen, and the click sound's chain),
/// worked through the pointer and the keyboard as the level maker would.
/// </summary>
internal sealed class EditorScreenRig : IDisposable
{
    public EditorScreenRig()
    {
        Host = new HeadlessHost();
        SingletonRegistry.ClearAll();
        StandardServices.Install(Host.Loop);
        SoundEffectTemplates.Register(Host.Loop.Assets);
        MapToolTemplates.Register(Host.Loop.Assets);
        var managers = new SceneObject("Managers");
        managers.AddComponent<AddressableManager>();
        managers.AddComponent<TimeManager>();
        managers.AddComponent<GooglePlayManager>();
        managers.AddComponent<GameDataManager>();
        managers.AddComponent<SoundManager>();
        managers.AddComponent<GameManager>();
        Editor = managers.AddComponent<MapTool>();

        var canvas = new SceneObject("Canvas").AddComponent<UiCanvas>();
        Root = Host.Loop.Assets.Instantiate(Host.Loop.Assets.GetTemplate(UiAddresses.MapTool), canvas.Placement);
        Screen = Root.GetRequiredComponent<UiMapTool>();
        View = Root.GetRequiredComponent<UiMapToolView>();
        Model = Screen.MODEL!;
        GameManager.Instance!.CompleteLoadScene(Root);
        Host.Step();
    }

    public HeadlessHost Host { get; }
    public MapTool Editor { get; }
    public SceneObject Root { get; }
    public UiMapTool Screen { get; }
    public UiMapToolView View { get; }
    public UiMapToolModel Model { get; }

    /// <summary>The object at a path of names below the screen's root, e.g. "Palette/Color_Red".</summary>
    public SceneObject Find(string path)
    {
        var at = Root;
        foreach (var name in path.Split('/'))
            at = at.Placement.Children.Select(c => c.Object).FirstOrDefault(o => o.Name == name)
                ?? throw new InvalidOperationException($"The editor screen has no '{name}' in '{path}'.");
        return at;
    }

    /// <summary>The palette's buttons whose names start with <paramref name="prefix"/>, in their order on screen.</summary>
    public List<SceneObject> PaletteButtons(string prefix) =>
        Find("Palette").Placement.Children.Select(c => c.Object)
            .Where(o => o.Name.StartsWith(prefix, StringComparison.Ordinal) && o.GetComponent<UiButton>() is not null).ToList();

    public void Click(SceneObject target)
    {
        var centre = target.GetRequiredComponent<UiRect>().ScreenRect.Center;
        Host.Backend.SetPointer(centre.X, centre.Y);
        Host.Backend.PressPointer();
        Host.Step();
        Host.Backend.ReleasePointer();
        Host.Step();
    }

    public void Click(string path) => Click(Find(path));

    /// <summary>Clicks into the level field, types, and clicks away.</summary>
    public void TypeLevel(string erase, string typed)
    {
        Click("Bar/LevelInput");
        for (int i = 0; i < erase.Length; i++)
        {
            Host.Backend.PressBackspace();
            Host.Step();
        }
        Host.Backend.Type(typed);
        Host.Step();
    }

    public static bool[] Shown(IEnumerable<SceneObject> markers) => markers.Select(m => m.ActiveSelf).ToArray();

    /// <summary>Exactly marker <paramref name="index"/> of <paramref name="count"/> shown; none for an index outside.</summary>
    public static bool[] OnlyAt(int index, int count) => Enumerable.Range(0, count).Select(k => k == index).ToArray();

    public string RowText => View.m_textSize!.Text;

    public void Dispose() => Host.Dispose();
}
