/*
 * Follows a level's dialogues from entering the scene to the win screen. Entering plays the
 * opening sequence, unless it was played before or the level is against the clock, and then the
 * Begin panel shows. Completing the level plays the closing sequence if the clue was found, then
 * drops the win screen. The first tap on a line writes it in full and the next one moves on, so
 * most tests tap in pairs. Music, layer, panels and the played preferences are checked around each
 * change.
 */
using System.Numerics;
using Casebook.Engine;
using Casebook.Game.Content;
using Casebook.Game.Story;

namespace Casebook.Game.Tests.Story;

public class LevelDialogueTests
{
    [Fact]
    public void TheOpeningDialoguePlaysLineByLineThenTheBeginPanelShows()
    {
        using var w = new DialogueWorld();
        // The play layers are hidden as soon as the scene has loaded, before EnterScene is called.
        Assert.False(w.GameUI.ActiveSelf);
        Assert.False(w.BottomUI.ActiveSelf);
        Assert.True(w.Playing(DialogueWorld.LevelMusic));

        w.EnterScene();
        Assert.True(w.Player.IsPlaying);
        Assert.Equal(1, w.DialogStarts);
        // A sequence is marked as played when it starts, not when it ends, so leaving halfway
        // still counts.
        Assert.True(w.Played(DialogueWorld.Opening));
        Assert.True(w.Layer.ActiveSelf);
        Assert.Equal(1f, w.LayerGroup.Alpha);
        Assert.False(w.Begin.ActiveSelf);
        Assert.True(w.Playing(DialogueManager.DIALOGUE_MUSIC_NAME));
        Assert.False(w.Playing(DialogueWorld.LevelMusic));

        // Line 1, on the left: a name without a text-table entry is shown as written; the badge shows the line's expression.
        Assert.True(w.BoxLeft.ActiveSelf);
        Assert.False(w.BoxRight.ActiveSelf);
        Assert.Equal("Awa", w.Player.nameTextLeft!.Value);
        Assert.True(w.CardLeft.GameObject.ActiveSelf);
        Assert.False(w.CardRight.GameObject.ActiveSelf);
        Assert.Same(w.Awa, w.CardLeft.person!.Sprite);
        Assert.Same(w.Happy, w.CardLeft.badge!.Sprite);
        // Ten steps are too few to type the whole line, so the text must be a proper beginning of
        // it; this catches a line shown at once or out of order.
        w.Host.Step(10);
        Assert.NotEqual("Look at this market.", w.LineLeft.Value);
        Assert.StartsWith(w.LineLeft.Value, "Look at this market.");

        w.Player.NextSentence();
        Assert.Equal("Look at this market.", w.LineLeft.Value);
        Assert.True(w.Player.isSentenceDisplayed);

        // Line 2, on the right: mirrored art, the listener greyed, the speaker's card dropped in.
        w.Player.NextSentence();
        Assert.True(w.BoxRight.ActiveSelf);
        Assert.False(w.BoxLeft.ActiveSelf);
        Assert.Equal("Moussa", w.Player.nameTextRight!.Value);
        Assert.True(w.CardRight.person!.Transform.LocalScale.X < 0f);
        Assert.Equal(PortraitDisplay.ListenerTint, w.CardLeft.person!.Color);
        Assert.Equal(Color.White, w.CardRight.person.Color);
        Assert.False(w.CardRight.badge!.GameObject.ActiveSelf);
        // Half a second is enough for the card to travel from 600 units below to its resting
        // place.
        w.Host.StepSeconds(0.5f);
        Assert.Equal(Vector2.Zero, w.CardRight.RectTransform!.AnchoredPosition);

        // Line 3 has no portrait: both cards are hidden.
        w.Player.NextSentence();
        w.Player.NextSentence();
        Assert.False(w.CardLeft.GameObject.ActiveSelf);
        Assert.False(w.CardRight.GameObject.ActiveSelf);

        w.TapThrough();
        Assert.False(w.Player.IsPlaying);
        Assert.Equal(new[] { DialogueWorld.Opening }, w.DialogEnds);
        Assert.True(w.Begin.ActiveSelf);
        Assert.True(w.Playing(DialogueWorld.LevelMusic));
        Assert.False(w.Playing(DialogueManager.DIALOGUE_MUSIC_NAME));
        // The dialogue is over before its layer is gone: the panel and the music change at once,
        // while the layer still has to fade.
        w.Host.RunUntil(() => !w.Layer.ActiveSelf, 60, "layer faded out");
        Assert.Equal(0f, w.LayerGroup.Alpha);
        // The end of an opening must not bring in the win panel, so it still waits at its starting
        // place.
        Assert.Equal(0f, w.WinPanel.AnchoredPosition.X);
        Assert.Equal(1200f, w.WinPanel.AnchoredPosition.Y);
    }

