using Casebook.Engine;
using Casebook.Game.Content;

namespace Casebook.Game.Story;

/// <summary>Builds the map's clue-dialogue layer and its player: two speakers face to face, a box and a name plate per side.</summary>
public static class ClueDialogueLayerBuilder
{
    /// <summary>
    /// Adds the hidden clue-dialogue layer under <paramref name="canvas"/> (place it above the map's strip and panels)
    /// and the <see cref="ClueFoundMenuDialogue"/> that plays on it; <paramref name="cast"/> fills the portraits' face badges.
    /// </summary>
    public static ClueFoundMenuDialogue Build(Transform canvas, AvatarContainer? cast)
    {
        var layer = DialogueLayerKit.Layer(canvas, "ClueDialogueCanvas");
        var (leftHolder, leftAvatar) = DialogueLayerKit.Speaker(layer.Transform, "LeftCharacter", left: true);
        var (rightHolder, rightAvatar) = DialogueLayerKit.Speaker(layer.Transform, "RightCharacter", left: false);
        var (leftBox, leftLine) = DialogueLayerKit.Box(layer.Transform, "DialogueBoxLeft");
        var (_, leftName) = DialogueLayerKit.Plate(leftBox.Transform, left: true);
        var (rightBox, rightLine) = DialogueLayerKit.Box(layer.Transform, "DialogueBoxRight");
        var (_, rightName) = DialogueLayerKit.Plate(rightBox.Transform, left: false);
        leftBox.SetActive(false);
        rightBox.SetActive(false);
        DialogueLayerKit.Tap(layer.Transform);
        layer.SetActive(false);

        var player = new GameObject(nameof(ClueFoundMenuDialogue)).AddComponent<ClueFoundMenuDialogue>();
        player.canvas = layer;
        (player.dialogueBoxLeft, player.dialogueBoxRight) = (leftBox, rightBox);
        (player.nameTextLeft, player.nameTextRight) = (leftName, rightName);
        (player.dialogueText, player.dialogueTextRight) = (leftLine, rightLine);
        (player.avatarLeft, player.avatarRight) = (leftAvatar, rightAvatar);
        (player.leftCharacterAnimator, player.rightCharacterAnimator) = (leftHolder, rightHolder);
        player.m_avatarContainer = cast;
        return player;
    }
}
