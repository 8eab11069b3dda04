/*
 * Creates the MiniGameUIManager and three full-screen layers under one root, filling the manager's
 * fields as each part is made. The in-game screen also fills the menu's mini-game fields, since
 * the boards are built inside it and the hint hand then needs them. Every screen is left hidden,
 * and control comes back through the buttons, whose handlers call the manager: play starts the
 * mini-game, the close controls hide things, and the win pop-up's button records the game as
 * played first. Texts and pictures made empty here are reached later through the manager's fields.
 */
using System.Numerics;
using Casebook.Engine;
using Casebook.Game.Content;
using Casebook.Game.Map;
using Casebook.Game.MiniGames;
using Casebook.Game.Progress;
using Casebook.Game.Scenes.Level;
using Casebook.Game.Settings;

namespace Casebook.Game.Scenes.MiniGames;

/// <summary>
/// Builds the screens around the clue-analysis mini-games on the map canvas: the anticipation screen (the level's
/// picture and clue, the star cost, the instruction and the play button), the in-game frame (instruction, energy
/// gauge, close control) holding the four boards, the right/wrong feedback, the hint hand, and the win pop-up with the
/// clue picture. Wires the screens' manager, the map panels' mini-game objects and the hand's manager.
/// </summary>
internal static class MiniGameFrameBuilder
{
    public static readonly Color Wood = Color.Hex("#4A2E1A");
    /// <summary>
    /// MiniGameStage paints its table with this colour too, so a change here also shows in the
    /// stand-alone scenes.
    /// </summary>
    public static readonly Color Felt = Color.Hex("#2F5D46");

    /// <summary>Height of the in-game frame's top bar, in canvas units.</summary>
    public const float TopBarHeight = 170f;

    public static MiniGameUIManager Build(Transform canvas, MenuUIManager menu, GameModeConfig? mode)
    {
        var root = LevelStyle.Layer(canvas, "MiniGameScreens");
        // Sits on an object of its own outside the screens' root, so hiding a screen does not
        // switch the manager off.
        var ui = new GameObject(nameof(MiniGameUIManager)).AddComponent<MiniGameUIManager>();
        ui.m_gameModeConfig = mode;
        ui.m_isInGameSliderMinValue = 0;

        // Later siblings draw over earlier ones, so the win pop-up, built last, covers the in-game
        // screen and its board.
        InGame(root.Transform, ui, menu);
        Anticipation(root.Transform, ui);
        WinPopUp(root.Transform, ui);
        return ui;
    }

    private static void InGame(Transform root, MiniGameUIManager ui, MenuUIManager menu)
    {
        var screen = LevelStyle.Layer(root, "InGameScreen");
        // The table the boards lie on, framed in wood: one picture over the whole screen, so the frame costs a single
        // full-screen fill on top of the map.
        var table = screen.AddComponent<Image>();
        // Raycasts stay on, unlike on the bar and the pictures, so a press that misses the boards
        // stops at the table and does not reach the map beneath.
        table.Color = Felt;
        table.OutlineWidth = 28f;
        table.OutlineColor = Wood;

        var board = GameObject.CreateUI("Boards", screen.Transform);
        board.AddComponent<ToastKeepClear>();
        // The top inset is 170 + 24 = 194. The bar and the 8-unit rim hanging under it end at 178,
        // which leaves 16 units free above the boards.
        board.RectTransform!.Stretch(40f, 40f, 40f, TopBarHeight + 24f);
        var t = board.Transform;
        // No win pop-up is passed, which puts the board in its embedded form: no title of its own
        // and margins of 50, since this frame supplies the title and the win screen.
        menu.m_dragAndDropPuzzleMiniGame = DragAndDropBuilder.Build(t);
        menu.m_objectStackMiniGame = ObjectStackBuilder.Build(t);
        menu.m_pairMiniGame = PairGameBuilder.Build(t);
        menu.m_rotatePuzzleMiniGame = RotatePuzzleBuilder.Build(t);
        // Holds the same four objects as the fields above. A board added to the frame needs its
        // field, an entry here and, to be pointed at, an argument in the hand's call below.
        menu.m_miniGames = new List<GameObject>
        {
            menu.m_dragAndDropPuzzleMiniGame, menu.m_objectStackMiniGame, menu.m_pairMiniGame, menu.m_rotatePuzzleMiniGame,
        };

        TopBar(screen.Transform, ui);
        Feedback(screen);
        // Comes after the boards, the bar and the feedback, so the hand draws over them; it also
        // needs the menu's fields to be filled already.
        HintHandBuilder.Build(screen.Transform, menu.m_dragAndDropPuzzleMiniGame, menu.m_objectStackMiniGame, menu.m_pairMiniGame, menu.m_rotatePuzzleMiniGame);
        screen.SetActive(false);
        ui.m_inGameScreen = screen;
    }

