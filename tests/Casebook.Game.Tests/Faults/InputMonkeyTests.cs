using System.Globalization;
using System.Numerics;
using Casebook.Engine;
using Casebook.Game.Audio;
using Casebook.Game.Autoplay;
using Casebook.Game.Content;

namespace Casebook.Game.Tests.Faults;

[CollectionDefinition(nameof(InputMonkeyTests), DisableParallelization = true)]
public sealed class InputMonkeyCollection;

/// <summary>
/// Random taps, drags, wheel turns, pinches and keys on every scene of the game, the same ones pass after pass: no
/// exception, no error line, and neither managed memory nor live routines may grow once the first pass has warmed
/// everything up.
/// $CASEBOOK_MONKEY_ACTIONS sets the actions per scene and pass (the nightly-sized run asks for 3,000).
/// </summary>
/// <remarks>Alone in its collection: the memory it measures is the whole process's.</remarks>
[Collection(nameof(InputMonkeyTests))]
public class InputMonkeyTests
{
    private const int Passes = 4;
    private const int DefaultActions = 60;
    private static readonly KeyCode[] s_keys = [KeyCode.Escape, KeyCode.Space, KeyCode.Return, KeyCode.LeftArrow, KeyCode.RightArrow];

    private static int Actions => int.TryParse(Environment.GetEnvironmentVariable("CASEBOOK_MONKEY_ACTIONS"), CultureInfo.InvariantCulture, out int n) ? n : DefaultActions;

    [Fact]
    public async Task RandomInputOnEverySceneFaultsNothingAndGrowsNothing()
    {
        string folder = HeadlessHost.NewTempFolder();
        try
        {
            await Monkey(folder);
        }
        finally
        {
            // A fresh data folder per run, removed so that runs leave nothing behind.
            HeadlessHost.TryDeleteFolder(folder, recursive: true);
        }
    }

    private static async Task Monkey(string folder)
    {
        using var host = new HeadlessHost(new HostOptions { DataFolder = folder, Seed = 3, EchoLevel = null, SoundCacheFolder = HeadlessHost.SharedSoundCacheFolder });
        host.MakeCurrent();
        CasebookGame.Install(host, new GameLaunchOptions());
        // The sound cache is made ready on a worker meanwhile; a clip half made or half read when the memory is taken
        // would count as growth (a music track is megabytes), so that work ends before the first pass.
        await ClipProvider.For(host).StartWarmUp();
        // The await may go on on another thread: this one must see the game's host again.
        host.MakeCurrent();
        var scenes = host.Scenes.SceneNames;
        var hands = new BotHands(host.Input);
        var memory = new List<long>();
        var routines = new List<int>();
        var logLines = new List<int>();
        for (int pass = 0; pass < Passes; pass++)
        {
            for (int s = 0; s < scenes.Count; s++)
            {
                string scene = scenes[s];
                // Every pass plays a scene the same actions: the first fills the caches they touch, so a later pass
                // that needs more memory or routines than the one before holds on to something.
                var random = new Random(3 + s);
                host.Load(scene, 5);
                for (int a = 0; a < Actions; a++) Play(host, Act(hands, host, random));
                Assert.True(host.ExceptionCount == 0, $"pass {pass}, scene {scene}: " + string.Join("\n", host.LogLines.Where(l => l.Level >= LogLevel.Error).Select(l => l.Message).Take(5)));
            }
            host.Load(scenes[0], 5);
            // The log is a bounded ring that fills up over the passes: checked, then emptied so it is not measured.
            Assert.DoesNotContain(host.LogLines, l => l.Level >= LogLevel.Error);
            logLines.Add(host.LogLines.Count);
            host.Log.Clear();
            GC.Collect();
            GC.WaitForPendingFinalizers();
            GC.Collect();
            memory.Add(GC.GetTotalMemory(forceFullCollection: true));
            routines.Add(host.Routines.Count);
        }

        string trend = $"{scenes.Count} scenes: memory {string.Join(", ", memory)}; routines {string.Join(", ", routines)}; log lines {string.Join(", ", logLines)}";
        for (int pass = 2; pass < Passes; pass++)
        {
            Assert.True(memory[pass] <= memory[1] * 1.05, trend);
            Assert.True(routines[pass] <= routines[1], trend);
        }
    }

    private static void Play(HeadlessHost host, System.Collections.IEnumerator action)
    {
        for (int frame = 0; frame < 120 && action.MoveNext(); frame++) host.Step(1);
    }

    private static System.Collections.IEnumerator Act(BotHands hands, HeadlessHost host, Random random)
    {
        var size = new Vector2(host.Screen.Width, host.Screen.Height);
        Vector2 Point() => new((float)random.NextDouble() * size.X, (float)random.NextDouble() * size.Y);
        return random.Next(10) switch
        {
            < 5 => hands.Tap(Point()),
            5 or 6 => hands.Drag(Point(), Point(), random.Next(2, 20)),
            7 => hands.Wheel(Point(), random.Next(2) == 0 ? 1f : -1f, random.Next(1, 6)),
            8 => hands.Pinch(Point(), 100f, random.Next(40, 400), random.Next(2, 12)),
            _ => hands.Key(s_keys[random.Next(s_keys.Length)]),
        };
    }
}