    [Fact]
    public void ALineIsTypedAtThirtyFiveCharactersASecond()
    {
        // Removing Awa's line from the opening, at index 1, puts the 70-character line first, so
        // typing can be timed from the start without taps.
        using var w = new DialogueWorld(edit: level => level.sequence[1].dialogues.RemoveAt(0));
        w.EnterScene();
        Assert.Equal(70, DialogueWorld.LongLine.Length);

        w.Host.StepSeconds(1f);
        // At 35 characters a second, one second gives about 35 characters; the range allows two
        // either way for the step length.
        Assert.InRange(w.LineRight.Value.Length, 33, 37);
        Assert.False(w.Player.isSentenceDisplayed);
        // Brings the total to 2.05 s, just past the 2 s that 70 characters need.
        w.Host.StepSeconds(1.05f);
        Assert.Equal(DialogueWorld.LongLine, w.LineRight.Value);
        Assert.True(w.Player.isSentenceDisplayed);
    }

    [Fact]
    public void AnOpeningAlreadyPlayedGoesStraightToTheBeginPanel()
    {
        using var w = new DialogueWorld();
        // Set after the scene has loaded, which works because the key is read only when the scene
        // is entered.
        w.Host.Prefs.SetInt(DialogueWorld.Opening, 1);
        w.EnterScene();
        Assert.True(w.Begin.ActiveSelf);
        Assert.False(w.Player.IsPlaying);
        Assert.Equal(0, w.DialogStarts);
        Assert.False(w.Layer.ActiveSelf);
    }

    [Fact]
    public void ALevelWithoutAnOpeningSequenceBehavesAsOneWithoutSequences()
    {
        // Only the clue-found sequence remains. Entering must neither play it in place of the
        // opening nor mark it as played.
        using var w = new DialogueWorld(edit: level => level.sequence.RemoveAt(1));
        w.EnterScene();
        Assert.True(w.Begin.ActiveSelf);
        Assert.Equal(0, w.DialogStarts);
        Assert.False(w.Played(DialogueWorld.Closing));
    }

    [Fact]
    public void AgainstTheClockTheBeginPanelShowsAtOnceAndNoDialogueEverPlays()
    {
        // The clue is set as found so that only the clock mode can be what holds back the closing
        // dialogue.
        using var w = new DialogueWorld(againstTheClock: true, clueFound: true);
        Assert.True(w.Begin.ActiveSelf);
        w.EnterScene();
        w.CompleteScene();
        // Two seconds is well beyond the 0.9 s in which the win panel lands in a normal level, so
        // a panel still at 1200 was never sent down.
        w.Host.StepSeconds(2f);
        Assert.Equal(0, w.DialogStarts);
        Assert.False(w.Played(DialogueWorld.Opening));
        Assert.Equal(1200f, w.WinPanel.AnchoredPosition.Y);
    }

