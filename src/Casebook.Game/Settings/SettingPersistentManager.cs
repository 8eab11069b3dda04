using Vornik;

namespace Casebook.Game.Settings;

/// <summary>
/// The player's three sound settings: music, sound effects and vibration, each a stored flag that is on until the
/// player turns it off. Every query and write builds a fresh value, so every read sees the store as it is now.
/// </summary>
public sealed class SettingPersistentManager : Singleton<SettingPersistentManager>
{
    public const string MUSIC_ON = "MUSIC_ON";
    public const string SFX_ON = "SFX_ON";
    public const string VIBRATION_ON = "VIBRATION_ON";
    public const string FULL_SCREEN = "FULL_SCREEN";

    /// <summary>Whether the music plays ("MUSIC_ON").</summary>
    public bool IsMusicOn() => Setting(MUSIC_ON).Get();

    public void SetMusicOn(bool isMusicOn) => Setting(MUSIC_ON).Set(isMusicOn);

    /// <summary>Whether the sound effects play ("SFX_ON").</summary>
    public bool IsSFXOn() => Setting(SFX_ON).Get();

    public void SetSFXOn(bool isSFXOn) => Setting(SFX_ON).Set(isSFXOn);

    /// <summary>Whether finds vibrate ("VIBRATION_ON").</summary>
    public bool IsVibrationOn() => Setting(VIBRATION_ON).Get();

    public void SetVibrationOn(bool isVibrationOn) => Setting(VIBRATION_ON).Set(isVibrationOn);

    /// <summary>Whether the game fills the screen ("FULL_SCREEN"); off until the player turns it on.</summary>
    public bool IsFullScreen() => new PersistentBool(FULL_SCREEN, false).Get();

    public void SetFullScreen(bool isFullScreen) => new PersistentBool(FULL_SCREEN, false).Set(isFullScreen);

    private static PersistentBool Setting(string key) => new(key, true);
}
