using System.Numerics;
using Casebook.Engine;
using Casebook.Game.Content;
using Casebook.Game.Core.Language;
using Casebook.Game.Core.Navigation;
using Casebook.Game.Scenes.Level;
using Casebook.Game.Settings;

namespace Casebook.Game.Map;

/// <summary>
/// Builds the map's epilogue panel and its player: a page with its picture framed on a warm backdrop, a character
/// standing in each side of its foreground, the sentence on a cream card and a tap anywhere to turn the page; once the last page has been read it
/// fades, and the credits rise from below the screen over the bare backdrop.
/// </summary>
public static class EpiloguePanelBuilder
{
    /// <summary>The credits text resource.</summary>
    public const string CREDITS_FILE = "content/Credits/credits.txt";

    /// <summary>The credits in French, shown when the game is played in French.</summary>
    public const string CREDITS_FILE_FR = "content/Credits/credits.fr.txt";

    /// <summary>The credits in Wolof; without them Wolof reads the French ones.</summary>
    public const string CREDITS_FILE_WO = "content/Credits/credits.wo.txt";

    // Height of one credits line at the credits' text size and spacing.
    private const float CreditsLineHeight = 58f;

    private const float CreditsWidth = 1100f;

    // How far from the picture's middle the two characters stand.
    private const float StandX = 255f;

    /// <summary>
    /// Adds the hidden epilogue panel under <paramref name="canvas"/> (above everything else of the map) and the
    /// <see cref="EpilogueManager"/> that plays <paramref name="epilogue"/> on it; give its panel to the map's
    /// <see cref="MenuUIManager.epiloguePanel"/>.
    /// </summary>
    public static EpilogueManager Build(Transform canvas, EpilogueScrob? epilogue)
    {
        var panel = GameObject.CreateUI("EpiloguePanel", canvas);
        panel.RectTransform!.Stretch();
        panel.AddComponent<Image>().Color = Color.Hex("#3A2414");
        // The page, faded as one once the last page has been read; the credits rise over the backdrop after it.
        var page = LevelStyle.Layer(panel.Transform, "Page").AddComponent<CanvasGroup>();
        var frame = PanelStyle.Card(page.Transform, "PageFrame", new Vector2(900f, 560f), new Vector2(0f, 145f));
        // As large as the shortest screen (21:9) leaves between its top and the sentence card.
        frame.Transform.LocalScale = new Vector3(1.12f, 1.12f, 1f);
        frame.GetComponent<Image>()!.RaycastTarget = false;
        // The page is a moment in a place of the story: the place fills the frame and the two characters stand in its
        // foreground, rising from its lower edge on their shadows, in its light (see EpilogueStaging).
        var background = Picture(frame.Transform, "Background", new Vector2(860f, 520f), Vector2.Zero);
        var stage = GameObject.CreateUI("Stage", frame.Transform);
        // The stage is the picture as drawn (its 840 × 520 keeps its shape in the wider box), so nothing spills past it.
        stage.RectTransform!.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(840f, 520f));
        stage.AddComponent<RectMask2D>();
        var staging = panel.AddComponent<EpilogueStaging>();
        staging.background = background;
        (staging.left, staging.leftRobe) = Figure(stage.Transform, "Left", -StandX);
        (staging.right, staging.rightRobe) = Figure(stage.Transform, "Right", StandX);
        var (left, right) = (staging.left, staging.right);

        var card = PanelStyle.Card(page.Transform, "SentenceCard", new Vector2(1500f, 240f));
        card.RectTransform!.Place(new Vector2(0.5f, 0f), new Vector2(0f, 50f), new Vector2(1500f, 240f), new Vector2(0.5f, 0f));
        card.GetComponent<Image>()!.RaycastTarget = false;
        var sentence = PanelStyle.Label(card.Transform, "Sentence", string.Empty, 46f, PanelStyle.Ink);
        sentence.RectTransform!.Stretch(60f, 30f, 60f, 30f);
        sentence.LineSpacing = 1.1f;

        var creditsPanel = Credits(panel.Transform);

        var manager = new GameObject(nameof(EpilogueManager)).AddComponent<EpilogueManager>();
        var turn = GameObject.CreateUI("PageTurn", panel.Transform);
        turn.RectTransform!.Stretch();
        turn.AddComponent<Image>().Color = Color.Clear;
        turn.AddComponent<Button>().OnClick.AddListener(manager.DisplayNextSequence);

