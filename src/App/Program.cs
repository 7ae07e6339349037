using Platform;
using Platform.Backend;
using Platform.Logging;

namespace App;

public static class Program
{
    public static int Main(string[] args)
    {
        var options = AppOptions.Parse(args);
        if (options.Error is not null)
        {
            Console.Error.WriteLine(options.Error);
            return 2;
        }
        Directory.CreateDirectory(options.DataFolder);
        Log.OpenFile(Path.Combine(options.DataFolder, "game.log"));
        using var backend = new HeadlessBackend();
        using var loop = new GameLoop(backend, options.DataFolder);
        loop.Run(options.Frames ?? 60);
        Log.CloseFile();
        return 0;
    }
}
