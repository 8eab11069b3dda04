using Casebook.Game.MiniGames;
using static Casebook.Game.Audio.Synthesis.EffectTextures;

namespace Casebook.Game.Audio.Synthesis;

/// <summary>How the mini-games' action sounds are made: short, dry and light, since they repeat move after move.</summary>
internal static class MiniGameEffectRecipes
{
    /// <summary>Mono samples of a mini-game sound, or null when the name is not one.</summary>
    public static float[]? Render(string name, Func<double, EffectBuilder> fx) => name switch
    {
        MiniGameSounds.CARD_FLIP => CardFlip(fx(0.22)),
        MiniGameSounds.TILE_TURN => TileTurn(fx(0.2)),
        MiniGameSounds.PIECE_LIFT => PieceLift(fx(0.18)),
        MiniGameSounds.PIECE_DROP => PieceDrop(fx(0.2)),
        MiniGameSounds.PIECE_WRONG => PieceWrong(fx(0.3)),
        MiniGameSounds.STACK_FLICK => StackFlick(fx(0.25)),
        MiniGameSounds.STACK_SWEEP => StackSweep(fx(0.6)),
        MiniGameSounds.TILE_SWAP => TileSwap(fx(0.24)),
        MiniGameSounds.BLOCK_SLIDE => BlockSlide(fx(0.2)),
        MiniGameSounds.BOARD_WON => BoardWon(fx(1.1)),
        _ => null,
    };

    // Card stock snapped over: a papery swish and a small tap as it lands.
    private static float[] CardFlip(EffectBuilder fx)
    {
        int sr = fx.SampleRate;
        Swish(fx.From(0), fx.Noise, sr, 0.5, 0.4);
        Click(fx.From(0.09), fx.Noise, sr, 2800, 0.02, 0.55);
        return fx.Finish(0.002, 0.02);
    }

    // A wooden tile turning on its pin: a knock and a short ratchet.
    private static float[] TileTurn(EffectBuilder fx)
    {
        int sr = fx.SampleRate;
        Click(fx.From(0), fx.Noise, sr, 1200, 0.04, 0.8);
        Click(fx.From(0.05), fx.Noise, sr, 1900, 0.02, 0.35);
        Click(fx.From(0.09), fx.Noise, sr, 2300, 0.02, 0.25);
        DampedSine.Add(fx.From(0), 640, 0.05, 0.3, sr);
        return fx.Finish(0.0005, 0.02);
    }

    // Picked up: a rising little glide.
    private static float[] PieceLift(EffectBuilder fx)
    {
        Glide(fx.From(0), fx.SampleRate, 520, 0.7, 0.08, 0.1, 0.5);
        Click(fx.From(0), fx.Noise, fx.SampleRate, 3400, 0.01, 0.2);
        return fx.Finish(0.002, 0.03);
    }

    // Set into its slot: a firm wooden knock with a soft bell on top.
    private static float[] PieceDrop(EffectBuilder fx)
    {
        int sr = fx.SampleRate;
        Click(fx.From(0), fx.Noise, sr, 900, 0.05, 0.9);
        DampedSine.Add(fx.From(0), 420, 0.07, 0.4, sr);
        fx.Play(Voice.Balafon, 0.01, 84, 0.55f, gain: 0.45f);
        return fx.Finish(0.0005, 0.03);
    }

    // Refused by the slot: a dull double bump.
    private static float[] PieceWrong(EffectBuilder fx)
    {
        int sr = fx.SampleRate;
        MutedBuzz(fx.From(0), sr, 140, 0.08, 0.5);
        MutedBuzz(fx.From(0.11), sr, 125, 0.12, 0.45);
        return fx.Finish(0.002, 0.04);
    }

    // An object flicked off the heap: a fast whoosh that falls away.
    private static float[] StackFlick(EffectBuilder fx)
    {
        NoiseSweep(fx.From(0), fx.Noise, fx.SampleRate, 2400, -1.4, 2.2, 0.8, 0.25);
        Click(fx.From(0), fx.Noise, fx.SampleRate, 2000, 0.015, 0.35);
        return fx.Finish(0.002, 0.03);
    }

    // The rest of the heap swept away: a long broad whoosh with a clatter.
    private static float[] StackSweep(EffectBuilder fx)
    {
        int sr = fx.SampleRate;
        NoiseSweep(fx.From(0), fx.Noise, sr, 500, 2.2, 1.4, 0.9, 0.45);
        for (int i = 0; i < 4; i++) Click(fx.From(0.12 + 0.07 * i), fx.Noise, sr, 1500 + 300 * i, 0.02, 0.3);
        return fx.Finish(0.01, 0.06);
    }

    // Two tiles trade places: two quick knocks a step apart.
    private static float[] TileSwap(EffectBuilder fx)
    {
        int sr = fx.SampleRate;
        Click(fx.From(0), fx.Noise, sr, 1500, 0.03, 0.6);
        Swish(fx.From(0.02), fx.Noise, sr, 0.25, 0.5);
        Click(fx.From(0.12), fx.Noise, sr, 1100, 0.035, 0.7);
        return fx.Finish(0.0005, 0.03);
    }

    // A block sliding in its groove: a short scrape ending on a stop.
    private static float[] BlockSlide(EffectBuilder fx)
    {
        int sr = fx.SampleRate;
        NoiseSweep(fx.From(0), fx.Noise, sr, 900, 0.4, 3, 0.45, 0.6);
        Click(fx.From(0.13), fx.Noise, sr, 800, 0.04, 0.7);
        return fx.Finish(0.002, 0.02);
    }

    // The board solved: a bright balafon run under a bell.
    private static float[] BoardWon(EffectBuilder fx)
    {
        float[] run = [79, 83, 86, 91];
        for (int i = 0; i < run.Length; i++) fx.Play(Voice.Balafon, i * 0.08, run[i], 0.75f + 0.05f * i, gain: 0.75f);
        foreach (float p in (float[])[79, 83, 86]) fx.Play(Voice.Kora, 0.34, p, 0.7f, gain: 0.5f);
        fx.SoftBell(0.34, 98, 0.5f, 0.4f);
        NoiseSweep(fx.From(0.3), fx.Noise, fx.SampleRate, 3500, 1.2, 5, 0.08, 0.3);
        return fx.Finish(0.001, 0.2);
    }
}
