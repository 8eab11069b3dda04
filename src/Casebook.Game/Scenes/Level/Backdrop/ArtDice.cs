namespace Casebook.Game.Scenes.Level;

/// <summary>
/// The variations of a painted backdrop (where the clouds, stalls and stones go). A level's picture must look the
/// same on every run and every machine, so they follow from the level id alone and never draw on the game's random
/// source, whose sequence belongs to play.
/// </summary>
internal sealed class ArtDice
{
    private uint m_state;

    public ArtDice(string seed)
    {
        // FNV-1a over the characters, then never zero (xorshift would stay at zero).
        uint h = 2166136261;
        foreach (char c in seed)
        {
            h ^= c;
            h *= 16777619;
        }
        m_state = h == 0 ? 0x9E3779B9u : h;
    }

    /// <summary>A number in [0, 1).</summary>
    public float Next()
    {
        uint x = m_state;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        m_state = x;
        return (x >> 8) / 16777216f;
    }

    /// <summary>A number in [min, max).</summary>
    public float Range(float min, float max) => min + (max - min) * Next();

    /// <summary>An integer in [min, max).</summary>
    public int Int(int min, int max) => max <= min ? min : min + (int)(Next() * (max - min));

    /// <summary>True with probability <paramref name="p"/>.</summary>
    public bool Chance(float p) => Next() < p;
}
