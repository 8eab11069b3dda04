using System.Numerics;

namespace Casebook.Engine;

/// <summary>
/// Base of the controls: whether it accepts input (its own flag and every <see cref="CanvasGroup"/> above it), and
/// the feedback a player expects — its target graphic tinted for hover, press and disabled, and optionally shrunk a
/// little while pressed. Tints fade on unscaled time, so they work in a paused game.
/// </summary>
public abstract class Selectable : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    private enum State { Normal, Highlighted, Pressed, Disabled }

    private Graphic? m_target;
    private State m_state;
    private bool m_stateShown;
    private Color m_fromTint = Color.White, m_toTint = Color.White, m_tint = Color.White;
    private float m_fromScale = 1f, m_toScale = 1f, m_scale = 1f, m_appliedScale = 1f;
    private float m_fade = 1f;
    private Color m_baseColor, m_appliedColor;
    private bool m_hasBaseColor;
    private Vector3 m_baseScale = Vector3.One;

    /// <summary>The control's own switch; see <see cref="IsInteractable"/> for the groups above it.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>The graphic that shows the state; by default the first graphic on this object.</summary>
    public Graphic? TargetGraphic
    {
        get => m_target.Exists() ? m_target : m_target = GetComponent<Graphic>();
        set
        {
            RestoreLook();
            m_target = value;
            m_stateShown = false;
        }
    }

    /// <summary>Tints per state, multiplied with the target graphic's colour.</summary>
    public ColorTint Colors { get; set; } = ColorTint.Default;

    /// <summary>Scale while pressed, e.g. 0.95 for a tactile feel; 1 leaves the scale alone.</summary>
    public float PressedScale { get; set; } = 1f;

    /// <summary>A pointer is pressed on the control.</summary>
    public bool IsPressed { get; private set; }

    /// <summary>A pointer hovers the control.</summary>
    public bool IsHovered { get; private set; }

    /// <summary>Whether the control accepts input: its own flag, and no enabled group above it (up to one that
    /// ignores its parents) turns interaction off.</summary>
    public bool IsInteractable()
    {
        if (!Interactable) return false;
        for (var t = Transform; t is not null; t = t.Parent)
        {
            bool stop = false;
            var comps = t.GameObject.Components;
            for (int i = 0; i < comps.Count; i++)
            {
                if (comps[i] is not CanvasGroup { IsActiveAndEnabled: true } group) continue;
                if (!group.Interactable) return false;
                stop |= group.IgnoreParentGroups;
            }
            if (stop) break;
        }
        return true;
    }

    public virtual void OnPointerDown(PointerEventData data)
    {
        if (data.Button == 0) IsPressed = true;
    }

    public virtual void OnPointerUp(PointerEventData data)
    {
        if (data.Button == 0) IsPressed = false;
    }

    public virtual void OnPointerEnter(PointerEventData data) => IsHovered = true;

    public virtual void OnPointerExit(PointerEventData data) => IsHovered = false;

    protected override void Update()
    {
        var state = !IsInteractable() ? State.Disabled
            : IsPressed && IsHovered ? State.Pressed
            : IsHovered ? State.Highlighted
            : State.Normal;
        if (state != m_state || !m_stateShown) BeginTransition(state, instant: !m_stateShown);
        if (m_fade < 1f)
        {
            float seconds = Colors.FadeSeconds;
            m_fade = seconds <= 0f ? 1f : MathF.Min(1f, m_fade + Host.Time.UnscaledDeltaTime / seconds);
            m_tint = Color.Lerp(m_fromTint, m_toTint, m_fade);
            m_scale = Mathf.Lerp(m_fromScale, m_toScale, m_fade);
        }
        ApplyLook();
    }

    protected override void OnDisable()
    {
        IsPressed = false;
        IsHovered = false;
        RestoreLook();
        m_stateShown = false;
    }

    private void BeginTransition(State state, bool instant)
    {
        m_state = state;
        m_stateShown = true;
        var tints = Colors;
        m_fromTint = m_tint;
        m_toTint = state switch
        {
            State.Highlighted => tints.Highlighted,
            State.Pressed => tints.Pressed,
            State.Disabled => tints.Disabled,
            _ => tints.Normal,
        };
        m_fromScale = m_scale;
        m_toScale = state == State.Pressed ? PressedScale : 1f;
        m_fade = instant ? 1f : 0f;
        if (instant)
        {
            m_tint = m_toTint;
            m_scale = m_toScale;
        }
    }

    private void ApplyLook()
    {
        if (TargetGraphic is { } g)
        {
            // A colour set by the game since our last write becomes the new untinted colour.
            if (!m_hasBaseColor || g.Color != m_appliedColor)
            {
                m_baseColor = g.Color;
                m_hasBaseColor = true;
            }
            var c = m_baseColor * m_tint;
            if (g.Color != c) g.Color = c;
            m_appliedColor = c;
        }
        if (m_scale == m_appliedScale) return;
        if (m_appliedScale == 1f) m_baseScale = Transform.LocalScale;
        Transform.LocalScale = new Vector3(m_baseScale.X * m_scale, m_baseScale.Y * m_scale, m_baseScale.Z);
        m_appliedScale = m_scale;
    }

    /// <summary>Gives the graphic back its untinted colour and the object its own scale.</summary>
    private void RestoreLook()
    {
        if (m_hasBaseColor && m_target.Exists() && m_target!.Color == m_appliedColor) m_target.Color = m_baseColor;
        m_hasBaseColor = false;
        if (m_appliedScale != 1f) Transform.LocalScale = m_baseScale;
        m_appliedScale = 1f;
        m_scale = 1f;
        m_tint = Color.White;
    }
}
