using System.Globalization;
using System.Numerics;
using Casebook.Engine;
using Casebook.Game.Content;
using Casebook.Game.Level;
using Casebook.Game.Map;
using Casebook.Game.Results;
using Casebook.Game.Scenes.Level;
using Casebook.Game.Settings;

namespace Casebook.Game.Scenes.Map;

/// <summary>
/// One level card of the strip: the place's picture (the level's cover on a tinted plate) with the fog and padlock of
/// a locked level, the position pin, the post-it of a found clue, the title and five-star gauge, the clue slot, the
/// play button, and under them either the analyse button (with its cost) or the against-the-clock button.
/// The card's <see cref="MenuLevel"/> shows and hides these parts by the level's state.
/// </summary>
internal static class LevelCardBuilder
{
    /// <summary>Size of a card in canvas units.</summary>
    public static readonly Vector2 Size = new(420f, 660f);

    private static readonly Vector2 PlateSize = new(380f, 280f);
    private static readonly Vector2 PlatePosition = new(0f, 160f);

    private static readonly Color[] PlateTints =
    {
        Color.Hex("#8CC8D8"), Color.Hex("#F0B46A"), Color.Hex("#7FA7C9"), Color.Hex("#D99A7A"), Color.Hex("#B7C98A"), Color.Hex("#9FD0B8"),
    };

    public static MenuLevel Build(MapSceneParts parts, int position, Vector2 place)
    {
        var level = parts.LevelAt(position);
        var go = GameObject.CreateUI("Level" + (position + 1).ToString(CultureInfo.InvariantCulture), parts.Content);
        go.RectTransform!.Place(new Vector2(0f, 0.5f), place, Size);
        var body = go.AddComponent<Image>();
        body.Color = PanelStyle.Cream;
        body.CornerRadius = 36f;
        body.OutlineWidth = 6f;
        body.OutlineColor = PanelStyle.Outline;
        var card = go.AddComponent<MenuLevel>();
        card.m_levelsClue = parts.Clues;
        card.m_gameModeConfig = parts.Mode;
        card.zoneUnlocker = parts.Map;
        // Bound again by the chapter controller at its first frame; set here so the card is whole from the start.
        card.m_levelScrob = level;
        card.chapter = parts.Chapter;
        card.m_levelId = level?.GetLevelId() ?? string.Empty;

        Picture(go.Transform, card, position, level);
        Header(parts, go.Transform, card, level);
        ClueSlot(go.Transform, card);
        Buttons(go.Transform, card);
        FlyingStar(parts, card);
        return card;
    }

    private static void Picture(Transform card, MenuLevel menu, int position, LevelScrob? level)
    {
        var plate = GameObject.CreateUI("Illustration", card);
        var plateImg = plate.AddComponent<Image>();
        plateImg.Color = PlateTints[position % PlateTints.Length];
        plateImg.CornerRadius = 26f;
        plateImg.RaycastTarget = false;
        plate.RectTransform!.Place(LevelStyle.Centre, PlatePosition, PlateSize);
        menu.m_illustration = plateImg;

        // The place's picture fills the plate, inside its rim.
        var cover = PanelStyle.Icon(card, "Cover", "magnifying-glass", PlateSize - new Vector2(20f, 20f), PlatePosition);
        cover.Sprite = level?.cover;
        menu.m_cover = cover;

        var blur = GameObject.CreateUI("Blur", card);
        var blurImg = blur.AddComponent<Image>();
        // Dims the picture of a locked place without hiding it.
        blurImg.Color = Color.Hex("#B9B2A6").WithAlpha(0.62f);
        blurImg.CornerRadius = 26f;
        blurImg.RaycastTarget = false;
        blur.RectTransform!.Place(LevelStyle.Centre, PlatePosition, PlateSize);
        blur.SetActive(false);
        menu.m_blurObject = blur;

        menu.m_lockIcon = Padlock(card);

        var pin = GameObject.CreateUI("Pin", card);
        var pinImg = pin.AddComponent<Image>();
        pinImg.Color = PanelStyle.Accent;
        pinImg.CornerRadius = 38f;
        pinImg.OutlineWidth = 5f;
        pinImg.OutlineColor = PanelStyle.Cream;
        pinImg.RaycastTarget = false;
        pin.RectTransform!.Place(new Vector2(0f, 1f), new Vector2(46f, -40f), new Vector2(76f, 76f));
        var pinText = LevelStyle.Label(pin.Transform, "Number", (position + 1).ToString(CultureInfo.InvariantCulture), 40f, Color.White, Vector2.Zero, new Vector2(76f, 76f));
        pinText.WordWrap = false;
        menu.pins = pin;

        var postit = GameObject.CreateUI("Postit", card);
        var note = postit.AddComponent<Image>();
        note.Color = Color.Hex("#FFE46B");
        note.CornerRadius = 8f;
        note.RaycastTarget = false;
        postit.RectTransform!.Place(new Vector2(1f, 1f), new Vector2(-58f, -60f), new Vector2(112f, 112f));
        postit.Transform.LocalRotation = -8f;
        LevelStyle.Icon(postit.Transform, "Clue", "magnifying-glass", 64f, new Vector2(0f, -6f));
        LevelStyle.Icon(postit.Transform, "Pushpin", "pushpin", 46f, new Vector2(0f, 52f));
        postit.SetActive(false);
        menu.m_postit = postit;
    }

