using System.Globalization;
using Casebook.Engine;

namespace Vornik;

/// <summary>
/// A UTC date and time kept as text under one key, through a <see cref="PersistentString"/>. The text is one
/// culture-independent form, "yyyy-MM-ddTHH:mm:ssZ" (whole seconds), written and read the same way whatever the
/// language, so a language switch between two runs never breaks a stored time. An absent key reads as the moment the
/// object was built; a text that cannot be read is logged and read as that moment too.
/// </summary>
public class PersistentDateTime
{
    public const string Format = "yyyy-MM-dd'T'HH:mm:ss'Z'";

    protected PersistentString m_dateTimeAsString;
    private readonly DateTime m_constructedAt;

    public PersistentDateTime(string _key)
    {
        m_constructedAt = TruncateToSeconds(GameHost.Current.UtcNow);
        m_dateTimeAsString = new PersistentString(_key, ToText(m_constructedAt));
    }

    public string Key => m_dateTimeAsString.Key;

    public DateTime Get()
    {
        var text = m_dateTimeAsString.Get();
        if (TryParse(text, out var value)) return value;
        Log.Warning($"PersistentDateTime: unreadable time '{text}' under key '{Key}'; using {ToText(m_constructedAt)}.");
        return m_constructedAt;
    }

    public void Set(DateTime _value) => m_dateTimeAsString.Set(ToText(_value));

    public static string ToText(DateTime value)
    {
        var utc = value.Kind == DateTimeKind.Local ? value.ToUniversalTime() : value;
        return TruncateToSeconds(utc).ToString(Format, CultureInfo.InvariantCulture);
    }

    public static bool TryParse(string? text, out DateTime value)
    {
        if (DateTime.TryParseExact(text, Format, CultureInfo.InvariantCulture,
                DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal, out value))
            return true;
        value = default;
        return false;
    }

    private static DateTime TruncateToSeconds(DateTime t) =>
        DateTime.SpecifyKind(new DateTime(t.Ticks - t.Ticks % TimeSpan.TicksPerSecond), DateTimeKind.Utc);
}
