using System.Numerics;
using Casebook.Engine;

namespace Casebook.Game.Map;

/// <summary>
/// Stands an epilogue page's two characters in its place, in the foreground as in a film's medium shot: each rises
/// from the picture's lower edge on a soft shadow, and takes the light of the page's level. A character drawn down
/// to the chest (the detective, the mechanic) is cut by that edge; one drawn as a head alone is given a painted
/// boubou to stand in, so no head floats over the scene.
/// </summary>
public sealed class EpilogueStaging : Behaviour
{
    /// <summary>The emoji drawn with shoulders and chest; every other person of the set is a head alone.</summary>
    private static readonly string[] Busts = { "detective", "mechanic", "office-worker", "cook", "farmer", "police-officer", "teacher", "health-worker" };

    /// <summary>Sizes on the page picture, in its units: a bust, a head on its boubou, and the boubou.</summary>
    public const float BUST_SIZE = 320f, HEAD_SIZE = 130f, ROBE_WIDTH = 290f, ROBE_HEIGHT = 200f;

    /// <summary>The page picture the characters stand in.</summary>
    public Image? background;

    /// <summary>The character on each side and its boubou.</summary>
    public Image? left, leftRobe, right, rightRobe;

    /// <summary>The colour of each side's boubou, before the light.</summary>
    public Color leftRobeColour = Color.Hex("#3D5AA8"), rightRobeColour = Color.Hex("#B8533A");

    private Sprite? m_place, m_left, m_right;

    /// <summary>True for an emoji of a person drawn as a head alone.</summary>
    public static bool IsHead(Sprite? character) => character is not null && !Busts.Any(b => character.Name.Contains(b, StringComparison.Ordinal));

    protected override void LateUpdate()
    {
        if (background is null || (background.Sprite == m_place && left?.Sprite == m_left && right?.Sprite == m_right)) return;
        (m_place, m_left, m_right) = (background.Sprite, left?.Sprite, right?.Sprite);
        var light = EpiloguePlaces.LightOn(m_place);
        Stage(left, leftRobe, leftRobeColour, light);
        Stage(right, rightRobe, rightRobeColour, light);
    }

    private static void Stage(Image? character, Image? robe, Color robeColour, Color light)
    {
        if (character is null) return;
        bool head = IsHead(character.Sprite);
        var rect = character.RectTransform!;
        float size = head ? HEAD_SIZE : BUST_SIZE;
        // A head rests on its boubou's neckline; a bust goes down past the picture's lower edge (the stage cuts it
        // there), so the margin under its drawing does not lift it off the ground.
        rect.SizeDelta = new Vector2(size, size);
        rect.AnchoredPosition = rect.AnchoredPosition with { Y = head ? ROBE_HEIGHT - 42f + size * 0.5f : size * 0.4f };
        character.Color = light;
        if (robe is null) return;
        robe.GameObject.SetActive(head && character.Sprite is not null);
        robe.Color = light * robeColour;
    }
}
