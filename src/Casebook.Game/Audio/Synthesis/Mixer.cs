namespace Casebook.Game.Audio.Synthesis;

/// <summary>Renders a score into a seamless stereo loop: every note on a wrapping canvas, then room, then mastering.</summary>
internal static class Mixer
{
    private const float Damping = 0.35f;

    /// <summary>Interleaved stereo samples of one loop.</summary>
    public static float[] RenderLoop(Score score, TrackStyle style, int sampleRate)
    {
        int frames = (int)Math.Round(score.LengthSeconds * sampleRate);
        var canvas = new SoundCanvas(frames, sampleRate, stereo: true, loop: true);
        var orchestra = new Orchestra(sampleRate, style.Seed);
        foreach (var note in score.Notes)
            canvas.Play(orchestra.For(note.Voice), note, Orchestra.PanOf(note.Voice), Orchestra.SendOf(note.Voice));

        var left = canvas.Left;
        var right = canvas.Right!;
        new Reverb(sampleRate, style.Room, Damping).Process(canvas.Send!, left, right, style.Reverb, loop: true,
            prerollFrames: 4 * sampleRate);
        Mastering.RemoveDc(left);
        Mastering.RemoveDc(right);
        Leveler.Apply(left, right, sampleRate);
        Mastering.NormalizePeak(left, right);
        return Mastering.Interleave(left, right);
    }
}
