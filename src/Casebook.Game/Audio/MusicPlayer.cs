using Casebook.Engine;
using Vornik;

namespace Casebook.Game.Audio;

/// <summary>
/// A scene-surviving music player with a fixed set of tracks and its own stored on/off flag ("musicEnabled"). When the
/// flag is off the track goes on playing at volume 0, so switching it back on needs no restart.
/// </summary>
public sealed class MusicPlayer : Singleton<MusicPlayer>
{
    public const string MUSIC_ENABLED_KEY = "musicEnabled";

    private AudioSource? m_player;
    private AudioClip? m_menuClip;
    private AudioClip? m_gameplayClip;
    private AudioClip? m_tembalMusic1;
    private AudioClip? m_tembalMusic2;
    private AudioClip? m_mivaneMusic1;
    private AudioClip? m_mivaneMusic2;
    private AudioClip? m_royaltyFreeMusic1;
    private AudioClip? m_royaltyFreeMusic2;
    private readonly PersistentBool m_musicEnabled = new(MUSIC_ENABLED_KEY, true);

    /// <summary>The player's own on/off flag.</summary>
    public bool MusicEnabled => m_musicEnabled.Get();

    protected override void Awake()
    {
        m_player = GameObject.AddComponentImmediate<AudioSource>();
        m_player.Loop = true;
        var clips = ClipProvider.For(Host);
        m_menuClip = clips.Load("Music/RoyaltyFree/tribal-adventures");
        m_gameplayClip = clips.Load("Music/RoyaltyFree/flower-of-the-east");
        m_tembalMusic1 = clips.Load("Music/Tembal/Tembal - FLUTE + BALAFON");
        m_tembalMusic2 = clips.Load("Music/Tembal/Tembal FLUTE + BALAFON + KORA");
        m_mivaneMusic1 = clips.Load("Music/Mivane/Mivane_Kerval_Mama_atingi");
        m_mivaneMusic2 = clips.Load("Music/Mivane/Mivane_Kerval_mysterious");
        m_royaltyFreeMusic1 = clips.Load("Music/RoyaltyFree/desert-night");
        m_royaltyFreeMusic2 = clips.Load("Music/RoyaltyFree/flower-of-the-east");
        RefreshVolume();
    }

    /// <summary>Full volume when the flag is on, 0 when off; the source keeps playing either way.</summary>
    public void RefreshVolume()
    {
        if (m_player is not null) m_player.Volume = MusicEnabled ? 1f : 0f;
    }

    /// <summary>Stores the negated flag and applies it.</summary>
    public void ToggleMusicEnabled()
    {
        m_musicEnabled.Set(!MusicEnabled);
        RefreshVolume();
    }

    public void PauseMusicGame() => m_player?.Pause();

    public void PlayMusicGame() => m_player?.Play();

    public void PlayMenuClip() => PlayClip(m_menuClip);

    public void PlayGameplayClip() => PlayClip(m_gameplayClip);

    public void PlayTembalMusic1() => PlayClip(m_tembalMusic1);

    public void PlayTembalMusic2() => PlayClip(m_tembalMusic2);

    public void PlayMivaneMusic1() => PlayClip(m_mivaneMusic1);

    public void PlayMivaneMusic2() => PlayClip(m_mivaneMusic2);

    public void PlayRoyaltyFreeMusic1() => PlayClip(m_royaltyFreeMusic1);

    public void PlayRoyaltyFreeMusic2() => PlayClip(m_royaltyFreeMusic2);

    // The track already on the source goes on without restarting.
    private void PlayClip(AudioClip? clip)
    {
        if (m_player is null || m_player.Clip == clip) return;
        m_player.Clip = clip;
        m_player.Play();
    }
}
