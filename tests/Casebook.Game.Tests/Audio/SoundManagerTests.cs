/*
 * Checks the two kinds of mute button that SoundManager serves: one swaps an icon for the music,
 * the other shows a bar for the effects. A scene with an AudioManager is loaded first, and each
 * press is then judged by the group's level in the mixer and by what the button displays. Two
 * presses must lead back to the starting state.
 */
using System.Numerics;
using Casebook.Engine;
using Casebook.Game.Audio;

namespace Casebook.Game.Tests.Audio;

public class SoundManagerTests
{
    [Fact]
    public void IconButton_TwoPressesReturnTheMusicToFullLevelAndTheOnIcon()
    {
        using var host = AudioTestKit.NewHost();
        host.LoadWithManager(AudioTestKit.LevelScene, AudioTestKit.Registry("Musique 01"), AudioTestKit.Level("Musique 01"));
        var buttons = new GameObject("Buttons").AddComponent<SoundManager>();
        buttons.soundOnIcon = Sprite.FromSvg("on", "<svg/>", new Vector2(8));
        buttons.soundOffIcon = Sprite.FromSvg("off", "<svg/>", new Vector2(8));
        var icon = GameObject.CreateUI("Icon").AddComponent<Image>();

        // The first press mutes, so the level drops to -80 dB and the off icon appears.
        buttons.OnButtonPress(icon);
        Assert.Equal(-80f, host.Db(AudioManager.MUSIC_MIXER_VOLUME));
        Assert.Same(buttons.soundOffIcon, icon.Sprite);
        buttons.OnButtonPress(icon);
        Assert.Equal(0f, host.Db(AudioManager.MUSIC_MIXER_VOLUME));
        Assert.Same(buttons.soundOnIcon, icon.Sprite);
        Assert.False(buttons.muted);
    }

    [Fact]
    public void BarButton_ShowsTheBarWhileTheEffectsAreMuted_AndLeavesTheMusicAlone()
    {
        using var host = AudioTestKit.NewHost();
        host.LoadWithManager(AudioTestKit.LevelScene, AudioTestKit.Registry("Musique 01"), AudioTestKit.Level("Musique 01"));
        var buttons = new GameObject("Buttons").AddComponent<SoundManager>();
        var bar = new GameObject("Bar");
        // The bar means muted, so it starts hidden to match effects at full level.
        bar.SetActive(false);

        buttons.SfxButtonPress(bar);
        // The music level is read as well, to show that this button moves the effects group alone.
        Assert.Equal((true, -80f, 0f), (bar.ActiveSelf, host.Db(AudioManager.SFX_MIXER_VOLUME), host.Db(AudioManager.MUSIC_MIXER_VOLUME)));
        buttons.SfxButtonPress(bar);
        Assert.Equal((false, 0f), (bar.ActiveSelf, host.Db(AudioManager.SFX_MIXER_VOLUME)));
    }
}
