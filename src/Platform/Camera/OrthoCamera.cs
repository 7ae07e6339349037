using System.Numerics;
using Platform.Mathx;
using Platform.Objects;

namespace Platform.Camera;

/// <summary>
/// A flat camera: it looks at its object's world position (the centre of the view) and shows
/// <see cref="OrthographicSize"/> world units above and below it; the width follows the screen's aspect.
/// With <see cref="MinAspect"/> set, a screen narrower than that keeps the view's width and shows more
/// below instead. The camera's own rotation and scale are not used. Screen points are pixels, origin
/// bottom-left, y up.
/// </summary>
public sealed class OrthoCamera : Component
{
    private static readonly List<OrthoCamera> s_live = new();

    /// <summary>Half the view's height in world units.</summary>
    public float OrthographicSize { get; set; } = 5f;

    /// <summary>
    /// The narrowest view, as width over height; 0 lets the width follow any screen. On a narrower
    /// screen the view keeps 2 x <see cref="OrthographicSize"/> x MinAspect of width and grows taller
    /// downwards from its top edge, where the screens' layouts hang from, so what is laid out for that
    /// shape stays whole and in place.
    /// </summary>
    public float MinAspect { get; set; }

    /// <summary>Marks the camera <see cref="Main"/> returns before any other.</summary>
    public bool IsMain { get; set; }

    /// <summary>
    /// The camera the world is drawn and pointed through: the first live camera marked
    /// <see cref="IsMain"/>, else the first live one (in the order they became live), else null.
    /// </summary>
    public static OrthoCamera? Main => World.CurrentOrNull is { } world ? FindMain(world) : null;

    public static OrthoCamera? FindMain(World world)
    {
        OrthoCamera? first = null;
        for (int i = s_live.Count - 1; i >= 0; i--)
        {
            // Cameras of a world that is gone (a finished loop) never got their disable hook.
            if (World.CurrentOrNull != s_live[i].Object.World) s_live.RemoveAt(i);
        }
        for (int i = 0; i < s_live.Count; i++)
        {
            var cam = s_live[i];
            if (cam.Object.World != world || !cam.IsLive) continue;
            if (cam.IsMain) return cam;
            first ??= cam;
        }
        return first;
    }

    /// <summary>Screen width over height, from the running loop's backend.</summary>
    public float Aspect => AspectOf(CurrentScreen);

    /// <summary>The view's height in world units on the current screen: twice the orthographic size, or more on a screen narrower than <see cref="MinAspect"/>.</summary>
    public float ViewHeight => ViewRectOn(CurrentScreen).Height;

    /// <summary>The view's width in world units on the current screen.</summary>
    public float ViewWidth => ViewRectOn(CurrentScreen).Width;

    /// <summary>The world rectangle the view shows on the current screen.</summary>
    public RectF ViewRect => ViewRectOn(CurrentScreen);

    /// <summary>Screen pixels per world unit on the current screen (the same across and up).</summary>
    public float PixelsPerUnit => PixelsPerUnitOn(CurrentScreen);

    public Vector2 ScreenToWorld(Vector2 screenPoint) => ScreenToWorld(screenPoint, CurrentScreen);

    public Vector2 WorldToScreen(Vector2 worldPoint) => WorldToScreen(worldPoint, CurrentScreen);

    public RectF ViewRectOn(Vector2 screen)
    {
        float h = OrthographicSize * 2f, aspect = AspectOf(screen), w = h * aspect;
        var c = Placement.WorldPosition;
        float top = c.Y + h / 2;
        if (aspect < MinAspect)
        {
            w = h * MinAspect;
            h = w / aspect;
        }
        return new RectF(c.X - w / 2, top - h, w, h);
    }

    public float PixelsPerUnitOn(Vector2 screen)
    {
        float h = ViewRectOn(screen).Height;
        return h > 0 ? screen.Y / h : 0f;
    }

    /// <summary>Turns a screen point into a world point for a screen of <paramref name="screen"/> pixels.</summary>
    public Vector2 ScreenToWorld(Vector2 screenPoint, Vector2 screen)
    {
        var view = ViewRectOn(screen);
        if (screen.X <= 0 || screen.Y <= 0) return view.Center;
        return new Vector2(view.X + screenPoint.X / screen.X * view.Width, view.Y + screenPoint.Y / screen.Y * view.Height);
    }

    /// <summary>Turns a world point into a screen point for a screen of <paramref name="screen"/> pixels.</summary>
    public Vector2 WorldToScreen(Vector2 worldPoint, Vector2 screen)
    {
        var view = ViewRectOn(screen);
        if (view.Width <= 0 || view.Height <= 0) return screen / 2;
        return new Vector2((worldPoint.X - view.X) / view.Width * screen.X, (worldPoint.Y - view.Y) / view.Height * screen.Y);
    }

    protected override void OnEnabled() => s_live.Add(this);

    protected override void OnDisabled() => s_live.Remove(this);

    private static float AspectOf(Vector2 screen) => screen.X > 0 && screen.Y > 0 ? screen.X / screen.Y : 1f;

    private static Vector2 CurrentScreen
    {
        get
        {
            var backend = (GameLoop.CurrentOrNull ?? throw new InvalidOperationException("The camera needs a running loop to know the screen.")).Backend;
            return new Vector2(backend.ScreenWidth, backend.ScreenHeight);
        }
    }
}
