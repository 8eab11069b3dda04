using Vornik;

namespace Casebook.Game.Core.Language;

/// <summary>A second, separate language key, "language" (default "en"). Nothing in the game reads it; the language in force is "persistentLang".</summary>
public sealed class LanguagePersistentManager : Singleton<LanguagePersistentManager>
{
    public const string LANGUAGE_KEY = "language";

    public string GetLanguage() => new PersistentString(LANGUAGE_KEY, "en").Get();

    public void SetLanguage(string language) => new PersistentString(LANGUAGE_KEY, "en").Set(language);
}
