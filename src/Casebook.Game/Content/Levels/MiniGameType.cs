namespace Casebook.Game.Content;

/// <summary>The clue-analysis mini-game of a level.</summary>
public enum MiniGameType
{
    DragAndDropPuzzleGame = 0,
    ObjectStackGame = 1,
    PairGame = 2,
    RotatePuzzleGame = 3,
}
