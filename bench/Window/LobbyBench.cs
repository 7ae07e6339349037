// Start-up to the first lobby frame, frames per second, CPU time per frame at the frame cap and peak
// memory of the game itself against a bare loop of the library drawing as many sprites and texts as a
// lobby frame draws. Needs a display:
//   xvfb-run -a -s "-screen 0 1280x1024x24" dotnet run -c Release --project bench -- lobby
// The game's start-up includes checking the data, loading the font and atlases and building the boot
// scene. The bare loop draws what a lobby frame of the game drew, recorded by the game's run of the same
// round: the same textures, clips and texts at the same sizes, loading the glyphs of those texts only.
using Platform.Raylib;

namespace Bench.Window;

public static class LobbyBench
{
    private const int Rounds = 5;

    public static int Run(string[] args)
    {
        if (WindowBench.ChildRequest is { } child) return WindowBench.RunChild(child);
        if (DisplayCheck.Problem() is { } problem)
        {
            Console.Error.WriteLine($"The lobby benchmark needs a display, and there is {problem}.");
            return 1;
        }
        var lobby = new List<LoopSample>();
        var bare = new List<LoopSample>();
        var data = Directory.CreateTempSubdirectory("bead-bench-").FullName;
        var frame = Path.Combine(data, "lobby-frame.txt");
        try
        {
            // A player's first start has no start-up profile yet: shown, not counted.
            var first = WindowBench.Measure("lobby", $"lobby {frame} {data}").Sample;
            Console.WriteLine($"  (the first start, before the runtime has its start-up profile: {first.Startup:0} ms)");
            for (int round = 0; round < Rounds; round++)
            {
                var (sample, drawn) = WindowBench.Measure("lobby", $"lobby {frame} {data}");
                lobby.Add(sample);
                Console.WriteLine($"  a lobby frame draws {drawn.Sprites} sprites and {drawn.Texts} texts");
                bare.Add(WindowBench.Measure("lobby", $"replay {frame}").Sample);
            }
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
        bool ok = WindowBench.Compare("lobby", lobby, bare, fpsGoal: 1.0);
        Console.WriteLine(ok ? "lobby: goals met" : "lobby: GOAL MISSED");
        return ok ? 0 : 1;
    }
}