    /// <summary>The padlock: its disabled animator plays the opening when enabled and reports the end to the card.</summary>
    private static GameObject Padlock(Transform card)
    {
        var icon = LevelStyle.Icon(card, "Padlock", "locked", 150f, PlatePosition);
        var padlock = icon.GameObject;
        var report = padlock.AddComponent<PadlockEvent>();
        var open = new AnimationClip("Open", WrapMode.Once, 0.9f)
            .SetCurve(AnimatedProperty.LocalRotation, new Keyframe(0f, 0f), new Keyframe(0.12f, 14f), new Keyframe(0.24f, -14f),
                new Keyframe(0.36f, 10f), new Keyframe(0.48f, -6f), new Keyframe(0.6f, 0f))
            .SetCurve(AnimatedProperty.LocalScale, new Keyframe(0f, 1f), new Keyframe(0.6f, 1f), new Keyframe(0.9f, 1.5f, KeyInterpolation.Smooth))
            .SetCurve(AnimatedProperty.Opacity, new Keyframe(0f, 1f), new Keyframe(0.6f, 1f), new Keyframe(0.9f, 0f))
            .AddEvent(0.9f, report.SetUnlocked);
        var animator = padlock.AddComponent<Animator>();
        animator.AddState("Open", open);
        animator.Enabled = false;
        padlock.SetActive(false);
        return padlock;
    }

    private static void Header(MapSceneParts parts, Transform card, MenuLevel menu, LevelScrob? level)
    {
        // The pill's lower edge sits on the picture's foot; a two-line name grows it upwards.
        var titleBox = LevelStyle.PillBox(card, "TitleBox", LevelStyle.Centre, new Vector2(0f, -47f), new Vector2(380f, 70f), new Vector2(0.5f, 0f));
        titleBox.GetComponent<Image>()!.RaycastTarget = false;
        var title = LevelStyle.Label(titleBox.Transform, "Title", level?.levelName.EN ?? string.Empty, 38f, PanelStyle.Cream, Vector2.Zero, new Vector2(350f, 64f));
        title.RectTransform!.Stretch(15f, 3f, 15f, 3f);
        // Place names run long ("Le monument de la Renaissance africaine"): a long one takes two lines, and only a
        // name two lines cannot hold shrinks.
        title.WordWrap = true;
        title.AutoSize = true;
        title.MaxFontSize = 38f;
        title.MinFontSize = 22f;
        title.LineSpacing = 0.9f;
        var fit = titleBox.AddComponent<CardTitleFit>();
        fit.m_title = title;
        fit.m_box = titleBox.RectTransform;
        fit.m_padding = 3f;
        menu.m_titleBox = titleBox;
        menu.m_levelTitle = title.GameObject;

        var starBox = GameObject.CreateUI("StarBox", card);
        starBox.RectTransform!.Place(LevelStyle.Centre, new Vector2(0f, -86f), new Vector2(360f, 64f));
        var gauge = GameObject.CreateUI("AvailableStars", starBox.Transform);
        gauge.RectTransform!.Stretch();
        var fill = gauge.AddComponent<FillStarManager>();
        var stars = new Image[StarSegments.COUNT];
        for (int i = 0; i < stars.Length; i++)
            stars[i] = LevelStyle.FillStar(gauge.Transform, "Star" + (i + 1), 58f, new Vector2((i - 2) * 68f, 0f)).Fill;
        fill.stars = stars;
        fill.m_scoreScrob = parts.Score;
        menu.m_starBox = starBox;
        menu.m_AvailabeStars = gauge;
    }

    private static void ClueSlot(Transform card, MenuLevel menu)
    {
        var slot = GameObject.CreateUI("ClueSlot", card);
        var slotImg = slot.AddComponent<Image>();
        slotImg.Color = PanelStyle.Tile;
        slotImg.CornerRadius = 22f;
        slotImg.OutlineWidth = 4f;
        slotImg.OutlineColor = PanelStyle.Outline;
        slotImg.RaycastTarget = false;
        slot.RectTransform!.Place(LevelStyle.Centre, new Vector2(-118f, -178f), new Vector2(116f, 116f));
        menu.clueQuestionMark = LevelStyle.Icon(slot.Transform, "QuestionMark", "question-mark", 76f).GameObject;
        var clue = LevelStyle.Icon(slot.Transform, "ClueImage", "magnifying-glass", 96f);
        clue.Sprite = null;
        clue.GameObject.SetActive(false);
        menu.clueImage = clue;

        // Replays the clue dialogue once the clue is analysed: the whole slot is the button, with a small speech sign.
        var replay = GameObject.CreateUI("ClueButton", slot.Transform);
        replay.RectTransform!.Stretch();
        replay.AddComponent<Image>().Color = Color.Clear;
        var button = replay.AddComponent<Button>();
        button.PressedScale = 0.94f;
        button.OnClick.AddListener(menu.OnClueButtonPressed);
        LevelStyle.Icon(replay.Transform, "Replay", "speech-balloon", 44f, new Vector2(48f, 48f));
        replay.SetActive(false);
        menu.m_clueButton = button;
    }

