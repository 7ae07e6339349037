namespace Tavren.Content;

/// <summary>Where the shipped content sits: beside the game's assembly, as the build copies it.</summary>
public static class ContentPaths
{
    public static string Root { get; set; } = Path.Combine(AppContext.BaseDirectory, "content");

    public static string Data => Path.Combine(Root, "data");
    public static string Art => Path.Combine(Root, "art");
    public static string Sounds => Path.Combine(Root, "sounds");
    public static string Fonts => Path.Combine(Root, "fonts");
}
