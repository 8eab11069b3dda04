using Casebook.Engine;

namespace Casebook.Game.Scenes.Level;

/// <summary>
/// The level's end-of-play view: enabled when the level ends, it darkens the picture behind the end panels and
/// stops taps from reaching it. Authored disabled, with a transparent veil image on its object.
/// </summary>
public sealed class EndVeil : Behaviour
{
    /// <summary>Opacity the veil fades to.</summary>
    public float alpha = 0.55f;

    /// <summary>Seconds of the fade.</summary>
    public float duration = 0.4f;

    protected override void OnEnable()
    {
        if (GetComponent<Image>() is not { } veil) return;
        veil.RaycastTarget = true;
        veil.DoFade(alpha, duration).SetUpdate(true);
    }
}
