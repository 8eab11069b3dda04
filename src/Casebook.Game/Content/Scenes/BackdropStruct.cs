namespace Casebook.Game.Content;

/// <summary>The painted background of a level picture.</summary>
public sealed class BackdropStruct
{
    /// <summary>Hex colours ("#RRGGBB[AA]") the backdrop is painted with.</summary>
    public List<string> palette = new();

    /// <summary>Height of the horizon as a share of the picture, 0 (bottom) to 1 (top).</summary>
    public float horizon = 0.5f;

    /// <summary>The kind of place: "yoff", "sandaga", "goree", ... (see the backdrop painter)</summary>
    public string kind = string.Empty;

    /// <summary>Size of the picture in canvas units.</summary>
    public float width = 3200f;
    public float height = 1800f;

    /// <summary>What things can stand on in this backdrop, for the scene composer.</summary>
    public List<SurfaceStruct> surfaces = new();

    /// <summary>
    /// Drawing order of the painted foreground band (the front of a counter, a hull, a railing): it covers every item,
    /// and the decor of a higher layer is drawn over it.
    /// </summary>
    public int foregroundLayer = 3;

    /// <summary>The scene's light.</summary>
    public LightStruct light = new();
}
