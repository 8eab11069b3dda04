namespace Casebook.Game.Audio.Synthesis;

/// <summary>The sound sources a score can ask for. Drums have one value per stroke.</summary>
internal enum Voice
{
    Balafon,
    Kora,
    Flute,
    Bass,
    Pad,
    Bell,
    Shaker,
    DjembeBass,
    DjembeTone,
    DjembeSlap,
    SabarTone,
    SabarSlap,
}