        manager.epiloguePanel = panel;
        manager.page = page;
        manager.background = background;
        manager.leftPicture = left;
        manager.righPicture = right;
        manager.sentenceBox = sentence;
        manager.creditsPanel = creditsPanel;
        manager.epilogueScrob = epilogue;
        panel.SetActive(false);
        return manager;
    }

    /// <summary>
    /// A character's place in the picture's foreground, <paramref name="x"/> from its middle: a soft shadow on the
    /// lower edge, the boubou a head alone stands in, and the character; the staging sizes them for the page's people.
    /// </summary>
    private static (Image Character, Image Robe) Figure(Transform stage, string side, float x)
    {
        var bottom = new Vector2(0.5f, 0f);
        var shadow = GameObject.CreateUI(side + "Shadow", stage);
        shadow.RectTransform!.Place(bottom, new Vector2(x, 8f), new Vector2(EpilogueStaging.BUST_SIZE * 1.25f, 70f), bottom);
        var shade = shadow.AddComponent<Image>();
        shade.Sprite = ContactShadow.Sprite();
        shade.RaycastTarget = false;
        var robe = GameObject.CreateUI(side + "Robe", stage);
        robe.RectTransform!.Place(bottom, new Vector2(x, 0f), new Vector2(EpilogueStaging.ROBE_WIDTH, EpilogueStaging.ROBE_HEIGHT), bottom);
        var cloth = robe.AddComponent<Image>();
        cloth.Sprite = Boubou.Sprite();
        cloth.RaycastTarget = false;
        var character = GameObject.CreateUI(side + "Character", stage);
        character.RectTransform!.Place(bottom, new Vector2(x, EpilogueStaging.BUST_SIZE * 0.5f), new Vector2(EpilogueStaging.BUST_SIZE, EpilogueStaging.BUST_SIZE));
        var img = character.AddComponent<Image>();
        img.PreserveAspect = true;
        img.RaycastTarget = false;
        return (img, cloth);
    }

    private static Image Picture(Transform parent, string name, Vector2 size, Vector2 offset)
    {
        var go = GameObject.CreateUI(name, parent);
        go.RectTransform!.Place(new Vector2(0.5f, 0.5f), offset, size);
        var img = go.AddComponent<Image>();
        img.PreserveAspect = true;
        img.RaycastTarget = false;
        return img;
    }

    /// <summary>The credits column, waiting below the screen; its scrolling moves it up from there.</summary>
    private static GameObject Credits(Transform panel)
    {
        var creditsPanel = GameObject.CreateUI("CreditsPanel", panel);
        // A reference-high band on the screen's bottom edge: the column's start, 540 under its centre, is that edge
        // whatever the screen's shape, so the credits rise from below it at 4:3 as at 21:9.
        creditsPanel.RectTransform!.Place(new Vector2(0.5f, 0f), new Vector2(0f, CreditsScrolling.REFERENCE_HEIGHT * 0.5f),
            new Vector2(CreditsWidth, CreditsScrolling.REFERENCE_HEIGHT));
        var resources = GameHost.Current.Resources;
        string lang = GameStateManager.CurrentLanguage;
        string? own = lang == GameLanguage.WOLOF ? resources.ReadText(CREDITS_FILE_WO) : null;
        string? localized = own ?? (lang is GameLanguage.FRENCH or GameLanguage.WOLOF ? resources.ReadText(CREDITS_FILE_FR) : null);
        string text = localized ?? resources.ReadText(CREDITS_FILE) ?? string.Empty;
        if (text.Length == 0) Log.Warning($"Epilogue: {CREDITS_FILE} is missing or empty; the credits roll empty.");
        int lines = 1;
        foreach (char c in text) if (c == '\n') lines++;

        var column = GameObject.CreateUI("Credits", creditsPanel.Transform);
        var rect = column.RectTransform!;
        // Anchored at the centre with its top edge on the pivot, so the scroll offset lifts it from the screen's bottom.
        rect.Place(new Vector2(0.5f, 0.5f), new Vector2(0f, -540f), new Vector2(CreditsWidth, lines * CreditsLineHeight + 120f), new Vector2(0.5f, 1f));
        // A dark band under the text, so the credits read well over the warm backdrop.
        var band = column.AddComponent<Image>();
        band.Color = PanelStyle.Ink;
        band.CornerRadius = 48f;
        band.OutlineWidth = 6f;
        band.OutlineColor = PanelStyle.Outline;
        band.RaycastTarget = false;
        var credits = PanelStyle.Label(column.Transform, "CreditsText", text.Replace("\r", string.Empty), 44f, PanelStyle.Cream, bold: true);
        credits.RectTransform!.Stretch(40f, 60f, 40f, 60f);
        credits.Alignment = TextAlignment.Top;
        credits.LineSpacing = 1.1f;
        credits.RaycastTarget = false;
        // The band is as tall as the text as it wraps, so no line rolls past its end over the page.
        float textHeight = TextLayout.PreferredSize(credits, CreditsWidth - 80f).Y;
        rect.SizeDelta = new Vector2(CreditsWidth, MathF.Max(textHeight, lines * CreditsLineHeight) + 120f);
        creditsPanel.AddComponent<CreditsScrolling>().m_mainCanvas = rect;
        return creditsPanel;
    }
}
