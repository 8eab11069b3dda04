using System.Collections;
using System.Globalization;
using System.Numerics;
using Casebook.Engine;
using Casebook.Game.Autoplay.MiniGames;
using Casebook.Game.Map;
using Casebook.Game.MiniGames;
using Casebook.Game.Progress;

namespace Casebook.Game.Autoplay;

/// <summary>
/// The bot on the chapter map, one act per <see cref="Think"/>: taps through dialogues, panels and epilogue pages,
/// analyses the frontier's clue when the balance covers it, else plays the frontier, a level against the clock once, or
/// replays the level with the fewest stars, and takes the next-chapter arrow once the chapter is done.
/// </summary>
internal sealed class MapRun
{
    /// <summary>Seconds a player waits after a dialogue or a panel has gone, for the map's animations to end.</summary>
    public const float SETTLE_SECONDS = 2.5f;

    /// <summary>Seconds a player spends on a page of the epilogue.</summary>
    public const float READ_PAGE_SECONDS = 2.5f;

    private readonly GameHost m_host;
    private readonly MapView m_view;
    private readonly BotHands m_hands;
    private readonly BotEyes m_eyes;
    private readonly Random m_random;
    private readonly TourMemory m_memory;
    private bool m_wasBusy = true;

    /// <param name="memory">What the bot remembers of earlier visits of the map in this tour.</param>
    public MapRun(GameHost host, MapView view, BotHands hands, BotEyes eyes, Random random, TourMemory memory)
    {
        m_memory = memory;
        m_host = host;
        m_view = view;
        m_hands = hands;
        m_eyes = eyes;
        m_random = random;
    }

    /// <summary>The view this run reads.</summary>
    public MapView View => m_view;

    /// <summary>The credits have started: the game is over.</summary>
    public bool CreditsReached => m_view.CreditsRolling;

    /// <summary>The last thing the bot tried on the map that did not work, or null.</summary>
    public string? Stuck { get; private set; }

    /// <summary>The next act on the map.</summary>
    public IEnumerator Think()
    {
        // A page of the epilogue is read before it is turned.
        if (m_view.EpiloguePageTurn is { } page) return Tap(page, READ_PAGE_SECONDS);
        if (m_view.DialogueTap is { } line) return Tap(line, 0.3f);
        if (m_view.PanelButton is { } ok) return Tap(ok, 0.7f);
        if (m_view.DialogueShown || m_view.Epilogue is { IsRunning: true })
        {
            m_wasBusy = true;
            return Wait(0.1f);
        }
        // Something just closed: let the stars fly and the padlocks open before deciding.
        if (m_wasBusy)
        {
            m_wasBusy = false;
            return Wait(SETTLE_SECONDS);
        }
        return Decide();
    }

    private IEnumerator Decide()
    {
        var frontier = m_view.Frontier;
        if (frontier is null)
        {
            Stuck = "the map shows no level card";
            return Wait(0.5f);
        }
        bool analysed = ClueAnalyzedPersistentManager.Instance?.HasClueAnalyzed(frontier.m_levelId) == true;
        // An analysis under way: its stars are still flying.
        if (analysed && MapView.AnalyseButton(frontier) is not null) return Wait(0.3f);
        if (MapView.AnalyseButton(frontier) is { } analyse)
        {
            if (m_view.Balance >= frontier.StarCost) return Analyse(frontier, analyse);
            if (!m_memory.TriedShortAnalysis)
            {
                // Once, as a curious player would: the not-enough-stars panel opens, and the next act closes it.
                m_memory.TriedShortAnalysis = true;
                m_wasBusy = true;
                BotVoice.Say(m_host, string.Create(CultureInfo.InvariantCulture,
                    $"autoplay: short analysis level={frontier.m_levelId} cost={frontier.StarCost} stars={m_view.Balance}"));
                return Tap(analyse, 0.4f);
            }
            // Short of stars: a first run against the clock can win up to three at once, else replay the weakest level.
            if (Untimed() is { } timed)
            {
                m_memory.TimedLevels.Add(timed.Card.m_levelId);
                return Tap(timed.Button, 0.4f);
            }
            return Play(Weakest() ?? frontier);
        }
        if (MapView.ClueButton(frontier) is { } clue)
        {
            if (m_view.NextChapterButton is { } next) return Tap(next, 1f);
            // The game's last clue, analysed on an earlier run: its clue button opens the epilogue again.
            if (m_view.Map.IsGameLastLevel(frontier.m_levelId)) return Tap(clue, 0.6f);
            // The next card is still opening.
            return Wait(0.5f);
        }
        return Play(frontier);
    }

