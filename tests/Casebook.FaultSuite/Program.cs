// The fault suite CI runs beside the unit tests: faults that need the whole game in its own process.
//   kills [N] [seed]: kills a whole-game autoplay N times mid-run (default 24, or $CASEBOOK_KILLS), then lets it
//       finish. Fails when a progress value goes backwards, a file is set aside, or the game misses the credits.
//   monkey [actions] [passes] [seed]: random input on every scene (default 3,000 actions a scene, 4 passes). Fails on
//       an exception, an error line, or memory, routines, tweens or event handlers growing after the second pass.
// Exits 0 when every check passed, 1 when one failed (the reason on stderr), 2 on a bad command line.
using System.Globalization;
using Casebook.FaultSuite;

static int? Number(string[] args, int at) =>
    args.Length <= at ? null : int.TryParse(args[at], NumberStyles.None, CultureInfo.InvariantCulture, out int n) ? n : -1;

string command = args.Length > 0 ? args[0] : "";
int?[] numbers = [Number(args, 1), Number(args, 2), Number(args, 3)];
if (command is not ("kills" or "monkey") || numbers.Any(n => n < 0))
{
    Console.Error.WriteLine("usage: Casebook.FaultSuite kills [N] [seed] | monkey [actions] [passes] [seed]");
    return 2;
}
if (command == "monkey") return MonkeyCommand.Run(numbers[0] ?? 3000, numbers[1] ?? 4, numbers[2] ?? 3);
int kills = numbers[0]
    ?? (int.TryParse(Environment.GetEnvironmentVariable("CASEBOOK_KILLS"), CultureInfo.InvariantCulture, out int n) ? n : 24);
return KillLoop.Run(kills, numbers[1] ?? Environment.TickCount & 0xFFFF);
