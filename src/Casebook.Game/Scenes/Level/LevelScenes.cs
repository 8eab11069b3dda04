using Casebook.Engine;
using Casebook.Game.Content;

namespace Casebook.Game.Scenes.Level;

/// <summary>Puts the hidden-object levels in a game's scene list: one scene per level record, named by its level id.</summary>
public static class LevelScenes
{
    /// <summary>Registers a scene for every level record of the current game's content; returns the level ids, in name order.</summary>
    public static IReadOnlyList<string> Register(SceneManager scenes)
    {
        var levels = LevelRecords.Current.Database.All<LevelScrob>();
        var ids = new List<string>(levels.Count);
        foreach (var level in levels)
        {
            string id = level.name;
            scenes.Register(id, scene => LevelSceneBuilder.Build(scene, id));
            ids.Add(id);
        }
        return ids;
    }
}
