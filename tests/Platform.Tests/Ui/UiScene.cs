using System.Numerics;
using Platform.Hosting;
using Platform.Mathx;
using Platform.Objects;
using Platform.Rendering;
using Platform.Ui;

namespace Platform.Tests.Ui;

/// <summary>
/// A headless loop with the UI services on it and a main canvas, plus short ways to build UI and to
/// press, drag and release the pointer in screen pixels.
/// </summary>
internal sealed class UiScene : IDisposable
{
    public readonly HeadlessHost Host;
    public readonly UiPointerRouter Router = new();
    public readonly UiDrawer Drawer = new();
    public readonly UiCanvas Main;
    private readonly RecordingBackend _recorder;

    public UiScene(int width = 1080, int height = 1920)
    {
        Host = new HeadlessHost(width, height);
        Host.Loop.AddService(Router);
        Host.Loop.AddService(Drawer);
        _recorder = new RecordingBackend(Host.Backend);
        Main = Canvas("Main", 0);
    }

    public UiCanvas Canvas(string name, int sortOrder)
    {
        var canvas = new SceneObject(name).AddComponent<UiCanvas>();
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    /// <summary>A fixed-size rect whose centre sits at <paramref name="centre"/> reference units from its parent's centre.</summary>
    public static UiRect Box(string name, SceneObject parent, Vector2 centre, Vector2 size)
    {
        var rect = UiRect.Create(name, parent);
        rect.AnchoredPosition = centre;
        rect.SizeDelta = size;
        return rect;
    }

    public static UiImage Image(string name, SceneObject parent, Vector2 centre, Vector2 size, Rgba? color = null)
    {
        var image = Box(name, parent, centre, size).Object.AddComponent<UiImage>();
        image.Color = color ?? Rgba.White;
        return image;
    }

    /// <summary>A button with a blocking image on its own object, counting its clicks into <paramref name="clicks"/> under its name.</summary>
    public static UiButton Button(string name, SceneObject parent, Vector2 centre, Vector2 size, List<string>? clicks = null)
    {
        var image = Image(name, parent, centre, size);
        var button = image.Object.AddComponent<UiButton>();
        if (clicks is not null) button.Clicked.Add(() => clicks.Add(name));
        return button;
    }

    public void PointAt(float x, float y) => Host.Backend.SetPointer(x, y);

    public void Press(float x, float y) { PointAt(x, y); Host.Backend.PressPointer(); Host.Step(); }

    public void Move(float x, float y) { PointAt(x, y); Host.Step(); }

    public void Release(float x, float y) { PointAt(x, y); Host.Backend.ReleasePointer(); Host.Step(); }

    public void Tap(float x, float y) { Press(x, y); Release(x, y); }

    public void Tap(Vector2 p) => Tap(p.X, p.Y);

    /// <summary>Runs one UI draw pass into a recorder and returns what it drew.</summary>
    public RecordingBackend Draw()
    {
        _recorder.Clear();
        Drawer.Draw(Host.Loop.World, _recorder, Host.Loop.Clock.UnscaledNow);
        return _recorder;
    }

    public int MeasuresSoFar => _recorder.Measures;

    /// <summary>An atlas of one sprite, written to the host's data folder and loaded as the game loads atlases.</summary>
    public Sprite Sprite(RectF source, (float L, float B, float R, float T) border = default)
    {
        string folder = Path.Combine(Host.DataFolder, "atlas" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        TestImages.WritePngHeader(Path.Combine(folder, "a.png"), 256, 256);
        string json = $$"""
            {"name":"a","texture":"a.png","sprites":[{"name":"s","x":{{source.X}},"y":{{source.Y}},"w":{{source.Width}},"h":{{source.Height}},"border":[{{border.L}},{{border.B}},{{border.R}},{{border.T}}]}]}
            """;
        string index = Path.Combine(folder, "a.json");
        File.WriteAllText(index, json);
        return SpriteAtlas.Load(Host.Backend, index).GetSprite("s")!;
    }

    public void Dispose() => Host.Dispose();
}
