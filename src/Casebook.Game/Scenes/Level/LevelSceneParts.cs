using Casebook.Engine;
using Casebook.Game.Content;

namespace Casebook.Game.Scenes.Level;

/// <summary>
/// What the level scene's builders make and hand on to each other: the records the level is built from, the two
/// canvases and their layers, and every object a component of the level is wired to.
/// </summary>
internal sealed class LevelSceneParts
{
    public LevelSceneParts(string levelId, LevelScrob record, LevelSceneScrob picture, LevelRecords records)
    {
        LevelId = levelId;
        Record = record;
        Picture = picture;
        Records = records;
        Composed = SceneComposer.Compose(picture, LevelFiles.Scene(levelId));
    }

    public string LevelId { get; }
    public LevelScrob Record { get; }
    public LevelSceneScrob Picture { get; }
    public LevelRecords Records { get; }

    /// <summary>The picture's items and decor as set on its surfaces.</summary>
    public ComposedScene Composed { get; }

    /// <summary>The file named in log lines about the picture.</summary>
    public string SceneFile => LevelFiles.Scene(LevelId);

    public Camera Camera = null!;

    // The picture.
    public GameObject ScrollView = null!;
    public GameObject Background = null!;
    public GameObject Scenery = null!;
    public GameObject Items = null!;
    public GameObject HintBox = null!;
    public readonly List<GameObject> ItemObjects = new();
    public readonly List<GameObject> TutorialItems = new();

    // The two game layers.
    public GameObject Bottom = null!;
    public GameObject Top = null!;
    public readonly List<GameObject> Slots = new();
    public int ShownAtOnce;
    public GameObject Bulb = null!;
    public GameObject Ring = null!;
    public GameObject Ripple = null!;
    public GameObject Disappear = null!;
    public GameObject ComboBox = null!;
    public Image Speedbar = null!;
    public Image TimeBar = null!;
    public GameObject TimeChallengeBox = null!;
    public Image[] TimeChallengeStars = Array.Empty<Image>();
    public Text TimeChallengeStarNumber = null!;
    public Text TimerText = null!;
    public Text ScoreText = null!;

    // Panels over the layers.
    public GameObject BeginPanel = null!;
    public GameObject ClueBox = null!;
    public Image ClueImage = null!;
    public Text ClueName = null!;
    public GameObject TimeChallengePanel = null!;
    public Behaviour EndView = null!;
}
