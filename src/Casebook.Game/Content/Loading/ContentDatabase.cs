using System.Diagnostics.CodeAnalysis;
using Casebook.Engine;

namespace Casebook.Game.Content;

/// <summary>
/// Every authored record of the game, loaded once at start from content/&lt;TypeName&gt;/&lt;name&gt;.json and looked
/// up by type and name. Records are shared objects: every caller gets the same instance.
/// </summary>
public sealed class ContentDatabase
{
    private readonly Dictionary<Type, Dictionary<string, ContentRecord>> m_byName;
    private readonly Dictionary<Type, ContentRecord[]> m_sorted = new();

    // Typed copies for All<T>, made on first request so start-up does not pay for types nobody lists.
    private readonly Dictionary<Type, Array> m_typed = new();

    internal ContentDatabase(Dictionary<Type, Dictionary<string, ContentRecord>> byName, List<string> errors, List<string> warnings,
        List<MissingRecord>? missing = null)
    {
        m_byName = byName;
        Errors = errors;
        Warnings = warnings;
        MissingRecords = missing ?? [];
        foreach (var (type, records) in byName)
        {
            var sorted = new ContentRecord[records.Count];
            records.Values.CopyTo(sorted, 0);
            Array.Sort(sorted, static (a, b) => string.CompareOrdinal(a.name, b.name));
            m_sorted[type] = sorted;
            Count += sorted.Length;
        }
    }

    /// <summary>A database with no records.</summary>
    public static ContentDatabase Empty { get; } = new(new(), new(), new());

    /// <summary>Number of records of all types.</summary>
    public int Count { get; }

    /// <summary>One line per rejected file, naming the file and the field.</summary>
    public IReadOnlyList<string> Errors { get; }

    /// <summary>Every field naming a record that no file holds (logged as a warning: the game plays around it).</summary>
    public IReadOnlyList<MissingRecord> MissingRecords { get; }

    /// <summary>True when <paramref name="field"/> of <paramref name="file"/> names a record that no file holds (its line is already logged).</summary>
    public bool NamesMissingRecord(string file, string field)
    {
        foreach (var m in MissingRecords)
            if (m.File == file && m.Field == field) return true;
        return false;
    }

    /// <summary>One line per ignored member, skipped file or missing clip.</summary>
    public IReadOnlyList<string> Warnings { get; }

    /// <summary>
    /// Loads every record under content/ of <paramref name="resources"/>. Sprites come from the current host's
    /// <see cref="SpriteLibrary"/>; clip fields are filled by <paramref name="audioClips"/> from the clip name (left
    /// empty without it). Faults are logged and listed in <see cref="Errors"/> and <see cref="Warnings"/>; nothing throws.
    /// </summary>
    public static ContentDatabase Load(ResourceStore resources, Func<string, AudioClip?>? audioClips = null) =>
        ContentLoader.Load(resources, audioClips);

    /// <summary>The record of type <typeparamref name="T"/> named <paramref name="name"/>, or null (logged) when there is none.</summary>
    public T? Get<T>(string name) where T : ContentRecord
    {
        if (TryGet<T>(name, out var record)) return record;
        Log.Error($"ContentDatabase: no {typeof(T).Name} named '{name}'.");
        return null;
    }

    /// <summary>The record of type <typeparamref name="T"/> named <paramref name="name"/>, without logging when absent.</summary>
    public bool TryGet<T>(string name, [MaybeNullWhen(false)] out T record) where T : ContentRecord
    {
        if (name is not null && m_byName.TryGetValue(typeof(T), out var byName) && byName.TryGetValue(name, out var found))
        {
            record = (T)found;
            return true;
        }
        record = null;
        return false;
    }

    /// <summary>Every record, grouped by type, each group in ordinal order of names.</summary>
    internal IEnumerable<ContentRecord> Records => m_sorted.Values.SelectMany(static r => r);

    /// <summary>The records of type <typeparamref name="T"/> in ordinal order of their names.</summary>
    public IReadOnlyList<T> All<T>() where T : ContentRecord
    {
        if (m_typed.TryGetValue(typeof(T), out var typed)) return (T[])typed;
        if (!m_sorted.TryGetValue(typeof(T), out var sorted)) return Array.Empty<T>();
        var copy = new T[sorted.Length];
        for (int i = 0; i < sorted.Length; i++) copy[i] = (T)sorted[i];
        m_typed[typeof(T)] = copy;
        return copy;
    }
}
