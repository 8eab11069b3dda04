using Casebook.Engine;

namespace Vornik;

/// <summary>Replaces, when it starts, the text on its object (the authored text is the key) with the library's table text.</summary>
public sealed class LocalizedText : Behaviour
{
    protected override void Start()
    {
        if (GetComponent<Text>() is { } text) text.Value = LocalizationManager.GetLocalizedValue(text.Value);
        else Log.Warning($"LocalizedText on '{GameHost.PathOf(GameObject)}' has no text to translate.");
    }
}
