using SkiaSharp;
using Svg.Skia.TypefaceProviders;

namespace Casebook.Desktop.Art;

/// <summary>
/// The game's own Noto Sans faces for text inside SVG art, so a picture's labels look the same on every machine
/// instead of depending on the fonts installed there. Other families fall through to the system's fonts.
/// </summary>
public sealed class SvgFonts : ITypefaceProvider, IDisposable
{
    /// <summary>The family name SVG art uses for the shipped faces.</summary>
    public const string Family = "Noto Sans";

    private readonly SKTypeface? m_regular;
    private readonly SKTypeface? m_bold;

    /// <param name="fontsFolder">Folder holding NotoSans-Regular.ttf and NotoSans-Bold.ttf; a missing face is left to the system.</param>
    public SvgFonts(string fontsFolder)
    {
        m_regular = Load(Path.Combine(fontsFolder, "NotoSans-Regular.ttf"));
        m_bold = Load(Path.Combine(fontsFolder, "NotoSans-Bold.ttf"));
    }

    /// <summary>Whether at least one shipped face was found.</summary>
    public bool HasFaces => m_regular is not null || m_bold is not null;

    public SKTypeface? FromFamilyName(string fontFamily, SKFontStyleWeight fontWeight, SKFontStyleWidth fontWidth, SKFontStyleSlant fontStyle)
    {
        // A CSS family list: the first name that is ours decides; quotes and spaces around names are dropped.
        foreach (var name in (fontFamily ?? string.Empty).Split(','))
        {
            if (!string.Equals(name.Trim().Trim('\'', '"').Trim(), Family, StringComparison.OrdinalIgnoreCase)) continue;
            return fontWeight >= SKFontStyleWeight.SemiBold ? m_bold ?? m_regular : m_regular ?? m_bold;
        }
        return null;
    }

    public void Dispose()
    {
        m_regular?.Dispose();
        m_bold?.Dispose();
    }

    private static SKTypeface? Load(string path) => File.Exists(path) ? SKTypeface.FromFile(path) : null;
}
