/*
 * Plays the way from a clue dialogue to the city map: hearing the dialogue of 1-6-Island shows the
 * teaser button, tapping it opens the teaser screen, and a tap there leads on to the map.
 */
using Casebook.Engine;
using Casebook.Game.Content;
using Casebook.Game.Map;
using Casebook.Game.Scenes.Map;
using Casebook.Game.Story;

namespace Casebook.Game.Tests.Scenes.Map;

public class TeaserInPlayTests
{
    [Fact]
    public void HearingGoreesClueDialogueOffersTheTeaser_WhichLeadsToTheCityMap()
    {
        using var world = new MapWorld().SkipIntros().Open();
        var goree = GameContent.Database.Get<LevelScrob>("1-6-Island")!;
        // The content is checked first, so a level without the sequence fails here and not as a
        // button that stays hidden.
        Assert.Contains(goree.sequence, s => s.sequenceId == TeaserCtrlr.TEASER_SEQUENCE && s.triggerTime == SequenceStruct.TriggerTime.ClueDialogue);
        var button = GameObject.Find("TeaserCtrlr")!.GetComponent<TeaserCtrlr>()!.teaseButton!;
        Assert.False(button.ActiveSelf);

        var dialogue = ClueFoundMenuDialogue.Instance!;
        dialogue.StartDialogue(goree, DIALOGUE_TYPE.ClueDialogue);
        // One sentence is skipped per step; the cap of 60 keeps a dialogue that does not end from
        // hanging the test.
        for (int i = 0; i < 60 && dialogue.clueDialogueStarted; i++)
        {
            dialogue.NextSentence();
            world.Host.Step();
        }
        world.Host.RunUntil(() => button.ActiveSelf, 120, "teaser button shown");

        world.Host.Step(120); // the dialogue layer fades out
        world.Host.Tap(button);
        world.Host.RunUntil(() => world.ActiveScene == FlowScenes.TeaserScreen, 120, "teaser screen");
        world.Host.Step(30);
        world.Host.Tap(new System.Numerics.Vector2(960, 540));
        world.Host.RunUntil(() => world.ActiveScene == FlowScenes.DakarMap, 240, "city map");
        Assert.Empty(world.Errors());
    }
}
