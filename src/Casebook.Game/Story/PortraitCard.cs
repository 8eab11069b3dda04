using System.Numerics;
using Casebook.Engine;

namespace Casebook.Game.Story;

/// <summary>
/// A dialogue portrait: a person's art framed on a card, with a small face badge showing the expression of the line
/// being spoken. The dialogue player sets the art and the badge, greys the listener's card and hides both between
/// dialogues; the drop-in motion and the mirroring of the right side act on the card's rectangle and its art.
/// </summary>
public sealed class PortraitCard : Behaviour
{
    /// <summary>Share of the card's width taken by the badge.</summary>
    public const float BADGE_SHARE = 0.36f;

    /// <summary>The card behind the art; optional.</summary>
    public Image? frame;

    /// <summary>The person's art.</summary>
    public Image? person;

    /// <summary>The face badge; hidden when a line gives no expression picture.</summary>
    public Image? badge;

    // The card's own colour, taken at the first tint, which darkens it rather than replacing it.
    private Color? m_frameColor;

    /// <summary>Shows the card with <paramref name="art"/> and, when there is one, the face <paramref name="face"/>.</summary>
    public void Show(Sprite? art, Sprite? face)
    {
        if (person is not null) person.Sprite = art;
        if (badge is not null)
        {
            badge.Sprite = face;
            badge.GameObject.SetActive(face is not null);
        }
        GameObject.SetActive(true);
    }

    /// <summary>Hides the card.</summary>
    public void Hide() => GameObject.SetActive(false);

    /// <summary>Colours the art and the badge with <paramref name="tint"/> and darkens the card by it (white shows them as they are).</summary>
    public void Tint(Color tint)
    {
        if (person is not null) person.Color = tint;
        if (badge is not null) badge.Color = tint;
        if (frame is null) return;
        m_frameColor ??= frame.Color;
        frame.Color = m_frameColor.Value * tint;
    }

    /// <summary>
    /// Builds a card of <paramref name="size"/> under <paramref name="parent"/>: a rounded card of
    /// <paramref name="cardColor"/>, the art inset on it and a round badge inside its lower corner on the side away
    /// from the dialogue box (lower left for a left speaker). The card starts hidden.
    /// </summary>
    public static PortraitCard Create(Transform parent, string name, Vector2 size, Color cardColor, bool badgeOnLeft = false)
    {
        var root = GameObject.CreateUI(name, parent);
        root.RectTransform!.SizeDelta = size;
        var card = root.AddComponent<PortraitCard>();

        var frameImage = root.AddComponent<Image>();
        frameImage.Color = cardColor;
        frameImage.CornerRadius = size.X * 0.08f;
        frameImage.OutlineWidth = 6f;
        frameImage.OutlineColor = new Color(1f, 1f, 1f, 0.9f);
        frameImage.RaycastTarget = false;
        card.frame = frameImage;

        var art = GameObject.CreateUI("Person", root.Transform);
        float inset = size.X * 0.06f;
        art.RectTransform!.Stretch(inset, inset, inset, inset);
        var artImage = art.AddComponent<Image>();
        artImage.PreserveAspect = true;
        artImage.RaycastTarget = false;
        card.person = artImage;

        var face = GameObject.CreateUI("Badge", root.Transform);
        float side = size.X * BADGE_SHARE;
        var corner = new Vector2(badgeOnLeft ? 0f : 1f, 0f);
        // The badge sits inside the card's outer lower corner: it never reaches the dialogue box or the screen's edge.
        float margin = inset * 0.5f;
        face.RectTransform!.Place(corner, new Vector2(badgeOnLeft ? margin : -margin, margin), new Vector2(side, side), corner);
        var faceImage = face.AddComponent<Image>();
        faceImage.PreserveAspect = true;
        faceImage.RaycastTarget = false;
        card.badge = faceImage;
        face.SetActive(false);

        root.SetActive(false);
        return card;
    }
}