    private static void TopBar(Transform screen, MiniGameUIManager ui)
    {
        var bar = GameObject.CreateUI("TopBar", screen);
        // Place sets a single anchor point, so the full-width anchors have to follow it. With
        // them, a width of 0 means as wide as the screen, and the pivot on the top edge makes the
        // bar hang down from there.
        bar.RectTransform!.Place(new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(0f, TopBarHeight), new Vector2(0.5f, 1f));
        bar.RectTransform.AnchorMin = new Vector2(0f, 1f);
        bar.RectTransform.AnchorMax = new Vector2(1f, 1f);
        var wood = bar.AddComponent<Image>();
        wood.Color = Wood;
        wood.RaycastTarget = false;
        var rim = GameObject.CreateUI("Rim", bar.Transform);
        // The pivot is the rim's top and the anchor the bar's bottom edge, so the rim lies wholly
        // below the bar.
        rim.RectTransform!.Place(new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(0f, 8f), new Vector2(0.5f, 1f));
        rim.RectTransform.AnchorMin = new Vector2(0f, 0f);
        rim.RectTransform.AnchorMax = new Vector2(1f, 0f);
        var rimImg = rim.AddComponent<Image>();
        rimImg.Color = Color.Hex("#7A5230");
        rimImg.RaycastTarget = false;

        var cover = Framed(bar.Transform, "LevelCover", new Vector2(0f, 0.5f), new Vector2(110f, 0f), 130f);
        ui.m_levelCoverImage = cover;

        // Measured from the pill's centre, with its ends at -180 and 180, the icon spans -165 to
        // -95, the track -65 to 85 and the number 90 to 170. Widening one of them means moving its
        // neighbours.
        var gauge = LevelStyle.PillBox(bar.Transform, "EnergyGauge", new Vector2(0f, 0.5f), new Vector2(420f, 0f), new Vector2(360f, 96f));
        LevelStyle.Icon(gauge.Transform, "EnergyIcon", "light-bulb", 70f, new Vector2(-130f, 0f));
        var track = GameObject.CreateUI("Track", gauge.Transform);
        track.RectTransform!.Place(LevelStyle.Centre, new Vector2(10f, 0f), new Vector2(150f, 26f));
        var trackImg = track.AddComponent<Image>();
        trackImg.Color = PanelStyle.Cream.WithAlpha(0.25f);
        trackImg.CornerRadius = 13f;
        trackImg.RaycastTarget = false;
        var fill = GameObject.CreateUI("Fill", track.Transform);
        fill.RectTransform!.Stretch();
        var fillImg = fill.AddComponent<Image>();
        fillImg.Color = LevelStyle.Gold;
        fillImg.CornerRadius = 13f;
        fillImg.RaycastTarget = false;
        // Used as a display: the player cannot drag it, and its value sets how much of the track
        // the fill covers.
        var slider = gauge.AddComponent<Slider>();
        slider.FillRect = fill.RectTransform;
        slider.Interactable = false;
        // The maximum goes first so that 20 is in range when the value is set. The gauge starts
        // full, and the label below starts at the same 20, so the three belong together.
        slider.MaxValue = 20f;
        slider.SetValueWithoutNotify(20f);
        ui.m_energySlider = slider;
        var energy = LevelStyle.Label(gauge.Transform, "Energy", "20", 44f, LevelStyle.Gold, new Vector2(130f, 0f), new Vector2(80f, 70f));
        energy.WordWrap = false;
        // A larger text size widens the gauge on the number's side, for the grown number.
        PanelStyle.GrowWithText(gauge.Transform, 120f, 0f);
        // The number moves by 60, half of the pill's extra 120, so its centre keeps its distance
        // of 50 from the pill's end.
        PanelStyle.GrowWithText(energy, 60f, 40f, new Vector2(60f, 0f));
        ui.m_energyTMP = energy;

        // Between the gauge and the close control, with room for both on a 4:3 screen.
        var titleBox = LevelStyle.PillBox(bar.Transform, "TitleBox", new Vector2(0.5f, 0.5f), new Vector2(200f, 0f), new Vector2(760f, 110f));
        titleBox.GetComponent<Image>()!.RaycastTarget = false;
        titleBox.AddComponent<ToastKeepClear>();
        var title = LevelStyle.Label(titleBox.Transform, "Title", string.Empty, 48f, PanelStyle.Cream, Vector2.Zero, new Vector2(700f, 96f));
        // One line that shrinks from 48 to fit the box, so a long instruction neither wraps nor
        // spills out.
        title.WordWrap = false;
        title.AutoSize = true;
        title.MaxFontSize = 48f;
        ui.m_inGameTitleTMP = title;

        // Leaves the mini-game without calling SetMiniGamePlayed, so giving up is not recorded as
        // a win.
        var close = PanelStyle.RoundIconButton(bar.Transform, "CloseButton", PanelStyle.Accent, "cross-mark", 120f, () =>
        {
            ui.HideAllPanel();
            ui.HideAllMiniGames();
        });
        close.RectTransform!.Place(new Vector2(1f, 0.5f), new Vector2(-96f, 0f), new Vector2(120f, 120f));
    }

