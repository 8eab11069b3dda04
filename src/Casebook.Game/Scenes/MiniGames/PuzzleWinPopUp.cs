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
    // Kept clear of the stage's back button in the lower left corner on every screen shape.
    private static readonly Vector2 CardSize = new(1040f, 740f);
    private static readonly Vector2 CardOffset = new(0f, 30f);
    private static readonly Vector2 PictureRoom = new(640f, 380f);
    private const float FrameInset = 14f;

    /// <summary>
    /// Fills <paramref name="popUp"/> for a picture of <paramref name="aspect"/> (width over height); returns the
    /// picture image and the line under it, for the puzzle to fill.
    /// </summary>
    public static (Image Picture, Text Line) Fill(GameObject popUp, float aspect, Action playAgain)
    {
        // The card shown here replaces whatever plainer card the stage may have put in the pop-up.
        for (int i = popUp.Transform.ChildCount - 1; i >= 0; i--) GameObject.Destroy(popUp.Transform.GetChild(i).GameObject);
        aspect = MathF.Max(aspect, 0.25f);
        var pictureSize = PictureRoom.X / PictureRoom.Y > aspect ? new Vector2(PictureRoom.Y * aspect, PictureRoom.Y) : new Vector2(PictureRoom.X, PictureRoom.X / aspect);
        LevelStyle.Veil(popUp.Transform, 0.72f);
        var card = PanelStyle.PopInCard(popUp.Transform, "Card", CardSize, CardOffset);
        card.GetComponent<PanelPopIn>()!.startScale = 0.82f;
        var c = card.Transform;
        LevelStyle.Caption(c, "Title", "PICTURE RESTORED", "Picture restored!", "Image reconstituée !", 68f, PanelStyle.Accent,
            new Vector2(0f, 296f), new Vector2(900f, 90f));
        var frame = GameObject.CreateUI("PictureFrame", c);
        var frameImage = frame.AddComponent<Image>();
        frameImage.Color = PanelStyle.Ink;
        frameImage.CornerRadius = 18f;
        frameImage.RaycastTarget = false;
        frame.RectTransform!.Place(LevelStyle.Centre, new Vector2(0f, 40f), pictureSize + new Vector2(FrameInset, FrameInset) * 2f);
        var pictureGo = GameObject.CreateUI("Picture", frame.Transform);
        pictureGo.RectTransform!.Stretch(FrameInset, FrameInset, FrameInset, FrameInset);
        var picture = pictureGo.AddComponent<Image>();
        picture.PreserveAspect = true;
        picture.RaycastTarget = false;
        var sparkle = LevelStyle.Icon(c, "Sparkles", "sparkles", 150f, new Vector2(420f, 270f));
        sparkle.GameObject.AddComponent<Animation>().Clip = EffectClips.Sparkle();
        sparkle.GameObject.AddComponent<EffectReplay>();
        var line = LevelStyle.Label(c, "Line", string.Empty, 38f, PanelStyle.Ink, new Vector2(0f, -200f), new Vector2(940f, 56f), bold: false);
        line.AutoSize = true;
        line.MaxFontSize = 38f;
        LevelStyle.WideButton(c, "PlayAgainButton", PanelStyle.Accent, "restart", "REPLAY", "Play again", "Rejouer",
            new Vector2(440f, 104f), new Vector2(0f, -290f), playAgain);
        return (picture, line);
    }
}
