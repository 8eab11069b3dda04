/*
 * Checks the bubbles that name an item in its other languages while its label is held, or in three
 * languages when it is found. PeekLevel starts the game on one level with the peek on or off and
 * looks up the slots, items and bubbles. The tests feed pointer or key input to the host, step
 * time short of or past LabelPeek.HOLD_SECONDS, then read IsShown and Shown. A press lasts until
 * it is released. The edge test needs no level: it builds one bubble on a bare canvas and compares
 * world corners.
 */
using System.Numerics;
using Casebook.Engine;
using Casebook.Game.Level;
using Casebook.Game.Settings;

namespace Casebook.Game.Tests.Level.Session;

/// <summary>Holding a label shows the item's other two names; a find shows all three for a moment; off, nothing shows.</summary>
public class LabelPeekTests
{
    private sealed class PeekLevel : IDisposable
    {
        public readonly HeadlessHost Host = new();

        /// <summary>
        /// The language, tutorial flag and peek setting are stored before Install, so the game
        /// finds them when it starts. The frames stepped afterwards and LevelOpening.Pass bring the
        /// level to where labels can be pressed.
        /// </summary>
        public PeekLevel(bool peek, string lang = "en")
        {
            Host.MakeCurrent();
            Host.Prefs.SetString("persistentLang", lang);
            Host.Prefs.SetInt("TUTO", 1);
            AccessibilitySettings.SetLabelPeekOn(peek);
            CasebookGame.Install(Host, new GameLaunchOptions { Scene = "1-2-Market" });
            Host.Step(5);
            LevelOpening.Pass(Host);
        }

        public HiddenObjectsManager Session => HiddenObjectsManager.Instance!;

        /// <summary>
        /// The active check comes first, so TextOf is asked only about active slots. First throws
        /// if no active slot carries text.
        /// </summary>
        public GameObject FirstSlot => Session.wordSlots.First(s => s.ActiveInHierarchy && LabelSlots.TextOf(s)!.Value.Length > 0);

        /// <summary>
        /// A slot is tied to its item by name: the slot object's Name equals the item's name field.
        /// Only listed items are searched, so an empty slot makes First throw.
        /// </summary>
        public EvidenceItemCtrlr ItemOf(GameObject slot) =>
            Session.SeekableGameObjects.Select(g => g.GetComponent<EvidenceItemCtrlr>()!).First(i => i.name == slot.Name);

        /// <summary>
        /// Inactive objects are searched too, so a bubble can be fetched before it is shown. Single
        /// also fails if two bubbles share the name.
        /// </summary>
        public NameBubble Bubble(string name) => Host.Scenes.FindObjectsOfType<NameBubble>(includeInactive: true).Single(b => b.Name == name);

        /// <summary>Presses the pointer on <paramref name="go"/> and keeps it down for <paramref name="seconds"/>.</summary>
        public void Hold(GameObject go, float seconds)
        {
            // The pointer is moved before the button goes down, so the press lands on the object.
            // The button stays down on return, until Release.
            Host.Input.FeedMousePosition(Host.ScreenPointOf(go));
            Host.Input.FeedMouseButton(0, true);
            Host.StepSeconds(seconds);
        }

        public void Release()
        {
            Host.Input.FeedMouseButton(0, false);
            Host.Step(2);
        }

        public void Dispose() => Host.Dispose();
    }

    [Fact]
    public void HoldingALabelShowsItsOtherTwoNamesAboveTheRowUntilLetGo()
    {
        using var level = new PeekLevel(peek: true);
        var slot = level.FirstSlot;
        var loc = level.ItemOf(slot).localization;
        var bubble = level.Bubble("PeekNames");

        level.Hold(slot, LabelPeek.HOLD_SECONDS * 0.5f);
        Assert.False(bubble.IsShown);
        // The same press goes on: half the hold time plus a whole one makes 1.5 times
        // HOLD_SECONDS, past the threshold.
        level.Host.StepSeconds(LabelPeek.HOLD_SECONDS);
        Assert.True(bubble.IsShown);
        Assert.Equal(new[] { "FR " + loc.FR, "WO " + loc.WOLOF }, bubble.Shown);

        // The bubble takes no tap: whatever lies under its middle still gets it.
        var hit = level.Host.Pointer.TopmostAt(level.Host.ScreenPointOf(bubble.GameObject));
        Assert.False(hit is not null && hit.Transform.IsChildOf(bubble.Transform));
        // It stands above the row, clear of every label.
        Assert.All(level.Session.wordSlots, s => Assert.False(bubble.RectTransform!.ContainsWorldPoint(ToVector2(s.Transform.Position))));

        level.Release();
        Assert.False(bubble.IsShown);
    }

    private static System.Numerics.Vector2 ToVector2(System.Numerics.Vector3 v) => new(v.X, v.Y);

    [Fact]
    public void WithThePeekOffHoldingALabelOrFindingAnItemShowsNoNames()
    {
        using var level = new PeekLevel(peek: false);
        var slot = level.FirstSlot;
        level.Hold(slot, LabelPeek.HOLD_SECONDS * 3f);
        Assert.False(level.Bubble("PeekNames").IsShown);
        level.Release();

        // Show is called directly, so this checks that the setting silences the found names
        // without playing out a find.
        level.Host.Scenes.FindObjectOfType<FoundNames>()!.Show(level.ItemOf(slot));
        Assert.False(level.Bubble("FoundNames").IsShown);
    }

