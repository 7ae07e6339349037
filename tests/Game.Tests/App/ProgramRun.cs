using System.Diagnostics;

namespace Game.Tests.App;

/// <summary>One finished run of the program: its exit code and what it wrote.</summary>
public sealed record ProgramRun(int Exit, string Stdout, string Stderr)
{
    /// <summary>The program as built beside the tests, for runs that spoil none of its files.</summary>
    public static string BuiltProgram => Path.Combine(AppContext.BaseDirectory, "BeadBlocks.dll");

    public string[] ErrorLines => Stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries);

    public static ProgramRun Start(string program, string[] args, IDictionary<string, string?>? environment = null)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true };
        start.ArgumentList.Add(program);
        foreach (var a in args) start.ArgumentList.Add(a);
        foreach (var (name, value) in environment ?? new Dictionary<string, string?>()) start.Environment[name] = value;
        using var p = Process.Start(start)!;
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(60_000)) { p.Kill(true); throw new TimeoutException("The program did not exit."); }
        return new ProgramRun(p.ExitCode, stdout.Result, stderr.Result);
    }

    public override string ToString() => $"exit {Exit}; stderr:\n{Stderr}\nstdout:\n{Stdout}";
}
