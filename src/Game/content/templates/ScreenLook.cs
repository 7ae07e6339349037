using System.Numerics;
using Platform.Mathx;
using Platform.Objects;
using Platform.Tweens;
using Platform.Ui;
using Tavren.Manager;
using Tavren.Ui;

namespace Tavren.Content;

/// <summary>
/// The pieces the game's screens and popups are made of: sliced panels, outlined texts, coloured
/// buttons with an icon and the click sound, and the dimmed, popping-in popup frame. Sprites come from
/// the loaded atlases; without them (a test loop with no art) the pieces draw as flat colours and still work.
/// </summary>
internal static class ScreenLook
{
    public static readonly Vector2 Middle = new(0.5f, 0.5f);
    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 Bottom = new(0.5f, 0f);

    public static readonly Rgba Ink = Rgba.FromHex("#463296");
    public static readonly Rgba Light = Rgba.White;
    public static readonly Rgba Gold = Rgba.FromHex("#FFD35A");
    public static readonly Rgba Outline = new(0.16f, 0.08f, 0.34f, 0.9f);
    public static readonly Rgba Shadow = new(0.08f, 0.03f, 0.2f, 0.55f);
    public static readonly Rgba Dim = new(0.04f, 0.02f, 0.1f, 0.68f);

    /// <summary>Height of the advert banner strip along the bottom edge, in reference units.</summary>
    public const float BannerHeight = 110f;

    public static UiRect Rect(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size) =>
        UiRect.Create(name, parent).Place(anchor, position, size);

    /// <summary>A root object stretched over its canvas.</summary>
    public static SceneObject Root(string name)
    {
        var root = new SceneObject(name);
        root.AddComponent<UiRect>().Stretch();
        return root;
    }

    public static UiImage Image(SceneObject parent, string name, string? sprite, Vector2 anchor, Vector2 position, Vector2 size,
        bool blocksPointer = false)
    {
        var image = Rect(parent, name, anchor, position, size).Object.AddComponent<UiImage>();
        image.Sprite = sprite is null ? null : AddressableManager.Instance?.GetSprite(sprite);
        image.BlocksPointer = blocksPointer;
        return image;
    }

    /// <summary>A picture drawn at its own proportions inside the box.</summary>
    public static UiImage Icon(SceneObject parent, string name, string sprite, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var image = Image(parent, name, sprite, anchor, position, size);
        image.KeepAspect = true;
        return image;
    }

    public static UiLabel Label(SceneObject parent, string name, string text, float fontSize, Rgba color, Vector2 anchor, Vector2 position,
        Vector2 size, UiAlign alignment = UiAlign.Center)
    {
        var label = Rect(parent, name, anchor, position, size).Object.AddComponent<UiLabel>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Color = color;
        label.Alignment = alignment;
        label.ShrinkToFit = true;
        label.MinFontSize = fontSize * 0.4f;
        return label;
    }

    /// <summary>White text with a dark outline and a drop shadow: it reads over any background.</summary>
    public static UiLabel Bold(SceneObject parent, string name, string text, float fontSize, Vector2 anchor, Vector2 position, Vector2 size,
        UiAlign alignment = UiAlign.Center, Rgba? color = null)
    {
        var label = Label(parent, name, text, fontSize, color ?? Light, anchor, position, size, alignment);
        label.OutlineWidth = MathF.Max(2f, fontSize / 18f);
        label.OutlineColor = Outline;
        label.ShadowOffset = new Vector2(0, -MathF.Max(3f, fontSize / 12f));
        label.ShadowColor = Shadow;
        return label;
    }

    /// <summary>Gives a label the text of <paramref name="key"/> now, and again from the text table when it starts.</summary>
    public static UiLabel Keyed(UiLabel label, string key)
    {
        label.Text = GameDataManager.Instance?.GetString(key) ?? "";
        label.Object.AddComponent(new UiStringConverter { Key = key });
        return label;
    }

