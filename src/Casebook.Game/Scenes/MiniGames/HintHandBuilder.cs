using System.Numerics;
using Casebook.Engine;
using Casebook.Game.MiniGames;
using Casebook.Game.Scenes.Level;

namespace Casebook.Game.Scenes.MiniGames;

/// <summary>The idle hint hand of the mini-games, the same on the map's frame and on the stand-alone scenes.</summary>
internal static class HintHandBuilder
{
    /// <summary>Builds the hand (hidden) under <paramref name="layer"/> and its manager; the containers are the boards it
    /// may point at.</summary>
    public static TutoMiniGameManager Build(Transform layer, GameObject? dragAndDrop, GameObject? objectStack, GameObject? pair, GameObject? rotate)
    {
        var tuto = new GameObject(nameof(TutoMiniGameManager)).AddComponent<TutoMiniGameManager>();
        var hand = GameObject.CreateUI("HintHand", layer);
        var img = hand.AddComponent<Image>();
        img.Sprite = SpriteLibrary.Load("art/ui/hint-hand.svg");
        img.PreserveAspect = true;
        img.RaycastTarget = false;
        // The fingertip is the hand's point, so the hand sits below and beside what it shows.
        hand.RectTransform!.Place(LevelStyle.Centre, Vector2.Zero, new Vector2(150f, 150f), new Vector2(0.42f, 0.92f));
        hand.SetActive(false);
        tuto.m_indicator = hand;
        tuto.m_dragAndDropImageContainer = dragAndDrop;
        tuto.m_dragAndDropSlotContainer = dragAndDrop;
        tuto.m_objectStackContainer = objectStack;
        tuto.m_pairGameContainer = pair;
        tuto.m_rotatePuzzleContainer = rotate;
        return tuto;
    }
}
