using Vornik;

namespace Casebook.Game.Progress;

/// <summary>Whether a dialogue sequence has played, under the key equal to its sequence id. Every call reads the store afresh.</summary>
public sealed class DialoguePersistenceManager : Singleton<DialoguePersistenceManager>
{
    public bool HasDialoguePlayed(string sequenceId) => new PersistentBool(sequenceId, false).Get();

    public void SetDialoguePlayed(string sequenceId) => new PersistentBool(sequenceId, false).Set(true);
}