    /// <summary>
    /// A sliced sprite button with the click sound, an optional icon and an optional caption (a text key).
    /// <paramref name="onClick"/> is the screen handler it calls.
    /// </summary>
    public static UiButton Button(SceneObject parent, string name, string sprite, Vector2 anchor, Vector2 position, Vector2 size,
        Action onClick, string? icon = null, string? captionKey = null, float fontSize = 54f)
    {
        var face = Image(parent, name, sprite, anchor, position, size, blocksPointer: true);
        var button = Clickable(face, onClick);
        // The face's lip takes the bottom fifth: contents sit a little above the middle.
        float lift = size.Y * 0.06f;
        if (icon is not null && captionKey is not null)
        {
            float iconSize = MathF.Min(size.Y * 0.5f, 96f);
            Icon(face.Object, "Icon", icon, new Vector2(0, 0.5f), new Vector2(size.X * 0.12f, lift), new Vector2(iconSize, iconSize));
            Keyed(Bold(face.Object, "Caption", "", fontSize, new Vector2(0, 0.5f), new Vector2(size.X * 0.12f + iconSize + 10, lift),
                new Vector2(size.X * 0.76f - iconSize, size.Y * 0.6f), UiAlign.Left), captionKey);
        }
        else if (icon is not null)
        {
            Icon(face.Object, "Icon", icon, Middle, new Vector2(0, lift), size * 0.56f);
        }
        else if (captionKey is not null)
        {
            Keyed(Bold(face.Object, "Caption", "", fontSize, Middle, new Vector2(0, lift), new Vector2(size.X - 48, size.Y * 0.62f)), captionKey);
        }
        return button;
    }

    /// <summary>
    /// The frame every popup shares: a dim layer over the whole screen that keeps the pointer from what
    /// lies beneath, a sliced panel that pops in each time the popup is shown, an orange title ribbon
    /// (a text key) across the panel's top, and the panel-appearing sound.
    /// </summary>
    public static (SceneObject Root, SceneObject Panel, UiLabel Title) Popup(string name, Vector2 panelSize, string? titleKey)
    {
        var root = Root(name);
        var backdrop = Rect(root, "Backdrop", Middle, Vector2.Zero, Vector2.Zero);
        backdrop.Stretch();
        var dim = backdrop.Object.AddComponent<UiImage>();
        dim.Sprite = AddressableManager.Instance?.GetSprite("Ui_White");
        dim.Color = Dim;

        var panel = Image(root, "Panel", "Ui_Panel_Popup", Middle, new Vector2(0, 40), panelSize, blocksPointer: true).Object;
        var ribbon = Image(panel, "Ribbon", "Ui_Panel_Header", Top, new Vector2(0, 62), new Vector2(MathF.Min(panelSize.X * 0.82f, 760), 150)).Object;
        var title = Bold(ribbon, "Title", "", 64, Middle, new Vector2(0, 12), new Vector2(560, 92));
        if (titleKey is not null) Keyed(title, titleKey);

        var show = root.AddComponent<MotionPlayer>();
        show.PlayOnEnable = true;
        show.Add(MotionTrack.Scale(new Vector2(0.55f), Vector2.One, 0.32f, Easing.BackOut).Also(panel));
        show.Add(MotionTrack.Color(Dim.WithAlpha(0), Dim, 0.2f, Easing.QuadOut).Also(backdrop.Object));
        root.AddComponent(new UiPlaySound { m_soundFileName = SoundId.Pf_Sfx_Show_Ui });
        return (root, panel, title);
    }

    /// <summary>A round one-icon button (options, close, ranking) with the click sound.</summary>
    public static UiButton RoundButton(SceneObject parent, string name, string sprite, string icon, Vector2 anchor, Vector2 position,
        Action onClick, float size = 144f)
    {
        var face = Image(parent, name, sprite, anchor, position, new Vector2(size, size), blocksPointer: true);
        face.KeepAspect = true;
        var button = Clickable(face, onClick);
        // The round face is centred a little above the sprite's middle.
        Icon(face.Object, "Icon", icon, Middle, new Vector2(0, size * 0.055f), new Vector2(size * 0.56f, size * 0.56f));
        return button;
    }

    /// <summary>Makes <paramref name="face"/> a button that calls <paramref name="onClick"/> and plays the click sound.</summary>
    public static UiButton Clickable(UiImage face, Action onClick)
    {
        var button = face.Object.AddComponent<UiButton>();
        button.Clicked.Add(onClick);
        face.Object.AddComponent(new UiPlaySound { m_soundFileName = SoundId.Pf_Sfx_Button_Sound });
        return button;
    }

    /// <summary>The close button on a popup panel's top-right corner.</summary>
    public static UiButton CloseButton(SceneObject panel, Action onClick) =>
        RoundButton(panel, "Close", "Ui_Button_Round_Red", "Ui_Icon_Close", new Vector2(1, 1), new Vector2(24, 24), onClick, 120f);

    private static MotionTrack Also(this MotionTrack track, SceneObject target)
    {
        track.Target = target;
        return track;
    }
}
