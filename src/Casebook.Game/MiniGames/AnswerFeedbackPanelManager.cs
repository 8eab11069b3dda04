using System.Collections;
using Casebook.Engine;
using Casebook.Game.Audio;
using Casebook.Game.Core.Events;
using Casebook.Game.Settings;

namespace Casebook.Game.MiniGames;

/// <summary>
/// The right/wrong feedback of the mini-games: a full-screen picture that fades out over a second, with the win or
/// lose sound (heard only while music is enabled), and a tick or a cross fading with it while shape feedback is on.
/// </summary>
public sealed class AnswerFeedbackPanelManager : Behaviour
{
    /// <summary>Seconds of a fade.</summary>
    public const float FADEOUT_DELAY = 1.0f;

    public Image? m_validImage;
    public Image? m_invalidImage;

    /// <summary>The tick shown with the valid picture.</summary>
    public Image? m_validShape;

    /// <summary>The cross shown with the invalid picture.</summary>
    public Image? m_invalidShape;

    private Routine? m_invalidFade;

    // The pictures' authored opacities, which the fades scale from 1 down to 0.
    private float m_validAlpha = 1f;
    private float m_invalidAlpha = 1f;

    protected override void Awake()
    {
        if (m_validImage is not null) m_validAlpha = m_validImage.Color.A;
        if (m_invalidImage is not null) m_invalidAlpha = m_invalidImage.Color.A;
    }

    protected override void OnEnable() => EventManager.onAnswerGiven += OnAnswerGiven;

    protected override void OnDisable()
    {
        if (m_invalidFade is not null) StopCoroutine(m_invalidFade);
        m_invalidFade = null;
        EventManager.onAnswerGiven -= OnAnswerGiven;
    }

    protected override void OnDestroy() => EventManager.onAnswerGiven -= OnAnswerGiven;

    /// <summary>A right answer: the win sound and the valid picture; a wrong one: the lose sound and the invalid picture.
    /// A new answer does not cancel a fade under way.</summary>
    public void OnAnswerGiven(bool isValid)
    {
        if (isValid)
        {
            SFXPlayer.Instance?.PlayWinClip();
            if (m_validImage is not null) StartCoroutine(Fade(m_validImage, m_validAlpha, m_validShape));
            return;
        }
        SFXPlayer.Instance?.PlayLoseClip();
        if (m_invalidImage is not null) m_invalidFade = StartCoroutine(Fade(m_invalidImage, m_invalidAlpha, m_invalidShape));
    }

    private IEnumerator Fade(Image image, float authored, Image? shape)
    {
        image.GameObject.SetActive(true);
        bool withShape = shape.Exists() && AccessibilitySettings.IsShapeFeedbackOn();
        if (shape.Exists()) shape.GameObject.SetActive(withShape);
        for (float t = 0f; t < FADEOUT_DELAY; t += Time.DeltaTime)
        {
            if (!image.Exists()) yield break;
            float left = 1f - t / FADEOUT_DELAY;
            image.Color = image.Color.WithAlpha(authored * left);
            // The shape stays solid for most of the fade, so it can be read.
            if (withShape && shape.Exists()) shape.Color = shape.Color.WithAlpha(MathF.Min(1f, left * 2f));
            yield return null;
        }
        if (image.Exists()) image.GameObject.SetActive(false);
    }
}
