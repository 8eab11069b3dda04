namespace Casebook.Game.Content;

/// <summary>Epilogue pictures by id, used by the story import.</summary>
public sealed class EpilogueImage : ContentRecord
{
    public List<EpilogueImagesStruct> epiloguesImages = new();
}
