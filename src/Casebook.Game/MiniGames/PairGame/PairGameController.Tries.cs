using System.Collections;
using Casebook.Engine;
using Casebook.Game.Core.Events;

namespace Casebook.Game.MiniGames;

public sealed partial class PairGameController
{
    private static readonly Color MatchRim = Color.Hex("#FFC93C");

    private Routine? m_turnBack;
    private Routine? m_win;

    /// <summary>
    /// A tap on a card, run on the card: the first card of a try waits face up; the second locks the board, turns, and
    /// the pair is judged.
    /// </summary>
    public IEnumerator ProposeImageV2(ImagePairToFindV2 card)
    {
        AllowNextHint();
        m_time = 0f;
        if (PendingCard is null || !PendingCard.Exists())
        {
            PendingCard = card;
            card.IsEnabled = false;
            m_liste.Add(card);
            yield return card.Rotate();
            yield break;
        }
        m_canPlay = false;
        card.IsEnabled = false;
        m_liste.Add(card);
        yield return card.Rotate();
        m_nameImagePreviousFound = PendingCard?.FaceName ?? "";
        m_nameImageCurrentFound = card.FaceName;
        m_numberTries++;
        PendingCard = null;
        TurnImagesV2(m_nameImagePreviousFound == m_nameImageCurrentFound);
    }

    /// <summary>Judges the try: a match keeps the cards face up; a mismatch locks every card and turns the two back.</summary>
    public void TurnImagesV2(bool isMatch)
    {
        if (isMatch)
        {
            m_pairFound++;
            // The last pair's feedback is the win's own: one cheer, not two on top of each other.
            if (m_pairFound != PairCount) EventManager.Instance!.TriggerOnAnswerGiven(true);
            foreach (var card in m_liste)
            {
                m_foundImageList.Add(card);
                if (card.Exists()) card.ShowMatched(MatchRim);
            }
            m_liste.Clear();
            m_canPlay = true;
            if (m_pairFound == PairCount) OnGameWon();
            return;
        }
        m_canPlay = false;
        EventManager.Instance!.TriggerOnAnswerGiven(false);
        foreach (var card in m_imageToFindList) card.IsEnabled = false;
        foreach (var card in m_liste)
            if (card.Exists()) card.ShowMismatch();
        StopCoroutine(m_turnBack);
        m_turnBack = StartCoroutine(TurnOffImageV2());
    }

    /// <summary>After a wrong pair: a pause, both cards turned back together, the unmatched cards open to taps again.</summary>
    public IEnumerator TurnOffImageV2()
    {
        yield return new WaitForSeconds(BAD_MATCH_TIME);
        foreach (var card in m_liste)
            if (card.Exists()) card.StartCoroutine(card.Rotate());
        yield return new WaitForSeconds(CARD_TURN_TIME);
        foreach (var card in m_imageToFindList)
            if (!m_foundImageList.Contains(card)) card.IsEnabled = true;
        m_liste.Clear();
        m_canPlay = true;
        m_turnBack = null;
    }

    /// <summary>Every pair found: the common win sequence, once per board.</summary>
    public void OnGameWon()
    {
        if (m_isWon) return;
        m_isWon = true;
        m_win = StartCoroutine(WinSequence());
    }

    /// <summary>Each frame while in play: after enough idleness the hand points at the pending card's partner, or at the
    /// first card still in play.</summary>
    public void UpdateTuto()
    {
        if (!IsInGame) return;
        m_time += Host.Time.DeltaTime;
        if (m_time <= Mode.pairGameShowIndicationThreshold || HintHand() is not { m_canShowIndication: true }) return;
        if (HintTarget() is { } target) TryBobHandOn(target.GameObject, m_ratio);
    }

    /// <summary>The card the hint points at, or null when none is in play.</summary>
    public ImagePairToFindV2? HintTarget()
    {
        var pending = PendingCard;
        bool hasPending = pending.Exists() && m_imageToFindList.Contains(pending!);
        foreach (var card in m_imageToFindList)
        {
            if (!card.Exists() || !card.IsEnabled) continue;
            if (!hasPending || card.FaceName == pending!.FaceName) return card;
        }
        return null;
    }
}