    // The right and wrong answers: a tinted full-screen glow fading out over a second, light enough to keep the board
    // in sight.
    private static void Feedback(GameObject screen)
    {
        var feedback = screen.AddComponent<AnswerFeedbackPanelManager>();
        feedback.m_validImage = FeedbackImage(screen.Transform, "ValidImage", PanelStyle.Green);
        feedback.m_invalidImage = FeedbackImage(screen.Transform, "InvalidImage", PanelStyle.Accent);
        // Each glyph is a child of its glow and appears and disappears with it, so the two images
        // must exist first. The shape tells right from wrong even where the tints look alike.
        feedback.m_validShape = AccessGlyphs.Place(feedback.m_validImage.Transform, "Tick", AccessGlyphs.Tick(), 300f);
        feedback.m_invalidShape = AccessGlyphs.Place(feedback.m_invalidImage.Transform, "Cross", AccessGlyphs.Cross(), 300f);
    }

    private static Image FeedbackImage(Transform screen, string name, Color tint)
    {
        var go = LevelStyle.Layer(screen, name);
        var img = go.AddComponent<Image>();
        img.Color = tint.WithAlpha(0.3f);
        // The glow covers the whole screen, so it must let presses through or the board would be
        // blocked while it fades.
        img.RaycastTarget = false;
        go.SetActive(false);
        return img;
    }

