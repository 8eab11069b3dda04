using Casebook.Engine;

namespace Casebook.Game.Story;

/// <summary>
/// Shows and hides the portraits of a dialogue: the speaker in full colour, the listener (where there is one) greyed,
/// the right side mirrored. A portrait's art may sit in a <see cref="PortraitCard"/>, which is then shown, tinted and
/// hidden with it.
/// </summary>
public static class PortraitDisplay
{
    /// <summary>Tint of the listener's portrait.</summary>
    public static readonly Color ListenerTint = new(0.5f, 0.5f, 0.5f, 1f);

    /// <summary>Shows <paramref name="art"/> (and its face <paramref name="badge"/> on a card) on the speaker and greys the listener, who stays as it was.</summary>
    public static void Speak(Image? speaker, Image? listener, Sprite art, Sprite? badge, bool mirror)
    {
        Show(speaker, art, badge, mirror);
        if (listener is not null)
        {
            listener.Color = ListenerTint;
            CardOf(listener)?.Tint(ListenerTint);
        }
    }

    /// <summary>Shows <paramref name="art"/> (and its face <paramref name="badge"/> on a card) on <paramref name="portrait"/> in full colour, mirrored when asked.</summary>
    public static void Show(Image? portrait, Sprite art, Sprite? badge, bool mirror)
    {
        if (portrait is null) return;
        portrait.Sprite = art;
        portrait.Color = Color.White;
        portrait.GameObject.SetActive(true);
        if (CardOf(portrait) is { } card)
        {
            card.Show(art, badge);
            card.Tint(Color.White);
        }
        var t = portrait.Transform;
        if (mirror && t.LocalScale.X > 0f) t.LocalScale = t.LocalScale with { X = -t.LocalScale.X };
    }

    /// <summary>Hides a portrait (its card when it has one).</summary>
    public static void Hide(Image? portrait)
    {
        if (portrait is null) return;
        if (CardOf(portrait) is { } card) card.Hide();
        else portrait.GameObject.SetActive(false);
    }

    private static PortraitCard? CardOf(Image portrait) => portrait.GetComponentInParent<PortraitCard>();
}
