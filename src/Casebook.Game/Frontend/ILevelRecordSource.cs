using Casebook.Game.Content;

namespace Casebook.Game.Frontend;

/// <summary>The level session of a level scene, as the navigation controls see it: the record of the level being played.</summary>
public interface ILevelRecordSource
{
    /// <summary>The level being played, or null before the session has one.</summary>
    LevelScrob? CurrentLevel { get; }
}
