using Casebook.Engine;
using Casebook.Game.Core.Events;

namespace Casebook.Game.Core.Localization;

/// <summary>Shows the interface text whose key is the text element's authored text, and follows language changes.</summary>
public sealed class LocalizedText : Behaviour
{
    public string key = string.Empty;

    protected override void Awake()
    {
        key = GetComponent<Text>()?.Value ?? string.Empty;
        EventManager.onLanguageChange += UpdateText;
    }

    protected override void Start()
    {
        if (GetComponent<Text>() is { } t) t.Value = LocalizationManager.GetLocalizedValue(key);
    }

    public void UpdateText()
    {
        if (GetComponent<Text>() is { } t) t.Value = LocalizationManager.GetLocalizedValue(key);
    }

    protected override void OnDestroy() => EventManager.onLanguageChange -= UpdateText;
}
