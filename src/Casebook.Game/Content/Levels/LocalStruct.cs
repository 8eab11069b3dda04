namespace Casebook.Game.Content;

/// <summary>A story text in the three languages of the records; any member may be empty.</summary>
public sealed class LocalStruct
{
    public string FR = string.Empty;
    public string EN = string.Empty;
    public string WOLOF = string.Empty;
}
