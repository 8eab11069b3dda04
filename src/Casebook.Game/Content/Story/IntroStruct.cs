namespace Casebook.Game.Content;

/// <summary>An intro text per language; kept for the records' shape, nothing refers to it.</summary>
public sealed class IntroStruct
{
    public string en = string.Empty;
    public string fr = string.Empty;
    public string wolof = string.Empty;
}
