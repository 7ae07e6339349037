using System.Diagnostics;

namespace Tests.Shared;

/// <summary>
/// Mounts small file systems for the tests of folders that cannot be written. Needs Linux, root and
/// a system that lets this process mount (a plain container may not).
/// </summary>
internal static class Mounts
{
    private static readonly Lazy<string?> Missing = new(FindWhyNot);

    /// <summary>Null when mounting works here; otherwise why it does not.</summary>
    public static string? WhyNot => Missing.Value;

    /// <summary>A tmpfs of <paramref name="size"/> (as mount takes it, e.g. "64k") on <paramref name="folder"/>.</summary>
    public static void Tmpfs(string folder, string size) => Run("mount", "-t", "tmpfs", "-o", "size=" + size, "tmpfs", folder);

    /// <summary>Shows <paramref name="source"/> again at <paramref name="view"/>, read-only.</summary>
    public static void ReadOnlyView(string source, string view)
    {
        Run("mount", "--bind", source, view);
        try { Run("mount", "-o", "remount,ro,bind", view); }
        catch
        {
            Unmount(view);
            throw;
        }
    }

    /// <summary>Writes a file until the disk is full; its path.</summary>
    public static string FillUp(string folder)
    {
        string path = Path.Combine(folder, "filler");
        using var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0);
        var block = new byte[4096];
        try
        {
            while (true) stream.Write(block);
        }
        catch (IOException)
        {
            return path;
        }
    }

    public static void Unmount(string folder)
    {
        // A lazy unmount as the fallback, so a busy mount never outlives the test run.
        if (RunQuietly("umount", folder) != 0) RunQuietly("umount", "-l", folder);
    }

    private static void Run(params string[] command)
    {
        int code = RunQuietly(command, out string errors);
        if (code != 0) throw new InvalidOperationException($"{string.Join(' ', command)} failed ({code}): {errors}");
    }

    private static int RunQuietly(params string[] command) => RunQuietly(command, out _);

    private static int RunQuietly(string[] command, out string errors)
    {
        var start = new ProcessStartInfo(command[0]) { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
        foreach (var a in command.Skip(1)) start.ArgumentList.Add(a);
        using var p = Process.Start(start)!;
        p.StandardOutput.ReadToEnd();
        errors = p.StandardError.ReadToEnd().Trim();
        p.WaitForExit();
        return p.ExitCode;
    }

    private static string? FindWhyNot()
    {
        if (!OperatingSystem.IsLinux()) return "this is not Linux";
        if (!Environment.IsPrivilegedProcess) return "this test run is not root";
        string probe = Directory.CreateTempSubdirectory("bead-mount-probe-").FullName;
        try
        {
            Tmpfs(probe, "16k");
            Unmount(probe);
            return null;
        }
        catch (Exception e) when (e is InvalidOperationException or System.ComponentModel.Win32Exception)
        {
            return $"this system refuses the mount: {e.Message}";
        }
        finally
        {
            try { Directory.Delete(probe); }
            catch (IOException) { }
        }
    }
}
