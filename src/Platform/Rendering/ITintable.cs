using Platform.Mathx;

namespace Platform.Rendering;

/// <summary>Anything drawn with a colour that an animation may fade or tint: sprite drawers, UI images and labels.</summary>
public interface ITintable
{
    Rgba Color { get; set; }
}
