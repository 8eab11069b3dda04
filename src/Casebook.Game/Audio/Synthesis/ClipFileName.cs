namespace Casebook.Game.Audio.Synthesis;

/// <summary>
/// Maps a clip name to a cache file name made of ASCII letters, digits, '-' and '_' plus a hash of the full name:
/// readable, distinct for distinct names, and never a path that leaves the cache folder.
/// </summary>
internal static class ClipFileName
{
    private const int MaxReadable = 60;

    public static string For(string name)
    {
        var readable = new System.Text.StringBuilder(Math.Min(name.Length, MaxReadable));
        foreach (char c in name)
        {
            if (readable.Length == MaxReadable) break;
            readable.Append(char.IsAsciiLetterOrDigit(c) || c is '-' or '_' ? c : '_');
        }
        if (readable.Length == 0) readable.Append("clip");
        return $"{readable}-{StableHash.Of(name) & 0xFFFFFFFFFFUL:x10}.wav";
    }
}
