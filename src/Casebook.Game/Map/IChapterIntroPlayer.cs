using Casebook.Game.Content;

namespace Casebook.Game.Map;

/// <summary>The chapter intro player of the map, as the chapter controller feeds it.</summary>
public interface IChapterIntroPlayer
{
    /// <summary>Receives the chapter the map shows; its first sequence is the intro.</summary>
    void SetChapter(ChapterScrob chapter);

    /// <summary>The chapter it was given, whose music the map plays; null before any.</summary>
    ChapterScrob? ShownChapter => null;
}
