using Casebook.Engine;
using Casebook.Game.Settings;

namespace Casebook.Game.MiniGames;

/// <summary>A place of the drag-and-drop board where one piece belongs: its checkerboard colour, hover and wrong-drop flash.</summary>
public sealed class DragDropSlot : Behaviour
{
    public Image? m_image;
    public Color m_tileColor = Color.White;
    public Color m_wrongAnswerColor = Color.White;

    /// <summary>The colour while a piece hovers over the slot.</summary>
    public Color m_indicationColor = Color.White;

    /// <summary>The running colour fade back from a wrong drop.</summary>
    public Tween? m_tweener;

    /// <summary>The cross shown with the wrong-drop colour while shape feedback is on.</summary>
    public Image? m_wrongShape;

    private Tween? m_shapeFade;

    /// <summary>Seconds a wrong-drop flash takes to fade (one value for every slot of the game; set at each board set-up).</summary>
    public static float s_puzzleWrongAnswerFeedbackTime
    {
        get => DragAndDropController.Board.WrongAnswerFeedbackTime;
        set => DragAndDropController.Board.WrongAnswerFeedbackTime = value;
    }

    public void SetupImageColor(Color tileColor, Color hoverColor, Color wrongAnswerColor)
    {
        m_tileColor = tileColor;
        m_indicationColor = hoverColor;
        m_wrongAnswerColor = wrongAnswerColor;
        SetColor(tileColor);
    }

    public void ShowHoverIndication() => SetColor(m_indicationColor);

    public void HideHoverIndication() => SetColor(m_tileColor);

    /// <summary>Flashes the wrong-drop colour (and a cross, with shape feedback on), then fades back to the tile colour.</summary>
    public void StartWrongAnswerTweener()
    {
        SetColor(m_wrongAnswerColor);
        ShowWrongShape();
        if (m_image is null) return;
        m_tweener = m_image.DoColor(m_tileColor, s_puzzleWrongAnswerFeedbackTime).SetEase(Ease.InOutSine);
    }

    private void ShowWrongShape()
    {
        m_shapeFade?.Kill();
        m_shapeFade = null;
        if (!m_wrongShape.Exists()) return;
        bool on = AccessibilitySettings.IsShapeFeedbackOn();
        m_wrongShape.GameObject.SetActive(on);
        if (!on) return;
        m_wrongShape.Color = m_wrongShape.Color.WithAlpha(1f);
        var shape = m_wrongShape;
        m_shapeFade = shape.DoFade(0f, s_puzzleWrongAnswerFeedbackTime).SetEase(Ease.InSine).OnComplete(() =>
        {
            if (shape.Exists()) shape.GameObject.SetActive(false);
        });
    }

    private void SetColor(Color color)
    {
        m_tweener?.Kill();
        m_tweener = null;
        if (m_image is not null) m_image.Color = color;
    }

    protected override void OnDestroy()
    {
        m_tweener?.Kill();
        m_shapeFade?.Kill();
    }
}
