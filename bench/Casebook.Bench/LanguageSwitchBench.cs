using BenchmarkDotNet.Attributes;
using Casebook.Engine;
using Casebook.Game;
using Casebook.Game.Core.Language;
using Casebook.Game.Level;
using Casebook.Game.Scenes.Map;

namespace Casebook.Bench;

/// <summary>
/// Switching the language live from the settings (English and French, or English and Wolof, in turn): the text tables
/// reload (Wolof's over the French and English ones) and every listener relabels its screen. Measured on the map, in a
/// level in play and during a level dialogue; target under 5 ms.
/// </summary>
[MemoryDiagnoser]
public class LanguageSwitchBench
{
    private HeadlessHost m_host = null!;
    private LanguageChanger m_changer = null!;
    private bool m_other;

    /// <summary>The language switched to from English and back.</summary>
    [Params("fr", "WOLOF")]
    public string Other { get; set; } = "fr";

    [GlobalSetup(Target = nameof(SwitchOnTheMap))]
    public void OnTheMap() => Open(MapSceneBuilder.SceneName, tutorialDone: true, inPlay: false);

    [GlobalSetup(Target = nameof(SwitchInALevel))]
    public void InALevel() => Open("1-2-Market", tutorialDone: true, inPlay: true);

    [GlobalSetup(Target = nameof(SwitchInADialogue))]
    public void InADialogue() => Open("1-2-Market", tutorialDone: true, inPlay: false);

    [Benchmark]
    public void SwitchOnTheMap() => Switch();

    [Benchmark]
    public void SwitchInALevel() => Switch();

    [Benchmark]
    public void SwitchInADialogue() => Switch();

    private void Switch()
    {
        m_other = !m_other;
        m_changer.ChangeLanguage(m_other ? Other : "en");
    }

    private void Open(string scene, bool tutorialDone, bool inPlay)
    {
        m_host = BenchGame.Open(scene, tutorialDone: tutorialDone);
        if (inPlay) BenchGame.PlayPastBegin(m_host);
        m_host.Step(60);
        m_changer = new GameObject("Languages").AddComponent<LanguageChanger>();
    }

    [GlobalCleanup]
    public void Cleanup() => m_host.Dispose();
}
