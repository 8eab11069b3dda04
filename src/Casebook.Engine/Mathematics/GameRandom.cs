namespace Casebook.Engine;

/// <summary>
/// The host's seeded random source (xoshiro128**), identical on every platform and runtime for a given seed.
/// Static members draw from the current host's generator.
/// </summary>
public sealed class GameRandom
{
    private uint m_s0, m_s1, m_s2, m_s3;

    public GameRandom(int seed) => Reseed(seed);

    public int Seed { get; private set; }

    public void Reseed(int seed)
    {
        Seed = seed;
        ulong z = (ulong)(uint)seed + 0x9E3779B97F4A7C15UL;
        m_s0 = (uint)SplitMix(ref z); m_s1 = (uint)SplitMix(ref z); m_s2 = (uint)SplitMix(ref z); m_s3 = (uint)SplitMix(ref z);
        if ((m_s0 | m_s1 | m_s2 | m_s3) == 0) m_s0 = 1;
    }

    private static ulong SplitMix(ref ulong z)
    {
        ulong x = z += 0x9E3779B97F4A7C15UL;
        x = (x ^ (x >> 30)) * 0xBF58476D1CE4E5B9UL;
        x = (x ^ (x >> 27)) * 0x94D049BB133111EBUL;
        return x ^ (x >> 31);
    }

    public uint NextUInt()
    {
        uint result = RotL(m_s1 * 5, 7) * 9;
        uint t = m_s1 << 9;
        m_s2 ^= m_s0; m_s3 ^= m_s1; m_s1 ^= m_s2; m_s0 ^= m_s3;
        m_s2 ^= t;
        m_s3 = RotL(m_s3, 11);
        return result;
    }

    private static uint RotL(uint x, int k) => (x << k) | (x >> (32 - k));

    /// <summary>A float in [0, 1).</summary>
    public float NextFloat() => (NextUInt() >> 8) * (1f / 16777216f);

    /// <summary>An integer in [min, max); returns min when max ≤ min.</summary>
    public int NextInt(int min, int max)
    {
        if (max <= min) return min;
        ulong range = (ulong)((long)max - min);
        return (int)(min + (long)(((ulong)NextUInt() * range) >> 32));
    }

    /// <summary>A float in [min, max] (both ends reachable up to rounding).</summary>
    public float NextFloat(float min, float max) => min + (max - min) * NextFloat();

    /// <summary>A point uniformly inside the sphere of radius 1.</summary>
    public System.Numerics.Vector3 NextInsideUnitSphere()
    {
        while (true)
        {
            var p = new System.Numerics.Vector3(NextFloat(-1f, 1f), NextFloat(-1f, 1f), NextFloat(-1f, 1f));
            if (p.LengthSquared() <= 1f) return p;
        }
    }

    private static GameRandom Current => GameHost.Current.Random;

    /// <summary>An integer in [min, max), max excluded, from the current host.</summary>
    public static int Range(int min, int max) => Current.NextInt(min, max);

    /// <summary>A float in [min, max] from the current host.</summary>
    public static float Range(float min, float max) => Current.NextFloat(min, max);

    /// <summary>A float in [0, 1) from the current host.</summary>
    public static float Value => Current.NextFloat();

    /// <summary>A point uniformly inside the unit sphere, from the current host.</summary>
    public static System.Numerics.Vector3 InsideUnitSphere => Current.NextInsideUnitSphere();
}
