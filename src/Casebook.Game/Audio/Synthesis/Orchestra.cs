namespace Casebook.Game.Audio.Synthesis;

/// <summary>
/// The instruments of one clip, each with its own noise seed, and where each voice sits in the mix.
/// A new orchestra per clip keeps synthesis free of shared state, so clips can render in parallel.
/// </summary>
internal sealed class Orchestra
{
    private readonly IInstrument m_balafon;
    private readonly IInstrument m_kora;
    private readonly IInstrument m_flute;
    private readonly IInstrument m_bass;
    private readonly IInstrument m_pad;
    private readonly IInstrument m_bell;
    private readonly IInstrument m_shaker;
    private readonly IInstrument m_djembe;
    private readonly IInstrument m_sabar;

    public Orchestra(int sampleRate, ulong seed)
    {
        m_balafon = new Balafon(sampleRate, seed ^ 0x11);
        m_kora = new Kora(sampleRate, seed ^ 0x22);
        m_flute = new Flute(sampleRate, seed ^ 0x33);
        m_bass = new Bass(sampleRate);
        m_pad = new Pad(sampleRate);
        m_bell = Bell.Metal(sampleRate);
        m_shaker = new Shaker(sampleRate, seed ^ 0x44);
        m_djembe = new HandDrum(sampleRate, seed ^ 0x55, tuneHz: 72, bend: 1.08);
        m_sabar = new HandDrum(sampleRate, seed ^ 0x66, tuneHz: 118, bend: 1.35);
    }

    public IInstrument For(Voice voice) => voice switch
    {
        Voice.Balafon => m_balafon,
        Voice.Kora => m_kora,
        Voice.Flute => m_flute,
        Voice.Bass => m_bass,
        Voice.Pad => m_pad,
        Voice.Bell => m_bell,
        Voice.Shaker => m_shaker,
        Voice.SabarTone or Voice.SabarSlap => m_sabar,
        _ => m_djembe,
    };

    /// <summary>Stereo place of a voice, as if the players sat in a half circle.</summary>
    public static float PanOf(Voice voice) => voice switch
    {
        Voice.Balafon => -0.3f,
        Voice.Kora => 0.3f,
        Voice.Flute => 0.05f,
        Voice.Bell => 0.45f,
        Voice.Shaker => 0.55f,
        Voice.DjembeBass or Voice.DjembeTone or Voice.DjembeSlap => -0.15f,
        Voice.SabarTone or Voice.SabarSlap => 0.2f,
        _ => 0f,
    };

    /// <summary>How much of a voice goes to the reverb, before the track's own amount.</summary>
    public static float SendOf(Voice voice) => voice switch
    {
        Voice.Pad => 0.8f,
        Voice.Flute => 0.7f,
        Voice.Balafon or Voice.Kora => 0.55f,
        Voice.Bell => 0.5f,
        Voice.Bass => 0.05f,
        Voice.Shaker => 0.25f,
        _ => 0.2f,
    };
}
