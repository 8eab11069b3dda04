using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Casebook.Engine;

namespace Casebook.Desktop.Art;

/// <summary>Names one rasterization: which art, which part of it, at what pixel size, from which version of the SVG.</summary>
public readonly record struct RasterKey(string SpriteKey, RectF Uv, int Width, int Height, string ContentHash)
{
    /// <summary>
    /// A file name for this key that stays inside its folder whatever the sprite key holds:
    /// a short readable stem made of letters and digits only, then the SHA-1 of the whole key.
    /// </summary>
    public string FileName()
    {
        string identity = string.Create(CultureInfo.InvariantCulture,
            $"{SpriteKey}\n{Bits(Uv.X)}.{Bits(Uv.Y)}.{Bits(Uv.Width)}.{Bits(Uv.Height)}\n{Width}x{Height}\n{ContentHash}");
        string digest = Convert.ToHexString(SHA1.HashData(Encoding.UTF8.GetBytes(identity))).ToLowerInvariant();
        return $"{ReadableStem()}-{Width}x{Height}-{digest}.px";
    }

    private static string Bits(float value) => BitConverter.SingleToInt32Bits(value).ToString("x8", CultureInfo.InvariantCulture);

    private string ReadableStem()
    {
        string name = SpriteKey;
        int slash = name.LastIndexOfAny(['/', '\\', ':']);
        if (slash >= 0) name = name[(slash + 1)..];
        var stem = new StringBuilder(24);
        foreach (char c in name)
        {
            if (stem.Length == 24) break;
            if (char.IsAsciiLetterOrDigit(c) || c == '_') stem.Append(c);
        }
        return stem.Length == 0 ? "art" : stem.ToString();
    }
}
