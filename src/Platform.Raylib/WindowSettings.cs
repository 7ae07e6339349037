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

    /// <summary>
    /// Open the window unseen until <see cref="RaylibBackend.Show"/>: the game opens it while its data is
    /// still being checked, and a start the check refuses never shows a window.
    /// </summary>
    public bool Hidden { get; init; }

    /// <summary>Open the audio device. Off, every sound plays silently.</summary>
    public bool Audio { get; init; } = true;

    /// <summary>Extra plays of one sound that may overlap, besides the first.</summary>
    public int ExtraVoicesPerSound { get; init; } = 3;

    /// <summary>Room a display keeps for the window's title bar and the desktop's panels, in pixels.</summary>
    public const int DisplayAllowance = 64;

    /// <summary>The smallest window the player can make; the game still fits its screen in it.</summary>
    public const int MinWidth = 270, MinHeight = 480;

    /// <summary>
    /// The window's size on a display of the given pixels: as asked where it fits, else shrunk at the
    /// same shape until it does (never below the smallest window). A display of unknown size keeps the size asked.
    /// </summary>
    public (int Width, int Height) SizeOn(int displayWidth, int displayHeight)
    {
        int roomW = displayWidth - DisplayAllowance, roomH = displayHeight - DisplayAllowance;
        if (displayWidth <= 0 || displayHeight <= 0 || (Width <= roomW && Height <= roomH)) return (Width, Height);
        float scale = MathF.Min((float)roomW / Width, (float)roomH / Height);
        float least = MathF.Min(1f, MathF.Max((float)MinWidth / Width, (float)MinHeight / Height));
        scale = MathF.Max(scale, least);
        return ((int)MathF.Round(Width * scale), (int)MathF.Round(Height * scale));
    }
}
