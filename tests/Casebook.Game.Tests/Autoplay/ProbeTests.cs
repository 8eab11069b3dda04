/*
 * Runs the beach level for 120 frames without input, then writes its object tree and the host's
 * log to text files for reading by hand. It asserts nothing and fails only on an exception; the
 * output folder must already exist, since WriteAllText doesn't create it.
 */
using System.Text;
using Casebook.Engine;
using Casebook.Game.Scenes.Level;

namespace Casebook.Game.Tests.Autoplay;

public class ProbeTests
{
    [Fact]
    public void Probe()
    {
        using var host = new HeadlessHost();
        LevelScenes.Register(host.Scenes);
        host.Load("1-1-Beach");
        host.Step(120);
        var sb = new StringBuilder();
        foreach (var root in host.Scenes.ActiveScene.RootObjects) Dump(root.Transform, 0, sb);
        File.WriteAllText("/tmp/autoplay/probe.txt", sb.ToString());
        var log = new StringBuilder();
        foreach (var l in host.LogLines) log.AppendLine(l.ToString());
        File.WriteAllText("/tmp/autoplay/probe-log.txt", log.ToString());
    }

    /// <summary>
    /// Walks depth first, indenting two spaces per level. "[off]" reflects the object's own switch,
    /// so a child under an inactive parent may appear without it.
    /// </summary>
    private static void Dump(Transform t, int depth, StringBuilder sb)
    {
        var go = t.GameObject;
        sb.Append(' ', depth * 2).Append(go.Name).Append(go.ActiveSelf ? "" : " [off]").Append(" :");
        foreach (var c in go.GetComponents<Component>()) sb.Append(' ').Append(c.GetType().Name);
        sb.AppendLine();
        for (int i = 0; i < t.ChildCount; i++) Dump(t.GetChild(i), depth + 1, sb);
    }
}
