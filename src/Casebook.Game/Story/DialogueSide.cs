using Casebook.Engine;
using Casebook.Game.Content;

namespace Casebook.Game.Story;

/// <summary>
/// One side of a face-to-face dialogue layer (the level's and the map's clue dialogue): its box, the box's name plate
/// and line text, the portrait's art and the holder carrying the portrait's <see cref="CharacterDrop"/>.
/// </summary>
internal readonly record struct DialogueSide(GameObject? Box, Text? Name, Text? Line, Image? Avatar, GameObject? Holder)
{
    /// <summary>
    /// Shows <paramref name="line"/> on its speaker's side (the right one when the line says so) and hides the other
    /// box: the name plate laid out for the side with the speaker's name from the text table, the speaker's portrait
    /// (with its face from <paramref name="cast"/>) in colour, dropping in, the other greyed; both portraits are hidden
    /// for a line without art. Returns the speaker's side, whose line text the line is typed into.
    /// </summary>
    public static DialogueSide Speak(DialogueStruct? line, DialogueSide left, DialogueSide right, AvatarContainer? cast)
    {
        bool onRight = line?.position == PortraitPosition.Right;
        var (speaker, listener) = onRight ? (right, left) : (left, right);
        listener.Box?.SetActive(false);
        speaker.Box?.SetActive(true);
        DialogueNameUICtrlr.LayOut(speaker.Name, onRight);
        if (speaker.Name is not null) speaker.Name.Value = DialogueLines.SpeakerName(line?.characterName ?? string.Empty);
        if (line?.avatar is { } art)
        {
            PortraitDisplay.Speak(speaker.Avatar, listener.Avatar, art, ExpressionBadge.Find(cast, line), mirror: onRight);
            CharacterDrop.DropIn(speaker.Holder);
        }
        else
        {
            PortraitDisplay.Hide(left.Avatar);
            PortraitDisplay.Hide(right.Avatar);
        }
        return speaker;
    }
}
