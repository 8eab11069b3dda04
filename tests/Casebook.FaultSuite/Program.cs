// The fault suite CI runs beside the unit tests: faults that need the whole game in its own process.
//   kills [N] [seed]: kills a whole-game autoplay N times mid-run (default 24, or $CASEBOOK_KILLS), then lets it
//       finish. Fails when a progress value goes backwards, a file is set aside, or the game misses the credits.
// Exits 0 when every check passed, 1 when one failed (the reason on stderr), 2 on a bad command line.
using System.Globalization;
using Casebook.FaultSuite;

if (args.Length < 1 || args[0] != "kills")
{
    Console.Error.WriteLine("usage: Casebook.FaultSuite kills [N] [seed]");
    return 2;
}
int kills = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture)
    : int.TryParse(Environment.GetEnvironmentVariable("CASEBOOK_KILLS"), CultureInfo.InvariantCulture, out int n) ? n : 24;
int seed = args.Length > 2 ? int.Parse(args[2], CultureInfo.InvariantCulture) : Environment.TickCount & 0xFFFF;
return KillLoop.Run(kills, seed);
