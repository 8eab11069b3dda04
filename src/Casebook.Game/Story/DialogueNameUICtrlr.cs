using Casebook.Engine;

namespace Casebook.Game.Story;

/// <summary>Lays out a dialogue name plate's text for the screen canvas width and the speaker's side.</summary>
public sealed class DialogueNameUICtrlr : Behaviour
{
    /// <summary>Canvas width up to which the narrow layout applies.</summary>
    public const float NARROW_CANVAS_WIDTH = 1441f;

    /// <summary>Canvas width from which the authored margins are kept.</summary>
    public const float WIDE_CANVAS_WIDTH = 1850f;

    /// <summary>The screen canvas.</summary>
    public Canvas? m_canvas;

    /// <summary>The name text.</summary>
    public Text? m_dialogNameText;

    /// <summary>Sets the name text's margins for a speaker on the left.</summary>
    public void SetLeftNameLayout() { }

    /// <summary>Sets the name text's margins for a speaker on the right.</summary>
    public void SetRightNameLayout() { }
}
