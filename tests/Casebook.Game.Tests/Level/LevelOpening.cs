using Casebook.Engine;
using Casebook.Game.Level;

namespace Casebook.Game.Tests.Level;

/// <summary>A level started as a player starts it: its opening dialogue skipped with Escape, then Begin pressed.</summary>
internal static class LevelOpening
{
    /// <summary>From a level just opened to the picture in play.</summary>
    public static void Pass(HeadlessHost host)
    {
        host.TapKey(KeyCode.Escape);
        host.Step(60);
        host.Scenes.FindObjectOfType<BeginButtonManager>(includeInactive: true)!.BeginLevel();
        host.Step(30);
    }
}