    [Fact]
    public void EscapeEndsTheOpeningRestoresTheMusicAndShowsTheBeginPanel()
    {
        using var w = new DialogueWorld();
        w.EnterScene();
        w.Host.Step(5);
        // Escape ends the whole sequence, with two lines still unread, and leads to the same end
        // state as tapping through.
        w.Host.TapKey(KeyCode.Escape);

        Assert.False(w.Player.IsPlaying);
        Assert.True(w.Played(DialogueWorld.Opening));
        Assert.True(w.Begin.ActiveSelf);
        Assert.True(w.Playing(DialogueWorld.LevelMusic));
        Assert.False(w.Playing(DialogueManager.DIALOGUE_MUSIC_NAME));
        Assert.Equal(new[] { DialogueWorld.Opening }, w.DialogEnds);

        // Once the dialogue is over, neither Escape nor a tap brings anything back.
        w.Begin.SetActive(false);
        w.Host.TapKey(KeyCode.Escape);
        w.Player.NextSentence();
        w.Host.StepSeconds(1f);
        Assert.False(w.Begin.ActiveSelf);
        Assert.Single(w.DialogEnds);
        Assert.False(w.Layer.ActiveSelf);
    }

    [Fact]
    public void AfterTheClueWasFoundTheClosingDialoguePlaysThenTheWinScreenDropsAndTheTallyStarts()
    {
        using var w = new DialogueWorld(clueFound: true);
        w.Host.Prefs.SetInt(DialogueWorld.Opening, 1);
        w.EnterScene();
        // Puts the scene into the state of a level in play: panel gone and play layers visible.
        // The checks after CompleteScene then prove that completion hides them.
        w.Begin.SetActive(false);
        w.GameUI.SetActive(true);
        w.BottomUI.SetActive(true);

        w.CompleteScene();
        Assert.False(w.GameUI.ActiveSelf);
        Assert.False(w.BottomUI.ActiveSelf);
        Assert.True(w.Player.IsPlaying);
        Assert.True(w.Played(DialogueWorld.Closing));
        w.TapThrough();
        Assert.Equal(new[] { DialogueWorld.Closing }, w.DialogEnds);
        Assert.False(w.Begin.ActiveSelf);
        // The win panel has not moved yet when the dialogue ends; it lands only after the layer's
        // fade and the drop.
        Assert.Equal(1200f, w.WinPanel.AnchoredPosition.Y);

        w.Host.RunUntil(() => !w.Layer.ActiveSelf, 60, "layer faded out");
        w.Host.StepSeconds(0.8f);
        Assert.Equal(Vector2.Zero, w.WinPanel.AnchoredPosition);
        // The first score line appears shortly after the panel has landed, so it needs this extra
        // time.
        w.Host.StepSeconds(0.2f);
        Assert.Equal(1f, w.FirstScoreLine.Alpha);
    }

    [Fact]
    public void ALevelEndedWithoutItsClueSkipsTheClosingDialogueAndGoesStraightToTheWinScreen()
    {
        // The closing sequence exists in the level but the clue preference is unset, so it is
        // neither played nor marked, and the win panel drops without waiting for a dialogue.
        using var w = new DialogueWorld(clueFound: false);
        w.Host.Prefs.SetInt(DialogueWorld.Opening, 1);
        w.EnterScene();

        w.CompleteScene();
        Assert.False(w.Player.IsPlaying);
        Assert.Equal(0, w.DialogStarts);
        Assert.False(w.Played(DialogueWorld.Closing));
        Assert.False(w.Begin.ActiveSelf);
        w.Host.StepSeconds(0.9f);
        Assert.Equal(Vector2.Zero, w.WinPanel.AnchoredPosition);
    }

    [Fact]
    public void AFrenchLineWithoutItsTextShowsTheMissingMarker()
    {
        // With Awa's line removed the opening starts with Moussa's, whose French text is empty.
        // The tap writes the marker in full instead of leaving it half typed.
        using var w = new DialogueWorld("fr", edit: level => level.sequence[1].dialogues.RemoveAt(0));
        w.EnterScene();
        w.Player.NextSentence();
        Assert.Equal(DialogueLines.MISSING_TRANSLATION, w.LineRight.Value);
    }
}
