using System.Numerics;
using Casebook.Engine;
using Casebook.Game.Progress;
using Casebook.Game.Scenes.Level;
using Casebook.Game.Settings;

namespace Casebook.Game.Scenes.MiniGames;

/// <summary>A puzzle's title and the line that says how to play, held to the top edge so a tall screen keeps them clear of the board.</summary>
internal static class PuzzleTitles
{
    private static readonly Vector2 Top = new(0.5f, 1f);

    public static void Place(Transform parent, string titleKey, string titleEnglish, string titleFrench, string helpKey, string helpEnglish, string helpFrench)
    {
        var title = LevelStyle.Caption(parent, "Title", titleKey, titleEnglish, titleFrench, 62f, PanelStyle.Cream, Vector2.Zero, new Vector2(1400f, 88f));
        title.RectTransform!.Place(Top, new Vector2(0f, -78f), new Vector2(1400f, 88f));
        var help = LevelStyle.Caption(parent, "Instruction", helpKey, helpEnglish, helpFrench, 40f, LevelStyle.Gold, Vector2.Zero, new Vector2(1200f, 56f));
        help.RectTransform!.Place(Top, new Vector2(0f, -142f), new Vector2(1200f, 56f));
        // A larger text size grows both lines down from the top edge, as little as their lines need, since the board
        // gives up only a little room for them.
        PanelStyle.GrowWithText(title, 0f, 80f, new Vector2(0f, -80f));
        PanelStyle.GrowWithText(help, 600f, 40f, new Vector2(0f, -124f));
        title.GameObject.AddComponent<ToastKeepClear>();
        help.GameObject.AddComponent<ToastKeepClear>();
    }
}
