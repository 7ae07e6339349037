using Platform;
using Platform.Hosting;
using Platform.Raylib;
using Tavren;

namespace Bench.Window;

/// <summary>The game itself: boots in the window, runs until the lobby is on screen, then keeps drawing the lobby.</summary>
internal static class OurLobbyLoop
{
    /// <summary>
    /// Starts as the game does, with <paramref name="dataFolder"/> as the player's data folder (kept from
    /// one round to the next, as a player's is), and writes the draws of one lobby frame to
    /// <paramref name="framePath"/> for the bare loop.
    /// </summary>
    public static void Run(int frames, string framePath, string dataFolder)
    {
        Platform.Logging.Log.ToStandardError = false;
        // As the program starts: the data and the shipped art are checked on a spare core while the
        // window opens unseen; the data folder already exists, so its compile profile starts at once.
        var checking = Task.Run(GameEntry.LoadChecked);
        StartupJit.Begin(dataFolder);
        ImageReadAhead.Start(GameEntry.ImageFiles());
        var window = new RaylibBackend(new WindowSettings { VSync = false, Hidden = true, Title = "Bead Blocks bench (lobby)" });
        var set = checking.GetAwaiter().GetResult();
        window.Show();
        using var backend = new CountingBackend(window);
        using var loop = new GameLoop(backend, dataFolder);
        StandardServices.Install(loop);
        GameEntry.Start(loop, set);
        var watch = System.Diagnostics.Stopwatch.StartNew();
        double last = 0;
        while (loop.World.Find(UiAddresses.Lobby) is not { ActiveInHierarchy: true })
        {
            double now = watch.Elapsed.TotalSeconds;
            loop.RunFrame(now - last);
            last = now;
        }
        loop.RunFrame(0);
        ChildPhases.FirstFrameShown();
        loop.Run(ChildPhases.WarmUpFrames - 1);
        backend.RecordNextFrame(framePath);
        loop.Run(1);
        Console.WriteLine($"drawn {backend.LastTextures} {backend.LastTexts}");
        ChildPhases.Measure(frames, n => loop.Run(n));
    }
}
