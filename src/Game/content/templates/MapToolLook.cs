using System.Numerics;
using Platform.Mathx;
using Platform.Objects;
using Platform.Ui;

namespace Tavren.Content;

/// <summary>
/// The pieces the editor screen is made of. Sprites come from the loaded atlases; without them (a test
/// loop with no art) the pieces draw as flat colours and still work.
/// </summary>
internal static class MapToolLook
{
    public static readonly Rgba Ink = Rgba.FromHex("#463296");
    public static readonly Rgba Light = Rgba.White;
    public static readonly Rgba MarkerTint = new(1f, 0.5f, 0.08f, 1f);
    public static readonly Rgba Shadow = new(0.1f, 0.05f, 0.25f, 0.6f);

    public static UiRect Rect(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size) =>
        ScreenLook.Rect(parent, name, anchor, position, size);

    /// <summary>An image that takes the pointer, as the editor's panels and tiles do.</summary>
    public static UiImage Image(SceneObject parent, string name, string sprite, Vector2 anchor, Vector2 position, Vector2 size) =>
        ScreenLook.Image(parent, name, sprite, anchor, position, size, blocksPointer: true);

    /// <summary>A decoration over a control: it never takes the press from what it covers.</summary>
    public static UiImage Overlay(SceneObject parent, string name, string sprite, Vector2 size)
    {
        var image = Image(parent, name, sprite, Middle, Vector2.Zero, size);
        image.BlocksPointer = false;
        return image;
    }

    /// <summary>The selection marker, warmed to orange so it stands out on the light palette.</summary>
    public static SceneObject Marker(SceneObject parent, Vector2 size)
    {
        var image = Overlay(parent, "Marker", "Ui_Marker_Frame", size);
        image.Color = MarkerTint;
        return image.Object;
    }

    public static UiLabel Label(SceneObject parent, string name, string text, float fontSize, Rgba color, Vector2 anchor, Vector2 position, Vector2 size,
        UiAlign alignment = UiAlign.Center)
    {
        var label = Rect(parent, name, anchor, position, size).Object.AddComponent<UiLabel>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Color = color;
        label.Alignment = alignment;
        label.ShrinkToFit = true;
        return label;
    }

    /// <summary>White text with a soft shadow, for coloured buttons and dark panels.</summary>
    public static UiLabel LightLabel(SceneObject parent, string name, string text, float fontSize, Vector2 anchor, Vector2 position, Vector2 size,
        UiAlign alignment = UiAlign.Center)
    {
        var label = Label(parent, name, text, fontSize, Light, anchor, position, size, alignment);
        label.ShadowOffset = new Vector2(0, -3);
        label.ShadowColor = Shadow;
        return label;
    }

    /// <summary>A button with the click sound; <paramref name="onClick"/> is the screen handler it calls.</summary>
    public static UiButton Button(SceneObject parent, string name, string sprite, Vector2 anchor, Vector2 position, Vector2 size, Action onClick,
        float borderScale = 1f)
    {
        var image = Image(parent, name, sprite, anchor, position, size);
        image.BorderScale = borderScale;
        return ScreenLook.Clickable(image, onClick);
    }

    public static readonly Vector2 Middle = new(0.5f, 0.5f);
    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 Bottom = new(0.5f, 0f);
    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 Left = new(0f, 0.5f);
}
