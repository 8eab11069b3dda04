using Casebook.Engine;
using Casebook.Game.Content;

namespace Casebook.Game.Scenes.Level;

/// <summary>The scene's light on an object: its authored tint multiplied by the light's colour at the light's strength.</summary>
public static class SceneLight
{
    /// <summary>The tint to draw with, as hex; the authored tint alone when the light is white or has no strength.</summary>
    public static string Tint(string authored, LightStruct? light, string file)
    {
        var tint = string.IsNullOrWhiteSpace(authored) ? Color.White : Color.Hex(authored);
        if (light is null || !(light.strength > 0f)) return authored;
        if (!Color.TryParseHex(light.color, out var colour))
        {
            Log.Once(LogLevel.Warning, "light:" + file, $"{file}: backdrop.light.color '{light.color}' is not a colour (\"#RRGGBB\"); objects are drawn unlit.");
            return authored;
        }
        var lit = Color.Lerp(Color.White, colour.WithAlpha(1f), Math.Clamp(light.strength, 0f, 1f));
        return (tint * lit).ToHex();
    }
}
