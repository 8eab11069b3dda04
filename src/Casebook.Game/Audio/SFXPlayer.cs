using Casebook.Engine;
using Vornik;

namespace Casebook.Game.Audio;

/// <summary>
/// Plays the short answer and tap effects on one source, each cutting off the one before. The effects obey the music
/// player's "musicEnabled" flag, not the effects setting.
/// </summary>
public sealed class SFXPlayer : Singleton<SFXPlayer>
{
    private AudioSource? m_player;
    private AudioClip? m_winClip;
    private AudioClip? m_loseClip;
    private AudioClip? m_tickClip;

    /// <summary>Authored; no code loads it.</summary>
    public AudioClip? m_WinnigClip;

    protected override void Awake()
    {
        m_player = GameObject.AddComponentImmediate<AudioSource>();
        var clips = ClipProvider.For(Host);
        m_winClip = clips.Load("sfx/WinGame");
        m_loseClip = clips.Load("sfx/LoseGame");
        m_tickClip = clips.Load("sfx/TickButton");
    }

    public void PlayWinClip() => PlayClip(m_winClip);

    public void PlayLoseClip() => PlayClip(m_loseClip);

    public void PlaytickClip() => PlayClip(m_tickClip);

    public void PlayWinnigClip() => PlayClip(m_WinnigClip);

    private void PlayClip(AudioClip? clip)
    {
        if (m_player is null || MusicPlayer.Instance is not { MusicEnabled: true }) return;
        m_player.Clip = clip;
        m_player.Play();
    }
}
