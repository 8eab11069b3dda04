using Casebook.Engine;
using Casebook.Game.Content;
using Casebook.Game.Map;

namespace Casebook.Game.Scenes.Map;

/// <summary>What the map's builders share while one map scene is built: the content it shows and the built layers.</summary>
internal sealed class MapSceneParts
{
    public MapSceneParts(MapContent content) => Records = content;

    public MapContent Records { get; }

    /// <summary>The chapter the map opens on, or null when no chapter is authored.</summary>
    public ChapterScrob? Chapter { get; set; }

    public LevelsClue? Clues => Records.Clues;
    public GameModeConfig? Mode => Records.Mode;
    public ScoreScrob? Score => Records.Score;

    /// <summary>The chapter controller on "LevelBase".</summary>
    public ZoneUnlocker Map { get; set; } = null!;

    public Camera Camera { get; set; } = null!;
    public Transform Canvas { get; set; } = null!;

    /// <summary>The strip's content, parent of the cards.</summary>
    public Transform Content { get; set; } = null!;

    /// <summary>Above everything but the panels: the flying stars of an analysis.</summary>
    public Transform FlyLayer { get; set; } = null!;

    /// <summary>The star balance text of the top bar.</summary>
    public Text TotalStars { get; set; } = null!;

    /// <summary>The current-objective line at the bottom, and its bar.</summary>
    public Text Objective { get; set; } = null!;
    public GameObject ObjectiveBar { get; set; } = null!;

    /// <summary>The level of the shown chapter at a card position, or null when the chapter has none there.</summary>
    public LevelScrob? LevelAt(int position)
    {
        var objectives = Chapter?.objectives;
        return objectives is not null && position < objectives.Count ? objectives[position]?.levelScrob : null;
    }
}
