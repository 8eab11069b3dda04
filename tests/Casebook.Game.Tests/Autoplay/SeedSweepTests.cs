/*
 * Plays the beach level with a range of seeds, normally and against the clock, and appends one
 * line per run on how the bot used zoom, pinches and drags. It has no assertions on those figures;
 * a run fails if no report arrives within 36,000 frames, since the first report is then indexed in
 * an empty list.
 */
using Casebook.Engine;
using Casebook.Game.Autoplay;
using Casebook.Game.Scenes.Level;

namespace Casebook.Game.Tests.Autoplay;

public class SeedSweepTests
{
    [Theory]
    [InlineData(2, false)] [InlineData(3, false)] [InlineData(4, false)] [InlineData(5, false)] [InlineData(6, false)]
    [InlineData(7, false)] [InlineData(8, false)] [InlineData(9, false)]
    [InlineData(2, true)] [InlineData(3, true)] [InlineData(4, true)] [InlineData(5, true)]
    public void Sweep(int seed, bool tc)
    {
        using var host = new HeadlessHost(HeadlessHost.DefaultOptions(seed));
        LevelScenes.Register(host.Scenes);
        host.Prefs.SetInt("TUTO", 1);
        // Stored points grow with the seed, from 40,000 at seed 2 to 180,000 at seed 9, so runs
        // also differ in the progress they start from.
        host.Prefs.SetInt("1-1-Beachpoints", seed * 20000);
        if (tc) TimeChallengeFlag.Set();
        host.Load("1-1-Beach");
        var bot = AutoplayBot.Attach(host, new GameLaunchOptions { Autoplay = true })!;
        bot.QuitWhenDone = false;
        float maxScale = 0; int pinchFrames = 0, drags = 0; bool wasDown = false; System.Numerics.Vector2 downAt = default;
        var bg = GameObject.Find("Background")!;
        for (int f = 0; f < 60 * 600 && bot.Reports.Count == 0; f++)
        {
            host.Step();
            // The background can be destroyed when the scene changes, so it is checked before its
            // scale is read.
            if (bg.Exists()) maxScale = MathF.Max(maxScale, bg.Transform.LocalScale.X);
            if (host.Input.TouchCount == 2) pinchFrames++;
            bool down = host.Input.GetMouseButton(0);
            if (down && !wasDown) downAt = host.Input.MousePosition;
            // Counts a drag on release, when the pointer ends more than 20 pixels from where it
            // went down; shorter moves pass as taps. This needs the previous frame's state, so
            // wasDown is updated last.
            if (!down && wasDown && System.Numerics.Vector2.Distance(downAt, host.Input.MousePosition) > 20) drags++;
            wasDown = down;
        }
        File.AppendAllText("/tmp/autoplay/sweep.txt", $"seed={seed} maxScale={maxScale:0.00} pinchFrames={pinchFrames} drags={drags} {bot.Reports[0]}\n");
    }
}