    private static void Anticipation(Transform root, MiniGameUIManager ui)
    {
        var screen = LevelStyle.Layer(root, "AnticipationScreen");
        LevelStyle.Veil(screen.Transform, 0.75f);
        var card = PanelStyle.PopInCard(screen.Transform, "Card", new Vector2(1240f, 860f));
        var c = card.Transform;
        // A larger text size widens the card and grows its rows, the pictures keeping their size between them.
        PanelStyle.GrowWithText(card.Transform, 400f, 280f);
        var heading = LevelStyle.Caption(c, "Heading", "ANALYSE THE CLUE", "ANALYZE THE CLUE", "ANALYSE L'INDICE", 60f, PanelStyle.Accent, new Vector2(0f, 350f), new Vector2(900f, 80f));
        // The shifts keep the rows apart when fully grown: the heading then spans 402 to 562 above
        // the card's centre, the title 252 to 392, and the pictures reach up to 248.
        PanelStyle.GrowWithText(heading, 600f, 80f, new Vector2(0f, 132f));
        var title = LevelStyle.Label(c, "Title", string.Empty, 44f, PanelStyle.Ink, new Vector2(0f, 270f), new Vector2(1080f, 70f));
        PanelStyle.GrowWithText(title, 400f, 70f, new Vector2(0f, 52f));
        title.WordWrap = false;
        title.AutoSize = true;
        title.MaxFontSize = 44f;
        ui.m_anticipationTitleTMP = title;
        title.GameObject.AddComponent<ToastKeepClear>();

        // The two tiles, 380 wide and centred at -260 and 260, leave 140 units between them for
        // the 90-unit arrow.
        ui.m_anticipationLevelCoverImage = Framed(c, "LevelCover", LevelStyle.Centre, new Vector2(-260f, 10f), 380f);
        var arrow = LevelStyle.Icon(c, "Arrow", "right-arrow", 90f, new Vector2(0f, 10f));
        ui.m_anticipationClueImage = Framed(c, "Clue", LevelStyle.Centre, new Vector2(260f, 10f), 380f);
        // Built after the clue, so it draws over the lower right corner of the clue's tile.
        var magnifier = LevelStyle.Icon(c, "Magnifier", "magnifying-glass", 130f, new Vector2(410f, -130f));
        // Framed returns the inner picture, so the parent is taken here to move the whole tile;
        // moving the picture alone would slide it out of its frame.
        foreach (var picture in new Component[] { ui.m_anticipationLevelCoverImage.Transform.Parent!, arrow, ui.m_anticipationClueImage.Transform.Parent!, magnifier })
            PanelStyle.GrowWithText(picture, 0f, 0f, new Vector2(0f, 48f));

        var cost = LevelStyle.PillBox(c, "StarCost", LevelStyle.Centre, new Vector2(-330f, -300f), new Vector2(230f, 100f));
        cost.GetComponent<Image>()!.RaycastTarget = false;
        LevelStyle.Icon(cost.Transform, "Star", "star", 72f, new Vector2(-52f, 0f));
        var count = LevelStyle.Label(cost.Transform, "Count", "0", 52f, LevelStyle.Gold, new Vector2(44f, 0f), new Vector2(110f, 84f));
        count.WordWrap = false;
        PanelStyle.GrowWithText(count, 40f, 84f);
        PanelStyle.GrowWithText(cost.Transform, 0f, 60f, new Vector2(-140f, -220f));
        ui.m_anticipationStarToAnalyzeCountTMP = count;

        var play = LevelStyle.WideButton(c, "PlayButton", PanelStyle.Green, "play-button", "PLAY", "PLAY", "JOUER", new Vector2(460f, 120f), new Vector2(140f, -300f), ui.StartMiniGame);
        play.GameObject.AddComponent<Animation>().Clip = AnimationClip.Pulse("PlayPulse", 1.05f, 1.2f);
        PanelStyle.GrowWideButton(play, 240f, new Vector2(80f, -220f));
        // Hides the panels alone, while the in-game close control hides the mini-games as well.
        var close = PanelStyle.RoundIconButton(c, "CloseButton", PanelStyle.Accent, "cross-mark", 104f, ui.HideAllPanel);
        // The centre is 36 units in from the card's corner and the button's half-width is 52, so
        // it overhangs the card by 16 on both sides.
        close.RectTransform!.Place(new Vector2(1f, 1f), new Vector2(-36f, -36f), new Vector2(104f, 104f));
        screen.SetActive(false);
        ui.m_anticipationScreen = screen;
    }

