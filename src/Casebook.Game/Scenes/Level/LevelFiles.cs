using Casebook.Game.Content;

namespace Casebook.Game.Scenes.Level;

/// <summary>The two content files a level is built from, named in every log line about them.</summary>
public static class LevelFiles
{
    /// <summary>"content/LevelScrob/&lt;id&gt;.json": the level's record.</summary>
    public static string Record(string levelId) => "content/" + nameof(LevelScrob) + "/" + levelId + ".json";

    /// <summary>"content/LevelSceneScrob/&lt;id&gt;.json": the level's picture.</summary>
    public static string Scene(string levelId) => "content/" + nameof(LevelSceneScrob) + "/" + levelId + ".json";
}
