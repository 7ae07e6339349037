using System.Diagnostics;
using System.Globalization;

namespace Tests.Shared;

/// <summary>
/// Drives a child program that saves generation after generation, printing "ready" once it is open
/// and then each generation's number once its save has returned, and kills it with SIGKILL at a
/// chosen moment.
/// </summary>
internal static class KilledSaver
{
    /// <summary>Starts the child, lets it acknowledge some saves, kills it; the last generation it acknowledged.</summary>
    public static int RunAndKill(string childDll, IEnumerable<string> args, int first, int savesBeforeKill, int extraMicroseconds)
    {
        var start = new ProcessStartInfo(DotnetHost())
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add("exec");
        start.ArgumentList.Add(childDll);
        foreach (var a in args) start.ArgumentList.Add(a);

        using var child = Process.Start(start)!;
        var errors = child.StandardError.ReadToEndAsync();
        string? line = child.StandardOutput.ReadLine();
        if (line != "ready")
        {
            child.WaitForExit();
            Assert.Fail($"the child did not start: {line} {errors.Result}");
        }

        int acknowledged = first - 1;
        for (int i = 0; i < savesBeforeKill && (line = child.StandardOutput.ReadLine()) is not null; i++)
            acknowledged = int.Parse(line, CultureInfo.InvariantCulture);
        var wait = Stopwatch.StartNew();
        while (wait.Elapsed.TotalMicroseconds < extraMicroseconds) Thread.SpinWait(20);

        child.Kill(); // SIGKILL
        child.WaitForExit();
        // Lines already in the pipe were acknowledged before the kill too.
        while ((line = child.StandardOutput.ReadLine()) is not null)
            if (int.TryParse(line, NumberStyles.None, CultureInfo.InvariantCulture, out int g) && g.ToString(CultureInfo.InvariantCulture) == line)
                acknowledged = g;
        return acknowledged;
    }

    /// <summary>The dotnet host that runs these tests, to start the child with.</summary>
    private static string DotnetHost()
    {
        var fromCli = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        if (!string.IsNullOrEmpty(fromCli) && File.Exists(fromCli)) return fromCli;
        var self = Environment.ProcessPath;
        if (self is not null && Path.GetFileNameWithoutExtension(self) == "dotnet") return self;
        return "dotnet";
    }
}
