using System.Numerics;
using Casebook.Engine;
using Casebook.Game.Scenes.Level;
using Casebook.Game.Settings;

namespace Casebook.Game.Scenes.MiniGames;

/// <summary>The picture to rebuild, small, on a card to the right of a puzzle's board.</summary>
internal static class PuzzleModelCard
{
    private const float Width = 300f;
    private const float Inset = 18f;
    private const float CaptionRoom = 62f;

    /// <summary>Places the card for a picture of <paramref name="aspect"/> (width over height); returns the picture's image.</summary>
    public static Image Place(Transform parent, float aspect)
    {
        float pictureHeight = (Width - 2f * Inset) / MathF.Max(aspect, 0.25f);
        var size = new Vector2(Width, pictureHeight + Inset + CaptionRoom);
        var card = PanelStyle.Card(parent, "Model", size);
        card.RectTransform!.Place(new Vector2(1f, 0.5f), new Vector2(-196f, 120f), size);
        var cardImage = card.GetComponent<Image>()!;
        cardImage.RaycastTarget = false;
        cardImage.CornerRadius = 26f;
        var image = GameObject.CreateUI("FullPicture", card.Transform).AddComponent<Image>();
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        image.RectTransform!.Stretch(Inset, CaptionRoom, Inset, Inset);
        LevelStyle.Caption(card.Transform, "Caption", "PUZZLE MODEL", "Model", "Modèle", 36f, PanelStyle.Outline,
            new Vector2(0f, -size.Y * 0.5f + CaptionRoom * 0.5f + 4f), new Vector2(260f, 44f));
        return image;
    }
}
