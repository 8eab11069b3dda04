using System.Numerics;
using Casebook.Engine;
using Casebook.Game.Content;
using Casebook.Game.Core.Events;
using Casebook.Game.MiniGames;

namespace Casebook.Game.Tests.MiniGames;

/// <summary>
/// A mini-game in its own stand-alone scene on a headless host: a canvas, the board its builder makes, the win pop-up,
/// a hint hand, and a record of every right and wrong answer raised. The board starts on the given level.
/// </summary>
public sealed class MiniGameWorld : IDisposable
{
    public MiniGameWorld(string sceneName, Func<Transform, GameObject?, GameObject> build, LevelScrob level)
    {
        Host = new HeadlessHost();
        GameContent.Use(ContentDatabase.Empty);
        Host.Scenes.Register(sceneName, _ =>
        {
            var canvas = GameObject.CreateUI("Canvas");
            canvas.AddComponent<Canvas>();
            PopUp = GameObject.CreateUI("WinPopUp", canvas.Transform);
            PopUp.SetActive(false);
            Root = build(canvas.Transform, PopUp);
            Root.GetComponent<MiniGameController>()!.m_standAloneLevel = level;
            Root.SetActive(true);
            var hand = GameObject.CreateUI("Hand", canvas.Transform);
            hand.AddComponent<Image>().RaycastTarget = false;
            hand.SetActive(false);
            new GameObject("TutoMiniGameManager").AddComponent<TutoMiniGameManager>().m_indicator = hand;
        });
        EventManager.onAnswerGiven += Answers.Add;
        Host.Load(sceneName);
    }

    public HeadlessHost Host { get; }
    public GameObject Root { get; private set; } = null!;
    public GameObject PopUp { get; private set; } = null!;
    public List<bool> Answers { get; } = new();
    public TutoMiniGameManager Hand => TutoMiniGameManager.Instance!;

    public int Rights => Answers.Count(a => a);
    public int Wrongs => Answers.Count(a => !a);

    public IEnumerable<LogEntry> Errors => Host.LogLines.Where(l => l.Level == LogLevel.Error);

    /// <summary>A picture with its own name, so that pairs match by it.</summary>
    public static Sprite Picture(string name) => Sprite.FromSvg(name, "<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"10\" height=\"10\"/>", new Vector2(10, 10));

    public static List<Sprite?> Pictures(string prefix, int count) =>
        Enumerable.Range(0, count).Select(i => (Sprite?)Picture(prefix + i)).ToList();

    public void Dispose() => Host.Dispose();
}
