namespace Tavren.Services;

/// <summary>The banner's kind: the plain strip, or the taller one.</summary>
public enum BannerType
{
    Plain,
    Large,
}
