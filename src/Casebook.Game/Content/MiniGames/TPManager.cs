namespace Casebook.Game.Content;

/// <summary>The sliding-tile puzzle's pictures, one step per picture index.</summary>
public sealed class TPManager : ContentRecord
{
    /// <summary>The puzzle plays the first entry of the step at the stored picture index.</summary>
    public List<States> m_steps = new();

    /// <summary>The music of the puzzle's scene.</summary>
    public string musicName = "MiniGame";
}
