using System.Numerics;
using Casebook.Engine;
using Casebook.Game.Settings;

namespace Casebook.Game.MiniGames;

/// <summary>
/// The pair game's card template: a transparent tap area the grid sizes, and inside it the body that turns — a soft
/// shadow, the patterned back, and the cream face tile with its picture.
/// </summary>
internal static class PairCardTemplate
{
    private static readonly Color Shadow = new(0.08f, 0.04f, 0.02f, 0.35f);

    // The back shows hover and press; nothing fades a card that is out of play (matched cards must stay bright).
    private static readonly ColorTint Tints = new(Color.White, new Color(0.92f, 0.95f, 0.95f), new Color(0.8f, 0.85f, 0.85f), Color.White);

    public static ImagePairToFindV2 Create(Transform parent)
    {
        var root = GameObject.CreateUI("Card", parent);
        root.AddComponent<Image>().Color = new Color(1f, 1f, 1f, 0f);
        var body = GameObject.CreateUI("Body", root.Transform);
        body.RectTransform!.Stretch();

        var shadow = Part(body.Transform, "Shadow", Shadow);
        shadow.CornerRadius = 30f;
        shadow.RectTransform!.Stretch(4f, -10f, -4f, 10f);

        var back = Part(body.Transform, "Back", Color.White);
        back.Sprite = PairCardArt.Back();
        back.RectTransform!.Stretch();

        var front = Part(body.Transform, "Front", PanelStyle.Tile);
        front.CornerRadius = 30f;
        front.OutlineWidth = 6f;
        front.OutlineColor = PanelStyle.Outline;
        front.RectTransform!.Stretch();

        var face = Part(front.Transform, "Face", Color.White);
        face.PreserveAspect = true;
        var rt = face.RectTransform!;
        rt.AnchorMin = new Vector2(0.14f, 0.14f);
        rt.AnchorMax = new Vector2(0.86f, 0.86f);
        rt.OffsetMin = rt.OffsetMax = Vector2.Zero;

        var button = root.AddComponent<Button>();
        button.TargetGraphic = back;
        button.Colors = Tints;
        var card = root.AddComponent<ImagePairToFindV2>();
        card.m_button = button;
        card.m_body = body.Transform;
        card.m_backImage = back;
        card.m_frontImage = front;
        card.m_faceImage = face;
        var tick = AccessGlyphs.Place(front.Transform, "MatchedTick", AccessGlyphs.Tick(), 64f);
        tick.RectTransform!.Place(new Vector2(1f, 1f), new Vector2(-30f, -30f), new Vector2(64f, 64f));
        tick.GameObject.SetActive(false);
        card.m_matchedShape = tick.GameObject;
        front.GameObject.SetActive(false);
        return card;
    }

    private static Image Part(Transform parent, string name, Color color)
    {
        var img = GameObject.CreateUI(name, parent).AddComponent<Image>();
        img.Color = color;
        img.RaycastTarget = false;
        return img;
    }
}
