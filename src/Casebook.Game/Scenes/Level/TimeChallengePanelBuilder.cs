using System.Numerics;
using Casebook.Engine;
using Casebook.Game.Frontend;
using Casebook.Game.Level;
using Casebook.Game.Settings;

namespace Casebook.Game.Scenes.Level;

/// <summary>
/// The end panel of a run against the clock, shown when the run ends: it slides in with the three stars (each
/// marked "New" when first won), the finds and the time used, the stars held on the level (where new stars fly to),
/// and the ways on: play again or go home.
/// </summary>
internal static class TimeChallengePanelBuilder
{
    public static void Build(LevelSceneParts parts, Transform canvas)
    {
        var root = LevelStyle.Layer(canvas, "TimeChallengePanel");
        LevelStyle.Veil(root.Transform, 0.5f);
        var card = PanelStyle.Card(root.Transform, "TimeChallengeCard", new Vector2(1100f, 860f));
        card.RectTransform!.AnchoredPosition = WinScreenBuilder.WaitingPosition;
        var c = card.Transform;
        // A larger text size widens the card, grows its rows and spreads them over the card's added height.
        PanelStyle.GrowWithText(card.Transform, 660f, 280f);

        var watch = LevelStyle.Icon(c, "Stopwatch", "stopwatch", 100f, new Vector2(-380f, 330f));
        PanelStyle.GrowWithText(watch, 0f, 0f, new Vector2(-280f, 136f));
        var title = LevelStyle.Caption(c, "Title", "TIME CHALLENGE", "Time challenge", "Contre la montre", 66f, PanelStyle.Accent, new Vector2(40f, 330f), new Vector2(700f, 96f));
        PanelStyle.GrowWithText(title, 600f, 96f, new Vector2(0f, 136f));

        var stars = new Image[3];
        for (int i = 0; i < 3; i++)
        {
            var (holder, fill) = LevelStyle.FillStar(c, $"Star{i + 1}", 170f, new Vector2(-220f + i * 220f, 170f));
            PanelStyle.GrowWithText(holder.Transform, 0f, 0f, new Vector2((i - 1) * 120f, 102f));
            // Written by the screen in the player's language as the star is won: a localized caption would read the
            // written word as its key and show the French fallback in Wolof.
            var fresh = LevelStyle.Label(holder.Transform, "New", string.Empty, 36f, PanelStyle.Accent, new Vector2(0f, -112f), new Vector2(190f, 50f));
            fresh.WordWrap = false;
            fresh.AutoSize = true;
            fresh.MaxFontSize = 36f;
            PanelStyle.GrowWithText(fresh, 160f, 50f, new Vector2(0f, -30f));
            fresh.GameObject.SetActive(false);
            stars[i] = fill;
        }

        var found = Stat(c, "Found", "magnifying-glass", "TC OBJECTS", "Objects found", "Objets trouvés", new Vector2(-265f, -60f));
        var time = Stat(c, "Time", "hourglass", "TC TIME", "Time used", "Temps utilisé", new Vector2(265f, -60f));

        var held = LevelStyle.PillBox(c, "StarsHeld", LevelStyle.Centre, new Vector2(0f, -205f), new Vector2(260f, 100f));
        PanelStyle.GrowWithText(held.Transform, 0f, 60f, new Vector2(0f, -126f));
        var target = LevelStyle.Icon(held.Transform, "FullStar", "star", 76f, new Vector2(-66f, 0f));
        var starNumber = LevelStyle.Label(held.Transform, "StarNumber", "0", 52f, Color.White, new Vector2(44f, 0f), new Vector2(130f, 90f));
        PanelStyle.GrowWithText(starNumber, 0f, 90f);
        var flying = LevelStyle.Icon(c, "StarGained", "star", 150f);
        flying.GameObject.SetActive(false);

        ContinueButton? forward = null;
        // Wide enough for "Play again" with its margin.
        var replay = LevelStyle.WideButton(c, "ReplayButton", PanelStyle.Accent, "restart", "REPLAY", "Play again", "Rejouer",
            new Vector2(450f, 120f), new Vector2(-245f, -340f), () => forward?.Replay());
        PanelStyle.GrowWideButton(replay, 220f, new Vector2(-120f, -146f));
        var home = LevelStyle.WideButton(c, "HomeButton", PanelStyle.Green, "house", "HOME", "Home", "Accueil",
            new Vector2(450f, 120f), new Vector2(245f, -340f), () => forward?.GotoHome());
        PanelStyle.GrowWideButton(home, 220f, new Vector2(120f, -146f));
        forward = card.AddComponent<ContinueButton>();

        var screen = root.AddComponent<TimeChallengeScreen>();
        screen.timeChallengeScreen = card.RectTransform;
        screen.objectNumber = found;
        screen.time = time;
        screen.starNumber = starNumber;
        screen.fullStar = target.GameObject;
        screen.stars = stars;
        screen.starGained = flying.GameObject;
        screen.levelName = parts.LevelId;
        root.SetActive(false);
        parts.TimeChallengePanel = root;
    }

    /// <summary>A tile with an icon, a big value and its caption; returns the value text.</summary>
    private static Text Stat(Transform card, string name, string emoji, string key, string english, string french, Vector2 position)
    {
        var tile = GameObject.CreateUI(name + "Tile", card);
        var img = tile.AddComponent<Image>();
        img.Color = PanelStyle.Tile;
        img.CornerRadius = 30f;
        img.OutlineWidth = 3f;
        img.OutlineColor = PanelStyle.Outline.WithAlpha(0.5f);
        tile.RectTransform!.Place(LevelStyle.Centre, position, new Vector2(500f, 150f));
        PanelStyle.GrowWithText(tile.Transform, 400f, 140f, new Vector2(MathF.Sign(position.X) * 180f, -26f));
        var icon = LevelStyle.Icon(tile.Transform, "Icon", emoji, 80f, new Vector2(-175f, 22f));
        PanelStyle.GrowWithText(icon, 0f, 0f, new Vector2(-130f, 30f));
        var value = LevelStyle.Label(tile.Transform, name, "0", 60f, PanelStyle.Ink, new Vector2(40f, 22f), new Vector2(300f, 80f));
        PanelStyle.GrowWithText(value, 240f, 80f, new Vector2(40f, 36f));
        // The caption takes the tile's whole width under the icon and the value: the Wolof ones are long.
        var caption = LevelStyle.Caption(tile.Transform, "Caption", key, english, french, 36f, PanelStyle.Outline, new Vector2(0f, -44f), new Vector2(470f, 48f));
        PanelStyle.GrowWithText(caption, 400f, 48f, new Vector2(0f, -28f));
        return value;
    }
}
