using Platform;
using Platform.Backend;
using Platform.Hosting;
using Platform.Logging;
using Platform.Raylib;

namespace App;

/// <summary>Opens the window (or runs headless), puts the game on the loop and runs it until the player quits.</summary>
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
        // Bad data and damaged art are refused before a window opens, each with one line naming the file.
        Tavren.GameDataSet data;
        try
        {
            data = Tavren.GameDataLoader.Load();
            Tavren.Content.ContentCheck.Run(data);
        }
        catch (Exception e) when (e is Tavren.GameDataException or Tavren.Content.ContentException)
        {
            Console.Error.WriteLine(e.Message);
            return 3;
        }
        // One copy per data folder: a second one would write over the first one's saves and log.
        if (!Platform.Storage.FolderLock.TryTake(options.DataFolder, out var folderLock))
        {
            Console.Error.WriteLine($"The data folder {options.DataFolder} is in use by another copy of the game; close it, or start this one with --data-dir DIR.");
            return 4;
        }
        using var heldFolder = folderLock;
        // Only the copy holding the folder records the compile profile there: a refused copy or a
        // refused start must not write over it, nor make the folder.
        if (!options.Headless) StartupJit.Begin(options.DataFolder);
        OpenLog(options.DataFolder);
        try
        {
            using var backend = OpenBackend(options);
            using (var loop = new GameLoop(backend, options.DataFolder))
            {
                StandardServices.Install(loop);
                Tavren.GameEntry.Start(loop, data, options.Editor ? Tavren.SceneType.MAPTOOL : Tavren.SceneType.LOBBY);
                loop.Run(options.Frames ?? long.MaxValue);
            }
            return 0;
        }
        catch (WindowUnavailableException e)
        {
            Console.Error.WriteLine($"{e.Message} Run with --headless to play without a window.");
            return 1;
        }
        finally
        {
            Log.CloseFile();
        }
    }

    private static IBackend OpenBackend(AppOptions options)
    {
        if (options.Headless) return new HeadlessBackend();
        ImageReadAhead.Start(Tavren.GameEntry.ImageFiles());
        return new RaylibBackend(new WindowSettings());
    }

    /// <summary>The log file is a help, not a need: the settings store copes with a folder that cannot be made.</summary>
    private static void OpenLog(string folder)
    {
        try { Directory.CreateDirectory(folder); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        Log.OpenFile(Path.Combine(folder, "game.log"));
    }
}
