using System.Globalization;
using Platform.Storage;
using SettingsRewriter;

// Arguments: the data folder, the first generation, how many to save.
// Prints "ready" once the store is open, then each generation's number once its save has returned.
var store = new SettingsStore(args[0]);
int first = int.Parse(args[1], CultureInfo.InvariantCulture);
int count = int.Parse(args[2], CultureInfo.InvariantCulture);

Console.WriteLine("ready");
for (int g = first; g < first + count; g++)
{
    store.SetString(RewritePayload.Key, RewritePayload.For(g));
    Console.WriteLine(g.ToString(CultureInfo.InvariantCulture));
}
