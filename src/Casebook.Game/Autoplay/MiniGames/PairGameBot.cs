using System.Collections;
using Casebook.Engine;
using Casebook.Game.MiniGames;

namespace Casebook.Game.Autoplay.MiniGames;

/// <summary>
/// Plays the pair game on the screen as a player would: turns cards it has not seen, remembers every face it saw,
/// plays the pairs it knows, and now and then misremembers a card.
/// </summary>
internal static class PairGameBot
{
    /// <summary>Chance that a second card is a wrong one the bot believes it remembers.</summary>
    public const double SLIP_CHANCE = 0.12;

    /// <summary>Seconds after which the bot gives up on a board.</summary>
    public const float PATIENCE = 180f;

    public static IEnumerator Play(MiniGameBotKit kit)
    {
        var host = kit.Host;
        var timeLeft = kit.Patience(PATIENCE);
        PairGameController? game = null;
        while (timeLeft() && (game = Board(host)) is null) yield return null;
        if (game is null) yield break;
        var seen = new Dictionary<ImagePairToFindV2, string>();
        while (!game.m_isWon && game.Exists() && timeLeft())
        {
            while (!Ready(game) && timeLeft()) yield return null;
            if (game.m_isWon) yield break;
            var first = PairGameController.PendingCard is { } pending && pending.Exists() ? pending : FirstPick(game, seen, kit.Random);
            if (first is null) yield break;
            if (first != PairGameController.PendingCard)
            {
                yield return Turn(kit, game, first, seen);
                if (PairGameController.PendingCard != first) continue;
            }
            var second = SecondPick(game, first, seen, kit.Random);
            if (second is null) yield break;
            yield return Turn(kit, game, second, seen);
        }
    }

    private static PairGameController? Board(GameHost host)
    {
        var game = host.Scenes.FindObjectOfType<PairGameController>();
        return game is { IsActiveAndEnabled: true, m_imageToFindList.Count: > 0 } ? game : null;
    }

    private static bool Ready(PairGameController game) => game.m_isWon || game.m_canPlay && game.m_liste.Count < 2;

    /// <summary>Taps a card, waits for it to show its face, and remembers the face.</summary>
    private static IEnumerator Turn(MiniGameBotKit kit, PairGameController game, ImagePairToFindV2 card, Dictionary<ImagePairToFindV2, string> seen)
    {
        if (kit.Eyes.TapPointOn(card.GameObject) is not { } point) yield break;
        yield return kit.Hands.Tap(point);
        kit.Moves++;
        for (int i = 0; i < 60 && !FaceShown(card); i++) yield return null;
        if (FaceShown(card)) seen[card] = card.FaceName;
    }

    // What the eyes read: the face side is showing and the card has finished turning.
    private static bool FaceShown(ImagePairToFindV2 card) =>
        card.Exists() && card.m_isCardFacedUp && card.m_frontImage is { } front && front.GameObject.ActiveInHierarchy;

    private static List<ImagePairToFindV2> InPlay(PairGameController game) =>
        game.m_imageToFindList.Where(c => c.Exists() && c.IsEnabled).ToList();

    private static ImagePairToFindV2? FirstPick(PairGameController game, Dictionary<ImagePairToFindV2, string> seen, Random random)
    {
        var open = InPlay(game);
        foreach (var card in open)
            if (seen.TryGetValue(card, out var face) && open.Any(o => o != card && seen.TryGetValue(o, out var f) && f == face)) return card;
        var unseen = open.Where(c => !seen.ContainsKey(c)).ToList();
        if (unseen.Count > 0) return unseen[random.Next(unseen.Count)];
        return open.Count > 0 ? open[random.Next(open.Count)] : null;
    }

    private static ImagePairToFindV2? SecondPick(PairGameController game, ImagePairToFindV2 first, Dictionary<ImagePairToFindV2, string> seen, Random random)
    {
        var open = InPlay(game).Where(c => c != first).ToList();
        if (open.Count == 0) return null;
        string face = seen.TryGetValue(first, out var f) ? f : first.FaceName;
        var partner = open.FirstOrDefault(c => seen.TryGetValue(c, out var p) && p == face);
        var known = open.Where(c => seen.ContainsKey(c) && c != partner).ToList();
        if (known.Count > 0 && random.NextDouble() < SLIP_CHANCE) return known[random.Next(known.Count)];
        if (partner is not null) return partner;
        var unseen = open.Where(c => !seen.ContainsKey(c)).ToList();
        return unseen.Count > 0 ? unseen[random.Next(unseen.Count)] : open[random.Next(open.Count)];
    }
}
