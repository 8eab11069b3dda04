using System.Numerics;
using Casebook.Engine;
using Casebook.Game.Audio;
using Casebook.Game.Content;
using Casebook.Game.Frontend;
using Casebook.Game.Scenes.Level;
using Casebook.Game.Settings;
using Casebook.Game.Story;

namespace Casebook.Game.Scenes;

/// <summary>
/// The game intro: Dakar at dawn painted from the Corniche (the sea, the Mosque of the Divinity, a car rapide), the
/// narrator's portrait card at the lower left, a cream box with the name plate and the line being typed, and the whole
/// screen as the next-sentence control. A
/// title veil lies over it at first; a tap fades it away. The intro music plays from the intro record, and once the
/// lines are through the scene that follows "Intro" in the scene list loads.
/// </summary>
public static class IntroSceneBuilder
{
    public const string SceneName = "Intro";

    /// <summary>The intro record read from the content.</summary>
    public const string INTRO_RECORD = "Default";

    /// <summary>The sound registry of the scene.</summary>
    public const string SOUND_REGISTRY = "Intro";

    /// <summary>The cast whose faces fill the portrait's badge.</summary>
    public const string CAST_RECORD = "Cast";

    private static readonly Vector2 PortraitSize = new(440f, 540f);
    private static readonly Vector2 BoxSize = new(1260f, 300f);

    public static void Build(Scene scene)
    {
        var db = GameContent.Database;
        var record = db.Get<IntroScrob>(INTRO_RECORD);
        if (record is null) Log.Error($"Intro: content/{nameof(IntroScrob)}/{INTRO_RECORD}.json is missing; the intro moves on at once.");
        db.TryGet<AvatarContainer>(CAST_RECORD, out var cast);

        var camGo = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        camGo.AddComponent<Camera>().BackgroundColor = Color.Hex("#7E6C9E");
        var canvas = GameObject.CreateUI("Canvas");
        canvas.AddComponent<Canvas>();

        SplashBackdrop.Place(canvas.Transform, SpriteLibrary.Load(DakarDawnPainting.Asset));

        var (holder, portrait) = Portrait(canvas.Transform);
        var (name, line) = Box(canvas.Transform);

        // The whole screen takes the taps that write the line or move on; the title veil lies over it at first.
        var tap = GameObject.CreateUI("NextSentenceButton", canvas.Transform);
        tap.RectTransform!.Stretch();
        tap.AddComponent<Image>().Color = Color.Clear;
        var next = tap.AddComponent<NextSentenceButton>();
        tap.AddComponent<Button>().OnClick.AddListener(next.NextSentence);
        TitleVeil(canvas.Transform);

        var intro = new GameObject(nameof(IntroSentencesManager));
        using (intro.Host.DeferCreation())
        {
            var manager = intro.AddComponent<IntroSentencesManager>();
            manager.m_introScrob = record;
            manager.characterImage = portrait;
            manager.characterAnimator = holder;
            manager.characterName = name;
            manager.nameTextLeft = name;
            manager.dialogueText = line;
            manager.m_avatarContainer = cast;
        }

        AudioManager.Place(null, db.Get<SoundScrob>(SOUND_REGISTRY), record);
    }

    /// <summary>The portrait's place at the lower left: the holder with the drop-in motion and the card that rises into it.</summary>
    private static (GameObject Holder, Image Portrait) Portrait(Transform canvas) =>
        DialogueLayerKit.Speaker(canvas, "Character", new Vector2(0f, 0f), new Vector2(270f, 40f), PortraitSize, PanelStyle.Green, badgeOnLeft: false);

    /// <summary>The cream box right of the portrait: the name plate on its top edge, the line and a pulsing next sign.</summary>
    private static (Text Name, Text Line) Box(Transform canvas)
    {
        // Right of the portrait card (270 from the left edge, half its width, a gap), narrower on a narrow screen.
        var box = DialogueLayerKit.FittedCard(canvas, "DialogueBox", BoxSize, 270f + PortraitSize.X * 0.5f + 20f, 40f, 40f);
        box.GetComponent<Image>()!.RaycastTarget = false;

        var (_, name) = DialogueLayerKit.NamePlate(box.Transform, "NamePlate", new Vector2(0f, 1f), new Vector2(260f, 0f));
        var line = DialogueLayerKit.LineAndSign(box.Transform, 44f);
        return (name, line);
    }

    /// <summary>The title veil: the game's name over a dark veil; a tap fades it out and takes it away.</summary>
    private static void TitleVeil(Transform canvas)
    {
        var veil = PanelStyle.Veil(canvas, "IntroOverlay");
        veil.AddComponent<CanvasGroup>();
        var title = PanelStyle.Label(veil.Transform, "Title", "Casebook", 150f, PanelStyle.Cream, bold: true);
        title.RectTransform!.Place(new Vector2(0.5f, 0.5f), new Vector2(0f, 80f), new Vector2(1200f, 200f));
        title.WordWrap = false;
        title.ShadowColor = PanelStyle.Ink.WithAlpha(0.6f);
        title.ShadowOffset = new Vector2(5f, -5f);
        // A pulsing play sign invites the tap; the veil carries no text-table entry, so it reads the same before the tables load.
        var prompt = PanelStyle.Icon(veil.Transform, "Prompt", "play-button", new Vector2(140f, 140f), new Vector2(0f, -120f));
        prompt.GameObject.AddComponent<Animation>().Clip = AnimationClip.Pulse("PromptPulse", 1.15f, 1f);

        var script = veil.AddComponent<IntroButtonScript>();
        veil.AddComponent<Button>().OnClick.AddListener(script.OnTap);
        var animation = veil.AddComponent<Animation>();
        animation.PlayAutomatically = false;
        animation.AddClip(AnimationClip.Fade(IntroManager.FADE_OUT_CLIP, 1f, 0f, 0.5f).AddEvent(0.5f, script.DisableIntro));
        var manager = veil.AddComponent<IntroManager>();
        manager.overlayAnimation = animation;
        manager.introButton = script;
    }
}
