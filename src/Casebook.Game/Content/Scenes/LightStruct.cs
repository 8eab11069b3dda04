namespace Casebook.Game.Content;

/// <summary>The one light of a level's scene (warm noon, dusk, an indoor lamp): it tints every object set in it.</summary>
public sealed class LightStruct
{
    /// <summary>Hex colour of the light ("#RRGGBB").</summary>
    public string color = "#FFFFFF";

    /// <summary>How much of the light's colour objects take, 0 (none) to 1.</summary>
    public float strength;

    /// <summary>Direction the light comes from, in degrees (0 = from the right, 90 = from above): where shadows fall.</summary>
    public float angle = 120f;
}
