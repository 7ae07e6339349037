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
    /// <summary>
    /// Runs the child (arguments: the folder, the first generation, how many) again and again from the
    /// generation after the one that survived, killing it at moments drawn from <paramref name="seed"/>,
    /// until <paramref name="saves"/> generations are saved. <paramref name="storedGeneration"/> opens
    /// the folder after each kill, checks it holds one whole save, and gives that save's generation,
    /// which must be the last one acknowledged or the one after it.
    /// </summary>
    public static void KillUntilSaved(string childDll, string folder, int saves, int seed, int maxSavesBeforeKill,
        int maxExtraMicroseconds, Func<string, int> storedGeneration)
    {
        var random = new Random(seed); // the kill points; their timing still varies from run to run
        int next = 1, kills = 0;
        while (next <= saves)
        {
            int acknowledged = RunAndKill(childDll, [folder, Text(next), Text(saves - next + 1)], next,
                random.Next(0, maxSavesBeforeKill + 1), random.Next(0, maxExtraMicroseconds));
            kills++;
            int found = storedGeneration($"seed {seed}, kill {kills}");
            Assert.InRange(found, acknowledged, acknowledged + 1);
            next = found + 1;
        }
        Assert.True(kills > 10, $"only {kills} kills: the child saved too fast to be caught");
    }

    /// <summary>Starts the child, lets it acknowledge some saves, kills it; the last generation it acknowledged.</summary>
    private static int RunAndKill(string childDll, IEnumerable<string> args, int first, int savesBeforeKill, int extraMicroseconds)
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

    private static string Text(int n) => n.ToString(CultureInfo.InvariantCulture);
}
