using System.Globalization;
using Casebook.Engine;
using Casebook.Game.Core.Localization;

namespace Casebook.Game.Settings;

/// <summary>
/// One button of the text size choice: its size in percent written the language's way, and, when it is the size in
/// force, a green fill and a tick, so the choice reads by shape as well as colour.
/// </summary>
public static class TextSizeChoice
{
    public const string LABEL = "Label";
    public const string TICK = "Tick";

    private static readonly Color Chosen = Color.Hex("#9ED9A8");

    /// <summary>The size as the language writes a percentage ("125 %" in French, "125%" in English).</summary>
    public static string Caption(int percent) => (percent / 100.0).ToString("P0", LocalizationManager.Culture ?? CultureInfo.InvariantCulture);

    public static void Show(Button button, int percent, bool chosen)
    {
        if (!button.Exists()) return;
        if (button.GetComponent<Image>() is { } fill) fill.Color = chosen ? Chosen : PanelStyle.Tile;
        button.Transform.Find(TICK)?.GameObject.SetActive(chosen);
        if (button.Transform.Find(LABEL)?.GameObject.GetComponent<Text>() is { } label) label.Value = Caption(percent);
    }
}
