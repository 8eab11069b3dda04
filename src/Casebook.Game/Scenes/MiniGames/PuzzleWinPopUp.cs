using System.Numerics;
using Casebook.Engine;
using Casebook.Game.Scenes.Level;
using Casebook.Game.Settings;

namespace Casebook.Game.Scenes.MiniGames;

/// <summary>
/// The win pop-up of the stand-alone puzzles: a card with a title, the whole picture, a line about it and a way to
/// play again, drawn into the empty pop-up the mini-game stage makes.
/// </summary>
internal static class PuzzleWinPopUp
{
    private static readonly Vector2 CardSize = new(1120f, 900f);
    private static readonly Vector2 PictureRoom = new(760f, 520f);

    /// <summary>Fills <paramref name="popUp"/>; returns the picture image and the line under it, for the puzzle to fill.</summary>
    public static (Image Picture, Text Line) Fill(GameObject popUp, Action playAgain)
    {
        LevelStyle.Veil(popUp.Transform, 0.72f);
        var card = PanelStyle.Card(popUp.Transform, "Card", CardSize);
        card.AddComponent<CanvasGroup>();
        card.AddComponent<PanelPopIn>().startScale = 0.82f;
        var c = card.Transform;
        LevelStyle.Caption(c, "Title", "PUZZLE SOLVED", "Picture restored!", "Image reconstituée !", 68f, PanelStyle.Accent,
            new Vector2(0f, 370f), new Vector2(960f, 96f));
        var frame = GameObject.CreateUI("PictureFrame", c);
        var frameImage = frame.AddComponent<Image>();
        frameImage.Color = PanelStyle.Ink;
        frameImage.CornerRadius = 18f;
        frameImage.RaycastTarget = false;
        frame.RectTransform!.Place(LevelStyle.Centre, new Vector2(0f, 30f), PictureRoom + new Vector2(28f, 28f));
        var pictureGo = GameObject.CreateUI("Picture", frame.Transform);
        pictureGo.RectTransform!.Stretch(14f, 14f, 14f, 14f);
        var picture = pictureGo.AddComponent<Image>();
        picture.PreserveAspect = true;
        picture.RaycastTarget = false;
        var sparkle = LevelStyle.Icon(c, "Sparkles", "sparkles", 170f, new Vector2(420f, 300f));
        sparkle.GameObject.AddComponent<Animation>().Clip = EffectClips.Sparkle();
        sparkle.GameObject.AddComponent<EffectReplay>();
        var line = LevelStyle.Label(c, "Line", string.Empty, 38f, PanelStyle.Ink, new Vector2(0f, -290f), new Vector2(980f, 60f), bold: false);
        line.AutoSize = true;
        line.MaxFontSize = 38f;
        LevelStyle.WideButton(c, "PlayAgainButton", PanelStyle.Accent, "restart", "PLAY AGAIN", "Play again", "Rejouer",
            new Vector2(460f, 116f), new Vector2(0f, -380f), playAgain);
        return (picture, line);
    }
}
