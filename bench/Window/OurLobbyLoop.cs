using Platform;
using Platform.Raylib;
using Tavren;

namespace Bench.Window;

/// <summary>The game itself: boots in the window, runs until the lobby is on screen, then keeps drawing the lobby.</summary>
internal static class OurLobbyLoop
{
    public static void Run(int frames, Action firstFrameShown, Action<double> measured, Action<int, int> counted)
    {
        Platform.Logging.Log.ToStandardError = false;
        var data = Directory.CreateTempSubdirectory("bead-bench-").FullName;
        try
        {
            // As the program starts: the data and the shipped art are checked before the window opens.
            var set = GameDataLoader.Load();
            Tavren.Content.ContentCheck.Run(set);
            using var backend = new CountingBackend(new RaylibBackend(new WindowSettings { VSync = false, Title = "Bead Blocks bench (lobby)" }));
            using var loop = new GameLoop(backend, data);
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
            firstFrameShown();
            loop.Run(120);
            counted(backend.LastTextures, backend.LastTexts);
            var timed = System.Diagnostics.Stopwatch.StartNew();
            loop.Run(frames);
            measured(frames / timed.Elapsed.TotalSeconds);
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }
}