    [Fact]
    public void HoldingSpaceOnTheTabbedLabelPeeks_InFrenchTheOtherNamesAreEnglishAndWolof()
    {
        using var level = new PeekLevel(peek: true, lang: "fr");
        level.Host.TapKey(KeyCode.Tab);
        var slot = level.Host.Scenes.FindObjectOfType<LevelKeys>()!.Focused!;
        var loc = level.ItemOf(slot).localization;
        var bubble = level.Bubble("PeekNames");

        level.Host.PressKey(LabelPeek.PEEK_KEY);
        level.Host.StepSeconds(LabelPeek.HOLD_SECONDS + 0.05f);
        Assert.Equal(new[] { "EN " + loc.EN, "WO " + loc.WOLOF }, bubble.Shown);
        level.Host.ReleaseKey(LabelPeek.PEEK_KEY);
        level.Host.Step();
        Assert.False(bubble.IsShown);
    }

    [Fact]
    public void LettingGoOfAPeekTapsNothing_WhileAShortSpaceTapsAtTheRing()
    {
        using var level = new PeekLevel(peek: true);
        level.Host.TapKey(KeyCode.Tab);
        // The keyboard ring marks where a short press of the peek key taps, so moving it chooses
        // the target of that tap.
        var ring = level.Host.Pointer.Keyboard;
        // A bare stretch of the picture, away from every item: a tap there is a miss.
        var items = level.Session.SeekableGameObjects.Select(level.Host.ScreenPointOf).ToList();
        // Steps through scattered points with x from 200 to 1699 and y from 300 to 899: i = 0
        // gives (200, 300), i = 1 gives (237, 353), and i = 41 wraps to (217, 673). The distance
        // test keeps clear of listed items, the topmost test of unlisted ones.
        var bare = Enumerable.Range(0, 400).Select(i => new Vector2(200 + i * 37 % 1500, 300 + i * 53 % 600))
            .First(p => items.All(q => Vector2.Distance(p, q) > 200f) && level.Host.Pointer.TopmostAt(p)?.GetComponent<EvidenceItemCtrlr>() is null);
        ring.MoveTo(bare);
        int accuracy = level.Session.m_accuracyBonus;

        level.Host.PressKey(LabelPeek.PEEK_KEY);
        level.Host.StepSeconds(LabelPeek.HOLD_SECONDS + 0.05f);
        level.Host.ReleaseKey(LabelPeek.PEEK_KEY);
        level.Host.Step(2);
        // A miss would lower the accuracy bonus, so an unchanged value shows that the long press
        // ended without a tap.
        Assert.Equal(accuracy, level.Session.m_accuracyBonus);

        level.Host.TapKey(LabelPeek.PEEK_KEY);
        level.Host.Step(2);
        Assert.True(level.Session.m_accuracyBonus < accuracy);
    }

    [Fact]
    public void AFoundItemShowsItsThreeNamesForAMomentAsItFlies()
    {
        using var level = new PeekLevel(peek: true);
        var item = level.ItemOf(level.FirstSlot);
        var loc = item.localization;
        var bubble = level.Bubble("FoundNames");
        level.Session.DiscoverItem(item, item.Transform.Position);
        level.Host.Step(3);
        // Unlike a peek, a find also includes the name in the language of the run, here English.
        Assert.Equal(new[] { "FR " + loc.FR, "EN " + loc.EN, "WO " + loc.WOLOF }, bubble.Shown);
        level.Host.StepSeconds(FoundNames.SHOW_SECONDS + 0.1f);
        Assert.False(bubble.IsShown);
    }

    [Theory]
    [InlineData(-1200f)]
    [InlineData(1200f)]
    public void ABubblePastTheScreensEdgeSlidesBackInside(float x)
    {
        using var host = new HeadlessHost();
        host.MakeCurrent();
        var canvas = GameObject.CreateUI("Canvas");
        canvas.AddComponent<Canvas>();
        var bubble = Casebook.Game.Scenes.Level.NameBubbleBuilder.Build(canvas.Transform, "Names", 2, 460f);
        bubble.Show(new[] { ("FR", "Panier"), ("WO", "Pañe") });
        // The bubble is pushed 1200 units to either side before KeepInside runs, so without the
        // correction it would stick out.
        bubble.RectTransform!.AnchoredPosition = new System.Numerics.Vector2(x, 0f);
        bubble.KeepInside(canvas.RectTransform!);
        Span<System.Numerics.Vector3> box = stackalloc System.Numerics.Vector3[4];
        Span<System.Numerics.Vector3> screen = stackalloc System.Numerics.Vector3[4];
        bubble.RectTransform.GetWorldCorners(box);
        canvas.RectTransform!.GetWorldCorners(screen);
        // Corner 0 supplies the left edge and corner 2 the right one; 0.01 allows for float
        // rounding.
        Assert.InRange(box[0].X, screen[0].X - 0.01f, screen[2].X);
        Assert.InRange(box[2].X, screen[0].X, screen[2].X + 0.01f);
    }
}
