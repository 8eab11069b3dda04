namespace Casebook.Game.Core;

/// <summary>A record of two lists for the JSON reader and writer; nothing in the game builds one today.</summary>
[Serializable]
public sealed class JsonableListWrapper<T>
{
    public List<T>? list;
    public List<T>? listButton;

    public JsonableListWrapper(List<T>? listButton) => this.listButton = listButton;
}
