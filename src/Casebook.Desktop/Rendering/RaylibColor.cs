using RlColor = Raylib_cs.Color;

namespace Casebook.Desktop.Rendering;

/// <summary>Engine colours (float channels, straight alpha) as Raylib's bytes.</summary>
internal static class RaylibColor
{
    public static RlColor From(Engine.Color c) => new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A));

    private static byte Byte(float v) => (byte)(Math.Clamp(v, 0f, 1f) * 255f + 0.5f);
}
