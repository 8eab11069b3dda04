using System.Globalization;

namespace Casebook.Tests.Shared;

/// <summary>
/// Random damage to a saved or authored file, from a seed fixed for the run ($CASEBOOK_FUZZ_SEED, else the same one
/// every run) and as many cases as $CASEBOOK_FUZZ_CASES asks (a nightly run asks for many). A case that fails writes
/// its input out and names the file, so it can be replayed.
/// </summary>
internal static class Fuzz
{
    private const int DefaultSeed = 1225;
    private const int DefaultCases = 120;

    private static readonly byte[] s_tokens = "\"{}[],:\n\r\\0-9.eE \t"u8.ToArray();

    public static int Seed => int.TryParse(Environment.GetEnvironmentVariable("CASEBOOK_FUZZ_SEED"), CultureInfo.InvariantCulture, out int s) ? s : DefaultSeed;

    public static int Cases => int.TryParse(Environment.GetEnvironmentVariable("CASEBOOK_FUZZ_CASES"), CultureInfo.InvariantCulture, out int n) ? n : DefaultCases;

    /// <summary>Runs <paramref name="check"/> on <paramref name="cases"/> damaged copies of <paramref name="good"/>.</summary>
    public static void Run(string format, byte[] good, Action<byte[]> check, int? cases = null)
    {
        var random = new Random(Seed ^ StableHash(format));
        int count = cases ?? Cases;
        for (int i = 0; i < count; i++)
        {
            byte[] damaged = Damage(good, random);
            try
            {
                check(damaged);
            }
            catch (Exception e)
            {
                string folder = Environment.GetEnvironmentVariable("CASEBOOK_FUZZ_OUT") ?? Path.Combine(Path.GetTempPath(), "casebook-fuzz-failures");
                Directory.CreateDirectory(folder);
                string file = Path.Combine(folder, $"{format}-seed{Seed}-case{i}.bin");
                File.WriteAllBytes(file, damaged);
                throw new Xunit.Sdk.XunitException($"{format}: case {i} of seed {Seed} failed (input written to {file}): {e}");
            }
        }
    }

    // string.GetHashCode changes from process to process; a run's cases must not.
    private static int StableHash(string text)
    {
        uint h = 2166136261;
        foreach (char c in text) h = (h ^ c) * 16777619;
        return (int)(h & 0x7FFFFFFF);
    }

    /// <summary>One to three of: a flipped bit, a byte set, bytes inserted or removed, a cut, a piece repeated.</summary>
    public static byte[] Damage(byte[] good, Random random)
    {
        var bytes = new List<byte>(good);
        int edits = random.Next(1, 4);
        for (int e = 0; e < edits; e++)
        {
            int at = bytes.Count == 0 ? 0 : random.Next(bytes.Count);
            switch (random.Next(6))
            {
                case 0 when bytes.Count > 0: bytes[at] ^= (byte)(1 << random.Next(8)); break;
                case 1 when bytes.Count > 0: bytes[at] = random.Next(3) == 0 ? (byte)random.Next(256) : s_tokens[random.Next(s_tokens.Length)]; break;
                case 2: bytes.InsertRange(at, Enumerable.Range(0, random.Next(1, 5)).Select(_ => random.Next(2) == 0 ? (byte)random.Next(256) : s_tokens[random.Next(s_tokens.Length)])); break;
                case 3 when bytes.Count > 0: bytes.RemoveRange(at, Math.Min(bytes.Count - at, random.Next(1, 16))); break;
                case 4: bytes.RemoveRange(at, bytes.Count - at); break;
                default:
                    if (bytes.Count == 0) break;
                    int length = Math.Min(bytes.Count - at, random.Next(1, 32));
                    bytes.InsertRange(at, bytes.GetRange(at, length));
                    break;
            }
        }
        return bytes.ToArray();
    }
}
