using System.Numerics;
using Casebook.Engine;
using Casebook.Game.Content;
using Casebook.Game.Level;

namespace Casebook.Game.MiniGames;

/// <summary>
/// The object stack: a heap of turned objects over the level's clue. The player flicks decoys aside and touches the
/// clue to win; the heap is then swept away. This half builds the heap; the touches, the win and the hint are in the
/// other half.
/// </summary>
public sealed partial class ObjectStackController : MiniGameController
{
    /// <summary>Seconds of the sweep that clears the heap off the clue.</summary>
    public const float CLEAN_MAP_ON_GAME_WON = 1.5f;

    /// <summary>The heap's container: later children lie on top.</summary>
    public RectTransform? m_imageContainer;

    /// <summary>Makes one heap object under the given parent (the object template).</summary>
    public Func<Transform, SwipeObject>? m_imageRef;

    public GameObject? m_winPopUp;

    /// <summary>The heap; the clue first.</summary>
    public List<SwipeObject> m_AllImagesList = new();

    /// <summary>Scale passed to the hint hand.</summary>
    public float m_ratio = 1f;

    /// <summary>How far from the clue's centre decoys land, in the container's units.</summary>
    public float m_heapRadius = 200f;

    /// <summary>Set once the clue is touched, so that nothing wins the board again.</summary>
    public bool m_isWon;

    public override MiniGameType Kind => MiniGameType.ObjectStackGame;

    public override string StandAloneSceneName => "ObjectStackGame";

    protected override GameObject? StandAloneWinPopUp => m_winPopUp;

    private sealed class Shared
    {
        public float Time;
        public SwipeObject? Touched;
    }

    private static Shared State => GameHost.Current.GetState<Shared>();

    /// <summary>Idle seconds (one value for every object stack of the running game).</summary>
    public static float s_time
    {
        get => State.Time;
        set => State.Time = value;
    }

    /// <summary>The object under the finger, or null (shared like <see cref="s_time"/>).</summary>
    public static SwipeObject? TouchedObject
    {
        get => State.Touched;
        set => State.Touched = value;
    }

    /// <summary>Copies of each decoy for a difficulty: 2, 4 or 6.</summary>
    public static int CopiesPerDecoy(DifficultyMode difficulty) => 2 * (int)difficulty + 2;

    protected override void Start()
    {
        s_time = 0f;
        AllowNextHint();
        if (Hand is { } hand) hand.m_objectStackContainer ??= m_imageContainer?.GameObject;
        RaiseStandAloneAnalyze();
    }

    protected override void Update() => UpdateTuto();

    protected override void SetupBoard(LevelScrob level) => PopulateImagesContainer(Images(level));

    /// <summary>Takes the heap away and forgets the touch, the idle time and a win in progress.</summary>
    public void ClearMiniGame()
    {
        s_time = 0f;
        TouchedObject = null;
        StopCoroutine(m_win);
        m_win = null;
        m_isWon = false;
        if (m_AllImagesList.Count == 0) return;
        foreach (var item in m_AllImagesList) Discard(item);
        m_AllImagesList = new List<SwipeObject>();
        if (m_winPopUp.Exists()) m_winPopUp!.SetActive(false);
    }

    /// <summary>Fills the heap: the clue at the centre, each decoy 2 × difficulty + 2 times around it, all turned at
    /// random, drawn in a shuffled order with the clue under everything.</summary>
    public void PopulateImagesContainer(List<Sprite> images)
    {
        ClearMiniGame();
        if (m_imageContainer is not { } container || m_imageRef is null || images.Count == 0)
        {
            if (images.Count > 0) Log.Error($"ObjectStackController: no heap container or object template for level {m_levelScrob?.name}; the board stays empty.");
            return;
        }
        var clue = Place(container, images[0], Vector2.Zero, "clue");
        clue.m_isClue = true;
        int copies = CopiesPerDecoy(m_levelScrob?.objectStackGameSettings?.m_difficulty ?? DifficultyMode.EASY);
        for (int i = 1; i < images.Count; i++)
            for (int c = 0; c < copies; c++)
            {
                var offset = GameRandom.InsideUnitSphere * m_heapRadius;
                Place(container, images[i], new Vector2(offset.X, offset.Y), images[i].Name);
            }
        ShuffleImages();
    }

    /// <summary>Draws the heap in a random order, then puts the clue under every other object.</summary>
    public void ShuffleImages()
    {
        var container = m_imageContainer!.Transform;
        var indexes = new List<int>();
        var children = new List<Transform>();
        for (int i = 1; i < container.ChildCount; i++)
        {
            indexes.Add(i);
            children.Add(container.GetChild(i));
        }
        foreach (var child in children) child.SetSiblingIndex(indexes[GameRandom.Range(1, indexes.Count)]);
        if (m_AllImagesList.Count > 0) m_AllImagesList[0].Transform.SetAsFirstSibling();
    }

    private SwipeObject Place(RectTransform container, Sprite image, Vector2 offset, string name)
    {
        var item = m_imageRef!(container);
        item.GameObject.Name = name;
        item.m_objectStackController = this;
        item.RectTransform!.AnchoredPosition = offset;
        item.Transform.LocalRotation = GameRandom.Range(0, 360);
        ObjectStackTemplate.SetPicture(item, image);
        item.GameObject.SetActive(true);
        m_AllImagesList.Add(item);
        return item;
    }

    /// <summary>The heap's pictures: the clue, then the level's decoys; a level that cannot fill it says so once.</summary>
    private static List<Sprite> Images(LevelScrob level)
    {
        var images = new List<Sprite>();
        var clue = level.levelClueSprite;
        if (clue is null)
        {
            Log.Error($"ObjectStackController: level {level.name} has no levelClueSprite (content/LevelScrob/{level.name}.json); the clue shows a question mark.");
            clue = SpriteLibrary.Load("art/emoji/question-mark.svg");
        }
        images.Add(clue);
        if (!level.CheckIfStackNull())
        {
            string where = level.objectStackGameSettings is { } s ? RecordFile.Of(s) + ", field m_sprites" : $"content/LevelScrob/{level.name}.json, field objectStackGameSettings";
            Log.Error($"ObjectStackController: level {level.name}, {where}: {LevelScrob.STACK_SPRITES_MESSAGE}; the clue lies alone.");
            return images;
        }
        var sprites = level.objectStackGameSettings!.m_sprites;
        int missing = 0;
        foreach (var sprite in sprites)
        {
            if (sprite is null) missing++;
            else images.Add(sprite);
        }
        if (missing > 0)
            Log.Error($"ObjectStackController: level {level.name}, {RecordFile.Of(level.objectStackGameSettings)}, field m_sprites: {missing} missing picture(s) left out.");
        return images;
    }

    // Out of the heap at once (destruction waits for the end of the frame): the shuffle counts the container's children.
    private static void Discard(SwipeObject item)
    {
        if (!item.Exists()) return;
        item.GameObject.SetActive(false);
        item.Transform.SetParent(null);
        EngineObject.Destroy(item.GameObject);
    }
}
