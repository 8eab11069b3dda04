using System.Numerics;
using Casebook.Engine;
using Casebook.Game.Settings;

namespace Casebook.Game.Scenes.Level;

/// <summary>
/// The clue box, opened when the level's clue reaches its label: "Clue found!", the clue's picture on a pulsing
/// golden halo, its name, and the button that closes it (and, when the clue was the last item, ends the level).
/// </summary>
internal static class ClueBoxBuilder
{
    /// <summary>Builds the hidden box; <paramref name="close"/> is wired to its button.</summary>
    public static void Build(LevelSceneParts parts, Transform canvas, Action close)
    {
        var box = LevelStyle.Layer(canvas, "ClueBox");
        LevelStyle.Veil(box.Transform, 0.62f);
        var card = PanelStyle.PopInCard(box.Transform, "Card", new Vector2(900f, 800f));
        // At a larger text size the card widens and its rows spread over the room the picture leaves.
        PanelStyle.GrowWithText(card.Transform, 800f, 0f);
        var title = LevelStyle.Caption(card.Transform, "Title", "CLUE FOUND", "Clue found!", "Indice trouvé !", 68f, PanelStyle.Accent,
            new Vector2(0f, 310f), new Vector2(780f, 100f));
        PanelStyle.GrowWithText(title, 800f, 100f, new Vector2(0f, -20f));

        var halo = GameObject.CreateUI("Halo", card.Transform);
        var haloImg = halo.AddComponent<Image>();
        haloImg.Sprite = EffectSprites.Halo();
        haloImg.Color = LevelStyle.Gold;
        haloImg.RaycastTarget = false;
        halo.RectTransform!.Place(LevelStyle.Centre, new Vector2(0f, 50f), new Vector2(460f, 460f));
        PanelStyle.GrowWithText(halo.Transform, 0f, 0f, new Vector2(0f, 20f));
        halo.AddComponent<Animation>().Clip = AnimationClip.Pulse("HaloPulse", 1.08f, 1.6f);

        var image = GameObject.CreateUI("ClueImage", card.Transform);
        var img = image.AddComponent<Image>();
        img.PreserveAspect = true;
        img.RaycastTarget = false;
        image.RectTransform!.Place(LevelStyle.Centre, new Vector2(0f, 50f), new Vector2(300f, 300f));
        PanelStyle.GrowWithText(image.Transform, 0f, 0f, new Vector2(0f, 20f));

        var name = LevelStyle.Label(card.Transform, "ClueName", string.Empty, 56f, PanelStyle.Ink, new Vector2(0f, -200f), new Vector2(800f, 90f));
        name.AutoSize = true;
        name.MaxFontSize = 56f;
        PanelStyle.GrowWithText(name, 800f, 90f, new Vector2(0f, 56f));
        var button = LevelStyle.WideButton(card.Transform, "CloseButton", PanelStyle.Green, "check-mark-button", "CONTINUE", "Continue", "Continuer",
            new Vector2(500f, 124f), new Vector2(0f, -320f), close);
        PanelStyle.GrowWideButton(button, 200f, new Vector2(0f, 8f));

        box.SetActive(false);
        parts.ClueBox = box;
        parts.ClueImage = img;
        parts.ClueName = name;
    }
}
