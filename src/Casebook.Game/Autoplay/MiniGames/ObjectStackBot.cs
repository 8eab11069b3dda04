using System.Collections;
using System.Numerics;
using Casebook.Engine;
using Casebook.Game.MiniGames;

namespace Casebook.Game.Autoplay.MiniGames;

/// <summary>
/// Plays the object stack on the screen as a player would: looks at the clue's middle, flicks whatever lies on it
/// out to the side of the heap, and touches the clue once it shows there.
/// </summary>
internal static class ObjectStackBot
{
    /// <summary>Seconds after which the bot gives up on a board.</summary>
    public const float PATIENCE = 120f;

    // Flicked objects land on a ring this far from the clue (beside the heap, still on the mat), as a share of the screen's smaller side.
    private const float FLICK_REACH = 0.36f;
    private const float SCREEN_MARGIN = 0.06f;
    private const int FLICK_FRAMES = 8;
    private const int GLIDE_FRAMES = 14;

    public static IEnumerator Play(MiniGameBotKit kit)
    {
        var host = kit.Host;
        var timeLeft = kit.Patience(PATIENCE);
        ObjectStackController? game = null;
        while (timeLeft() && (game = Board(host)) is null) yield return null;
        if (game is null) yield break;
        var clue = game.m_AllImagesList[0];
        while (!game.m_isWon && clue.Exists() && timeLeft())
        {
            var centre = kit.Eyes.ScreenPoint(clue.GameObject);
            var top = kit.Eyes.TopmostAt(centre)?.GetComponentInParent<SwipeObject>();
            if (top is null || top == clue)
            {
                var point = top == clue ? centre : kit.Eyes.TapPointOn(clue.GameObject);
                if (point is null) yield break;
                yield return kit.Hands.Tap(point.Value);
                kit.Moves++;
                continue;
            }
            // The object is grabbed where it covers the clue: that is where the eyes saw it on top.
            yield return kit.Hands.Drag(centre, Aside(kit, centre, top), FLICK_FRAMES);
            kit.Moves++;
            for (int i = 0; i < GLIDE_FRAMES && top.Exists() && top.m_moveObject; i++) yield return null;
        }
    }

    private static ObjectStackController? Board(GameHost host)
    {
        var game = host.Scenes.FindObjectOfType<ObjectStackController>();
        return game is { IsActiveAndEnabled: true, m_AllImagesList.Count: > 0 } ? game : null;
    }

    /// <summary>A point beside the heap, roughly in the direction the object already lies from the clue.</summary>
    private static Vector2 Aside(MiniGameBotKit kit, Vector2 centre, SwipeObject item)
    {
        var screen = kit.Eyes.Screen;
        var away = kit.Eyes.ScreenPoint(item.GameObject) - centre;
        float angle = away.LengthSquared() > 1f ? MathF.Atan2(away.Y, away.X) : (float)(kit.Random.NextDouble() * MathF.Tau);
        angle += (float)(kit.Random.NextDouble() - 0.5) * 0.9f;
        float reach = FLICK_REACH * MathF.Min(screen.Width, screen.Height) * (0.9f + 0.2f * (float)kit.Random.NextDouble());
        var to = centre + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * reach;
        float mx = screen.Width * SCREEN_MARGIN, my = screen.Height * SCREEN_MARGIN;
        return new Vector2(Math.Clamp(to.X, mx, screen.Width - mx), Math.Clamp(to.Y, my, screen.Height - my));
    }
}
