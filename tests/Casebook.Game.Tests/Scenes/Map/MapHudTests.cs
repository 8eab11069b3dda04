/*
 * Checks the objective bar and the next-chapter arrow at both ends of the game's progress. Each
 * test opens a map with nothing unlocked, then uses the Cheat object to unlock it all and steps
 * ten frames so the display can catch up.
 */
using Casebook.Engine;
using Casebook.Game.Frontend;

namespace Casebook.Game.Tests.Scenes.Map;

/// <summary>The map's top and bottom bars: what they show and when.</summary>
public class MapHudTests
{
    /// <summary>
    /// Searches the scene on each call, so an assertion reads the bar as it is at that moment.
    /// </summary>
    private static CanvasGroup Bar(MapWorld world) => GameObject.Find("ObjectiveBar")!.GetComponent<CanvasGroup>()!;

    [Fact]
    public void TheBarShowsWhileThereIsAnObjectiveAndFadesOnceTheGameIsFinished()
    {
        using var world = new MapWorld().SkipIntros();
        world.Host.Prefs.SetString("persistentLang", "en");
        world.Open();
        Assert.NotEqual(string.Empty, GameObject.Find("Objective")!.GetComponent<Text>()!.Value);
        Assert.Equal(1f, Bar(world).Alpha);

        world.Host.Scenes.FindObjectOfType<Cheat>()!.UnlockAllLevel();
        world.Host.Step(10);
        Assert.Equal(string.Empty, GameObject.Find("Objective")!.GetComponent<Text>()!.Value);
        Assert.Equal(0f, Bar(world).Alpha);
    }

    [Fact]
    public void TheNextChapterArrowIsDimmedUntilTheChaptersLastClueIsAnalysed()
    {
        using var world = new MapWorld().SkipIntros();
        world.Open();
        var next = GameObject.Find("NextChapterButton")!;
        Assert.True(next.ActiveInHierarchy);
        Assert.False(next.GetComponent<Button>()!.IsInteractable());
        // Being disabled and looking disabled are separate facts, so the button and its alpha are
        // both checked.
        Assert.Equal(DimWhenDisabled.DIMMED_ALPHA, next.GetComponent<CanvasGroup>()!.Alpha);

        world.Host.Scenes.FindObjectOfType<Cheat>()!.UnlockAllLevel();
        world.Host.Step(10);
        // Looked up again so that the checks don't depend on the object found before the unlock.
        next = GameObject.Find("NextChapterButton")!;
        Assert.True(next.GetComponent<Button>()!.IsInteractable());
        Assert.Equal(1f, next.GetComponent<CanvasGroup>()!.Alpha);
    }
}
