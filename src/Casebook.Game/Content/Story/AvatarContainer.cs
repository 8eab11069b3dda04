namespace Casebook.Game.Content;

/// <summary>The cast of the story, used by the story import.</summary>
public sealed class AvatarContainer : ContentRecord
{
    public List<Avatar> avatar = new();
}
