/*
 * Drives real scenes in a headless host, queues achievement toasts through the notification
 * manager and checks where and when they appear. The tests share three helpers: one sends a toast,
 * one finds the toast object, and one compares its screen rectangle with the buttons and
 * kept-clear elements. Each test opens its scene before sending, because sending goes through the
 * manager's static instance, then steps frames or seconds before looking at the toast.
 */
using Casebook.Engine;
using Casebook.Game.MiniGames;
using Casebook.Game.MiniGames.SwapPuzzle;
using Casebook.Game.Progress;
using Casebook.Game.Scenes.MiniGames;
using Casebook.Game.Tests.MiniGames;
using Casebook.Game.Tests.Scenes.Map;
using Vornik;

namespace Casebook.Game.Tests.Progress;

/// <summary>
/// Achievement toasts on the map and in the mini-games: shown where they cover no button the player can reach and no
/// label, board or line kept clear, waiting while a board is in play, and carried over a scene change.
/// </summary>
public class AchievementToastTests
{
    private static void Send(string text) =>
        ToastNotificationManager.Instance!.AddNotification(new ToastNotification(ToastNotificationType.ChallengeCompleted, text));

    private static GameObject Toast(GameHost host) => host.Scenes.AllObjects().First(o => o.Name == "Toast");

    /// <summary>Every button a tap reaches and every reachable kept-clear element the toast's rectangle overlaps.</summary>
    private static List<string> Covered(GameHost host)
    {
        // The toast's rectangle is measured once, so callers must step the host until the toast
        // has settled before calling this.
        var area = Toast(host).RectTransform!.ScreenRect();
        var covered = new List<string>();
        var things = host.Scenes.FindObjectsOfType<Selectable>().Where(s => s.IsInteractable()).Select(s => s.GameObject)
            .Concat(host.Scenes.FindObjectsOfType<ToastKeepClear>().Select(k => k.GameObject));
        foreach (var thing in things)
        {
            if (thing.RectTransform is not { } rt) continue;
            var rect = rt.ScreenRect();
            if (!rect.Overlaps(area)) continue;
            // The pointer's topmost object at the element's centre decides whether the overlap
            // matters. No hit counts as reachable, which keeps elements that take no pointer in
            // the check; a hit on the element, its child or its parent counts too. An element
            // whose centre lies behind something unrelated, such as a button behind a pop-up, is
            // left out.
            var hit = host.Pointer.TopmostAt(rect.Center);
            bool reachable = hit is null || hit.Transform.IsChildOf(thing.Transform) || thing.Transform.IsChildOf(hit.Transform);
            if (reachable) covered.Add($"{thing.Name} {rect} under the toast {area}");
        }
        return covered;
    }

    public static TheoryData<int, int> Screens => new() { { 1024, 768 }, { 1280, 720 }, { 2560, 1080 } };

    [Theory]
    [MemberData(nameof(Screens))]
    public void OnTheMapAToastShowsOverTheTitleAndCoversNoButton(int width, int height)
    {
        using var world = new MapWorld().SkipIntros();
        world.Host.Screen.SetSize(width, height);
        world.Open();
        Send("Achievement unlocked: First analysis");
        world.Host.Step(30);
        Assert.True(Toast(world.Host).ActiveInHierarchy);
        var covered = Covered(world.Host);
        Assert.True(covered.Count == 0, string.Join("\n", covered));
    }

    [Fact]
    public void ADueToastWaitsWhileTheBoardIsInPlay_ThenShowsOverTheWinPopUpClearOfItsButton()
    {
        using var w = new FrameWorld(balance: 5);
        w.Host.Screen.SetSize(1024, 768);
        w.Analyse(0);
        w.Play();
        Send("Achievement unlocked: Puzzle solver");
        w.Host.StepSeconds(2f);
        Assert.False(Toast(w.Host).ActiveSelf);

        w.BoardOf(0).Win();
        // The wait runs one second past the puzzle's transition delay, so that both the win pop-up
        // and the held toast have had time to appear.
        w.Host.StepSeconds(MiniGameController.PUZZLE_TRANSITION_DELAY + 1f);
        Assert.True(w.Ui.m_winPopUpScreen!.ActiveSelf);
        Assert.True(Toast(w.Host).ActiveInHierarchy);
        var covered = Covered(w.Host);
        Assert.True(covered.Count == 0, string.Join("\n", covered));
    }

    [Fact]
    public void AStandAlonePuzzlesToastWaitsForTheWin()
    {
        using var world = new PuzzleWorld(5);
        world.Open(SwapPuzzleBuilder.SceneName, 2);
        var puzzle = world.Host.Scenes.FindObjectOfType<SwapPuzzleSingleton>()!;
        Send("Achievement unlocked: Puzzle solver");
        world.Host.StepSeconds(2f);
        Assert.False(Toast(world.Host).ActiveSelf);

        var bot = world.Host.Routines.Run(Casebook.Game.Autoplay.MiniGames.SwapPuzzleBot.Play(world.Kit()));
        // The bot plays as a host routine, so it advances only while frames are stepped; the cap
        // of 60 * 60 = 3600 frames turns a stuck bot into a failure.
        world.Host.RunUntil(() => puzzle.m_winPopUp!.ActiveSelf, 60 * 60, "the win pop-up");
        world.Host.StepSeconds(0.5f);
        Assert.True(Toast(world.Host).ActiveInHierarchy);
        Assert.Empty(Covered(world.Host));
        _ = bot;
    }

    [Fact]
    public void ToastsStillWaitingWhenTheSceneClosesShowInTheNextOne()
    {
        using var world = new MapWorld().SkipIntros();
        world.Open();
        for (int i = 0; i < 3; i++) Send("Achievement unlocked: " + i);
        world.Host.Step(2);
        var first = Toast(world.Host).GetComponentInChildren<Text>()!.Value;
        world.Open();
        world.Host.Step(2);
        var shown = Toast(world.Host).GetComponentInChildren<Text>()!.Value;
        Assert.Equal("Achievement unlocked: 0", first);
        Assert.Equal("Achievement unlocked: 1", shown);
        // Of the three toasts sent, number 0 showed in the first scene and number 1 in the second,
        // so 3 - 2 = 1 still waits. The first is not repeated, although its scene closed after two
        // frames.
        Assert.Equal(1, world.Host.Scenes.FindObjectOfType<ToastNotificationController>()!.QueuedCount);
    }
}
