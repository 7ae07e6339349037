using Platform.Backend;
using Platform.Logging;
using Platform.Mathx;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Platform.Raylib;

/// <summary>
/// The game window: drawing, text, input and audio through the native library. Our screen space is
/// pixels with the origin at the bottom-left and y up; the library's is top-left and y down, so
/// every position is flipped here and nowhere else. One per process: the library keeps one window.
/// Partial files by concern: drawing, text, input, audio.
/// </summary>
public sealed partial class RaylibBackend : IBackend
{
    private static bool s_open;
    private string? _capturePath;
    private bool _disposed;

    public RaylibBackend(WindowSettings? settings = null)
    {
        var s = settings ?? new WindowSettings();
        if (s_open) throw new InvalidOperationException("A game window is already open in this process.");
        // Held until the window is open, so that a virtual display cannot reset in between.
        using var display = DisplayCheck.Hold();
        if (display.Problem is { } problem) throw new WindowUnavailableException($"No window can be opened: {problem}.");
        RaylibLog.Install();
        Open(s);
        s_open = true;
        OpenAudio(s);
    }

    public bool IsHeadless => false;
    public int ScreenWidth => Rl.GetScreenWidth();
    public int ScreenHeight => Rl.GetScreenHeight();

    /// <summary>A desktop window has no notch: the whole of it is safe.</summary>
    public RectF SafeArea => new(0, 0, ScreenWidth, ScreenHeight);

    public bool CloseRequested => Rl.WindowShouldClose();

    /// <summary>Shows a window opened hidden; nothing for one already shown.</summary>
    public void Show()
    {
        if (Rl.IsWindowHidden()) Rl.ClearWindowState(ConfigFlags.HiddenWindow);
    }

    private static void Open(WindowSettings s)
    {
        var flags = ConfigFlags.ResizableWindow;
        if (s.VSync) flags |= ConfigFlags.VSyncHint;
        if (s.Hidden) flags |= ConfigFlags.HiddenWindow;
        Rl.SetConfigFlags(s.Multisample ? flags | ConfigFlags.Msaa4xHint : flags);
        NativeWindowStart.Run(s.Width, s.Height, s.Title);
        if (!Rl.IsWindowReady() && s.Multisample)
        {
            // Some drivers offer no multisampled surface; a plain one is better than no window.
            Log.Write("The window opened without multisampling: the graphics driver offers none.");
            Rl.SetConfigFlags(flags);
            NativeWindowStart.Run(s.Width, s.Height, s.Title);
        }
        if (!Rl.IsWindowReady()) throw new WindowUnavailableException("No window can be opened: the graphics driver refused (see the log).");

        // Escape is the game's back key, not a way out.
        Rl.SetExitKey(KeyboardKey.Null);
        Rl.SetWindowMinSize(Math.Min(s.Width, WindowSettings.MinWidth), Math.Min(s.Height, WindowSettings.MinHeight));
        FitToDisplay(s);
        // Where the display does not pace the frames (a virtual display, a driver that ignores the
        // sync request), a frame cap keeps the game from spinning a core.
        Rl.SetTargetFPS(s.VSync ? Math.Max(60, Rl.GetMonitorRefreshRate(Rl.GetCurrentMonitor())) : 0);
    }

    /// <summary>The display is known only once the window is open: a window taller than it is shrunk and centred on it.</summary>
    private static void FitToDisplay(WindowSettings s)
    {
        int monitor = Rl.GetCurrentMonitor();
        int displayW = Rl.GetMonitorWidth(monitor), displayH = Rl.GetMonitorHeight(monitor);
        var (w, h) = s.SizeOn(displayW, displayH);
        if (w == s.Width && h == s.Height) return;
        Log.Write($"The window opens at {w} x {h}: {s.Width} x {s.Height} does not fit the {displayW} x {displayH} display.");
        Rl.SetWindowSize(w, h);
        var origin = Rl.GetMonitorPosition(monitor);
        Rl.SetWindowPosition((int)origin.X + (displayW - w) / 2, (int)origin.Y + (displayH - h) / 2);
    }

    public void BeginDraw(Rgba clear)
    {
        Rl.BeginDrawing();
        Rl.ClearBackground(ToColor(clear));
    }

    public void EndDraw()
    {
        EndFieldShader();
        EndAllClips();
        if (_capturePath is { } path)
        {
            _capturePath = null;
            SaveBackBuffer(path);
        }
        Rl.EndDrawing();
    }

    /// <summary>
    /// Writes the next finished frame to a PNG file. The pixels are read before the frame is shown,
    /// while the back buffer still holds them. The library's own screenshot call drops the folder
    /// from the path it is given, so it is not used.
    /// </summary>
    public void CaptureNextFrame(string pngPath) => _capturePath = Path.GetFullPath(pngPath);

    private static void SaveBackBuffer(string path)
    {
        Rlgl.DrawRenderBatchActive();
        var image = Rl.LoadImageFromScreen();
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            if (!Rl.ExportImage(image, path)) Log.Write($"The frame could not be saved to {path}.");
        }
        catch (IOException e)
        {
            Log.Write($"The frame could not be saved to {path}: {e.Message}");
        }
        finally
        {
            Rl.UnloadImage(image);
        }
    }

    internal static Color ToColor(Rgba c) => new(c.R8, c.G8, c.B8, c.A8);

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        CloseAudio();
        UnloadTextures();
        UnloadFonts();
        ImageReadAhead.FreeUntaken();
        Rl.CloseWindow();
        s_open = false;
    }
}
