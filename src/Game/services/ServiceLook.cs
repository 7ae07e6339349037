using System.Numerics;
using Platform;
using Platform.Logging;
using Platform.Mathx;
using Platform.Objects;
using Platform.Rendering;
using Platform.Ui;
using Tavren.Content;

namespace Tavren.Services;

/// <summary>
/// The font, the UI atlas and the few building blocks the services' screens are made of. Loaded once
/// per loop on first use; a missing font or atlas only makes the screens plainer (default font, flat
/// colours), it never keeps them from opening.
/// </summary>
internal sealed class ServiceLook
{
    public static readonly Rgba Dim = new(0, 0, 0, 0.65f);
    public static readonly Rgba Ink = Rgba.FromHex("#3A2E5C");
    public static readonly Rgba Light = Rgba.White;

    private static readonly LoopLocal<ServiceLook> s_current = new(loop => new ServiceLook(loop));

    private ServiceLook(GameLoop loop)
    {
        try
        {
            // The game's own font, loaded once per backend and shared with the game's screens.
            var font = Path.Combine(ContentPaths.Fonts, GameEntry.FontFile);
            if (File.Exists(font)) Font = FontAsset.Load(loop.Backend, font);
        }
        catch (Exception e) when (e is InvalidDataException or FileNotFoundException)
        {
            // A damaged font or its missing picture: the game's start has said so once already, and every
            // screen uses the default font.
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            Log.Write($"The services' screens use the default font: {e.Message}");
        }
        try
        {
            Atlas = SpriteAtlas.Load(loop.Backend, Path.Combine(ContentPaths.Art, "ui.json"));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException or InvalidDataException or System.Text.Json.JsonException or KeyNotFoundException)
        {
            Log.Write($"The services' screens are drawn without sprites: {e.Message}");
        }
    }

    public static ServiceLook Current => s_current.Get();

    public FontAsset? Font { get; }
    public SpriteAtlas? Atlas { get; }

    /// <summary>Puts a canvas of the given draw order on <paramref name="holder"/>.</summary>
    public UiCanvas Canvas(SceneObject holder, int sortOrder)
    {
        var canvas = holder.AddComponent<UiCanvas>();
        canvas.SortOrder = sortOrder;
        canvas.DefaultFont = Font;
        return canvas;
    }

    /// <summary>A full-screen dim layer that keeps the pointer from everything beneath.</summary>
    public UiImage Backdrop(SceneObject parent, Rgba color)
    {
        var rect = UiRect.Create("Backdrop", parent).Stretch();
        var image = rect.Object.AddComponent<UiImage>();
        image.Color = color;
        return image;
    }

    public UiImage Image(SceneObject parent, string name, string? sprite, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var rect = UiRect.Create(name, parent).Place(anchor, position, size);
        var image = rect.Object.AddComponent<UiImage>();
        image.Sprite = sprite is null ? null : Atlas?.GetSprite(sprite);
        return image;
    }

    public UiLabel Label(SceneObject parent, string name, string text, float fontSize, Rgba color, Vector2 anchor, Vector2 position, Vector2 size,
        UiAlign alignment = UiAlign.Center)
    {
        var rect = UiRect.Create(name, parent).Place(anchor, position, size);
        var label = rect.Object.AddComponent<UiLabel>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Color = color;
        label.Alignment = alignment;
        label.WordWrap = true;
        label.ShrinkToFit = true;
        return label;
    }

    /// <summary>A sprite button with a caption or an icon on it.</summary>
    public UiButton Button(SceneObject parent, string name, string sprite, string? caption, string? icon,
        Vector2 anchor, Vector2 position, Vector2 size, Action onClick)
    {
        var face = Image(parent, name, sprite, anchor, position, size);
        var button = face.Object.AddComponent<UiButton>();
        button.Clicked.Add(onClick);
        if (icon is not null)
        {
            var mark = Image(face.Object, "Icon", icon, new Vector2(0.5f, 0.5f), Vector2.Zero, size * 0.6f);
            mark.KeepAspect = true;
            mark.BlocksPointer = false;
        }
        if (caption is not null)
        {
            var label = Label(face.Object, "Caption", caption, 52, Light, new Vector2(0.5f, 0.5f), new Vector2(0, 4), size - new Vector2(40, 30));
            label.OutlineWidth = 2;
            label.OutlineColor = new Rgba(0, 0, 0, 0.35f);
        }
        return button;
    }
}
