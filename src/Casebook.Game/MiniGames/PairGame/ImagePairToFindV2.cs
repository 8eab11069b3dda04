using System.Collections;
using System.Numerics;
using Casebook.Engine;
using Casebook.Game.Settings;

namespace Casebook.Game.MiniGames;

/// <summary>
/// One two-faced card of the pair game. It starts face down; a tap asks the controller to play it; a flip turns it
/// over in two halves (narrowing to an edge, swapping faces, widening again) so it reads as a card turned in the hand.
/// </summary>
public sealed class ImagePairToFindV2 : Behaviour
{
    // A card lifts a little as it turns, so the flip reads as depth rather than a squeeze.
    private const float FLIP_LIFT = 1.06f;

    public PairGameController? m_pairGameController;

    public Image? m_backImage;

    /// <summary>The face side's tile.</summary>
    public Image? m_frontImage;

    /// <summary>The picture on the face side: the sprite whose name pairs cards.</summary>
    public Image? m_faceImage;

    /// <summary>The tick a matched card wears while shape feedback is on, so the pair is not marked by its rim's colour alone.</summary>
    public GameObject? m_matchedShape;

    /// <summary>The part that turns; the card itself keeps its place and size in the grid.</summary>
    public Transform? m_body;

    public bool m_isCardFacedUp;

    public float m_cardTurnTime = PairGameController.CARD_TURN_TIME;

    public Button? m_button;

    /// <summary>The name two cards must share to match (the face sprite's name).</summary>
    public string FaceName => m_faceImage?.Sprite?.Name ?? "";

    /// <summary>Whether the card's button takes taps.</summary>
    public bool IsEnabled
    {
        get => m_button is { Interactable: true };
        set
        {
            if (m_button is not null) m_button.Interactable = value;
        }
    }

    protected override void Awake()
    {
        m_button ??= GetComponent<Button>();
        m_button?.OnClick.AddListener(SelectImage);
    }

    protected override void Start()
    {
        m_pairGameController ??= GetComponentInParent<PairGameController>() ?? Host.Scenes.FindObjectOfType<PairGameController>();
        if (!m_isCardFacedUp) ShowFace(false);
    }

    /// <summary>Sets the face picture (the card stays face down).</summary>
    public void SetFace(Sprite? face)
    {
        if (m_faceImage is not null) m_faceImage.Sprite = face;
    }

    /// <summary>The card's button: asks the controller to play the card, unless the board is locked.</summary>
    public void SelectImage()
    {
        var controller = m_pairGameController;
        if (controller is null || !controller.m_canPlay || !IsEnabled) return;
        StartCoroutine(controller.ProposeImageV2(this));
    }

    /// <summary>Turns the card over: to its edge in half the turn time, faces swapped, back to full width.</summary>
    public IEnumerator Rotate()
    {
        float half = m_cardTurnTime * 0.5f;
        var body = m_body ?? Transform;
        Host.Tweens.Kill(body);
        MiniGameSounds.Play(MiniGameSounds.CARD_FLIP);
        body.DoScale(new Vector3(0f, FLIP_LIFT, 1f), half).SetEase(Ease.InSine);
        yield return new WaitForSeconds(half);
        ShowFace(!m_isCardFacedUp);
        body.DoScale(Vector3.One, half).SetEase(Ease.OutBack);
        yield return new WaitForSeconds(half);
        m_isCardFacedUp = !m_isCardFacedUp;
    }

    /// <summary>The matched look: a gold rim (and a tick, with shape feedback on) and a little pop.</summary>
    public void ShowMatched(Color rim)
    {
        m_matchedShape?.SetActive(AccessibilitySettings.IsShapeFeedbackOn());
        if (m_frontImage is not null)
        {
            m_frontImage.OutlineColor = rim;
            m_frontImage.OutlineWidth = 10f;
        }
        Transform.DoPunchScale(new Vector3(0.12f, 0.12f, 0f), 0.35f, vibrato: 6);
    }

    /// <summary>The wrong-pair look: a short shake.</summary>
    public void ShowMismatch() => Transform.DoPunchPosition(new Vector3(14f, 0f, 0f), 0.35f, vibrato: 8);

    private void ShowFace(bool up)
    {
        if (m_backImage is not null) m_backImage.GameObject.SetActive(!up);
        if (m_frontImage is not null) m_frontImage.GameObject.SetActive(up);
    }
}
