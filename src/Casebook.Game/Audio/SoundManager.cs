using Casebook.Engine;

namespace Casebook.Game.Audio;

/// <summary>
/// Handlers of the mute buttons: each press flips an in-memory flag, mutes or unmutes the music or the effects group
/// of the scene's <see cref="AudioManager"/> and shows the matching bar or icon. No setting is stored.
/// </summary>
public sealed class SoundManager : Behaviour
{
    public Sprite? soundOnIcon;
    public Sprite? soundOffIcon;

    /// <summary>Whether the music is muted by these buttons.</summary>
    public bool muted { get; private set; }

    /// <summary>Whether the effects are muted by these buttons.</summary>
    public bool sfxMuted { get; private set; }

    /// <summary>Toggles the music; <paramref name="bar"/> shows while it is muted.</summary>
    public void OnPressButton(GameObject bar)
    {
        ToggleMusic();
        bar.SetActive(muted);
    }

    /// <summary>Toggles the music; <paramref name="img"/> shows the on or off icon.</summary>
    public void OnButtonPress(Image img)
    {
        ToggleMusic();
        img.Sprite = muted ? soundOffIcon : soundOnIcon;
    }

    /// <summary>Toggles the effects; <paramref name="bar"/> shows while they are muted.</summary>
    public void SfxButtonPress(GameObject bar)
    {
        ToggleSfx();
        bar.SetActive(sfxMuted);
    }

    /// <summary>Toggles the effects; <paramref name="img"/> shows the on or off icon.</summary>
    public void SfxButtonPress(Image img)
    {
        ToggleSfx();
        img.Sprite = sfxMuted ? soundOffIcon : soundOnIcon;
    }

    private void ToggleMusic()
    {
        muted = !muted;
        var audio = AudioManager.Instance;
        if (muted) audio?.MuteMusic();
        else audio?.UnmuteMusic();
    }

    private void ToggleSfx()
    {
        sfxMuted = !sfxMuted;
        var audio = AudioManager.Instance;
        if (sfxMuted) audio?.MuteSfx();
        else audio?.UnmuteSfx();
    }
}
