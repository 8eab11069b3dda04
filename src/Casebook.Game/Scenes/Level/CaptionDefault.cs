using Casebook.Engine;
using Casebook.Game.Core.Events;
using Casebook.Game.Core.Language;
using Casebook.Game.Core.Navigation;

namespace Casebook.Game.Scenes.Level;

/// <summary>
/// The level interface's own wording for a caption whose key the text tables do not hold yet: placed after the
/// caption's <see cref="LocalizedText"/>, it replaces the table's "not found" answer with the French text (in French
/// and in Wolof, whose texts fall back to French) or the English one, so a table that lags behind the interface never
/// shows the player a placeholder.
/// </summary>
public sealed class CaptionDefault : Behaviour
{
    /// <summary>Shown in English and every language without a French text.</summary>
    public string english = string.Empty;

    /// <summary>Shown when the language is French, and in Wolof, whose texts fall back to French as the tables' do.</summary>
    public string french = string.Empty;

    protected override void Awake() => EventManager.onLanguageChange += Apply;

    protected override void Start() => Apply();

    protected override void OnDestroy() => EventManager.onLanguageChange -= Apply;

    /// <summary>Writes the default wording when the table had none for the caption's key.</summary>
    public void Apply()
    {
        if (GetComponent<Text>() is not { } text || text.Value != LocalizationManager.MISSING_TEXT) return;
        bool readsFrench = GameStateManager.CurrentLanguage is GameLanguage.FRENCH or GameLanguage.WOLOF;
        text.Value = readsFrench && french.Length > 0 ? french : english;
    }
}
