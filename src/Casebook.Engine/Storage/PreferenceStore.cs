namespace Casebook.Engine;

/// <summary>Placeholder in-memory store until the durable store lands.</summary>
public sealed class PreferenceStore : IDisposable
{
    private readonly Dictionary<string, object> m_values = new(StringComparer.Ordinal);

    public PreferenceStore(string folder, LogBook log) { _ = folder; _ = log; }

    public static PreferenceStore InMemory(LogBook log) => new("", log);

    public bool HasKey(string key) => m_values.ContainsKey(key);
    public int GetInt(string key, int defaultValue = 0) => m_values.TryGetValue(key, out var v) && v is int i ? i : defaultValue;
    public void SetInt(string key, int value) => m_values[key] = value;
    public float GetFloat(string key, float defaultValue = 0f) => m_values.TryGetValue(key, out var v) && v is float f ? f : defaultValue;
    public void SetFloat(string key, float value) => m_values[key] = value;
    public string GetString(string key, string defaultValue = "") => m_values.TryGetValue(key, out var v) && v is string s ? s : defaultValue;
    public void SetString(string key, string value) => m_values[key] = value;
    public void DeleteKey(string key) => m_values.Remove(key);
    public void DeleteAll() => m_values.Clear();
    public IReadOnlyCollection<string> Keys => m_values.Keys;
    public int Count => m_values.Count;
    public void Dispose() { }
}
