using Casebook.Engine;

namespace Casebook.Game.Audio.Synthesis;

/// <summary>
/// Makes every sound of the game from code. The same name gives the same samples on every machine.
/// Music is a seamless stereo loop, effects are mono one-shots; both peak at −1 dBFS.
/// </summary>
public static class ClipSynthesizer
{
    /// <summary>Sample rate of every synthesized clip.</summary>
    public const int SampleRate = 32000;

    /// <summary>
    /// Changes whenever any synthesized sound changes, so clips cached by an older build are made again.
    /// Bump it with every edit that alters samples.
    /// </summary>
    public const int Version = 1;

    /// <summary>
    /// Synthesizes the clip called <paramref name="name"/>. An unknown name gives a short neutral blip and a warning.
    /// </summary>
    public static AudioClip Synthesize(string name)
    {
        name ??= "";
        if (TrackStyles.TryGet(name, out var style))
            return new AudioClip(name, Mixer.RenderLoop(Composer.Compose(style), style, SampleRate), SampleRate, 2);
        if (EffectRecipes.Render(name, SampleRate) is { } effect)
            return new AudioClip(name, effect, SampleRate, 1);
        Log.Warning("Synth: unknown clip " + name + ", using a placeholder");
        return new AudioClip(name, EffectRecipes.Placeholder(SampleRate), SampleRate, 1);
    }
}
