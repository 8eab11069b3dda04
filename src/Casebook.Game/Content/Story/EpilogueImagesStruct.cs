using Casebook.Engine;

namespace Casebook.Game.Content;

/// <summary>One epilogue picture and its id.</summary>
public sealed class EpilogueImagesStruct
{
    public string id = string.Empty;
    public Sprite? image;
}
