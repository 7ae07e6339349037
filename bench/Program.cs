namespace Bench;

/// <summary>Runs the benchmarks named on the command line (all of them with none), each printing its figures.</summary>
public static class Program
{
    private static readonly Dictionary<string, Func<string[], int>> Benchmarks = new(StringComparer.OrdinalIgnoreCase)
    {
        // name => entry; each benchmark lives in its own folder and adds itself here.
        ["window"] = Window.WindowBench.Run,
        ["lobby"] = Window.LobbyBench.Run,
        ["core"] = Core.CoreBench.Run,
        ["puzzle"] = Puzzle.PuzzleBench.Run,
    };

    public static int Main(string[] args)
    {
        var names = args.Length > 0 ? args : Benchmarks.Keys.ToArray();
        int failures = 0;
        foreach (var name in names)
        {
            if (!Benchmarks.TryGetValue(name, out var run))
            {
                Console.Error.WriteLine($"Unknown benchmark '{name}'. Known: {string.Join(", ", Benchmarks.Keys)}");
                return 2;
            }
            Console.WriteLine($"== {name}");
            failures += run(args) == 0 ? 0 : 1;
        }
        return failures == 0 ? 0 : 1;
    }
}
