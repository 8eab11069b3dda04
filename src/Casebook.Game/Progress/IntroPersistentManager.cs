using Vornik;

namespace Casebook.Game.Progress;

/// <summary>
/// Whether an intro has played, under the key equal to the given id: a chapter's intro key
/// (<see cref="ProgressKeys.ChapterIntroKey"/>) or "intro" for the game intro. Every call reads the store afresh.
/// </summary>
public sealed class IntroPersistentManager : Singleton<IntroPersistentManager>
{
    public bool HasIntroPlayed(string chapterId) => new PersistentBool(chapterId, false).Get();

    public void SetIntroPlayed(string chapterId) => new PersistentBool(chapterId, false).Set(true);
}
