using Casebook.Engine;

namespace Casebook.Game.Content;

/// <summary>
/// Resolves the fixups of the parsed files on the loading thread: sprites and clips as soon as their file is parsed,
/// links between records once every file is (the record tables fill up as files arrive).
/// </summary>
internal sealed class LinkContext
{
    private readonly IReadOnlyDictionary<Type, Dictionary<string, ContentRecord>> m_records;
    private readonly Func<string, AudioClip?>? m_clips;
    private readonly bool m_hasHost = GameHost.CurrentOrNull is not null;
    private bool m_reportedNoHost;

    public LinkContext(IReadOnlyDictionary<Type, Dictionary<string, ContentRecord>> records, Func<string, AudioClip?>? clips,
        List<string> errors, List<string> warnings, List<MissingRecord> missing)
    {
        m_records = records;
        m_clips = clips;
        Errors = errors;
        Warnings = warnings;
        Missing = missing;
    }

    public List<string> Errors { get; }
    public List<string> Warnings { get; }
    public List<MissingRecord> Missing { get; }

    /// <summary>The file and field of the fixup being resolved, for messages.</summary>
    public string File { get; private set; } = string.Empty;
    public string Path { get; private set; } = string.Empty;

    /// <summary>Applies the fixups of one file that name records (<paramref name="records"/> true) or the others.</summary>
    public void Apply(string file, List<Fixup> fixups, bool records)
    {
        File = file;
        foreach (var fixup in fixups)
        {
            if (fixup.Converter.NamesARecord != records) continue;
            Path = fixup.Path;
            fixup.Slot.Set(fixup.Converter.Resolve(fixup.Value, this));
        }
    }

    public Sprite? LoadSprite(string assetPath)
    {
        if (m_hasHost) return SpriteLibrary.Load(assetPath);
        if (!m_reportedNoHost) Errors.Add($"{File}: field '{Path}': no game host is running, so sprites are left empty.");
        m_reportedNoHost = true;
        return null;
    }

    public AudioClip? LoadClip(string clipName)
    {
        if (m_clips is null) return null;
        AudioClip? clip;
        try
        {
            clip = m_clips(clipName);
        }
        catch (Exception e)
        {
            Errors.Add($"{File}: field '{Path}': loading clip '{clipName}' failed: {e.Message}");
            return null;
        }
        if (clip is null) Warnings.Add($"{File}: field '{Path}': no audio clip named '{clipName}'");
        return clip;
    }

    public ContentRecord? FindRecord(Type recordType, string recordName)
    {
        if (m_records.TryGetValue(recordType, out var byName) && byName.TryGetValue(recordName, out var record)) return record;
        Missing.Add(new MissingRecord(File, Path,
            $"{File}: field '{Path}': no {recordType.Name} named '{recordName}' (there is no content/{recordType.Name}/{recordName}.json)"));
        return null;
    }
}
