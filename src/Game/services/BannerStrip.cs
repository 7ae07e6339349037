using Platform.Objects;

namespace Tavren.Services;

/// <summary>The stand-in banner: a strip across the bottom (or top) of the window that says what it is.</summary>
public sealed partial class BannerStrip : Component
{
    public const string Caption = "Ad banner (local stand-in)";

    public BannerPosition Position { get; private set; }
    public BannerType Type { get; private set; }

    internal void Show(BannerPosition position, BannerType type)
    {
        Position = position;
        Type = type;
        BuildView();
    }
}
