using Casebook.Engine;

namespace Casebook.Game.Content;

/// <summary>A picture with the words that go with it: who made it, its title and a line about it.</summary>
public sealed class ArtSO : ContentRecord
{
    public Sprite? m_image;

    public string m_author = string.Empty;

    /// <summary>The picture's title.</summary>
    public LocalStruct? m_name;

    /// <summary>A line about what the picture shows.</summary>
    public LocalStruct? m_information;
}
