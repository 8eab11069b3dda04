using Casebook.Engine;
using Casebook.Game.Content;

namespace Casebook.Game.Audio;

/// <summary>Starts the scene's music through the scene's sound registry when the scene starts.</summary>
public sealed class StartMusic : Behaviour
{
    public const string INTRO_SCENE_NAME = "Intro";
    public const string MENU_SCENE_NAME = "MenuLevel_v2";

    // The splash screen's registry carries both intro tracks; this component starts the second.
    private const string SPLASH_MUSIC_NAME = "IntroGame";

    /// <summary>The record the scene is built around, which names its music (intro, chapter or level record).</summary>
    public ContentRecord? musicRecord;

    private string m_musicName = string.Empty;

    protected override void Awake() => m_musicName = SceneMusic.Choose(Host.Scenes.ActiveScene.Name, musicRecord, SPLASH_MUSIC_NAME);

    protected override void Start() => AudioManager.Instance?.Play(m_musicName);
}
