using System.Globalization;

namespace Casebook.Engine;

/// <summary>Reads the device's language: the locale variables of the environment first, then the process's culture.</summary>
public static class DeviceLanguage
{
    /// <summary>A lower-case two-letter language code, "en" when nothing tells.</summary>
    public static string Detect()
    {
        foreach (var name in new[] { "LC_ALL", "LC_MESSAGES", "LANG" })
        {
            var v = Environment.GetEnvironmentVariable(name);
            var code = FromLocale(v);
            if (code is not null) return code;
        }
        var culture = CultureInfo.CurrentUICulture.TwoLetterISOLanguageName;
        return string.IsNullOrEmpty(culture) || culture == "iv" ? "en" : culture.ToLowerInvariant();
    }

    /// <summary>"fr_FR.UTF-8" → "fr"; null for empty, "C" or "POSIX".</summary>
    public static string? FromLocale(string? locale)
    {
        if (string.IsNullOrWhiteSpace(locale)) return null;
        var s = locale.Trim();
        if (s is "C" or "POSIX" || s.StartsWith("C.", StringComparison.Ordinal)) return null;
        int end = s.IndexOfAny(new[] { '_', '-', '.', '@' });
        var lang = (end < 0 ? s : s[..end]).ToLowerInvariant();
        return lang.Length is 2 or 3 ? lang : null;
    }
}
