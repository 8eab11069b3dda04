using System.Numerics;
using Casebook.Engine;

namespace Casebook.Game.Settings;

/// <summary>
/// A quick grow-and-fade whenever the panel opens. It runs on unscaled time, because a pause panel opens while the
/// game clock is stopped.
/// </summary>
public sealed class PanelPopIn : Behaviour
{
    /// <summary>Scale the panel opens from.</summary>
    public float startScale = 0.9f;

    /// <summary>Seconds the opening takes.</summary>
    public float duration = 0.18f;

    private Tween? m_scale;
    private Tween? m_fade;

    protected override void OnEnable()
    {
        Transform.LocalScale = new Vector3(startScale, startScale, 1f);
        m_scale = Transform.DoScale(new Vector3(1f, 1f, 1f), duration).SetEase(Ease.OutBack).SetUpdate(true);
        if (GetComponent<CanvasGroup>() is { } group)
        {
            group.Alpha = 0f;
            m_fade = group.DoFade(1f, duration).SetUpdate(true);
        }
    }

    protected override void OnDisable()
    {
        // A panel closed mid-opening is left at its full size, ready for the next opening.
        m_scale?.Kill(complete: true);
        m_fade?.Kill(complete: true);
        m_scale = m_fade = null;
    }
}
