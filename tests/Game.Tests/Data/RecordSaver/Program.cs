using System.Globalization;
using Platform;
using Platform.Backend;
using Tavren;

// Arguments: the data folder, the first generation, how many to save.
// Prints "ready" once the loop is open, then each generation's number once its save has returned.
// Generation g saves the reserved value g, the day g days after the first tick and the best g.
using var loop = new GameLoop(new HeadlessBackend(), args[0]);
int first = int.Parse(args[1], CultureInfo.InvariantCulture);
int count = int.Parse(args[2], CultureInfo.InvariantCulture);
var record = new UserSaveData();

Console.WriteLine("ready");
for (int g = first; g < first + count; g++)
{
    record.ReservedValue = g;
    record.SavedDayTicks = g * TimeSpan.TicksPerDay;
    record.TodayBestScore = g;
    record.SaveSaveData();
    Console.WriteLine(g.ToString(CultureInfo.InvariantCulture));
}