    private IEnumerator Analyse(MenuLevel card, GameObject button)
    {
        int cost = card.StarCost;
        yield return Tap(button, 0.2f);
        m_wasBusy = true;
        yield return null;
        if (MiniGameUIManager.Existing() is { } screens && MiniGameRun.Anticipating(screens))
        {
            var run = new MiniGameRun(new MiniGameBotKit(m_host, m_hands, m_eyes, m_random), Tap);
            yield return run.Play(screens);
            if (run.Stuck is { } why)
            {
                Stuck = why;
                yield break;
            }
        }
        // The analysis is granted a moment after the tap; the card then shows its clue button.
        for (float waited = 0f; waited < 3f && m_view.Alive; waited += m_host.Time.UnscaledDeltaTime)
        {
            if (ClueAnalyzedPersistentManager.Instance?.HasClueAnalyzed(card.m_levelId) == true)
            {
                BotVoice.Say(m_host, string.Create(CultureInfo.InvariantCulture,
                    $"autoplay: analysis level={card.m_levelId} cost={cost} stars-left={m_view.Balance}"));
                // The stars fly to the card before its clue dialogue opens; a player watches them.
                for (float w = 0f; w < 15f && m_view.Alive && m_view.ClueDialogue is { IsPlaying: false }; w += m_host.Time.UnscaledDeltaTime)
                    yield return null;
                yield break;
            }
            yield return null;
        }
        Stuck = $"tapping the analyse button of {card.m_levelId} did not analyse its clue";
    }

    private IEnumerator Play(MenuLevel card)
    {
        if (MapView.PlayButton(card) is not { } play)
        {
            Stuck = $"the card of {card.m_levelId} has no play button";
            return Wait(0.5f);
        }
        return Tap(play, 0.4f);
    }

    /// <summary>The earliest card whose against-the-clock button shows and that has not been played timed yet, or null.</summary>
    private (MenuLevel Card, GameObject Button)? Untimed()
    {
        foreach (var card in m_view.Cards)
            if (!m_memory.TimedLevels.Contains(card.m_levelId) && MapView.TimedButton(card) is { } button) return (card, button);
        return null;
    }

    /// <summary>The playable level with the fewest stars; the earliest among equals.</summary>
    private MenuLevel? Weakest()
    {
        MenuLevel? best = null;
        int fewest = int.MaxValue;
        foreach (var card in m_view.Cards)
        {
            if (MapView.PlayButton(card) is null) continue;
            int stars = MapView.StarsOf(card);
            if (stars < fewest && stars < (card.m_levelScrob?.maxStars ?? int.MaxValue))
            {
                best = card;
                fewest = stars;
            }
        }
        return best;
    }

    /// <summary>Taps a control where it shows, dragging the strip to bring a card's button into view first.</summary>
    private IEnumerator Tap(GameObject target, float pauseBefore)
    {
        yield return new WaitForSecondsRealtime(pauseBefore * (0.8f + 0.4f * (float)m_random.NextDouble()));
        for (int tries = 0; tries < 6 && m_view.Alive; tries++)
        {
            if (m_eyes.TapPointOn(target) is { } p)
            {
                yield return m_hands.Tap(p);
                yield return null;
                yield break;
            }
            if (m_view.StripViewport is not { } strip || !BotEyes.Shows(target)) break;
            var view = m_eyes.ScreenRect(strip);
            float dx = Math.Clamp(view.Center.X - m_eyes.ScreenRect(target).Center.X, -view.Width * 0.7f, view.Width * 0.7f);
            var from = new Vector2(view.Center.X - dx * 0.5f, view.Y + view.Height * 0.15f);
            yield return m_hands.Drag(from, from + new Vector2(dx, 0f), 14);
            yield return new WaitForSecondsRealtime(0.8f);
        }
        Stuck = $"'{target.Name}' cannot be reached with a tap";
        yield return Wait(0.5f);
    }

    private static IEnumerator Wait(float seconds)
    {
        yield return new WaitForSecondsRealtime(seconds);
    }
}
