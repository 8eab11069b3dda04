namespace Casebook.Game.Audio.Synthesis;

/// <summary>
/// The time grid and form of one track: bars, steps, swing, the chord of each bar, and the passes through the chord
/// loop. The first pass is light (drums and answers wait), a long track gets a break pass near the end, the rest is full.
/// </summary>
internal sealed class Arrangement
{
    /// <summary>Every track loops over at least this many seconds.</summary>
    public const double MinSeconds = 30.0;

    public Arrangement(TrackStyle style)
    {
        Style = style;
        StepsPerBeat = style.Meter == Meter.TwelveEight ? 3 : 4;
        StepsPerBar = 4 * StepsPerBeat;
        StepSeconds = 60.0 / style.Bpm / StepsPerBeat;
        BarSeconds = StepSeconds * StepsPerBar;
        LoopBars = style.Chords.Length * style.BarsPerChord;
        Passes = Math.Max(1, (int)Math.Ceiling(MinSeconds / (LoopBars * BarSeconds) - 1e-9));
        Bars = LoopBars * Passes;
        Melody = new Scale(style.Tonic, style.Mode);
        Harmony = new Scale(style.Tonic, style.Harmony ?? style.Mode);
    }

    public TrackStyle Style { get; }
    public int StepsPerBeat { get; }
    public int StepsPerBar { get; }
    public double StepSeconds { get; }
    public double BarSeconds { get; }
    public int LoopBars { get; }
    public int Passes { get; }
    public int Bars { get; }
    public double LengthSeconds => Bars * BarSeconds;
    public Scale Melody { get; }
    public Scale Harmony { get; }

    /// <summary>An independent random stream per part, so a change to one part leaves the others as they were.</summary>
    public Prng RngFor(string part) => new(StableHash.Mix(Style.Seed, StableHash.Of(part)));

    public int PassOf(int bar) => bar / LoopBars;

    public bool IsLight(int pass) => Passes > 1 && pass == 0;

    public bool IsBreak(int pass) => Passes >= 4 && pass == Passes - 2;

    public bool IsLastBarOfPass(int bar) => bar % LoopBars == LoopBars - 1;

    /// <summary>Harmony degree of the chord root under a bar.</summary>
    public int ChordRoot(int bar) => Style.Chords[bar % LoopBars / Style.BarsPerChord];

    public int[] ChordPitchClasses(int bar) => Harmony.Triad(ChordRoot(bar));

    /// <summary>Seconds from the start to a step of a bar, with swing on the off sixteenths.</summary>
    public double TimeOf(int bar, double step)
    {
        double t = bar * BarSeconds + step * StepSeconds;
        if (Style.Meter == Meter.FourFour && (int)step % 2 == 1) t += Style.Swing * StepSeconds;
        return t;
    }

    /// <summary>Moves a melody degree to the nearest chord tone of the bar, or leaves it when none is close.</summary>
    public int SnapToChord(int degree, int bar)
    {
        var pcs = ChordPitchClasses(bar);
        foreach (int offset in (ReadOnlySpan<int>)[0, -1, 1, -2, 2])
        {
            int pc = Melody.Midi(degree + offset) % 12;
            if (Array.IndexOf(pcs, pc) >= 0) return degree + offset;
        }
        return degree;
    }

    /// <summary>Chord tones of a bar upward from its root at or above <paramref name="low"/>.</summary>
    public int[] ChordLadder(int bar, int low, int count)
    {
        var pcs = ChordPitchClasses(bar);
        int m = low + ((pcs[0] - low) % 12 + 12) % 12;
        var ladder = new int[count];
        for (int i = 0; i < count; m++)
            if (Array.IndexOf(pcs, m % 12) >= 0) ladder[i++] = m;
        return ladder;
    }
}
