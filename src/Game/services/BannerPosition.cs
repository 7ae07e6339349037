namespace Tavren.Services;

/// <summary>Where the ads package places a banner.</summary>
public enum BannerPosition
{
    Bottom,
    Top,
}