    private static void Buttons(Transform card, MenuLevel menu)
    {
        var play = PanelStyle.Button(card, "PlayButton", PanelStyle.Green, new Vector2(210f, 96f), new Vector2(72f, -178f), null, 50f);
        LevelStyle.Icon(play.Transform, "Icon", "play-button", 64f);
        // The invitation: a few bounces on the "Play" trigger, then rest.
        var invite = new AnimationClip("Invite", WrapMode.Once, 1.2f).SetCurve(AnimatedProperty.LocalScale,
            new Keyframe(0f, 1f, KeyInterpolation.Smooth), new Keyframe(0.2f, 1.15f, KeyInterpolation.Smooth), new Keyframe(0.4f, 1f, KeyInterpolation.Smooth),
            new Keyframe(0.6f, 1.15f, KeyInterpolation.Smooth), new Keyframe(0.8f, 1f, KeyInterpolation.Smooth), new Keyframe(1.2f, 1f));
        var rest = new AnimationClip("Rest", WrapMode.ClampForever, 0.1f).SetCurve(AnimatedProperty.LocalScale, new Keyframe(0f, 1f), new Keyframe(0.1f, 1f));
        play.GameObject.AddComponent<Animator>().AddState("Rest", rest).AddState("Invite", invite, "Rest")
            .AddTrigger(MenuLevel.PLAY_BUTTON_ANIM_TRIGGER, "Invite");
        play.GameObject.SetActive(false);
        menu.m_levelButton = play;

        var analyze = PanelStyle.Button(card, "AnalyzeButton", PanelStyle.Accent, new Vector2(400f, 78f), new Vector2(0f, -276f), menu.AnalyzeClue, 39f);
        LevelStyle.Icon(analyze.Transform, "Icon", "magnifying-glass-right", 54f, new Vector2(-150f, 0f));
        var caption = LevelStyle.Caption(analyze.Transform, "Caption", "ANALYZE", "ANALYZE", "ANALYSER", 36f, Color.White, new Vector2(-14f, 0f), new Vector2(210f, 60f));
        caption.RaycastTarget = false;
        // "ANALYSER" is wider than "ANALYZE": the box holds it at full size with room to spare; a longer word shrinks rather than touch the magnifier.
        caption.WordWrap = false;
        caption.AutoSize = true;
        caption.MinFontSize = 26f;
        caption.MaxFontSize = 36f;
        var cost = LevelStyle.Label(analyze.Transform, "Cost", "0", 40f, LevelStyle.Gold, new Vector2(122f, 0f), new Vector2(60f, 60f));
        cost.WordWrap = false;
        LevelStyle.Icon(analyze.Transform, "CostStar", "star", 46f, new Vector2(164f, 0f));
        menu.m_requireStarNumber = cost;
        // The attention pulse; the card enables it only while the balance covers the cost.
        var attention = analyze.GameObject.AddComponent<Animator>();
        attention.AddState("Attention", AnimationClip.Pulse("Attention", 1.08f, 0.9f));
        attention.Enabled = false;
        analyze.GameObject.SetActive(false);
        menu.m_analyzeButton = analyze;

        var trial = PanelStyle.Button(card, "TimeTrialButton", Color.Hex("#3B6EA5"), new Vector2(360f, 78f), new Vector2(0f, -276f), menu.LoadLevelTimeTrialMode, 39f);
        LevelStyle.Icon(trial.Transform, "Stopwatch", "stopwatch", 60f, new Vector2(-128f, 0f));
        var challenge = trial.GameObject.AddComponent<TimeChallengeMenuStar>();
        var stars = new Image[3];
        for (int i = 0; i < stars.Length; i++)
            stars[i] = LevelStyle.FillStar(trial.Transform, "Star" + (i + 1), 52f, new Vector2(-20f + i * 64f, 0f)).Fill;
        challenge.stars = stars;
        trial.GameObject.SetActive(false);
        menu.trialTimeModeButton = trial.GameObject;
    }

    /// <summary>The hidden star that is copied for each star an analysis costs; it lives on the flying layer, above the strip's mask.</summary>
    private static void FlyingStar(MapSceneParts parts, MenuLevel menu)
    {
        var star = LevelStyle.Icon(parts.FlyLayer, menu.GameObject.Name + "FlyingStar", "star", 64f);
        var fly = star.GameObject.AddComponent<StarAnim>();
        fly.m_target = menu.clueImage?.Transform.Parent;
        fly.m_menuLevel = menu;
        star.GameObject.SetActive(false);
        menu.starAnimSprite = star;
    }
}
