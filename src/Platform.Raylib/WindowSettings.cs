namespace Platform.Raylib;

/// <summary>How the game window opens. The defaults are the game's: a portrait phone-shaped window, synced to the display.</summary>
public sealed record WindowSettings
{
    public int Width { get; init; } = 540;
    public int Height { get; init; } = 960;
    public string Title { get; init; } = "Bead Blocks";

    /// <summary>Wait for the display between frames; off for measuring raw frame rates.</summary>
    public bool VSync { get; init; } = true;

    /// <summary>Ask for 4x multisampling; the window still opens without it where the driver has none.</summary>
    public bool Multisample { get; init; } = true;

    /// <summary>Open the audio device. Off, every sound plays silently.</summary>
    public bool Audio { get; init; } = true;

    /// <summary>Extra plays of one sound that may overlap, besides the first.</summary>
    public int ExtraVoicesPerSound { get; init; } = 3;
}
