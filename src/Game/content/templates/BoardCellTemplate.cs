using System.Numerics;
using Platform.Mathx;
using Platform.Objects;
using Platform.Physics;
using Platform.Rendering;
using Platform.Tweens;
using Platform.Ui;
using Tavren.Manager;

namespace Tavren.Content;

/// <summary>
/// The board cell: the colour sprite (under a holder, so the removal can pop the sprite and shrink
/// the holder at once), the fit, no-fit and game-end overlays, a burst for the match, a debug label,
/// the box the drag ray hits and the removal animation. Block cells use the same build, drawn in
/// front of the board and without a live box, so they never catch the drag ray or a press.
/// </summary>
internal static class BoardCellTemplate
{
    public const int BoardOrder = 0;
    public const int BlockOrder = 40;

    // Pop, then shrink and fade; the burst flares and goes. All of it within the pass's 0.3 s pause.
    private const float PopTime = 0.07f;
    private const float ShrinkTime = 0.16f;

    public static SceneObject Build(string name, int order, bool forBlock)
    {
        var root = new SceneObject(name);
        var cell = root.AddComponent<Board>();

        var icon = Child(root, "Icon");
        var sprite = Child(icon, "Sprite");
        cell.m_spriteRenderer = sprite.AddComponent(new SpriteDrawer { SortingOrder = order });

        cell.m_objectSelected = Overlay(root, "Fit", "Ui_Block_Fit", order + 3, out cell.m_spriteSeleted);
        cell.m_objectNotSelected = Overlay(root, "NoFit", "Ui_Block_NoFit", order + 3, out cell.m_spriteNotSelected);
        cell.m_objectGameEnd = Overlay(root, "GameEnd", "Ui_Block_GameEnd", order + 4, out cell.m_spriteEndBlock);

        var debug = Child(root, "Debug");
        cell.m_textDebug = debug.AddComponent(new WorldText
        {
            Font = DefaultFont(),
            Size = 0.2f,
            SortingOrder = order + 8,
            Color = new Rgba(1, 1, 1, 0.85f),
        });

        cell.m_boxCollider = root.AddComponent(new BoxHitArea { Enabled = !forBlock });
        if (forBlock) return root;

        var burst = Child(root, "Burst");
        cell.m_spriteEffect = burst.AddComponent(new SpriteDrawer
        {
            Sprite = Sprite("Fx_Sparkle"),
            SortingOrder = order + 6,
            Color = new Rgba(1f, 0.97f, 0.85f, 0f),
        });

        var removal = root.AddComponent<MotionPlayer>();
        removal.Add(Track(MotionTrack.Scale(Vector2.One, new Vector2(1.22f), PopTime, Easing.QuadOut), sprite));
        removal.Add(Track(MotionTrack.Scale(Vector2.One, Vector2.Zero, ShrinkTime, Easing.CubicIn, PopTime), icon));
        removal.Add(Track(MotionTrack.Alpha(1f, 0f, ShrinkTime - 0.03f, Easing.QuadIn, PopTime + 0.03f), sprite));
        removal.Add(Track(Yoyo(MotionTrack.Alpha(0f, 1f, 0.1f, Easing.QuadOut)), burst));
        removal.Add(Track(MotionTrack.Scale(new Vector2(0.5f), new Vector2(1.8f), 0.22f, Easing.CubicOut), burst));
        removal.Completed += cell.OnPlaySuccessEnd;
        cell.m_animationSuccess = removal;
        return root;
    }

    private static SceneObject Overlay(SceneObject root, string name, string spriteName, int order, out SpriteDrawer? drawer)
    {
        var o = Child(root, name);
        drawer = o.AddComponent(new SpriteDrawer { Sprite = Sprite(spriteName), SortingOrder = order });
        o.SetActive(false);
        return o;
    }

    private static MotionTrack Track(MotionTrack track, SceneObject target)
    {
        track.Target = target;
        return track;
    }

    internal static MotionTrack Yoyo(MotionTrack track)
    {
        track.Yoyo = true;
        return track;
    }

    internal static SceneObject Child(SceneObject parent, string name)
    {
        var o = new SceneObject(name);
        o.Placement.SetParent(parent.Placement, keepWorld: false);
        return o;
    }

    internal static Sprite? Sprite(string name) => AddressableManager.Instance?.GetSprite(name);

    // The debug labels use the font the canvases were given.
    internal static FontAsset? DefaultFont()
    {
        var canvases = new List<UiCanvas>();
        World.Current.FindAll(canvases);
        foreach (var canvas in canvases)
            if (canvas.DefaultFont is not null) return canvas.DefaultFont;
        return null;
    }
}
