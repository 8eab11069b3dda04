using System.Globalization;
using Casebook.Engine;
using Casebook.Tests.Shared;
using Xunit.Abstractions;

namespace Casebook.Game.Tests.Faults;

[CollectionDefinition(nameof(InputMonkeyTests), DisableParallelization = true)]
public sealed class InputMonkeyCollection;

/// <summary>
/// Random input on every scene, four passes: no exception, no error line, and neither managed memory nor live routines
/// nor tweens may grow once the first pass has warmed everything up. $CASEBOOK_MONKEY_ACTIONS sets the actions per
/// scene and pass; the full-sized run is the fault suite's "monkey" command.
/// </summary>
/// <remarks>Alone in its collection: the memory it measures is the whole process's.</remarks>
[Collection(nameof(InputMonkeyTests))]
public class InputMonkeyTests(ITestOutputHelper output)
{
    private const int Passes = 4;
    private const int DefaultActions = 200;

    private static int Actions => int.TryParse(Environment.GetEnvironmentVariable("CASEBOOK_MONKEY_ACTIONS"), CultureInfo.InvariantCulture, out int n) ? n : DefaultActions;

    [Fact]
    public void RandomInputOnEverySceneFaultsNothingAndGrowsNothing()
    {
        string folder = HeadlessHost.NewTempFolder();
        try
        {
            using var host = new HeadlessHost(new HostOptions { DataFolder = folder, Seed = 3, EchoLevel = null });
            var passes = InputMonkey.Run(host, Actions, Passes, p => output.WriteLine(p.ToString()));
            Assert.True(InputMonkey.Verdict(passes) is null, InputMonkey.Verdict(passes) + "\n" + string.Join("\n", passes));
        }
        finally
        {
            // The game fills its data folder with the sound cache: a hundred megabytes left behind on every run.
            HeadlessHost.TryDeleteFolder(folder, recursive: true);
        }
    }
}
