using System.Text;

namespace Casebook.Game.Content;

/// <summary>The state of binding one file: the field path being read, its warnings and its pending fixups.</summary>
internal sealed class BindContext
{
    private readonly List<(string? Name, int Index)> m_path = new();

    public BindContext(string file)
    {
        File = file;
    }

    /// <summary>The file's resource path, e.g. "content/LevelScrob/1-1-Beach.json".</summary>
    public string File { get; }

    public List<string> Warnings { get; } = new();

    public List<Fixup> Fixups { get; } = new();

    public void PushField(string name) => m_path.Add((name, -1));

    public void PushIndex(int index) => m_path.Add((null, index));

    public void Pop() => m_path.RemoveAt(m_path.Count - 1);

    /// <summary>The current field path, e.g. "sequence[1].dialogues[0].position".</summary>
    public string Path
    {
        get
        {
            var sb = new StringBuilder();
            foreach (var (name, index) in m_path)
            {
                if (name is null) sb.Append('[').Append(index).Append(']');
                else
                {
                    if (sb.Length > 0) sb.Append('.');
                    sb.Append(name);
                }
            }
            return sb.ToString();
        }
    }

    /// <summary>The error that rejects the file, naming the current field.</summary>
    public ContentBindException Fail(string problem) => new($"{File}: field '{Path}': {problem}");

    public void Warn(string problem) => Warnings.Add($"{File}: field '{Path}': {problem}");
}
