using Vornik;

namespace Casebook.Game.Progress;

/// <summary>Whether a tutorial has played, under the key equal to its id (the in-level tutorial uses "TUTO"). Every call reads the store afresh.</summary>
public sealed class TutoPersistentManager : Singleton<TutoPersistentManager>
{
    public bool HasTutoPlayed(string id) => new PersistentBool(id, false).Get();

    public void SetTutoPlayed(string id) => new PersistentBool(id, false).Set(true);
}
