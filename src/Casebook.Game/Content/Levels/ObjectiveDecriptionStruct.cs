namespace Casebook.Game.Content;

/// <summary>An objective's text per language; the text itself is also the base of its "_cleared" key.</summary>
public sealed class ObjectiveDecriptionStruct
{
    public string en = string.Empty;
    public string fr = string.Empty;
    public string wolof = string.Empty;
}
