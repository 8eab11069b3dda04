/*
 * Assembles the title screen in code as a tree of objects: a camera, then a canvas holding the
 * backdrop, the props, the title card and the prompt. Build runs the whole sequence, with Prop and
 * BuildTitleCard adding their pieces under the canvas it passes them. No tap or timer is handled
 * here; the Splashscreen component receives the prompt's label and the name of the next scene, so
 * Build creates that label first. Nothing is kept between calls, and each call creates a new set
 * of objects.
 */
using System.Numerics;
using Casebook.Engine;
using Casebook.Game.Frontend;
using Casebook.Game.Settings;

namespace Casebook.Game.Scenes;

/// <summary>
/// The title screen: a painted Dakar evening, the title card ("Casebook" and its subtitle in the player's language,
/// a magnifying glass), a few city props, and the pulsing "TAP TO CONTINUE" prompt. A tap or three seconds lead on.
/// </summary>
public static class SplashSceneBuilder
{
    public const string SceneName = "SplashScreen";

    /// <summary>Key of the subtitle in the text tables.</summary>
    public const string SUBTITLE_KEY = "SPLASH SUBTITLE";

    public static void Build(Scene scene)
    {
        var camGo = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        camGo.AddComponent<Camera>().BackgroundColor = Color.Hex("#B8432E");

        var canvasGo = GameObject.CreateUI("Canvas");
        canvasGo.AddComponent<Canvas>();

        SplashBackdrop.Place(canvasGo.Transform);

        Prop(canvasGo.Transform, "palm-tree", new Vector2(-800f, -300f), 330f, 4f);
        Prop(canvasGo.Transform, "taxi", new Vector2(-610f, -410f), 230f, 0f);
        Prop(canvasGo.Transform, "mosque", new Vector2(600f, -330f), 330f, 0f);
        // The negative X scale mirrors the picture, so the two palms do not look like copies of
        // each other.
        Prop(canvasGo.Transform, "palm-tree", new Vector2(840f, -350f), 260f, -5f).Transform.LocalScale = new Vector3(-1f, 1f, 1f);

        BuildTitleCard(canvasGo.Transform);

        var prompt = GameObject.CreateUI("ContinuePrompt", canvasGo.Transform);
        var pill = prompt.AddComponent<Image>();
        pill.Color = PanelStyle.Ink.WithAlpha(0.82f);
        pill.CornerRadius = 50f;
        pill.OutlineWidth = 4f;
        pill.OutlineColor = PanelStyle.Cream;
        pill.RaycastTarget = false;
        prompt.RectTransform!.Place(new Vector2(0.5f, 0f), new Vector2(0f, 150f), new Vector2(820f, 100f));
        var pulse = prompt.AddComponent<ScaleLerping>();
        // The pill swells from 820 by 100 to about 877 by 107 units, and its label, being a child,
        // scales with it.
        pulse.minScale = Vector3.One;
        pulse.maxScale = new Vector3(1.07f, 1.07f, 1f);
        pulse.scalingDuration = 0.9f;
        var continueText = PanelStyle.Label(prompt.Transform, "ContinueText", Splashscreen.CONTINUE_KEY, 50f, PanelStyle.Cream, bold: true);
        continueText.RectTransform!.Stretch();
        // Without wrapping the prompt stays on one line; auto size can shrink a long text to the
        // pill's width, and the maximum keeps a short one at 50.
        continueText.WordWrap = false;
        continueText.AutoSize = true;
        continueText.MaxFontSize = 50f;

        var splash = new GameObject("Splashscreen").AddComponent<Splashscreen>();
        splash.m_continueText = continueText;
        // The scene the title leads to.
        splash.m_sceneName = IntroSceneBuilder.SceneName;

        Audio.AudioManager.Place(null, Content.GameContent.Database.Get<Content.SoundScrob>("Splash"), null);
    }

    private static void BuildTitleCard(Transform canvas)
    {
        var card = PanelStyle.Card(canvas, "TitleCard", new Vector2(1180f, 500f), new Vector2(0f, 110f));
        // Relies on PanelStyle.Card putting an Image on the object it returns; the lines below
        // then override the look it was given.
        var cardImg = card.GetComponent<Image>()!;
        cardImg.Color = PanelStyle.Cream.WithAlpha(0.94f);
        cardImg.OutlineWidth = 8f;
        cardImg.CornerRadius = 64f;
        cardImg.RaycastTarget = false;

        var glass = PanelStyle.Icon(card.Transform, "MagnifyingGlass", "magnifying-glass", new Vector2(280f, 280f), new Vector2(-390f, 10f));
        glass.Transform.LocalRotation = 12f;

        var title = PanelStyle.Label(card.Transform, "Title", "Casebook", 168f, PanelStyle.Ink, bold: true);
        // Centred 120 right of the middle and 780 wide, the box runs from -270 to 510, within the
        // card's half width of 590, leaving the left side to the glass.
        title.RectTransform!.Place(new Vector2(0.5f, 0.5f), new Vector2(120f, 60f), new Vector2(780f, 210f));
        title.WordWrap = false;
        title.ShadowColor = PanelStyle.Outline.WithAlpha(0.35f);
        title.ShadowOffset = new Vector2(5f, -5f);

        var subtitle = PanelStyle.Label(card.Transform, "Subtitle", SUBTITLE_KEY, 58f, PanelStyle.Accent, localized: true, bold: true);
        subtitle.RectTransform!.Place(new Vector2(0.5f, 0.5f), new Vector2(120f, -100f), new Vector2(780f, 90f));
        subtitle.WordWrap = false;
        // The subtitle's length changes with the language, so it may shrink to fit, unlike the
        // fixed title.
        subtitle.AutoSize = true;
        subtitle.MaxFontSize = 58f;
    }

    /// <summary>
    /// The emoji name doubles as the object's name, so both palms are called "palm-tree"; the
    /// object is returned for further changes, such as the mirroring.
    /// </summary>
    private static GameObject Prop(Transform canvas, string emoji, Vector2 offset, float size, float tilt)
    {
        var img = PanelStyle.Icon(canvas, emoji, emoji, new Vector2(size, size), offset);
        img.Transform.LocalRotation = tilt;
        return img.GameObject;
    }
}
