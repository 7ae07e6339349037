using Platform;
using Platform.Backend;
using Platform.Hosting;
using Platform.Logging;
using Platform.Raylib;
using Platform.Storage;
using Tavren;
using Tavren.Content;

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
        Log.HoldUntilFileOpens();
        // The data and the shipped art are checked on a spare core while the window opens, unseen: a
        // start the check refuses shows no window and writes nothing to the data folder.
        var checking = Task.Run(GameEntry.LoadChecked);
        FolderLock? folderLock = null;
        IBackend? backend = null;
        try
        {
            // One copy per data folder: a second one would write over the first one's saves and log.
            // A folder an earlier run made is held at once, so that its compile profile helps from the start.
            bool held = Directory.Exists(options.DataFolder);
            if (held && !Hold(options, out folderLock)) return Refused(checking) ?? InUse(options);
            try
            {
                backend = OpenBackend(options);
            }
            catch (WindowUnavailableException e)
            {
                // Bad data is said first, as it was found first.
                if (Refused(checking) is { } code) return code;
                Console.Error.WriteLine($"{e.Message} Run with --headless to play without a window.");
                return 1;
            }
            if (Refused(checking) is { } refused) return refused;
            if (!held && !Hold(options, out folderLock)) return InUse(options);
            OpenLog(options.DataFolder);
            (backend as RaylibBackend)?.Show();
            using var loop = new GameLoop(backend, options.DataFolder);
            StandardServices.Install(loop);
            GameEntry.Start(loop, checking.Result, options.Editor ? SceneType.MAPTOOL : SceneType.LOBBY);
            loop.Run(options.Frames ?? long.MaxValue);
            return 0;
        }
        finally
        {
            backend?.Dispose();
            folderLock?.Dispose();
            Log.CloseFile();
        }
    }

    /// <summary>
    /// Takes the data folder; false when another copy holds it. Only the copy holding the folder
    /// records the compile profile there: a refused copy must not write over the holder's.
    /// </summary>
    private static bool Hold(AppOptions options, out FolderLock? folderLock)
    {
        if (!FolderLock.TryTake(options.DataFolder, out folderLock)) return false;
        if (!options.Headless) StartupJit.Begin(options.DataFolder);
        return true;
    }

    /// <summary>The check's verdict: null when the data and art can be used, else the exit code, said in one line.</summary>
    private static int? Refused(Task<GameDataSet> checking)
    {
        try
        {
            checking.GetAwaiter().GetResult();
            return null;
        }
        catch (Exception e) when (e is GameDataException or ContentException)
        {
            // What the unseen window's start said does not matter to a start that never shows it.
            Log.DropHeld();
            Console.Error.WriteLine(e.Message);
            return 3;
        }
    }

    private static int InUse(AppOptions options)
    {
        Log.DropHeld();
        Console.Error.WriteLine($"The data folder {options.DataFolder} is in use by another copy of the game; close it, or start this one with --data-dir DIR.");
        return 4;
    }

    private static IBackend OpenBackend(AppOptions options)
    {
        if (options.Headless) return new HeadlessBackend();
        ImageReadAhead.Start(GameEntry.ImageFiles());
        return new RaylibBackend(new WindowSettings { Hidden = true });
    }

    /// <summary>The log file is a help, not a need: the settings store copes with a folder that cannot be made.</summary>
    private static void OpenLog(string folder)
    {
        try { Directory.CreateDirectory(folder); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        Log.OpenFile(Path.Combine(folder, "game.log"));
    }
}
