using System.Numerics;
using Platform.Mathx;
using Platform.Ui;

namespace Tavren.Services;

// A slim strip across the window's edge. It lets the pointer through: there is no advert behind it to
// open, and a drag of the game's pieces that passes over it must still reach the game.
public sealed partial class BannerStrip
{
    public const float PlainHeight = 110;
    public const float LargeHeight = 180;

    private UiRect? _strip;

    internal UiLabel? CaptionLabel { get; private set; }

    private void BuildView()
    {
        var look = ServiceLook.Current;
        if (_strip is null)
        {
            look.Canvas(Object, ServiceSettings.BannerSortOrder);
            Object.AddComponent<UiGroup>().TakesPointer = false;
            _strip = UiRect.Create("Strip", Object);
            var face = _strip.Object.AddComponent<UiImage>();
            face.Sprite = look.Atlas?.GetSprite("Ui_Banner_Strip");
            face.Color = face.Sprite is null ? Rgba.FromHex("#2B2F3A") : Rgba.White;
            CaptionLabel = look.Label(_strip.Object, "Caption", Caption, 40, ServiceLook.Light,
                new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1000, 80));
            CaptionLabel.OutlineWidth = 2;
            CaptionLabel.OutlineColor = new Rgba(0, 0, 0, 0.4f);
        }
        float y = Position == BannerPosition.Bottom ? 0 : 1;
        _strip.AnchorMin = new Vector2(0, y);
        _strip.AnchorMax = new Vector2(1, y);
        _strip.Pivot = new Vector2(0.5f, y);
        _strip.AnchoredPosition = Vector2.Zero;
        _strip.SizeDelta = new Vector2(0, Type == BannerType.Plain ? PlainHeight : LargeHeight);
    }

    internal UiRect? Strip => _strip;
}
