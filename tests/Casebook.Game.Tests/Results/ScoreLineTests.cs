/*
 * Checks how a ScoreAnimation counts one score line up while it also moves a running total. The
 * theory keeps the culture and hands over to Run, which builds a scene with a line, a total and a
 * StepRecorder, calls Begin and steps the host until the counter reports its end. The recorder
 * collects both texts at the counting steps, and its two lists are compared with the
 * pipe-separated expectations.
 */
using Casebook.Engine;
using Casebook.Game.Results;

namespace Casebook.Game.Tests.Results;

public class ScoreLineTests
{
    /// <summary>Writes down, after each fixed step of the counter, what the line and the total show.</summary>
    [RunOrder(1000)]
    private sealed class StepRecorder : Behaviour
    {
        public ScoreAnimation? Counter;
        public Text? Line;
        public Text? Total;
        public readonly List<string> Shown = new();
        public readonly List<string> Totals = new();
        private bool m_done;

        protected override void FixedUpdate()
        {
            // Steps before Begin has raised a flag are skipped, so the lists start at the first
            // counting step.
            if (m_done || Counter is null || (!Counter.beginScoreAnimation && !Counter.beginNextScoreAnimation)) return;
            Shown.Add(Line!.Value);
            Totals.Add(Total!.Value);
            // Set after the texts are taken, so the finishing step is still recorded, once, and
            // later steps add nothing.
            m_done = Counter.beginNextScoreAnimation;
        }
    }

    /// <summary>
    /// 20,000 climbs by 7,800 a step and ends on the exact value, not on 23,400. Until the last
    /// step the total shows the old total plus 2,400 (900 gives 3,300), then the true sum. A value
    /// of exactly 7,800 is reached on the first step but needs a second one to finish; zero and
    /// negative values finish in one.
    /// </summary>
    [Theory]
    [InlineData(20000, 0, "0", "7,800|15,600|20,000", "2,400|2,400|20,000")]
    [InlineData(7800, 0, "0", "7,800|7,800", "2,400|7,800")]
    [InlineData(0, 5000, "5,000", "0", "5,000")]
    [InlineData(-300, 1000, "1,000", "-300", "700")]
    [InlineData(16000, 900, "900", "7,800|15,600|16,000", "3,300|3,300|16,900")]
    public void ALineCountsBySteadyStepsAndEndsOnItsExactValue(int value, int oldTotal, string totalBefore, string shown, string totals)
    {
        var culture = System.Globalization.CultureInfo.CurrentCulture;
        using var host = new HeadlessHost();
        host.Prefs.SetString("persistentLang", "en");
        try
        {
            Run(host, value, oldTotal, totalBefore, shown, totals);
        }
        finally
        {
            System.Globalization.CultureInfo.CurrentCulture = culture;
        }
    }

    private static void Run(HeadlessHost host, int value, int oldTotal, string totalBefore, string shown, string totals)
    {
        StepRecorder recorder = null!;
        host.Scenes.Register("Lines", _ =>
        {
            var canvas = GameObject.CreateUI("Canvas");
            canvas.AddComponent<Canvas>();
            var line = GameObject.CreateUI("Line", canvas.Transform).AddComponent<Text>();
            var counter = line.GameObject.AddComponent<ScoreAnimation>();
            var total = GameObject.CreateUI("Total", canvas.Transform).AddComponent<Text>();
            total.Value = totalBefore;
            recorder = canvas.AddComponent<StepRecorder>();
            (recorder.Counter, recorder.Line, recorder.Total) = (counter, line, total);
        });
        host.Load("Lines");

        recorder.Counter!.Begin(value, oldTotal, recorder.Total);
        host.RunUntil(() => recorder.Counter.beginNextScoreAnimation, 60, "line finished");
        host.Step(3);

        Assert.Equal(shown.Split('|'), recorder.Shown);
        Assert.Equal(totals.Split('|'), recorder.Totals);
        Assert.False(recorder.Counter.beginScoreAnimation);
    }
}
