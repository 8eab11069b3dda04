/*
 * Cuts the root tag out of the text and matches patterns against it without parsing XML, so the
 * first part of a file is enough if it holds the whole tag.
 */
using System.Globalization;
using System.Numerics;
using System.Text.RegularExpressions;

namespace Casebook.Engine;

/// <summary>Reads the natural size of an SVG document from its root element (view box, else width and height).</summary>
public static partial class SvgSize
{
    /// <summary>The size in pixels, or null when the text has no readable root size.</summary>
    public static Vector2? Read(string svgText)
    {
        int start = svgText.IndexOf("<svg", StringComparison.Ordinal);
        if (start < 0) return null;
        int end = svgText.IndexOf('>', start);
        // The tag is cut off: null here lets SpriteLibrary retry with the whole file when the head
        // was about full.
        if (end < 0) return null;
        var root = svgText.AsSpan(start, end - start).ToString();
        var vb = ViewBoxPattern().Match(root);
        if (vb.Success)
        {
            // "0 0 128 64" gives 128×64; a wrong count or a non-positive size falls through to
            // width and height.
            var parts = vb.Groups[1].Value.Split(new[] { ' ', ',' }, StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length == 4 && TryNumber(parts[2], out var w) && TryNumber(parts[3], out var h) && w > 0 && h > 0)
                return new Vector2(w, h);
        }
        var wm = WidthPattern().Match(root);
        var hm = HeightPattern().Match(root);
        if (wm.Success && hm.Success && TryNumber(wm.Groups[1].Value, out var ww) && TryNumber(hm.Groups[1].Value, out var hh) && ww > 0 && hh > 0)
            return new Vector2(ww, hh);
        return null;
    }

    /// <summary>
    /// Invariant culture keeps '.' the decimal point whatever the system locale.
    /// </summary>
    private static bool TryNumber(string s, out float v) =>
        float.TryParse(s.Trim().TrimEnd('p', 'x'), NumberStyles.Float, CultureInfo.InvariantCulture, out v);

    [GeneratedRegex("viewBox\\s*=\\s*[\"']([^\"']+)[\"']")]
    private static partial Regex ViewBoxPattern();

    /// <summary>
    /// The leading whitespace keeps stroke-width from matching; values such as 100% or 10em do not
    /// match.
    /// </summary>
    [GeneratedRegex("\\swidth\\s*=\\s*[\"']([0-9.]+)(?:px)?[\"']")]
    private static partial Regex WidthPattern();

    [GeneratedRegex("\\sheight\\s*=\\s*[\"']([0-9.]+)(?:px)?[\"']")]
    private static partial Regex HeightPattern();
}
