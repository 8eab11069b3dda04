namespace Casebook.Game.Audio.Synthesis;

/// <summary>
/// SplitMix64 generator. The synthesizer uses it instead of System.Random so a seed gives the same stream
/// on every runtime version and platform, which keeps every clip bit-identical everywhere.
/// </summary>
internal sealed class Prng
{
    private ulong m_state;

    public Prng(ulong seed) => m_state = seed;

    public ulong NextULong()
    {
        ulong z = m_state += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }

    /// <summary>Uniform in [0, 1).</summary>
    public double NextDouble() => (NextULong() >> 11) * (1.0 / (1UL << 53));

    /// <summary>Uniform in [-1, 1): white noise.</summary>
    public float NextSigned() => (NextULong() >> 40) * (2f / (1 << 24)) - 1f;

    /// <summary>Uniform integer in [0, count).</summary>
    public int Next(int count) => (int)((NextULong() >> 33) % (ulong)count);

    public bool Chance(double probability) => NextDouble() < probability;

    /// <summary>Triangular spread in (-width, width): small humanizing offsets.</summary>
    public double Spread(double width) => (NextDouble() + NextDouble() - 1.0) * width;
}
