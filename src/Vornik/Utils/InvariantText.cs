using System.Globalization;

namespace Vornik;

/// <summary>Numbers in log lines and files are plain decimal text, the same whatever the player's language.</summary>
internal static class InvariantText
{
    public static string Text(this int value) => value.ToString(CultureInfo.InvariantCulture);

    public static string Text(this double value) => value.ToString(CultureInfo.InvariantCulture);
}
