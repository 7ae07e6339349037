using System.Diagnostics;
using System.Globalization;

namespace Game.Tests.App;

/// <summary>The tests' own X servers: leftovers of killed ones never use up the display numbers, and a stopped one leaves none.</summary>
public sealed class PrivateDisplayTests
{
    [PrivateDisplayFact]
    public void Leftovers_of_killed_servers_do_not_take_their_numbers_and_a_stopped_server_leaves_none()
    {
        using var ended = Process.Start(new ProcessStartInfo("true"))!;
        ended.WaitForExit();
        string stale = ended.Id.ToString(CultureInfo.InvariantCulture).PadLeft(10) + "\n";
        // A killed server's lock and socket on every number this process tries first.
        Directory.CreateDirectory("/tmp/.X11-unix");
        var made = new List<int>();
        for (int n = 200 + Environment.ProcessId % 500, i = 0; i < 20; n++, i++)
        {
            if (File.Exists(Lock(n)) || File.Exists(Socket(n))) continue;
            File.WriteAllText(Lock(n), stale);
            File.WriteAllText(Socket(n), "");
            made.Add(n);
        }
        try
        {
            string name;
            using (var display = PrivateDisplay.Start()) name = display.Name;

            int number = int.Parse(name.AsSpan(1), CultureInfo.InvariantCulture);
            Assert.False(File.Exists(Lock(number)), $"the stopped server left {Lock(number)}");
            Assert.False(File.Exists(Socket(number)), $"the stopped server left {Socket(number)}");
        }
        finally
        {
            // Only our own leftovers: a server of another test may have taken a number since.
            foreach (int n in made)
            {
                if (File.Exists(Lock(n)) && File.ReadAllText(Lock(n)) == stale)
                {
                    File.Delete(Socket(n));
                    File.Delete(Lock(n));
                }
            }
        }
    }

    private static string Lock(int n) => $"/tmp/.X{n}-lock";
    private static string Socket(int n) => $"/tmp/.X11-unix/X{n}";
}
