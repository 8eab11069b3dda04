using Casebook.Engine;

namespace Casebook.Game.Core.Localization;

/// <summary>On a dialogue speaker label: the interface text for the name the label shows.</summary>
public sealed class UpdateRightBoxName : Behaviour
{
    /// <summary>Looks up the label's current text; the argument is not used.</summary>
    public string UpdateName(string name)
    {
        _ = name;
        return LocalizationManager.GetLocalizedValue(GetComponent<Text>()?.Value ?? string.Empty);
    }
}
