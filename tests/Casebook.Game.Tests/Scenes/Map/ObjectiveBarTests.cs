/*
 * Checks that the objective bar's opacity follows its text: opaque while the map has an objective
 * to show, fully transparent once the cheat has unlocked the levels and the text is empty.
 */
using Casebook.Engine;
using Casebook.Game.Frontend;

namespace Casebook.Game.Tests.Scenes.Map;

public class ObjectiveBarTests
{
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
        // Ten steps give the bar time to reach exactly 0.
        world.Host.Step(10);
        Assert.Equal(string.Empty, GameObject.Find("Objective")!.GetComponent<Text>()!.Value);
        Assert.Equal(0f, Bar(world).Alpha);
    }
}
