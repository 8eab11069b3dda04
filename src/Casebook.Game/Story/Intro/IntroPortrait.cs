using Casebook.Engine;

namespace Casebook.Game.Story;

/// <summary>
/// Shows an intro portrait in full colour (the intros tint no listener), mirrored on the right side. The art may sit
/// in a <see cref="PortraitCard"/>, which is then shown and hidden with it.
/// </summary>
internal static class IntroPortrait
{
    /// <summary>Shows <paramref name="art"/> on <paramref name="portrait"/>, with the face <paramref name="badge"/> on a card.</summary>
    public static void Show(Image? portrait, Sprite art, Sprite? badge, bool mirror)
    {
        if (portrait is null) return;
        portrait.Sprite = art;
        portrait.Color = Color.White;
        portrait.GameObject.SetActive(true);
        if (portrait.GetComponentInParent<PortraitCard>() is { } card)
        {
            card.Show(art, badge);
            card.Tint(Color.White);
        }
        var t = portrait.Transform;
        if (mirror && t.LocalScale.X > 0f) t.LocalScale = t.LocalScale with { X = -t.LocalScale.X };
    }

    /// <summary>Lets the portrait carried by <paramref name="animator"/> drop in, when it carries the motion.</summary>
    public static void Drop(GameObject? animator) => animator?.GetComponent<CharacterDrop>()?.Drop();
}
