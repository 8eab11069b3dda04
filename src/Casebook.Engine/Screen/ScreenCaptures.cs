namespace Casebook.Engine;

/// <summary>
/// Named pictures of the screen that the game asks for while it runs (a record of every state of a screen, taken
/// when the state shows). A windowed host that was asked to keep them saves each after the frame that requested it;
/// otherwise requests are dropped at once.
/// </summary>
public sealed class ScreenCaptures
{
    private readonly Queue<string> m_pending = new();

    /// <summary>Whether a host keeps the requests; off by default, so nothing piles up.</summary>
    public bool Enabled { get; set; }

    /// <summary>Asks for a picture of the screen as the next drawn frame shows it.</summary>
    public void Request(string name)
    {
        if (Enabled) m_pending.Enqueue(name);
    }

    /// <summary>
    /// Draws and saves the pending pictures at once; set by a host that draws. The frame calls it before a scene load
    /// asked for during the frame, so a picture asked for in the old scene shows the old scene, not the new one's first
    /// frame.
    /// </summary>
    public Action? TakePending { get; set; }

    /// <summary>Whether a picture waits to be taken.</summary>
    public bool HasPending => m_pending.Count > 0;

    /// <summary>Takes the oldest pending request.</summary>
    public bool TryTake(out string name) => m_pending.TryDequeue(out name!);

    /// <summary>A file name made of the request's letters, digits and dashes only, so a name can never leave its folder.</summary>
    public static string FileNameOf(int index, string name)
    {
        var chars = name.Select(c => char.IsAsciiLetterOrDigit(c) ? char.ToLowerInvariant(c) : '-').ToArray();
        string safe = new string(chars).Trim('-');
        if (safe.Length == 0) safe = "screen";
        if (safe.Length > 80) safe = safe[..80];
        return $"{index:000}-{safe}.png";
    }
}
