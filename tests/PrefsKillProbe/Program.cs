// Child process for the preference store's crash tests; the test kills it at a random moment.
//   count <folder> <base> [compaction threshold]: sets k0, k1, k2 … to base+0, base+1, … forever,
//       printing each index only after its Set returned.
//   clear <folder>: calls DeleteAll, prints "cleared", then waits to be killed.
// Prints "ready" once the store is open; exits with 1 if opening it logged an error.
using System.Globalization;
using Casebook.Engine;

if (args.Length < 2 || args[0] is not ("count" or "clear") || (args[0] == "count" && args.Length < 3))
{
    Console.Error.WriteLine("usage: PrefsKillProbe count <folder> <base> [compaction threshold] | clear <folder>");
    return 2;
}

var log = new LogBook();
var store = new PreferenceStore(args[1], log);
if (log.Count(LogLevel.Error) > 0) return 1;
var stdout = Console.Out;
stdout.WriteLine("ready");

if (args[0] == "clear")
{
    store.DeleteAll();
    stdout.WriteLine("cleared");
    Thread.Sleep(Timeout.Infinite);
}

int start = int.Parse(args[2], CultureInfo.InvariantCulture);
if (args.Length > 3) store.CompactionThresholdBytes = long.Parse(args[3], CultureInfo.InvariantCulture);
for (int i = 0; ; i++)
{
    store.SetInt($"k{i}", start + i);
    stdout.WriteLine(i);
}
