using System.Numerics;
using Platform.Mathx;
using Platform.Objects;

namespace Platform.Ui;

/// <summary>
/// Where a UI object sits inside its parent's rectangle, in reference units (see <see cref="UiCanvas"/>).
/// <para>The anchors are fractions of the parent's rectangle: <see cref="AnchorMin"/> and <see cref="AnchorMax"/>
/// mark two points of it, and the object's rectangle is the box between them grown by <see cref="SizeDelta"/>.
/// Equal anchors give a fixed size (the size delta); anchors 0 and 1 stretch with the parent. The
/// <see cref="Pivot"/> (a fraction of the object's own rectangle) sits at the anchors' matching point moved by
/// <see cref="AnchoredPosition"/>.</para>
/// <para>The object's <see cref="Placement.LocalPosition"/> moves the rectangle by that many reference units
/// more, and <see cref="Placement.LocalScale"/> scales it, and everything below it, about the pivot; so a
/// position or scale animation works on UI too. Rotation is not applied.</para>
/// <para>Nothing is cached: every read resolves from the parents of this moment, so a change anywhere above
/// shows in the same frame. An object without a UiRect lays out as one stretched over its parent.</para>
/// </summary>
public sealed class UiRect : Component
{
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);

    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);

    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    public Vector2 AnchoredPosition { get; set; }

    public Vector2 SizeDelta { get; set; } = new(100, 100);

    /// <summary>The rectangle on the screen in pixels, with every scale above and on this object applied.</summary>
    public RectF ScreenRect => UiLayout.FrameOf(Object).ScreenRect;

    /// <summary>The pivot's point on the screen in pixels.</summary>
    public Vector2 ScreenPivot => UiLayout.FrameOf(Object).ScreenPivot;

    /// <summary>The laid-out size in reference units, before any scale.</summary>
    public Vector2 Size => UiLayout.FrameOf(Object).Rect.Size;

    /// <summary>The canvas this object lays out in, or null when none is above it.</summary>
    public UiCanvas? Canvas => UiLayout.CanvasOf(Object);

    /// <summary>Fills the parent: anchors at its corners, no size delta, no offset.</summary>
    public UiRect Stretch()
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        SizeDelta = Vector2.Zero;
        AnchoredPosition = Vector2.Zero;
        return this;
    }

    /// <summary>
    /// A fixed-size rectangle: <paramref name="anchor"/> is both anchors and the pivot (a fraction of the
    /// parent, e.g. (0, 1) for its top-left corner), placed <paramref name="position"/> from that point.
    /// </summary>
    public UiRect Place(Vector2 anchor, Vector2 position, Vector2 size)
    {
        AnchorMin = anchor;
        AnchorMax = anchor;
        Pivot = anchor;
        AnchoredPosition = position;
        SizeDelta = size;
        return this;
    }

    /// <summary>True when the screen point (pixels) lies inside <see cref="ScreenRect"/>.</summary>
    public bool ContainsScreenPoint(Vector2 screenPoint) => ScreenRect.Contains(screenPoint);

    /// <summary>
    /// A new object named <paramref name="name"/> with a UiRect, under <paramref name="parent"/> when one is
    /// given, keeping its local values (UI objects have no meaningful world position to keep).
    /// </summary>
    public static UiRect Create(string name, SceneObject? parent = null)
    {
        var o = new SceneObject(name);
        if (parent is not null) o.Placement.SetParent(parent.Placement, keepWorld: false);
        return o.AddComponent<UiRect>();
    }
}
