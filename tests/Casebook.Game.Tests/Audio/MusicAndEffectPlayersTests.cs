/*
 * Checks MusicPlayer and SFXPlayer, which are created when Instance is first read and outlive
 * scene loads, and two components that scenes carry themselves, StartMusic and BackgroundMusic.
 * The recorder keeps two views: Played lists the clips ever started, and Voices those that still
 * sound, so a restart shows in the first and a cut-off in the second. Both players follow the one
 * stored music setting.
 */
using Casebook.Engine;
using Casebook.Game.Audio;

namespace Casebook.Game.Tests.Audio;

public class MusicAndEffectPlayersTests
{
    /// <summary>
    /// Both orders are run, so neither method may restart the track the other began.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheGameplayTrackAndTheSecondRoyaltyFreeTrackAreOneClip_SoSwitchingBetweenThemDoesNotRestart(bool gameplayFirst)
    {
        using var host = AudioTestKit.NewHost();
        var player = MusicPlayer.Instance!;
        if (gameplayFirst) player.PlayGameplayClip();
        else player.PlayRoyaltyFreeMusic2();
        host.Step();
        if (gameplayFirst) player.PlayRoyaltyFreeMusic2();
        else player.PlayGameplayClip();
        // Two requests but one start, because both resolve to the same clip and it was already
        // playing.
        Assert.Equal(["Music/RoyaltyFree/flower-of-the-east"], host.Recorder().Played);

        player.PlayMenuClip();
        Assert.Equal("Music/RoyaltyFree/tribal-adventures", host.Recorder().Played[^1]);
        // A different clip does switch, and the single voice left shows that it replaced the
        // gameplay track.
        Assert.True(Assert.Single(host.Recorder().Voices).Loop);
    }

    [Fact]
    public void WithMusicDisabled_EffectsAreSilent_AndTheMusicPlaysAtZero_UntilToggledBackOn()
    {
        using var host = AudioTestKit.NewHost();
        // The one key governs both players, with different results: music starts and runs at
        // volume 0, so it can come back when toggled, while an effect is not started at all.
        host.Prefs.SetInt(MusicPlayer.MUSIC_ENABLED_KEY, 0);
        MusicPlayer.Instance!.PlayMenuClip();
        SFXPlayer.Instance!.PlayWinClip();
        Assert.Equal(0f, host.Recorder().VolumeOf("Music/RoyaltyFree/tribal-adventures"));
        Assert.DoesNotContain("sfx/WinGame", host.Recorder().Played);

        MusicPlayer.Instance!.ToggleMusicEnabled();
        // The frame gives the new volume time to reach the running voice before it is read.
        host.Step();
        Assert.Equal(1, host.Prefs.GetInt(MusicPlayer.MUSIC_ENABLED_KEY));
        Assert.Equal(1f, host.Recorder().VolumeOf("Music/RoyaltyFree/tribal-adventures"));
        SFXPlayer.Instance!.PlayWinClip();
        Assert.True(host.Recorder().IsPlayingClip("sfx/WinGame"));
    }

    [Fact]
    public void EachEffectCutsOffTheOneBefore_AndBothPlayersSurviveSceneLoads()
    {
        using var host = AudioTestKit.NewHost();
        host.Scenes.Register("A", _ => { });
        host.Load("A");
        var sfx = SFXPlayer.Instance!;
        // Getting SFXPlayer does not create MusicPlayer; playing the first effect does.
        Assert.False(MusicPlayer.HasInstance);
        sfx.PlayWinClip();
        Assert.True(MusicPlayer.HasInstance);
        sfx.PlaytickClip();
        // The full list of voices is compared, so the win clip must have ended when the tick
        // began.
        Assert.Equal(["sfx/TickButton"], host.Recorder().Voices.Select(v => v.Clip.Name));

        host.Load("A");
        Assert.Same(sfx, SFXPlayer.Instance);
        sfx.PlayLoseClip();
        Assert.Equal(["sfx/LoseGame"], host.Recorder().Voices.Select(v => v.Clip.Name));
    }

    [Fact]
    public void StartMusicPlaysIntroGameOnTheSplashScreen_AfterTheRegistrysOwnChoice()
    {
        using var host = AudioTestKit.NewHost();
        host.Scenes.Register(AudioManager.SPLASH_SCENE_NAME, _ =>
        {
            // With no record, the manager's splash rule picks "intro game", and StartMusic adds
            // "IntroGame". The registry needs both entries, as they are different names.
            AudioManager.Place(null, AudioTestKit.Registry("intro game", "IntroGame"), null);
            new GameObject("Music").AddComponent<StartMusic>();
        });
        host.Load(AudioManager.SPLASH_SCENE_NAME);
        Assert.Contains("IntroGame", host.Recorder().Played);
        Assert.Contains("intro game", host.Recorder().Played);
    }

    [Fact]
    public void LoadingTheSceneOfTheBackgroundMusicTwiceLeavesOneObject()
    {
        using var host = AudioTestKit.NewHost();
        host.Scenes.Register("Home", _ => new GameObject("BackgroundMusic").AddComponent<BackgroundMusic>());
        host.Load("Home");
        var first = BackgroundMusic.backgroundMusic;
        // The second load builds another object of the same name. The static field keeps the
        // first, and the duplicate is gone by the end of the load.
        host.Load("Home");
        Assert.NotNull(first);
        Assert.Same(first, BackgroundMusic.backgroundMusic);
        Assert.Single(host.Scenes.AllObjects(), g => g.Name == "BackgroundMusic");
    }
}