    private static void WinPopUp(Transform root, MiniGameUIManager ui)
    {
        var screen = LevelStyle.Layer(root, "WinPopUp");
        LevelStyle.Veil(screen.Transform, 0.6f);
        var card = PanelStyle.PopInCard(screen.Transform, "Card", new Vector2(1000f, 860f));
        var c = card.Transform;
        LevelStyle.Icon(c, "Trophy", "trophy", 120f, new Vector2(0f, 330f));
        LevelStyle.Caption(c, "Title", "CLUE ANALYSED", "CLUE ANALYZED!", "INDICE ANALYSÉ !", 64f, PanelStyle.Green, new Vector2(0f, 220f), new Vector2(880f, 90f));
        ui.m_popUpClueImage = Framed(c, "Clue", LevelStyle.Centre, new Vector2(0f, -10f), 340f);
        // The clue's tile ends 170 either side of the centre, so sparkles at -200 and 205 straddle
        // its edges; being built after it, they draw on top.
        foreach (var (name, at, size) in new[] { ("SparkleLeft", new Vector2(-200f, 110f), 110f), ("SparkleRight", new Vector2(205f, -120f), 90f) })
            LevelStyle.Icon(c, name, "sparkles", size, at).GameObject.AddComponent<Animation>().Clip = AnimationClip.Pulse(name + "Pulse", 1.15f, 1.3f);

        var energy = LevelStyle.PillBox(c, "Energy", LevelStyle.Centre, new Vector2(-300f, -310f), new Vector2(220f, 96f));
        // Relies on PillBox having put an Image on the object; without one this line would throw.
        energy.GetComponent<Image>()!.RaycastTarget = false;
        LevelStyle.Icon(energy.Transform, "EnergyIcon", "light-bulb", 64f, new Vector2(-55f, 0f));
        var energyText = LevelStyle.Label(energy.Transform, "Value", "20", 46f, LevelStyle.Gold, new Vector2(40f, 0f), new Vector2(110f, 80f));
        energyText.WordWrap = false;
        ui.m_popUpEnergyTMP = energyText;

        // The one way out that this pop-up offers. The game is recorded as played first, while its
        // screen and board are still up, and then both are hidden.
        LevelStyle.WideButton(c, "ContinueButton", PanelStyle.Green, "check-mark", "CONTINUE", "CONTINUE", "CONTINUER", new Vector2(460f, 120f), new Vector2(120f, -310f), () =>
        {
            ui.SetMiniGamePlayed();
            ui.HideAllPanel();
            ui.HideAllMiniGames();
        });
        screen.SetActive(false);
        ui.m_winPopUpScreen = screen;
    }

    // A cream tile with an outline and a picture kept in proportion inside it; returns the picture.
    private static Image Framed(Transform parent, string name, Vector2 anchor, Vector2 position, float size)
    {
        // Radius and inset follow the size, so a tile looks the same at any scale: 380 gives a
        // radius of about 53 and a picture area of 304, and 130 gives about 18 and 104.
        var tile = GameObject.CreateUI(name + "Tile", parent);
        var img = tile.AddComponent<Image>();
        img.Color = PanelStyle.Tile;
        img.CornerRadius = size * 0.14f;
        img.OutlineWidth = 6f;
        img.OutlineColor = PanelStyle.Outline;
        img.RaycastTarget = false;
        tile.RectTransform!.Place(anchor, position, new Vector2(size, size));
        var picture = GameObject.CreateUI(name, tile.Transform);
        picture.RectTransform!.Stretch(size * 0.1f, size * 0.1f, size * 0.1f, size * 0.1f);
        var pic = picture.AddComponent<Image>();
        pic.PreserveAspect = true;
        pic.RaycastTarget = false;
        return pic;
    }
}
