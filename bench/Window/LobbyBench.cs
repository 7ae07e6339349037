// Start-up to the first lobby frame, and frames per second in the lobby, of the game itself against a bare
// loop of the library drawing as many sprites and texts as a lobby frame draws, vsync off. Needs a display:
//   xvfb-run -a -s "-screen 0 1280x1024x24" dotnet run -c Release --project bench -- lobby
// The game's start-up includes checking the data, loading the font and atlases and building the boot scene;
// the bare loop loads one atlas and the font. Figures only: no goal is set for the lobby.
using Platform.Raylib;

namespace Bench.Window;

public static class LobbyBench
{
    private const int Rounds = 3;

    public static int Run(string[] args)
    {
        if (WindowBench.ChildRequest is { } child) return WindowBench.RunChild(child);
        if (DisplayCheck.Problem() is { } problem)
        {
            Console.Error.WriteLine($"The lobby benchmark needs a display, and there is {problem}.");
            return 1;
        }
        var lobby = new List<(double Startup, double Fps)>();
        var bare = new List<(double Startup, double Fps)>();
        for (int round = 0; round < Rounds; round++)
        {
            var (times, drawn) = WindowBench.Measure("lobby", "lobby");
            lobby.Add(times);
            Console.WriteLine($"  a lobby frame draws {drawn.Sprites} sprites and {drawn.Texts} texts");
            bare.Add(WindowBench.Measure("lobby", $"bare {drawn.Sprites} {drawn.Texts}").Times);
        }
        double ls = WindowBench.Median(lobby.Select(r => r.Startup)), bs = WindowBench.Median(bare.Select(r => r.Startup));
        double lf = WindowBench.Median(lobby.Select(r => r.Fps)), bf = WindowBench.Median(bare.Select(r => r.Fps));
        Console.WriteLine($"first lobby frame: game {ls:0} ms / bare {bs:0} ms = {ls / bs:0.00}");
        Console.WriteLine($"frames per second in the lobby: game {lf:0} / bare {bf:0} = {lf / bf:0.00}");
        return 0;
    }
}
