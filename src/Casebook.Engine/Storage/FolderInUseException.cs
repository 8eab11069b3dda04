namespace Casebook.Engine;

/// <summary>Another copy of the game holds the data folder's lock.</summary>
public sealed class FolderInUseException(string folder, Exception inner)
    : IOException($"another copy of the game is using the data folder {folder}", inner);
