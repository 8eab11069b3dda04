using System.Security.Cryptography;
using System.Text;

namespace Casebook.Desktop.Art;

/// <summary>The bytes of one SVG document with a content hash, so parsed pictures and cached rasters follow edits.</summary>
public sealed class SvgSource
{
    private SvgSource(string name, byte[] bytes)
    {
        Name = name;
        Bytes = bytes;
        ContentHash = Convert.ToHexString(SHA1.HashData(bytes));
    }

    /// <summary>What logs call the source: the file path or the generated art's key.</summary>
    public string Name { get; }

    public byte[] Bytes { get; }

    /// <summary>SHA-1 of <see cref="Bytes"/>, 40 hex digits.</summary>
    public string ContentHash { get; }

    /// <summary>SVG document text produced by code.</summary>
    public static SvgSource FromText(string name, string svgText) => new(name, Encoding.UTF8.GetBytes(svgText));

    /// <summary>Reads an SVG file; throws <see cref="IOException"/> or <see cref="UnauthorizedAccessException"/> when it cannot be read.</summary>
    public static SvgSource FromFile(string path) => new(path, File.ReadAllBytes(path));
}
