using System.Numerics;
using Casebook.Engine;

namespace Casebook.Game.Story;

/// <summary>
/// Lays out a dialogue name plate's text for the screen canvas width and the speaker's side. Margins that would leave
/// the name less than <see cref="MIN_NAME_ROOM"/> of its text box are not applied: they suit the wide name boxes
/// they were drawn for, and would hide the name on a plate.
/// </summary>
public sealed class DialogueNameUICtrlr : Behaviour
{
    /// <summary>Canvas width up to which the narrow layout applies.</summary>
    public const float NARROW_CANVAS_WIDTH = 1441f;

    /// <summary>Canvas width from which the authored margins are kept.</summary>
    public const float WIDE_CANVAS_WIDTH = 1850f;

    /// <summary>Width a name keeps at least between its margins.</summary>
    public const float MIN_NAME_ROOM = 120f;

    // Margins (left, top, right, bottom) of the name text, by canvas width and side.
    private static readonly Vector4 s_narrowLeft = new(256f, 0f, 1400f, 0f);
    private static readonly Vector4 s_narrowRight = new(-233f, 0f, -0.34f, 0f);
    private static readonly Vector4 s_mediumLeft = new(271.56f, 0f, 1550f, 0f);
    private static readonly Vector4 s_mediumRight = new(-58f, 0f, 27f, 0f);

    /// <summary>The screen canvas.</summary>
    public Canvas? m_canvas;

    /// <summary>The name text.</summary>
    public Text? m_dialogNameText;

    /// <summary>Sets the name text's margins for a speaker on the left.</summary>
    public void SetLeftNameLayout() => Apply(s_narrowLeft, s_mediumLeft);

    /// <summary>Sets the name text's margins for a speaker on the right.</summary>
    public void SetRightNameLayout() => Apply(s_narrowRight, s_mediumRight);

    /// <summary>Sets the margins of the name text <paramref name="name"/>, when its plate carries the layout, for a speaker on the right or on the left.</summary>
    public static void LayOut(Text? name, bool right)
    {
        var layout = name?.GetComponentInParent<DialogueNameUICtrlr>();
        if (right) layout?.SetRightNameLayout();
        else layout?.SetLeftNameLayout();
    }

    private void Apply(Vector4 narrow, Vector4 medium)
    {
        if (m_dialogNameText is null || m_canvas?.RectTransform is not { } canvasRect) return;
        float width = canvasRect.Size.X;
        var margins = width <= NARROW_CANVAS_WIDTH ? narrow : width < WIDE_CANVAS_WIDTH ? medium : (Vector4?)null;
        if (margins is { } m && Fits(m)) m_dialogNameText.Margins = m;
    }

    private bool Fits(Vector4 margins)
    {
        float box = m_dialogNameText!.RectTransform?.Rect.Width ?? 0f;
        return box - margins.X - margins.Z >= MIN_NAME_ROOM;
    }
}
