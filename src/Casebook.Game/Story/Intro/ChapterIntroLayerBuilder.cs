using Casebook.Engine;
using Casebook.Game.Content;

namespace Casebook.Game.Story;

/// <summary>Builds the map's chapter-intro layer and its player: one box for the line, a name plate at each end, two portraits.</summary>
public static class ChapterIntroLayerBuilder
{
    /// <summary>
    /// Adds the chapter-intro layer under <paramref name="canvas"/> (above the map, below the clue dialogue's layer)
    /// and the <see cref="IntroDialogueManager"/> that plays on it. <paramref name="skipButton"/>, a map control, is
    /// hidden while the intro plays; <paramref name="cast"/> fills the portraits' face badges.
    /// </summary>
    public static IntroDialogueManager Build(Transform canvas, GameObject? skipButton, AvatarContainer? cast)
    {
        var layer = DialogueLayerKit.Layer(canvas, "ChapterIntroCanvas");
        var (leftHolder, leftAvatar) = DialogueLayerKit.Speaker(layer.Transform, "LeftCharacter", left: true);
        var (rightHolder, rightAvatar) = DialogueLayerKit.Speaker(layer.Transform, "RightCharacter", left: false);
        var (box, line) = DialogueLayerKit.Box(layer.Transform, "DialogueBox");
        var (leftPlate, leftName) = DialogueLayerKit.Plate(box.Transform, left: true);
        var (rightPlate, rightName) = DialogueLayerKit.Plate(box.Transform, left: false);
        rightPlate.SetActive(false);
        DialogueLayerKit.Tap(layer.Transform);
        layer.SetActive(false);

        var player = new GameObject(nameof(IntroDialogueManager)).AddComponent<IntroDialogueManager>();
        player.canvas = layer;
        player.skipButton = skipButton;
        (player.nameBoxLeft, player.nameBoxRight) = (leftPlate, rightPlate);
        (player.nameTextLeft, player.nameTextRight) = (leftName, rightName);
        player.dialogueText = line;
        (player.avatarLeft, player.avatarRight) = (leftAvatar, rightAvatar);
        (player.leftCharacterAnimator, player.rightCharacterAnimator) = (leftHolder, rightHolder);
        player.m_avatarContainer = cast;
        return player;
    }
}
